namespace Holdout.Engine.Sound.Synthesis;

/// <summary>Putting layers together: sums with gain and offset, levels, fades, and the final clip.</summary>
public static class Mix
{
    /// <summary>Adds <paramref name="src"/> × <paramref name="gain"/> into <paramref name="dst"/> from frame <paramref name="offset"/> (what falls outside is dropped).</summary>
    public static void Add(Span<float> dst, ReadOnlySpan<float> src, float gain = 1f, int offset = 0)
    {
        int from = Math.Max(0, -offset);
        int to = Math.Min(src.Length, dst.Length - offset);
        for (int i = from; i < to; i++) dst[i + offset] += src[i] * gain;
    }

    public static void Gain(Span<float> buf, float gain)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] *= gain;
    }

    /// <summary>Multiplies sample by sample (an envelope or a ring modulator).</summary>
    public static void Multiply(Span<float> buf, ReadOnlySpan<float> by)
    {
        int n = Math.Min(buf.Length, by.Length);
        for (int i = 0; i < n; i++) buf[i] *= by[i];
        for (int i = n; i < buf.Length; i++) buf[i] = 0f;
    }

    public static float Peak(ReadOnlySpan<float> buf)
    {
        float peak = 0f;
        foreach (var x in buf)
        {
            float a = MathF.Abs(x);
            if (a > peak) peak = a;
        }
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> buf, float peak = 0.9f)
    {
        float p = Peak(buf);
        if (p <= 1e-9f || !float.IsFinite(p)) return;
        Gain(buf, Math.Clamp(peak, 0f, 1f) / p);
    }

    public static void FadeIn(Span<float> buf, int frames)
    {
        frames = Math.Min(frames, buf.Length);
        for (int i = 0; i < frames; i++) buf[i] *= (float)i / frames;
    }

    /// <summary>Ramps the last frames to zero, so a cut never clicks.</summary>
    public static void FadeOut(Span<float> buf, int frames)
    {
        frames = Math.Min(frames, buf.Length);
        int start = buf.Length - frames;
        for (int i = 0; i < frames; i++) buf[start + i] *= (float)(frames - 1 - i) / frames;
    }

    /// <summary>The finished sound as a clip, every sample clamped into −1..1 (and a stray NaN made silent).</summary>
    public static AudioClip ToClip(string name, ReadOnlySpan<float> buf, int sampleRate)
    {
        var samples = new float[buf.Length];
        for (int i = 0; i < buf.Length; i++)
            samples[i] = float.IsNaN(buf[i]) ? 0f : Math.Clamp(buf[i], -1f, 1f);
        return new AudioClip(name, samples, sampleRate);
    }
}
