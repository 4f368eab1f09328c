/*
 * Shoots through a GunRig and checks both what a shot reports and what it does to the player's
 * view. The first three tests call the gun's bulletTrace directly with a ray, a range, a damage
 * and optional tags, then compare the returned HitInfo with the scene or with the hits the rig
 * collected. The last two pull the trigger instead and read the angles of the player's container
 * transform, so their results depend on how many frames run between hold, release and assertion.
 * Yaw and Pitch at the end turn that transform's forward vector into degrees.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class TraceTests
{
    [Fact]
    public void A_shot_reports_the_first_thing_it_meets_with_the_zombie_at_its_root()
    {
        using var rig = new GunRig(YLGun.M4A1);
        var zombie = rig.Zombie(new Vector3(0, 0.6f, 10));
        var trace = ((BulletGun)rig.Gun).bulletTrace!;

        var hit = trace.Trace(new Ray(new Vector3(0, 1.6f, 0), Vector3.UnitZ), 100f, 30f, null);

        Assert.NotNull(hit);
        var announced = Assert.Single(rig.Hits);
        Assert.Equal(hit!.rayCastInfo.Point, announced.rayCastInfo.Point);
        Assert.Same(hit.rayCastInfo.Collider, announced.rayCastInfo.Collider);
        // The tag names the zombie itself, while the collider that was struck sits somewhere below
        // it in the hierarchy, as the IsChildOf check shows.
        Assert.Same(zombie, announced.tagData![HitInfo.hitZombie]);
        Assert.Equal(30f, hit.damage);
        // No tags were passed in, so the dictionary holding this entry was made during the trace.
        Assert.Same(zombie, hit.tagData![HitInfo.hitZombie]);
        Assert.True(hit.rayCastInfo.Collider.Transform.IsChildOf(zombie.Transform));
        // The zombie stands 10 units down the ray, so a hit on its near surface must come out
        // shorter than that.
        Assert.True(hit.rayCastInfo.Distance < 10f);
    }

    [Fact]
    public void A_miss_or_a_target_out_of_range_fires_nothing()
    {
        using var rig = new GunRig(YLGun.M4A1);
        var trace = ((BulletGun)rig.Gun).bulletTrace!;
        Assert.Null(trace.Trace(new Ray(new Vector3(0, 1.6f, 0), -Vector3.UnitZ), 100f, 30f, null));
        // The wall lies straight ahead, but the range ends one unit before it. The shot above
        // fails for the other reason: it points away.
        Assert.Null(trace.Trace(new Ray(new Vector3(0, 1.6f, 0), Vector3.UnitZ), GunRig.WallZ - 1f, 30f, null));
        Assert.Empty(rig.Hits);
    }

    [Fact]
    public void The_shot_passes_through_the_player_s_own_colliders_and_keeps_its_tags()
    {
        using var rig = new GunRig(YLGun.M4A1);
        var shield = new GameObject("PlayerBody") { Layer = GameLayers.Player };
        shield.Transform.Position = new Vector3(0, 1.6f, 2f);
        // The box spans x -1 to 1 and y 0.6 to 2.6 at two units ahead, squarely across the ray. If
        // the trace stopped counting the Player layer as see-through, the hit would be this and
        // not the wall.
        shield.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.2f);
        rig.Host.RunFrames(1);
        var tags = new Dictionary<string, object?> { [HitInfo.bulletForce] = Vector3.UnitZ };

        var hit = ((BulletGun)rig.Gun).bulletTrace!.Trace(new Ray(new Vector3(0, 1.6f, 0), Vector3.UnitZ), 100f, 30f, tags);

        Assert.Equal("Wall", hit!.rayCastInfo.Collider.GameObject.Name);
        // The caller's own dictionary comes back, not a copy, and a wall hit adds no zombie entry
        // to it.
        Assert.Same(tags, hit.tagData);
        Assert.False(hit.tagData!.ContainsKey(HitInfo.hitZombie));
    }

    [Fact]
    public void Each_shot_kicks_the_view_up_by_the_recoil_and_turns_it_back_over_the_recoil_time()
    {
        using var rig = new GunRig(YLGun.AK47);   // recoil 2.5 degrees, back over 0.06 s
        var eye = rig.Player.container!;
        rig.Hold();
        rig.Host.RunFrames(1);
        rig.Release();
        Assert.Equal(-2.5f, Pitch(eye), 1);
        // At 60 frames a second 0.06 s is under four frames, so five are enough to finish the
        // return.
        rig.Host.RunFrames(5);
        Assert.Equal(0f, Pitch(eye), 2);
        Assert.Equal(1, GunRig.Played(GunPaths.AK47Shoot));
    }

    [Fact]
    public void Aiming_while_the_kick_turns_back_leaves_the_view_on_the_aim_not_below_it()
    {
        using var rig = new GunRig(YLGun.AK47);
        var eye = rig.Player.container!;
        var aim = new GameObject("Aim").AddComponent<Holdout.Game.Mission.FPSAimInput>();
        eye.GameObject.AddComponent(new Holdout.Game.Mission.FPSAimInputReceiver { aimInput = aim });
        rig.Host.RunFrames(1);

        rig.Hold();
        rig.Host.RunFrames(2);   // kicked, and part of the way back
        rig.Release();
        aim.Drag(new Vector2(40f, 0f));   // the mouse moves on: the view is set to the aim again
        rig.Host.RunFrames(10);

        Assert.Equal(0f, Pitch(eye), 2);
        // Guards the check above: the level pitch would prove little if the drag had not turned
        // the view.
        Assert.Equal(aim.absoluteAngle.X, Yaw(eye), 2);
    }

    /// <summary>
    /// Degrees about y: 0 looks along +Z, and a forward of (1, 0, 0) gives 90.
    /// </summary>
    static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;

    // Degrees about x as the engine counts them: positive turns the view down, so a kick up is negative.
    static float Pitch(Transform t) => -MathF.Asin(Math.Clamp(t.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
}
