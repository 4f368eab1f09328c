/*
 * Checks how a rigid body and its transform drive each other: a kinematic body follows its
 * transform, while a dynamic one moves the transform unless the transform is set by hand. Further
 * tests cover force modes, explosions, time scaling, the layer matrix, off-centre colliders and
 * clean-up. Scenes come mostly from Make, and RunFrames advances them at 1/60 s a frame. Expected
 * values follow from simple mechanics, with tolerances for the solver's small errors.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tests.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Tests.Simulation;

public class RigidbodyTests
{
    [Fact]
    public void A_kinematic_body_follows_its_transform_then_falls_and_rests_on_the_ground_once_dynamic()
    {
        using var host = new HeadlessHost();
        var w = host.Physics();
        w.CreateGroundPlane(0f);
        var rb = Make.DynamicBox("bone", new Vector3(0, 2, 0), new Vector3(0.4f, 0.4f, 0.4f), mass: 3f, kinematic: true);
        int frame = 0;
        // Stands in for the animation: moves the bone along a circle each frame.
        new GameObject("anim").AddComponent(new ActionComponent
        {
            OnUpdate = () =>
            {
                // Once the body is dynamic the simulation owns the pose, and writing the circle on
                // would hold it in the air.
                if (!rb.IsKinematic) return;
                frame++;
                rb.Transform.Position = new Vector3(MathF.Cos(frame * 0.05f), 2f, MathF.Sin(frame * 0.05f));
                rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, frame * 0.08f);   // top face stays level
            },
        });

        host.RunFrames(60);
        // The box is centred on its object, so its centre of mass and the transform's position
        // should be the same point.
        Assert.True(Vector3.Distance(rb.Transform.Position, rb.WorldCenterOfMass) < 1e-3f, "the body sits where the transform is");
        Assert.True(MathUtil.Angle(rb.Transform.Rotation, rb.WorldRotation) < 0.5f, "and turned as the transform is");
        Assert.True(w.Raycast(new Vector3(rb.Transform.Position.X, 5, rb.Transform.Position.Z), -Vector3.UnitY, out var hit));
        Assert.Same(rb, hit.Rigidbody);
        // The ray starts at y = 5 and the top face is at 2 + 0.2 = 2.2, which leaves 2.8.
        Assert.Equal(2.8f, hit.Distance, 2);

        rb.IsKinematic = false;
        var before = rb.Transform.Position;
        Assert.True(host.Until(() => rb.IsSleeping, 6f), "comes to rest and sleeps");
        var after = rb.Transform.Position;
        Assert.InRange(after.Y, 0.18f, 0.21f);   // half its height above the ground (contacts let it sink a little)
        Assert.True(after.Y < before.Y);
        Assert.True(Vector3.Distance(after, rb.WorldCenterOfMass) < 1e-3f, "the transform follows the body");
    }

    /// <summary>
    /// Turns are in radians about a slanted axis and moves in world units. The rows go up to 5
    /// units in a single frame, or 300 units a second, so the body has to arrive however large the
    /// jump is.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(0.3f, 1.5f)]
    [InlineData(0f, 5f)]
    public void A_kinematic_body_reaches_its_transforms_pose_in_one_frame(float turn, float move)
    {
        using var host = new HeadlessHost();
        var rb = Make.DynamicBox("bone", new Vector3(0, 2, 0), new Vector3(0.2f, 1f, 0.2f), kinematic: true);
        // Lets the body take up its first pose, so the next frame measures one jump only.
        host.RunFrames(1);
        var axis = Vector3.Normalize(new Vector3(1, 2, 0.5f));
        rb.Transform.SetPositionAndRotation(new Vector3(move, 2, 0), Quaternion.CreateFromAxisAngle(axis, turn));
        host.RunFrames(1);
        Assert.True(MathUtil.Angle(rb.Transform.Rotation, rb.WorldRotation) < 0.5f, $"off by {MathUtil.Angle(rb.Transform.Rotation, rb.WorldRotation)} degrees");
        Assert.True(Vector3.Distance(rb.Transform.Position, rb.WorldCenterOfMass) < 1e-3f);
    }

    [Fact]
    public void Switching_back_to_kinematic_stops_the_body_where_its_transform_puts_it()
    {
        using var host = new HeadlessHost();
        var rb = Make.DynamicBox("b", new Vector3(0, 10, 0), Vector3.One);
        host.RunFrames(30);
        // Half a second of free fall is about 1.2 units, so the body has real speed to lose when
        // it becomes kinematic.
        Assert.True(rb.Transform.Position.Y < 9.5f);
        rb.IsKinematic = true;
        rb.Transform.Position = new Vector3(1, 5, 0);
        host.RunFrames(10);
        // Compared exactly, since the simulation must not write to the transform of a kinematic
        // body.
        Assert.Equal(new Vector3(1, 5, 0), rb.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(1, 5, 0), rb.WorldCenterOfMass) < 1e-3f);
        // The transform has stood still for several frames, so neither the earlier fall nor the
        // jump may remain as velocity.
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    // One frame of 1/60 s without gravity on a body of the given mass.
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 4f, 2f)]
    [InlineData(ForceMode.Impulse, 0.5f, 4f, 8f)]
    [InlineData(ForceMode.VelocityChange, 2f, 4f, 4f)]
    [InlineData(ForceMode.VelocityChange, 0.5f, 4f, 4f)]
    [InlineData(ForceMode.Force, 2f, 120f, 1f)]
    [InlineData(ForceMode.Acceleration, 2f, 120f, 2f)]
    public void Force_modes_change_velocity_by_mass_and_time_as_named(ForceMode mode, float mass, float amount, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        var rb = Make.DynamicBox("b", Vector3.Zero, Vector3.One, mass);
        rb.UseGravity = false;
        rb.AddForce(new Vector3(amount, 0, 0), mode);
        host.RunFrames(1);
        // Impulse divides by mass (4 / 2 = 2) and VelocityChange ignores it. Force divides by mass
        // and is spread over time (120 / 2 / 60 = 1), and Acceleration uses time only (120 / 60 =
        // 2).
        Assert.Equal(expectedSpeed, rb.Velocity.X, 2);
        host.RunFrames(1);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 2);   // forces last one frame; the speed then stays
    }

    [Fact]
    public void Impulses_and_velocity_changes_act_at_once_and_wake_a_sleeping_body()
    {
        using var host = new HeadlessHost();
        host.Physics().CreateGroundPlane();
        var rb = Make.DynamicBox("b", new Vector3(0, 0.5f, 0), Vector3.One, mass: 2f);
        // The box starts in contact with the ground and must be asleep first, or the push would
        // prove nothing about waking.
        Assert.True(host.Until(() => rb.IsSleeping, 5f));
        rb.AddForce(new Vector3(0, 0, 4), ForceMode.Impulse);
        // Read before any frame runs: 4 / 2 kg gives 2 at once.
        Assert.Equal(2f, rb.Velocity.Z, 3);
        host.RunFrames(10);
        Assert.True(rb.Transform.Position.Z > 0.1f, "the sleeping body moved");
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2.5f, 5f)]
    [InlineData(6f, 0f)]
    public void Explosion_force_pushes_away_from_the_blast_falling_off_to_the_radius(float distance, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        var rb = Make.DynamicBox("b", new Vector3(distance, 0, 0), Vector3.One);
        rb.UseGravity = false;
        // A blast exactly at the centre would have no direction to push in, so it is moved a
        // millimetre to the left. The speed is then 10 * (1 - 0.001 / 5) = 9.998, which still
        // rounds to 10.
        var blast = distance == 0f ? new Vector3(-1e-3f, 0, 0) : Vector3.Zero;
        rb.AddExplosionForce(10f, blast, 5f, 0f, ForceMode.VelocityChange);
        // The push falls off evenly with the distance to the body's centre: at 2.5 of 5 units half
        // of the 10 is left, and at 6 nothing is.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 2);
        Assert.Equal(0f, rb.Velocity.Y, 3);
    }

    [Fact]
    public void Slow_motion_slows_the_fall()
    {
        using var host = new HeadlessHost();
        var normal = Make.DynamicBox("n", new Vector3(0, 100, 0), Vector3.One);
        host.RunFrames(60);
        float normalDrop = 100 - normal.Transform.Position.Y;

        using var slowHost = new HeadlessHost();
        var slow = Make.DynamicBox("s", new Vector3(0, 100, 0), Vector3.One);
        // The time scale is static and not tied to a host, so it is changed only after the normal
        // fall has been measured.
        Time.TimeScale = 0.5f;
        slowHost.RunFrames(60);
        float slowDrop = 100 - slow.Transform.Position.Y;

        // Zero decimals means both values are rounded to whole numbers, so a drop of about 5
        // passes; the ratio below is the stricter check.
        Assert.Equal(4.9f, normalDrop, 0);            // half g t² for one second
        Assert.Equal(0.25f, slowDrop / normalDrop, 2);  // half the time, a quarter of the distance
    }

    [Fact]
    public void A_nearly_paused_clock_carries_its_time_over_instead_of_taking_tiny_steps()
    {
        using var host = new HeadlessHost();
        var rb = Make.DynamicBox("b", new Vector3(0, 100, 0), Vector3.One);
        var w = host.Physics();
        Time.TimeScale = 0.0001f;
        host.RunFrames(59);
        // After 59 frames only about 0.98e-4 s has gathered, just short of the smallest step the
        // world takes.
        Assert.Equal(0, w.StepCount);
        host.RunFrames(1);   // 60 frames of 1/600000 s make one step of 1e-4 s
        Assert.Equal(1, w.StepCount);
        Assert.Equal(100f, rb.Transform.Position.Y, 3);
    }

    [Fact]
    public void Moving_a_dynamic_body_by_its_transform_teleports_it()
    {
        using var host = new HeadlessHost();
        var rb = Make.DynamicBox("b", new Vector3(0, 10, 0), Vector3.One);
        host.RunFrames(5);
        rb.Transform.Position = new Vector3(20, 10, 0);
        host.RunFrames(1);
        // X must be the new place while Y goes on falling, so the body was moved without becoming
        // kinematic or stopping.
        Assert.Equal(20f, rb.WorldCenterOfMass.X, 3);
        Assert.True(rb.Transform.Position.Y < 10f);
    }

    /// <summary>
    /// A negative expected height marks the row in which the body must fall through; two seconds of
    /// free fall take it far below -1. Otherwise it rests with its centre half a unit above the
    /// ground.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -1f)]
    public void The_layer_matrix_decides_whether_a_body_lands_on_the_ground(bool ignore, float expectedY)
    {
        using var host = new HeadlessHost();
        var w = host.Physics();
        w.CreateGroundPlane(0f, layer: 9);
        w.IgnoreLayerCollision(8, 9, ignore);
        var rb = Make.DynamicBox("b", new Vector3(0, 2, 0), Vector3.One, layer: 8);
        host.RunSeconds(2f);
        if (expectedY > 0) Assert.Equal(expectedY, rb.Transform.Position.Y, 1);
        else Assert.True(rb.Transform.Position.Y < expectedY, $"fell through: y = {rb.Transform.Position.Y}");
        // Asked with the layers swapped, so the matrix must give the same answer in either order.
        Assert.Equal(ignore, w.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void A_collider_on_a_child_scaled_object_offsets_the_body_but_the_transform_keeps_its_pivot()
    {
        using var host = new HeadlessHost();
        host.Physics().CreateGroundPlane();
        var parent = new GameObject("figure");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var bone = new GameObject("bone", parent.Transform);
        bone.Transform.LocalPosition = new Vector3(0, 3, 0);
        bone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);   // so it topples
        Rigidbody rb;
        // The collider is added before the body here, the reverse of Make.DynamicBox, and the
        // batch lets both be complete before it closes.
        using (host.World.BeginBatch())
        {
            var cap = bone.AddComponent<CapsuleCollider>();
            cap.Center = new Vector3(0, -0.5f, 0);   // the limb hangs below its pivot
            cap.Radius = 0.1f;
            cap.Height = 1f;
            rb = bone.AddComponent<Rigidbody>();
        }
        // The parent's scale of 2 puts the pivot at y = 6 and stretches the capsule's offset from
        // 0.5 to 1, which is then turned with the bone.
        var expectedCom = new Vector3(0, 6, 0) + Vector3.Transform(new Vector3(0, -1, 0), bone.Transform.Rotation);
        Assert.True(Vector3.Distance(expectedCom, rb.WorldCenterOfMass) < 1e-4f);   // pivot at 6, centre 1 (scaled) below it
        Assert.True(host.Until(() => rb.IsSleeping, 8f));
        // Lying down: the capsule's radius (0.2 scaled) above the ground, the pivot one unit off the centre.
        Assert.InRange(rb.WorldCenterOfMass.Y, 0.17f, 0.21f);
        Assert.Equal(1f, Vector3.Distance(rb.Transform.Position, rb.WorldCenterOfMass), 2);
    }

    [Fact]
    public void Destroying_the_object_removes_its_body_and_colliders_from_the_world()
    {
        using var host = new HeadlessHost();
        var w = host.Physics();
        var rb = Make.DynamicBox("b", new Vector3(0, 0, 5), Vector3.One, kinematic: true);
        // Shows that the ray does find the body beforehand, so the miss after destruction means
        // something.
        Assert.True(w.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        GameObject.Destroy(rb.GameObject);
        host.RunFrames(1);
        Assert.False(w.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.Equal(0, w.BodyCount);
        // The collider must go with the body and not stay behind as a static one, which is what
        // happens when only the body is switched off.
        Assert.Equal(0, w.StaticColliderCount);
    }

    [Fact]
    public void Removing_the_rigid_body_leaves_its_colliders_as_static_ones()
    {
        using var host = new HeadlessHost();
        var w = host.Physics();
        var rb = Make.DynamicBox("b", new Vector3(0, 0, 5), Vector3.One, kinematic: true);
        // Only the body is disabled and no frame runs, so the collider must change to a static one
        // at once and still be hit.
        rb.Enabled = false;
        Assert.True(w.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Null(hit.Rigidbody);
        rb.Enabled = true;
        Assert.True(w.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(rb, hit.Rigidbody);
        // Switching the body on takes the collider back, so it must not be counted as static as
        // well.
        Assert.Equal(0, w.StaticColliderCount);
    }
}
