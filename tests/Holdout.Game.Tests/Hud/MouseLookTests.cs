/*
 * Checks how mouse counts become aim angles and how the mouse settings are stored. The turning
 * tests move the pointer through the headless host in small steps and compare
 * FPSAimInput.absoluteAngle before and after, while the touch test calls Drag directly, because a
 * finger follows the profile's sensitivity and the window size instead. The storage tests need
 * only a HeadlessHost: they write preferences first and then read MouseLook.Current.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

public class MouseLookTests
{
    /// <summary>The aim angle after the captured mouse moved by <paramref name="counts"/> in steps of 10, from the centre.</summary>
    static Vector2 TurnAfter(HudRig rig, Vector2 counts)
    {
        var aim = rig.Hud.GetComponentInChildren<FPSAimInput>()!;
        // Read before the warp, so a turn wrongly caused by the warp would show in the result.
        var start = aim.absoluteAngle;
        var at = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        rig.Host.Input.WarpMousePosition(at);   // put there, not moved
        rig.Host.Step();
        // The longer axis sets the number of steps: (60, 0) gives 6 and (30, 30) gives 3. Counts
        // below 10 on both axes give no step and so no turn.
        int steps = (int)(MathF.Max(MathF.Abs(counts.X), MathF.Abs(counts.Y)) / 10f);
        for (int i = 1; i <= steps; i++)
        {
            // Each position is worked out from the centre and not from the last one, so rounding
            // does not add up and the final step lands exactly on at + counts.
            rig.Host.MoveMouse(at + counts * i / steps);
            rig.Host.Step();
        }
        return aim.absoluteAngle - start;
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(10f)]
    public void A_sensitivity_turns_the_same_angle_per_count_on_both_axes_whatever_the_window(float sensitivity)
    {
        var turns = new List<Vector2>();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (800, 600) })
        {
            // A new rig for each window size, so angles and settings do not carry over from the
            // last one.
            using var rig = new HudRig();
            Screen.Width = w;
            Screen.Height = h;
            MouseLook.Current.SetSensitivity(sensitivity);
            rig.Host.RunFrames(4);
            var yaw = TurnAfter(rig, new Vector2(60, 0));
            var pitch = TurnAfter(rig, new Vector2(0, 60));
            Assert.Equal(yaw.X, pitch.Y, 4);   // the same on both axes
            Assert.Equal(0f, yaw.Y, 4);
            turns.Add(new Vector2(yaw.X, pitch.Y));
        }
        // No window size enters the expected angle, so the three windows must agree. Checking X is
        // enough here, as the loop has already matched it with the pitch.
        float expected = 60f * MouseLook.DEGREES_PER_COUNT * sensitivity;
        Assert.All(turns, t => Assert.Equal(expected, t.X, 3));
    }

    [Fact]
    public void The_scope_turns_at_the_zoomed_sensitivity_and_the_inverts_flip_each_axis()
    {
        using var rig = new HudRig();
        var look = MouseLook.Current;
        look.SetSensitivity(4f);
        look.SetZoomSensitivity(1f);
        rig.Host.RunFrames(4);
        float normal = TurnAfter(rig, new Vector2(50, 0)).X;
        rig.Hud.ShowAimHUD(true);
        float zoomed = TurnAfter(rig, new Vector2(50, 0)).X;
        // The turn is proportional to the sensitivity in force, so 4 against 1 gives a ratio of 4.
        // Were the zoom value multiplied onto the normal one, the ratio would be 1.
        Assert.Equal(4f, normal / zoomed, 3);

        rig.Hud.ShowAimHUD(false);
        // Only the Y invert is switched on: X keeps its sign, while Y turns by the same amount the
        // other way.
        look.SetInvertY(true);
        var t = TurnAfter(rig, new Vector2(30, 30));
        Assert.True(t.X > 0 && t.Y < 0, $"turned {t}");
        Assert.Equal(t.X, -t.Y, 4);
    }

    [Fact]
    public void The_touch_drag_keeps_the_profile_s_sensitivity_per_window_size()
    {
        using var rig = new HudRig();
        var aim = rig.Hud.GetComponentInChildren<FPSAimInput>()!;
        MouseLook.Current.SetSensitivity(MouseLook.MAX_SENSITIVITY);   // the mouse's setting is not the finger's
        Screen.Width = 1000;
        Screen.Height = 500;
        aim.SetSensitive(0.5f);
        var start = aim.absoluteAngle;
        aim.Drag(new Vector2(100, 100));
        // A drag across the whole window is worth 180 degrees times the sensitivity. Here 100
        // pixels give 9 degrees across the width of 1000 and 18 across the height of 500.
        Assert.Equal(0.5f * 180f / 1000f * 100f, aim.absoluteAngle.X - start.X, 4);
        Assert.Equal(0.5f * 180f / 500f * 100f, aim.absoluteAngle.Y - start.Y, 4);
    }

    /// <summary>
    /// The rows cover a value of the wrong type, numbers out of range, NaN, and an invert flag that
    /// is neither 0 nor 1.
    /// </summary>
    [Theory]
    [InlineData(MouseLook.SENSITIVITY_KEY, "text", "fast")]
    [InlineData(MouseLook.SENSITIVITY_KEY, "float", "-1")]
    [InlineData(MouseLook.SENSITIVITY_KEY, "float", "NaN")]
    [InlineData(MouseLook.SENSITIVITY_KEY, "int", "500")]
    [InlineData(MouseLook.ZOOM_SENSITIVITY_KEY, "float", "0")]
    [InlineData(MouseLook.INVERT_X_KEY, "int", "7")]
    [InlineData(MouseLook.INVERT_Y_KEY, "text", "yes")]
    public void Garbage_in_a_stored_mouse_setting_gives_its_default_with_one_log_line(string key, string kind, string value)
    {
        using var host = new HeadlessHost();
        switch (kind)
        {
            case "text": PlayerPrefs.SetString(key, value); break;
            case "int": PlayerPrefs.SetInt(key, int.Parse(value)); break;
            // The invariant culture keeps the parsing the same on a machine with other number
            // formats.
            default: PlayerPrefs.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
        // Current is touched only after the bad value is stored, so that this value is what it
        // loads.
        var look = MouseLook.Current;
        Assert.Equal(MouseLook.DEFAULT_SENSITIVITY, look.Sensitivity);
        Assert.Equal(MouseLook.DEFAULT_ZOOM_SENSITIVITY, look.ZoomSensitivity);
        Assert.False(look.InvertX || look.InvertY);
        // Several properties have been read by now, yet the bad value may be reported only once.
        Assert.Equal(1, Log.Recent.Count(l => l.Text.Contains(key)));
    }

    [Fact]
    public void Mouse_settings_are_stored_and_read_back_and_a_whole_number_is_a_sensitivity()
    {
        using (new HeadlessHost())
        {
            PlayerPrefs.SetInt(MouseLook.SENSITIVITY_KEY, 2);
            Assert.Equal(2f, MouseLook.Current.Sensitivity);
            MouseLook.Current.SetZoomSensitivity(0.3f);
            MouseLook.Current.SetInvertX(true);
            // The store is carried across the reset by hand, so it is the only link between the
            // two runs.
            var store = PlayerPrefs.Store;
            World.Reset();
            PlayerPrefs.Store = store;   // the same file, a new start
            Assert.Equal(0.3f, MouseLook.Current.ZoomSensitivity, 4);
            Assert.True(MouseLook.Current.InvertX);
            // A line about the mouse would mean that one of the stored values was refused, for
            // example the whole number 2.
            Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("mouse"));
        }
    }
}
