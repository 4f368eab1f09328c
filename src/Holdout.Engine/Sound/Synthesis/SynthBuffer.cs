namespace Holdout.Engine.Sound.Synthesis;

/// <summary>
/// A mono buffer to build a sound in, step by step:
/// <code>
/// new SynthBuffer(0.4f).Noise(NoiseColor.White, seed: 7).LowPass(Curve.Exponential(9000, 500, 0.3f))
///     .Envelope(Adsr.Percussive(0.002f, 0.3f)).Layer(thump, 0.8f).SoftClip(2f).Normalize().ToClip("Shot");
/// </code>
/// Every step works in place and returns the buffer. The same calls with the same seeds give the same samples.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultSampleRate = 44100;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        Samples = new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))];
    }

    public SynthBuffer(float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        Samples = samples;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Frames => Samples.Length;
    public float Seconds => (float)Samples.Length / SampleRate;

    int FramesOf(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public SynthBuffer Noise(NoiseColor color, int seed, float gain = 1f)
    {
        Mix.Add(Samples, Synthesis.Noise.Generate(color, Frames, seed), gain);
        return this;
    }

    public SynthBuffer Tone(Waveform wave, Curve frequency, float gain = 1f, float pulseWidth = 0.5f, float phase = 0f)
    {
        Mix.Add(Samples, Oscillator.Generate(wave, Frames, SampleRate, frequency, 1f, pulseWidth, phase), gain);
        return this;
    }

    /// <summary>Adds another buffer (of the same rate) starting <paramref name="atSeconds"/> in.</summary>
    public SynthBuffer Layer(SynthBuffer other, float gain = 1f, float atSeconds = 0f)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("Layers must share a sample rate.", nameof(other));
        Mix.Add(Samples, other.Samples, gain, FramesOf(atSeconds));
        return this;
    }

    /// <summary>Shapes the whole buffer with the envelope; held to the end unless <paramref name="holdSeconds"/> is given.</summary>
    public SynthBuffer Envelope(Adsr env, float? holdSeconds = null)
    {
        env.Apply(Samples, SampleRate, holdSeconds ?? Seconds);
        return this;
    }

    public SynthBuffer Filter(FilterKind kind, Curve frequency, float q = 0.7071f)
    {
        Biquad.Sweep(Samples, kind, frequency, q, SampleRate);
        return this;
    }

    public SynthBuffer LowPass(Curve cutoff, float q = 0.7071f) => Filter(FilterKind.LowPass, cutoff, q);
    public SynthBuffer HighPass(Curve cutoff, float q = 0.7071f) => Filter(FilterKind.HighPass, cutoff, q);
    public SynthBuffer BandPass(Curve centre, float q = 1f) => Filter(FilterKind.BandPass, centre, q);

    /// <summary>The gentle one-pole filter, for a soft darkening or thinning.</summary>
    public SynthBuffer OnePole(FilterKind kind, float cutoff)
    {
        new OnePole(kind, cutoff, SampleRate).Process(Samples);
        return this;
    }

    public SynthBuffer Formant(Vowel from, Vowel to, float glideSeconds, float q = 8f, float shift = 1f)
    {
        FormantFilter.Process(Samples, SampleRate, from, to, glideSeconds, q, shift);
        return this;
    }

    public SynthBuffer SoftClip(float drive) { Distortion.SoftClip(Samples, drive); return this; }
    public SynthBuffer HardClip(float threshold) { Distortion.HardClip(Samples, threshold); return this; }
    public SynthBuffer BitCrush(int bits, int hold = 1) { Distortion.BitCrush(Samples, bits, hold); return this; }
    public SynthBuffer Gain(float gain) { Mix.Gain(Samples, gain); return this; }
    public SynthBuffer Normalize(float peak = 0.9f) { Mix.Normalize(Samples, peak); return this; }
    public SynthBuffer FadeIn(float seconds) { Mix.FadeIn(Samples, FramesOf(seconds)); return this; }
    public SynthBuffer FadeOut(float seconds) { Mix.FadeOut(Samples, FramesOf(seconds)); return this; }

    public AudioClip ToClip(string name) => Mix.ToClip(name, Samples, SampleRate);
}
