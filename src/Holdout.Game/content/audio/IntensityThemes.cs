/*
 * Builds two looping tracks, each summed into one LoopBuffer. Counting loops place cached bass,
 * drum, crack and tick notes by start time, pads go over them, and a filtered drone is mixed in
 * from its own layer. Echo and then ToClip come last because they work on the whole sum. The step
 * counts must match the beats given to the buffer, or part of the loop stays empty or wraps onto
 * the start.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Data;
using static Holdout.Game.Content.Audio.Instruments;

namespace Holdout.Game.Content.Audio;

/// <summary>The themes for a player in trouble: a pulse that will not let up, tighter when the end is near.</summary>
static class IntensityThemes
{
    /// <summary>Hurt: eighth-note bass grinding E against F, a drum on every beat, ticks, a held cluster.</summary>
    public static AudioClip Medium()
    {
        var m = new LoopBuffer(beats: 40, bpm: 100);
        var notes = new NoteCache();
        float e = m.Beat / 2;
        for (int i = 0; i < 80; i++)
        {
            // Step 15 of each sixteen is also 7 modulo 8, so it takes -28, right after the -26 of
            // step 14.
            int note = i % 8 == 7 ? -28 : i % 16 == 14 ? -26 : -29;
            // Seed, pitch and cutoff meet in only five combinations here, so 80 notes cost five
            // renders.
            m.Add(notes.Pulse(900 + i % 2, Note(note), e * 0.95f, i % 4 == 0 ? 2200f : 1400f), i % 2 == 0 ? 0.5f : 0.38f, i * e);
        }
        for (int b = 0; b < 40; b++)
        {
            m.Add(notes.Drum(1000 + b % 3, 110f, 45f, 0.32f), b % 4 == 0 ? 0.9f : 0.65f, b * m.Beat);
            if (b % 4 == 3) m.Add(notes.Crack(1100 + b % 3), 0.28f, b * m.Beat + e);
        }
        for (int t = 0; t < 160; t++)
            m.Add(notes.Tick(1200 + t % 4), t % 4 == 2 ? 0.16f : 0.07f, t * m.Beat / 4);
        int[][] clusters = [[-17, -16, -12], [-19, -18, -12]];
        // Five entries, 8 beats apart, fill the 40. Each pad is asked for 8.5 beats, so it
        // overlaps the next, and the last wraps over the first.
        for (int c = 0; c < 5; c++)
            foreach (var n in clusters[c % 2])
                m.Add(Pad(1300 + c * 3 + n, Note(n), 8.5f * m.Beat, 1300f), 0.11f, c * 8 * m.Beat);
        // A layer of its own keeps the low-pass off the notes already in m.
        var drone = m.NewLayer();
        drone.Drone(Waveform.Saw, 41.2f, 0.6f);
        LoopBuffer.FilterRound(drone.Samples, FilterKind.LowPass, 150f);
        m.Mix(drone, 0.35f);
        m.Echo(m.Beat * 0.75f, 0.3f, 0.3f);
        return m.ToClip(nameof(YLSound.Intensity_Medium), 0.78f);
    }

    /// <summary>Near death: sixteenth-note bass, double drums, cracks on the back beats, a cluster rising every bar.</summary>
    public static AudioClip Hard()
    {
        var m = new LoopBuffer(beats: 48, bpm: 144);
        var notes = new NoteCache();
        float s16 = m.Beat / 4;
        for (int i = 0; i < 192; i++)
        {
            int bar = i / 16;
            // The shifts add up: step 6 in the fourth bar gives -29 + 1 + 6 = -22.
            int note = -29 + (bar % 4 == 3 ? 1 : 0) + (i % 8 == 6 ? 6 : 0);
            m.Add(notes.Pulse(1400 + i % 2, Note(note), s16 * 1.2f, i % 4 == 0 ? 2600f : 1500f), i % 4 == 0 ? 0.5f : 0.32f, i * s16);
        }
        for (int b = 0; b < 48; b++)
        {
            m.Add(notes.Drum(1500 + b % 3, 120f, 48f, 0.26f), 0.85f, b * m.Beat);
            if (b % 2 == 1) m.Add(notes.Crack(1600 + b % 3), 0.34f, b * m.Beat);
            if (b % 4 == 3) m.Add(notes.Drum(1650 + b % 2, 120f, 48f, 0.2f), 0.55f, b * m.Beat + 2 * s16);
        }
        for (int t = 0; t < 192; t++)
            m.Add(notes.Tick(1700 + t % 3, 0.035f), t % 2 == 1 ? 0.14f : 0.08f, t * s16);
        for (int bar = 0; bar < 12; bar++)
        {
            // Goes 0, 1, 2, 3 and drops back; 12 bars hold three whole climbs, so the loop point
            // sounds like any other drop.
            int lift = bar % 4;
            foreach (var n in new[] { -17 + lift, -16 + lift, -11 + lift })
                m.Add(Pad(1800 + bar * 3 + n, Note(n), 4.3f * m.Beat, 1800f), 0.09f, bar * 4 * m.Beat);
            if (bar % 2 == 0) m.Add(Metal(1900 + bar, 240f + 30f * lift, 1.6f), 0.12f, bar * 4 * m.Beat);
        }
        var drone = m.NewLayer();
        drone.Drone(Waveform.Saw, 41.2f, 0.6f);
        // In the 20 s loop the two saws fit 824 and 874 cycles, so their 2.5 Hz beating closes
        // too.
        drone.Drone(Waveform.Saw, 43.7f, 0.4f, 0.5f);
        LoopBuffer.FilterRound(drone.Samples, FilterKind.LowPass, 170f);
        m.Mix(drone, 0.35f);
        m.Echo(m.Beat * 0.5f, 0.25f, 0.25f);
        return m.ToClip(nameof(YLSound.Intensity_Hard), 0.8f);
    }
}
