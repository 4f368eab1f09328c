/*
 * Kills each kind of zombie in several ways, then keeps hurting the body and checks that the rig
 * still counts a single death. Make builds the zombie and Kill applies one named cause; the main
 * test calls Kill once for the death and again for each later blow. A separate test covers two
 * causes meeting within one frame.
 */
using System.Numerics;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Game.Tests.Zombies;

/// <summary>The wave count relies on exactly one death report per zombie, whatever killed it and whatever came after.</summary>
public class OneDeathTests
{
    static BaseZombie Make(ZombieRig rig, string kind) => kind switch
    {
        "walker" => rig.SpawnWalker(new Vector3(0, 0, 10)),
        "crawler" => Crawler(rig),
        "creeper" => rig.SpawnCreeper(new Vector3(0, 0, 10)),
        _ => rig.SpawnBoomer(new Vector3(0, 0, 10)),
    };

    /// <summary>
    /// There is no crawler to spawn, so a walker is turned into one: at 50 hp a leg shot of 1
    /// damage brings it down without killing it.
    /// </summary>
    static BaseZombie Crawler(ZombieRig rig)
    {
        var z = rig.SpawnWalker(new Vector3(0, 0, 10));
        z.hp = 50f;
        rig.Shoot(z, "LeftLeg", 1f);
        return z;
    }

    static string HeadOf(string kind) => kind == "creeper" ? ZombieBones.CreeperHead : "Head";

    /// <summary>
    /// Used on living and dead zombies alike, so no cause may depend on its target being alive. The
    /// "explode" cause casts to Boomer and fails for other kinds.
    /// </summary>
    static void Kill(ZombieRig rig, BaseZombie z, string kind, string cause)
    {
        switch (cause)
        {
            case "body": rig.Shoot(z, kind == "boomer" ? ZombieBones.VulnerableSpot + "_chest" : "Spine", 1000f); break;
            case "head": rig.Shoot(z, HeadOf(kind), 1000f); break;
            case "shotgun": rig.Shoot(z, "Spine", 1000f, force: new Vector3(0, 5, 40)); break;
            case "blast": BaseZombie.ApplyExplosionToAll(z.Transform.Position + new Vector3(1, 0, 0), 25f); break;
            case "explode": ((Boomer)z).OnAnimExploseEnd(); break;
            case "beam":
                // Lowered to 2 hp so that ten frames of beam are enough to kill. A dead zombie is
                // left alone, because raising its hp would spoil the later check that it stays at
                // 0.
                if (!z.IsDead()) z.hp = 2f;
                for (int i = 0; i < 10; i++) { z.OnHitByTesla(50f); rig.Host.Step(); }
                break;
        }
    }

    [Theory]
    [InlineData("walker", "body")]
    [InlineData("walker", "head")]
    [InlineData("walker", "shotgun")]
    [InlineData("walker", "blast")]
    [InlineData("walker", "beam")]
    [InlineData("crawler", "head")]
    [InlineData("crawler", "blast")]
    [InlineData("creeper", "body")]
    [InlineData("creeper", "head")]
    [InlineData("creeper", "shotgun")]
    [InlineData("creeper", "blast")]
    [InlineData("boomer", "body")]
    [InlineData("boomer", "explode")]
    [InlineData("boomer", "blast")]
    public void A_zombie_reports_its_death_once_whatever_killed_it(string kind, string cause)
    {
        using var rig = new ZombieRig();
        var z = Make(rig, kind);
        // Lets the zombie start up before it is killed, and shows that making a crawler reports no
        // death.
        rig.Host.RunFrames(3);
        Assert.Equal(0, rig.ZombieDied);

        Kill(rig, z, kind, cause);
        Assert.True(z.IsDead());
        Assert.Equal(1, rig.ZombieDied);

        // Leaves out "explode", which needs a boomer; the next line ends the explosion clip by
        // hand for that kind.
        foreach (var after in new[] { "body", "head", "shotgun", "blast", "beam" }) Kill(rig, z, kind, after);
        if (z is Boomer b) b.OnAnimExploseEnd();
        rig.Host.RunSeconds(BaseZombie.BODY_STAY_SECONDS + 1f);

        Assert.Equal(0f, z.hp);
        Assert.True(z.GameObject.IsDestroyed);
        Assert.Equal(1, rig.ZombieDied);
    }

    [Fact]
    public void A_beam_touch_in_the_frame_of_another_kill_adds_no_second_death()
    {
        using var rig = new ZombieRig();
        var z = rig.SpawnWalker(new Vector3(0, 0, 10));
        // No frame runs between the touch and the killing shot, so whatever the beam leaves for
        // the next frame meets a zombie that is already dead.
        z.OnHitByTesla(50f);
        rig.Shoot(z, "Spine", 1000f);
        rig.Host.RunFrames(2);
        Assert.Equal(1, rig.ZombieDied);
    }
}
