/*
 * Prepares a headless world for loading mission scenes in tests. The constructor seeds the random
 * numbers, registers the scenes and makes the lasting objects; Load then brings in a scene, runs
 * two frames and returns the same instance, so creation and loading fit in one using statement.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Content;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Content;

/// <summary>The long-lived objects a mission scene meets when the game loads it (catalogue, controller, sound player), then the scene.</summary>
internal sealed class MissionWorld : IDisposable
{
    public readonly HeadlessHost Host = new();

    public MissionWorld(int seed = 5)
    {
        GameRandom.SetSeed(seed);
        GameContent.RegisterScenes();
        Keep(new GameObject("Configurator")).AddComponent<Configurator>();
        Keep(new GameObject("Controller")).AddComponent<Controller>();
        Keep(new GameObject("SoundPlayer")).AddComponent<SoundPlayer>();
    }

    static GameObject Keep(GameObject go)
    {
        // Without this mark the scene load would destroy the object, and the scene would start
        // without its catalogue, controller or sound player.
        GameObject.DontDestroyOnLoad(go);
        return go;
    }

    public MissionWorld Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Host.RunFrames(2);
        return this;
    }

    public World World => Host.World;

    public void Dispose() => Host.Dispose();
}
