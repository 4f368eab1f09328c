/*
 * Builds one shared white 64×64 picture when the type is initialised; the round shape lives in the
 * alpha alone.
 */
using Holdout.Engine.Rendering;

namespace Holdout.Raylib.Rendering;

/// <summary>The round, soft-edged spot drawn for billboards and particles without a sprite.</summary>
static class SoftSpot
{
    public static readonly ImageData Image = Make(64);

    static ImageData Make(int size)
    {
        var img = new ImageData(size, size) { Name = "soft spot" };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep flattens the fade at centre and rim: 0.25 becomes about 0.16, 0.5
                // stays. Corners, at distance 1.41, were clamped to 0.
                a = a * a * (3 - 2 * a);
                img.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        return img;
    }
}
