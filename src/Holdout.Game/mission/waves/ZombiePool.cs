using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;

namespace Holdout.Game.Mission;

/// <summary>
/// Where spawned zombies come from: an idle one of the same prefab from the scene's pool when there is one, set
/// up at its spawn before it wakes, otherwise a new one made for the pool. Either kind goes back to the pool once
/// its body has lain its time.
/// </summary>
public static class ZombiePool
{
    /// <summary>A zombie from <paramref name="prefab"/> standing at <paramref name="at"/>; none when the prefab makes no zombie.</summary>
    public static ISpawnedZombie? Spawn(Prefab prefab, Vector3 at)
    {
        var pool = Pool.Ins;
        var idle = pool.TakeIdle(prefab);
        if (idle != null && idle.GetComponent<BaseZombie>() is { } reused)
        {
            idle.Transform.SetParent(null, false);
            idle.Transform.Position = at;
            reused.OnTakenFromPool();
            idle.SetActive(true);
            return reused;
        }
        if (idle != null) GameObject.Destroy(idle);   // not a zombie: never one to hand out

        var go = prefab.Instantiate();
        go.Transform.Position = at;
        var zombie = go.GetComponent<ISpawnedZombie>();
        if (zombie == null) GameObject.Destroy(go);
        else if (zombie is BaseZombie z) z.MarkPooled(prefab);
        return zombie;
    }
}
