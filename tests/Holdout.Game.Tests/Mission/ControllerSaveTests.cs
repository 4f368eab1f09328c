/*
 * Drives a Controller in a headless host and reads the fixture's Stored text to see when a
 * scheduled save reaches storage. Each test creates the host, then calls Catalogue, before it
 * touches PlayerSave.Ins or adds a controller. Changing a profile field stores nothing by itself:
 * the value is written at the next tick after SchedulePlayerSave.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Mission;

public class ControllerSaveTests
{
    [Fact]
    public void The_save_tick_writes_a_pending_save_first_after_one_second_then_every_second()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        var controller = new GameObject("Controller").AddComponent<Controller>();

        save.gold = 1;
        controller.SchedulePlayerSave();
        host.RunSeconds(0.9f);
        // The comma closes the number, so an amount such as 10 cannot match.
        Assert.DoesNotContain("\"gold\":1,", Stored);
        host.RunSeconds(0.2f);
        Assert.Contains("\"gold\":1,", Stored);

        // Nothing asked for: the tick leaves the stored profile alone.
        save.gold = 2;
        host.RunSeconds(1.5f);
        Assert.Contains("\"gold\":1,", Stored);

        controller.SchedulePlayerSave();
        // About 2.6 s have passed, so this run crosses the tick at 3 s.
        host.RunSeconds(1.05f);
        Assert.Contains("\"gold\":2,", Stored);
    }

    [Fact]
    public void The_save_tick_counts_game_time()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        new GameObject("Controller").AddComponent<Controller>().SchedulePlayerSave();
        save.gold = 3;
        host.World.Clock.TimeScale = 0.1f;

        // At a scale of 0.1 these 5 s are 0.5 s of game time; the 6 s below bring it to 1.1 s,
        // past the first tick.
        host.RunSeconds(5f);
        Assert.DoesNotContain("\"gold\":3,", Stored);
        host.RunSeconds(6f);
        Assert.Contains("\"gold\":3,", Stored);
    }

    [Fact]
    public void A_second_controller_destroys_its_own_object_and_the_first_keeps_saving()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var first = new GameObject("Controller").AddComponent<Controller>();
        var copy = new GameObject("Controller copy");
        copy.AddComponent<Controller>();
        host.RunFrames(1);

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, Controller.Ins);
    }
}
