using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Combat.Zombies;

/// <summary>What every kind does the same way: its start, its listening to shots, its walk to the destination.</summary>
public abstract partial class BaseZombie
{
    public GameObject? targetDestination;
    public GameObject? targetPlayer;
    /// <summary>The agent has arrived; set once and never cleared.</summary>
    public bool reachedDestination;
    /// <summary>Every collider of the model, gathered when it is created.</summary>
    public List<Collider> colids = new();

    bool listening;
    Action<object?>? onGunHit;   // one delegate for all its lives in the pool
    readonly StallGuard stall = new();

    /// <summary>The kind's stopping distance, set on the agent when created; none keeps the model's.</summary>
    protected virtual float? StoppingDistance => null;

    /// <summary>The creeper listens from its creation, the others from their first frame.</summary>
    protected virtual bool ListensFromCreation => false;

    ZombieWounds? wounds;

    protected override void Awake()
    {
        rids = GetComponentsInChildren<Rigidbody>(true);
        colids = GetComponentsInChildren<Collider>(true);
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        wounds = GetComponent<ZombieWounds>();
        if (agent != null && StoppingDistance is float d) agent.StoppingDistance = d;
        if (ListensFromCreation) Listen();
    }

    protected override void Start()
    {
        BaseStart();
        if (!IsDead()) EnableRagDoll(rids, false);   // a blast may have felled it before its first frame
        Listen();
    }

    void Listen()
    {
        EventManager.registerIfNotRegister(YLEvent.GunHit, onGunHit ??= OnGunHit);
        listening = true;
    }

    protected override void OnDestroy()
    {
        // Removed with the body, so the bus does not keep every zombie of every mission.
        StopListening();
    }

    /// <summary>
    /// A shot (<c>GunHit</c>). The tracer names the zombie it hit, so a shot at another zombie is dropped at once;
    /// only a hit that carries no zombie is checked against this zombie's colliders.
    /// </summary>
    void OnGunHit(object? data)
    {
        if (IsDead() || data is not HitInfo hitInfo) return;
        var hitCollider = hitInfo.rayCastInfo.Collider;
        if (hitCollider == null) return;
        var named = hitInfo.GetTag(HitInfo.hitZombie);
        if (named != null)
        {
            if (!ReferenceEquals(named, this)) return;
        }
        else if (!colids.Contains(hitCollider)) return;
        wounds?.Add(hitCollider.Transform, hitInfo.rayCastInfo.Point, hitInfo.rayCastInfo.Normal);
        OnShot(hitInfo, hitCollider);
    }

    /// <summary>A shot that hit one of this living zombie's colliders.</summary>
    protected abstract void OnShot(HitInfo hitInfo, Collider hitCollider);

    /// <summary>Sends the zombie on its way to <paramref name="destination"/>, to attack <paramref name="player"/> from there.</summary>
    public virtual void SetTargetAndMove(GameObject? destination, GameObject? player)
    {
        targetDestination = destination;
        targetPlayer = player;
        if (agent != null && destination != null) agent.SetDestination(destination.Transform.Position);
        stall.Reset();
        StartWalking();
    }

    /// <summary>The kind's first step on its way (its walk trigger).</summary>
    protected abstract void StartWalking();

    /// <summary>The kind's arrival: idle, facing the player, and its attack (or blast) to come.</summary>
    protected abstract void OnArrived();

    /// <summary>Until it arrives: arrival by the agent, or, when it stands stuck on its way, by the stall guard.</summary>
    protected void WalkStep()
    {
        if (IsDead() || reachedDestination) return;
        reachedDestination = IsReachedDestination(agent) || GaveUpWalking();
        if (reachedDestination) OnArrived();
    }

    bool GaveUpWalking()
    {
        switch (stall.Step(agent, Transform.Position, Engine.Timing.Time.DeltaTime))
        {
            case StallGuard.Verdict.Replan:
                Log.Info($"{Name}: stuck at {Transform.Position}; finding its way again.");
                if (agent != null && targetDestination != null && !targetDestination.IsDestroyed)
                    agent.SetDestination(targetDestination.Transform.Position);
                return false;
            case StallGuard.Verdict.GiveUp:
                Log.Warning($"{Name}: still stuck at {Transform.Position}; it stops here.");
                return true;
            default:
                return false;
        }
    }

    /// <summary>Turns the body to face the player, on the ground plane.</summary>
    protected void FaceTarget()
    {
        if (targetPlayer == null || targetPlayer.IsDestroyed) return;
        var at = targetPlayer.Transform.Position;
        var from = Transform.Position;
        if (new Vector2(at.X - from.X, at.Z - from.Z).LengthSquared() < 1e-8f) return;
        Transform.LookAt(at with { Y = from.Y });
    }
}
