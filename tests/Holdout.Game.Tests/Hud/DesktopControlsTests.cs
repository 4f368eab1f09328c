/*
 * Drives the HUD with keyboard, mouse and gamepad and checks that each device reaches the same
 * actions as the touch buttons, under the same blocks and limits. Playing builds a started HudRig
 * whose callbacks write to a list, and Outcome reduces whatever happened to one string that the
 * theories compare. Tests about the start overlay or the pointer capture build their own rig with
 * start: false, because they need the moment play begins. Mouse capture is shared state that
 * follows the HUD: it is on during play and off under the overlay, the pause panel or disabled
 * input.
 */
using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Hud;

public class DesktopControlsTests
{
    /// <summary>What each key reaches: a bus event, a player action, or a panel.</summary>
    static string Outcome(HudRig rig, List<string> actions)
    {
        // The order decides the answer when one press has several effects: a bus event wins over a
        // player action, and an action over an open panel. Only the latest entry counts, so
        // earlier ones in the lists are not noticed.
        if (rig.Fired.Count > 0) return rig.Fired[^1];
        if (actions.Count > 0) return actions[^1];
        if (PanelRegistry.instance?.panels.Count > 0) return PanelRegistry.instance.panels.Keys.First();
        return "nothing";
    }

    /// <summary>
    /// The caller owns the returned rig and must dispose it, which is why each test binds it to a
    /// using variable straight away.
    /// </summary>
    static (HudRig rig, List<string> actions) Playing()
    {
        var rig = new HudRig(beforeHud: () =>
        {
            // One of each item is needed for the keys to reach ThrowGrenade and UseMedKit. With
            // none left, the buttons open a prompt panel and Outcome would return the panel's
            // name.
            PlayerSave.Ins.grenadeNum = 1;
            PlayerSave.Ins.medKitNum = 1;
        });
        var actions = new List<string>();
        rig.Hud.setActionOnHoldDownFire(() => actions.Add("fire"));
        rig.Hud.setActionOnReleaseFire(() => actions.Add("release"));
        rig.Hud.setActionOnPressReload(() => actions.Add("reload"));
        rig.Hud.SetActionOnPressChangeWeapon(() => actions.Add("switch"));
        rig.Hud.SetActionWhenTouchAim(() => actions.Add("zoom"));
        rig.Hud.SetActionWhenGrenadeLaunched(() => actions.Add("launch"));
        // The aim and launcher buttons are switched on explicitly so that zoom and launch have a
        // button to press.
        rig.Hud.EnableAnimButton(true);
        rig.Hud.EnableGrenadeButton(true);
        rig.Host.RunFrames(3);
        return (rig, actions);
    }

    /// <summary>
    /// The strings are what Outcome returns: the first three are bus events, the next three come
    /// from the callbacks set in Playing, and Escape is recognised by the name of the panel it
    /// opens. X has no binding and shows that a stray key does nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.G, "ThrowGrenade")]
    [InlineData(Key.H, "UseMedKit")]
    [InlineData(Key.B, "BuyAmmo")]
    [InlineData(Key.R, "reload")]
    [InlineData(Key.Q, "switch")]
    [InlineData(Key.E, "launch")]
    [InlineData(Key.Escape, nameof(PausePanel))]
    [InlineData(Key.X, "nothing")]
    public void A_key_presses_the_button_of_its_action(Key key, string outcome)
    {
        var (rig, actions) = Playing();
        using var _ = rig;
        rig.Host.Tap(key);
        Assert.Equal(outcome, Outcome(rig, actions));
    }

    [Theory]
    [InlineData(MouseButton.Left, "fire")]
    [InlineData(MouseButton.Right, "zoom")]
    public void With_the_mouse_captured_its_buttons_fire_and_zoom(MouseButton button, string outcome)
    {
        var (rig, actions) = Playing();
        using var _ = rig;
        // A precondition of the test: the pointer has to be captured for a mouse button to mean
        // fire or zoom.
        Assert.True(Cursor.Captured);
        rig.Host.Input.PressMouse(button);
        rig.Host.Step();
        Assert.Equal(outcome, Outcome(rig, actions));
        rig.Host.Input.ReleaseMouse(button);
        rig.Host.Step();
        // Only fire acts on the way up as well; for zoom the press is all that is checked.
        if (button == MouseButton.Left) Assert.Equal("release", actions[^1]);
    }

    [Theory]
    [InlineData(GamepadButton.West, "reload")]
    [InlineData(GamepadButton.North, "switch")]
    [InlineData(GamepadButton.RightShoulder, "ThrowGrenade")]
    [InlineData(GamepadButton.DPadUp, "UseMedKit")]
    public void Gamepad_buttons_reach_the_same_actions(GamepadButton pad, string outcome)
    {
        var (rig, actions) = Playing();
        using var _ = rig;
        rig.Host.Input.Press(pad);
        rig.Host.Step();
        rig.Host.Input.Release(pad);
        rig.Host.Step();
        Assert.Equal(outcome, Outcome(rig, actions));
    }

    [Fact]
    public void The_wheel_switches_guns_and_the_right_trigger_holds_fire()
    {
        var (rig, actions) = Playing();
        using var _ = rig;
        rig.Host.Input.Scroll(-1);
        rig.Host.Step();
        Assert.Equal("switch", actions[^1]);
        rig.Host.Input.SetAxis(GamepadAxis.RightTrigger, 1f);
        // The trigger stays down for five frames but must count as one press, so the axis has to
        // be treated as a button with a down edge and an up edge.
        rig.Host.RunFrames(5);
        Assert.Equal(1, actions.Count(a => a == "fire"));
        rig.Host.Input.SetAxis(GamepadAxis.RightTrigger, 0f);
        rig.Host.Step();
        Assert.Equal("release", actions[^1]);
    }

    [Fact]
    public void Keys_obey_the_same_blocks_as_fingers()
    {
        var (rig, actions) = Playing();
        using var _ = rig;
        rig.Hud.EnableInputRightCorner(false);   // a grenade in the air
        rig.Host.Tap(Key.R);
        Assert.DoesNotContain("reload", actions);
        // The corner is opened again so that the next check meets only the grenade lock. Left
        // closed, it could hide a lock that does not work.
        rig.Hud.EnableInputRightCorner(true);

        rig.Hud.DisableThrowGrenadeFor(3);
        rig.Host.Tap(Key.G);
        Assert.DoesNotContain("ThrowGrenade", rig.Fired);

        rig.Hud.EnableInput(false);
        // Playing left one medkit in stock, so without the block this key would fire the event.
        rig.Host.Tap(Key.H);
        Assert.DoesNotContain("UseMedKit", rig.Fired);
        Assert.False(Cursor.Captured);
    }

    [Fact]
    public void Mouse_look_and_the_right_stick_turn_the_aim_through_its_limits()
    {
        var (rig, _) = Playing();
        using var __ = rig;
        var aim = rig.Hud.GetComponentInChildren<FPSAimInput>()!;
        float perCount = MouseLook.DEGREES_PER_COUNT * MouseLook.Current.Sensitivity;
        var at = new Vector2(640, 360);
        // Four moves of 10 pixels from the screen centre make 40 counts. Each move gets its own
        // step, and the expected angle shows that the first one counts too.
        for (int i = 1; i <= 4; i++)
        {
            rig.Host.MoveMouse(at + new Vector2(10 * i, 0));
            rig.Host.Step();
        }
        Assert.Equal(40f * perCount, aim.absoluteAngle.X, 3);
        rig.Host.Input.SetAxis(GamepadAxis.RightY, 1f);
        // One second at full deflection is long enough to run into the limit, so the result does
        // not depend on the stick's exact turning speed.
        rig.Host.RunSeconds(1f);
        Assert.Equal(80f, aim.absoluteAngle.Y, 3);   // the y limit holds whatever the device
    }

    /// <summary>
    /// The number is how many frames pass between the start of play and the pointer jump made by
    /// the capture. The jump must be ignored however late it arrives, so a fixed count of skipped
    /// frames would not do.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]   // a slow first frame: the window catches up several game frames before the capture lands
    [InlineData(30)]  // the window was in the background when the mission started
    public void Neither_the_capture_nor_its_release_turns_the_view(int framesBeforeWarp)
    {
        using var rig = new HudRig(start: false);
        var aim = rig.Hud.GetComponentInChildren<FPSAimInput>()!;
        float perCount = MouseLook.DEGREES_PER_COUNT * MouseLook.Current.Sensitivity;
        rig.Host.MoveMouse(new Vector2(285, 400));   // where the level card was clicked
        rig.Host.RunFrames(2);
        rig.Host.Tap(Key.Space);
        rig.Host.RunFrames(framesBeforeWarp);
        // Taken after the waiting frames and just before the jump, so the comparison isolates what
        // the jump itself does.
        var start = aim.absoluteAngle;
        rig.Host.Input.WarpMousePosition(new Vector2(640, 360));   // the capture centres the pointer
        rig.Host.RunFrames(3);
        Assert.Equal(start, aim.absoluteAngle);

        // Ten pixels from the place the pointer was warped to, not from where it was before, so
        // the warp must also have moved the reference point for later movement.
        rig.Host.MoveMouse(new Vector2(650, 360));
        rig.Host.Step();
        Assert.Equal(start.X + 10f * perCount, aim.absoluteAngle.X, 3);   // real movement still looks

        // Repeats the jump in both directions around a pause: out to the old position when the
        // mouse is released, and back to the centre once play resumes. The angle must still hold
        // only the ten counts of real movement.
        rig.Host.Tap(Key.Escape);
        rig.Host.Input.WarpMousePosition(new Vector2(285, 400));   // the release puts the pointer back
        rig.Host.RunFrames(3);
        rig.Host.Tap(Key.Escape);
        rig.Host.RunSeconds(0.5f);
        rig.Host.Input.WarpMousePosition(new Vector2(640, 360));
        rig.Host.RunFrames(3);
        Assert.Equal(start.X + 10f * perCount, aim.absoluteAngle.X, 3);
    }

    [Fact]
    public void The_mouse_is_let_go_for_the_start_overlay_and_the_pause_panel_and_taken_back_after()
    {
        using var rig = new HudRig(start: false);
        rig.Host.RunFrames(2);
        Assert.False(Cursor.Captured);
        rig.Host.Tap(Key.Space);
        Assert.True(rig.Hud.IsStarted);
        Assert.True(Cursor.Captured);

        rig.Host.Tap(Key.Escape);
        Assert.False(Cursor.Captured);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 5);
        rig.Host.Tap(Key.Escape);
        // Resuming is not instant, so half a second passes before the time scale and the capture
        // are checked.
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Cursor.Captured);
    }

    [Fact]
    public void F1_shows_and_hides_the_key_legend()
    {
        var (rig, _) = Playing();
        using var __ = rig;
        var legend = rig.Hud.GetComponent<DesktopControls>()!.legend!;
        // The starting state is read rather than assumed, so the test holds whether the legend
        // begins shown or hidden.
        bool shown = legend.ActiveSelf;
        rig.Host.Tap(Key.F1);
        Assert.Equal(!shown, legend.ActiveSelf);
        rig.Host.Tap(Key.F1);
        Assert.Equal(shown, legend.ActiveSelf);
    }

    [Fact]
    public void Every_binding_has_a_legend_row_in_both_languages()
    {
        // Distinct allows an action to have several bindings; the comparison only demands that
        // none is left out. The row count below is one higher than the number of bindings, so a
        // change to Legend must keep that extra row or adjust the sum.
        Assert.Equal(Enum.GetValues<HudAction>().Length, DesktopBindings.All.Select(b => b.Action).Distinct().Count());
        foreach (var chinese in new[] { false, true })
        {
            var rows = DesktopBindings.Legend(chinese);
            Assert.Equal(DesktopBindings.All.Count + 1, rows.Count);
            Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.action)));
        }
    }
}
