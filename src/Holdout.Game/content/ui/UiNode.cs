using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Content.UI;

/// <summary>
/// A fluent maker of one UI object: where it hangs (anchor and pivot at the same corner), its offset and
/// size in canvas units, and what it shows. Defaults: centred, 100×100, nothing drawn.
/// </summary>
public sealed class UiNode
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    UiNode(GameObject go)
    {
        Go = go;
        Rect = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
    }

    /// <summary>An object that exists already (a canvas).</summary>
    public static UiNode Wrap(GameObject go) => new(go);

    public GameObject Go { get; }
    public RectTransform Rect { get; }
    public Transform Transform => Go.Transform;

    public static UiNode Make(string name, Transform? parent, int layer = LayerMask.UI) =>
        new(new GameObject(name, parent) { Layer = layer });

    public UiNode Child(string name) => Make(name, Transform, Go.Layer);

    /// <summary>Hangs from <paramref name="corner"/> of the parent, pivoting about the same corner of its own rect.</summary>
    public UiNode Anchor(Vector2 corner, Vector2? pivot = null)
    {
        Rect.AnchorMin = Rect.AnchorMax = corner;
        Rect.Pivot = pivot ?? corner;
        return this;
    }

    public UiNode At(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public UiNode Size(float w, float h)
    {
        Rect.SizeDelta = new Vector2(w, h);
        return this;
    }

    public UiNode Stretch()
    {
        Rect.Stretch();
        return this;
    }

    public UiNode Hidden()
    {
        Go.SetActive(false);
        return this;
    }

    public Image Image(Sprite? sprite, Color color, bool raycast = false)
    {
        var img = Go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        img.RaycastTarget = raycast;
        return img;
    }

    public Text Text(string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = Go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = alignment;
        t.Bold = bold;
        t.Wrap = false;
        t.RaycastTarget = false;
        return t;
    }

    public T Add<T>() where T : Component, new() => Go.AddComponent<T>();
}
