using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>Seconds a splash of hit blood stays before it goes back to the pool.</summary>
    public const float HIT_BLOOD_SECONDS = 2f;

    /// <summary>
    /// The hit just taken killed the mission's last zombie: the kill is played as the finishing shot (no more
    /// firing, no hit blood, a walker falls backwards).
    /// </summary>
    public bool CanPerformSlowMo(BaseZombie zombieHit) =>
        zombieHit.GetCurrentHP() == 0f && WalkerSpawner.ins is { } spawner && spawner.IsLastZombieOnMission();

    /// <summary>A splash of blood at a bullet's point of impact on a zombie, taken from the pool.</summary>
    public void DrawZombieHitBlood(Vector3 point)
    {
        if (!ResourceLoader.HasInstance) return;
        var res = ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.Fx_BulletHitBlood);
        if (res == null) return;
        var blood = Pool.getFromPool(res);
        blood.Transform.Position = point;
        hitBloodRes = res;
        Invoker.Ins.inInvoke(returnHitBlood ??= ReturnHitBlood, blood, HIT_BLOOD_SECONDS);
    }

    // Every shot on a zombie splashes: the return is one call made once, the splash its parameter.
    Action<object?>? returnHitBlood;
    Prefab? hitBloodRes;

    void ReturnHitBlood(object? data)
    {
        if (data is GameObject blood && !blood.IsDestroyed && hitBloodRes != null) Pool.putBackInPool(hitBloodRes, blood);
    }
}
