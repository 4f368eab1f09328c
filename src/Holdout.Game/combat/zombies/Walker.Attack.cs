using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat.Zombies;

public partial class Walker
{
    /// <summary>Arrived: idle, face the player, and start the attack cycle after a random pause.</summary>
    public void OnReachedDestination()
    {
        PerformAnimIdle();
        FaceTarget();
        Invoker.invoke(AttackTargetCall, GameRandom.Range(minWaitTime, maxnWaitTime));
    }

    Action? attackTarget;
    PlayerGetHitInfo? blow;

    // Made once: the attack cycle schedules the next attack every few seconds for as long as the zombie lives.
    Action AttackTargetCall => attackTarget ??= AttackTarget;

    /// <summary>One attack, then the next after a new random pause; the first one after death ends the cycle.</summary>
    public void AttackTarget()
    {
        if (!IsAlive || IsDead()) return;
        if (isStanding) animator?.SetTrigger(ZombieAnim.AttackRightHand);
        else animator?.SetTrigger(GameRandom.Range(0, 2) == 1 ? ZombieAnim.CrawAtkRightHand : ZombieAnim.CrawAtkLeftHand);
        Invoker.invoke(AttackTargetCall, GameRandom.Range(minWaitTime, maxnWaitTime));
    }

    // Made with the zombie, so its arrival and first blow make nothing.
    protected override void Awake()
    {
        base.Awake();
        blow = CreatePlayerGetHitInfo(GameObject.Name);
        attackTarget = AttackTarget;
    }

    /// <summary>The blow lands (an event of the attack clips): the player is hit by this kind's damage.</summary>
    public void OnHit()
    {
        if (IsDead()) return;
        // The same kind and damage every blow, so one payload serves them all (listeners only read it).
        blow ??= CreatePlayerGetHitInfo(GameObject.Name);
        blow.from = Transform.Position;
        EventManager.fire(YLEvent.PlayerGetHit, blow);
    }

    /// <summary>Kind and damage of the blow, from the model's name.</summary>
    public static PlayerGetHitInfo CreatePlayerGetHitInfo(string modelName)
    {
        if (modelName.Contains(nameof(YLZombie.Walker))) return new PlayerGetHitInfo(YLZombie.Walker, 8f);
        if (modelName.Contains(nameof(YLZombie.Skinner))) return new PlayerGetHitInfo(YLZombie.Skinner, 5f);
        if (modelName.Contains(nameof(YLZombie.Swat))) return new PlayerGetHitInfo(YLZombie.Swat, 10f);
        return new PlayerGetHitInfo(YLZombie.None, 0f);
    }
}
