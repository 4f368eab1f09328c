/*
 * Covers how a walker dies: by animation after a plain or head shot, as a ragdoll after a shotgun
 * hit, and with special treatment when it is the mission's last. The tests shoot through the rig,
 * then read the zombie, the rig's counters, the sounds played and GameOverFlag. Animator states
 * are checked after a frame or two, since a trigger takes effect when the animator steps. The
 * later tests follow the body until it is destroyed and the flag until the next spawner clears it.
 */
using System.Numerics;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Zombies;

public class WalkerDeathTests
{
    // A death plays either of its two falls.
    static bool InState(BaseZombie z, string state)
    {
        var info = z.animator!.GetCurrentAnimatorStateInfo(0);
        return info.IsName(state) || info.IsName(ZombieAnim.DeathVariant(state, true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killing_head_shot_shows_the_blood_stream_hides_the_head_and_plays_the_death_animation(bool crawling)
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        if (crawling)
        {
            // Lowered to 50 hp first, so that the weak leg shot makes it a crawler and leaves it
            // alive for the head shot.
            z.hp = 50f;
            rig.Shoot(z, "LeftLeg", 1f);
            Assert.False(z.IsStanding());
        }
        var blood = TestFigures.Find(z.GameObject, ZombieBones.BloodFlow).GameObject;
        Assert.False(blood.ActiveSelf);
        // Dropped so that the list compared below holds the killing shot alone.
        rig.HeadHits.Clear();

        // A body shot of 60 would leave a fresh walker 40 of its 100 hp, so this kill relies on
        // the head counting for more.
        rig.Shoot(z, "Head", 60f);

        Assert.True(z.IsDead());
        Assert.Equal(0f, z.hp);
        Assert.Equal(new[] { true }, rig.HeadHits);
        Assert.Equal(0, MissionHandler.Ins.FindPlayerArchievement(ArchievementType.HeadShot)?.process ?? 0);
        Assert.True(blood.ActiveSelf);
        Assert.All(z.head, p => Assert.False(p.ActiveSelf));
        Assert.Equal(1, ZombieRig.Played(YLSound.ZombieDieNormal));
        Assert.Equal(0, ZombieRig.Played(YLSound.ZombieDieByKSG));
        Assert.Equal(1, rig.ZombieDied);
        Assert.False(GameOverFlag.IsGameOver);
        rig.Host.RunFrames(2);
        Assert.True(InState(z, crawling ? ZombieAnim.CrawlDead : ZombieAnim.DeadFront));
        // The bodies stay kinematic because the animation moves the figure; the ragdoll is for
        // shotgun and blast kills.
        Assert.All(z.rids, rb => Assert.True(rb.IsKinematic));
    }

    [Theory]
    [InlineData(1, true)]    // the mission's last zombie
    [InlineData(2, false)]   // one more is left
    public void Only_the_mission_s_last_kill_is_the_finishing_shot(int zombiesInLevel, bool finishing)
    {
        using var rig = new ZombieRig(zombiesInLevel);
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        // Leaves 90 of 100 hp, so the next shot brings it to exactly 0.
        rig.Shoot(z, "Spine", 10f);
        Assert.Equal(1, rig.BloodDrawn);   // a hit that does not kill always bleeds
        // Being the last one is not enough: in neither case does a living zombie with hp left
        // qualify for slow motion.
        Assert.False(rig.Controller.CanPerformSlowMo(z));

        rig.Shoot(z, "Spine", 90f);

        Assert.Equal(finishing, GameOverFlag.IsGameOver);
        // The finishing shot draws no blood through the usual count, which stays at 1 from the
        // first hit; an ordinary kill raises it to 2. It also picks the backward fall instead of
        // the forward one.
        Assert.Equal(finishing ? 1 : 2, rig.BloodDrawn);
        rig.Host.RunFrames(2);
        Assert.True(InState(z, finishing ? ZombieAnim.DeadBack : ZombieAnim.DeadFront));
        Assert.Equal(1, rig.ZombieDied);
    }

    [Fact]
    public void The_finishing_shot_on_a_crawler_still_plays_the_crawling_death()
    {
        using var rig = new ZombieRig(zombiesInLevel: 1);
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        z.hp = 50f;
        rig.Shoot(z, "RightLeg", 1f);

        // The last zombie counts as last while it is still alive, so the killing hit can ask
        // before the death is reported.
        Assert.True(rig.Spawner.IsLastZombieOnMission());
        rig.Shoot(z, "Hip", 200f);   // far below 0: clamped, still the finishing shot

        Assert.Equal(0f, z.hp);
        Assert.True(GameOverFlag.IsGameOver);
        rig.Host.RunFrames(2);
        Assert.True(InState(z, ZombieAnim.CrawlDead));
    }

    [Fact]
    public void A_shotgun_kill_throws_the_ragdoll_and_plays_no_death_animation()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5), walk: false);
        // The push goes to the hip, although the spine is the bone that was shot.
        var hip = z.GetRidBodyToAddForce(z.rids)!;
        Assert.Equal(ZombieBones.Hip, hip.GameObject.Name);
        var before = hip.Velocity;

        rig.Shoot(z, "Spine", 200f, force: new Vector3(0, 0, 50));

        Assert.All(z.rids, rb => Assert.False(rb.IsKinematic));
        Assert.False(z.animator!.Enabled);
        // The force acts as an impulse, so the speed gained is force over mass: with the test
        // figure's hip of 10, 50 / 10 = 5.
        Assert.Equal(50f / hip.Mass, hip.Velocity.Z - before.Z, 3);
        Assert.Equal(1, ZombieRig.Played(YLSound.ZombieDieByKSG));
        Assert.Equal(0, ZombieRig.Played(YLSound.ZombieDieNormal));
        // The animator is switched off, so its state would prove nothing; the triggers show that
        // no fall was even requested.
        Assert.False(z.animator.IsTriggerSet(ZombieAnim.DeadFront) || z.animator.IsTriggerSet(ZombieAnim.DeadFrontSprawl));
        Assert.Equal(1, rig.ZombieDied);
    }

    [Fact]
    public void A_dead_zombie_ignores_shots_blows_and_its_attack_cycle_and_leaves_the_scene_later()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5), walk: false);
        Assert.True(z.reachedDestination);   // no destination: its attack cycle is running
        rig.Shoot(z, "Spine", 100f);
        Assert.True(z.IsDead());
        rig.Host.RunFrames(2);
        // Baselines taken after the killing shot, so that what follows is measured against them.
        int blood = rig.BloodDrawn;
        rig.HeadHits.Clear();

        // Five ways to reach a dead zombie: two shots, its own attack event, a blast and the beam.
        // The leg shot would cost it the leg if it still counted, hence the check below that it is
        // standing with all its colliders on.
        rig.Shoot(z, "Head", 50f);
        rig.Shoot(z, "LeftLeg", 50f);
        z.OnHit();
        z.ApplyExplosion(z.Transform.Position, 25f);
        z.OnHitByTesla(100f);
        rig.Host.RunSeconds(4.5f);   // past any attack pause

        Assert.Equal(0f, z.hp);
        Assert.Empty(rig.HeadHits);
        Assert.Empty(rig.PlayerHits);
        Assert.Equal(blood, rig.BloodDrawn);
        Assert.True(z.IsStanding());
        Assert.All(z.colids, c => Assert.True(c.Enabled));
        Assert.True(InState(z, ZombieAnim.DeadFront));
        Assert.Equal(1, rig.ZombieDied);
        Assert.Equal(1, ZombieRig.Played(YLSound.ZombieDieNormal));

        // Counted while the body still lies there. The body's time has been running since the
        // kill, so a full BODY_STAY_SECONDS more is sure to outlast it.
        int listeners = EventManager.ListenerCount(YLEvent.GunHit.Key());
        rig.Host.RunSeconds(BaseZombie.BODY_STAY_SECONDS);
        Assert.True(z.GameObject.IsDestroyed);
        Assert.Equal(listeners - 1, EventManager.ListenerCount(YLEvent.GunHit.Key()));   // its listener went with it
    }

    [Fact]
    public void The_next_mission_s_spawner_lifts_the_finishing_shot_s_stop_on_firing()
    {
        using var rig = new ZombieRig(zombiesInLevel: 1);
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        rig.Shoot(z, "Head", 100f);
        Assert.True(GameOverFlag.IsGameOver);

        // The flag is static and outlives the mission that set it. A new spawner clears it on
        // starting, which takes one frame; otherwise firing would stay blocked.
        new Holdout.Engine.SceneGraph.GameObject("NextSpawner").AddComponent<WalkerSpawner>();
        rig.Host.RunFrames(1);

        Assert.False(GameOverFlag.IsGameOver);
    }
}
