/*
 * Checks the generated sounds as sample data: level, length, clean looping, repeatability and
 * variety. The theories take their cases from SoundContent's own tables, so a sound added there is
 * tested without a change here. Load goes through the resource path as the game does, while the
 * repeatability test calls the makers directly. The last test runs the ResourceLoader and
 * SoundPlayer components together and looks for a clip for each maker.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content;
using Holdout.Game.Content.Audio;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content;

public class SoundContentTests
{
    public static TheoryData<YLSound> Sounds()
    {
        var data = new TheoryData<YLSound>();
        foreach (var s in SoundContent.Makers.Keys) data.Add(s);
        return data;
    }

    public static TheoryData<YLSound> Loops()
    {
        var data = new TheoryData<YLSound>();
        foreach (var s in SoundContent.Loops) data.Add(s);
        return data;
    }

    static AudioClip Load(YLSound sound)
    {
        // Registration has to come before the load, because it is what puts the generated clips
        // behind their resource paths.
        GameContent.RegisterAll();
        var clip = Resources.Load<AudioClip>(YLSoundPaths.GetPath(sound)!);
        Assert.NotNull(clip);
        return clip!;
    }

    static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        // The lower bound of 1 avoids dividing by zero, so an empty clip measures as silent.
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    [Theory, MemberData(nameof(Sounds))]
    public void A_sound_path_gives_an_audible_clip_within_full_scale(YLSound sound)
    {
        var clip = Load(sound);
        Assert.Equal(sound.ToString(), clip.Name);
        Assert.InRange(clip.Length, 0.3f, 40f);
        Assert.All(clip.Samples, x => Assert.True(float.IsFinite(x) && x >= -1f && x <= 1f));
        Assert.True(Rms(clip.Samples) > 0.03, $"{sound} is nearly silent");
        double mean = clip.Samples.Average(x => (double)x);
        // A mean away from zero is a constant offset, which wastes headroom and can click when the
        // clip starts or stops.
        Assert.True(Math.Abs(mean) < 0.005, $"{sound} sits off centre by {mean:0.0000}");
        float peak = clip.Samples.Max(MathF.Abs);
        // The loudest sample must reach half of full scale yet stay below 0.95, leaving some room
        // when sounds are mixed.
        Assert.InRange(peak, 0.5f, 0.95f);
    }

    [Theory, MemberData(nameof(Loops))]
    public void Music_loops_for_20_to_40_seconds_without_a_seam(YLSound sound)
    {
        var s = Load(sound).Samples;
        Assert.InRange(Load(sound).Length, 20f, 40f);
        var jumps = new float[s.Length - 1];
        for (int i = 0; i + 1 < s.Length; i++) jumps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(jumps);
        // The 99th percentile of the steps between neighbouring samples: with 1,000,000 sorted
        // steps it is the one at index 990,000. The few largest are left out so that one sharp
        // attack cannot excuse a bad seam.
        float typical = jumps[(int)(jumps.Length * 0.99)];
        // When the clip wraps, the last sample is followed by the first, so this difference is the
        // step heard at the seam.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"the seam jumps {MathF.Abs(s[0] - s[^1]):0.0000}, more than 99% of steps ({typical:0.0000})");
    }

    [Theory]
    [InlineData(YLSound.ZombieSpawn1)]
    [InlineData(YLSound.Intensity_Medium)]
    public void The_same_seed_makes_the_same_sound(YLSound sound)
    {
        // The maker is run twice instead of loading twice, since two loads could return one cached
        // clip and match trivially.
        var a = SoundContent.Makers[sound]();
        var b = SoundContent.Makers[sound]();
        Assert.Equal(a.Samples, b.Samples);
    }

    [Fact]
    public void Each_spawn_groan_is_its_own()
    {
        var groans = new[] { YLSound.ZombieSpawn1, YLSound.ZombieSpawn2, YLSound.ZombieSpawn3, YLSound.ZombieSpawn4, YLSound.ZombieSpawnBoomer }
            .Select(Load).ToList();
        // Five groans make ten pairs, each compared once.
        for (int i = 0; i < groans.Count; i++)
            for (int k = i + 1; k < groans.Count; k++)
                Assert.False(groans[i].Samples.AsSpan().SequenceEqual(groans[k].Samples), $"{groans[i].Name} and {groans[k].Name} are the same");
    }

    [Fact]
    public void The_loader_hands_the_sound_player_every_sound_the_missions_play()
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAll();
        var go = new GameObject("managers");
        var player = go.AddComponent<SoundPlayer>();
        go.AddComponent<ResourceLoader>();
        // One frame lets the components start, which is when the loader fills the player's
        // dicSound, keyed by the sound's name.
        host.RunFrames(1);
        foreach (var sound in SoundContent.Makers.Keys)
            Assert.True(player.dicSound.TryGetValue(sound.ToString(), out var clip) && clip != null, $"no clip for {sound}");
    }
}
