using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// The exploding zombie: walks to its destination, stops short of it and blows itself up, hurting the player
/// wherever he stands. Only its vulnerable spot takes damage; shot dead it bursts at once and hurts a player
/// within its blast radius, unless it was the mission's last zombie.
/// </summary>
public class Boomer : BaseZombie
{
    public const string EXPLOSION_FX = "Fx/fx_boomer_explosion";
    /// <summary>The blast effect appears this high above the upper body.</summary>
    public const float EXPLOSION_FX_HEIGHT = 1.167f;
    public const float EXPLOSION_FX_SECONDS = 2f;
    public const float EXPLODE_DAMAGE = 30f;
    public const float SHOT_DEAD_DAMAGE = 10f;
    /// <summary>Game seconds after the beam's resume before it walks on.</summary>
    public const float RESUME_AFTER_TESLA_SECONDS = 0.1f;

    public GameObject? upper;
    public GameObject? lower;
    public float minWaitTimeBeforeExplose = 1f;
    public float maxWaitTimeBeforeExplose = 2f;
    public float aoe = 5f;
    public float stopingDst = 3f;

    bool exploding;
    Action? walkOn, startToExplode;

    protected override float? StoppingDistance => stopingDst;

    protected override void StartWalking() => animator?.SetTrigger(ZombieAnim.Move);

    // Its own step replaces the base one: the beam holds it but takes nothing off.
    protected override void Update() => WalkStep();

    protected override void OnArrived() => OnReachedDestination();

    public void OnReachedDestination()
    {
        FaceTarget();
        animator?.SetTrigger(ZombieAnim.Idle);
        Invoker.invoke(startToExplode ??= StartToExplode, GameRandom.Range(minWaitTimeBeforeExplose, maxWaitTimeBeforeExplose));
    }

    protected override void StartOver()
    {
        if (startToExplode != null) Invoker.cancel(startToExplode);
        exploding = false;
    }

    void StartToExplode()
    {
        if (!IsAlive || IsDead()) return;
        exploding = true;
        animator?.SetTrigger(ZombieAnim.Attack);
        Mission.SoundCaptions.Say(Mission.Caption.BoomerFuse, Transform.Position);
    }

    /// <summary>Held by the beam, unless it is already exploding: that must run to its end.</summary>
    public override void PerformAnimIdle()
    {
        if (!exploding) base.PerformAnimIdle();
    }

    /// <summary>The beam's touch is over: it walks on shortly after, unless a later touch holds it again or it has arrived.</summary>
    public override void ResumeAction()
    {
        if (!IsAlive || IsDead() || reachedDestination || exploding) return;
        CancelInvoke(nameof(WalkOn));
        Invoke(nameof(WalkOn), walkOn ??= WalkOn, RESUME_AFTER_TESLA_SECONDS);
    }

    void WalkOn()
    {
        if (!IsAlive || IsDead() || reachedDestination || exploding) return;
        animator?.SetTrigger(ZombieAnim.Move);
    }

    /// <summary>The explosion clip ends (its event): the boomer dies and the player is hit, wherever he stands.</summary>
    public void OnAnimExploseEnd()
    {
        SoundPlayer.ins?.playSound(YLSound.Boomer_Die);
        if (IsDead()) return;
        hp = 0f;
        BoomerDead();
        EventManager.fire(YLEvent.PlayerGetHit, CreatePlayerGetHitInfo(EXPLODE_DAMAGE));
    }

    /// <summary>Death is reported; the upper body bursts in the blast effect and the rest falls.</summary>
    public void BoomerDead()
    {
        OnDead();
        upper?.SetActive(false);
        EnableRagDoll(rids, true);
        CameraShake.OfMainCamera()?.ShakeCamera(Grenade.SHAKE_AMOUNT, Grenade.SHAKE_DURATION);
        var fx = Resources.Load<Prefab>(EXPLOSION_FX);
        if (fx == null) return;
        var at = (upper ?? GameObject).Transform.Position + new Vector3(0f, EXPLOSION_FX_HEIGHT, 0f);
        GameObject.Destroy(fx.Instantiate(at, Quaternion.Identity), EXPLOSION_FX_SECONDS);
    }

    public PlayerGetHitInfo CreatePlayerGetHitInfo(float dmg) => new(YLZombie.Boomer, dmg);

    protected override void OnShot(HitInfo hitInfo, Collider hitCollider)
    {
        var controller = Controller.ins;
        if (!(controller != null && controller.CanPerformSlowMo(this))) controller?.DrawZombieHitBlood(hitInfo.rayCastInfo.Point);
        if (!hitCollider.GameObject.Name.Contains(ZombieBones.VulnerableSpot)) return;
        SubstractHP(2f * hitInfo.damage);
        if (!IsDead()) return;

        if (controller != null && controller.CanPerformSlowMo(this))
        {
            GameOverFlag.Set(true);
            BoomerDead();
            return;
        }
        BoomerDead();
        if (targetPlayer != null && !targetPlayer.IsDestroyed && Vector3.Distance(targetPlayer.Transform.Position, Transform.Position) <= aoe)
            EventManager.fire(YLEvent.PlayerGetHit, CreatePlayerGetHitInfo(SHOT_DEAD_DAMAGE));
    }
}
