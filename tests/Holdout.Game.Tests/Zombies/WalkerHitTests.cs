/*
 * Puts a walker through single shots and checks the damage taken, the reaction animation chosen by
 * bone, and the loss of a leg or the left arm. Each test builds its own ZombieRig, spawns with
 * SpawnWalker, then calls Shoot, which fires a GunHit event whose effects are read straight
 * afterwards. Tests that need a limb near its breaking point write z.hp directly, because the
 * limit is half of the starting 100 hit points. Animation states, unlike triggers, are read only
 * after the host has run some frames.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Zombies;

public class WalkerHitTests
{
    /// <summary>
    /// An achievement that is not found reads as zero, so a test can expect 0 without one having to
    /// exist first.
    /// </summary>
    static long Progress(ArchievementType type) => MissionHandler.Ins.FindPlayerArchievement(type)?.process ?? 0;

    [Theory]
    [InlineData("Hip", 30f, 70f)]
    [InlineData("Spine", 25f, 75f)]
    [InlineData("Head", 30f, 40f)]
    [InlineData("LeftForeArm", 30f, 70f)]
    [InlineData("RightArm", 30f, 70f)]
    [InlineData("RightLeg", 30f, 70f)]
    public void Damage_is_the_shot_times_two_for_the_head_and_one_elsewhere(string bone, float damage, float hpLeft)
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        Assert.Equal(100f, z.initHP);

        rig.Shoot(z, bone, damage);

        Assert.Equal(hpLeft, z.hp);
        // The recorder keeps the bool sent with BulletHitHead. A head shot of 30 leaves 100 - 2 *
        // 30 = 40, so the walker survives and exactly one false is expected; other bones send no
        // such event.
        Assert.Equal(bone == "Head" ? new[] { false } : Array.Empty<bool>(), rig.HeadHits);
        Assert.Equal(bone == "Head" ? 1 : 0, Progress(ArchievementType.HeadShot));
        Assert.Equal(1, rig.BloodDrawn);
        Assert.Equal(0, rig.ZombieDied);
    }

    [Fact]
    public void A_shot_at_another_zombie_or_at_scenery_leaves_this_one_alone()
    {
        using var rig = new ZombieRig();
        var a = rig.SpawnWalker(new Vector3(-2, 0, 5));
        var b = rig.SpawnWalker(new Vector3(2, 0, 5));

        rig.Shoot(a, "Head", 30f);
        // The ground's collider travels through the same event the walkers listen to. Had either
        // walker taken the 50 as its own, its hit points below would differ, and the blood count
        // stays at the one splash from the head shot.
        Holdout.Game.Core.EventManager.fire(Holdout.Game.Core.YLEvent.GunHit,
            new Holdout.Game.Combat.HitInfo(50f, new RaycastHit { Collider = rig.Host.World.Find("Ground")!.GetComponent<Collider>()! }));

        Assert.Equal(40f, a.hp);
        Assert.Equal(100f, b.hp);
        Assert.Equal(1, rig.BloodDrawn);
    }

    [Theory]
    [InlineData("Hip", ZombieAnim.DameHead)]
    [InlineData("Head", ZombieAnim.DameHead)]
    [InlineData("LeftArm", ZombieAnim.DameLeftHand)]
    [InlineData("RightForeArm", ZombieAnim.DameRightHand)]
    [InlineData("LeftUpLeg", ZombieAnim.DameLeftLeg)]
    [InlineData("RightLeg", ZombieAnim.DameRightLeg)]
    public void A_standing_zombie_reacts_by_limb_and_walks_on_three_quarters_of_a_second_later(string bone, string reaction)
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        // The Move trigger has to be used up first, so that the walk seen at the end comes from
        // the recovery and not from the spawn.
        rig.Host.RunFrames(2);
        Assert.False(z.animator!.IsTriggerSet(ZombieAnim.Move));

        rig.Shoot(z, bone, 10f);
        Assert.True(z.animator.IsTriggerSet(reaction));
        rig.Host.RunFrames(2);
        Assert.True(z.animator.GetCurrentAnimatorStateInfo(0).IsName(reaction));

        // Brackets the 0.75 second recovery: two frames plus 0.7 seconds falls just short of it,
        // and a further 0.1 passes it.
        rig.Host.RunSeconds(0.7f);
        Assert.True(z.animator.GetCurrentAnimatorStateInfo(0).IsName(reaction));
        rig.Host.RunSeconds(0.1f);
        Assert.True(z.animator.GetCurrentAnimatorStateInfo(0).IsName(ZombieAnim.Move));
    }

    [Theory]
    [InlineData("LeftLeg", 80f, true)]      // 50 of 100 left: exactly half
    [InlineData("RightUpLeg", 60f, true)]
    [InlineData("LeftLeg", 81f, false)]     // 51 left
    public void A_leg_comes_off_at_half_the_hit_points_and_the_zombie_crawls_from_then_on(string bone, float hpBefore, bool lost)
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        // Only the current hit points change; initHP stays 100, so half is still 50. The 30 damage
        // then leaves 50, 30 or 51.
        z.hp = hpBefore;
        var parts = bone.StartsWith("Left") ? z.leftLeg : z.rightLeg;
        var upLeg = TestFigures.Find(z.GameObject, bone.StartsWith("Left") ? "LeftUpLeg" : "RightUpLeg");

        rig.Shoot(z, bone, 30f);

        Assert.Equal(lost, z.dismemberedLimp);
        Assert.Equal(!lost, z.IsStanding());
        Assert.All(parts, p => Assert.Equal(!lost, p.ActiveSelf));
        // Colliders are checked from the upper leg down whichever leg bone was hit, since the limb
        // is lost as a whole.
        Assert.All(upLeg.GameObject.GetComponentsInChildren<Collider>(true), c => Assert.Equal(!lost, c.Enabled));
        Assert.Equal(lost ? 1 : 0, Progress(ArchievementType.DismemberLeg));
        Assert.Equal(lost, z.animator!.IsTriggerSet(ZombieAnim.Crawl));
        Assert.Equal(lost, z.animator.IsTriggerSet(ZombieAnim.CrawlDame));
        // The crawling reaction replaces the limb's own one, so a shot that takes the leg must
        // leave the leg trigger unset.
        Assert.Equal(!lost, z.animator.IsTriggerSet(bone == "LeftLeg" ? ZombieAnim.DameLeftLeg : ZombieAnim.DameRightLeg));

        rig.Host.RunSeconds(1f);   // the resumed walk is a crawl
        Assert.True(z.animator.GetCurrentAnimatorStateInfo(0).IsName(lost ? ZombieAnim.Crawl : ZombieAnim.Move));
        Assert.Equal(lost ? TestFigures.CrawlSpeed : TestFigures.WalkSpeed, z.agent!.Speed, 3);
    }

    [Fact]
    public void The_left_arm_comes_off_at_half_the_hit_points_and_the_zombie_keeps_walking()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        // 60 - 10 leaves exactly half, which is enough to lose the arm.
        z.hp = 60f;

        rig.Shoot(z, "LeftForeArm", 10f);

        Assert.True(z.dismemberedLimp);
        Assert.True(z.IsStanding());
        Assert.All(z.leftHand, p => Assert.False(p.ActiveSelf));
        Assert.All(z.rightHand, p => Assert.True(p.ActiveSelf));
        // The shot struck the forearm, yet the upper arm's collider must go too.
        Assert.False(TestFigures.ColliderOf(z.GameObject, "LeftArm").Enabled);
        Assert.False(TestFigures.ColliderOf(z.GameObject, "LeftForeArm").Enabled);
        Assert.Equal(1, Progress(ArchievementType.DismemberArm));
        Assert.True(z.animator!.IsTriggerSet(ZombieAnim.DameLeftHand));
        Assert.False(z.animator.IsTriggerSet(ZombieAnim.Crawl));
    }

    [Theory]
    [InlineData("RightForeArm")]
    [InlineData("Head")]
    [InlineData("Spine")]
    public void The_right_arm_head_and_body_never_come_off(string bone)
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        // Already below half, where a left arm or leg would come off, so only the choice of bone
        // can keep these parts on.
        z.hp = 40f;

        rig.Shoot(z, bone, 5f);

        Assert.False(z.dismemberedLimp);
        Assert.True(z.IsStanding());
        Assert.All(z.rightHand.Concat(z.head), p => Assert.True(p.ActiveSelf));
        Assert.All(z.colids, c => Assert.True(c.Enabled));
    }

    [Fact]
    public void After_one_limb_is_lost_no_other_is()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        // The first shot leaves 45 and takes the arm. The two leg shots still cost 5 each, ending
        // at 35, but must not remove anything more.
        z.hp = 50f;
        rig.Shoot(z, "LeftArm", 5f);
        Assert.True(z.dismemberedLimp);

        rig.Shoot(z, "RightLeg", 5f);
        rig.Shoot(z, "LeftLeg", 5f);

        Assert.Equal(35f, z.hp);
        Assert.True(z.IsStanding());
        Assert.All(z.leftLeg.Concat(z.rightLeg), p => Assert.True(p.ActiveSelf));
        Assert.Equal(0, Progress(ArchievementType.DismemberLeg));
        // An intact leg still gives its normal reaction after the arm is gone.
        Assert.True(z.animator!.IsTriggerSet(ZombieAnim.DameLeftLeg));
    }

    [Fact]
    public void A_ray_into_the_place_of_a_lost_arm_meets_nothing_of_the_zombie()
    {
        using var rig = new ZombieRig();
        // Without a destination the walker stays put, so the ray worked out before the shot still
        // points at the arm's place after it.
        var z = rig.SpawnWalker(new Vector3(0, 0, 5), walk: false);
        var fore = TestFigures.ColliderOf(z.GameObject, "LeftForeArm");
        var above = fore.Transform.TransformPoint(fore.Center) + new Vector3(0, 3, 0);
        Assert.True(Holdout.Engine.Simulation.Physics.Raycast(above, -Vector3.UnitY, out var before, 10f));
        Assert.Same(fore, before.Collider);

        z.hp = 50f;
        rig.Shoot(z, "LeftForeArm", 5f);
        rig.Host.RunFrames(1);

        bool hit = Holdout.Engine.Simulation.Physics.Raycast(above, -Vector3.UnitY, out var after, 10f);
        // The ray may go on to the ground or meet nothing; only a collider of this zombie counts
        // as a failure.
        Assert.True(!hit || !z.colids.Contains(after.Collider));
    }
}
