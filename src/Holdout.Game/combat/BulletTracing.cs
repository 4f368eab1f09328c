using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;

namespace Holdout.Game.Combat;

/// <summary>
/// Casts a shot's ray and announces the first thing it met as <c>GunHit</c>; a miss announces nothing.
/// Every listener decides for itself whether the hit is its own. The announcement is one object per tracer,
/// filled afresh for each shot: listeners read it while it is announced and copy what they want to keep, so
/// a held trigger allocates nothing.
/// </summary>
public sealed class BulletTracing : Component
{
    /// <summary>Every layer but the player's own.</summary>
    public int collideLayer = ~(1 << GameLayers.Player);

    readonly HitInfo hitInfo = new();
    readonly Dictionary<string, object?> zombieTags = new(1);

    protected override void Awake()
    {
        GameLayers.Define();
        collideLayer = ~LayerMask.GetMask(GameLayers.PLAYER);
    }

    public HitInfo? Trace(Ray ray, float maxDst, float dmg, Dictionary<string, object?>? tagData)
    {
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, maxDst, collideLayer)) return null;
        var info = hitInfo;
        info.damage = dmg;
        info.rayCastInfo = hit;
        info.tagData = tagData;
        var zombie = hit.Collider.Transform.Root.GameObject.GetComponent<BaseZombie>();
        if (zombie != null)
        {
            if (info.tagData == null)
            {
                zombieTags.Clear();
                info.tagData = zombieTags;
            }
            info.tagData[HitInfo.hitZombie] = zombie;
        }
        EventManager.fire(YLEvent.GunHit, info);
        return info;
    }
}
