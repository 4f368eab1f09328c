using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

/// <summary>
/// One per mission scene: plays the chosen level's waves, spawning zombies at random spawn points on a
/// random pause, counts each wave down on <c>ZombieDie</c>, announces <c>EndWave</c> between waves and
/// <c>OnMissionSuccess</c> after the last zombie of the last wave dies. All timing is in real seconds.
/// </summary>
public partial class WalkerSpawner : Component
{
    public const string WALKER_DESTINATION = "walkerDestination";
    public const string PLAYER_CONTAINER = "PlayerContainer";
    public const string SPAWN_POINT_TAG = "spawnPoint";
    public const string CREEPER_PATHS_TAG = "creeperPaths";
    /// <summary>A creeper drops in from above its spawn point.</summary>
    public const float CREEPER_SPAWN_HEIGHT = 5f;

    static readonly StaticSlot<WalkerSpawner> slot = new(nameof(WalkerSpawner));

    public static WalkerSpawner? ins => slot.Current is { IsAlive: true } s ? s : null;

    public static WalkerSpawner Ins => ins ?? throw new InvalidOperationException("No live instance of WalkerSpawner.");

    public GameObject? walkerDestination;
    public GameObject? targetPlayer;
    public List<GameObject> listSpawnPoints = new();
    public MapDataParser.SpawnData? currentSpawnData;
    public MapDataParser.Wave? currentWave;
    public List<SpawnElement> listSpawnElement = new();
    public int currentWaveIdx;
    public int zombieAliveInWave;
    public bool outOfZombieToSpawn;
    public GameObject? lastSpawnPoint;

    readonly List<SpawnElement> collected = new();
    bool listening;

    protected override void Awake()
    {
        slot.Set(this);
    }

    protected override void Start()
    {
        // The last mission's finishing shot stopped every gun; this mission fires again.
        GameOverFlag.Set(false);
        walkerDestination = GameObject.Find(WALKER_DESTINATION);
        targetPlayer = GameObject.Find(PLAYER_CONTAINER);
        listSpawnPoints = new List<GameObject>(GameObject.FindGameObjectsWithTag(SPAWN_POINT_TAG));
        if (walkerDestination == null) Log.Error("WalkerSpawner: no scene object named " + WALKER_DESTINATION);
        if (listSpawnPoints.Count < 2) Log.Warning($"WalkerSpawner: {listSpawnPoints.Count} spawn points; two or more are needed to vary them");

        var controller = Controller.ins;
        if (controller == null) Log.Error("WalkerSpawner: no mission controller to tell the chosen level");
        var map = controller == null ? null : Configurator.Ins.GetMapData(controller.GetChooseMapLevel());
        currentSpawnData = map?.spawnData;
        if (currentSpawnData != null) initWave();

        EventManager.registerIfNotRegister(YLEvent.ZombieDie, OnZombieDie);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.removeListener(YLEvent.ZombieDie, OnZombieDie);
        listening = false;
        slot.Release(this);
    }

    int WaveCount => currentSpawnData?.waves.Count ?? 0;

    void initWave()
    {
        if (currentSpawnData == null || currentWaveIdx >= WaveCount) return;
        var w = currentSpawnData.waves[currentWaveIdx];
        currentWave = w;
        listSpawnElement = new List<SpawnElement>
        {
            new(YLZombie.Walker, w.walker),
            new(YLZombie.Skinner, w.skinner),
            new(YLZombie.Swat, w.swat),
            new(YLZombie.Creeper, w.creeper),
            new(YLZombie.Boomer, w.boomer),
            new(YLZombie.Witcher, w.witcher),
            new(YLZombie.Nemesis, w.nemesis),
        };
        zombieAliveInWave += w.GetTotalZombies();
    }

    Action? spawnWalker;
    Action SpawnWalkerCall => spawnWalker ??= SpawnWalker;

    /// <summary>Starts the level's spawning (the player tapped the start overlay).</summary>
    public void Begin()
    {
        if (currentWave == null)
        {
            Log.Error("WalkerSpawner: no wave to begin");
            return;
        }
        Invoker.invoke(SpawnWalkerCall, GetRandomSpawnTime(currentWave));
    }

    /// <summary>A pause drawn uniformly from the wave's range, both ends included.</summary>
    public static float GetRandomSpawnTime(MapDataParser.Wave wave)
    {
        if (!wave.TryGetSpawnTime(out float min, out float max))
        {
            Log.Error($"WalkerSpawner: bad spawnTime \"{wave.spawnTime}\"");
            return 1f;
        }
        return GameRandom.Range(min, max);
    }

    /// <summary>
    /// Draws the next kind: every kind with zombies left is equally likely, whatever its count.
    /// <paramref name="endWave"/> tells whether this is the wave's last zombie.
    /// </summary>
    public YLZombie GetSpawnZombie(List<SpawnElement> elements, out bool endWave)
    {
        collected.Clear();
        foreach (var e in elements)
            if (e.count > 0) collected.Add(e);
        endWave = collected.Count == 1 && collected[0].count == 1;
        if (collected.Count == 0) return YLZombie.None;
        var pick = collected[GameRandom.Range(0, collected.Count)];
        collected.Clear();
        pick.count--;
        return pick.zombie;
    }

    void SpawnWalker()
    {
        if (!IsAlive) return;
        var kind = GetSpawnZombie(listSpawnElement, out bool endWave);
        bool lastWave = currentWaveIdx >= WaveCount - 1;
        if (kind != YLZombie.None)
        {
            var resName = Prop.Ins.GetResourceName(kind);
            var point = PickSpawnPoint();
            var at = point != null ? point.Transform.Position : Transform.Position;
            if (kind == YLZombie.Creeper) at += new Vector3(0f, CREEPER_SPAWN_HEIGHT, 0f);
            var zombie = CreateZombie(kind, resName, at);
            if (zombie != null)
            {
                Controller.ins?.SetZombieInfo(zombie, kind);
                SoundCaptions.Say(Caption.ZombieSpawned, at);
                Invoker.invokeLaterFrame(() => SendOff(zombie, kind));
            }
            else
            {
                // Counted but never made: count it gone so the wave can still end.
                Log.Error($"WalkerSpawner: can not make a {kind} from {resName}");
                CountDown();
            }
            Invoker.invoke(SpawnWalkerCall, GetRandomSpawnTime(currentWave!));
        }
        if (endWave && lastWave) outOfZombieToSpawn = true;
    }

    void SendOff(ISpawnedZombie zombie, YLZombie kind)
    {
        if (zombie.GameObject.IsDestroyed) return;
        zombie.EnableAgent();
        zombie.SetTargetAndMove(walkerDestination, targetPlayer);
        SoundPlayer.ins?.playSound(GetSpawnSoundName(kind));
    }

    /// <summary>"ZombieSpawnBoomer" for a boomer, otherwise one of "ZombieSpawn1" to "ZombieSpawn4" at random.</summary>
    public static string GetSpawnSoundName(YLZombie kind) =>
        kind == YLZombie.Boomer ? nameof(YLSound.ZombieSpawnBoomer) : spawnSounds[GameRandom.Range(0, spawnSounds.Length)];

    static readonly string[] spawnSounds =
    {
        nameof(YLSound.ZombieSpawn1), nameof(YLSound.ZombieSpawn2), nameof(YLSound.ZombieSpawn3), nameof(YLSound.ZombieSpawn4),
    };

    /// <summary>Any point but the last one used, so the same point never serves twice in a row.</summary>
    GameObject? PickSpawnPoint()
    {
        if (listSpawnPoints.Count == 0) return null;
        var last = lastSpawnPoint;
        bool setAside = last != null && listSpawnPoints.Remove(last);
        GameObject picked = listSpawnPoints.Count == 0
            ? last!   // a scene with one point has no other to take
            : listSpawnPoints[GameRandom.Range(0, listSpawnPoints.Count)];
        if (setAside) listSpawnPoints.Add(last!);
        lastSpawnPoint = picked;
        return picked;
    }

    // From the scene's pool of that kind when one lies idle there.
    static ISpawnedZombie? CreateZombie(YLZombie kind, YLResName resName, Vector3 at)
    {
        var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(resName);
        if (prefab == null) return null;
        var zombie = ZombiePool.Spawn(prefab, at);
        if (zombie == null) Log.Error($"WalkerSpawner: {resName} has no zombie on it ({kind})");
        return zombie;
    }

    void OnZombieDie(object? _)
    {
        if (currentSpawnData == null) return;
        CountDown();
    }

    void CountDown()
    {
        zombieAliveInWave--;
        if (zombieAliveInWave != 0) return;
        if (outOfZombieToSpawn || currentWaveIdx >= WaveCount - 1)
        {
            EventManager.fire(YLEvent.OnMissionSuccess);
            return;
        }
        EventManager.fire(YLEvent.EndWave);
        currentWaveIdx++;
        initWave();
        Invoker.invoke(SpawnWalkerCall, Configurator.Ins.GetWaveDelay());
    }

    /// <summary>True while the zombie about to die is the mission's last: one left and the last wave playing.</summary>
    public bool IsLastZombieOnMission() => zombieAliveInWave == 1 && currentWaveIdx >= WaveCount - 1;

    /// <summary>Ends the mission at once (a manual way out; nothing in the flow calls it).</summary>
    public void OnEndMission()
    {
        EventManager.fire(YLEvent.OnMissionSuccess);
        Log.Detail("End mission");
    }
}
