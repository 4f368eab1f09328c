using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

/// <summary>Small builders for test canvases: centre-anchored boxes at a position and size in canvas units.</summary>
static class UiKit
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    public static T Add<T>(Component parent, string name, Vector2 pos, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        go.AddComponent<Image>();
        return typeof(T) == typeof(Image) ? (go.GetComponent<T>()!) : go.AddComponent<T>();
    }

    public static Image Box(Component parent, string name, float x, float y, float w = 100, float h = 100) =>
        Add<Image>(parent, name, new Vector2(x, y), new Vector2(w, h));

    public static Button Button(Component parent, string name, float x, float y, float w = 100, float h = 100) =>
        Add<Button>(parent, name, new Vector2(x, y), new Vector2(w, h));

    /// <summary>Screen pixel of a canvas point given relative to the canvas centre, at the default 1280×720.</summary>
    public static Vector2 Screen(float x, float y) => new(640 + x, 360 + y);
}
