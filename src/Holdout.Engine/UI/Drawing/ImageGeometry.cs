using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>The part of an image's rect that a fill leaves showing, in the rect's own space (y up).</summary>
public static class ImageGeometry
{
    /// <summary>A straight fill: the shown sub-rect and the sprite part it shows (0..1, v down).</summary>
    public static (Rect Rect, Rect UV) LinearFill(Rect r, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = r.Width * amount;
            return origin == 1
                ? (new Rect(r.XMax - w, r.Y, w, r.Height), new Rect(1f - amount, 0f, amount, 1f))
                : (new Rect(r.X, r.Y, w, r.Height), new Rect(0f, 0f, amount, 1f));
        }
        float h = r.Height * amount;
        return origin == 1
            ? (new Rect(r.X, r.YMax - h, r.Width, h), new Rect(0f, 0f, 1f, amount))
            : (new Rect(r.X, r.Y, r.Width, h), new Rect(0f, 1f - amount, 1f, amount));
    }

    /// <summary>
    /// A radial fill as a fan: the centre first, then the rim from the start direction round the swept
    /// angle, corners included. Empty for nothing shown; the whole rect is four rim corners.
    /// </summary>
    public static void Radial360(Rect r, int origin, bool clockwise, float amount, List<Vector2> fan)
    {
        fan.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || r.Width <= 0 || r.Height <= 0) return;
        var c = r.Center;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float dir = clockwise ? -1f : 1f;
        float sweep = amount * 360f;
        fan.Add(c);
        fan.Add(Rim(c, hw, hh, start));
        Span<float> at = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int n = 0;
        for (int k = 0; k < 4; k++)
        {
            float cx = (k == 0 || k == 3) ? hw : -hw, cy = k < 2 ? hh : -hh;
            float a = MathF.Atan2(cy, cx) * (180f / MathF.PI);
            float s = Wrap360(dir * (a - start));
            if (s > 1e-4f && s < sweep - 1e-4f) { at[n] = s; order[n] = k; n++; }
        }
        for (int i = 1; i < n; i++)
            for (int j = i; j > 0 && at[j] < at[j - 1]; j--)
            {
                (at[j], at[j - 1]) = (at[j - 1], at[j]);
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
            }
        for (int i = 0; i < n; i++)
        {
            int k = order[i];
            fan.Add(c + new Vector2((k == 0 || k == 3) ? hw : -hw, k < 2 ? hh : -hh));
        }
        fan.Add(Rim(c, hw, hh, start + dir * sweep));
    }

    static float Wrap360(float a)
    {
        a %= 360f;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>Where a ray from the centre at <paramref name="deg"/> meets the rect's edge.</summary>
    static Vector2 Rim(Vector2 c, float hw, float hh, float deg)
    {
        float rad = deg * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.PositiveInfinity : hw / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.PositiveInfinity : hh / MathF.Abs(d.Y);
        var p = c + d * MathF.Min(tx, ty);
        // Snap the tiny float error of axis-aligned rays onto the edge.
        return new Vector2(Snap(p.X, c.X - hw, c.X + hw), Snap(p.Y, c.Y - hh, c.Y + hh));
    }

    static float Snap(float v, float lo, float hi) =>
        MathF.Abs(v - lo) < 1e-3f ? lo : MathF.Abs(v - hi) < 1e-3f ? hi : MathF.Abs(v - (lo + hi) * 0.5f) < 1e-3f ? (lo + hi) * 0.5f : v;
}
