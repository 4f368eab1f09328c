/*
 * Checks what happens when another screen lies over the mission: the settings, a message dialog or
 * a sponsor screen. The rigs are built with start: false, and the tests that need a running
 * mission start it with Space. Time.TimeScale tells whether the game is paused and Cursor.Captured
 * whether the mouse belongs to the aim, so the tests follow these two through opening and closing.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

public class PauseSettingsTests
{
    [Fact]
    public void Settings_open_over_the_pause_keep_the_game_paused_and_Esc_waits_for_them_to_close()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        rig.Host.Tap(Key.Space);
        rig.Host.Tap(Key.Escape);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 5);
        rig.Host.RunSeconds(0.3f);

        rig.Host.Click("settingsBtn");
        Assert.NotNull(rig.Host.FindUI("DialogSetting(Clone)"));
        // This Escape must not reach the pause underneath: the game stays paused, the mouse stays
        // free and the settings stay open for the click on btnAccept below.
        rig.Host.Tap(Key.Escape);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 5);
        Assert.False(Cursor.Captured);

        rig.Host.RunSeconds(0.3f);
        rig.Host.Click("btnAccept");
        Assert.Null(rig.Host.FindUI("DialogSetting(Clone)"));
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 5);
        // With the settings gone, the same key now resumes the mission.
        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Cursor.Captured);
    }

    [Fact]
    public void A_dialog_over_the_running_mission_lets_the_mouse_go_until_it_closes()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        rig.Host.Tap(Key.Space);
        Assert.True(Cursor.Captured);
        // A plain dialog, with no pause involved, must still free the mouse, or its button could
        // not be clicked.
        DialogMan.Ins.CreateOKDialog()!.SetText("Hello");
        rig.Host.RunFrames(2);
        Assert.False(Cursor.Captured);
        rig.Host.RunSeconds(0.3f);
        rig.Host.Click("btnOK");
        rig.Host.RunFrames(2);
        Assert.True(Cursor.Captured);
    }

    [Fact]
    public void Esc_on_a_sponsor_screen_over_the_mission_skips_it_and_does_not_pause()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        rig.Host.Tap(Key.Space);
        // Replaces the recording bridge that the rig installed, so it has to come after the rig is
        // built.
        Holdout.Game.Bridges.ChannelBridge.Current = new Holdout.Game.Bridges.DesktopChannelBridge(Holdout.Game.Bridges.VideoAnswer.Ask);
        var answers = new List<bool>();
        Holdout.Game.Bridges.ChannelBridge.Current.ShowVideo("Coins", true, answers.Add);
        rig.Host.RunFrames(2);
        rig.Host.Tap(Key.Escape);
        // The list must hold exactly one false: the skip is reported once and as not watched.
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Holdout.Game.Shell.PanelRegistry.Ins.AnyPanelShown);
    }

    [Fact]
    public void Accepting_the_settings_in_a_mission_hands_the_sensitivity_to_the_aim()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        var aim = rig.Hud.GetComponentInChildren<FPSAimInput>()!;
        var d = DialogMan.Ins.CreateDialogSeting()!;
        rig.Host.RunSeconds(0.3f);
        d.sliderSensitive!.Value = 0.8f;
        // Moving the slider alone must not touch the aim. This also shows that 1.6 was not the
        // value from the start.
        Assert.NotEqual(1.6f, aim.sensitive, 3);
        rig.Host.Click("btnAccept");
        // The aim receives twice the slider value: 0.8 becomes 1.6.
        Assert.Equal(1.6f, aim.sensitive, 3);
    }
}
