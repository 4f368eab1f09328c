/*
 * Covers settings changed while a mission is running. One test writes the field of view through
 * GameSettings and reads it back from Camera.Main, across a change of mission and a scope zoom.
 * The other stacks the settings screen on the pause panel and closes the two one Escape at a time.
 * Each test builds its own rig and disposes it at the end.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Rendering;
using Holdout.Engine.Timing;
using Holdout.Game.Combat;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Hud;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Settings;

public class MissionSettingsTests
{
    [Fact]
    public void The_field_of_view_reaches_the_view_at_once_and_the_scope_halves_it()
    {
        using var rig = new PlayedMissionRig();
        Assert.Equal(60f, Camera.Main!.FieldOfView, 3);
        GameSettings.FieldOfView.Write(80);
        Assert.Equal(80f, Camera.Main!.FieldOfView, 3);
        // The next mission's view is made at the stored angle.
        var first = Camera.Main;
        Assert.True(GameBoot.StartMission(1));
        // Waits for a camera that is not the first mission's, so the 80 checked next cannot be
        // read from the old view.
        Assert.True(rig.Host.Until(() => Camera.Main != null && Camera.Main != first && IngameHUD.ins != null, 5f));
        Assert.Equal(80f, Camera.Main!.FieldOfView, 3);
        GameSettings.FieldOfView.Write(90);
        Assert.Equal(90f, Camera.Main!.FieldOfView, 3);
        var player = Controller.Ins.GetPlayer()!;
        player.ZoomIn();
        // The zoom takes time, so the wait is its own length plus a margin; 90 then halves to 45.
        rig.Host.RunSeconds(Player.ZOOM_IN_SECONDS + 0.2f);
        Assert.Equal(45f, Camera.Main!.FieldOfView, 3);
        // Changed while zoomed: the scope keeps its view, and zooming out lands on the new angle.
        GameSettings.FieldOfView.Write(70);
        Assert.Equal(45f, Camera.Main!.FieldOfView, 3);
        player.ZoomOut();
        rig.Host.RunSeconds(Player.ZOOM_OUT_SECONDS + 0.2f);
        Assert.Equal(70f, Camera.Main!.FieldOfView, 3);
    }

    [Fact]
    public void The_settings_screen_over_the_pause_keeps_the_game_paused_and_Esc_closes_it_first()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        rig.Host.Tap(Key.Space);
        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.3f);
        rig.Host.Click("settingsBtn");
        rig.Host.RunSeconds(0.3f);
        rig.Host.Click("btnAllSettings");
        rig.Host.RunSeconds(0.3f);
        Assert.NotNull(rig.Host.FindUI(nameof(SettingPanel)));

        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        Assert.Null(rig.Host.FindUI(nameof(SettingPanel)));
        // The first Escape took only the settings screen: time still runs at the pause scale, and
        // the second Escape brings it back to 1.
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 5);
        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
    }
}
