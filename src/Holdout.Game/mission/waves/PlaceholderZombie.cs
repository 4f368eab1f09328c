using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

/// <summary>
/// A stand-in for a zombie model: it takes its hit points and its target like a zombie does and, told to
/// die, fires <c>ZombieDie</c> exactly once and leaves the scene.
/// </summary>
public sealed class PlaceholderZombie : Component, ISpawnedZombie
{
    public YLZombie kind;
    public float hp = 100f;
    public float initHP = 100f;
    public bool agentEnabled;
    public GameObject? destination;
    public GameObject? player;
    bool dead;

    public bool IsDead() => dead;

    public void SetInitHP(float value)
    {
        hp = value;
        initHP = value;
    }

    public void EnableAgent() => agentEnabled = true;

    public void SetTargetAndMove(GameObject? destination, GameObject? player)
    {
        this.destination = destination;
        this.player = player;
    }

    /// <summary>Takes damage; the hit that brings it to 0 kills it.</summary>
    public void SubstractHP(float dmg)
    {
        if (dead) return;
        hp = Math.Max(0f, hp - dmg);
        if (hp == 0f) Die();
    }

    public void Die()
    {
        if (dead) return;
        dead = true;
        hp = 0f;
        GameObject.Destroy(GameObject);
        EventManager.fire(YLEvent.ZombieDie);
    }

    /// <summary>A prefab of a stand-in for <paramref name="kind"/>.</summary>
    public static Prefab MakePrefab(YLZombie kind) =>
        new("Placeholder" + kind, () =>
        {
            var go = new GameObject(kind.ToString());
            go.AddComponent(new PlaceholderZombie { kind = kind });
            return go;
        });
}
