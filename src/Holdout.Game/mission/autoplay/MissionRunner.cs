using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// Plays whole missions without a window: loads a level's scene in a booted world, puts a pilot in it, taps
/// the start overlay the way a finger would, steps the real frame loop until the controller ends the mission
/// (or a time cap stops it) and reads the outcome the result screens would show.
/// </summary>
public sealed class MissionRunner
{
    /// <summary>Game seconds after which a mission that has not ended is given up.</summary>
    public const float DEFAULT_MAX_SECONDS = 600f;
    /// <summary>Real seconds the controller keeps a finished mission closed before the next can end.</summary>
    public const float AFTER_END_MAX_SECONDS = 10f;
    public const string PILOT_OBJECT = "Pilot";

    readonly HeadlessHost host;

    public MissionRunner(HeadlessHost host) => this.host = host;

    /// <summary>Game seconds after which a mission is given up.</summary>
    public float MaxSeconds { get; set; } = DEFAULT_MAX_SECONDS;

    /// <summary>
    /// Told of every press in the menu that paid something (a quest or achievement claimed, a bonus), as one JSON
    /// line: <c>{"claim":true,"coins":50,"gold":0,"exp":0}</c>, and of every press that spent coins or gold (a
    /// purchase, the chests' offer) as <c>{"buy":true,"coins":-500,"gold":0,"exp":0}</c>, so a reader of the mission
    /// lines can account for every change of the balances.
    /// </summary>
    public Action<string>? ReportClaim { get; set; }

    /// <summary>The pilot of the mission being played, once its scene is up.</summary>
    public MissionPilot? Pilot { get; private set; }

    /// <summary>How many times the controller announced the end of the last mission (success or failure).</summary>
    public int EndsAnnounced { get; private set; }

    /// <summary>
    /// The level a player of this profile plays next: the lowest level not yet won, or the last level when every
    /// one has been won (it is played again). A number missing from the table is stepped over.
    /// </summary>
    public static int NextUnfinishedLevel()
    {
        var finished = PlayerSave.Ins.listFinishedMissionsIdx;
        var table = MapTable.Ins;
        for (int? level = table.NextLevelAfter(0); level is int l; level = table.NextLevelAfter(l))
            if (!finished.Contains(l - 1)) return l;
        return Math.Max(1, table.LastLevel);
    }

    /// <summary>
    /// Plays level <paramref name="level"/> with the given pilot (none: nobody touches the controls after the
    /// start) and returns its record. Throws when the level cannot be started.
    /// </summary>
    public MissionRecord Play(int level, Func<MissionPilot>? pilot = null) => Play(level, pilot, throughMenu: false);

    /// <summary>
    /// Plays a level as a player of the menu would: from the main panel to the world map, the level's marker,
    /// the briefing, the inventory and Fight, claiming on the way whatever the map marks as claimable; after
    /// the mission, back through the result screen to the map.
    /// </summary>
    public MissionRecord PlayFromMenu(int level, Func<MissionPilot>? pilot = null) => Play(level, pilot, throughMenu: true);

    MissionRecord Play(int level, Func<MissionPilot>? pilot, bool throughMenu)
    {
        Time.TimeScale = 1f;
        string scene = GameBoot.MissionScene(level) ?? throw new InvalidOperationException($"Level {level} cannot be played.");
        if (throughMenu) WalkMenuTo(level);
        else if (!GameBoot.StartMission(level)) throw new InvalidOperationException($"Level {level} cannot be played.");
        if (!host.Until(() => SceneManager.ActiveSceneName == scene && IngameHUD.ins != null, 5f))
            throw new InvalidOperationException($"The scene of level {level} did not come up.");
        host.Step();   // the HUD and the player run their first frame: buttons wired, guns bound

        Pilot = null;
        if (pilot != null)
        {
            var made = pilot();
            new GameObject(PILOT_OBJECT).AddComponent(made);
            Pilot = made;
        }

        bool ended = false;
        bool won = false;
        EndsAnnounced = 0;
        void OnWin(object? _) { EndsAnnounced++; if (!ended) { ended = true; won = true; } }
        void OnLose(object? _) { EndsAnnounced++; ended = true; }
        // Registered after the controller, so its result record is filled when these run.
        EventManager.registerIfNotRegister(YLEvent.OnMissionSuccess, OnWin);
        EventManager.registerIfNotRegister(YLEvent.OnMissionFailed, OnLose);
        try
        {
            TapToStart();
            double startedAt = host.World.Clock.PreciseTime;
            while (!ended && host.World.Clock.PreciseTime - startedAt < MaxSeconds) host.Step();
            double seconds = host.World.Clock.PreciseTime - startedAt;
            var record = ended ? MissionRecord.FromResult(level, won, seconds) : Unfinished(level, seconds);
            if (ended) WaitForTheNextMission();
            if (ended && throughMenu) BackThroughResult();
            SaveProfile();
            return record;
        }
        finally
        {
            EventManager.removeListener(YLEvent.OnMissionSuccess, OnWin);
            EventManager.removeListener(YLEvent.OnMissionFailed, OnLose);
        }
    }

    /// <summary>
    /// Plays <paramref name="missions"/> missions with the automatic player, each at the profile's next
    /// unfinished level (a lost level is played again), reporting each record as it ends. Stops at a level
    /// that cannot be started and says why; none when every mission was played.
    /// </summary>
    public string? PlayFromProfile(int missions, Action<MissionRecord> report)
    {
        for (int i = 0; i < missions; i++)
        {
            int level = NextUnfinishedLevel();
            if (LevelCheck.WhyNotPlayable(level) is { } why) return $"level {level} cannot be played: {why}";
            var record = PlayFromMenu(level, () => new AutoPlayer());
            PlayerPrefs.WaitForWrites();   // a printed record is one the disk holds
            report(record);
        }
        return null;
    }

    /// <summary>Game seconds the way through the menu to a mission may take at most, shopping included.</summary>
    public const float MENU_MAX_SECONDS = 120f;

    /// <summary>Whether the walk through the menu shops on the way (<see cref="ShopRoute"/>).</summary>
    public bool Shops { get; set; } = true;

    void WalkMenuTo(int level)
    {
        if (SceneManager.ActiveSceneName != SceneNames.Menu)
        {
            SceneManager.LoadScene(SceneNames.Menu);
            host.RunFrames(3);
        }
        double until = host.World.Clock.PreciseTime + MENU_MAX_SECONDS;
        var shop = Shops ? new ShopRoute(level) : null;
        while (!MissionScenes.IsMissionScene(SceneManager.ActiveSceneName))
        {
            if (host.World.Clock.PreciseTime > until)
                throw new InvalidOperationException($"The menu did not lead to level {level} within {MENU_MAX_SECONDS} s.");
            if (MenuRoute.NextPress(level, shop) is { } target) Tap(target);
            else host.Step();
        }
    }

    /// <summary>The menu comes back on the result screen; its OK leads to the world map.</summary>
    void BackThroughResult()
    {
        if (!host.Until(() => Menu.SceneHandler.ins?.missionResultScene is { IsAlive: true } r && r.GameObject.ActiveInHierarchy, AFTER_END_MAX_SECONDS))
            return;
        host.RunFrames(2);
        if (MenuRoute.NextPress(0) is { } ok) Tap(ok);
        host.Until(() => Menu.SceneHandler.ins?.worldMapScene is { IsAlive: true } m && m.GameObject.ActiveInHierarchy, 2f);
    }

    /// <summary>A click on the centre of a UI object through the pointer, failing when something else takes it.</summary>
    void Tap(GameObject target)
    {
        // A list filled this frame is laid out in the next.
        host.Step();
        if (!target.ActiveInHierarchy) return;
        var rt = target.GetComponent<Holdout.Engine.UI.RectTransform>()
                 ?? throw new InvalidOperationException($"'{target.Transform.GetPath()}' has no rect.");
        var r = rt.ScreenRect;
        var at = new System.Numerics.Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        var hit = host.World.GetSystem<Holdout.Engine.UI.EventSystem>().Raycast(at);
        if (hit.GameObject == null || !hit.GameObject.Transform.IsChildOf(target.Transform))
            throw new InvalidOperationException($"'{target.Transform.GetPath()}' is covered by '{hit.GameObject?.Transform.GetPath()}'.");
        var before = Balances();
        host.Input.MoveMouse(at);
        host.Input.PressMouse();
        host.Step();
        host.Input.ReleaseMouse();
        host.Step();
        var after = Balances();
        if (after != before && ReportClaim != null)
        {
            PlayerPrefs.WaitForWrites();
            ReportClaim(JsonLine.Write((after.coins - before.coins, after.gold - before.gold, after.exp - before.exp), static (w, d) =>
            {
                // A press that took money is a purchase; one that only paid is a claim.
                w.WriteBoolean(d.Item1 < 0 || d.Item2 < 0 || d.Item3 < 0 ? "buy" : "claim", true);
                w.WriteNumber("coins", d.Item1);
                w.WriteNumber("gold", d.Item2);
                w.WriteNumber("exp", d.Item3);
            }));
        }
    }

    static (long coins, long gold, long exp) Balances() => (BrawnManager.Ins.Coins, PlayerSave.Ins.gold, PlayerSave.Ins.exp);

    /// <summary>The start overlay's button, tapped through the UI; the spawner's own start when the HUD has none.</summary>
    void TapToStart()
    {
        if (host.FindUI(HudNames.TapToStart) != null) host.Click(HudNames.TapToStart);
        else WalkerSpawner.ins?.Begin();
    }

    static MissionRecord Unfinished(int level, double seconds)
    {
        var c = Controller.Ins;
        return new MissionRecord(level, false, c.zombieDiedCount, c.bulletHitHeadCount, 0, 0, 0, seconds, Ended: false, Guns: MissionRecord.EquippedGuns());
    }

    /// <summary>
    /// The controller takes a finished mission's end only once and reopens six real seconds later; the result
    /// panels also slow the clock. Both are over before the next mission starts.
    /// </summary>
    void WaitForTheNextMission()
    {
        host.Until(() => !Controller.Ins.missionFinished, AFTER_END_MAX_SECONDS);
        Time.TimeScale = 1f;
    }

    /// <summary>Writes the profile and the preferences file now, so a stopped run keeps what it won.</summary>
    static void SaveProfile()
    {
        PlayerSave.Ins.Save();
        Holdout.Engine.Preferences.PlayerPrefs.Save();
    }
}
