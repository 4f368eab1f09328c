using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Mission;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// What every zombie has: hit points, the ragdoll, the animator and the navigation agent, the death step, the
/// blast and bullet forces on the body and the beam's damage over time. Sits on the model's root object, beside
/// its <see cref="Animator"/> and <see cref="NavAgent"/>. Death is final: a dead zombie ignores every event.
/// </summary>
public abstract partial class BaseZombie : Component, ISpawnedZombie, IAnimatorMoveHandler
{
    /// <summary>Game seconds a dead body stays in view before the zombie's object is removed.</summary>
    public const float BODY_STAY_SECONDS = 5f;

    public float hp = 100f;
    public float initHP = 100f;
    public List<Rigidbody> rids = new();
    public Animator? animator;
    public NavAgent? agent;
    public float accumHPLost;
    public bool isAccumHPLost;
    public float teslaDmgPerSec;

    bool deathReported;

    /// <summary>Fetches the ragdoll's bodies, the animator and the agent.</summary>
    public void BaseStart()
    {
        rids = GetComponentsInChildren<Rigidbody>(true);
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
    }

    /// <summary>Under physics when <paramref name="enable"/>, else driven by animation and navigation.</summary>
    public void EnableRagDoll(List<Rigidbody> rids, bool enable)
    {
        RagdollBuilder.SetRagdoll(rids, enable);
        if (animator != null) animator.Enabled = !enable;
        if (agent != null) agent.Enabled = !enable;
    }

    public void SubstractHP(float dmg)
    {
        if (!float.IsFinite(dmg)) return;   // a broken damage value must not leave the zombie unkillable
        hp = MathF.Max(0f, hp - dmg);
    }

    public void init(int hp) => SetInitHP(hp);

    public void SetInitHP(float hp)
    {
        // Born with no hit points the zombie would count as dead and never report its death: the wave could not end.
        if (!(hp > 0f) || !float.IsFinite(hp))
        {
            Log.Warning($"{Name}: starting hit points {hp} ignored; keeping {initHP}.");
            return;
        }
        this.hp = hp;
        initHP = hp;
    }

    public bool IsDead() => hp == 0f;

    public float GetHPRatio() => hp / initHP;

    public float GetCurrentHP() => hp;

    /// <summary>
    /// Asks for the object's removal (or its return to the pool) and fires <c>ZombieDie</c>. The body stays in view a while; the zombie stops
    /// walking at once. Only the first call counts, so each zombie reports one death whatever killed it.
    /// </summary>
    public void OnDead()
    {
        if (deathReported) return;
        deathReported = true;
        if (agent != null && agent.IsAlive) agent.Enabled = false;
        RemoveBody();
        EventManager.fire(YLEvent.ZombieDie);
    }

    /// <summary>The first body, in model order, on an object named "Hip" or "YL_Pelvis"; none without one.</summary>
    public virtual Rigidbody? GetRidBodyToAddForce(List<Rigidbody> rids)
    {
        for (int i = 0; i < rids.Count; i++)
        {
            var n = rids[i].GameObject.Name;
            if (n == ZombieBones.Hip || n == ZombieBones.Pelvis) return rids[i];
        }
        return null;
    }

    public virtual void PerformAnimIdle() => animator?.SetTrigger(ZombieAnim.Idle);

    public virtual void ResumeAction() { }

    /// <summary>Switches the navigation agent on (the spawner does it at the end of the zombie's first frame).</summary>
    public void EnableAgent()
    {
        if (agent != null) agent.Enabled = true;
    }

    /// <summary>The agent has stopped at its destination (see the remarks on the path and the velocity).</summary>
    public bool IsReachedDestination(NavAgent? agent)
    {
        if (!IsAlive || agent == null || !agent.IsActiveAndEnabled || agent.PathPending) return false;
        if (agent.RemainingDistance > agent.StoppingDistance) return false;
        if (!agent.HasPath) return true;
        return agent.Velocity == System.Numerics.Vector3.Zero;
    }

    /// <summary>The animator's current state has the short-name hash <paramref name="animID"/>.</summary>
    public bool IsAnimating(int animID) =>
        animator != null && animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == animID;

    /// <summary>The beam step, every frame; kinds with a per-frame step of their own replace it.</summary>
    protected override void Update() => TeslaStep();

    /// <summary>Walks as fast as the walk or crawl clip moves the root.</summary>
    public virtual void OnAnimatorMove()
    {
        if (animator == null || agent == null) return;
        float dt = Time.DeltaTime;
        if (Time.TimeScale > 0f && dt > 0f) agent.Speed = animator.DeltaPosition.Length() / dt;
    }
}
