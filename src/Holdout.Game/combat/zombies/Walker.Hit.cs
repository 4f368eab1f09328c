using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Combat.Zombies;

public partial class Walker
{
    /// <summary>At or below this share of its hit points a hit leg or left arm comes off.</summary>
    public const float DISMEMBER_HP_RATIO = 0.5f;

    /// <summary>A shot (<c>GunHit</c>): damage by limb, blood, head shot, limb loss, reaction or death.</summary>
    protected override void OnShot(HitInfo hitInfo, Collider hitCollider)
    {
        var hitLimp = getHitLimp(hitCollider.Transform, out var masterLimp);
        SubstractHP(Configurator.Ins.GetDmgMultBaseOnLimp(hitLimp, this) * hitInfo.damage);

        var controller = Controller.ins;
        bool slowMo = controller != null && controller.CanPerformSlowMo(this);
        if (!slowMo) controller?.DrawZombieHitBlood(hitInfo.rayCastInfo.Point);

        if (IsDead())
        {
            if (hitLimp == HitLimp.Head)
            {
                EventManager.fire(YLEvent.BulletHitHead, true);
                Utils.FindDeepChild(Transform, ZombieBones.BloodFlow)?.GameObject.SetActive(true);
            }
            if (slowMo) GameOverFlag.Set(true);
            FinishDead(hitInfo, hitLimp, slowMo);
            return;
        }

        if (hitLimp == HitLimp.Head)
        {
            EventManager.fire(YLEvent.BulletHitHead, false);
            MissionHandler.Ins.OnHeadShot();
        }

        if (DismemberLimp(hitLimp, masterLimp))
        {
            isStanding = false;
            animator?.SetTrigger(ZombieAnim.Crawl);
        }

        var reaction = isStanding ? StandingReaction(hitLimp) : ZombieAnim.CrawlDame;
        if (reaction != null) animator?.SetTrigger(reaction);

        if (!IsReachedDestination(agent)) ScheduleMoveToDestination(RESUME_AFTER_HIT_SECONDS);
    }

    static string? StandingReaction(HitLimp hitLimp) => hitLimp switch
    {
        HitLimp.LeftHand => ZombieAnim.DameLeftHand,
        HitLimp.RightHand => ZombieAnim.DameRightHand,
        HitLimp.LeftLeg => ZombieAnim.DameLeftLeg,
        HitLimp.RightLeg => ZombieAnim.DameRightLeg,
        HitLimp.Head or HitLimp.Body => ZombieAnim.DameHead,
        _ => null,
    };

    /// <summary>
    /// The limb a hit on <paramref name="bone"/> counts for: the first node on the way up that is a head, a limb's
    /// root bone or the hip. <paramref name="masterLimp"/> is that node; none (and <see cref="HitLimp.None"/>)
    /// past the top.
    /// </summary>
    public static HitLimp getHitLimp(Transform? bone, out Transform? masterLimp)
    {
        for (var t = bone; t != null; t = t.Parent)
        {
            var limp = LimpOf(t.Name);
            if (limp == HitLimp.None) continue;
            masterLimp = t;
            return limp;
        }
        masterLimp = null;
        return HitLimp.None;
    }

    static HitLimp LimpOf(string name)
    {
        if (name.Contains(ZombieBones.HeadPart, StringComparison.OrdinalIgnoreCase)) return HitLimp.Head;
        return name switch
        {
            ZombieBones.LeftShoulder => HitLimp.LeftHand,
            ZombieBones.RightShoulder => HitLimp.RightHand,
            ZombieBones.LeftUpLeg => HitLimp.LeftLeg,
            ZombieBones.RightUpLeg => HitLimp.RightLeg,
            ZombieBones.Hip => HitLimp.Body,
            _ => HitLimp.None,
        };
    }

    /// <summary>
    /// Takes the hit limb off when the zombie is down to half its hit points and has lost none yet: a leg (true:
    /// it crawls from now on) or the left arm. The right arm, the head and the body never come off.
    /// </summary>
    public bool DismemberLimp(HitLimp hitLimp, Transform? masterLimpHitBone)
    {
        if (dismemberedLimp || GetHPRatio() > DISMEMBER_HP_RATIO) return false;
        switch (hitLimp)
        {
            case HitLimp.LeftLeg:
            case HitLimp.RightLeg:
                MissionHandler.Ins.OnDisemberLeg();
                dismemberedLimp = true;
                enableColliderInBone(masterLimpHitBone, false);
                Hide(hitLimp == HitLimp.LeftLeg ? leftLeg : rightLeg);
                return true;
            case HitLimp.LeftHand:
                MissionHandler.Ins.OnDismemberArm();
                dismemberedLimp = true;
                enableColliderInBone(masterLimpHitBone, false);
                Hide(leftHand);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Switches the colliders of a bone and of everything below it, so a lost limb takes no more hits.</summary>
    public static void enableColliderInBone(Transform? bone, bool enable)
    {
        if (bone == null) return;
        foreach (var c in bone.GameObject.GetComponentsInChildren<Collider>(true)) c.Enabled = enable;
    }

    static void Hide(List<GameObject> parts)
    {
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] != null && !parts[i].IsDestroyed) parts[i].SetActive(false);
    }
}
