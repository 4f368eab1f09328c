/*
 * Paints two square pictures pixel by pixel, a rayed star and a cloud of overlapping discs, and
 * wraps each in a sprite. A picture is painted when its property is first read, and that sprite is
 * handed out from then on. Both painters first draw their shapes from a fixed seed, then map
 * pixels to -1..1 about the centre and turn the strongest shape at each pixel into its alpha.
 */
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>Pictures of the shot effects, drawn once in code: the muzzle star and a soft smoke puff.</summary>
public static class FxSprites
{
    static readonly Lazy<Sprite> star = new(() => new Sprite("muzzle star", Star(96, 7, 20260101)));
    static readonly Lazy<Sprite> puff = new(() => new Sprite("smoke puff", Puff(64, 77)));

    public static Sprite MuzzleStar => star.Value;
    public static Sprite SmokePuff => puff.Value;

    /// <summary>A bright core with uneven rays: white in the middle, alpha falling off along each ray.</summary>
    static ImageData Star(int size, int rays, int seed)
    {
        var img = new ImageData(size, size) { Name = "muzzle star" };
        var rnd = new Random(seed);
        var length = new float[rays];
        var angle = new float[rays];
        for (int i = 0; i < rays; i++)
        {
            length[i] = 0.55f + 0.45f * (float)rnd.NextDouble();
            // A ray drifts at most 35% of its slot, so neighbours never merge: with 7 rays they
            // stay over 33 degrees apart.
            angle[i] = (i + 0.35f * (float)rnd.NextDouble()) * MathF.Tau / rays;
        }
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                float r = MathF.Sqrt(dx * dx + dy * dy), a = MathF.Atan2(dy, dx);
                float v = MathF.Max(0f, 1f - r / 0.28f);
                for (int i = 0; i < rays; i++)
                {
                    // Wrapping the difference into -π..π keeps rays whole where Atan2 jumps from π
                    // to -π.
                    float d = MathF.Abs(MathF.IEEERemainder(a - angle[i], MathF.Tau));
                    // The half-width in radians shrinks to nothing at the tip; beyond it the width
                    // is negative and the ray is skipped before the division.
                    float width = 0.2f * (1f - r / length[i]);
                    if (width <= 0f || d > width) continue;
                    v = MathF.Max(v, (1f - d / width) * (1f - r / length[i]));
                }
                v = MathF.Min(1f, v * 1.3f);
                byte g = (byte)(255 * MathF.Min(1f, 0.75f + v * 0.25f));
                img.SetPixel(x, y, new Color32(255, g, (byte)(200 * v + 30), (byte)(v * 255)));
            }
        return img;
    }

    /// <summary>A lumpy round puff for smoke and dust.</summary>
    static ImageData Puff(int size, int seed)
    {
        var img = new ImageData(size, size) { Name = "smoke puff" };
        var rnd = new Random(seed);
        var blobs = new (float x, float y, float r)[7];
        // Centres stay within 0.3 of the middle on each axis and radii below 0.65, so no blob
        // passes 0.95 and the border stays transparent. Larger values could cut the puff off
        // square.
        for (int i = 0; i < blobs.Length; i++)
            blobs[i] = ((float)rnd.NextDouble() * 0.6f - 0.3f, (float)rnd.NextDouble() * 0.6f - 0.3f, 0.35f + (float)rnd.NextDouble() * 0.3f);
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float px = (x - c) / c, py = (y - c) / c, v = 0f;
                foreach (var (bx, by, br) in blobs)
                {
                    float d = MathF.Sqrt((px - bx) * (px - bx) + (py - by) * (py - by)) / br;
                    v = MathF.Max(v, 1f - d);
                }
                v = Math.Clamp(v * 1.4f, 0f, 1f);
                // Smoothstep softens the rim: 0.25 becomes about 0.16, while 0 and 1 stay put.
                v = v * v * (3 - 2 * v);
                img.SetPixel(x, y, new Color32(255, 255, 255, (byte)(v * 255)));
            }
        return img;
    }
}
