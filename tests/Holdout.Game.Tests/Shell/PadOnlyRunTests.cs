/*
 * Plays a new player's first session with nothing but a gamepad, from the start panel through the
 * menus to a won level 1. PadPlayer turns each step into button, stick and trigger values on the
 * scripted device, and the host advances the game. The steps depend on one another: each waits for
 * its scene or panel before the next press.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class PadOnlyRunTests
{
    [Fact]
    public void A_new_player_with_only_a_pad_goes_from_the_start_panel_through_a_won_level_1()
    {
        using var rig = new ShellRig(returning: false);
        var host = rig.Host;
        var pad = new PadPlayer(host);
        var focus = host.World.GetSystem<FocusNavigator>();
        rig.Load(SceneNames.Start);

        pad.Tap(GamepadButton.South);   // the start panel's button is the default: A goes on at once
        Assert.True(host.Until(() => SceneManager.ActiveSceneName == SceneNames.Menu && rig.IsShown(nameof(MainPanel)), 5f));
        host.RunSeconds(0.5f);
        // The ring may not be up yet. In that case the default candidate is checked, as that is
        // the button A would press.
        Assert.Equal("playBtn", focus.Focused?.Name ?? focus.Candidates(host.World).FirstOrDefault(c => c.IsDefault).Target?.Name);
        pad.Tap(GamepadButton.South);   // PLAY, the main panel's default
        Assert.True(host.Until(() => rig.IsShown(nameof(LevelPanel)), 3f));
        host.RunSeconds(0.5f);
        var steps = new List<string>();
        string? mission = GameBoot.MissionScene(1);
        // The level pages: A on what the focus starts on (the first level, the biggest card), then A again.
        for (int i = 0; i < 4 && SceneManager.ActiveSceneName != mission; i++)
        {
            pad.Tap(GamepadButton.South);
            // Read after the press, so it names where the focus went. The list serves only the
            // failure message below.
            steps.Add(focus.Focused?.Name ?? "-");
            host.RunSeconds(1f);
        }
        Assert.True(host.Until(() => SceneManager.ActiveSceneName == mission && IngameHUD.ins != null, 10f), "presses: " + string.Join(", ", steps));
        host.RunSeconds(1f);

        pad.Tap(GamepadButton.South);   // the tap to start
        Assert.True(IngameHUD.ins!.IsStarted);
        // The fight happens inside the condition: each time Until evaluates it, Fight sets the pad
        // for the next frame. It ends on a win or a loss, or after 300 seconds of game time.
        Assert.True(host.Until(() =>
        {
            pad.Fight();
            return rig.IsShown(nameof(WinPanel)) || rig.IsShown(nameof(LostPanel));
        }, 300f));
        // Centres the stick and frees the trigger, which would otherwise keep their last values.
        pad.LetGo();
        // Built only so that a lost run can report its details in the assertion message.
        var r = MissionRecord.FromResult(1, rig.IsShown(nameof(WinPanel)), 0);
        Assert.True(rig.IsShown(nameof(WinPanel)), $"level 1 was lost: {r.ToJson()} hp {Controller.ins?.GetPlayer()?.GetCurHP()}");
        Assert.Equal(2, rig.Brawn.Levels);
    }
}
