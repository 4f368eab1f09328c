using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The menus' material: dark gunmetal plate with a soft sheen, brushed grain, a bevel lit from above, a few
/// scratches and, on the strong panels, corner screws; buttons as raised white plates for their tint; hazard
/// stripes for the accents. Each picture is one pass over its pixels, the small marks painted in their own boxes,
/// since all of this is painted at start-up. The grain comes from a hash of the size: the same on every run.
/// </summary>
static class PanelMaterial
{
    static readonly Color Metal = new(0.085f, 0.09f, 0.1f);
    static readonly Color MetalStrong = new(0.065f, 0.068f, 0.076f);
    static readonly Color Shine = new(0.95f, 0.93f, 0.86f);

    /// <summary>
    /// A panel plate: translucent unless <paramref name="strong"/>, with the thin pale edge the UI keeps;
    /// <paramref name="pressed"/> sinks it in (the light along the bottom rim, a shade darker).
    /// </summary>
    public static ImageData Plate(int w, int h, float radius, bool strong, bool pressed = false)
    {
        var body = RoundRect(1, 1, w - 1, h - 1, radius);
        var metal = strong ? MetalStrong : Metal;
        float alpha = strong ? 0.9f : 0.72f;
        uint seed = Mix((uint)w * 7919u + (uint)h);
        // What depends on the row alone, worked out once per row: a broad sheen a third of the way down, darker
        // lower, and where the brushed streaks of that row start.
        var sheen = new float[h];
        var shift = new int[h];
        for (int y = 0; y < h; y++)
        {
            float v = (y + 0.5f) / h, t = (v - 0.3f) / 0.35f;
            sheen[y] = (1f + 0.45f * MathF.Exp(-t * t) - 0.2f * v) * (pressed ? 0.8f : 1f);
            shift[y] = (int)(Hash(0, y, seed) * 97f);
        }
        // Well inside the rim the shape needs no distance: most of a big panel is painted from the tables.
        int inX0 = (int)radius + 7, inX1 = w - inX0, inY0 = 7, inY1 = h - 7;
        var p = new Painter(w, h).Fill(q =>
        {
            int x = (int)q.X, y = (int)q.Y;
            bool deep = x >= inX0 && x < inX1 && y >= inY0 && y < inY1;
            float d = deep ? -8f : body(q);
            float cover = Math.Clamp(0.5f - d, 0f, 1f);
            if (cover <= 0f) return Color.Clear;
            float grain = (Hash((x + shift[y]) / 29, y, seed) - 0.5f) * 0.16f + (Fine(x, y) - 0.5f) * 0.06f;
            float k = sheen[y] + grain;
            var c = new Color(metal.R * k, metal.G * k, metal.B * k, alpha * cover);
            float inset = -d;
            if (inset < 5f)
            {
                // The bevel: which way the rim faces tells light (top) from shadow (bottom).
                float facing = (body(q + new Vector2(0f, 1f)) - body(q - new Vector2(0f, 1f))) * (pressed ? -0.5f : 0.5f);
                float band = Math.Clamp(1f - inset / 5f, 0f, 1f);
                c = facing < 0f
                    ? Mix(c, Shine, -facing * band * 0.16f)
                    : Mix(c, Color.Black, facing * band * 0.5f);
                // The thin pale edge, brighter along the top.
                float line = Math.Clamp(1f - MathF.Abs(d + 0.6f) / 0.9f, 0f, 1f);
                float edge = line * HudPalette.Edge.A * (0.75f - 0.45f * facing);
                c = Mix(c, Shine, edge) with { A = MathF.Max(c.A, edge * cover) };
            }
            return c;
        });
        Scratches(p, body, seed, strong ? 5 : 3);
        if (strong && !pressed && w >= 300 && h >= 180) Screws(p, radius, seed);
        return p.ToImage("panel");
    }

    /// <summary>
    /// A button plate in greys for the image's tint: raised, lit along the top, shadowed along the bottom; or
    /// <paramref name="pressed"/> in: darker, the shadow along the top and the light along the bottom.
    /// </summary>
    public static ImageData Button(int w, int h, float radius, bool pressed = false)
    {
        var body = RoundRect(0, 0, w, h, radius);
        uint seed = Mix((uint)w * 104729u + (uint)h);
        float rim = Math.Clamp(h * 0.09f, 1.5f, 4f);
        var shift = new int[h];
        for (int y = 0; y < h; y++) shift[y] = (int)(Hash(0, y, seed) * 97f);
        int edge = (int)MathF.Ceiling(rim) + 2;
        int inX0 = (int)radius + edge, inX1 = w - inX0, inY0 = edge, inY1 = h - edge;
        return new Painter(w, h).Fill(q =>
        {
            int x = (int)q.X, y = (int)q.Y;
            bool deep = x >= inX0 && x < inX1 && y >= inY0 && y < inY1;
            float d = deep ? -edge : body(q);
            float cover = Math.Clamp(0.5f - d, 0f, 1f);
            if (cover <= 0f) return Color.Clear;
            float v = q.Y / h;
            float k = (pressed ? 0.78f - 0.02f * v : 0.97f - 0.17f * v) + (Hash((x + shift[y]) / 29, y, seed) - 0.5f) * 0.05f;
            float inset = -d;
            if (inset < rim + 1f)
            {
                float facing = (body(q + new Vector2(0f, 1f)) - body(q - new Vector2(0f, 1f))) * (pressed ? -0.5f : 0.5f);
                float band = Math.Clamp((rim + 1f - inset) / rim, 0f, 1f);
                k = facing < 0f ? k + (1.06f - k) * -facing * band : k * (1f - 0.38f * facing * band);
            }
            k = Math.Clamp(k, 0f, 1f);
            return new Color(k, k, k, cover);
        }).ToImage("solid");
    }

    /// <summary>Hazard stripes, worn at random spots, for the image's tint.</summary>
    public static ImageData Hazard(int w, int h)
    {
        uint seed = Mix((uint)w * 31u + (uint)h + 5u);
        return new Painter(w, h).Fill(q =>
        {
            bool dark = ((int)MathF.Floor((q.X + q.Y) / 7f) & 1) == 1;
            float k = dark ? 0.42f : 1f;
            // Worn: blotches where the paint has gone, a pixel or two of grain everywhere.
            float wear = Hash((int)(q.X / 6f), 0, seed);
            float a = wear > 0.82f ? 0.55f : 1f;
            k *= 0.9f + 0.1f * Hash((int)q.X, (int)q.Y, seed);
            return new Color(k, k, k, a);
        }).ToImage("hazard");
    }

    static void Scratches(Painter p, Func<Vector2, float> body, uint seed, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var a = new Vector2(Hash(i, 1, seed) * p.Width, Hash(i, 2, seed) * p.Height);
            float len = 10f + Hash(i, 3, seed) * MathF.Min(60f, p.Width * 0.25f);
            var b = a + Dir(-20f + Hash(i, 4, seed) * 40f + (i % 2) * 180f) * len;
            var line = Segment(a, b, 0.7f);
            p.Shape(q => MathF.Max(line(q), body(q) + 6f), Shine with { A = 0.07f },
                (int)MathF.Min(a.X, b.X) - 2, (int)MathF.Min(a.Y, b.Y) - 2, (int)MathF.Max(a.X, b.X) + 3, (int)MathF.Max(a.Y, b.Y) + 3);
        }
    }

    static void Screws(Painter p, float radius, uint seed)
    {
        float inset = MathF.Max(11f, radius * 0.5f + 8f);
        for (int i = 0; i < 4; i++)
        {
            var c = new Vector2(i % 2 == 0 ? inset : p.Width - inset, i < 2 ? inset : p.Height - inset);
            int x0 = (int)c.X - 7, y0 = (int)c.Y - 7, x1 = (int)c.X + 8, y1 = (int)c.Y + 8;
            var slot = Dir(Hash(i, 9, seed) * 180f) * 3f;
            p.Shape(Circle(c + new Vector2(0f, 0.6f), 4.6f), new Color(0f, 0f, 0f, 0.6f), x0, y0, x1, y1)
             .Shape(Circle(c, 3.6f), new Color(0.3f, 0.31f, 0.33f), x0, y0, x1, y1)
             .Shape(Circle(c - new Vector2(0.8f, 1f), 1.8f), new Color(0.55f, 0.55f, 0.56f, 0.5f), x0, y0, x1, y1)
             .Shape(Segment(c - slot, c + slot, 1.1f), new Color(0.06f, 0.06f, 0.07f), x0, y0, x1, y1);
        }
    }

    /// <summary>A cheap pixel grain: one multiply, fine for a few percent of brightness.</summary>
    static float Fine(int x, int y) => (((uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u) * 0xC2B2AE35u >> 24) / 256f;

    static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A);

    static uint Mix(uint h)
    {
        h ^= h >> 16; h *= 0x7feb352du; h ^= h >> 15; h *= 0x846ca68bu; h ^= h >> 16;
        return h;
    }

    /// <summary>A number in [0, 1) from two integers and the seed.</summary>
    static float Hash(int x, int y, uint seed) =>
        (Mix((uint)x * 374761393u + (uint)y * 668265263u + seed) & 0xFFFFFF) / 16777216f;
}
