namespace Holdout.Game.Content.Art;

/// <summary>The small sums the pictures painted in code share: a seeded value per texel, and a channel's byte.</summary>
static class TexelMath
{
    /// <summary>A value in [0, 1] fixed by the seed and the texel, the same on every run.</summary>
    public static float Hash(int seed, int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2246822519u);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }

    /// <summary>A channel value on the 0-255 scale, rounded and held to a byte.</summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);
}
