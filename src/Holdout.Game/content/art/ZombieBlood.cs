using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The blood that spreads over a zombie's part as it takes hits, one small repeating picture made in code. Its
/// alpha is the order the blood arrives in: highest at a few wound centres, falling off through a ragged rim
/// and flecks of spatter, lowest in between, so a part hit once shows a few small patches and a part hit
/// often is soaked. Its colour, mid-grey on average, makes the older rims darker than the fresh middles.
/// </summary>
public static class ZombieBlood
{
    public const int SIZE = 128;
    /// <summary>How long one repeat of the picture is on a figure, in metres.</summary>
    public const float REPEAT = 0.32f;
    public static readonly Color Color = new(0.34f, 0.025f, 0.03f);
    const int SEED = 4177;

    static readonly Lazy<ImageData> texture = new(() => Paint(SIZE, SEED));

    public static ImageData Texture => texture.Value;

    public static ImageData Paint(int size, int seed)
    {
        var img = new ImageData(size, size) { Name = "zombie blood", Tiles = true };
        var rnd = new Random(seed);
        var order = new float[size * size];
        var fresh = new float[size * size];
        int wounds = 5;
        for (int w = 0; w < wounds; w++)
        {
            float cx = rnd.NextSingle() * size, cy = rnd.NextSingle() * size, r = size * (0.09f + 0.1f * rnd.NextSingle());
            float rank = 1f - w * 0.1f;
            Splash(order, fresh, size, cx, cy, r, rank, rnd);
            for (int f = 0; f < 7; f++)
            {
                float a = rnd.NextSingle() * MathF.Tau, d = r * (1.1f + 1.3f * rnd.NextSingle());
                Splash(order, fresh, size, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 1.2f + 2.2f * rnd.NextSingle(), rank * 0.8f, rnd);
            }
        }
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int p = y * size + x;
                float jitter = TexelMath.Hash(seed, x, y);
                // Between the wounds the blood comes last, unevenly, so a soaked part is not one flat colour.
                float a = MathF.Max(order[p], 0.05f + 0.25f * jitter);
                float tone = 0.38f + 0.2f * fresh[p] + 0.05f * jitter;
                int i = p * 4;
                img.Pixels[i] = TexelMath.Byte(tone * 255f);
                img.Pixels[i + 1] = TexelMath.Byte(tone * 0.9f * 255f);
                img.Pixels[i + 2] = TexelMath.Byte(tone * 0.9f * 255f);
                img.Pixels[i + 3] = TexelMath.Byte(a * 255f);
            }
        return img;
    }

    // One patch, wrapped round the picture's edges: its rank at the middle falling to a third of it at a rim
    // made ragged by the angle.
    static void Splash(float[] order, float[] fresh, int size, float cx, float cy, float r, float rank, Random rnd)
    {
        Span<float> lobes = stackalloc float[6];
        for (int k = 0; k < lobes.Length; k++) lobes[k] = 0.75f + 0.5f * rnd.NextSingle();
        int reach = (int)MathF.Ceiling(r * 1.3f);
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                float ang = (MathF.Atan2(dy, dx) / MathF.Tau + 1f) * lobes.Length;
                int k0 = (int)ang % lobes.Length;
                float t = ang - MathF.Floor(ang);
                float edge = r * (lobes[k0] + (lobes[(k0 + 1) % lobes.Length] - lobes[k0]) * t);
                float d = MathF.Sqrt(dx * dx + dy * dy) / MathF.Max(edge, 0.5f);
                if (d > 1f) continue;
                int px = (((int)cx + dx) % size + size) % size, py = (((int)cy + dy) % size + size) % size;
                int p = py * size + px;
                order[p] = MathF.Max(order[p], rank * (0.35f + 0.65f * (1f - d)));
                fresh[p] = MathF.Max(fresh[p], 1f - d);
            }
    }

}
