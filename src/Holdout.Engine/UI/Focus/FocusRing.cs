/*
 * Draws the focus frame as eight edge images on a canvas of its own, which Show builds on first
 * use and then only moves, resizes and switches on. FocusNavigator calls Show with a widget's
 * screen bounds, or Hide. The canvas outlives scene loads and is marked Skip, so the focus never
 * lands on it.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>The frame drawn round the focused widget: a bright edge over a dark one, above every other layer.</summary>
internal sealed class FocusRing
{
    public const int SORTING_ORDER = 30000;
    const float Gap = 5f, Bright = 3f, Dark = 6f;
    static readonly Color BrightColor = new(1f, 0.86f, 0.32f, 1f);
    static readonly Color DarkColor = new(0f, 0f, 0f, 0.6f);

    GameObject? root;
    RectTransform? frame;

    public bool Shown => root is { IsDestroyed: false } r && r.ActiveSelf;

    public void Show(Rect screen)
    {
        // Build sets root and frame together, so a destroyed root replaces both.
        if (root == null || root.IsDestroyed) Build();
        root!.SetActive(true);
        // Kept on the screen: a button that runs past the window's edge still shows its ring.
        var edge = new Vector2(Dark);
        // A widget starting at x = -20 would put the frame at -25; the clamp moves it to 6,
        // leaving room for the edges, which lie outside the frame rect.
        var min = Vector2.Clamp(screen.Min - new Vector2(Gap), edge, Canvas.ScreenSize - edge);
        var max = Vector2.Clamp(screen.Max + new Vector2(Gap), edge, Canvas.ScreenSize - edge);
        frame!.AnchoredPosition = min;
        frame.SizeDelta = Vector2.Max(max - min, Vector2.Zero);
    }

    public void Hide()
    {
        if (root is { IsDestroyed: false }) root.SetActive(false);
    }

    void Build()
    {
        root = new GameObject("FocusRing");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        // One unit per pixel lets Show use screen bounds directly as position and size.
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.RectTransform.Stretch();
        FocusHint.Mark(root, FocusRole.Skip);
        GameObject.DontDestroyOnLoad(root);
        var f = new GameObject("Frame", root.Transform);
        frame = RectTransform.GetOrAdd(f);
        // With anchors and pivot at zero, AnchoredPosition is the bottom-left corner and SizeDelta
        // the whole size.
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.Zero;
        // An outset of -1.5 centres the 6 px dark edge on the 3 px bright one, so 1.5 px shows on
        // either side.
        Edges(f, Dark, DarkColor, -(Dark - Bright) / 2f);
        Edges(f, Bright, BrightColor, 0f);
    }

    static void Edges(GameObject parent, float width, Color color, float outset)
    {
        Edge(parent, new(0, 0), new(1, 0), new(0.5f, 1f), new(2 * outset, width), new(0, -outset), color);  // bottom
        Edge(parent, new(0, 1), new(1, 1), new(0.5f, 0f), new(2 * outset, width), new(0, outset), color);   // top
        Edge(parent, new(0, 0), new(0, 1), new(1f, 0.5f), new(width, 2 * outset), new(-outset, 0), color);  // left
        Edge(parent, new(1, 0), new(1, 1), new(0f, 0.5f), new(width, 2 * outset), new(outset, 0), color);   // right
    }

    static void Edge(GameObject parent, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 at, Color color)
    {
        var go = new GameObject("Edge", parent.Transform);
        var rt = RectTransform.GetOrAdd(go);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        var img = go.AddComponent<Image>();
        img.Color = color;
        // At this sorting order a raycast target would catch clicks meant for widgets under the
        // ring.
        img.RaycastTarget = false;
    }
}
