/*
 * Opens the pause with Escape and checks the ways out of it: resuming by key or gamepad, and
 * quitting after a question. Paused builds the common starting point, and the tests then read
 * Time.TimeScale, Cursor.Captured and AppWindow.QuitRequested to see the outcome. The short runs
 * between inputs give panels and dialogs time to open or close before the next key.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

public class PausePanelTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    static HudRig Paused()
    {
        var rig = new HudRig();
        // The rig does not add focus handling itself; the Enter cases need it to press the focused
        // button.
        rig.Host.World.AddSystem(new FocusNavigator());
        rig.Host.RunFrames(3);
        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 6);
        return rig;
    }

    [Theory]
    [InlineData("Esc")]
    [InlineData("Start")]
    [InlineData("B")]
    [InlineData("Enter")]   // Resume is where the focus starts
    public void The_pause_resumes_on_esc_start_b_or_enter(string how)
    {
        using var rig = Paused();
        switch (how)
        {
            case "Esc": rig.Host.Tap(Key.Escape); break;
            case "Enter": rig.Host.Tap(Key.Enter); break;
            // Start and B share this branch, B being the East button. Press and release get a step
            // each, so the game sees both as separate changes.
            default:
                var b = how == "B" ? GamepadButton.East : GamepadButton.Start;
                rig.Host.Input.Press(b);
                rig.Host.Step();
                rig.Host.Input.Release(b);
                rig.Host.Step();
                break;
        }
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Cursor.Captured);
    }

    [Fact]
    public void Quit_to_desktop_asks_first_and_esc_keeps_the_game()
    {
        using var rig = Paused();
        rig.Host.Click("quitBtn");
        rig.Host.RunSeconds(0.3f);
        Assert.NotNull(DialogMan.Ins.TopDialog);
        rig.Host.Tap(Key.Escape);   // No
        rig.Host.RunSeconds(0.3f);
        Assert.Null(DialogMan.Ins.TopDialog);
        Assert.False(AppWindow.QuitRequested);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 6);   // still paused under it

        rig.Host.Click("quitBtn");
        rig.Host.RunSeconds(0.3f);
        // Enter accepts at once, so the confirming button must hold the focus when the question
        // opens.
        rig.Host.Tap(Key.Enter);
        Assert.True(AppWindow.QuitRequested);
    }

    [Fact]
    public void The_pause_opens_while_the_scope_hides_its_button()
    {
        using var rig = new HudRig();
        rig.Host.RunFrames(3);
        // The scope view hides the pause button, so Escape must work without that button being
        // visible.
        rig.Hud.ShowAimHUD(true);
        rig.Host.Tap(Key.Escape);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 6);
    }
}
