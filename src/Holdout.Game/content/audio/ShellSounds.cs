using Holdout.Engine.Assets;
using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Data;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.Audio;

/// <summary>The shell's sounds: the button click, the win and loss jingles, and the main theme under the kit's name.</summary>
public static class ShellSounds
{
    const int Rate = 44100;

    public static void Register()
    {
        Lazy(KitMusic.Button, Click);
        Lazy(KitMusic.Win, Win);
        Lazy(KitMusic.Lost, Lost);
        var theme = YLSoundPaths.GetPath(YLSound.MainTheme);
        if (theme != null) Lazy(KitMusic.MainTheme, () => Resources.Load<AudioClip>(theme)!);
    }

    static void Lazy(string path, Func<AudioClip> make)
    {
        if (!Resources.Contains(path)) Resources.RegisterLazy(path, make);
    }

    /// <summary>A short dry tick with a little body under it.</summary>
    static AudioClip Click()
    {
        var tick = new SynthBuffer(0.08f, Rate).Noise(NoiseColor.White, 6101).BandPass(3200f, 2f).Envelope(Adsr.Percussive(0.001f, 0.03f));
        var body = new SynthBuffer(0.08f, Rate).Tone(Waveform.Sine, Curve.Exponential(900f, 420f, 0.05f)).Envelope(Adsr.Percussive(0.001f, 0.05f));
        return new SynthBuffer(0.1f, Rate).Layer(tick, 0.6f).Layer(body, 0.7f).Normalize(0.7f).ToClip("Button");
    }

    /// <summary>A rising minor-to-major brass line over a drum: relief more than triumph.</summary>
    static AudioClip Win()
    {
        var b = new SynthBuffer(2.2f, Rate);
        float[] notes = { 220f, 261.6f, 329.6f, 440f };
        for (int i = 0; i < notes.Length; i++)
        {
            float len = i == notes.Length - 1 ? 1.3f : 0.3f;
            var n = new SynthBuffer(len, Rate)
                .Tone(Waveform.Saw, notes[i], 0.5f).Tone(Waveform.Saw, notes[i] * 1.006f, 0.5f)
                .LowPass(2200f)
                .Envelope(new Adsr(0.02f, 0.1f, 0.7f, len * 0.5f), len * 0.6f);
            b.Layer(n, 0.45f, i * 0.2f);
        }
        var drum = new SynthBuffer(0.6f, Rate).Tone(Waveform.Sine, Curve.Exponential(110f, 45f, 0.4f)).Envelope(Adsr.Percussive(0.003f, 0.5f));
        return b.Layer(drum, 0.8f, 0.6f).SoftClip(1.2f).FadeOut(0.3f).Normalize(0.8f).ToClip("Win");
    }

    /// <summary>A falling tritone on a low drone with a muffled hit: the line broke.</summary>
    static AudioClip Lost()
    {
        var b = new SynthBuffer(2.4f, Rate);
        var hit = new SynthBuffer(0.8f, Rate).Noise(NoiseColor.Brown, 6301).LowPass(400f).Envelope(Adsr.Percussive(0.004f, 0.7f));
        var drone = new SynthBuffer(2.3f, Rate).Tone(Waveform.Saw, Curve.Exponential(98f, 73.4f, 2f), 0.5f)
            .Tone(Waveform.Saw, Curve.Exponential(138.6f, 103.8f, 2f), 0.4f)
            .LowPass(Curve.Exponential(1400f, 300f, 2f))
            .Envelope(new Adsr(0.05f, 0.4f, 0.7f, 1.2f), 1.1f);
        return b.Layer(hit, 0.9f).Layer(drone, 0.6f, 0.05f).SoftClip(1.3f).FadeOut(0.4f).Normalize(0.8f).ToClip("Lost");
    }
}
