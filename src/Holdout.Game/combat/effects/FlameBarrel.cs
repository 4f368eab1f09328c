using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat.Effects;

/// <summary>
/// A fuel barrel among the scenery: the first shot that meets it sets off a blast like a grenade's, which kills
/// every zombie in the scene. Its mesh goes at once; the barrel and its fire are removed 2 s later.
/// </summary>
public sealed class FlameBarrel : Component
{
    public const string EXPLOSION = "Fx/FX_Explosion_gas";
    public const float REMOVE_AFTER = 2f;

    public Collider? barrelCollider;
    public bool exploded;
    bool listening;

    protected override void Start()
    {
        barrelCollider ??= GetComponent<Collider>();
        EventManager.registerIfNotRegister(YLEvent.GunHit, OnGunHit);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.removeListener(YLEvent.GunHit, OnGunHit);
        listening = false;
    }

    public void OnGunHit(object? data)
    {
        if (exploded || data is not HitInfo hit || barrelCollider == null || hit.rayCastInfo.Collider != barrelCollider) return;
        var at = Transform.Position;
        var res = ResourceLoader.HasInstance ? ResourceLoader.Ins.Load<Prefab>(EXPLOSION, true) : Resources.Load<Prefab>(EXPLOSION);
        var fx = res?.Instantiate(at, Quaternion.Identity);
        CameraShake.OfMainCamera()?.ShakeCamera(Grenade.SHAKE_AMOUNT, Grenade.SHAKE_DURATION);
        BaseZombie.ApplyExplosionToAll(at, Grenade.BLAST_FORCE);
        exploded = true;
        SoundPlayer.PlayAtPath(GunPaths.GrenadeExplose);
        foreach (var r in GameObject.GetComponentsInChildren<MeshRenderer>()) r.Enabled = false;
        Invoker.invoke(() =>
        {
            if (fx != null && !fx.IsDestroyed) GameObject.Destroy(fx);
            if (IsAlive) GameObject.Destroy(GameObject);
        }, REMOVE_AFTER);
    }
}
