/*
 * Runs the shooting range in a headless host and checks how a training run is paced, scored,
 * ended, paid for and restarted. RangeRig starts the world, loads the range and dismisses its
 * overlay; a test then takes boards from NextUp, hits them with Shoot and reads the counters on
 * Trainer. Waits are in seconds run by the host, so an assertion about timing usually brackets the
 * moment with one run just short of it and one just past it. The two smaller classes at the end
 * check the show scene and the automatic player, whose record must agree with what the end-of-run
 * reporter delivers.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Mission;

public class TrainingTests
{
    /// <summary>The range loaded with the start overlay dismissed: boards begin to rise a second later.</summary>
    sealed class RangeRig : IDisposable
    {
        /// <summary>
        /// Owned by the rig and released in Dispose, so tests hold the rig in a using declaration.
        /// </summary>
        public readonly HeadlessHost Host = new();
        /// <summary>
        /// Boards NextUp has already handed out. A board stays up for a while, and without this
        /// list the next call would return the same one.
        /// </summary>
        public readonly List<Bia> Rose = new();
        /// <summary>
        /// Raised by the event for a sunk board and for one that flew off alike, so tests compare
        /// it with an earlier reading instead of expecting a fixed total.
        /// </summary>
        public int Downs;

        /// <summary>
        /// The order matters: the seed is set before the world starts so that the run draws a
        /// repeatable sequence, and the world must be up before the range is loaded.
        /// </summary>
        public RangeRig(int seed = 5)
        {
            GameRandom.SetSeed(seed);
            GameBoot.StartWorld();
            Host.RunFrames(2);
            SceneManager.LoadScene(SceneNames.Training);
            // The HUD is awaited as well as the scene name, because the tap that dismisses the
            // overlay is made on the HUD instance.
            Host.Until(() => SceneManager.ActiveSceneName == SceneNames.Training && IngameHUD.ins != null, 5f);
            Host.RunFrames(2);
            IngameHUD.ins!.OnTapToStart();
            EventManager.registerIfNotRegister(YLEvent.OnBiaShowedDown, _ => Downs++);
        }

        /// <summary>
        /// Looked up again at each read, so after a scene load it finds the trainer of the current
        /// world and not a stale one.
        /// </summary>
        public Trainer Trainer => GameObject.FindObjectOfType<Trainer>()!;

        /// <summary>
        /// A board counts as standing while it is unhit and higher than half a unit below the
        /// ground line, which leaves out boards that are lowered or have sunk.
        /// </summary>
        public Bia[] Standing() => Engine.World.Current.FindObjectsOfType<Bia>().Where(b => !b.IsHitted() && b.Transform.Position.Y > -0.5f).ToArray();

        /// <summary>Waits for the next board to stand up, of the kind asked for if one is named.</summary>
        public Bia NextUp(bool? civilian = null, float within = 30f)
        {
            // Filled from inside the wait's condition, so it still holds the board after the wait
            // ends. If the time runs out it is null and the assertion below fails the test.
            Bia? found = null;
            Host.Until(() =>
            {
                found = Standing().FirstOrDefault(b => !Rose.Contains(b) && (civilian == null || b.IsCivilian() == civilian));
                return found != null;
            }, within);
            Assert.NotNull(found);
            Rose.Add(found!);
            return found!;
        }

        /// <summary>
        /// Sends the gun-hit event with a hand-made ray hit on the board's collider, so no weapon,
        /// aim or line of sight takes part. The caller picks the board; nothing here checks that it
        /// is up or unhit.
        /// </summary>
        public static void Shoot(Bia bia)
        {
            var c = bia.GetComponent<Collider>()!;
            var hit = new RaycastHit { Collider = c, Point = bia.Transform.Position + Vector3.UnitY, Normal = -Vector3.UnitZ, Distance = 10f };
            EventManager.fire(YLEvent.GunHit, new HitInfo(30f, hit));
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The pause depends on which ten-second period the time falls in, not on the exact second: 0
    /// and 9.9 share the first period and give 5. From 80 seconds it stays at 0.8, as the 200 row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(9.9f, 5f)]
    [InlineData(35f, 3f)]
    [InlineData(79f, 1f)]
    [InlineData(80f, 0.8f)]
    [InlineData(200f, 0.8f)]
    public void The_pause_between_boards_shortens_by_ten_second_period(float seconds, float pause)
    {
        using var host = new HeadlessHost();
        var trainer = new GameObject("Trainer").AddComponent<Trainer>();
        Assert.Equal(pause, trainer.PauseAt(seconds));
    }

    /// <summary>
    /// Follows two boards through their two ways of going down. Both raise the same event, so what
    /// tells them apart is the hit flag and the number of lives left.
    /// </summary>
    [Fact]
    public void A_board_left_standing_sinks_and_costs_a_life_and_a_hit_one_flies_off_and_costs_none()
    {
        using var rig = new RangeRig();
        var first = rig.NextUp(civilian: false);
        // Read before the wait, so that the wait ends on this board going down and not on an
        // earlier one.
        int downs = rig.Downs;
        rig.Host.Until(() => rig.Downs > downs, 8f);
        Assert.False(first.IsHitted());
        Assert.Equal(Trainer.LIVES - 1, rig.Trainer.remainTraingLife);

        var second = rig.NextUp(civilian: false);
        RangeRig.Shoot(second);
        RangeRig.Shoot(second);     // a second hit changes nothing
        Assert.Equal(1, rig.Trainer.dummyShoted);
        // The hit hands the board's body over to physics, which is what lets it fly.
        Assert.False(second.objRid!.IsKinematic);
        downs = rig.Downs;
        // A hit board reports itself down about one second after the shot: the count must be
        // unchanged at 0.9 seconds and higher at 1.1.
        rig.Host.RunSeconds(0.9f);
        Assert.Equal(downs, rig.Downs);
        rig.Host.RunSeconds(0.2f);
        Assert.True(rig.Downs > downs);
        Assert.Equal(Trainer.LIVES - 1, rig.Trainer.remainTraingLife);
    }

    /// <summary>
    /// Plays a whole run that hits up to four ordinary boards and lets the others sink until no
    /// life is left, then brackets the payment at 2.8 and 3.2 seconds after the end. Four hits, for
    /// example, must add 40 coins.
    /// </summary>
    [Fact]
    public void Three_missed_boards_end_the_run_and_pay_ten_coins_a_hit_three_seconds_later()
    {
        using var rig = new RangeRig(seed: 9);
        int coins = BrawnManager.Ins.Coins;
        int hits = 0;
        // The condition also does the shooting, since it is evaluated again as the host runs. It
        // spares civilians, because hitting one would end the run before the lives are used up.
        rig.Host.Until(() =>
        {
            foreach (var b in rig.Standing())
                if (!b.IsCivilian() && hits < 4) { RangeRig.Shoot(b); hits++; }
            return rig.Trainer.remainTraingLife <= 0;
        }, 120f);
        Assert.Equal(0, rig.Trainer.remainTraingLife);
        Assert.Equal(hits, rig.Trainer.dummyShoted);
        Assert.True(rig.Trainer.Failures >= 1);
        rig.Host.RunSeconds(2.8f);
        Assert.Equal(coins, BrawnManager.Ins.Coins);
        rig.Host.RunSeconds(0.4f);
        Assert.Equal(coins + 10 * hits, BrawnManager.Ins.Coins);
        Assert.Equal(MissionType.ShootDummy, MissionResultData.Ins.missionType);
        Assert.Equal(hits, MissionResultData.Ins.dummyShoted);
        // A board that rises after the end and sinks unhit costs no life the run no longer has.
        var late = rig.NextUp(civilian: false, within: 60f);
        // Waits until the late board is gone altogether, so that a life taken on its way down
        // would already show in the counters below.
        rig.Host.Until(() => !late.IsAlive, 60f);
        Assert.False(late.IsAlive);
        Assert.Equal(0, rig.Trainer.remainTraingLife);
        // The late board must not be added to the misses either, so the total stays at the number
        // of lives.
        Assert.Equal(Trainer.LIVES, rig.Trainer.Misses);
    }

    /// <summary>
    /// Hitting a civilian ends the run at once, whatever lives remain, and does not count as a hit
    /// board.
    /// </summary>
    [Fact]
    public void Shooting_the_civilian_ends_the_run_and_no_board_rises_after()
    {
        using var rig = new RangeRig(seed: 3);
        var civilian = rig.NextUp(civilian: true, within: 60f);
        int coins = BrawnManager.Ins.Coins;
        RangeRig.Shoot(civilian);
        Assert.True(rig.Trainer.stopSpawn);
        Assert.Equal(1, rig.Trainer.Failures);
        Assert.Equal(0, rig.Trainer.dummyShoted);
        // A board still up then takes the last life: the run does not end, or pay, a second time.
        rig.Trainer.dummyShoted = 4;
        // Calls the end of the run a second time before the first payment is due. Failures must
        // stay at 1, and the coins rise by 40 for the four hits set above; a second payment would
        // make it 80. It also shows that the hits are read when the coins are paid, not when the
        // run fails.
        rig.Trainer.MissionFailed("");
        // Long enough for the payment to arrive and for boards that were already up to go down, so
        // an empty range means that no new board has risen.
        rig.Host.RunSeconds(8f);
        Assert.Empty(rig.Standing());
        Assert.Equal(1, rig.Trainer.Failures);
        Assert.Equal(coins + 40, BrawnManager.Ins.Coins);
    }

    /// <summary>
    /// Loses a run quickly by shooting the civilian, then presses the restart button on the result
    /// panel and expects a fresh trainer in the same scene.
    /// </summary>
    [Fact]
    public void Restart_after_a_lost_run_trains_again_for_one_stamina_and_then_levels_start_as_before()
    {
        using var rig = new RangeRig(seed: 3);
        RangeRig.Shoot(rig.NextUp(civilian: true, within: 60f));
        rig.Host.Until(() => rig.Host.FindUI("restartBtn") != null, 3f);
        // Set to a known amount before the click, so the 4 expected below proves that the restart
        // took exactly one.
        BrawnManager.Ins.Brawns = 5;
        rig.Host.RunFrames(30);   // the panel has come up and wired its buttons
        rig.Host.Click("restartBtn");
        // The loading panel may wait out its whole cap for the start-up's background work when this test runs alone.
        rig.Host.Until(() => SceneManager.ActiveSceneName == SceneNames.Training && Engine.World.Current.FindObjectOfType<Trainer>() is { dummyShoted: 0, Failures: 0 },
            LoadingPanel.MAX_WAIT_SECONDS + 5f);
        Assert.Equal(SceneNames.Training, SceneManager.ActiveSceneName);
        Assert.Equal(4, BrawnManager.Ins.Brawns);
        Assert.Equal("", Engine.Preferences.PlayerPrefs.GetString(ShellPrefs.Levelname));
    }

    [Fact]
    public void Every_lamp_of_the_range_is_shaded_at_the_default_preset()
    {
        // The renderer shades only the nearest few lamps; one more than that left a back corner and its boards unlit.
        using var rig = new RangeRig();
        var cam = Camera.Main!;
        // Directional lights and lamps on layers the camera does not draw are left out of the
        // count.
        int lamps = Engine.World.Current.FindObjectsOfType<Light>()
            .Count(l => l.Type != LightType.Directional && LayerMask.Contains(cam.CullingMask, l.GameObject.Layer));
        // The lower bound keeps the test from passing on a range with hardly any lamps; the upper
        // bound is the number the default preset can shade per pixel.
        Assert.InRange(lamps, 3, RenderQuality.For(QualityPreset.Default).MaxLightsPerPixel);
    }

    /// <summary>
    /// The boosts live in a shared object that outlasts the scene, so leaving the range has to
    /// switch them off or the next mission would start with endless bullets.
    /// </summary>
    [Fact]
    public void Endless_bullets_last_for_the_run_only()
    {
        using var rig = new RangeRig();
        Assert.True(Boosts.Ins.isInfinitedBullet);
        Assert.True(Boosts.Ins.isNoReload);
        SceneManager.LoadScene(MissionScenes.City);
        rig.Host.Until(() => SceneManager.ActiveSceneName == MissionScenes.City, 5f);
        Assert.False(Boosts.Ins.isInfinitedBullet);
        Assert.False(Boosts.Ins.isNoReload);
    }

    /// <summary>
    /// Starts the range three times through the menu's event, going back to the menu after each.
    /// Each start leaves an entry in the save, and with three recorded the fourth request opens the
    /// countdown dialog and the menu stays loaded.
    /// </summary>
    [Fact]
    public void A_fourth_start_within_five_minutes_waits_instead_of_loading_the_range()
    {
        using var host = new HeadlessHost();
        GameBoot.StartWorld();
        host.RunFrames(2);
        for (int i = 0; i < 3; i++)
        {
            EventManager.fire(YLEvent.UI_ToTraining);
            host.RunFrames(2);
            Assert.Equal(SceneNames.Training, SceneManager.ActiveSceneName);
            SceneManager.LoadScene(SceneNames.Menu);
            host.RunFrames(2);
        }
        Assert.Equal(3, PlayerSave.Ins.listTrainingMileStone.Count);
        EventManager.fire(YLEvent.UI_ToTraining);
        host.RunFrames(2);
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
        Assert.NotNull(Engine.World.Current.FindObjectOfType<Holdout.Game.Menu.DialogTrainingCountDown>());
        // 245 seconds are 4 minutes and 5 seconds, both padded to two digits. With nothing left to
        // wait for, the text is null and not a row of zeros.
        Assert.Equal("04 : 05", Controller.TrainingWaitText(245));
        Assert.Null(Controller.TrainingWaitText(0));
    }
}

public class TrainingShowTests
{
    /// <summary>
    /// After two seconds the scene must hold four boards, exactly one of them hit and released to
    /// physics; the other three show what an untouched board looks like.
    /// </summary>
    [Fact]
    public void The_show_scene_knocks_one_board_flying()
    {
        using var host = new HeadlessHost();
        GameBoot.StartWorld();
        host.RunFrames(2);
        SceneManager.LoadScene(Holdout.Game.Content.Scenes.TrainingShowScene.Name);
        host.RunSeconds(2f);
        var boards = Engine.World.Current.FindObjectsOfType<Bia>();
        Assert.Equal(4, boards.Count);
        Assert.Single(boards, b => b.IsHitted() && b.objRid is { IsKinematic: false });
    }
}

public class TrainingRunnerTests
{
    /// <summary>
    /// Plays a full run with a fixed seed and checks the record against the rules of the range: ten
    /// coins a hit, and an end brought about by the last miss or by a civilian. The JSON text is
    /// passed as the failure message so that a broken run can be read from the test output.
    /// </summary>
    [Fact]
    public void The_automatic_player_hits_boards_until_the_run_ends_and_its_line_adds_up()
    {
        using var host = new HeadlessHost();
        GameRandom.SetSeed(4);
        GameBoot.StartWorld();
        host.RunFrames(2);
        var record = new Holdout.Game.Mission.Autoplay.TrainingRunner(host).Play();
        Assert.NotNull(record);
        Assert.True(record!.dummies >= 5, record.ToJson());
        Assert.Equal(10 * record.dummies, record.coins);
        Assert.True(record.misses == Trainer.LIVES || record.civilianHit, record.ToJson());
        Assert.StartsWith("{\"mode\":\"training\",\"dummies\":", record.ToJson());
    }

    [Fact]
    public void A_run_played_in_the_window_is_reported_once_with_the_runners_line()
    {
        using var host = new HeadlessHost();
        GameRandom.SetSeed(4);
        GameBoot.StartWorld();
        host.RunFrames(2);
        var reported = new List<Holdout.Game.Mission.Autoplay.TrainingRecord>();
        var missions = new List<Holdout.Game.Mission.Autoplay.MissionRecord>();
        // Created before the run is played, so that it is already listening when the run ends.
        // Training records and mission records go to separate lists, and the mission list must
        // stay empty.
        var reporter = Holdout.Game.Mission.Autoplay.MissionEndReporter.Create(2, missions.Add, reported.Add);

        var played = new Holdout.Game.Mission.Autoplay.TrainingRunner(host).Play();

        Assert.NotNull(played);
        var got = Assert.Single(reported);
        Assert.Empty(missions);
        // The two clocks stop at different moments, so the seconds are zeroed in both copies and
        // the other fields are compared by value.
        Assert.Equal(played! with { seconds = 0 }, got with { seconds = 0 });
        // The reporter's time may be shorter than the runner's by up to 3.5 seconds, but not
        // longer.
        Assert.InRange(got.seconds, played.seconds - 3.5, played.seconds);
        Assert.Equal(1, reporter.Reported);
    }
}
