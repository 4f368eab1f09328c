/*
 * Plays a creeper through a ZombieRig and checks how it dies, how a hit or the beam interrupts its
 * walk, and how it attacks once it has arrived. Each test builds its own rig, spawns one creeper
 * and advances the rig's host by frames or seconds, so the timings are measured on the host's
 * clocks. Results are read from the creeper itself (hp, agent speed, animator state, bodies) and
 * from the counters and hit lists the rig keeps.
 */
using System.Numerics;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Zombies;

public class CreeperTests
{
    static bool InState(BaseZombie z, string state) => z.animator!.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>
    /// 30 damage on a body bone takes 300 hp down in 10 shots. Dying on the fifth head shot but not
    /// the fourth means that each head shot counts for at least 60 and less than 75.
    /// </summary>
    [Theory]
    [InlineData("Spine", 10)]
    [InlineData("LeftLeg", 10)]
    [InlineData("RightForeArm", 10)]
    [InlineData(ZombieBones.CreeperHead, 5)]
    public void Three_hundred_hit_points_take_ten_shots_of_thirty_or_five_in_the_head_and_it_falls_as_a_ragdoll(string bone, int shots)
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnCreeper(new Vector3(0, 0, 5));
        Assert.Equal(300f, z.hp);

        // Stops one shot short: nine body shots take 270 and leave 30 hp, so the assertions that
        // follow catch a creeper that dies too early.
        for (int i = 0; i < shots - 1; i++) rig.Shoot(z, bone, 30f);
        Assert.False(z.IsDead());
        Assert.All(z.rids, rb => Assert.True(rb.IsKinematic));
        Assert.All(z.colids, c => Assert.True(c.Enabled));   // no limb ever comes off
        rig.Shoot(z, bone, 30f);

        Assert.True(z.IsDead());
        Assert.Equal(1, rig.ZombieDied);
        Assert.All(z.rids, rb => Assert.False(rb.IsKinematic));
        Assert.False(z.animator!.Enabled);
        // A creeper's death goes by without a head-hit report, a walker's death sound or
        // dismemberment progress, even when the head or a leg was shot. A missing achievement
        // record counts as 0.
        Assert.Empty(rig.HeadHits);
        Assert.Equal(0, ZombieRig.Played(YLSound.ZombieDieNormal) + ZombieRig.Played(YLSound.ZombieDieByKSG));
        Assert.Equal(0, MissionHandler.Ins.FindPlayerArchievement(ArchievementType.DismemberLeg)?.process ?? 0);
    }

    [Fact]
    public void A_hit_stops_it_at_once_and_it_walks_on_three_quarters_of_a_second_after_the_last_hit()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnCreeper(new Vector3(0, 0, 0));
        rig.Host.RunSeconds(1f);
        Assert.True(InState(z, ZombieAnim.Walk));
        Assert.Equal(Creeper.WALK_SPEED, z.agent!.Speed);   // its own speed, not the clip's

        rig.Shoot(z, "Spine", 10f);
        Assert.Equal(0f, z.agent.Speed);
        rig.Host.RunSeconds(0.5f);
        Assert.True(InState(z, ZombieAnim.Dame));
        rig.Shoot(z, "Spine", 10f);   // a second hit restarts the pause
        // The second hit comes 0.5 s after the first. Without a restart the pause would end about
        // 0.25 s from here, so standing still at 0.7 s proves that the second hit counts anew. The
        // first 0.2 s lets it brake to a halt before its place is noted.
        double lastHit = rig.Host.World.Clock.Time;
        rig.Host.RunSeconds(0.2f);
        var held = z.Transform.Position;
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(0f, z.agent.Speed);
        Assert.True(Vector3.Distance(held, z.Transform.Position) < 1e-3f);

        Assert.True(rig.Host.Until(() => z.agent.Speed > 0f, 1f));
        // The pause is 0.75 s; the window around it leaves room for the host moving in whole
        // frames.
        Assert.InRange(rig.Host.World.Clock.Time - lastHit, 0.74, 0.77);
        Assert.Equal(Creeper.WALK_SPEED, z.agent.Speed);
        rig.Host.RunFrames(1);
        Assert.True(InState(z, ZombieAnim.Walk));
        rig.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(held, z.Transform.Position) > 0.2f);
    }

    [Fact]
    public void Once_arrived_it_attacks_every_two_to_four_seconds_for_fifteen()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnCreeper(new Vector3(0, 0, 17));
        Assert.True(rig.Host.Until(() => z.reachedDestination, 10f));
        rig.Host.RunFrames(1);
        Assert.True(InState(z, ZombieAnim.Idle));
        double arrived = rig.Host.World.Clock.RealtimeSinceStartup;

        Assert.True(rig.Host.Until(() => rig.PlayerHits.Count == 2, 10f));
        Assert.All(rig.PlayerHits, h => { Assert.Equal(YLZombie.Creeper, h.zombie); Assert.Equal(Creeper.BLOW_DAMAGE, h.dmg); });
        // Two pauses of 2 to 4 s add up to 4 to 8 s, and the second blow lands 0.4 s into its
        // clip. With the tolerance that allows 4.35 to 8.45 s. BlowAt is added once because the
        // pauses run from one attack's start to the next.
        Assert.InRange(rig.Host.World.Clock.RealtimeSinceStartup - arrived, 4 + TestFigures.BlowAt - 0.05, 8 + TestFigures.BlowAt + 0.05);
    }

    [Fact]
    public void The_beam_holds_it_without_damage_and_it_walks_on_after_the_beam_leaves()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnCreeper(new Vector3(0, 0, 0));
        rig.Host.RunSeconds(0.5f);
        // The beam has to touch it again in each frame to keep hold of it. Thirty touches of 50
        // would kill it five times over if they did damage.
        for (int i = 0; i < 30; i++)
        {
            z.OnHitByTesla(50f);
            rig.Host.Step();
        }
        Assert.Equal(300f, z.hp);
        Assert.True(InState(z, ZombieAnim.Idle));
        Assert.Equal(0f, z.agent!.Speed);
        var held = z.Transform.Position;
        // The hold outlasts the last touch: still standing after 1.05 s and walking 0.1 s later,
        // so the release falls between the two.
        rig.Host.RunSeconds(1.05f);
        Assert.True(Vector3.Distance(held, z.Transform.Position) < 0.1f);   // it only brakes
        Assert.Equal(0f, z.agent.Speed);

        rig.Host.RunSeconds(0.1f);
        Assert.Equal(Creeper.WALK_SPEED, z.agent.Speed);
        Assert.True(InState(z, ZombieAnim.Walk));
    }
}
