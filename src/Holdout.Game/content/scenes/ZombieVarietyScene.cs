using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Six zombies of one kind in a row, each with its own seeded look, for judging how much a crowd of that kind
/// varies: "ZombieLineup.Variety.Swat" and so on for every kind.
/// </summary>
public static class ZombieVarietyScene
{
    public const string Prefix = ZombieLineupScene.Name + ".Variety.";
    public const int Count = 6;

    /// <summary>The seeds of the row, left to right: the same row every run.</summary>
    public static uint SeedOf(int i) => (uint)(i + 1) * 2654435761u;

    public static void Register()
    {
        foreach (var kind in ZombieCloseupScenes.Order)
        {
            var k = kind;
            SceneManager.Register(Prefix + k, w => Build(w, k));
        }
    }

    static void Build(World world, YLZombie kind)
    {
        bool big = kind is YLZombie.Creeper or YLZombie.Boomer;
        float spacing = big ? 1.45f : 1.1f, depth = big ? 4.6f : 3.9f;
        ZombieShowScenes.Stage(world, new Vector3(0, 1.15f, big ? -1.7f : -1.0f), new Vector3(0, 0.9f, depth), 46f);
        for (int i = 0; i < Count; i++)
        {
            var at = new Vector3((i - (Count - 1) * 0.5f) * spacing, 0, depth + (i % 2) * 0.35f);
            var go = ZombieShowScenes.Show(kind, at);
            go.GetComponent<ZombieLook>()!.ApplyFromSeed(SeedOf(i));
            go.GetComponent<Animator>()!.Play(ZombieAnim.Idle, 0, i / (float)Count);
        }
    }
}
