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

    static ImageData Paint()
    {
        var img = new ImageData(Width, Height) { Name = "city_map" };
        var ground = new Vector3(0.045f, 0.06f, 0.095f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var c = ground;
                float ry = RiverY(x);
                float river = MathF.Abs(y - ry);
                // Block grid: cells of 60×48 with the streets between them.
                int cx = x / 60, cy = y / 48;
                int lx = x % 60, ly = y % 48;
                bool street = lx < 5 || ly < 5;
                bool avenue = (cx % 4 == 0 && lx < 9) || (cy % 3 == 0 && ly < 9);
                var park = (new Vector2(x, y) - new Vector2(Width * 0.43f, Height * 0.28f)) / new Vector2(90, 52);
                if (park.Length() < 1f)
                {
                    c = new Vector3(0.04f, 0.1f, 0.06f) * (0.8f + 0.4f * Rand(x / 6, y / 6));
                }
                else if (street)
                {
                    c = avenue ? new Vector3(0.26f, 0.19f, 0.1f) : new Vector3(0.13f, 0.135f, 0.16f);
                }
                else
                {
                    // A building: a roof a shade off its neighbours, some windows lit.
                    float roof = 0.07f + 0.05f * Rand(cx, cy);
                    c = new Vector3(roof, roof * 1.05f, roof * 1.25f);
                    if ((lx % 7 == 3) && (ly % 6 == 3) && Rand(x, y) > 0.82f) c = new Vector3(0.95f, 0.78f, 0.42f);
                }
                // The river, with its banks and a faint shimmer.
                if (river < 26f)
                {
                    float shimmer = 0.02f * MathF.Sin(x * 0.21f + y * 0.7f);
                    c = new Vector3(0.03f, 0.08f + shimmer, 0.16f + shimmer);
                    bool bridge = MathF.Abs(x - Width * 0.52f) < 10f;
                    if (bridge) c = new Vector3(0.3f, 0.22f, 0.12f);
                }
                else if (river < 29f) c = new Vector3(0.02f, 0.03f, 0.05f);
                foreach (var (name, at) in Zones)
                {
                    var d = (new Vector2(x, y) - at * new Vector2(Width, Height)) / new Vector2(150, 105);
                    float k = MathF.Max(0f, 1f - d.Length());
                    var t = ZoneTint[name];
                    c += new Vector3(t.R, t.G, t.B) * (0.22f * k * k);
                    // The zone's fence: a dashed ring.
                    float ring = MathF.Abs(d.Length() - 0.8f);
                    if (ring < 0.012f && MathF.Sin(MathF.Atan2(d.Y, d.X) * 24f) > 0f) c = Vector3.Lerp(c, new Vector3(t.R, t.G, t.B), 0.7f);
                }
                // Darker towards the edges.
                var e = (new Vector2(x, y) - new Vector2(Width / 2f, Height / 2f)) / new Vector2(Width / 2f, Height / 2f);
                c *= 1f - 0.45f * MathF.Pow(Math.Clamp(e.Length() - 0.45f, 0f, 1f), 1.5f);
                img.SetPixel(x, y, new Color32(B(c.X), B(c.Y), B(c.Z)));
            }
        return img;
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
