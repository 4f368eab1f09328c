namespace Holdout.Engine.Sound.Synthesis;

/// <summary>Shapers that add grit; each keeps samples in −1..1.</summary>
public static class Distortion
{
    /// <summary>A smooth saturation (tanh), scaled so a full-scale input stays full scale; <paramref name="drive"/> above 1 adds grit.</summary>
    public static void SoftClip(Span<float> buf, float drive)
    {
        drive = Math.Max(drive, 0.01f);
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(MathF.Tanh(buf[i] * drive) * norm, -1f, 1f);
    }

    /// <summary>Flattens everything above <paramref name="threshold"/>, then brings the level back up to full scale.</summary>
    public static void HardClip(Span<float> buf, float threshold)
    {
        threshold = Math.Clamp(threshold, 0.001f, 1f);
        for (int i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(buf[i], -threshold, threshold) / threshold;
    }

    /// <summary>Fewer levels and a held sample rate: the sound of a cheap radio or a broken speaker.</summary>
    public static void BitCrush(Span<float> buf, int bits, int hold = 1)
    {
        float steps = MathF.Pow(2f, Math.Clamp(bits, 1, 16) - 1);
        hold = Math.Max(1, hold);
        float held = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            if (i % hold == 0) held = MathF.Round(Math.Clamp(buf[i], -1f, 1f) * steps) / steps;
            buf[i] = Math.Clamp(held, -1f, 1f);
        }
    }
}
