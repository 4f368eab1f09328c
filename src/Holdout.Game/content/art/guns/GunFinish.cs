using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// The guns' painted finish, one small repeating picture made in code: a mid-grey that leaves each part's own
/// colour as it is, with blotches of grime, a faint grain along the part, a second coat that lies a shade darker
/// here and there and fine speckle, and in its alpha the scratches and chips worn through to the metal, over
/// an uneven field that decides how far the rubbed edges reach. It repeats seamlessly, so faces of any size take it.
/// </summary>
public static class GunFinish
{
    public const int SIZE = 128;
    /// <summary>How long one repeat of the picture is on a gun, in metres.</summary>
    public const float REPEAT = 0.07f;
    /// <summary>How wide the rubbed band along a worn edge is, on average, in metres.</summary>
    public const float EDGE_WEAR = 0.0016f;
    const int SEED = 20261225;

    static readonly Lazy<ImageData> texture = new(() => Paint(SIZE, SEED));

    public static ImageData Texture => texture.Value;

    /// <summary>The finish at <paramref name="size"/> pixels (a power of two of at least 32), the same for a seed every run.</summary>
    public static ImageData Paint(int size, int seed)
    {
        var img = new ImageData(size, size) { Name = "gun finish", Tiles = true };
        var grime = new TileNoise(seed, 4);
        var coat = new TileNoise(seed + 1, 8);
        var field = new TileNoise(seed + 2, 16);
        var grain = new TileNoise(seed + 3, 32);
        var rnd = new Random(seed);
        var bare = new float[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (float)x / size, v = (float)y / size;
                float m = 1f;
                float g = Smooth(0.5f, 0.8f, grime.Fbm(u, v));
                m *= 1f - 0.13f * g;
                m *= 1f - 0.07f * Smooth(0.52f, 0.62f, coat.Fbm(u, v));
                // Grain along the part: the lattice read stretched across it, so its lines run along u.
                m *= 0.96f + 0.08f * grain.At(u * 0.125f, v);
                m *= 0.975f + 0.05f * TexelMath.Hash(seed, x, y);
                int i = (y * size + x) * 4;
                // Grime is a warm dirt: it darkens blue a little more than red.
                img.Pixels[i] = TexelMath.Byte(m * 128f);
                img.Pixels[i + 1] = TexelMath.Byte(m * (1f - 0.03f * g) * 128f);
                img.Pixels[i + 2] = TexelMath.Byte(m * (1f - 0.07f * g) * 128f);
                bare[y * size + x] = 0.15f + 0.6f * field.Fbm(u, v);
            }
        int scratches = size / 8;
        for (int s = 0; s < scratches; s++)
        {
            float x = rnd.NextSingle() * size, y = rnd.NextSingle() * size;
            // Most scratches run roughly along the part, the way a gun slides in and out of a rack.
            float a = rnd.NextSingle() < 0.7f ? (rnd.NextSingle() - 0.5f) * 0.7f : rnd.NextSingle() * MathF.PI;
            float len = size * (0.06f + 0.2f * rnd.NextSingle());
            for (float t = 0; t < len; t += 0.5f)
            {
                float fade = MathF.Min(1f, MathF.Min(t, len - t) / 3f);
                Plot(bare, size, x + MathF.Cos(a) * t, y + MathF.Sin(a) * t, 0.8f + 0.2f * fade);
            }
        }
        int chips = size / 16;
        for (int c = 0; c < chips; c++)
        {
            int cx = rnd.Next(size), cy = rnd.Next(size), r = 1 + rnd.Next(2);
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                    if (dx * dx + dy * dy <= r * r + rnd.Next(2)) Plot(bare, size, cx + dx, cy + dy, 1f);
        }
        for (int p = 0; p < size * size; p++) img.Pixels[p * 4 + 3] = TexelMath.Byte(bare[p] * 255f);
        return img;
    }

    // A point of a scratch, wrapped round the edges so the picture still repeats without a seam.
    static void Plot(float[] bare, int size, float x, float y, float value)
    {
        int px = ((int)MathF.Floor(x) % size + size) % size, py = ((int)MathF.Floor(y) % size + size) % size;
        ref float b = ref bare[py * size + px];
        b = MathF.Max(b, value);
    }

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }


    /// <summary>Value noise on a lattice that wraps every <c>cells</c> cells across the unit square.</summary>
    readonly struct TileNoise(int seed, int cells)
    {
        public float At(float u, float v)
        {
            float x = u * cells, y = v * cells;
            int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
            float fx = x - x0, fy = y - y0;
            fx = fx * fx * (3f - 2f * fx);
            fy = fy * fy * (3f - 2f * fy);
            float a = Corner(x0, y0), b = Corner(x0 + 1, y0), c = Corner(x0, y0 + 1), d = Corner(x0 + 1, y0 + 1);
            return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
        }

        /// <summary>Three octaves, each on a lattice twice as fine (still wrapping), in 0..1.</summary>
        public float Fbm(float u, float v) =>
            (At(u, v) * 4f + new TileNoise(seed + 101, cells * 2).At(u, v) * 2f + new TileNoise(seed + 202, cells * 4).At(u, v)) / 7f;

        float Corner(int x, int y) => TexelMath.Hash(seed, (x % cells + cells) % cells, (y % cells + cells) % cells);
    }
}
