using System.Numerics;
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Zombies;

/// <summary>
/// A mission scene with what zombies need: the catalogue, the controller, a spawner whose level has
/// <paramref name="zombiesInLevel"/> zombies left (so the finishing shot can be judged), ground, a player and a
/// destination, a sound player, and recorders of the events zombies fire.
/// </summary>
internal sealed class ZombieRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly Controller Controller;
    public readonly WalkerSpawner Spawner;
    public readonly GameObject Player;
    public readonly GameObject Destination;
    public readonly Prefab Blood = new("TestBlood", () =>
    {
        var go = new GameObject("blood");
        go.AddComponent<BloodMark>();
        return go;
    });
    public int ZombieDied;
    public readonly List<bool> HeadHits = new();
    public readonly List<PlayerGetHitInfo> PlayerHits = new();

    public ZombieRig(int zombiesInLevel = 2, int seed = 11)
    {
        GameRandom.SetSeed(seed);
        BloodMark.Shown = 0;
        new GameObject("Configurator").AddComponent<Configurator>();
        var loader = new GameObject("ResourceLoader").AddComponent<ResourceLoader>();
        loader.dicMisc[nameof(YLResName.Fx_BulletHitBlood)] = Blood;
        MapTable.Ins.ParseMapData(MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave("1,1", walker: zombiesInLevel))));
        Controller = new GameObject("Controller").AddComponent<Controller>();
        var sounds = new GameObject("SoundPlayer").AddComponent<SoundPlayer>();

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        Destination = new GameObject(WalkerSpawner.WALKER_DESTINATION);
        Destination.Transform.Position = new Vector3(0, 0, 20);
        Player = new GameObject(WalkerSpawner.PLAYER_CONTAINER);
        Player.Transform.Position = new Vector3(0, 0, 25);
        for (int i = 0; i < 2; i++) new GameObject("spawn" + i) { Tag = WalkerSpawner.SPAWN_POINT_TAG };
        Spawner = new GameObject("Spawner").AddComponent<WalkerSpawner>();

        EventManager.registerIfNotRegister(YLEvent.ZombieDie, _ => ZombieDied++);
        EventManager.registerIfNotRegister(YLEvent.BulletHitHead, d => HeadHits.Add((bool)d!));
        EventManager.registerIfNotRegister(YLEvent.PlayerGetHit, d => PlayerHits.Add((PlayerGetHitInfo)d!));
        Host.RunFrames(1);
        // After the loader's start, which hands the sound player its own (here empty) table.
        sounds.initSound(Enum.GetNames<YLSound>().ToDictionary(n => n, n => (AudioClip?)new AudioClip(n, new float[441])));
    }

    /// <summary>A zombie made from <paramref name="prefab"/> at <paramref name="at"/> and sent off as the spawner does.</summary>
    public T Spawn<T>(Prefab prefab, Vector3 at, YLZombie kind, bool walk = true) where T : BaseZombie
    {
        var go = prefab.Instantiate();
        var z = go.GetComponent<T>()!;
        Controller.SetZombieInfo(z, kind);
        go.Transform.Position = at;
        // The spawner does this at the end of the frame it made the zombie in, before the zombie's first update.
        z.EnableAgent();
        z.SetTargetAndMove(walk ? Destination : null, Player);
        Host.RunFrames(2);
        return z;
    }

    public Walker SpawnWalker(Vector3 at, bool walk = true, string name = "Walker") =>
        Spawn<Walker>(TestFigures.WalkerPrefab(name), at, YLZombie.Walker, walk);

    public Creeper SpawnCreeper(Vector3 at, bool walk = true) => Spawn<Creeper>(TestFigures.CreeperPrefab(), at, YLZombie.Creeper, walk);

    public Boomer SpawnBoomer(Vector3 at, bool walk = true) => Spawn<Boomer>(TestFigures.BoomerPrefab(), at, YLZombie.Boomer, walk);

    /// <summary>A shot of <paramref name="damage"/> into <paramref name="bone"/> of <paramref name="zombie"/>, fired as the guns do.</summary>
    public HitInfo Shoot(BaseZombie zombie, string bone, float damage, Vector3? force = null)
    {
        var collider = TestFigures.ColliderOf(zombie.GameObject, bone);
        var hit = new HitInfo(damage, new RaycastHit { Collider = collider, Point = collider.Transform.Position, Distance = 5f });
        if (force != null) hit.tagData = new Dictionary<string, object?> { [HitInfo.bulletForce] = force.Value };
        EventManager.fire(YLEvent.GunHit, hit);
        return hit;
    }

    /// <summary>Splashes of hit blood drawn so far.</summary>
    public int BloodDrawn => BloodMark.Shown;

    /// <summary>Splashes on view now (each goes back to the pool after a while).</summary>
    public int BloodOnView => Host.World.FindObjectsOfType<BloodMark>().Count;

    public static int Played(YLSound sound) =>
        Audio.Recorder!.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == sound.ToString());

    public void Dispose() => Host.Dispose();
}
