/*
 * Plays the first seconds of mission 1 and takes the window's focus away to see that the fight
 * pauses and the sound is muted. Returning focus restores the sound only; the pause lasts until
 * Escape is tapped. Zombie positions are noted during the pause and compared twice, first to show
 * that none moved and then to show that the fight goes on.
 */
using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Sound;
using Holdout.Engine.Timing;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Mission.Autoplay;

namespace Holdout.Game.Tests.Mission;

public class FocusLossTests
{
    /// <summary>
    /// Lists the living zombies with their positions at the time of the call; Vector3 is a value,
    /// so the noted position stays put when the zombie walks.
    /// </summary>
    static List<(BaseZombie z, Vector3 at)> Zombies(HeadlessHost host)
    {
        var found = new List<BaseZombie>();
        foreach (var r in host.World.Roots) r.GetComponentsInChildren(found);
        return found.Where(z => !z.IsDead()).Select(z => (z, z.Transform.Position)).ToList();
    }

    [Fact]
    public void A_window_in_the_background_pauses_the_fight_and_mutes_it_until_the_player_resumes()
    {
        using var rig = new MissionRig();
        var host = rig.Host;
        Assert.True(GameBoot.StartMission(1));
        Assert.True(host.Until(() => IngameHUD.ins != null, 10f));
        host.RunSeconds(1f);
        host.Tap(Key.Space);
        Assert.True(host.Until(() => Zombies(host).Count > 0, 30f));
        host.RunSeconds(1f);
        // A volume other than 1 tells restoring the earlier value apart from resetting to full.
        Audio.MasterVolume = 0.8f;

        AppWindow.HasFocus = false;   // alt-tabbed away
        host.Step();
        Assert.True(PanelRegistry.Ins.panels.TryGetValue(nameof(PausePanel), out var pause) && pause.GameObject.ActiveInHierarchy);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 6);
        Assert.Equal(0f, Audio.MasterVolume);
        var before = Zombies(host);
        host.RunSeconds(10f);
        foreach (var (z, at) in before) Assert.True(Vector3.Distance(at, z.Transform.Position) < 0.01f, $"{z.GameObject.Name} moved {Vector3.Distance(at, z.Transform.Position)} m");

        AppWindow.HasFocus = true;   // back at the window: the sound is, the fight is not
        host.RunSeconds(1f);
        Assert.Equal(0.8f, Audio.MasterVolume, 4);
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 6);
        Assert.True(pause.GameObject.ActiveInHierarchy);

        host.Tap(Key.Escape);
        host.RunSeconds(2f);
        Assert.Equal(1f, Time.TimeScale);
        // One moving zombie is enough, since others may stand still or be destroyed by now.
        Assert.Contains(before, b => !b.z.IsDestroyed && Vector3.Distance(b.at, b.z.Transform.Position) > 0.05f);
        Assert.Equal(GameBoot.MissionScene(1), SceneManager.ActiveSceneName);
    }
}
