using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Game.Content.Audio.Guns;

/// <summary>
/// The gun sounds, made from seeds: each report is a downward-sweeping crack of noise over a thump whose pitch
/// drops, a muffled tail and the clack of the action, with a late, darker copy for the street's echo.
/// Handling sounds are clicks, scrapes and knocks.
/// </summary>
public static partial class GunSounds
{
    public static readonly ShotVoice Glock = new(0.5f, 301, 3300f, 1400f, 1.2f, 0.05f, 170f, 62f, 0.08f, 0.55f, 0.2f, 950f, 2700f, 0.28f, 1.7f, 0.82f);
    public static readonly ShotVoice P90 = new(0.36f, 502, 4300f, 2100f, 1.5f, 0.035f, 150f, 72f, 0.055f, 0.42f, 0.14f, 1400f, 3500f, 0.22f, 1.5f, 0.8f);
    public static readonly ShotVoice M4A1 = new(0.62f, 1001, 2600f, 900f, 1f, 0.065f, 115f, 42f, 0.12f, 0.8f, 0.32f, 720f, 1900f, 0.16f, 2.1f, 0.88f);
    public static readonly ShotVoice AK47 = new(0.72f, 2701, 1900f, 600f, 0.9f, 0.085f, 86f, 34f, 0.15f, 1f, 0.42f, 520f, 1350f, 0.22f, 2.7f, 0.9f);
    public static readonly ShotVoice KSG = new(1.15f, 4401, 1300f, 320f, 0.8f, 0.12f, 62f, 26f, 0.26f, 1.25f, 0.7f, 380f, 880f, 0.12f, 3.1f, 0.95f);

    public static AudioClip Shot(ShotVoice v, string name)
    {
        float len = v.Seconds;
        var crack = new SynthBuffer(len).Noise(NoiseColor.White, v.Seed)
            .BandPass(Curve.Exponential(v.CrackHz, v.CrackEndHz, v.CrackDecay * 1.5f), v.CrackQ)
            .Envelope(Adsr.Percussive(0.0006f, v.CrackDecay)).Gain(2.2f);
        var tail = SoundKit.Burst(NoiseColor.Pink, v.Seed + 1, len, 4200f, v.TailCutoff, v.TailDecay).Gain(0.75f);
        var thump = SoundKit.Thump(v.ThumpHz, v.ThumpEndHz, v.ThumpDecay, len).Gain(v.ThumpGain);
        var action = SoundKit.Click(v.ActionHz, 0.035f, v.Seed + 2, len).Gain(v.ActionGain);
        var echo = SoundKit.Burst(NoiseColor.Pink, v.Seed + 3, len, 1500f, v.TailCutoff * 0.6f, v.TailDecay * 0.8f).Gain(0.22f);
        return SoundKit.Silence(len).Layer(crack).Layer(tail).Layer(thump).Layer(action, 1f, 0.004f)
            .Layer(echo, 1f, MathF.Min(0.11f, len * 0.25f))
            .SoftClip(v.Drive).FadeOut(len * 0.15f).Normalize(v.Peak).ToClip(name);
    }

    /// <summary>The magazine let go: the catch clicks and the magazine scrapes out of its well.</summary>
    public static AudioClip ClipOut(string name, int seed, float pitch) =>
        SoundKit.Silence(0.36f)
            .Layer(SoundKit.Click(2400f * pitch, 0.03f, seed), 0.8f)
            .Layer(SoundKit.Scrape(1600f * pitch, 3200f * pitch, 0.16f, seed + 1), 0.55f, 0.03f)
            .Layer(SoundKit.Thump(190f * pitch, 130f * pitch, 0.05f, 0.2f), 0.35f, 0.16f)
            .Normalize(0.75f).ToClip(name);

    /// <summary>A fresh magazine seated: a knock and the latch snapping twice.</summary>
    public static AudioClip ClipIn(string name, int seed, float pitch) =>
        SoundKit.Silence(0.3f)
            .Layer(SoundKit.Scrape(3000f * pitch, 1800f * pitch, 0.06f, seed), 0.4f)
            .Layer(SoundKit.Thump(210f * pitch, 120f * pitch, 0.06f, 0.2f), 0.7f, 0.05f)
            .Layer(SoundKit.Click(2900f * pitch, 0.025f, seed + 1), 0.9f, 0.055f)
            .Layer(SoundKit.Click(3600f * pitch, 0.018f, seed + 2), 0.5f, 0.085f)
            .Normalize(0.8f).ToClip(name);

    /// <summary>The bolt or slide worked: pulled back with a rasp, let go with a hard double snap.</summary>
    public static AudioClip Deploy(string name, int seed, float pitch, float pull = 0.14f) =>
        SoundKit.Silence(0.34f + pull)
            .Layer(SoundKit.Click(2000f * pitch, 0.02f, seed), 0.6f)
            .Layer(SoundKit.Scrape(1100f * pitch, 2800f * pitch, pull, seed + 1, 2.2f), 0.6f, 0.01f)
            .Layer(SoundKit.Click(3100f * pitch, 0.04f, seed + 2), 1f, pull + 0.04f)
            .Layer(SoundKit.Thump(240f * pitch, 110f * pitch, 0.05f, 0.2f), 0.6f, pull + 0.04f)
            .Layer(SoundKit.Click(4200f * pitch, 0.02f, seed + 3), 0.45f, pull + 0.07f)
            .Normalize(0.85f).ToClip(name);
}
