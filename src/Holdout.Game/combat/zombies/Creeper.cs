using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// The tough zombie: only its head is special (double damage); it never loses a limb, stops dead for a moment
/// when hit, attacks every two to four seconds once arrived and always collapses into a ragdoll.
/// </summary>
public class Creeper : BaseZombie
{
    /// <summary>Units per second of its walk.</summary>
    public const float WALK_SPEED = 1f;
    /// <summary>Game seconds a hit holds it before it walks on.</summary>
    public const float RESUME_AFTER_HIT_SECONDS = 0.75f;
    /// <summary>Game seconds after the beam's resume before it walks on.</summary>
    public const float RESUME_AFTER_TESLA_SECONDS = 0.1f;
    public const float MIN_ATTACK_PAUSE = 2f, MAX_ATTACK_PAUSE = 4f;
    public const float BLOW_DAMAGE = 15f;

    Action? performAnimMove, startToAtk;
    PlayerGetHitInfo? blow;

    // Made once: the attack cycle schedules the next attack for as long as the creeper lives.
    Action StartToAtkCall => startToAtk ??= StartToAtk;

    protected override bool ListensFromCreation => true;

    protected override void StartWalking() => PerformAnimMove();

    /// <summary>Walks at its fixed speed. Also a named delayed call ("PerformAnimMove").</summary>
    public void PerformAnimMove()
    {
        if (!IsAlive || IsDead()) return;
        if (agent != null) agent.Speed = WALK_SPEED;
        animator?.SetTrigger(ZombieAnim.Walk);
    }

    // Its own step replaces the base one: the beam holds it but takes nothing off.
    protected override void Update() => WalkStep();

    protected override void OnArrived()
    {
        animator?.SetTrigger(ZombieAnim.Idle);
        Invoker.invoke(StartToAtkCall, GameRandom.Range(MIN_ATTACK_PAUSE, MAX_ATTACK_PAUSE));
    }

    // The walk runs at a fixed speed, whatever the clip's root does.
    public override void OnAnimatorMove() { }

    /// <summary>Held by the beam: idle and standing still (its walk has a fixed speed, which an idle pose would glide at).</summary>
    public override void PerformAnimIdle()
    {
        base.PerformAnimIdle();
        if (agent != null) agent.Speed = 0f;
    }

    /// <summary>The beam's touch is over: it walks on shortly after, unless a later touch holds it again or it has arrived.</summary>
    public override void ResumeAction()
    {
        if (!IsAlive || IsDead() || reachedDestination) return;
        SchedulePerformAnimMove(RESUME_AFTER_TESLA_SECONDS);
    }

    void SchedulePerformAnimMove(float delay)
    {
        CancelInvoke(nameof(PerformAnimMove));
        Invoke(nameof(PerformAnimMove), performAnimMove ??= PerformAnimMove, delay);
    }

    protected override void StartOver()
    {
        if (startToAtk != null) Invoker.cancel(startToAtk);
    }

    public void StartToAtk()
    {
        if (!IsAlive || IsDead()) return;
        animator?.SetTrigger(ZombieAnim.Attack);
        Invoker.invoke(StartToAtkCall, GameRandom.Range(MIN_ATTACK_PAUSE, MAX_ATTACK_PAUSE));
    }

    // Made with the creeper, so its first blow makes nothing.
    protected override void Awake()
    {
        base.Awake();
        blow = new PlayerGetHitInfo(YLZombie.Creeper, BLOW_DAMAGE);
        startToAtk = StartToAtk;
    }

    /// <summary>The blow lands (an event of the attack clip).</summary>
    public void OnHit()
    {
        if (IsDead()) return;
        blow ??= new PlayerGetHitInfo(YLZombie.Creeper, BLOW_DAMAGE);
        blow.from = Transform.Position;
        EventManager.fire(YLEvent.PlayerGetHit, blow);
    }

    protected override void OnShot(HitInfo hitInfo, Collider hitCollider)
    {
        var hitLimp = getHitLimp(hitCollider.Transform, out _);
        SubstractHP(Configurator.Ins.GetDmgMultBaseOnLimp(hitLimp, this) * hitInfo.damage);
        var controller = Controller.ins;
        bool slowMo = controller != null && controller.CanPerformSlowMo(this);
        if (!slowMo) controller?.DrawZombieHitBlood(hitInfo.rayCastInfo.Point);

        if (IsDead())
        {
            if (slowMo) GameOverFlag.Set(true);
            FinishDead(hitInfo);
            return;
        }
        animator?.SetTrigger(ZombieAnim.Dame);
        if (agent != null) agent.Speed = 0f;
        if (!reachedDestination) SchedulePerformAnimMove(RESUME_AFTER_HIT_SECONDS);
    }

    /// <summary>Its one special part: a node named exactly "YL_Head" on the way up is the head.</summary>
    public static HitLimp getHitLimp(Transform? bone, out Transform? masterLimp)
    {
        for (var t = bone; t != null; t = t.Parent)
        {
            if (t.Name != ZombieBones.CreeperHead) continue;
            masterLimp = t;
            return HitLimp.Head;
        }
        masterLimp = null;
        return HitLimp.None;
    }

    /// <summary>Death is reported and the body falls as a ragdoll, thrown by a shotgun's force if the shot carried one.</summary>
    public void FinishDead(HitInfo hitInfo)
    {
        OnDead();
        CancelInvoke(nameof(PerformAnimMove));
        if (!ApplyHitForceToBody(hitInfo, rids, ragdollOn ??= () => EnableRagDoll(rids, true))) EnableRagDoll(rids, true);
    }

    Action? ragdollOn;
}
