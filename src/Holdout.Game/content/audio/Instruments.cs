using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Game.Content.Audio;

/// <summary>The few voices the themes are played on, each a short buffer at the loop rate.</summary>
static class Instruments
{
    const int Rate = LoopBuffer.Rate;

    /// <summary>A deep drum: a sine falling in pitch under a soft noise thud.</summary>
    public static SynthBuffer Drum(int seed, float fromHz = 90f, float toHz = 38f, float decay = 0.9f)
    {
        var hit = new SynthBuffer(decay + 0.05f, Rate).Tone(Waveform.Sine, Curve.Exponential(fromHz, toHz, 0.18f))
            .Envelope(Adsr.Percussive(0.003f, decay));
        var thud = new SynthBuffer(0.12f, Rate).Noise(NoiseColor.Brown, seed).LowPass(400f).Envelope(Adsr.Percussive(0.002f, 0.1f));
        return hit.Layer(thud, 0.5f).SoftClip(1.4f);
    }

    /// <summary>A struck pipe or girder: inharmonic partials with their own decays.</summary>
    public static SynthBuffer Metal(int seed, float hz, float seconds = 2.5f)
    {
        var b = new SynthBuffer(seconds, Rate);
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.4f, 8.93f];
        var rnd = new SynthRandom(seed);
        for (int i = 0; i < ratios.Length; i++)
        {
            var p = new SynthBuffer(seconds, Rate).Tone(Waveform.Sine, hz * ratios[i] * (1f + rnd.Range(-0.01f, 0.01f)), phase: rnd.NextFloat())
                .Envelope(Adsr.Percussive(0.002f, seconds / (1f + i * 0.9f)));
            b.Layer(p, 0.5f / (1f + i * 0.6f));
        }
        var click = new SynthBuffer(0.03f, Rate).Noise(NoiseColor.White, seed).HighPass(2000f).Envelope(Adsr.Percussive(0.001f, 0.025f));
        return b.Layer(click, 0.3f);
    }

    /// <summary>A dark pad note: two detuned saws through a low-pass, slow in and out (the drones carry the low end).</summary>
    public static SynthBuffer Pad(int seed, float hz, float seconds, float cutoff = 900f)
    {
        var rnd = new SynthRandom(seed);
        return new SynthBuffer(seconds, Rate)
            .Tone(Waveform.Saw, hz * 0.996f, 0.5f, phase: rnd.NextFloat())
            .Tone(Waveform.Saw, hz * 1.004f, 0.5f, phase: rnd.NextFloat())
            .LowPass(cutoff)
            .Envelope(new Adsr(seconds * 0.4f, seconds * 0.2f, 0.8f, seconds * 0.35f), seconds * 0.65f);
    }

    /// <summary>A glassy tone with a slight upward bend, high over the pads.</summary>
    public static SynthBuffer Glass(int seed, float hz, float seconds)
    {
        var rnd = new SynthRandom(seed);
        return new SynthBuffer(seconds, Rate)
            .Tone(Waveform.Sine, Curve.Linear(hz, hz * 1.012f, seconds), 0.7f, phase: rnd.NextFloat())
            .Tone(Waveform.Sine, Curve.Linear(hz * 2.01f, hz * 2.03f, seconds), 0.2f, phase: rnd.NextFloat())
            .Envelope(new Adsr(seconds * 0.3f, seconds * 0.3f, 0.6f, seconds * 0.4f), seconds * 0.6f);
    }

    /// <summary>A plucked bass: a saw whose brightness closes fast.</summary>
    public static SynthBuffer Pulse(int seed, float hz, float seconds, float bright = 1800f)
    {
        var rnd = new SynthRandom(seed);
        return new SynthBuffer(seconds, Rate)
            .Tone(Waveform.Saw, hz, 0.6f, phase: rnd.NextFloat())
            .Tone(Waveform.Square, hz * 0.5f, 0.3f, pulseWidth: 0.3f, phase: rnd.NextFloat())
            .LowPass(Curve.Exponential(bright, 180f, seconds * 0.8f), 2.2f)
            .Envelope(Adsr.Percussive(0.004f, seconds));
    }

    /// <summary>A tight tick of noise.</summary>
    public static SynthBuffer Tick(int seed, float seconds = 0.05f) =>
        new SynthBuffer(seconds, Rate).Noise(NoiseColor.White, seed).HighPass(6500f).Envelope(Adsr.Percussive(0.001f, seconds));

    /// <summary>A snare-like crack: a noise burst over a short tone.</summary>
    public static SynthBuffer Crack(int seed) =>
        new SynthBuffer(0.25f, Rate).Noise(NoiseColor.White, seed, 0.8f).BandPass(2200f, 0.8f)
            .Tone(Waveform.Triangle, Curve.Exponential(230f, 160f, 0.05f), 0.5f)
            .Envelope(Adsr.Percussive(0.001f, 0.2f));

    /// <summary>A clear bell for melodies.</summary>
    public static SynthBuffer Bell(int seed, float hz, float seconds = 2f)
    {
        var rnd = new SynthRandom(seed);
        var b = new SynthBuffer(seconds, Rate).Tone(Waveform.Sine, hz, 0.6f, phase: rnd.NextFloat()).Envelope(Adsr.Percussive(0.003f, seconds));
        var over = new SynthBuffer(seconds * 0.5f, Rate).Tone(Waveform.Sine, hz * 2.4f, 0.3f, phase: rnd.NextFloat()).Envelope(Adsr.Percussive(0.002f, seconds * 0.4f));
        return b.Layer(over);
    }

    /// <summary>Equal-tempered frequency of a note <paramref name="semitones"/> from A 440.</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);
}
