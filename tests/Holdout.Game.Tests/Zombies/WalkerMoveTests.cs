/*
 * Follows a walker over time: walking or crawling to its destination, striking the player, and
 * being held or killed by the tesla beam. The tests step the world through ZombieRig's host, read
 * the animator's state on layer 0 through InState, and take the blows from the rig's PlayerHits
 * list. Time limits carry a small slack because things happen only on whole frames.
 */
using System.Numerics;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Zombies;

public class WalkerMoveTests
{
    static bool InState(BaseZombie z, string state) => z.animator!.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void A_walker_walks_at_its_clip_s_speed_arrives_faces_the_player_and_attacks_every_two_to_four_seconds()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(3, 0, 8));
        rig.Host.RunSeconds(1f);
        Assert.True(InState(z, ZombieAnim.Move));
        Assert.Equal(TestFigures.WalkSpeed, z.agent!.Speed, 3);
        Assert.False(z.reachedDestination);

        Assert.True(rig.Host.Until(() => z.reachedDestination, 20f));
        double arrived = rig.Host.World.Clock.RealtimeSinceStartup;
        // The walker stops about one metre short of the destination object, not on top of it.
        Assert.InRange(Vector3.Distance(z.Transform.Position, rig.Destination.Transform.Position), 0.9f, 1.1f);
        rig.Host.RunFrames(1);
        Assert.True(InState(z, ZombieAnim.Idle));
        // Height is dropped so that only the heading counts; a dot product above 0.99 means within
        // about 8 degrees.
        var toPlayer = Vector3.Normalize((rig.Player.Transform.Position - z.Transform.Position) with { Y = 0 });
        Assert.True(Vector3.Dot(z.Transform.Forward, toPlayer) > 0.99f);

        var blows = new List<double>();
        for (int i = 0; i < 4; i++)
        {
            // The list only grows, so each round waits for one blow more than it held at the
            // start.
            int before = rig.PlayerHits.Count;
            Assert.True(rig.Host.Until(() => rig.PlayerHits.Count > before, 5f));
            blows.Add(rig.Host.World.Clock.RealtimeSinceStartup);
        }
        Assert.All(rig.PlayerHits, h => { Assert.Equal(YLZombie.Walker, h.zombie); Assert.Equal(8f, h.dmg); });
        // The first blow lands after a wait of 2 to 4 seconds plus the time into the attack clip
        // at which it strikes. Between later blows that clip time cancels out, leaving the plain 2
        // to 4 seconds.
        Assert.InRange(blows[0] - arrived, 2 + TestFigures.BlowAt - 0.05, 4 + TestFigures.BlowAt + 0.05);
        for (int i = 1; i < blows.Count; i++) Assert.InRange(blows[i] - blows[i - 1], 1.95, 4.05);
        Assert.True(rig.Host.World.Clock.RealtimeSinceStartup - arrived > 0);
        Assert.True(z.reachedDestination);   // arrival is final
    }

    [Theory]
    [InlineData("Walker(Clone)", YLZombie.Walker, 8f)]
    [InlineData("Skinner", YLZombie.Skinner, 5f)]
    [InlineData("Swat_02", YLZombie.Swat, 10f)]
    [InlineData("Creeper", YLZombie.None, 0f)]
    public void The_blow_s_kind_and_damage_come_from_the_model_s_name(string name, YLZombie kind, float damage)
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 19.5f), walk: false, name: name);

        // OnHit is called directly, so no attack animation is needed. The rig registers the zombie
        // as a Walker in every case, which shows that the object's name decides the result.
        z.OnHit();

        var hit = Assert.Single(rig.PlayerHits);
        Assert.Equal(kind, hit.zombie);
        Assert.Equal(damage, hit.dmg);
    }

    [Fact]
    public void A_crawler_crawls_at_its_clip_s_speed_and_attacks_with_either_hand()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 16));
        // One point of damage leaves 49, below half, so the leg comes off and the walk becomes a
        // crawl.
        z.hp = 50f;
        rig.Shoot(z, "LeftLeg", 1f);
        rig.Host.RunSeconds(1.5f);
        Assert.True(InState(z, ZombieAnim.Crawl));
        Assert.Equal(TestFigures.CrawlSpeed, z.agent!.Speed, 3);

        Assert.True(rig.Host.Until(() => z.reachedDestination, 20f));
        rig.Host.RunFrames(1);
        Assert.True(InState(z, ZombieAnim.CrawlIdle));
        var seen = new HashSet<string>();
        rig.Host.Until(() =>
        {
            // The standing attack is watched for as well: if it ever showed, the set would differ
            // from the expected pair. A timeout also fails there, which is why the result of Until
            // is not checked.
            foreach (var s in new[] { ZombieAnim.CrawAtkLeftHand, ZombieAnim.CrawAtkRightHand, ZombieAnim.AttackRightHand })
                if (InState(z, s)) seen.Add(s);
            return seen.Count == 2;
        }, 60f);
        Assert.Equal(new[] { ZombieAnim.CrawAtkLeftHand, ZombieAnim.CrawAtkRightHand }, seen.Order());
    }

    [Fact]
    public void The_beam_takes_whole_hit_points_holds_the_walker_and_it_walks_on_after_the_beam_leaves()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        rig.Host.RunFrames(5);
        for (int i = 0; i < 60; i++)
        {
            // Sixty steps make about one second, so 50 damage per second takes about 50 points.
            // The part below one point waits in accumHPLost, which is why 51 may still be left.
            z.OnHitByTesla(50f);
            rig.Host.Step();
            Assert.Equal(MathF.Floor(z.hp), z.hp);
            Assert.True(z.accumHPLost < 1f);
        }
        Assert.InRange(z.hp, 50f, 51f);
        Assert.True(InState(z, ZombieAnim.Idle));
        // The hold outlasts the beam by a little over a second: still idle after 1.05, walking
        // again by 1.15.
        rig.Host.RunSeconds(1.05f);
        Assert.True(InState(z, ZombieAnim.Idle));
        rig.Host.RunSeconds(0.1f);
        Assert.True(InState(z, ZombieAnim.Move));

        rig.Host.RunSeconds(1f);   // damage accrues only in touching frames
        Assert.InRange(z.hp, 50f, 51f);
    }

    [Fact]
    public void A_beam_kill_reports_the_death_once_with_no_animation_force_or_sound_and_the_body_stops()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 5));
        // Three points are gone after about four frames of beam, so the remaining calls strike a
        // dead zombie and must not report it again.
        z.hp = 3f;
        for (int i = 0; i < 10; i++)
        {
            z.OnHitByTesla(50f);
            rig.Host.Step();
        }
        Assert.True(z.IsDead());
        Assert.Equal(1, rig.ZombieDied);
        Assert.Equal(0, ZombieRig.Played(YLSound.ZombieDieNormal));
        Assert.All(z.rids, rb => Assert.True(rb.IsKinematic));
        var at = z.Transform.Position;
        rig.Host.RunSeconds(2f);
        Assert.Equal(at, z.Transform.Position);
        Assert.True(InState(z, ZombieAnim.Idle));
        Assert.Equal(1, rig.ZombieDied);
    }
}
