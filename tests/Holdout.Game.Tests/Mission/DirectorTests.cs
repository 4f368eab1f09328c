/*
 * Checks what a Director does to music, barrels, horror sounds and the street light, depending on
 * the scene's name. DirectorRig seeds GameRandom, keeps one sound player alive across scenes and
 * loads scenes that hold little more than a director. A test loads a scene, calls one of the
 * director's methods or fires a mission event, runs simulated time, then reads the recorded voices
 * and sound events or the switched objects. The random timings are checked as ranges, with run
 * lengths chosen around their shortest and longest gaps.
 */
using Holdout.Engine;
using Holdout.Engine.Sound;
using Holdout.Game.Core;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

public class DirectorTests
{
    [Theory]
    [InlineData("City", "HorrorTheme1")]
    [InlineData("OldCityNight", "HorrorTheme1")]
    [InlineData("Hospital", "HorrorTheme2")]
    [InlineData("Subway", "HorrorTheme2")]
    [InlineData("SubwayB", null)]
    [InlineData("Training", null)]
    [InlineData("Menu", null)]
    public void The_scene_name_picks_the_music_and_other_scenes_keep_theirs(string scene, string? theme)
    {
        using var rig = new DirectorRig();
        // Music is already playing before the scene loads, so a scene without a theme of its own
        // (a null theme) has something to keep.
        rig.Sound.playMusic("MainTheme2", true);
        var director = rig.Load(scene);
        director.Action();
        // By 2.1 s the music voice must carry the new clip, and by 4.1 s it must be back at full
        // volume. Music looks for a single voice on its channel, so two at once would throw here.
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(theme ?? "MainTheme2", rig.Music!.Clip!.Name);
        Assert.Equal(VoiceState.Playing, rig.Music.State);
        rig.Host.RunSeconds(2f);
        Assert.Equal(1f, rig.Music.Settings.Volume, 3);
    }

    [Fact]
    public void Winning_stops_the_music_and_losing_does_not()
    {
        using var rig = new DirectorRig();
        rig.Load("City").Action();
        rig.Host.RunSeconds(4.5f);
        // Failure is fired first because success stops the voice, after which nothing could be
        // learned from a failure.
        EventManager.fire(YLEvent.OnMissionFailed);
        rig.Host.RunFrames(1);
        Assert.Equal(VoiceState.Playing, rig.Music!.State);
        EventManager.fire(YLEvent.OnMissionSuccess);
        rig.Host.RunFrames(1);
        Assert.Equal(VoiceState.Stopped, rig.Music.State);
    }

    [Fact]
    public void A_director_of_an_ended_scene_no_longer_listens()
    {
        using var rig = new DirectorRig();
        rig.Load("City");
        rig.LoadEmpty("Menu");
        Assert.Null(Director.ins);
        // Started after the director's scene has gone: a subscription left behind would stop this
        // music when the success event fires.
        rig.Sound.playMusic("MainTheme2", true);
        EventManager.fire(YLEvent.OnMissionSuccess);
        rig.Host.RunFrames(1);
        Assert.Equal(VoiceState.Playing, rig.Music!.State);
    }

    [Fact]
    public void A_mission_without_a_barrel_container_starts_cleanly()
    {
        using var rig = new DirectorRig();
        // The recent lines are shared, so those logged earlier must go before the check for
        // warnings and errors.
        Log.ClearRecent();
        var director = rig.Load("Hospital", barrels: null);
        director.Action();
        rig.Host.RunSeconds(1f);
        Assert.Null(director.barrelsContainer);
        Assert.DoesNotContain(Log.Recent, l => l.Kind != Log.Kind.Info);
    }

    [Fact]
    public void Over_many_missions_one_barrel_or_none_is_shown_and_each_gets_its_turn()
    {
        var shown = new int[3];
        int none = 0;
        for (int seed = 0; seed < 120; seed++)
        {
            // The rig's constructor seeds the random numbers, so each seed needs a new rig. Seeds
            // 0 to 119 are fixed, which makes the tally repeatable.
            using var rig = new DirectorRig(seed);
            rig.Load("City", barrels: 3);
            var active = rig.Barrels.Where(b => b.ActiveSelf).ToList();
            Assert.True(active.Count <= 1, $"seed {seed}: {active.Count} barrels shown");
            if (active.Count == 0) none++;
            else shown[rig.Barrels.IndexOf(active[0])]++;
        }
        // If half the missions showed none, that would be 60, leaving about 20 for each of the
        // three barrels; the bounds leave room around those figures.
        Assert.InRange(none, 40, 80);
        Assert.All(shown, n => Assert.True(n >= 10, $"a barrel was shown {n} times in 120 missions"));
    }

    [Fact]
    public void The_horror_sound_comes_back_every_7_to_20_seconds_until_the_scene_ends()
    {
        using var rig = new DirectorRig();
        var director = rig.Load("Subway");
        director.PlayHorrorSound();
        Assert.Equal(1, rig.Played("HorrorSound1"));
        rig.Host.RunSeconds(6.9f);
        Assert.Equal(1, rig.Played("HorrorSound1"));
        // This brings the time to 20.1 s, just past the longest gap, so a second sound is due. Two
        // short gaps could fit a third (7 + 7 = 14 s), so the exact count of 2 also depends on the
        // rig's default seed.
        rig.Host.RunSeconds(13.2f);
        Assert.Equal(2, rig.Played("HorrorSound1"));
        rig.Host.RunSeconds(60f);
        int later = rig.Played("HorrorSound1");
        // After 80.1 s at least four gaps of up to 20 s have passed, which with the first sound
        // makes 5.
        Assert.InRange(later, 5, 10);
        rig.LoadEmpty("Elsewhere");
        // Twice the longest gap, so a repeat that outlived its scene would be heard.
        rig.Host.RunSeconds(40f);
        Assert.Equal(later, rig.Played("HorrorSound1"));
    }

    [Fact]
    public void No_horror_sound_in_the_menu()
    {
        using var rig = new DirectorRig();
        rig.Load("Menu").PlayHorrorSound();
        rig.Host.RunSeconds(25f);
        Assert.Equal(0, rig.Played("HorrorSound1"));
    }

    [Fact]
    public void The_city_street_light_blinks_in_bursts_with_both_parts_together()
    {
        using var rig = new DirectorRig();
        rig.Load("City").BlinkStreetLight();
        double start = rig.Host.World.Clock.RealtimeSinceStartup;
        int offFrames = 0;
        bool was = rig.LightOn;
        var bursts = new List<double>();
        for (int f = 0; f < 60 * 30; f++)
        {
            rig.Host.RunFrames(1);
            // LightOn needs both parts active; since they agree in every frame, a false LightOn
            // means both are dark.
            Assert.Equal(rig.Bulb!.ActiveSelf, rig.Light!.ActiveSelf);
            if (rig.LightOn != was)
            {
                // A burst starts when the light goes dark more than 2 s after the last burst
                // began; darkness sooner than that is another blink of the same burst.
                if (!rig.LightOn && (bursts.Count == 0 || rig.Host.World.Clock.RealtimeSinceStartup - bursts[^1] > 2)) bursts.Add(rig.Host.World.Clock.RealtimeSinceStartup);
                was = rig.LightOn;
            }
            if (!rig.LightOn) offFrames++;
        }
        Assert.True(bursts.Count >= 3, $"{bursts.Count} bursts in 30 s");
        for (int i = 1; i < bursts.Count; i++) Assert.InRange(bursts[i] - bursts[i - 1], 3.4, 8.6);
        // Each blink is dark for 0.2 s, all starting 0.5 to 1 s in; overlapping, a burst is dark 0.2 to 0.7 s.
        Assert.InRange(offFrames / (float)bursts.Count / 60f, 0.18f, 0.72f);
        Assert.InRange(bursts[0], start + 0.49, start + 1.02);
    }

    [Fact]
    public void Only_the_city_street_light_blinks()
    {
        using var rig = new DirectorRig();
        rig.Load("Hospital").BlinkStreetLight();
        // 12 s is longer than the 8.6 s allowed between two city bursts, so a blinking light would
        // be caught.
        for (int f = 0; f < 60 * 12; f++)
        {
            rig.Host.RunFrames(1);
            Assert.True(rig.LightOn);
        }
    }
}
