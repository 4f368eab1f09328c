using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// The layout of an object on a canvas: anchors (fractions of the parent rect), a pivot (fraction of its
/// own rect), a size delta and the anchored position, in canvas units, y up. The anchored position is the
/// object's <see cref="SceneGraph.Transform.LocalPosition"/> (x, y), so moving, scaling or turning the transform
/// moves, scales or turns the element about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The rect transform of <paramref name="t"/>'s object, if it has one.</summary>
    public static RectTransform? Of(Transform t) => t.GameObject.GetComponent<RectTransform>();

    public static RectTransform GetOrAdd(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public RectTransform? ParentRect => Transform.Parent is { } p ? Of(p) : null;

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Anchors and sizes so the rect covers its parent exactly.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    // ---- computed layout ---------------------------------------------------------------

    /// <summary>This rect in its own space (origin at the pivot), canvas units.</summary>
    public Rect Rect => Resolve(out _);

    /// <summary>Maps this rect's own space to screen pixels (y up).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Resolve(out var m);
            return m;
        }
    }

    /// <summary>The screen-pixel bounds (y up) of this rect, after scale and rotation.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = Resolve(out var m);
            return UILayout.ScreenBounds(r, m);
        }
    }

    /// <summary>The four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = Resolve(out var m);
        UILayout.Corners(r, m, corners);
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        var r = Resolve(out var m);
        return UILayout.Contains(r, m, screen);
    }

    /// <summary>The pivot in screen pixels (y up). Setting it moves the anchored position to match.</summary>
    public Vector2 Position
    {
        get
        {
            Resolve(out var m);
            return m.Translation;
        }
        set
        {
            var here = Position;
            var parent = ParentRect;
            Matrix3x2 toParent = Matrix3x2.Identity;
            if (parent != null) Matrix3x2.Invert(parent.LocalToScreen, out toParent);
            var d = Vector2.TransformNormal(value - here, toParent);
            AnchoredPosition += d;
        }
    }

    /// <summary>Walks up to the canvas and back down: the rect and its local-to-screen matrix.</summary>
    internal Rect Resolve(out Matrix3x2 toScreen)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRootCanvas) return UILayout.RootCanvas(canvas, this, out toScreen);
        var parent = ParentRect;
        if (parent == null)
        {
            // Not on a canvas: lay out against nothing, in pixels.
            var own = UILayout.Child(this, new Rect(0, 0, 0, 0), out var local);
            toScreen = local;
            return own;
        }
        var pr = parent.Resolve(out var pm);
        var r = UILayout.Child(this, pr, out var toParent);
        toScreen = toParent * pm;
        return r;
    }
}
