using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// The standard zombie (kinds Walker, Skinner and Swat): walks to its destination, attacks the player from
/// there, reacts to every hit by limb, may lose a leg (and crawl from then on) or its left arm, and dies with a
/// death animation or a ragdoll.
/// </summary>
public partial class Walker : BaseZombie
{
    /// <summary>Game seconds after a hit reaction before the walk (or crawl) is picked up again.</summary>
    public const float RESUME_AFTER_HIT_SECONDS = 0.75f;
    /// <summary>Game seconds after the beam's resume before the walk is picked up again.</summary>
    public const float RESUME_AFTER_TESLA_SECONDS = 0.1f;

    /// <summary>Visible parts hidden when the limb is lost (set on the model).</summary>
    public List<GameObject> head = new();
    public List<GameObject> leftHand = new();
    public List<GameObject> rightHand = new();
    public List<GameObject> leftLeg = new();
    public List<GameObject> rightLeg = new();
    public float minWaitTime = 2f;
    public float maxnWaitTime = 4f;
    public bool dismemberedLimp;
    public bool isStanding = true;

    Action? moveToDestination;

    Action MoveToDestinationCall => moveToDestination ??= MoveToDestination;

    protected override float? StoppingDistance => 1f;

    protected override void Update()
    {
        TeslaStep();
        WalkStep();
    }

    protected override void StartWalking() => MoveToDestination();

    protected override void OnArrived() => OnReachedDestination();

    /// <summary>Walks on, or crawls on once a leg is lost. Also a named delayed call ("MoveToDestination").</summary>
    public void MoveToDestination()
    {
        if (!IsAlive || IsDead()) return;
        animator?.SetTrigger(isStanding ? ZombieAnim.Move : ZombieAnim.Crawl);
    }

    void ScheduleMoveToDestination(float delay)
    {
        CancelInvoke(nameof(MoveToDestination));
        Invoke(nameof(MoveToDestination), MoveToDestinationCall, delay);
    }

    public override void PerformAnimIdle()
    {
        var state = isStanding ? ZombieAnim.Idle : ZombieAnim.CrawlIdle;
        if (!IsAnimating(Animator.StringToHash(state))) animator?.SetTrigger(state);
    }

    public override void ResumeAction()
    {
        if (!IsAlive || IsDead() || reachedDestination) return;
        ScheduleMoveToDestination(RESUME_AFTER_TESLA_SECONDS);
    }

    protected override void StartOver()
    {
        if (attackTarget != null) Invoker.cancel(attackTarget);
        dismemberedLimp = false;
        isStanding = true;
    }

    public bool IsStanding() => isStanding;

    public bool IsHaving2Hands() => true;

    public bool IsHavingLeftHand() => true;
}
