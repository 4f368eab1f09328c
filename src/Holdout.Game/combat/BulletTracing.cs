using Holdout.Engine.Physics;
using Holdout.Engine.Scene;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;

namespace Holdout.Game.Combat;

/// <summary>
/// Casts a shot's ray and announces the first thing it met as <c>GunHit</c>; a miss announces nothing.
/// Every listener decides for itself whether the hit is its own.
/// </summary>
public sealed class BulletTracing : Component
{
    /// <summary>Every layer but the player's own.</summary>
    public int collideLayer = ~(1 << GameLayers.Player);

    protected override void Awake()
    {
        GameLayers.Define();
        collideLayer = ~LayerMask.GetMask(GameLayers.PLAYER);
    }

    public HitInfo? Trace(Ray ray, float maxDst, float dmg, Dictionary<string, object?>? tagData)
    {
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, maxDst, collideLayer)) return null;
        var info = new HitInfo(dmg, hit, tagData);
        var zombie = hit.Collider.Transform.Root.GameObject.GetComponent<BaseZombie>();
        if (zombie != null)
        {
            info.tagData ??= new Dictionary<string, object?>();
            info.tagData[HitInfo.hitZombie] = zombie;
        }
        EventManager.fire(YLEvent.GunHit, info);
        return info;
    }
}
