using System.Diagnostics;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Bench;

/// <summary>
/// A real mission under play: level 1's street with its HUD, the player's Glock and P90 and the automatic
/// player shooting, while a crowd of real zombie models (walkers, skinners, swats) is kept at a fixed number
/// of living ones: the dead fall as ragdolls and a new one comes in at a spawn point. The player cannot die
/// and never runs dry, so the mission never ends. Everything but drawing is measured: animation, navigation,
/// physics sync, hit tests, shots, zombie and HUD logic.
/// </summary>
public static class MissionLoad
{
    const int WarmUpFrames = 1200;
    static readonly YLResName[] kinds = { YLResName.Walker, YLResName.Skinner, YLResName.Swat };
    static readonly YLZombie[] kindOf = { YLZombie.Walker, YLZombie.Skinner, YLZombie.Swat };

    static int kills, shots, spawned, blows;

    /// <summary>Bytes per frame of the last run's frames without a shot, a spawn or a kill.</summary>
    public static double LastQuietBytesPerFrame { get; private set; }

    /// <summary>Spawns in the last run's measured frames.</summary>
    public static int LastSpawns { get; private set; }

    /// <summary>The last run's bytes per spawn: every byte of its measured frames over its spawns (a zombie's whole life).</summary>
    public static double LastBytesPerSpawn { get; private set; }

    /// <summary>Plays the mission with <paramref name="live"/> living zombies and measures <paramref name="frames"/> frames.</summary>
    /// <summary>Where the measured frames' bytes went, per part of the frame, after the last <see cref="Run"/> with a probe.</summary>
    public static readonly AllocationProbe QuietParts = new(), ShotParts = new();

    public static BenchResult Run(int live, int frames, bool probe = false)
    {
        using var host = new HeadlessHost();
        GameRandom.SetSeed(11);
        GameBoot.StartWorld();
        host.RunFrames(2);
        SpinWait.SpinUntil(() => Holdout.Game.Shell.LoadingWork.Progress >= 1f, 60_000);   // as the loading bar waits for the boot's sounds
        if (!GameBoot.StartMission(1)) throw new InvalidOperationException("level 1 cannot be played: " + string.Join(" | ", Log.Recent.Select(l => l.Text)));
        host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1) && IngameHUD.ins != null, 5f);
        host.Step();

        // This crowd takes the spawner's place; the start overlay goes as the tap would take it.
        if (WalkerSpawner.ins is { } spawner) GameObject.Destroy(spawner.GameObject);
        host.Step();
        IngameHUD.Ins.OnTapToStart();
        var player = Controller.Ins.GetPlayer() ?? throw new InvalidOperationException("no player");
        player.hp = int.MaxValue / 2;
        PlayerSave.Ins.armorRemainHP = 0;
        foreach (var g in PlayerSave.Ins.listOwnedGun) g.currentBullet = 10_000_000;

        kills = shots = spawned = blows = 0;
        EventManager.registerIfNotRegister(YLEvent.ZombieDie, _ => kills++);
        EventManager.registerIfNotRegister(YLEvent.OnBulletOut, _ => shots++);
        EventManager.registerIfNotRegister(YLEvent.PlayerGetHit, _ => blows++);
        var crowd = new GameObject("BenchCrowd").AddComponent(new Crowd { live = live });
        new GameObject(MissionRunner.PILOT_OBJECT).AddComponent<AutoPlayer>();

        for (int i = 0; i < WarmUpFrames; i++) host.Step();
        kills = shots = spawned = blows = 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var frameParts = new AllocationProbe();
        QuietParts.Clear();
        ShotParts.Clear();
        if (probe) World.Current.Probe = frameParts;
        var times = new double[frames];
        long bytesQuiet = 0, bytesShot = 0;
        int quietFrames = 0, shotFrames = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        int livingSum = 0, movingSum = 0;
        for (int i = 0; i < frames; i++)
        {
            int spawnedBefore = spawned, killsBefore = kills, shotsBefore = shots;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            host.Step();
            sw.Stop();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            times[i] = sw.Elapsed.TotalMilliseconds;
            livingSum += crowd.Living;
            movingSum += crowd.Moving;
            if (spawned != spawnedBefore || kills != killsBefore) { frameParts.Clear(); continue; }
            if (shots == shotsBefore)
            {
                bytesQuiet += b1 - b0;
                quietFrames++;
                frameParts.MoveTo(QuietParts);
                QuietParts.Add("whole frames", b1 - b0);
            }
            else
            {
                bytesShot += b1 - b0;
                shotFrames++;
                frameParts.MoveTo(ShotParts);
                ShotParts.Add("whole frames", b1 - b0);
            }
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        World.Current.Probe = null;
        LastQuietBytesPerFrame = quietFrames > 0 ? bytesQuiet / (double)quietFrames : 0;
        LastSpawns = spawned;
        LastBytesPerSpawn = spawned > 0 ? bytes / (double)spawned : 0;
        Array.Sort(times);
        string notes = $"{live} living zombies kept (mean {livingSum / (double)frames:0.0}, {movingSum / (double)frames:0.0} walking); in the measured frames: {kills} kills, " +
                       $"{shots} shots, {spawned} spawns, {blows} blows on the player; " +
                       $"{(quietFrames > 0 ? bytesQuiet / (double)quietFrames : 0):0.0} B/frame in the {quietFrames} frames without a shot, a spawn or a kill, " +
                       $"{(shotFrames > 0 ? bytesShot / (double)shotFrames : 0):0} B in a frame with a shot that kills nothing";
        return new BenchResult($"mission: level 1 street, automatic player, {live} living zombies", frames,
            times.Average(), times[frames / 2], times[(int)(frames * 0.99)], (double)bytes / frames, notes);
    }

    /// <summary>Keeps <see cref="live"/> zombies alive: one new zombie a frame at a random spawn point while short.</summary>
    sealed class Crowd : Component
    {
        public int live;
        readonly List<BaseZombie> zombies = new();
        GameObject[] points = Array.Empty<GameObject>();
        GameObject? destination, target;
        int next;

        public int Living => zombies.Count;

        public int Moving
        {
            get
            {
                int n = 0;
                foreach (var z in zombies)
                    if (z.agent != null && z.agent.Velocity.LengthSquared() > 0.01f) n++;
                return n;
            }
        }

        protected override void Start()
        {
            points = GameObject.FindGameObjectsWithTag(WalkerSpawner.SPAWN_POINT_TAG);
            destination = GameObject.Find(WalkerSpawner.WALKER_DESTINATION);
            target = GameObject.Find(WalkerSpawner.PLAYER_CONTAINER);
        }

        protected override void Update()
        {
            for (int i = zombies.Count - 1; i >= 0; i--)
                if (zombies[i].IsDestroyed || zombies[i].IsDead()) zombies.RemoveAt(i);
            if (zombies.Count < live && points.Length > 0) Spawn();
        }

        void Spawn()
        {
            int k = next++ % kinds.Length;
            var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(kinds[k]);
            var at = points[GameRandom.Range(0, points.Length)].Transform.Position;
            // As the spawner makes them: from the scene's pool once the first dead are back in it.
            var zombie = (prefab == null ? null : ZombiePool.Spawn(prefab, at)) as BaseZombie;
            if (zombie == null) throw new InvalidOperationException($"no zombie model for {kinds[k]}");
            Controller.Ins.SetZombieInfo(zombie, kindOf[k]);
            zombies.Add(zombie);
            spawned++;
            var dest = destination;
            var player = target;
            Invoker.invokeLaterFrame(() =>
            {
                if (zombie.IsDestroyed) return;
                zombie.EnableAgent();
                zombie.SetTargetAndMove(dest, player);
            });
        }
    }
}
