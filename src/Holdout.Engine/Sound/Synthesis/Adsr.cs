namespace Holdout.Engine.Sound.Synthesis;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0..1). The note is held for
/// <c>holdSeconds</c> from its start, then released from wherever the envelope is at that moment.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit: a fast rise and a fall to nothing (shots, clicks, thumps).</summary>
    public static Adsr Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    public float GainAt(float t, float holdSeconds)
    {
        if (t < 0f) return 0f;
        if (t < holdSeconds) return HeldGain(t);
        float fromLevel = HeldGain(holdSeconds);
        if (Release <= 0f) return 0f;
        float r = (t - holdSeconds) / Release;
        return r >= 1f ? 0f : fromLevel * (1f - r);
    }

    float HeldGain(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Math.Clamp(Sustain, 0f, 1f);
    }

    /// <summary>Length of a note held for <paramref name="holdSeconds"/>, release included.</summary>
    public float Length(float holdSeconds) => holdSeconds + Math.Max(0f, Release);

    /// <summary>Multiplies the buffer by the envelope of a note held to its last sample.</summary>
    public void Apply(Span<float> buf, int sampleRate) => Apply(buf, sampleRate, (float)buf.Length / sampleRate);

    /// <summary>Multiplies the buffer by the envelope of a note that starts at its first sample.</summary>
    public void Apply(Span<float> buf, int sampleRate, float holdSeconds)
    {
        float inv = 1f / sampleRate;
        for (int i = 0; i < buf.Length; i++) buf[i] *= GainAt(i * inv, holdSeconds);
    }
}
