namespace Holdout.Engine.Sound.Synthesis;

/// <summary>
/// Tones with a pitch that follows a <see cref="Curve"/>. Saw and square are band-limited with PolyBLEP
/// corrections at their jumps, so high notes and fast pitch drops do not alias into whistles.
/// </summary>
public static class Oscillator
{
    /// <param name="pulseWidth">Share of each square cycle spent high (0.5 is a plain square).</param>
    /// <param name="phase">Starting phase in cycles (0..1); detuned layers start apart so they do not click together.</param>
    public static float[] Generate(Waveform wave, int frames, int sampleRate, Curve frequency,
        float amplitude = 1f, float pulseWidth = 0.5f, float phase = 0f)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var buf = new float[Math.Max(0, frames)];
        pulseWidth = Math.Clamp(pulseWidth, 0.01f, 0.99f);
        double p = phase - Math.Floor(phase);
        float invRate = 1f / sampleRate;
        for (int i = 0; i < buf.Length; i++)
        {
            float f = Math.Clamp(frequency.ValueAt(i * invRate), 0f, sampleRate * 0.5f);
            float dt = f * invRate;
            float t = (float)p;
            float v = wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * t),
                Waveform.Saw => 2f * t - 1f - PolyBlep(t, dt),
                Waveform.Square => Square(t, dt, pulseWidth),
                _ => 1f - 4f * MathF.Abs(t - 0.5f),   // triangle: 1 at 0, −1 at half a cycle
            };
            buf[i] = Math.Clamp(v * amplitude, -1f, 1f);
            p += dt;
            if (p >= 1.0) p -= Math.Floor(p);
        }
        return buf;
    }

    static float Square(float t, float dt, float width)
    {
        float v = t < width ? 1f : -1f;
        v += PolyBlep(t, dt);
        float t2 = t - width;
        if (t2 < 0f) t2 += 1f;
        v -= PolyBlep(t2, dt);
        return v;
    }

    // The residual that rounds a unit jump at phase 0 over one sample on each side.
    static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
