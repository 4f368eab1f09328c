/*
 * Drives the menus through scripted key taps on a headless host and checks where the focus ring
 * lands and what each key opens or closes. Every test loads a scene through ShellRig, taps keys,
 * lets game time run so that panels can react, then reads FocusNavigator, PanelRegistry or
 * DialogMan. The ring's state lives in the rig's world, while SceneManager, DialogMan and
 * PlayerSave are reached statically, so a rig has to exist before any of them is used.
 */
using Holdout.Engine;
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class KeyboardMenuTests
{
    /// <summary>
    /// Null means that no widget holds the focus, which the callers keep apart from a widget with
    /// the wrong name.
    /// </summary>
    static string? Focused(ShellRig rig) => rig.Host.World.GetSystem<FocusNavigator>().Focused?.Name;

    [Theory]
    [InlineData(false, "worldMapBtn > btnTutorial > btnTutorial > btnTutorial")]   // the first-play guide's "tap here" leads on
    public void Keys_alone_take_a_player_from_the_start_panel_through_the_world_map_into_level_1(bool returning, string expected)
    {
        using var rig = new ShellRig(returning);
        var host = rig.Host;
        rig.Load(SceneNames.Start);
        host.Tap(Key.Space);
        // Scene and panel are awaited together, because the key presses that follow need the main
        // panel's buttons and not just the scene's name.
        Assert.True(host.Until(() => SceneManager.ActiveSceneName == SceneNames.Menu && rig.IsShown(nameof(MainPanel)), 5f));
        host.RunSeconds(0.5f);

        // Space on the start panel put the ring up; here it starts on the panel's way on.
        Assert.Equal("playBtn", Focused(rig));
        host.Tap(Key.DownArrow);
        Assert.Equal("worldMapBtn", Focused(rig));
        var path = new List<string>();
        string? mission = GameBoot.MissionScene(1);
        // Each screen's focus starts on its biggest button, the way on: Enter takes it.
        for (int i = 0; i < 6 && SceneManager.ActiveSceneName != mission; i++)
        {
            // The name is noted before Enter is pressed, so the path lists the buttons that were
            // taken. Four presses give "worldMapBtn > btnTutorial > btnTutorial > btnTutorial"; a
            // press with nothing focused would add "-". The limit of six presses lets a wrong turn
            // end in a failed assertion that prints the path.
            path.Add(Focused(rig) ?? "-");
            host.Tap(Key.Enter);
            host.RunSeconds(1f);
        }
        Assert.True(host.Until(() => SceneManager.ActiveSceneName == mission && IngameHUD.ins != null, 10f), string.Join(" > ", path));
        Assert.Equal(expected, string.Join(" > ", path));
        Assert.DoesNotContain(Log.Recent, l => l.Kind == Log.Kind.Error);
    }

    /// <summary>
    /// Plain strings name each case in the test results. The first five match the named arms of
    /// Open; the nameof entries fall through to its default arm, which shows a panel by that name,
    /// so a new panel needs only an entry here while a new dialog needs an arm as well.
    /// </summary>
    public static TheoryData<string> Openers => new() { "ok", "yesno", "setting", "controls", "quit", nameof(StaminaPanel), nameof(SignPanel), nameof(TurnPanel), nameof(MessagePanel), nameof(SettingPanel), nameof(LevelPanel) };

    /// <summary>
    /// Gives null when the opener returns nothing. The caller's "!" does not check for that, so the
    /// test then fails at its first use of the object.
    /// </summary>
    static GameObject? Open(string what) => what switch
    {
        "ok" => DialogMan.Ins.CreateOKDialog()?.GameObject,
        "yesno" => DialogMan.Ins.CreateDialogYesNo()?.GameObject,
        "setting" => DialogMan.Ins.CreateDialogSeting()?.GameObject,
        "controls" => ControlsPanel.Open()?.GameObject,
        "quit" => QuitPrompt.Ask()?.GameObject,
        _ => PanelRegistry.Ins.ShowPanel(what)?.GameObject,
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void Every_dialog_and_panel_keeps_the_focus_to_itself_and_esc_closes_it(string what)
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.Menu);
        rig.Host.RunSeconds(1f);
        var opened = Open(what)!;
        rig.Host.RunSeconds(0.5f);
        if (what == nameof(SignPanel))
        {
            // A day is due, so the daily bonus dialog opens over the calendar and holds the focus: Esc declines it.
            var bonus = rig.Host.World.FindObjectOfType<DialogDailyBonus>();
            Assert.NotNull(bonus);
            // While the bonus dialog is on top, the calendar beneath it must offer no candidate,
            // or Tab could leave the dialog.
            Assert.All(rig.Host.World.GetSystem<FocusNavigator>().Candidates(rig.Host.World),
                c => Assert.True(c.Target.Transform.IsChildOf(bonus!.Transform)));
            rig.Host.Tap(Key.Escape);
            rig.Host.RunSeconds(0.5f);
        }
        // Read after the bonus dialog has gone, so that the list belongs to the panel under test.
        // The Tab walk below is measured against this count.
        var reach = rig.Host.World.GetSystem<FocusNavigator>().Candidates(rig.Host.World);
        // Needed because Assert.All passes on an empty list, which would let a panel without any
        // reachable widget through.
        Assert.NotEmpty(reach);
        Assert.All(reach, c => Assert.True(c.Target.Transform.IsChildOf(opened.Transform), $"{c.Target.Transform.GetPath()} is outside {what}"));

        // Tab walks every widget and comes back round.
        var seen = new HashSet<string>();
        // One tap more than there are widgets: with 3 widgets, 4 taps must still leave 3 distinct
        // paths, so the extra tap has to land on one already seen. Full paths are compared because
        // widgets in different branches may share a name.
        for (int i = 0; i <= reach.Count; i++)
        {
            rig.Host.Tap(Key.Tab);
            seen.Add(rig.Host.World.GetSystem<FocusNavigator>().Focused!.Transform.GetPath());
        }
        Assert.Equal(reach.Count, seen.Count);

        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        // Closing may destroy the object or only deactivate it, and either counts as closed.
        // IsDestroyed is tested first so that a destroyed object is not asked for its active
        // state.
        Assert.False(!opened.IsDestroyed && opened.ActiveInHierarchy, what + " is still open");
        Assert.True(rig.IsShown(nameof(MainPanel)));
    }

    [Fact]
    public void Esc_on_the_main_panel_asks_to_quit_enter_confirms_and_the_profile_is_written_first()
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.Menu);
        rig.Host.RunSeconds(1f);
        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        var top = DialogMan.Ins.TopDialog;
        Assert.NotNull(top);
        // Single also fails when there are two defaults or none, so Enter has exactly one button
        // to confirm with.
        Assert.Equal("btnYes", rig.Host.World.GetSystem<FocusNavigator>().Candidates(rig.Host.World).Single(c => c.IsDefault).Target.Name);

        rig.Host.Tap(Key.Escape);   // No: back to the panel, still running
        rig.Host.RunSeconds(0.5f);
        Assert.Null(DialogMan.Ins.TopDialog);
        Assert.False(AppWindow.QuitRequested);

        // Puts a recognisable value in the profile and marks it as unsaved, so that the quit below
        // has something to write.
        PlayerSave.Ins.grenadeNum = 77;
        Controller.Ins.saveData = true;
        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        rig.Host.Tap(Key.Enter);
        Assert.True(AppWindow.QuitRequested);
        Assert.False(Controller.Ins.saveData);   // written, not waiting for the next tick
        // Looks in the stored text and not in PlayerSave, which would hold 77 even if nothing had
        // been written.
        Assert.Contains("\"grenadeNum\":77", Holdout.Engine.Preferences.PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA));
    }
}
