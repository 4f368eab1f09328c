using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Audio;

/// <summary>What the dead sound like: formant-shaped buzz and breath, a rattle in the throat, detuned against itself.</summary>
static class ZombieVoices
{
    /// <summary>A groan: the pitch sliding from <paramref name="fromHz"/> to <paramref name="toHz"/>, the mouth from one vowel to another.</summary>
    public static SynthBuffer Groan(int seed, float seconds, float fromHz, float toHz, Vowel from, Vowel to,
        float throat = 1f, float rasp = 0.5f, float rattleHz = 26f)
    {
        var rnd = new SynthRandom(seed);
        var b = new SynthBuffer(seconds)
            .Tone(Waveform.Saw, Curve.Exponential(fromHz, toHz, seconds), 0.55f, phase: rnd.NextFloat())
            .Tone(Waveform.Saw, Curve.Exponential(fromHz * 1.017f, toHz * 0.985f, seconds), 0.4f, phase: rnd.NextFloat())
            .Tone(Waveform.Square, Curve.Exponential(fromHz * 0.5f, toHz * 0.5f, seconds), 0.2f, pulseWidth: 0.2f, phase: rnd.NextFloat())
            .Noise(NoiseColor.Pink, seed, rasp);
        Mix.Multiply(b.Samples, Rattle(b.Frames, b.SampleRate, seed + 1, rattleHz, 0.8f));
        return b.Formant(from, to, seconds * 0.8f, q: 7f, shift: throat)
            .Envelope(new Adsr(0.08f + rnd.Range(0f, 0.1f), 0.2f, 0.8f, seconds * 0.35f), seconds * 0.65f)
            .SoftClip(2.2f)
            .OnePole(FilterKind.HighPass, 70f);
    }

    /// <summary>A gain that shudders at about <paramref name="hz"/>: the wet flutter of a ruined throat.</summary>
    static float[] Rattle(int frames, int rate, int seed, float hz, float depth)
    {
        var n = Noise.Generate(NoiseColor.White, frames, seed);
        var lp = new Biquad(FilterKind.LowPass, hz, 0.9f, rate);
        lp.Process(n);
        Mix.Normalize(n, 1f);
        for (int i = 0; i < n.Length; i++) n[i] = MathF.Max(0f, 1f - depth + depth * (0.5f + n[i]));
        return n;
    }

    public static AudioClip Spawn(int variant) => variant switch
    {
        1 => Groan(5001, 1.5f, 95f, 72f, Vowel.O, Vowel.A).Normalize(0.85f).ToClip(nameof(YLSound.ZombieSpawn1)),
        2 => Groan(5002, 1.2f, 120f, 88f, Vowel.A, Vowel.U, throat: 0.9f, rasp: 0.7f).Normalize(0.85f).ToClip(nameof(YLSound.ZombieSpawn2)),
        3 => Groan(5003, 1.9f, 78f, 84f, Vowel.U, Vowel.O, throat: 0.85f, rasp: 0.4f, rattleHz: 18f).Normalize(0.85f).ToClip(nameof(YLSound.ZombieSpawn3)),
        _ => Groan(5004, 1.1f, 140f, 96f, Vowel.E, Vowel.A, throat: 1.1f, rasp: 0.8f, rattleHz: 34f).Normalize(0.85f).ToClip(nameof(YLSound.ZombieSpawn4)),
    };

    /// <summary>The boomer: a huge wet throat, and bubbling underneath.</summary>
    public static AudioClip BoomerSpawn()
    {
        var b = Groan(5100, 2.2f, 58f, 46f, Vowel.O, Vowel.U, throat: 0.65f, rasp: 0.6f, rattleHz: 14f);
        b.Layer(Bubbles(5101, 2.2f, 26), 0.35f);
        return b.Normalize(0.85f).ToClip(nameof(YLSound.ZombieSpawnBoomer));
    }

    /// <summary>A dying groan that sinks and chokes off.</summary>
    public static AudioClip DieNormal()
    {
        var b = Groan(5200, 1.3f, 130f, 48f, Vowel.A, Vowel.U, throat: 0.95f, rasp: 0.6f);
        b.Layer(new SynthBuffer(0.25f).Noise(NoiseColor.Pink, 5201).BandPass(600f, 1.2f).Envelope(Adsr.Percussive(0.005f, 0.2f)), 0.5f, 1.0f);
        return b.FadeOut(0.15f).Normalize(0.85f).ToClip(nameof(YLSound.ZombieDieNormal));
    }

    /// <summary>Blown apart at close range: a wet burst, a cut-off cry, pieces landing.</summary>
    public static AudioClip DieBySpread()
    {
        var b = new SynthBuffer(1.1f);
        b.Layer(Splat(5300, 0.5f), 0.9f);
        b.Layer(Groan(5301, 0.35f, 210f, 120f, Vowel.A, Vowel.E, throat: 1.2f, rasp: 0.9f), 0.55f, 0.02f);
        var rnd = new SynthRandom(5302);
        for (int i = 0; i < 4; i++) b.Layer(Splat(5310 + i, 0.12f), rnd.Range(0.2f, 0.35f), 0.45f + i * rnd.Range(0.08f, 0.14f));
        return b.FadeOut(0.05f).Normalize(0.85f).ToClip(nameof(YLSound.ZombieDieByKSG));
    }

    /// <summary>The boomer's blast: a deep boom, a roar of torn air, a rain of wet debris.</summary>
    public static AudioClip BoomerBlast()
    {
        var b = new SynthBuffer(2.4f);
        b.Tone(Waveform.Sine, Curve.Exponential(75f, 28f, 0.6f), 0.9f).Envelope(Adsr.Percussive(0.004f, 1.6f));
        var roar = new SynthBuffer(2f).Noise(NoiseColor.White, 5401).LowPass(Curve.Exponential(6000f, 180f, 1.2f), 0.9f)
            .Envelope(Adsr.Percussive(0.003f, 1.8f));
        b.Layer(roar, 0.8f);
        b.Layer(Splat(5402, 0.6f), 0.6f, 0.02f);
        var rnd = new SynthRandom(5403);
        for (int i = 0; i < 7; i++) b.Layer(Splat(5410 + i, 0.1f), rnd.Range(0.1f, 0.25f), rnd.Range(0.5f, 1.9f));
        return b.SoftClip(2.5f).OnePole(FilterKind.HighPass, 25f).FadeOut(0.2f).Normalize(0.9f).ToClip(nameof(YLSound.Boomer_Die));
    }

    /// <summary>A wet impact: a noise burst through a falling band, quick to die.</summary>
    public static SynthBuffer Splat(int seed, float seconds) =>
        new SynthBuffer(seconds).Noise(NoiseColor.Pink, seed)
            .BandPass(Curve.Exponential(1800f, 300f, seconds * 0.6f), 1.4f)
            .Envelope(Adsr.Percussive(0.002f, seconds));

    /// <summary>Gurgles: short rising blips scattered through a buffer.</summary>
    static SynthBuffer Bubbles(int seed, float seconds, int count)
    {
        var b = new SynthBuffer(seconds);
        var rnd = new SynthRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float hz = rnd.Range(180f, 420f), len = rnd.Range(0.03f, 0.08f);
            var blip = new SynthBuffer(len).Tone(Waveform.Sine, Curve.Exponential(hz, hz * 1.8f, len)).Envelope(Adsr.Percussive(0.004f, len));
            b.Layer(blip, rnd.Range(0.3f, 0.8f), rnd.Range(0f, seconds - len));
        }
        return b;
    }
}
