using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Game.Content.Audio.Guns;

public static partial class GunSounds
{
    /// <summary>The shotgun's pump: back with a clack, forward with a heavier one.</summary>
    public static AudioClip Pump(string name, int seed) =>
        SoundKit.Silence(0.42f)
            .Layer(SoundKit.Scrape(900f, 1700f, 0.07f, seed, 2f), 0.6f)
            .Layer(SoundKit.Click(1500f, 0.035f, seed + 1), 0.9f, 0.06f)
            .Layer(SoundKit.Thump(150f, 90f, 0.06f, 0.2f), 0.6f, 0.06f)
            .Layer(SoundKit.Scrape(1800f, 1000f, 0.07f, seed + 2, 2f), 0.5f, 0.16f)
            .Layer(SoundKit.Click(2200f, 0.045f, seed + 3), 1f, 0.22f)
            .Layer(SoundKit.Thump(120f, 70f, 0.08f, 0.2f), 0.8f, 0.22f)
            .Normalize(0.9f).ToClip(name);

    /// <summary>One shell pushed into the tube: a short rub and a dull click.</summary>
    public static AudioClip ShellIn(string name, int seed) =>
        SoundKit.Silence(0.22f)
            .Layer(SoundKit.Scrape(2200f, 1400f, 0.05f, seed, 2.5f), 0.5f)
            .Layer(SoundKit.Click(1100f, 0.03f, seed + 1), 0.9f, 0.05f)
            .Layer(SoundKit.Thump(260f, 160f, 0.03f, 0.12f), 0.5f, 0.05f)
            .Normalize(0.75f).ToClip(name);

    /// <summary>The dry click of a trigger on an empty chamber.</summary>
    public static AudioClip DryClick(string name, int seed) =>
        SoundKit.Silence(0.12f)
            .Layer(SoundKit.Click(3800f, 0.012f, seed), 1f)
            .Layer(SoundKit.Click(5200f, 0.006f, seed + 1), 0.35f, 0.012f)
            .Normalize(0.7f).ToClip(name);

    /// <summary>The grenade launcher: a hollow tube pop and the round whooshing off.</summary>
    public static AudioClip Launch(string name, int seed) =>
        SoundKit.Silence(0.7f)
            .Layer(SoundKit.Thump(175f, 52f, 0.2f, 0.7f), 1f)
            .Layer(SoundKit.Burst(NoiseColor.Pink, seed, 0.7f, 900f, 250f, 0.16f), 0.6f)
            .Layer(SoundKit.Click(1400f, 0.03f, seed + 1), 0.4f)
            .Layer(SoundKit.Scrape(2400f, 900f, 0.35f, seed + 2, 1.5f), 0.25f, 0.08f)
            .SoftClip(1.8f).Normalize(0.9f).ToClip(name);

    /// <summary>A blast: a long roar closing from bright to dull over a deep drop, with crackle and a late echo.</summary>
    public static AudioClip Explosion(string name, int seed)
    {
        const float len = 2.6f;
        var roar = new SynthBuffer(len).Noise(NoiseColor.Brown, seed, 1.6f).Noise(NoiseColor.White, seed + 1, 0.25f)
            .LowPass(Curve.Exponential(3200f, 130f, 1.3f)).Envelope(new Adsr(0.004f, 1.9f, 0f, 0f));
        var boom = SoundKit.Thump(58f, 21f, 0.7f, len).Gain(1.4f);
        var crackle = new SynthBuffer(len).Noise(NoiseColor.White, seed + 2).BitCrush(4, 9).HighPass(Curve.Constant(1800f))
            .Envelope(new Adsr(0.05f, 1.1f, 0f, 0f)).Gain(0.12f);
        var echo = SoundKit.Burst(NoiseColor.Brown, seed + 3, len, 700f, 120f, 0.9f).Gain(0.5f);
        return SoundKit.Silence(len).Layer(roar).Layer(boom).Layer(crackle, 1f, 0.03f).Layer(echo, 1f, 0.28f)
            .SoftClip(2.4f).FadeOut(0.4f).Normalize(0.95f).ToClip(name);
    }

    /// <summary>The head-shot cue: a wet crunch and a bright ringing bell over it.</summary>
    public static AudioClip HeadShot(string name, int seed)
    {
        const float len = 0.8f;
        var crunch = new SynthBuffer(len).Noise(NoiseColor.White, seed).BandPass(Curve.Exponential(1400f, 500f, 0.06f), 2f)
            .Envelope(Adsr.Percussive(0.001f, 0.06f)).Gain(1.5f);
        var bell = new SynthBuffer(len).Tone(Waveform.Sine, Curve.Constant(1760f), 0.5f).Tone(Waveform.Sine, Curve.Constant(2637f), 0.3f)
            .Tone(Waveform.Sine, Curve.Constant(4186f), 0.12f).Envelope(Adsr.Percussive(0.002f, 0.6f));
        return SoundKit.Silence(len).Layer(crunch).Layer(SoundKit.Thump(210f, 80f, 0.08f, len), 0.7f).Layer(bell, 0.8f, 0.03f)
            .Normalize(0.85f).ToClip(name);
    }

    /// <summary>The beam gun's hum: two detuned buzzes and a crackle, made to loop without a seam.</summary>
    public static AudioClip BeamHum(string name, int seed)
    {
        var b = new SynthBuffer(1.3f).Tone(Waveform.Saw, Curve.Constant(98f), 0.4f).Tone(Waveform.Saw, Curve.Constant(98.7f), 0.4f, phase: 0.37f)
            .Tone(Waveform.Square, Curve.Constant(196f), 0.18f, pulseWidth: 0.3f).LowPass(Curve.Constant(1500f))
            .Layer(new SynthBuffer(1.3f).Noise(NoiseColor.White, seed).BandPass(Curve.Constant(3200f), 4f).Gain(0.3f))
            .SoftClip(1.5f).Normalize(0.6f);
        return Mix.ToClip(name, SoundKit.Looped(b, 0.1f), b.SampleRate);
    }
}
