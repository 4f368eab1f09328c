/*
 * Synthesises two looping mission themes, each from scratch in its own LoopBuffer. Drone and noise
 * beds are made on separate layers, filtered and swelled there, then mixed in, so the filters
 * don't touch what is already in the loop. Notes from Instruments are then added at times counted
 * in beats, and an echo goes over the whole before it becomes a clip. Seeds are fixed, so a theme
 * comes out the same on each run.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Data;
using static Holdout.Game.Content.Audio.Instruments;

namespace Holdout.Game.Content.Audio;

/// <summary>The two mission themes: a low drone, slow drums and dissonant pads, looping without a seam.</summary>
static class HorrorThemes
{
    /// <summary>The street: a beating drone on A, clustered pads, a drum every four seconds, girders ringing far off.</summary>
    public static AudioClip Theme1()
    {
        // 32 beats at 60 bpm make 32 seconds; the chords (4 of 8 beats) and drums (8 bars of 4)
        // fill that exactly, so change them together.
        var m = new LoopBuffer(beats: 32, bpm: 60);
        var notes = new NoteCache();
        var drone = m.NewLayer();
        drone.Drone(Waveform.Saw, 55f, 0.5f);
        // About 0.4 Hz above the first saw, which makes the pair beat roughly once in 2.5 seconds.
        drone.Drone(Waveform.Saw, 55.4f, 0.45f, 0.3f);
        drone.Drone(Waveform.Saw, 82.6f, 0.22f, 0.6f);
        drone.Drone(Waveform.Sine, 27.5f, 0.5f);
        LoopBuffer.FilterRound(drone.Samples, FilterKind.LowPass, 240f, 1.3f);
        LoopBuffer.Swell(drone.Samples, 2, 0.55f);
        m.Mix(drone, 0.6f);

        var wind = m.NewLayer();
        wind.Noise(101, 1f);
        LoopBuffer.FilterRound(wind.Samples, FilterKind.BandPass, 420f, 0.8f);
        LoopBuffer.FilterRound(wind.Samples, FilterKind.LowPass, 900f);
        LoopBuffer.Swell(wind.Samples, 3, 0.15f, 0.25f);
        m.Mix(wind, 0.35f);

        // Semitones from A 440, so -24 is 110 Hz. Each chord is a root, the semitone above it and
        // the fifth: the semitone gives the clash.
        int[][] chords = [[-24, -23, -17], [-28, -27, -21], [-31, -30, -24], [-29, -28, -22]];
        // Pads last 10 seconds but start 8 apart, so neighbours cross over for 2 and the last runs
        // past the loop's end.
        for (int c = 0; c < chords.Length; c++)
            foreach (var n in chords[c])
                m.Add(Pad(1100 + c * 7 + n, Note(n), 10f, 650f), 0.16f, c * 8f * m.Beat);

        for (int bar = 0; bar < 8; bar++)
            m.Add(notes.Drum(200 + bar % 2, 85f, 36f, 1.2f), bar % 2 == 0 ? 0.9f : 0.6f, bar * 4f * m.Beat);
        // Half a beat after a quieter bar's drum at beat 12, and again 16 beats later, as an
        // off-beat answer.
        m.Add(notes.Drum(230, 70f, 34f, 0.8f), 0.35f, 12.5f * m.Beat);
        m.Add(notes.Drum(230, 70f, 34f, 0.8f), 0.35f, 28.5f * m.Beat);
        m.Add(Metal(300, 182f, 3f), 0.14f, 6f * m.Beat);
        m.Add(Metal(301, 131f, 3.5f), 0.12f, 14.5f * m.Beat);
        m.Add(Metal(302, 197f, 3f), 0.1f, 22f * m.Beat);
        m.Add(Glass(400, Note(13), 6f), 0.06f, 10f * m.Beat);
        m.Add(Glass(401, Note(19), 5f), 0.05f, 26f * m.Beat);

        m.Echo(0.37f, 0.45f, 0.55f);
        return m.ToClip(nameof(YLSound.HorrorTheme1), 0.75f);
    }

    /// <summary>Indoors and underground: a heartbeat on a D drone with its tritone, high clusters, drips of metal.</summary>
    public static AudioClip Theme2()
    {
        // A beat lasts 60 / 40 = 1.5 seconds, so the loop is 36 seconds long and the four clusters
        // start 9 seconds apart.
        var m = new LoopBuffer(beats: 24, bpm: 40);
        var notes = new NoteCache();
        var drone = m.NewLayer();
        drone.Drone(Waveform.Saw, 36.7f, 0.5f);
        drone.Drone(Waveform.Saw, 73.4f, 0.35f, 0.2f);
        drone.Drone(Waveform.Saw, 103.8f, 0.2f, 0.7f);
        drone.Drone(Waveform.Triangle, 73.9f, 0.3f, 0.5f);
        LoopBuffer.FilterRound(drone.Samples, FilterKind.LowPass, 200f, 1.5f);
        LoopBuffer.Swell(drone.Samples, 3, 0.5f);
        m.Mix(drone, 0.6f);

        var air = m.NewLayer();
        air.Noise(102, 1f);
        LoopBuffer.FilterRound(air.Samples, FilterKind.BandPass, 1600f, 2.5f);
        LoopBuffer.Swell(air.Samples, 2, 0.05f, 0.6f);
        m.Mix(air, 0.12f);

        int[][] clusters = [[-19, -18, -12], [-23, -22, -16], [-26, -25, -19], [-24, -23, -17]];
        for (int c = 0; c < clusters.Length; c++)
            foreach (var n in clusters[c])
                m.Add(Pad(2100 + c * 5 + n, Note(n), 11f, 1100f), 0.13f, c * 6f * m.Beat);

        // Lub-dub on every beat, quieter between the bars.
        for (int beat = 0; beat < 24; beat++)
        {
            // Beats 0, 6, 12 and 18 are the loud ones, landing with the cluster changes.
            float g = beat % 6 == 0 ? 0.8f : 0.45f;
            m.Add(notes.Drum(500 + beat % 3, 70f, 40f, 0.45f), g, beat * m.Beat);
            // The second thump trails by 0.26 seconds, not by a share of the beat, so a new tempo
            // leaves the gap as it is.
            m.Add(notes.Drum(600 + beat % 3, 64f, 38f, 0.35f), g * 0.6f, beat * m.Beat + 0.26f);
        }
        // Pitch, gain and time are drawn in that order from one seeded sequence; an extra draw or
        // a swap changes the later hits.
        var rnd = new SynthRandom(77);
        for (int i = 0; i < 9; i++)
            m.Add(Metal(700 + i, rnd.Range(700f, 1400f), 0.7f), rnd.Range(0.03f, 0.07f), rnd.Range(0f, m.Seconds));
        m.Add(Glass(800, Note(-2), 8f), 0.05f, 3f * m.Beat);
        m.Add(Glass(801, Note(-1), 8f), 0.05f, 15f * m.Beat);

        m.Echo(0.55f, 0.5f, 0.6f);
        return m.ToClip(nameof(YLSound.HorrorTheme2), 0.75f);
    }
}
