/*
 * Flattens the canvases into one list of elements, each with its rect, screen matrix, clip and
 * group state. Build sorts the layer canvases, takes each one's starting state from the groups
 * above it, and lets Walk descend the tree, sizing children through Arrange before visiting them.
 * Drawing reads the list forwards and hit-testing backwards, so its order decides both what covers
 * what and what gets the pointer.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// Lays out every canvas and lists its graphics in draw order: canvases by sorting order, then the
/// hierarchy depth first (a parent under its children, siblings in order). The last element is on top.
/// </summary>
internal sealed class UIWalker
{
    /// <summary>
    /// A struct on purpose: each Walk call gets its own copy, so what an object changes reaches its
    /// children but not its siblings.
    /// </summary>
    struct GroupState
    {
        public float Alpha;
        public bool Blocks;
        public Rect Clip;
        public bool HasClip;
        public int SortingOrder;
    }

    /// <summary>
    /// List.Sort does not keep equal items in order, so the registration index settles ties and the
    /// earlier enabled canvas stays below.
    /// </summary>
    static readonly Comparison<Canvas> ByOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.RegistrationIndex.CompareTo(b.RegistrationIndex);

    readonly List<Canvas> layers = new();

    /// <summary>
    /// The same list is refilled by each Build, so a caller holding it sees its contents change.
    /// </summary>
    public List<UIElement> Elements { get; } = new();

    public void Build(IReadOnlyList<Canvas> canvases)
    {
        Elements.Clear();
        layers.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.IsLayer) layers.Add(c);
        }
        layers.Sort(ByOrder);
        foreach (var canvas in layers)
        {
            var rt = canvas.RectTransform;
            var rect = rt.Resolve(out var m);
            var state = Inherited(canvas);
            Walk(canvas.Transform, rect, m, state);
        }
    }

    /// <summary>What the groups above a nested canvas pass down to it.</summary>
    static GroupState Inherited(Canvas canvas)
    {
        var s = new GroupState { Alpha = 1f, Blocks = true, SortingOrder = canvas.SortingOrder };
        // Starts at the parent because Walk applies the canvas's own group. Groups of 0.5 and 0.8
        // above give 0.4; one that ignores its parents still counts but ends the climb.
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            s.Alpha *= g.Alpha;
            s.Blocks &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups) break;
        }
        return s;
    }

    void Walk(Transform t, Rect rect, Matrix3x2 m, GroupState s)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var comps = go.Components;
        // Groups and masks are read in a pass before the graphics, so they affect graphics on the
        // same object whatever the component order.
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.IsActiveAndEnabled:
                    if (g.IgnoreParentGroups) { s.Alpha = g.Alpha; s.Blocks = g.BlocksRaycasts; }
                    else { s.Alpha *= g.Alpha; s.Blocks &= g.BlocksRaycasts; }
                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    var bounds = UILayout.ScreenBounds(rect, m);
                    // Nested masks can only narrow the visible area, since each is intersected
                    // with the one above.
                    s.Clip = s.HasClip ? s.Clip.Intersect(bounds) : bounds;
                    s.HasClip = true;
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.IsActiveAndEnabled) continue;
            Elements.Add(new UIElement
            {
                Graphic = gr, Rect = rect, ToScreen = m, Clip = s.Clip, HasClip = s.HasClip,
                Alpha = s.Alpha, BlocksRaycasts = s.Blocks, SortingOrder = s.SortingOrder,
            });
        }
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            // A canvas with its own sorting is left out here, or its graphics would be listed in
            // this canvas's order; Build handles it if it counts as a layer.
            if (k.GameObject.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true }) continue;
            var krt = k.GameObject.GetComponent<RectTransform>();
            // A child without a RectTransform passes its parent's rect and matrix on unchanged.
            if (krt == null) { Walk(k, rect, m, s); continue; }
            var kr = Arrange(krt, rect, out var toParent);
            // Row-vector order: the child's step to its parent comes first, then the parent's to
            // the screen. Swapping the factors would misplace rotated or scaled children.
            Walk(k, kr, toParent * m, s);
        }
    }

    /// <summary>The child's rect, after its layout group (if any) has placed its own children and sized it.</summary>
    static Rect Arrange(RectTransform krt, Rect parentRect, out Matrix3x2 toParent)
    {
        var r = UILayout.Child(krt, parentRect, out toParent);
        var layout = krt.GameObject.GetComponent<LayoutGroup>();
        if (layout == null || !layout.IsActiveAndEnabled) return r;
        layout.Arrange(r.Size);
        // Arranging may have resized the object itself, so its rect and matrix are worked out
        // again.
        return UILayout.Child(krt, parentRect, out toParent);
    }
}
