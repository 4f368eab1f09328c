using Holdout.Game.Menu;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>Plays training runs without a window: the range loaded through its rationed start, the training pilot at the controls.</summary>
public sealed class TrainingRunner
{
    public const float MAX_SECONDS = 600f;

    readonly HeadlessHost host;

    public TrainingRunner(HeadlessHost host) => this.host = host;

    /// <summary>
    /// Plays one run to its end and its pay. With all three slots taken it enters as the count-down's sponsor video
    /// does, without a slot. Null when the range did not come up.
    /// </summary>
    public TrainingRecord? Play()
    {
        Time.TimeScale = 1f;
        if (PlayerSave.Ins.listTrainingMileStone.Count >= Configurator.Ins.GetMaxTrainingCount()) SceneHandler.ToTraining();
        else EventManager.fire(YLEvent.UI_ToTraining);
        if (!host.Until(() => SceneManager.ActiveSceneName == SceneNames.Training && IngameHUD.ins != null, 5f)) return null;
        host.Step();
        var trainer = GameObject.FindObjectOfType<Trainer>()!;
        new GameObject(MissionRunner.PILOT_OBJECT).AddComponent(new TrainingPilot());
        int coinsBefore = BrawnManager.Ins.Coins;
        if (host.FindUI(HudNames.TapToStart) != null) host.Click(HudNames.TapToStart);
        double startedAt = host.World.Clock.PreciseTime;
        host.Until(() => trainer.Failures > 0, MAX_SECONDS);
        bool civilian = trainer.stopSpawn;
        host.RunSeconds(Trainer.PAY_DELAY + 0.1f);
        double seconds = host.World.Clock.PreciseTime - startedAt;
        var record = new TrainingRecord(MissionResultData.Ins.dummyShoted, BrawnManager.Ins.Coins - coinsBefore,
            trainer.Misses, civilian, seconds);
        Time.TimeScale = 1f;
        // Back to the menu and past its main panel, as a player going to the next run from the world map.
        SceneManager.LoadScene(SceneNames.Menu);
        host.RunFrames(3);
        ShellPanels.HideForLoading();
        host.RunSeconds(1f);   // the panels fade out
        return record;
    }
}
