/*
 * Sets up a WalkerSpawner in an otherwise bare world, so that waves can be tested without the full
 * mission. The constructor builds everything the spawner relies on, adds the spawner last and runs
 * one frame. After that a test advances Host, kills zombies through KillAll and reads the wave and
 * win events, each stored with its time.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

/// <summary>A mission scene with just what the spawner needs: a controller, a destination, a player and spawn points.</summary>
internal sealed class SpawnerRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly WalkerSpawner Spawner;
    public readonly Controller Controller;
    public readonly List<GameObject> Points = new();
    public readonly List<(string name, double at)> Events = new();

    public SpawnerRig(string document, int level = 1, int spawnPoints = 3, int seed = 7)
    {
        // A fixed seed makes the random choices repeat from run to run; a test can pass another.
        GameRandom.SetSeed(seed);
        // The placeholder zombies are put in place before the ResourceLoader exists, and Alive and
        // KillAll find zombies by that type.
        PlaceholderZombiePrefabs.Override();
        new GameObject("Configurator").AddComponent<Configurator>();
        new GameObject("ResourceLoader").AddComponent<ResourceLoader>();
        MapTable.Ins.ParseMapData(document);
        Controller = new GameObject("Controller").AddComponent<Controller>();
        // The level is looked up in the document parsed above, so that document must contain it.
        Controller.SetChooseMapLevel(level);
        new GameObject(WalkerSpawner.WALKER_DESTINATION);
        new GameObject(WalkerSpawner.PLAYER_CONTAINER);
        for (int i = 0; i < spawnPoints; i++)
        {
            var p = new GameObject("spawn" + i) { Tag = WalkerSpawner.SPAWN_POINT_TAG };
            // Points stand 10 units apart along X, at 0, 10 and 20 by default, so a zombie's
            // position tells which one it came from.
            p.Transform.Position = new Vector3(10 * i, 0, 20);
            Points.Add(p);
        }
        // Listening starts before the spawner is added, so events from its first frame are
        // recorded too.
        EventManager.registerIfNotRegister(YLEvent.EndWave, _ => Events.Add(("EndWave", Now)));
        EventManager.registerIfNotRegister(YLEvent.OnMissionSuccess, _ => Events.Add(("OnMissionSuccess", Now)));
        Spawner = new GameObject("Spawner").AddComponent<WalkerSpawner>();
        Host.RunFrames(1);
    }

    public double Now => Host.World.Clock.RealtimeSinceStartup;

    public List<PlaceholderZombie> Alive() => Host.World.FindObjectsOfType<PlaceholderZombie>();

    public void KillAll()
    {
        foreach (var z in Alive()) z.Die();
    }

    public int Count(string name) => Events.Count(e => e.name == name);

    public void Dispose() => Host.Dispose();
}
