namespace Holdout.Engine.Sound.Synthesis;

/// <summary>
/// A two-pole filter (−12 dB per octave) after the well-known audio-EQ cookbook formulas; <c>q</c> sets the
/// resonance (0.707 is flat, higher rings). The band-pass has 0 dB at its centre.
/// </summary>
public struct Biquad
{
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public Biquad(FilterKind kind, float frequency, float q, int sampleRate)
    {
        b0 = b1 = b2 = a1 = a2 = 0;
        x1 = x2 = y1 = y2 = 0;
        Set(kind, frequency, q, sampleRate);
    }

    /// <summary>Re-tunes the filter and keeps its state, so a sweep stays smooth.</summary>
    public void Set(FilterKind kind, float frequency, float q, int sampleRate)
    {
        float f = Math.Clamp(frequency, 1f, sampleRate * 0.49f);
        q = Math.Max(q, 0.05f);
        float w = 2f * MathF.PI * f / sampleRate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
        float nb0, nb1, nb2;
        switch (kind)
        {
            case FilterKind.LowPass: nb1 = 1f - cos; nb0 = nb2 = nb1 * 0.5f; break;
            case FilterKind.HighPass: nb1 = -(1f + cos); nb0 = nb2 = -nb1 * 0.5f; break;
            default: nb0 = alpha; nb1 = 0f; nb2 = -alpha; break;
        }
        float a0 = 1f + alpha;
        b0 = nb0 / a0; b1 = nb1 / a0; b2 = nb2 / a0;
        a1 = -2f * cos / a0; a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        if (!float.IsFinite(y)) y = 0f;   // a wild re-tune must not poison the rest of the sound
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    public void Process(Span<float> buf)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = Process(buf[i]);
    }

    /// <summary>Filters with a frequency that follows <paramref name="frequency"/>, re-tuned every 32 samples.</summary>
    public static void Sweep(Span<float> buf, FilterKind kind, Curve frequency, float q, int sampleRate)
    {
        var f = new Biquad(kind, frequency.ValueAt(0f), q, sampleRate);
        const int Block = 32;
        for (int start = 0; start < buf.Length; start += Block)
        {
            f.Set(kind, frequency.ValueAt((float)start / sampleRate), q, sampleRate);
            f.Process(buf.Slice(start, Math.Min(Block, buf.Length - start)));
        }
    }
}
