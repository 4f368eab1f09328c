/*
 * Checks what the win and loss panels do when they appear and when their buttons are clicked:
 * unlocking, time scale, bridge calls, stamina and the next scene. Most tests load a bare scene,
 * set Brawn's stamina and level id, show a panel and click a button by name; the last starts a
 * real mission and follows the event it raises. Level id, stamina and unlocked count must be in
 * place before the panel is shown or the button clicked, because the panels work from that shared
 * state.
 */
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ResultPanelTests
{
    // Level id n is level n + 1: winning level 3 (id 2) with three levels open opens the fourth.
    [Theory]
    [InlineData(2, 3, 4)]
    [InlineData(3, 3, 4)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 1, 2)]
    public void A_win_of_the_furthest_level_unlocks_one_more(int tempLevelId, int levels, int after)
    {
        // A win counts as the furthest when id + 1 is at least the unlocked count. With 3 open, id
        // 2 gives 4 and so does id 3, a level still locked; id 1 is level 2, below the limit, and
        // leaves 3.
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        PlayerPrefs.SetInt(BrawnManager.levelSaveName, levels);
        rig.Brawn.tempLevelId = tempLevelId;
        rig.Show<WinPanel>();

        Assert.Equal(after, rig.Brawn.Levels);
        Assert.Equal(WinPanel.WIN_TIME_SCALE, Time.TimeScale, 6);
        Assert.Equal(1, rig.Bridge.Count("onReqOperate 3"));
        Assert.Equal(1, rig.Bridge.Count("Placement win"));
    }

    [Fact]
    public void Winning_the_same_level_again_unlocks_nothing_more()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        PlayerPrefs.SetInt(BrawnManager.levelSaveName, 3);
        rig.Brawn.tempLevelId = 2;
        rig.Show<WinPanel>();
        // Hidden and shown again so that the panel handles a second win. By then 4 levels are open
        // and id 2 is only level 3, so the count stays at 4.
        PanelRegistry.Ins.HidePanel<WinPanel>();
        rig.Host.RunSeconds(0.5f);
        rig.Show<WinPanel>();

        Assert.Equal(4, rig.Brawn.Levels);
        Assert.Equal(1, PlayerPrefs.GetInt("Level"));
    }

    // The shipped map table has 30 levels: ids 0 to 29.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    [InlineData(28, 29)]
    [InlineData(29, 0)]
    public void Next_goes_on_to_the_following_level_and_wraps_after_the_last(int from, int to)
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        // The wrap case rests on this count: id 29 is the last only while the table has 30 rows,
        // so a longer table fails here first.
        Assert.Equal(30, MapTable.Ins.GetMapCount());
        // Enough stamina that the click is not turned away to the stamina panel.
        rig.Brawn.Brawns = 5;
        rig.Brawn.tempLevelId = from;
        rig.Show<WinPanel>();
        rig.Host.Click("nextBtn");

        Assert.Equal(to, rig.Brawn.tempLevelId);
        Assert.Equal(SceneNames.LoadScene, SceneManager.ActiveSceneName);
        // Showing the win panel slowed the clock, and leaving must restore it or the next scene
        // would run slowly.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(nameof(WinPanel), "nextBtn", 1, SceneNames.LoadScene)]
    [InlineData(nameof(WinPanel), "restartBtn", 1, SceneNames.LoadScene)]
    [InlineData(nameof(WinPanel), "homeBtn", 0, SceneNames.LoadHomeScene)]
    [InlineData(nameof(LostPanel), "restartBtn", 1, SceneNames.LoadScene)]
    [InlineData(nameof(LostPanel), "homeBtn", 0, SceneNames.LoadHomeScene)]
    public void Home_is_free_and_restart_or_next_cost_exactly_one_stamina(string panel, string button, int spent, string scene)
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        rig.Brawn.Brawns = 5;
        rig.Brawn.tempLevelId = 2;
        PanelRegistry.Ins.ShowPanel(panel);
        rig.Host.RunFrames(2);
        rig.Host.Click(button);

        Assert.Equal(5 - spent, rig.Brawn.Brawns);
        // The stored value is checked along with the property, so that a spent unit stays spent
        // after a restart of the game.
        Assert.Equal(5 - spent, PlayerPrefs.GetInt(BrawnManager.BrawnsPPName));
        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(nameof(WinPanel), "nextBtn")]
    [InlineData(nameof(WinPanel), "restartBtn")]
    [InlineData(nameof(LostPanel), "restartBtn")]
    public void Without_stamina_the_stamina_panel_opens_the_result_stays_and_the_clock_is_back_to_normal(string panel, string button)
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        rig.Brawn.Brawns = 0;
        rig.Brawn.tempLevelId = 4;
        PanelRegistry.Ins.ShowPanel(panel);
        rig.Host.RunFrames(2);
        rig.Host.Click(button);

        Assert.True(rig.IsShown(nameof(StaminaPanel)));
        Assert.True(rig.IsShown(panel));
        Assert.Equal(0, rig.Brawn.Brawns);
        // Nothing may move on a refused click: for nextBtn the id stays 4 and does not advance to
        // 5, and the scene stays the same.
        Assert.Equal(4, rig.Brawn.tempLevelId);
        Assert.Equal(ShellRig.Bare, SceneManager.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_loss_panel_slows_the_game_marks_it_over_and_a_restart_remembers_the_scene()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        rig.Brawn.Brawns = 3;
        rig.Show<LostPanel>();

        Assert.Equal(LostPanel.LOST_TIME_SCALE, Time.TimeScale, 6);
        Assert.True(GameOverFlag.IsGameOver);
        Assert.Equal(1, rig.Bridge.Count("onReqOperate 4"));
        Assert.Equal(1, rig.Bridge.Count("Placement lost"));

        rig.Host.Click("restartBtn");
        // The scene that was active at the loss, here the bare one, is stored by name when restart
        // is clicked.
        Assert.Equal(ShellRig.Bare, PlayerPrefs.GetString(ShellPrefs.Levelname));
        Assert.Equal(2, rig.Brawn.Brawns);
    }

    [Theory]
    [InlineData(nameof(LostPanel), "restartBtn", 5)]
    [InlineData(nameof(WinPanel), "restartBtn", 5)]
    [InlineData(nameof(WinPanel), "nextBtn", 6)]
    public void A_level_started_straight_from_code_restarts_and_goes_on_from_that_level(string panel, string button, int level)
    {
        using var rig = new ShellRig();
        var quickPlays = new List<object?>();
        // Listens before the mission starts, so no event is missed. The nextBtn case expects the
        // first one to carry 6, so starting level 5 must not raise the event by itself.
        Holdout.Game.Core.EventManager.registerIfNotRegister(Holdout.Game.Core.YLEvent.OnQuickPlay, quickPlays.Add);
        rig.Brawn.Brawns = 3;
        Assert.True(GameBoot.StartMission(5));
        rig.Host.RunFrames(3);
        PanelRegistry.Ins.ShowPanel(panel);
        rig.Host.RunFrames(2);
        rig.Host.Click(button);

        // Until allows for the scene changes between the click and the event.
        Assert.True(rig.Host.Until(() => quickPlays.Count == 1, 5f));
        Assert.Equal(level, quickPlays[0]);
        // The controller must hold the same level as the event, 5 after a restart and 6 after
        // next.
        Assert.Equal(level, Controller.Ins.chooseMapLevel);
    }
}
