using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Zombies;

/// <summary>The tracer names the zombie it hit; that name decides whose hit it is before any collider is looked at.</summary>
public class ShotOwnerTests
{
    static HitInfo ShotAt(Collider collider, float damage, BaseZombie? named) =>
        new(damage, new RaycastHit { Collider = collider, Point = collider.Transform.Position, Distance = 5f },
            named == null ? null : new Dictionary<string, object?> { [HitInfo.hitZombie] = named });

    [Theory]
    [InlineData(true, false, 70f, 100f)]    // named right: only that zombie is hurt
    [InlineData(false, true, 100f, 70f)]    // the name wins over the collider: no other zombie scans its own
    [InlineData(false, false, 70f, 100f)]   // named nobody: the collider decides, as for hits from other sources
    public void A_shot_counts_for_the_zombie_it_names(bool nameOwner, bool nameThird, float ownerHp, float thirdHp)
    {
        using var rig = new ZombieRig();
        var owner = rig.SpawnWalker(new Vector3(0, 0, 5));
        var other = rig.SpawnWalker(new Vector3(2, 0, 5));
        var third = rig.SpawnWalker(new Vector3(-2, 0, 5));
        rig.Host.RunFrames(2);
        var collider = TestFigures.ColliderOf(owner.GameObject, "Spine");

        EventManager.fire(YLEvent.GunHit, ShotAt(collider, 30f, nameOwner ? owner : nameThird ? third : null));

        Assert.Equal(ownerHp, owner.hp);
        Assert.Equal(100f, other.hp);
        Assert.Equal(thirdHp, third.hp);
    }
}
