/*
 * Walks a new player along the shell's main road, from the start panel through the level choice
 * into a mission, on to the next one and home again, checking scene, panels, stamina and time
 * scale at each stop. The stages build on one another, so the stamina expected at any point is
 * what the earlier clicks left. A second test sends a raw mouse press and release within one
 * frame.
 */
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ShellLoopTests
{
    [Fact]
    public void From_the_start_panel_through_the_level_pages_into_a_mission_and_on_and_home()
    {
        // Without the returning flag the rig leaves the first-run value unset, so the menu is
        // entered as a new player enters it.
        using var rig = new ShellRig(returning: false);
        var quickPlays = new List<object?>();
        // Keeps the argument of each quick play event. The number of entries tells when a mission
        // has started, and the entry itself which level it plays.
        EventManager.registerIfNotRegister(YLEvent.OnQuickPlay, quickPlays.Add);
        var host = rig.Host;
        rig.Load(SceneNames.Start);
        Assert.True(rig.IsShown(nameof(StartPanel)));

        host.Click("startBtn");
        host.RunFrames(3);
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveSceneName);
        Assert.True(rig.IsShown(nameof(MainPanel)));
        Assert.Equal(1, rig.Bridge.Count("onReqOperate 1"));
        Assert.Equal(10, rig.Brawn.Brawns);

        host.Click("playBtn");
        host.RunFrames(2);
        Assert.True(rig.IsShown(nameof(LevelPanel)));
        host.Click("Level1");
        // The stamina is taken at the click, 10 to 9, before the mission scene has loaded.
        Assert.Equal(9, rig.Brawn.Brawns);
        Assert.True(rig.IsShown(nameof(LoadingPanel)));

        // The first card shows level 1 and plays it (level id 0).
        Assert.True(host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1) && quickPlays.Count == 1, 5f));
        host.RunFrames(3);
        Assert.Equal(1, Controller.Ins.chooseMapLevel);
        Assert.Equal(1, quickPlays[0]);
        Assert.Equal(0, PlayerPrefs.GetInt(ShellPrefs.KillingLevelNow));
        Assert.False(rig.IsShown(nameof(MainPanel)));
        Assert.False(rig.IsShown(nameof(LevelPanel)));
        Assert.NotNull(host.World.Find("PlayerContainer"));

        // The HUD brings the win panel up a second after the last zombie.
        EventManager.fire(YLEvent.OnMissionSuccess);
        Assert.True(host.Until(() => rig.IsShown(nameof(WinPanel)), 3f));
        // The win panel changes the time scale for the whole game; the last assertion checks that
        // going home puts it back to 1.
        Assert.Equal(WinPanel.WIN_TIME_SCALE, Time.TimeScale, 6);
        Assert.Equal(2, rig.Brawn.Levels);

        host.Click("nextBtn");
        Assert.Equal(SceneNames.LoadScene, SceneManager.ActiveSceneName);
        Assert.True(host.Until(() => quickPlays.Count == 2, 5f));
        host.RunFrames(3);
        Assert.Equal(2, Controller.Ins.chooseMapLevel);
        Assert.Equal(GameBoot.MissionScene(2), SceneManager.ActiveSceneName);
        Assert.False(rig.IsShown(nameof(WinPanel)));
        // The next level is charged like the first, so 9 becomes 8.
        Assert.Equal(8, rig.Brawn.Brawns);

        // The lost panel is shown directly instead of losing the mission. Going home from it costs
        // nothing, so the stamina stays at 8.
        PanelRegistry.Ins.ShowPanel<LostPanel>();
        host.RunFrames(2);
        host.Click("homeBtn");
        Assert.True(host.Until(() => SceneManager.ActiveSceneName == SceneNames.Menu && rig.IsShown(nameof(MainPanel)), 5f));
        Assert.False(rig.IsShown(nameof(LostPanel)));
        Assert.Equal(8, rig.Brawn.Brawns);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_on_the_start_button_still_goes_on_to_the_menu()
    {
        using var rig = new ShellRig(returning: false);
        rig.Load(SceneNames.Start);
        // Gives the point to press, so the input below goes through the mouse and not through the
        // rig's Click.
        var at = rig.Host.ExpectHit("startBtn");
        rig.Host.Input.MoveMouse(at);
        rig.Host.Input.PressMouse();
        rig.Host.Input.ReleaseMouse();
        // Press and release are both queued before this single step. Code that only asked once a
        // frame whether the button is held would miss them.
        rig.Host.Step();
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == SceneNames.Menu, 2f));
    }
}
