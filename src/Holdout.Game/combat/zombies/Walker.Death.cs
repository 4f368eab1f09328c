using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat.Zombies;

public partial class Walker
{
    /// <summary>
    /// The killing hit: death is reported, a shotgun's force throws the ragdoll, otherwise a death animation
    /// plays (backwards for the finishing shot, the crawling one once a leg is lost).
    /// </summary>
    public void FinishDead(HitInfo hitInfo, HitLimp hitLimp, bool deadBySlowMo)
    {
        OnDead();
        CancelInvoke(nameof(MoveToDestination));
        bool applied = ApplyHitForceToBody(hitInfo, rids, ragdollOn ??= () => EnableRagDoll(rids, true));
        SoundPlayer.ins?.playSound(applied ? YLSound.ZombieDieByKSG : YLSound.ZombieDieNormal);
        if (hitLimp == HitLimp.Head) Hide(head);
        if (applied) return;
        ClearPendingTriggers();
        var death = isStanding ? deadBySlowMo ? ZombieAnim.DeadBack : ZombieAnim.DeadFront : ZombieAnim.CrawlDead;
        // Either of the death's two falls, so the dead of a wave do not all lie alike.
        animator?.SetTrigger(ZombieAnim.DeathVariant(death, GameRandom.Range(0, 2) == 1));
    }

    Action? ragdollOn;

    // A reaction or walk asked for earlier in the frame must not play before the death.
    void ClearPendingTriggers()
    {
        if (animator == null) return;
        foreach (var state in ZombieAnim.WalkerStates) animator.ResetTrigger(state);
    }
}
