/*
 * Checks how control bindings are stored, validated, reset and used in play. Every action has a
 * desktop slot and a gamepad slot, saved together as one preference string of the form
 * desktop|pad, with "-" for an empty slot. Tests that need stored values write them after the host
 * exists and before they first touch ControlBindings.Current, so that the bindings are built from
 * those values. The last test follows a rebinding from the controls screen through to the HUD
 * button and its badge.
 */
using Holdout.Engine;
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

public class ControlBindingsTests
{
    [Fact]
    public void A_clash_is_reported_with_both_actions_and_the_reset_clears_it_and_is_stored()
    {
        using var host = new HeadlessHost();
        var b = ControlBindings.Current;
        Assert.Empty(b.Conflicts());
        // Key.R and the pad's West button both belong to Reload by default, so these two calls
        // create one clash per device. Bind accepts a clashing code and leaves it to Conflicts to
        // report it.
        b.Bind(HudAction.Grenade, InputCode.Of(Key.R), padSlot: false);
        b.Bind(HudAction.Medkit, InputCode.Of(GamepadButton.West), padSlot: true);
        var clashes = b.Conflicts().ToDictionary(c => c.code, c => c.actions);
        Assert.Equal(2, clashes.Count);
        Assert.Equal(new[] { HudAction.Reload, HudAction.Grenade }, clashes[InputCode.Of(Key.R)]);
        Assert.Equal(new[] { HudAction.Reload, HudAction.Medkit }, clashes[InputCode.Of(GamepadButton.West)]);
        // Changing the desktop slot rewrites the whole string, and the untouched pad half is
        // written back with it.
        Assert.Equal("Key.R|Pad.RightShoulder", PlayerPrefs.GetString(ControlBindings.PREF_PREFIX + nameof(HudAction.Grenade)));

        b.ResetToDefaults();
        Assert.Empty(b.Conflicts());
        Assert.Equal(InputCode.Of(Key.G), b.Desktop(HudAction.Grenade));
        Assert.Equal("Key.G|Pad.RightShoulder", PlayerPrefs.GetString(ControlBindings.PREF_PREFIX + nameof(HudAction.Grenade)));
    }

    /// <summary>
    /// A fault in either half discards both, so the action never ends up with one stored slot and
    /// one default slot. Several rows hold the very codes that Reload has by default, so for them
    /// only the log count proves that the string was rejected.
    /// </summary>
    [Theory]
    [InlineData("Key.Nope|Pad.West")]
    [InlineData("Key.R")]
    [InlineData("Key.5|Pad.West")]          // a number is no key name
    [InlineData("Pad.West|Key.R")]          // each slot keeps its own device
    [InlineData("Key.None|Pad.West")]
    [InlineData("")]
    [InlineData("Key.R|Pad.West|Key.T")]
    public void Garbage_in_a_stored_binding_gives_that_action_its_default_with_one_log_line(string stored)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetString(ControlBindings.PREF_PREFIX + nameof(HudAction.Reload), stored);
        PlayerPrefs.SetString(ControlBindings.PREF_PREFIX + nameof(HudAction.Medkit), "Key.T|-");
        var b = ControlBindings.Current;
        Assert.Equal(InputCode.Of(Key.R), b.Desktop(HudAction.Reload));
        Assert.Equal(InputCode.Of(GamepadButton.West), b.Pad(HudAction.Reload));
        Assert.Equal(InputCode.Of(Key.T), b.Desktop(HudAction.Medkit));   // a good neighbour is read as stored
        Assert.True(b.Pad(HudAction.Medkit).IsNone);
        Assert.Equal(1, Log.Recent.Count(l => l.Text.Contains("controls for Reload")));
        // The same count without the action's name shows that the well-formed Medkit entry logged
        // nothing, its empty pad slot included.
        Assert.Equal(1, Log.Recent.Count(l => l.Text.Contains("controls for")));
    }

    [Fact]
    public void A_stored_number_where_a_binding_should_be_is_garbage_too()
    {
        using var host = new HeadlessHost();
        // The preference exists but has the wrong type, so this covers a different path from a
        // malformed string: the read must still end in the default and one log line.
        PlayerPrefs.SetInt(ControlBindings.PREF_PREFIX + nameof(HudAction.Fire), 3);
        Assert.Equal(InputCode.Of(MouseButton.Left), ControlBindings.Current.Desktop(HudAction.Fire));
        Assert.Equal(1, Log.Recent.Count(l => l.Text.Contains("controls for Fire")));
    }

    [Fact]
    public void A_key_rebound_on_the_controls_screen_works_its_action_and_its_badge_says_so()
    {
        using var rig = new HudRig();
        var reloads = 0;
        rig.Hud.setActionOnPressReload(() => reloads++);
        rig.Host.RunFrames(3);
        var panel = ControlsPanel.Open()!;
        rig.Host.RunFrames(3);
        // The click puts the panel into capture, and the next key pressed becomes the binding
        // instead of working its action.
        rig.Host.Click("keyReload");
        Assert.True(panel.Capturing);
        rig.Host.Tap(Key.T);
        Assert.False(panel.Capturing);
        Assert.Equal(InputCode.Of(Key.T), ControlBindings.Current.Desktop(HudAction.Reload));
        Assert.Equal("T", panel.rows.Single(r => r.action == HudAction.Reload).keyLabel!.Value);

        rig.Host.Tap(Key.Escape);   // the screen's Close is its way back
        rig.Host.RunFrames(2);
        Assert.False(panel.IsAlive);
        // The old key must be dead before the new one is tried; otherwise a binding that merely
        // added T beside R would pass.
        rig.Host.Tap(Key.R);
        Assert.Equal(0, reloads);
        rig.Host.Tap(Key.T);
        Assert.Equal(1, reloads);
        var badge = rig.Hud.btnReload!.Transform.Find("Key/Label")!.GameObject.GetComponent<Holdout.Engine.UI.Text>()!;
        Assert.Equal("T", badge.Value);
        // Any pad input is enough to change the badge from the desktop slot to the pad slot.
        // Reload's pad binding was not touched, so West appears as X.
        rig.Host.Input.Press(GamepadButton.DPadLeft);   // the pad used last: its glyphs
        rig.Host.Step();
        rig.Host.Input.Release(GamepadButton.DPadLeft);
        rig.Host.Step();
        Assert.Equal("X", badge.Value);
    }
}
