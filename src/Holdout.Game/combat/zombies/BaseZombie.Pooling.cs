using Holdout.Engine.Assets;
using Holdout.Engine.Simulation;
using Holdout.Game.Core;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// A spawned zombie's lives: once its body has lain its time it goes back to the scene's pool, model, bones,
/// colliders and ragdoll bodies kept, and the next spawn of its kind takes it out again as good as new.
/// </summary>
public abstract partial class BaseZombie
{
    Prefab? pooledFrom;
    ModelSnapshot? made;
    float madeAgentSpeed;
    readonly List<IPooledZombiePart> pooledParts = new();
    Action? returnToPool;

    /// <summary>Spawns this zombie has served, this one included (1 for a freshly made one).</summary>
    public int Lives { get; private set; } = 1;

    /// <summary>Goes back to the pool of <see cref="PooledFrom"/> after death instead of being removed.</summary>
    public bool IsPooled => pooledFrom != null;

    public Prefab? PooledFrom => pooledFrom;

    /// <summary>
    /// Made from <paramref name="prefab"/> for the pool: its made state is kept from here (call it before its first
    /// frame), and after death it returns to the pool instead of leaving the scene.
    /// </summary>
    public void MarkPooled(Prefab prefab)
    {
        if (pooledFrom != null) return;
        pooledFrom = prefab;
        made = new ModelSnapshot(GameObject, colids);
        madeAgentSpeed = agent?.Speed ?? 0f;
        GameObject.GetComponents(pooledParts);
    }

    void RemoveBody()
    {
        if (pooledFrom == null) Engine.SceneGraph.GameObject.Destroy(GameObject, BODY_STAY_SECONDS);
        else Invoke(nameof(ReturnToPool), returnToPool ??= ReturnToPool, BODY_STAY_SECONDS);
    }

    /// <summary>The body is taken off the ground: animated again, out of the world's ragdolls and idle in the pool.</summary>
    public void ReturnToPool()
    {
        if (pooledFrom == null || !IsAlive) return;
        CancelInvoke();
        StopListening();
        // Kinematic again while still in the world, so a settling ragdoll gets its own damping back.
        RagdollBuilder.SetRagdoll(rids, false);
        if (agent != null) agent.Enabled = false;
        Pool.Ins.PutBackInPool(pooledFrom, GameObject);
        made?.Restore();
        animator?.Restart();
    }

    /// <summary>
    /// Taken back from the pool, placed at its spawn and not yet awake: everything a life changed is undone, as if
    /// the prefab had just been made there. Parts with state of their own (<see cref="IPooledZombiePart"/>) start over too.
    /// </summary>
    public void OnTakenFromPool()
    {
        Lives++;
        CancelInvoke();
        made?.Restore();
        animator?.Restart();
        hp = initHP;
        deathReported = false;
        accumHPLost = 0f;
        isAccumHPLost = false;
        teslaDmgPerSec = 0f;
        reachedDestination = false;
        targetDestination = null;
        targetPlayer = null;
        stall.Reset();
        if (agent != null) agent.Speed = madeAgentSpeed;
        StartOver();
        for (int i = 0; i < pooledParts.Count; i++) pooledParts[i].OnTakenFromPool();
        // What the first frame's start does for a made one: animated, walking (the agent wakes with the object), listening.
        EnableRagDoll(rids, false);
        Listen();
    }

    /// <summary>The kind's own state back to a new zombie's, and its pending calls of the last life dropped.</summary>
    protected virtual void StartOver() { }

    void StopListening()
    {
        if (listening && onGunHit != null) EventManager.removeListener(YLEvent.GunHit, onGunHit);
        listening = false;
    }
}
