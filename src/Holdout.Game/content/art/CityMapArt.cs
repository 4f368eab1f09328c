using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The world map: the city from above at night. A river with one bridge, a street grid with warm avenues,
/// blocks with a few lit windows, a park, and the three quarantine zones glowing in their colours.
/// Painted pixel by pixel from a fixed seed, so it is the same on every run.
/// </summary>
public static class CityMapArt
{
    public const int Width = 960, Height = 540;

    /// <summary>Where each zone sits, as fractions of the map from its top-left corner.</summary>
    public static readonly IReadOnlyDictionary<string, Vector2> Zones = new Dictionary<string, Vector2>(StringComparer.Ordinal)
    {
        ["City"] = new(0.24f, 0.42f),
        ["Hospital"] = new(0.70f, 0.30f),
        ["Subway"] = new(0.62f, 0.78f),
    };

    static readonly Dictionary<string, Color> ZoneTint = new(StringComparer.Ordinal)
    {
        ["City"] = new(1f, 0.55f, 0.12f),
        ["Hospital"] = new(0.9f, 0.18f, 0.14f),
        ["Subway"] = new(0.3f, 0.6f, 1f),
    };

    static Sprite? cached;
    static readonly object gate = new();

    public static Sprite Map
    {
        get { lock (gate) return cached ??= new Sprite("city_map", Paint()); }
    }

    static float RiverY(float x) => Height * 0.6f + 38f * MathF.Sin(x / 150f) + 16f * MathF.Sin(x / 53f + 1f);

    static uint Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263) ^ 0x5bd1e995u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return h ^ (h >> 16);
    }

    static float Rand(int x, int y) => (Hash(x, y) & 0xffff) / 65535f;

    /// <summary>Blocks of uneven sizes: where each column (or row) of blocks starts, walking across the map.</summary>
    static (int[] cell, int[] local, int[] size) Cells(int length, int min, int spread, int salt)
    {
        var cell = new int[length];
        var local = new int[length];
        var size = new int[length];
        int at = 0, i = 0;
        while (at < length)
        {
            int n = min + (int)(Rand(i, salt) * spread);
            for (int k = 0; k < n && at + k < length; k++) { cell[at + k] = i; local[at + k] = k; size[at + k] = n; }
            at += n;
            i++;
        }
        return (cell, local, size);
    }

    static ImageData Paint()
    {
        var img = new ImageData(Width, Height) { Name = "city_map" };
        var ground = new Vector3(0.045f, 0.06f, 0.095f);
        var (colOf, colX, colW) = Cells(Width, 44, 40, 7);
        var (rowOf, rowY, rowH) = Cells(Height, 36, 26, 11);
        var city = Zones["City"] * new Vector2(Width, Height);
        var hospital = Zones["Hospital"] * new Vector2(Width, Height);
        var subway = Zones["Subway"] * new Vector2(Width, Height);
        // The zones as plain arrays and the subway line per column: the loop below runs half a million times.
        var zoneAt = Zones.Values.Select(z => z * new Vector2(Width, Height)).ToArray();
        var zoneTint = Zones.Keys.Select(n => new Vector3(ZoneTint[n].R, ZoneTint[n].G, ZoneTint[n].B)).ToArray();
        var lineY = new float[Width];
        for (int x = 0; x < Width; x++) lineY[x] = subway.Y + 4f + 10f * MathF.Sin(x / 120f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var c = ground;
                var here = new Vector2(x, y);
                float ry = RiverY(x);
                float river = MathF.Abs(y - ry);
                int cx = colOf[x], cy = rowOf[y];
                int lx = colX[x], ly = rowY[y];
                bool avenueX = cx % 4 == 0, avenueY = cy % 3 == 0;
                int sx = avenueX ? 9 : 5, sy = avenueY ? 9 : 5;
                bool street = lx < sx || ly < sy;
                var park = (here - new Vector2(Width * 0.43f, Height * 0.28f)) / new Vector2(90, 52);
                if (park.Length() < 1f)
                {
                    c = new Vector3(0.035f, 0.085f, 0.05f) * (0.75f + 0.5f * Rand(x / 5, y / 5));
                    // Tree crowns on a loose grid, lit on their upper left.
                    int tx = x / 11, ty = y / 11;
                    var crown = here - new Vector2(tx * 11 + 3f + 5f * Rand(tx, ty + 7), ty * 11 + 3f + 5f * Rand(tx + 7, ty));
                    if (Rand(tx, ty) > 0.25f && crown.Length() < 4.5f)
                        c = crown.X + crown.Y < -1.5f ? new Vector3(0.09f, 0.19f, 0.1f) : new Vector3(0.05f, 0.12f, 0.065f);
                    if (park.Length() > 0.94f) c = new Vector3(0.12f, 0.12f, 0.1f); // the path round it
                }
                else if (street)
                {
                    bool avenue = (avenueX && lx < sx) || (avenueY && ly < sy);
                    c = avenue ? new Vector3(0.2f, 0.15f, 0.09f) : new Vector3(0.1f, 0.105f, 0.125f);
                    // Sodium lamps along the avenues, each a warm pool.
                    if (avenue)
                    {
                        float along = avenueX && lx < sx ? y : x;
                        float off = avenueX && lx < sx ? lx - sx / 2f : ly - sy / 2f;
                        float d = new Vector2((along % 26f) - 13f, off).Length();
                        c += new Vector3(1f, 0.62f, 0.22f) * (0.5f * MathF.Exp(-d * d / 14f));
                    }
                }
                else
                {
                    // A block of one or two buildings, flat-shaded: the roof, its lit rim and its shadowed side.
                    int bx = lx - sx, by = ly - sy, bw = colW[x] - sx, bh = rowH[y] - sy;
                    int split = Rand(cx, cy + 50) > 0.5f ? bw / 2 + (int)((Rand(cx, cy + 60) - 0.5f) * bw * 0.4f) : -1;
                    int part = split > 0 && bx >= split ? 1 : 0;
                    int left = part == 1 ? split : 0;
                    float roof = 0.065f + 0.06f * Rand(cx * 2 + part, cy);
                    c = new Vector3(roof, roof * 1.04f, roof * 1.22f);
                    if (bx - left < 2 || by < 2) c *= 1.55f;
                    else if (bx > bw - 4 || by > bh - 4 || (split > 0 && part == 0 && bx > split - 3)) c *= 0.55f;
                    // Lit windows, more of them downtown, the odd one a sickly green.
                    float downtown = MathF.Max(0f, 1f - Vector2.Distance(here, city) / 260f);
                    // Here and there inside the quarantine a block burns: charred roof, a fire at its heart.
                    if (Burning(cx, cy, new Vector2(x - lx + colW[x] / 2f, y - ly + rowH[y] / 2f), city, hospital, subway))
                    {
                        var heart = new Vector2(bx - bw / 2f, by - bh / 2f);
                        float f = MathF.Exp(-heart.LengthSquared() / (bw * bh * 0.06f));
                        c = c * 0.45f + new Vector3(1f, 0.42f, 0.1f) * (0.9f * f) + new Vector3(0.5f, 0.08f, 0.02f) * (0.25f * Rand(x / 2, y / 2) * f);
                    }
                    if (bx % 6 == 3 && by % 5 == 3 && bx < bw - 4 && by < bh - 4)
                    {
                        float r = Rand(x, y);
                        if (r > 0.8f - 0.25f * downtown) c = r > 0.97f ? new Vector3(0.55f, 0.85f, 0.45f) : new Vector3(0.95f, 0.76f, 0.4f);
                    }
                }
                c = Landmarks(c, here, hospital, subway, lineY[x]);
                // The river, with its banks and a faint shimmer of the lamps.
                if (river < 26f)
                {
                    float shimmer = 0.025f * MathF.Sin(x * 0.21f + y * 0.7f) + (Rand(x / 3, y) > 0.985f ? 0.12f : 0f);
                    c = new Vector3(0.03f + shimmer * 0.6f, 0.07f + shimmer, 0.15f + shimmer);
                    bool bridge = MathF.Abs(x - Width * 0.52f) < 10f;
                    if (bridge) c = MathF.Abs(x - Width * 0.52f) > 8f ? new Vector3(0.42f, 0.32f, 0.18f) : new Vector3(0.24f, 0.18f, 0.11f);
                }
                else if (river < 29f) c = new Vector3(0.02f, 0.03f, 0.05f);
                for (int z = 0; z < zoneAt.Length; z++)
                {
                    var d = (here - zoneAt[z]) / new Vector2(150, 105);
                    float len = d.Length();
                    float k = MathF.Max(0f, 1f - len);
                    var t = zoneTint[z];
                    c += t * (0.2f * k * k);
                    // The zone's fence: a dashed ring.
                    if (MathF.Abs(len - 0.8f) < 0.012f && MathF.Sin(MathF.Atan2(d.Y, d.X) * 24f) > 0f) c = Vector3.Lerp(c, t, 0.7f);
                }
                // Darker towards the edges.
                var e = (here - new Vector2(Width / 2f, Height / 2f)) / new Vector2(Width / 2f, Height / 2f);
                c *= 1f - 0.45f * MathF.Pow(Math.Clamp(e.Length() - 0.45f, 0f, 1f), 1.5f);
                img.SetPixel(x, y, new Color32(B(c.X), B(c.Y), B(c.Z)));
            }
        return img;
    }

    /// <summary>One block in seven within a zone's fence is on fire.</summary>
    static bool Burning(int cx, int cy, Vector2 centre, Vector2 city, Vector2 hospital, Vector2 subway)
    {
        if (Rand(cx + 31, cy + 97) < 0.86f) return false;
        return Inside(centre, city) || Inside(centre, hospital) || Inside(centre, subway);
    }

    static bool Inside(Vector2 p, Vector2 zone) => ((p - zone) / new Vector2(150f, 105f)).Length() < 0.8f;

    /// <summary>The districts' own marks: the hospital's cross-shaped wards with a red cross, the subway's line and platform.</summary>
    static Vector3 Landmarks(Vector3 c, Vector2 p, Vector2 hospital, Vector2 subway, float lineY)
    {
        var h = Vector2.Abs(p - (hospital + new Vector2(-34f, 26f)));
        if ((h.X < 34f && h.Y < 11f) || (h.X < 11f && h.Y < 30f))
        {
            bool rim = (h.X > 31f && h.Y < 11f) || (h.Y > 27f && h.X < 11f) || h.Y > 8f && h.X > 11f;
            c = rim ? new Vector3(0.16f, 0.17f, 0.2f) : new Vector3(0.3f, 0.32f, 0.34f);
            if ((h.X < 7f && h.Y < 2.2f) || (h.X < 2.2f && h.Y < 7f)) c = new Vector3(0.8f, 0.1f, 0.08f);
        }
        // The line runs in from the west along the subway's row and dips under the streets, dashed, to its platform.
        float off = MathF.Abs(p.Y - lineY);
        if (p.X < subway.X - 20f && off < 4f)
        {
            bool underground = p.X > subway.X - 200f;
            if (!underground || (int)(p.X / 8f) % 2 == 0)
                c = off > 2.6f ? new Vector3(0.38f, 0.4f, 0.44f) : ((int)p.X % 4 == 0 ? new Vector3(0.16f, 0.12f, 0.09f) : new Vector3(0.05f, 0.05f, 0.06f));
        }
        var s = Vector2.Abs(p - (subway + new Vector2(-44f, 12f)));
        if (s.X < 26f && s.Y < 6f) c = s.X > 24f || s.Y > 4.5f ? new Vector3(0.5f, 0.12f, 0.1f) : new Vector3(0.2f, 0.21f, 0.24f);
        return c;
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
