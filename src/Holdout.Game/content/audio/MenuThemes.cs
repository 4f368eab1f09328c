using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Data;
using static Holdout.Game.Content.Audio.Instruments;

namespace Holdout.Game.Content.Audio;

/// <summary>The themes outside the missions: a brooding one for the menus and a driving one before the fight.</summary>
static class MenuThemes
{
    // A minor, F, D minor, E: the last chord pulls back to the first.
    static readonly int[][] Progression = [[-24, -12, -9, -5], [-28, -16, -12, -9], [-31, -19, -16, -12], [-29, -17, -13, -10]];

    /// <summary>Pads on a minor walk, a slow bell tune over it, soft drums.</summary>
    public static AudioClip Main()
    {
        var m = new LoopBuffer(beats: 32, bpm: 80);
        var notes = new NoteCache();
        for (int c = 0; c < 4; c++)
            foreach (var n in Progression[c])
                m.Add(Pad(3000 + c * 11 + n, Note(n), 9.5f * m.Beat, n < -20 ? 500f : 1400f), n < -20 ? 0.2f : 0.1f, c * 8 * m.Beat);
        int[] tune = [0, 3, 7, 5, 3, 2, 0, -1, 0, 3, 8, 7, 5, 3, 2, -1];
        for (int i = 0; i < tune.Length; i++)
            m.Add(Bell(3100 + i, Note(tune[i]), 2.2f), i % 4 == 0 ? 0.2f : 0.14f, i * 2 * m.Beat);
        for (int b = 0; b < 32; b++)
        {
            if (b % 4 == 0) m.Add(notes.Drum(3200 + b % 2, 80f, 40f, 0.9f), 0.7f, b * m.Beat);
            if (b % 4 == 2) m.Add(notes.Drum(3250 + b % 2, 75f, 40f, 0.6f), 0.4f, b * m.Beat + m.Beat * 0.5f);
        }
        var drone = m.NewLayer();
        drone.Drone(Waveform.Triangle, 55f, 0.6f);
        LoopBuffer.Swell(drone.Samples, 4, 0.4f);
        m.Mix(drone, 0.3f);
        m.Echo(m.Beat * 0.75f, 0.4f, 0.45f);
        return m.ToClip(nameof(YLSound.MainTheme), 0.75f);
    }

    /// <summary>Before the fight: four on the floor, a bass in eighths on D minor, B flat, C, A; cracks on the back beats.</summary>
    public static AudioClip PrepareToFight()
    {
        var m = new LoopBuffer(beats: 48, bpm: 120);
        var notes = new NoteCache();
        int[] roots = [-31, -35, -33, -36];
        float e = m.Beat / 2;
        for (int i = 0; i < 96; i++)
        {
            int root = roots[i / 24];
            m.Add(notes.Pulse(3300 + i % 2, Note(root + (i % 8 == 3 ? 12 : 0)), e * 0.9f, 2000f), i % 2 == 0 ? 0.45f : 0.35f, i * e);
        }
        for (int b = 0; b < 48; b++)
        {
            m.Add(notes.Drum(3400 + b % 3, 105f, 45f, 0.3f), 0.85f, b * m.Beat);
            if (b % 2 == 1) m.Add(notes.Crack(3450 + b % 3), 0.32f, b * m.Beat);
            m.Add(notes.Tick(3500 + b % 3), 0.1f, b * m.Beat + e);
        }
        for (int c = 0; c < 4; c++)
        {
            int r = roots[c] + 24;
            foreach (var n in new[] { r, r + (c == 3 ? 4 : 3), r + 7 })
                m.Add(Pad(3600 + c * 9 + n, Note(n), 12.5f * m.Beat, 1700f), 0.1f, c * 12 * m.Beat);
            m.Add(Metal(3700 + c, 220f, 2f), 0.1f, c * 12 * m.Beat);
        }
        m.Echo(m.Beat * 0.75f, 0.3f, 0.3f);
        return m.ToClip(nameof(YLSound.MainTheme2), 0.8f);
    }
}
