/*
 * Checks the synthesised gun sounds as sample data, without playing them. Clips come through Load,
 * which registers the content and then asks Resources for a path, so the tests can run in any
 * order. Whether two reports differ is decided by two measures computed here, the loudness curve
 * and the rate of sign changes.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.Sound;
using Holdout.Game.Combat;
using Holdout.Game.Content;
using Holdout.Game.Content.Audio.Guns;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Guns;

public class GunSoundTests
{
    /// <summary>
    /// Gathers paths from the named sounds, the extra paths and the Tesla hum, so a sound added to
    /// those tables is tested without a change here.
    /// </summary>
    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var s in GunSoundContent.Sounds) data.Add(YLSoundPaths.GetPath(s)!);
        foreach (var (path, _) in GunSoundContent.ByPath) data.Add(path);
        data.Add(GunSoundContent.TESLA_HUM);
        return data;
    }

    static AudioClip Load(string path)
    {
        GameContent.RegisterAll();
        var clip = Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        return clip!;
    }

    [Theory, MemberData(nameof(Paths))]
    public void Every_gun_sound_path_gives_an_audible_clip_within_full_scale(string path)
    {
        var clip = Load(path);
        var s = clip.Samples;
        Assert.InRange(clip.Length, 0.05f, 3f);
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        float peak = s.Max(MathF.Abs);
        // Peak alone would pass a single click in silence; the RMS floor also asks for some
        // sustained energy. Squares are summed in double to keep precision over long clips.
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.True(peak > 0.5f, $"peak {peak}");
        Assert.True(rms > 0.01, $"rms {rms}");
    }

    [Fact]
    public void A_shot_played_by_path_is_the_same_clip_as_its_named_sound()
    {
        // Compares references, not samples: both paths must lead to one shared clip.
        foreach (var (path, sameAs) in GunSoundContent.ByPath)
            Assert.Same(Load(YLSoundPaths.GetPath(sameAs)!), Load(path));
    }

    [Fact]
    public void Each_gun_has_its_own_report_and_the_same_seeds_make_the_same_samples()
    {
        var shots = new[] { GunPaths.AK47Shoot, GunPaths.M4A1Fire, GunPaths.P90Shoot, GunPaths.GlockShoot, GunPaths.KSGShoot }
            .Select(p => Load(p).Samples).ToArray();
        for (int i = 0; i < shots.Length; i++)
            for (int k = i + 1; k < shots.Length; k++)
            {
                float c = Similarity(Envelope(shots[i]), Envelope(shots[k]));
                float b = MathF.Abs(Brightness(shots[i]) - Brightness(shots[k]));
                // A pair fails only when both measures are close, so equal envelopes are allowed
                // if the brightness differs by more than 0.02.
                Assert.True(c < 0.97f || b > 0.02f, $"reports {i} and {k} sound alike (envelope {c:0.00}, brightness gap {b:0.000})");
            }
        // Make is called twice directly, so two separate syntheses are compared and not one loaded
        // clip with itself.
        Assert.Equal(GunSoundContent.Make(YLSound.KSG_Fire).Samples, GunSoundContent.Make(YLSound.KSG_Fire).Samples);
    }

    // Loudness in 10 ms steps over the first second.
    static float[] Envelope(float[] s)
    {
        // 100 steps of 441 samples cover 44,100. Steps past the end of a shorter clip stay 0.
        var e = new float[100];
        for (int i = 0; i < e.Length; i++)
        {
            double sum = 0;
            for (int k = i * 441; k < (i + 1) * 441 && k < s.Length; k++) sum += s[k] * s[k];
            e[i] = (float)Math.Sqrt(sum / 441);
        }
        return e;
    }

    /// <summary>
    /// Cosine similarity: 1 means the same shape whatever the volume. The small constant keeps a
    /// silent input from dividing by zero and gives 0 instead.
    /// </summary>
    static float Similarity(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        return (float)(ab / Math.Sqrt(aa * bb + 1e-12));
    }

    // Share of sign changes per sample over the loud start: higher for brighter, crackier reports.
    static float Brightness(float[] s)
    {
        // Zero counts as positive. 441 changes in the first 4410 samples would give 0.1.
        int n = Math.Min(s.Length, 4410), flips = 0;
        for (int i = 1; i < n; i++) if ((s[i] >= 0) != (s[i - 1] >= 0)) flips++;
        return (float)flips / n;
    }
}
