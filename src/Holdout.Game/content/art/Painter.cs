using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// Paints anti-aliased shapes into an RGBA picture from signed distances (pixels; negative inside), each
/// laid over what is there. Coordinates are pixels with the origin at the top-left of the picture, which
/// is also the top of the sprite on screen.
/// </summary>
public sealed class Painter
{
    readonly float[] r, g, b, a;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        int n = width * height;
        r = new float[n]; g = new float[n]; b = new float[n]; a = new float[n];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lays <paramref name="color"/> over every pixel by the coverage of the shape at its centre.</summary>
    public Painter Shape(Func<Vector2, float> distance, Color color, bool erase = false) =>
        Shape(distance, color, 0, 0, Width, Height, erase);

    /// <summary>As <see cref="Shape(Func{Vector2, float}, Color, bool)"/>, looking only inside the box from (x0, y0) to (x1, y1): small marks on big pictures.</summary>
    public Painter Shape(Func<Vector2, float> distance, Color color, int x0, int y0, int x1, int y1, bool erase = false)
    {
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, Width); y1 = Math.Min(y1, Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                int i = y * Width + x;
                if (erase) { Scale(i, 1f - cover); continue; }
                Over(i, color, cover * color.A);
            }
        return this;
    }

    /// <summary>Lays a colour over every pixel with an alpha the function gives (gradients, glows).</summary>
    public Painter Field(Func<Vector2, float> alpha, Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float k = Math.Clamp(alpha(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f) * color.A;
                if (k > 0f) Over(y * Width + x, color, k);
            }
        return this;
    }

    /// <summary>Lays over every pixel the colour (with its alpha) the function gives: a whole material in one pass.</summary>
    public Painter Fill(Func<Vector2, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var c = colorAt(new Vector2(x + 0.5f, y + 0.5f));
                if (c.A > 0f) Over(y * Width + x, c, Math.Min(c.A, 1f));
            }
        return this;
    }

    void Over(int i, Color c, float k)
    {
        // Premultiplied "over".
        r[i] = c.R * k + r[i] * (1f - k);
        g[i] = c.G * k + g[i] * (1f - k);
        b[i] = c.B * k + b[i] * (1f - k);
        a[i] = k + a[i] * (1f - k);
    }

    void Scale(int i, float k)
    {
        r[i] *= k; g[i] *= k; b[i] *= k; a[i] *= k;
    }

    public ImageData ToImage(string name)
    {
        var px = new byte[Width * Height * 4];
        for (int i = 0; i < a.Length; i++)
        {
            float al = a[i];
            float inv = al > 1e-5f ? 1f / al : 0f;
            px[i * 4] = Byte(r[i] * inv);
            px[i * 4 + 1] = Byte(g[i] * inv);
            px[i * 4 + 2] = Byte(b[i] * inv);
            px[i * 4 + 3] = Byte(al);
        }
        return new ImageData(Width, Height, px) { Name = name };
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // ---- distances ---------------------------------------------------------------------------

    public static Func<Vector2, float> Circle(Vector2 c, float radius) => p => Vector2.Distance(p, c) - radius;

    public static Func<Vector2, float> Ring(Vector2 c, float radius, float width) =>
        p => MathF.Abs(Vector2.Distance(p, c) - radius) - width / 2f;

    /// <summary>A ring from <paramref name="fromDeg"/> to <paramref name="toDeg"/> (0 = right, clockwise on screen).</summary>
    public static Func<Vector2, float> Arc(Vector2 c, float radius, float width, float fromDeg, float toDeg)
    {
        var ring = Ring(c, radius, width);
        return p =>
        {
            float ang = MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180f / MathF.PI;
            if (ang < 0) ang += 360f;
            float from = ((fromDeg % 360f) + 360f) % 360f, span = toDeg - fromDeg;
            float rel = ((ang - from) % 360f + 360f) % 360f;
            float d = ring(p);
            if (rel <= span) return d;
            // Outside the angle: distance to the nearer end cap.
            var e1 = c + Dir(fromDeg) * radius;
            var e2 = c + Dir(toDeg) * radius;
            return MathF.Min(Vector2.Distance(p, e1), Vector2.Distance(p, e2)) - width / 2f;
        };
    }

    public static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));

    public static Func<Vector2, float> RoundRect(float x0, float y0, float x1, float y1, float radius)
    {
        var c = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        var half = new Vector2((x1 - x0) / 2f - radius, (y1 - y0) / 2f - radius);
        return p =>
        {
            var q = Vector2.Abs(p - c) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A thick line with round ends.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float width) => p =>
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width / 2f;
    };

    /// <summary>A convex polygon, points in either order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] pts) => p =>
    {
        float best = float.MaxValue;
        bool inside = true;
        float sign = 0f;
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            float cross = ab.X * (p.Y - a.Y) - ab.Y * (p.X - a.X);
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign && cross != 0f) inside = false;
        }
        return inside ? -best : best;
    };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };
}
