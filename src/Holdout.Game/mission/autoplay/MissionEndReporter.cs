using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// Reports each mission a person plays in the window the way the runner reports a mission it plays: the
/// same record, timed from the tap on the start overlay to the end. Only the first end of a mission counts,
/// as for the controller. A training run counts as a mission and is reported with the training runner's record
/// once its boards are paid. After <see cref="missions"/> ends it is <see cref="Done"/>.
/// </summary>
public sealed class MissionEndReporter : Component
{
    public const string OBJECT_NAME = "MissionEndReporter";

    public int missions = 1;
    public Action<MissionRecord>? report;
    public Action<TrainingRecord>? reportTraining;

    IngameHUD? startedHud;
    Trainer? trainer;
    double startedAt;
    bool reported;

    /// <summary>Missions reported so far.</summary>
    public int Reported { get; private set; }

    public bool Done => Reported >= missions;

    /// <summary>A reporter that lives through scene loads. Make it after the game has booted, so that the
    /// controller has filled in the result by the time this hears of the end.</summary>
    public static MissionEndReporter Create(int missions, Action<MissionRecord> report, Action<TrainingRecord>? reportTraining = null)
    {
        var go = new GameObject(OBJECT_NAME);
        GameObject.DontDestroyOnLoad(go);
        var r = go.AddComponent<MissionEndReporter>();
        r.missions = missions;
        r.report = report;
        r.reportTraining = reportTraining;
        return r;
    }

    protected override void Awake()
    {
        EventManager.registerIfNotRegister(YLEvent.OnMissionSuccess, OnWin);
        EventManager.registerIfNotRegister(YLEvent.OnMissionFailed, OnLose);
    }

    protected override void OnDestroy()
    {
        EventManager.removeListener(YLEvent.OnMissionSuccess, OnWin);
        EventManager.removeListener(YLEvent.OnMissionFailed, OnLose);
    }

    protected override void Update()
    {
        if (trainer is { IsAlive: true, Paid: true } && !reported && !Done)
        {
            reported = true;
            Reported++;
            double ran = GameObject.World.Clock.PreciseTime - startedAt;
            reportTraining?.Invoke(new TrainingRecord(trainer.dummyShoted,
                Configurator.Ins.GetRewardDollarForShotDummy(trainer.dummyShoted), trainer.Misses, trainer.stopSpawn, ran));
        }
        var hud = IngameHUD.ins;
        if (hud == null || !hud.IsStarted || ReferenceEquals(hud, startedHud)) return;
        // A new mission's overlay was tapped: the clock starts, and its end is yet to come.
        startedHud = hud;
        startedAt = GameObject.World.Clock.PreciseTime;
        reported = false;
        trainer = GameObject.FindObjectOfType<Trainer>();
    }

    void OnWin(object? _) => End(true);

    void OnLose(object? _) => End(false);

    void End(bool won)
    {
        // A training run is reported when it pays, with its own record.
        if (reported || Done || trainer is { IsAlive: true }) return;
        reported = true;
        Reported++;
        double seconds = startedHud == null ? 0 : GameObject.World.Clock.PreciseTime - startedAt;
        report?.Invoke(MissionRecord.FromResult(MissionResultData.Ins.missionNum, won, seconds));
    }
}
