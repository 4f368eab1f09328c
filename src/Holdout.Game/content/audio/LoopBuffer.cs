using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Game.Content.Audio;

/// <summary>
/// A piece of music that repeats without a seam: notes that run past the end carry on from the start,
/// filters and echoes run round the loop until their state meets itself, and steady tones are tuned to a
/// whole number of cycles per loop.
/// </summary>
sealed class LoopBuffer
{
    public const int Rate = 22050;

    public LoopBuffer(float beats, float bpm)
    {
        Bpm = bpm;
        Samples = new float[(int)MathF.Round(beats * 60f / bpm * Rate)];
    }

    LoopBuffer(int frames, float bpm)
    {
        Bpm = bpm;
        Samples = new float[frames];
    }

    /// <summary>An empty layer of the same length, to be shaped on its own and mixed in.</summary>
    public LoopBuffer NewLayer() => new(Frames, Bpm);

    public void Mix(LoopBuffer layer, float gain) => Holdout.Engine.Sound.Synthesis.Mix.Add(Samples, layer.Samples, gain);

    /// <summary>Noise over the whole loop (white: it has no end to meet its start).</summary>
    public void Noise(int seed, float gain) =>
        Holdout.Engine.Sound.Synthesis.Mix.Add(Samples, Holdout.Engine.Sound.Synthesis.Noise.Generate(NoiseColor.White, Frames, seed), gain);

    public float[] Samples { get; }
    public float Bpm { get; }
    public int Frames => Samples.Length;
    public float Seconds => (float)Frames / Rate;
    public float Beat => 60f / Bpm;

    /// <summary>The nearest frequency that fits a whole number of cycles into the loop (at least one).</summary>
    public float Snap(float hz) => MathF.Max(1f, MathF.Round(hz * Seconds)) / Seconds;

    /// <summary>Adds a note starting <paramref name="atSeconds"/> in; whatever runs past the end wraps to the start.</summary>
    public void Add(ReadOnlySpan<float> note, float gain, float atSeconds)
    {
        int n = Frames;
        int start = ((int)MathF.Round(atSeconds * Rate) % n + n) % n;
        for (int i = 0; i < note.Length; i++)
        {
            int k = start + i;
            if (k >= n) k -= n * (k / n);
            Samples[k] += note[i] * gain;
        }
    }

    public void Add(SynthBuffer note, float gain, float atSeconds) => Add(note.Samples, gain, atSeconds);

    /// <summary>A tone held over the whole loop, its pitch snapped so the end meets the start.</summary>
    public void Drone(Waveform wave, float hz, float gain, float phase = 0f) =>
        Holdout.Engine.Sound.Synthesis.Mix.Add(Samples, Oscillator.Generate(wave, Frames, Rate, Snap(hz), 1f, 0.5f, phase), gain);

    /// <summary>Multiplies by a slow swell of <paramref name="cycles"/> whole cycles per loop between <paramref name="low"/> and 1.</summary>
    public static void Swell(Span<float> buf, int cycles, float low, float phase = 0f)
    {
        float k = 2f * MathF.PI * cycles / buf.Length;
        for (int i = 0; i < buf.Length; i++)
            buf[i] *= low + (1f - low) * (0.5f - 0.5f * MathF.Cos(k * i + phase * 2f * MathF.PI));
    }

    /// <summary>Runs a filter twice round the loop and keeps the second pass, so its state at the start is the end's.</summary>
    public static void FilterRound(float[] buf, FilterKind kind, float hz, float q = 0.7071f)
    {
        var f = new Biquad(kind, hz, q, Rate);
        for (int i = 0; i < buf.Length; i++) f.Process(buf[i]);
        f.Process(buf);
    }

    public static void OnePoleRound(float[] buf, FilterKind kind, float hz)
    {
        var f = new OnePole(kind, hz, Rate);
        for (int i = 0; i < buf.Length; i++) f.Process(buf[i]);
        f.Process(buf);
    }

    /// <summary>A feedback echo round the loop (a cheap room for the dark).</summary>
    public void Echo(float delaySeconds, float feedback, float wet)
    {
        int n = Frames, d = Math.Clamp((int)(delaySeconds * Rate), 1, n - 1);
        var dry = (float[])Samples.Clone();
        var y = (float[])Samples.Clone();
        for (int pass = 0; pass < 3; pass++)
            for (int i = 0; i < n; i++)
            {
                int j = i - d;
                if (j < 0) j += n;
                y[i] = dry[i] + feedback * y[j];
            }
        for (int i = 0; i < n; i++) Samples[i] = dry[i] + (y[i] - dry[i]) * wet;
    }

    /// <summary>The finished loop: no rumble below hearing, no DC, peaks at <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        FilterRound(Samples, FilterKind.HighPass, 28f);
        Holdout.Engine.Sound.Synthesis.Mix.Normalize(Samples, peak);
        return Holdout.Engine.Sound.Synthesis.Mix.ToClip(name, Samples, Rate);
    }
}
