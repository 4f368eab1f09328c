using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Engine.Assets;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Audio;

/// <summary>
/// The short cues of the menus and the finishing shot: slow-motion whooshes, the chest, the call to fight,
/// a civilian's cry and the weapon pick. Each is made from its own seed on first load.
/// </summary>
public static class CueSounds
{
    const int Rate = 44100;

    static readonly (YLSound sound, Func<AudioClip> make)[] cues =
    {
        (YLSound.SlowMo_1, () => SlowMo(5101, 1f, nameof(YLSound.SlowMo_1))),
        (YLSound.SlowMo_2, () => SlowMo(5102, 0.75f, nameof(YLSound.SlowMo_2))),
        (YLSound.OpenChest, OpenChest),
        (YLSound.OnFight, OnFight),
        (YLSound.FemaleCilivianGetHit, CivilianCry),
        (YLSound.ChooseWeapon, ChooseWeapon),
    };

    public static IEnumerable<YLSound> Sounds => cues.Select(c => c.sound);

    static readonly Lazy<AudioClip>[] made = cues.Select(c => new Lazy<AudioClip>(c.make, LazyThreadSafetyMode.ExecutionAndPublication)).ToArray();
    static int warming;

    /// <summary>
    /// Registers each cue at its path unless something else already provides it: handed out at once and made on
    /// the sound-making threads (or by its first play), so the loader's look-ups never wait.
    /// </summary>
    public static void Register()
    {
        for (int i = 0; i < cues.Length; i++)
        {
            var path = YLSoundPaths.GetPath(cues[i].sound);
            if (path == null || Resources.Contains(path)) continue;
            Resources.Register(path, AudioClip.Later(made[i]));
        }
    }

    /// <summary>Starts making every cue on the sound-making threads, once per process; each is seeded.</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) != 0) return;
        SoundMaking.Enqueue(made);
    }

    /// <summary>Time bending: a low rush of filtered noise sweeping down with a falling sub tone.</summary>
    static AudioClip SlowMo(int seed, float pitch, string name)
    {
        float len = 1.6f;
        var rush = new SynthBuffer(len, Rate)
            .Noise(NoiseColor.Pink, seed)
            .BandPass(Curve.Exponential(2400f * pitch, 180f * pitch, len), 1.4f)
            .Envelope(new Adsr(0.25f, 0.4f, 0.6f, 0.8f), 0.6f);
        var sub = new SynthBuffer(len, Rate)
            .Tone(Waveform.Sine, Curve.Exponential(110f * pitch, 38f * pitch, len))
            .Envelope(new Adsr(0.05f, 0.5f, 0.5f, 0.9f), 0.5f);
        return rush.Layer(sub, 0.6f).SoftClip(1.4f).FadeOut(0.2f).Normalize(0.8f).ToClip(name);
    }

    /// <summary>A heavy lid: a wooden knock, a hinge creak, then a bright shimmer.</summary>
    static AudioClip OpenChest()
    {
        var b = new SynthBuffer(1.4f, Rate);
        var knock = new SynthBuffer(0.25f, Rate).Noise(NoiseColor.Brown, 5201).LowPass(600f).Envelope(Adsr.Percussive(0.002f, 0.2f));
        var creak = new SynthBuffer(0.45f, Rate).Tone(Waveform.Saw, Curve.Linear(210f, 330f, 0.45f), 0.5f)
            .BandPass(900f, 3f).Envelope(new Adsr(0.05f, 0.2f, 0.5f, 0.15f), 0.3f);
        b.Layer(knock, 0.9f).Layer(creak, 0.35f, 0.08f);
        float[] notes = { 1046.5f, 1318.5f, 1568f, 2093f };
        for (int i = 0; i < notes.Length; i++)
        {
            var ping = new SynthBuffer(0.7f, Rate).Tone(Waveform.Sine, notes[i]).Tone(Waveform.Sine, notes[i] * 2.01f, 0.3f)
                .Envelope(Adsr.Percussive(0.004f, 0.6f));
            b.Layer(ping, 0.22f, 0.5f + i * 0.07f);
        }
        return b.FadeOut(0.1f).Normalize(0.85f).ToClip(nameof(YLSound.OpenChest));
    }

    /// <summary>The call to arms: two war-drum hits and a rising brass-like stab.</summary>
    static AudioClip OnFight()
    {
        var b = new SynthBuffer(1.5f, Rate);
        for (int i = 0; i < 2; i++)
        {
            var drum = new SynthBuffer(0.5f, Rate).Tone(Waveform.Sine, Curve.Exponential(120f, 45f, 0.35f))
                .Layer(new SynthBuffer(0.5f, Rate).Noise(NoiseColor.Pink, 5301 + i).LowPass(900f), 0.4f)
                .Envelope(Adsr.Percussive(0.003f, 0.45f));
            b.Layer(drum, 0.9f, i * 0.22f);
        }
        var stab = new SynthBuffer(1f, Rate)
            .Tone(Waveform.Saw, Curve.Exponential(146.8f, 220f, 0.25f), 0.5f)
            .Tone(Waveform.Saw, Curve.Exponential(147.6f, 221.3f, 0.25f), 0.5f)
            .LowPass(Curve.Exponential(600f, 2600f, 0.3f))
            .Envelope(new Adsr(0.03f, 0.3f, 0.6f, 0.4f), 0.5f);
        return b.Layer(stab, 0.5f, 0.45f).SoftClip(1.3f).FadeOut(0.1f).Normalize(0.85f).ToClip(nameof(YLSound.OnFight));
    }

    /// <summary>A short high cry: a voiced tone through an "a" to "e" formant glide.</summary>
    static AudioClip CivilianCry()
    {
        float len = 0.6f;
        var b = new SynthBuffer(len, Rate)
            .Tone(Waveform.Saw, Curve.Exponential(520f, 340f, len), 0.7f)
            .Noise(NoiseColor.White, 5401, 0.08f)
            .Formant(Vowel.A, Vowel.E, 0.35f, 9f, 1.25f)
            .Envelope(new Adsr(0.02f, 0.15f, 0.7f, 0.25f), 0.3f);
        return b.SoftClip(1.2f).FadeOut(0.05f).Normalize(0.8f).ToClip(nameof(YLSound.FemaleCilivianGetHit));
    }

    /// <summary>Picking a weapon: a metallic slide and a firm click.</summary>
    static AudioClip ChooseWeapon()
    {
        var slide = new SynthBuffer(0.22f, Rate).Noise(NoiseColor.White, 5501).BandPass(Curve.Exponential(2500f, 5200f, 0.2f), 2f)
            .Envelope(new Adsr(0.01f, 0.12f, 0.3f, 0.06f), 0.12f);
        var click = new SynthBuffer(0.12f, Rate).Noise(NoiseColor.White, 5502).HighPass(1800f)
            .Envelope(Adsr.Percussive(0.001f, 0.05f))
            .Layer(new SynthBuffer(0.12f, Rate).Tone(Waveform.Square, 1900f, 0.3f).Envelope(Adsr.Percussive(0.001f, 0.03f)));
        return new SynthBuffer(0.4f, Rate).Layer(slide, 0.6f).Layer(click, 0.9f, 0.2f).Normalize(0.8f).ToClip(nameof(YLSound.ChooseWeapon));
    }
}
