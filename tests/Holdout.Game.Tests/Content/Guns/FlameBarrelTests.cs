/*
 * Sets a barrel in a street with a gun rig and announces hits on it by firing the GunHit event,
 * without tracing a bullet. Street builds the scene and Shoot sends the event; the tests then run
 * frames and look at the zombies, the explosion sound and effect, and the barrel itself. One test
 * follows the barrel from first hit to removal, the other hits a zombie beside it and expects no
 * explosion.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Tests.Combat;

namespace Holdout.Game.Tests.Content.Guns;

public class FlameBarrelTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    static (GunRig rig, GameObject barrel) Street()
    {
        GameContent.RegisterAll();
        var rig = new GunRig(YLGun.M4A1, zombiesInLevel: 3);
        var barrel = ExplosiveBarrel.Build(new GameObject("Barrels").Transform, new Vector3(1.5f, 0f, 8f));
        rig.Host.RunFrames(1);
        return (rig, barrel);
    }

    /// <summary>
    /// The hit names its collider, which is how a barrel can tell a shot at itself from a shot at
    /// something else.
    /// </summary>
    static void Shoot(GunRig rig, Collider at) =>
        EventManager.fire(YLEvent.GunHit, new HitInfo(30f, new RaycastHit { Collider = at, Point = at.Transform.Position }));

    [Fact]
    public void A_shot_barrel_blows_up_once_killing_every_zombie_and_is_gone_two_seconds_later()
    {
        var (rig, barrel) = Street();
        // Deconstructing the tuple does not dispose anything, so the rig is handed to a using
        // variable here.
        using var _ = rig;
        var near = rig.Zombie(new Vector3(2f, 0f, 9f));
        // About 179 units from the barrel, so its death shows that the kill does not depend on
        // being close.
        var far = rig.Zombie(new Vector3(-120f, 0f, 140f));
        var collider = barrel.GetComponent<Collider>()!;

        Shoot(rig, collider);
        rig.Host.RunFrames(1);
        Assert.True(near.IsDead());
        Assert.True(far.IsDead());
        Assert.Equal(1, GunRig.Played(GunPaths.GrenadeExplose));
        Assert.NotNull(rig.Host.World.Find("FX_Explosion_gas"));
        Assert.False(barrel.GetComponent<MeshRenderer>()!.Enabled);

        // The barrel is already hidden but not yet removed; a second hit in that time must not
        // play the explosion again.
        Shoot(rig, collider);
        rig.Host.RunFrames(1);
        Assert.Equal(1, GunRig.Played(GunPaths.GrenadeExplose));

        rig.Host.RunSeconds(FlameBarrel.REMOVE_AFTER + 0.1f);
        Assert.True(barrel.IsDestroyed);
        Assert.Null(rig.Host.World.Find("FX_Explosion_gas"));
    }

    [Fact]
    public void A_shot_that_meets_something_else_leaves_the_barrel_alone()
    {
        var (rig, barrel) = Street();
        using var _ = rig;
        // Only about 1.1 units from the barrel, so closeness of the hit alone must not set it off.
        var zombie = rig.Zombie(new Vector3(2f, 0f, 9f));
        Shoot(rig, zombie.GetComponentInChildren<Collider>()!);
        rig.Host.RunFrames(1);
        Assert.False(barrel.GetComponent<FlameBarrel>()!.exploded);
        Assert.Equal(0, GunRig.Played(GunPaths.GrenadeExplose));
    }
}
