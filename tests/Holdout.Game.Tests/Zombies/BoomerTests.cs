/*
 * Covers the Boomer's two ways to die: shot in its vulnerable spot, or exploding by itself after
 * reaching the player. Each test spawns one through ZombieRig, then shoots it, lets it walk or
 * holds it with a beam, and reads the deaths, player hits and sounds the rig recorded. The two
 * deaths deal different damage, and only the shot one depends on the player's distance.
 */
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Zombies;

public class BoomerTests
{
    /// <summary>
    /// Only the start of the name comes from the game's constant; the suffix makes it a particular
    /// bone.
    /// </summary>
    const string Spot = ZombieBones.VulnerableSpot + "_chest";

    /// <summary>
    /// Puts a bare object in place of the effect, named BoomerBlast so that the test can find it in
    /// the world.
    /// </summary>
    static void RegisterBlastEffect() =>
        Resources.Override(Boomer.EXPLOSION_FX, new Prefab("TestBoomerBlast", () => new GameObject("BoomerBlast")));

    [Fact]
    public void Only_its_vulnerable_spot_takes_damage_and_that_twice_over()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnBoomer(new Vector3(0, 0, 5), walk: false);
        // Raised to 100 so that one hit on the spot does not kill: 25 counts double and leaves 50.
        z.SetInitHP(100f);

        // Thirty shots of 30, shared between leg and head, would be 900 damage if they counted.
        for (int i = 0; i < 30; i++) rig.Shoot(z, i % 2 == 0 ? "LeftLeg" : "Head", 30f);
        Assert.Equal(100f, z.hp);
        Assert.Equal(30, rig.BloodDrawn);   // the hits still bleed

        rig.Shoot(z, Spot, 25f);
        Assert.Equal(50f, z.hp);
        Assert.Equal(0, rig.ZombieDied);
    }

    /// <summary>
    /// The rows at 5 and 6 units fix the edge of the blast: exactly 5 still hurts.
    /// </summary>
    [Theory]
    [InlineData(4f, 2, true)]
    [InlineData(5f, 2, true)]
    [InlineData(6f, 2, false)]
    [InlineData(4f, 1, false)]   // the mission's last zombie: the finishing shot spares the player
    public void Shot_dead_it_bursts_at_once_and_hurts_a_player_within_five_units(float fromPlayer, int zombiesInLevel, bool hurts)
    {
        using var rig = new ZombieRig(zombiesInLevel);
        RegisterBlastEffect();
        var z = rig.SpawnBoomer(rig.Player.Transform.Position - new Vector3(0, 0, fromPlayer), walk: false);
        Assert.Equal(50f, z.hp);

        // 25 doubled is exactly the 50 health it starts with, so a single shot kills.
        rig.Shoot(z, Spot, 25f);

        Assert.True(z.IsDead());
        Assert.Equal(1, rig.ZombieDied);
        Assert.Equal(hurts ? new[] { (YLZombie.Boomer, Boomer.SHOT_DEAD_DAMAGE) } : Array.Empty<(YLZombie, float)>(),
            rig.PlayerHits.Select(h => (h.zombie, h.dmg)));
        Assert.Equal(zombiesInLevel == 1, GameOverFlag.IsGameOver);
        // The upper body vanishes, while the lower stays and its rigid bodies are released to
        // physics.
        Assert.False(z.upper!.ActiveSelf);
        Assert.True(z.lower!.ActiveSelf);
        Assert.All(z.rids, rb => Assert.False(rb.IsKinematic));
        var blast = rig.Host.World.Find("BoomerBlast");
        Assert.NotNull(blast);
        Assert.Equal(z.upper.Transform.Position.Y + Boomer.EXPLOSION_FX_HEIGHT, blast!.Transform.Position.Y, 3);
        rig.Host.RunSeconds(Boomer.EXPLOSION_FX_SECONDS + 0.05f);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void It_stops_three_units_short_explodes_after_a_pause_and_hurts_the_player_wherever_he_stands()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnBoomer(new Vector3(0, 0, 8));
        rig.Host.RunSeconds(1f);
        Assert.Equal(TestFigures.WalkSpeed, z.agent!.Speed, 3);
        Assert.True(rig.Host.Until(() => z.reachedDestination, 20f));
        double arrived = rig.Host.World.Clock.RealtimeSinceStartup;
        Assert.InRange(Vector3.Distance(z.Transform.Position, rig.Destination.Transform.Position), 2.9f, 3.1f);
        // Standing farther away than the blast radius, the player is still hit below, so this
        // explosion does not check distance.
        Assert.True(Vector3.Distance(z.Transform.Position, rig.Player.Transform.Position) > z.aoe);

        Assert.True(rig.Host.Until(() => z.IsDead(), 5f));
        // Arrival to death takes the random pause plus the length of the explosion clip, with 0.05
        // seconds of tolerance at both ends.
        Assert.InRange(rig.Host.World.Clock.RealtimeSinceStartup - arrived,
            z.minWaitTimeBeforeExplose + TestFigures.ExplosionClip - 0.05, z.maxWaitTimeBeforeExplose + TestFigures.ExplosionClip + 0.05);
        var hit = Assert.Single(rig.PlayerHits);
        Assert.Equal((YLZombie.Boomer, Boomer.EXPLODE_DAMAGE), (hit.zombie, hit.dmg));
        Assert.Equal(1, ZombieRig.Played(YLSound.Boomer_Die));
        Assert.Equal(1, rig.ZombieDied);
        Assert.False(z.upper!.ActiveSelf);

        // Called again by hand after death: the sound count rises to 2, while hits and deaths stay
        // at 1.
        z.OnAnimExploseEnd();   // an explosion that ends after death only sounds
        Assert.Equal(2, ZombieRig.Played(YLSound.Boomer_Die));
        Assert.Single(rig.PlayerHits);
        Assert.Equal(1, rig.ZombieDied);
    }

    [Fact]
    public void A_beam_holds_a_walking_boomer_which_then_walks_on_and_a_beam_cannot_stop_its_explosion()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnBoomer(new Vector3(0, 0, 10));
        rig.Host.RunSeconds(0.5f);
        // The beam is applied anew before each step. Health stays at 50, so it holds the Boomer
        // without hurting it.
        for (int i = 0; i < 30; i++)
        {
            z.OnHitByTesla(50f);
            rig.Host.Step();
        }
        Assert.Equal(50f, z.hp);
        Assert.True(z.animator!.GetCurrentAnimatorStateInfo(0).IsName(ZombieAnim.Idle));
        // The hold outlasts the last beam hit: still idle after 1.05 seconds, walking again by
        // 1.15.
        rig.Host.RunSeconds(1.05f);
        Assert.True(z.animator.GetCurrentAnimatorStateInfo(0).IsName(ZombieAnim.Idle));
        rig.Host.RunSeconds(0.1f);
        Assert.True(z.animator.GetCurrentAnimatorStateInfo(0).IsName(ZombieAnim.Move));

        Assert.True(rig.Host.Until(() => z.animator.GetCurrentAnimatorStateInfo(0).IsName(ZombieAnim.Attack), 20f));
        for (int i = 0; i < 10; i++)
        {
            z.OnHitByTesla(50f);
            rig.Host.Step();
        }
        // Allows no more than one clip length after the beam, so an explosion that was paused or
        // started over would fail here.
        Assert.True(rig.Host.Until(() => z.IsDead(), TestFigures.ExplosionClip));
        Assert.Equal(Boomer.EXPLODE_DAMAGE, Assert.Single(rig.PlayerHits).dmg);
        Assert.Equal(1, rig.ZombieDied);
    }
}
