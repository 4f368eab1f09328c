using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>The arithmetic of rect layout: where a child's rect sits in its parent's, and how it maps to the screen.</summary>
internal static class UILayout
{
    /// <summary>A child's rect (origin at its pivot) and its matrix into the parent's rect space.</summary>
    public static Rect Child(RectTransform rt, Rect parent, out Matrix3x2 toParent)
    {
        var aMin = rt.AnchorMin;
        var aMax = rt.AnchorMax;
        var pivot = rt.Pivot;
        var size = parent.Size * (aMax - aMin) + rt.SizeDelta;
        var anchorRef = parent.Min + parent.Size * Vector2.Lerp(aMin, aMax, pivot);
        var pivotPos = anchorRef + rt.AnchoredPosition;
        toParent = Local(rt.Transform, pivotPos);
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>A root canvas covers the window: its size is the window in canvas units.</summary>
    public static Rect RootCanvas(Canvas canvas, RectTransform rt, out Matrix3x2 toScreen)
    {
        var screen = Canvas.ScreenSize;
        float s = canvas.ScaleFactor;
        var size = screen / s;
        var pivot = rt.Pivot;
        toScreen = Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(screen * pivot);
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The transform's scale and rotation seen face-on, then the move to the pivot.</summary>
    static Matrix3x2 Local(Transform t, Vector2 pivotPos)
    {
        var s = t.LocalScale;
        var q = t.LocalRotation;
        if (q == Quaternion.Identity)
            return new Matrix3x2(s.X, 0, 0, s.Y, pivotPos.X, pivotPos.Y);
        var r = Matrix4x4.CreateFromQuaternion(q);
        return new Matrix3x2(r.M11 * s.X, r.M12 * s.X, r.M21 * s.Y, r.M22 * s.Y, pivotPos.X, pivotPos.Y);
    }

    public static void Corners(Rect r, Matrix3x2 m, Span<Vector2> c)
    {
        c[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        c[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        c[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        c[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    public static Rect ScreenBounds(Rect r, Matrix3x2 m)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(r, m, c);
        return Rect.Bounds(c[0], c[1], c[2], c[3]);
    }

    public static bool Contains(Rect r, Matrix3x2 m, Vector2 screen)
    {
        if (!Matrix3x2.Invert(m, out var inv)) return false;   // scaled to nothing
        return r.Contains(Vector2.Transform(screen, inv));
    }
}
