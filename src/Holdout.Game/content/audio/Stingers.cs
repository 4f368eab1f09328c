/*
 * Renders two one-shot cues by layering instrument notes into a fixed-length SynthBuffer at chosen
 * start times. Unlike the loops, nothing wraps, so each layer's start plus length is kept inside
 * the buffer. Filtering and fading come before Normalize, so the peak is set on the final shape.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Data;
using static Holdout.Game.Content.Audio.Instruments;

namespace Holdout.Game.Content.Audio;

/// <summary>The short cues at the end of a mission.</summary>
static class Stingers
{
    const int Rate = LoopBuffer.Rate;

    /// <summary>Won: a drum, bells climbing an A major arpeggio, the chord held bright.</summary>
    public static AudioClip MissionAccomplished()
    {
        var b = new SynthBuffer(4.2f, Rate);
        b.Layer(Drum(4000, 95f, 42f, 1.2f), 0.7f);
        int[] climb = [-12, -8, -5, 0, 4];
        for (int i = 0; i < climb.Length; i++) b.Layer(Bell(4010 + i, Note(climb[i]), 2.5f), 0.3f, i * 0.14f);
        // The chord enters at 0.55 s, just as the last bell lands at 4 * 0.14 = 0.56 s, and its
        // 3.6 s end at 4.15 of 4.2.
        foreach (var n in new[] { -24, -12, -8, -5 }) b.Layer(Pad(4020 + n, Note(n), 3.6f, 2200f), 0.18f, 0.55f);
        b.Layer(Metal(4030, 440f, 2.5f), 0.08f, 0.7f);
        return b.OnePole(FilterKind.HighPass, 30f).FadeOut(0.3f).Normalize(0.85f).ToClip(nameof(YLSound.MissionAccomplished));
    }

    /// <summary>Lost: a boom, a cluster sagging in pitch, a last toll.</summary>
    public static AudioClip MissionFailed()
    {
        var b = new SynthBuffer(4.5f, Rate);
        b.Layer(Drum(4100, 70f, 30f, 1.8f), 0.9f);
        // One seeded generator supplies the phases in turn, so reordering the draws changes the
        // sound.
        var rnd = new SynthRandom(4101);
        foreach (var n in new[] { -24, -23, -19, -12 })
        {
            float hz = Note(n);
            // The second saw starts 0.6% above the first and ends below it (0.69 against 0.7), so
            // the pair drifts through unison while falling.
            var sag = new SynthBuffer(4f, Rate)
                .Tone(Waveform.Saw, Curve.Exponential(hz, hz * 0.7f, 3.5f), 0.5f, phase: rnd.NextFloat())
                .Tone(Waveform.Saw, Curve.Exponential(hz * 1.006f, hz * 0.69f, 3.5f), 0.5f, phase: rnd.NextFloat())
                .LowPass(Curve.Exponential(1600f, 250f, 3.5f))
                .Envelope(new Adsr(0.3f, 0.5f, 0.7f, 1.5f), 2.5f);
            b.Layer(sag, 0.2f, 0.1f);
        }
        b.Layer(Metal(4110, 98f, 3f), 0.2f, 1.4f);
        return b.OnePole(FilterKind.HighPass, 30f).FadeOut(0.3f).Normalize(0.85f).ToClip(nameof(YLSound.MissionFailed));
    }
}
