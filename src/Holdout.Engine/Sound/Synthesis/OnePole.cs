/*
 * Runs a one-pole recursive filter whose low-pass state follows the input, with high-pass output
 * taken as the input minus that state.
 */
namespace Holdout.Engine.Sound.Synthesis;

/// <summary>The gentlest filter (−6 dB per octave): darkens or thins a sound without ringing.</summary>
public struct OnePole
{
    /// <summary>
    /// State carries over between calls, so one instance belongs to one continuous signal.
    /// </summary>
    float a, z;
    bool highPass;

    public OnePole(FilterKind kind, float cutoff, int sampleRate)
    {
        if (kind == FilterKind.BandPass) throw new ArgumentException("A one-pole filter is low- or high-pass.", nameof(kind));
        highPass = kind == FilterKind.HighPass;
        a = 0; z = 0;
        SetCutoff(cutoff, sampleRate);
    }

    public void SetCutoff(float cutoff, int sampleRate)
    {
        float fc = Math.Clamp(cutoff, 1f, sampleRate * 0.49f);
        // At 1000 Hz and 44100 Hz, a is 1 - exp(-0.1425), about 0.133: each sample closes 13% of
        // the gap.
        a = 1f - MathF.Exp(-2f * MathF.PI * fc / sampleRate);
    }

    public float Process(float x)
    {
        z += a * (x - z);
        return highPass ? x - z : z;
    }

    public void Process(Span<float> buf)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = Process(buf[i]);
    }
}
