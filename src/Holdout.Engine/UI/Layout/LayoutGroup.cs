using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// Places the active children of its object (each by its own size) before the object is laid out each
/// frame. Children are anchored to the top-left corner. With <see cref="FitContent"/> the object's own
/// size along the flow grows or shrinks to hold them all (a scroll list's content).
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset Padding { get; set; }
    public float Spacing { get; set; }
    public bool FitContent { get; set; }

    protected override void Awake() => RectTransform.GetOrAdd(GameObject);

    /// <summary>Places the children inside a rect of <paramref name="size"/> and, with <see cref="FitContent"/>, resizes this object.</summary>
    internal abstract void Arrange(Vector2 size);

    readonly List<RectTransform> children = new();

    /// <summary>The active children with a rect, in order (a list reused from call to call).</summary>
    protected List<RectTransform> ActiveChildren()
    {
        children.Clear();
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!go.ActiveSelf) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) children.Add(rt);
        }
        return children;
    }

    /// <summary>Puts a child's top-left corner at (x, -y) from this rect's top-left corner.</summary>
    protected static void PlaceTopLeft(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + p.X * size.X, -y - (1f - p.Y) * size.Y);
    }

    /// <summary>Makes this object's height (axis 1) or width (axis 0) equal <paramref name="wanted"/>.</summary>
    protected void Fit(int axis, float current, float wanted)
    {
        var rt = RectTransform.GetOrAdd(GameObject);
        var sd = rt.SizeDelta;
        if (axis == 0) sd.X += wanted - current; else sd.Y += wanted - current;
        rt.SizeDelta = sd;
    }
}
