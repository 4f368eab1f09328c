/*
 * Covers the blast that kills zombies together: the force curve on its own, then
 * ApplyExplosionToAll on a group, then on a zombie that has not yet lived a frame. The group test
 * computes the expected throw with the same ExplosionForceAt that the first test pins down by
 * number, so that one vouches for the other.
 */
using System.Numerics;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Game.Tests.Zombies;

public class ExplosionTests
{
    /// <summary>
    /// The first argument is the squared distance, so 25 means five units. The force falls in a
    /// straight line over that square: at 12.5, halfway, it is 25 - 23 / 2 = 13.5. From 25 on it
    /// stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f)]
    [InlineData(12.5f, 13.5f)]
    [InlineData(25f, 2f)]
    [InlineData(100f, 2f)]
    public void The_blast_falls_from_its_full_force_at_the_point_to_two_at_five_units(float d2, float force) =>
        Assert.Equal(force, BaseZombie.ExplosionForceAt(d2, 25f), 4);

    [Fact]
    public void A_blast_kills_every_living_zombie_and_throws_each_away_from_it_by_its_distance()
    {
        // Five in the level for four deaths, so none of them is the mission's last kill.
        using var rig = new ZombieRig(zombiesInLevel: 5);
        var blast = new Vector3(0, 1, 0);
        var near = rig.SpawnWalker(new Vector3(1, 0, 0), walk: false);
        var mid = rig.SpawnWalker(new Vector3(0, 0, 3), walk: false);
        var far = rig.SpawnWalker(new Vector3(-40, 0, 0), walk: false);
        var dead = rig.SpawnWalker(new Vector3(0, 0, -2), walk: false);
        // Killed by a plain shot first, which leaves its bodies kinematic. The blast must neither
        // throw it nor report it again.
        rig.Shoot(dead, "Spine", 100f);
        Assert.Equal(1, rig.ZombieDied);
        var deadHip = dead.GetRidBodyToAddForce(dead.rids)!;
        var deadVelocity = deadHip.Velocity;

        BaseZombie.ApplyExplosionToAll(blast, 25f);

        Assert.Equal(4, rig.ZombieDied);
        foreach (var z in new[] { near, mid, far })
        {
            Assert.True(z.IsDead());
            Assert.All(z.rids, rb => Assert.False(rb.IsKinematic));
            Assert.False(z.animator!.Enabled);
            var hip = z.GetRidBodyToAddForce(z.rids)!;
            // Measured from the hip body, not the zombie's root. The force becomes the hip's speed
            // directly, without division by its mass: one unit away gives 25 - 0.92 = 24.08.
            var away = hip.Transform.Position - blast;
            float expected = BaseZombie.ExplosionForceAt(away.LengthSquared(), 25f);
            Assert.Equal(expected, hip.Velocity.Length(), 2);
            Assert.True(Vector3.Dot(Vector3.Normalize(hip.Velocity), Vector3.Normalize(away)) > 0.999f);
        }
        Assert.Equal(2f, far.GetRidBodyToAddForce(far.rids)!.Velocity.Length(), 2);
        Assert.Equal(deadVelocity, deadHip.Velocity);
        Assert.All(dead.rids, rb => Assert.True(rb.IsKinematic));

        rig.Host.RunSeconds(2f);
        Assert.Equal(4, rig.ZombieDied);
    }

    [Fact]
    public void A_zombie_felled_by_a_blast_before_its_first_frame_stays_down()
    {
        using var rig = new ZombieRig();
        // Instantiated directly and hit before the host steps, so its start-up runs in the frames
        // after its death and must not switch the animator or agent back on.
        var z = TestFigures.WalkerPrefab().Instantiate().GetComponent<Walker>()!;

        BaseZombie.ApplyExplosionToAll(new Vector3(0, 1, -1), 25f);
        rig.Host.RunFrames(3);

        Assert.True(z.IsDead());
        Assert.All(z.rids, rb => Assert.False(rb.IsKinematic));
        Assert.False(z.animator!.Enabled);
        Assert.False(z.agent!.Enabled);
        Assert.Equal(1, rig.ZombieDied);
    }
}
