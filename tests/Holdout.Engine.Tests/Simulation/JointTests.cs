/*
 * Exercises joints, collision groups and ragdolls by stepping a headless world and measuring how
 * far joined points drift apart or how far bodies tilt. Each test opens its own host, builds boxes
 * through Make or a whole Figure, and then advances the simulation. Where a bound must hold
 * throughout, the worst value is gathered while the world runs, because a joint can open briefly
 * and close again before the final check.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tests.SceneGraph;

namespace Holdout.Engine.Tests.Simulation;

public class JointTests
{
    [Fact]
    public void A_two_body_chain_falls_and_stays_jointed()
    {
        using var host = new HeadlessHost();
        host.Physics().CreateGroundPlane();
        var upper = Make.DynamicBox("upper", new Vector3(0, 3, 0), new Vector3(0.3f, 1f, 0.3f), mass: 4f, kinematic: true);
        upper.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        var lowerGo = new GameObject("lower", upper.Transform);
        // The offset is in the tilted parent's space, so the lower box continues along the upper
        // one's axis. The upper's bottom end (local y -0.5) and the lower's top end (local y 0.5)
        // start at the same point.
        lowerGo.Transform.LocalPosition = new Vector3(0, -1, 0);
        Rigidbody lower;
        using (host.World.BeginBatch())
        {
            // The joint comes first: it must wait for the bodies that are made after it.
            var joint = lowerGo.AddComponent<CharacterJoint>();
            joint.Anchor = new Vector3(0, 0.5f, 0);
            joint.SwingLimit = 60f;
            lowerGo.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1f, 0.3f);
            lower = lowerGo.AddComponent<Rigidbody>();
            lower.Mass = 3f;
            lower.IsKinematic = true;
            joint.ConnectedBody = upper;
        }
        // Checked before any frame runs, so closing the batch must be enough to build the joint.
        Assert.True(lowerGo.GetComponent<CharacterJoint>()!.IsBuilt);
        host.RunFrames(10);
        // Both bodies are still kinematic here, so this shows that following the transforms does
        // not pull the joint apart before physics takes over.
        Assert.True(Gap(upper, lower) < 1e-3f);

        RagdollBuilder.SetRagdoll(new[] { upper, lower }, true);
        float worst = 0f;
        bool settled = host.Until(() =>
        {
            // The condition also records the widest gap seen at each poll, so a joint that opens
            // during the fall fails the test even if it has closed by the time both bodies sleep.
            worst = MathF.Max(worst, Gap(upper, lower));
            return upper.IsSleeping && lower.IsSleeping;
        }, 10f);

        Assert.True(settled, "the chain came to rest");
        Assert.True(worst < 0.05f, $"joint opened by {worst}");
        // A box 0.3 thick that lies flat has its centre at about 0.15, while one standing upright
        // would have it at 0.5 and fail the upper bound.
        Assert.InRange(upper.WorldCenterOfMass.Y, 0.1f, 0.4f);   // lying on the ground, not through it
        Assert.InRange(lower.WorldCenterOfMass.Y, 0.1f, 0.4f);
    }

    /// <summary>
    /// Measures the distance between the two ends that the joint should hold together. The 0.5
    /// offsets are half the length of boxes one unit tall, so the result only means something for
    /// bodies of that height.
    /// </summary>
    static float Gap(Rigidbody upper, Rigidbody lower) =>
        Vector3.Distance(upper.Transform.TransformPoint(new Vector3(0, -0.5f, 0)), lower.Transform.TransformPoint(new Vector3(0, 0.5f, 0)));

    /// <summary>
    /// The second number is a ceiling for the narrow cone and a floor for the wide one. A 20 degree
    /// limit may be overshot to 25, while a 170 degree limit must let the bob swing to at least 60,
    /// which shows that the limit and not something else stops the first case.
    /// </summary>
    [Theory]
    [InlineData(20f, 25f)]
    [InlineData(170f, 60f)]
    public void The_swing_limit_holds_a_pushed_bone_inside_its_cone(float limit, float atLeastOrAtMost)
    {
        using var host = new HeadlessHost();
        var bob = Make.DynamicBox("bob", new Vector3(0, 4, 0), new Vector3(0.2f, 1f, 0.2f), mass: 1f);
        var joint = bob.GameObject.AddComponent<CharacterJoint>();
        joint.Anchor = new Vector3(0, 0.5f, 0);   // hangs from the world at its top
        joint.SwingLimit = limit;
        bob.Velocity = new Vector3(4f, 0, 0);   // enough to swing it past the horizontal when free
        float maxTilt = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            // The peak is kept because the bob swings back, so its last tilt could be small even
            // after it had broken through the limit.
            maxTilt = MathF.Max(maxTilt, MathUtil.Angle(Vector3.UnitY, bob.Transform.Up));
        }
        if (limit < 90f) Assert.True(maxTilt <= atLeastOrAtMost, $"tilted {maxTilt} degrees");
        else Assert.True(maxTilt >= atLeastOrAtMost, $"only tilted {maxTilt} degrees");
        // No connected body is set, so the anchor stays fixed in the world at the box's starting
        // top, 4 + 0.5 = 4.5, and the box must still hang from there after all the swinging.
        Assert.True(Vector3.Distance(new Vector3(0, 4.5f, 0), bob.Transform.TransformPoint(new Vector3(0, 0.5f, 0))) < 0.05f);
    }

    [Fact]
    public void A_hinge_turns_about_its_axis_only_and_within_its_limits()
    {
        using var host = new HeadlessHost();
        var bob = Make.DynamicBox("bob", new Vector3(0, 4, 0), new Vector3(0.2f, 1f, 0.2f));
        var hinge = bob.GameObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(0, 0.5f, 0);
        hinge.Axis = Vector3.UnitX;
        hinge.UseLimits = true;
        hinge.MinLimit = -30f;
        hinge.MaxLimit = 30f;
        bob.AngularVelocity = new Vector3(8f, 0, 8f);   // half of it against the hinge
        float maxTilt = 0f, maxSideways = 0f;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            var up = bob.Transform.Up;
            maxTilt = MathF.Max(maxTilt, MathUtil.Angle(Vector3.UnitY, up));
            // Turning about X alone keeps the up vector in the YZ plane, so its X part stays at
            // zero. Any value here is lean that the hinge should have prevented; 0.05 is about 3
            // degrees.
            maxSideways = MathF.Max(maxSideways, MathF.Abs(up.X));
        }
        // The floor of 10 proves that the hinge really turns and is not locked, and the ceiling
        // allows 6 degrees of overshoot past the 30 degree limit.
        Assert.InRange(maxTilt, 10f, 36f);
        Assert.True(maxSideways < 0.05f, $"leaned sideways by {maxSideways}");
    }

    public enum Pairing { Jointed, JointedColliding, SameGroup, OtherGroups }

    [Theory]
    [InlineData(Pairing.Jointed, false)]
    [InlineData(Pairing.JointedColliding, true)]
    [InlineData(Pairing.SameGroup, false)]
    [InlineData(Pairing.OtherGroups, true)]
    public void Overlapping_parts_push_apart_only_when_allowed(Pairing pairing, bool pushed)
    {
        using var host = new HeadlessHost();
        // Two overlapping boxes: a contact between them would shove the free one away.
        var a = Make.DynamicBox("a", new Vector3(0, 5, 0), Vector3.One, kinematic: true);
        // The centres are 0.5 apart and the boxes one unit wide, so they overlap by half. The
        // other box is kinematic and gravity is off for this one, so a contact is the only thing
        // that should set it moving.
        var b = Make.DynamicBox("b", new Vector3(0.5f, 5, 0), Vector3.One);
        b.UseGravity = false;
        if (pairing is Pairing.Jointed or Pairing.JointedColliding)
        {
            var j = b.GameObject.AddComponent<CharacterJoint>();
            // The wide cone keeps the swing limit from turning the box and being mistaken for a
            // contact push.
            j.SwingLimit = 170f;
            j.EnableCollision = pairing == Pairing.JointedColliding;
            j.ConnectedBody = a;
        }
        else
        {
            a.CollisionGroup = 1;
            // Equal group numbers suppress the contact (1 and 1), different ones allow it (1 and
            // 2).
            b.CollisionGroup = pairing == Pairing.SameGroup ? 1 : 2;
        }
        host.RunFrames(30);
        // Speed, spin and displacement are added up so that a push shows in whatever form it
        // takes, even if the box has already stopped again by frame 30.
        float motion = b.Velocity.Length() + b.AngularVelocity.Length() + Vector3.Distance(b.Transform.Position, new Vector3(0.5f, 5, 0));
        Assert.Equal(pushed, motion > 0.05f);
    }

    [Fact]
    public void A_small_figure_falls_as_a_ragdoll_from_its_animated_pose_and_settles()
    {
        using var host = new HeadlessHost();
        host.Physics().CreateGroundPlane();
        var fig = Figure.Build(new Vector3(0, 0, 0));
        int frame = 0;
        new GameObject("walk").AddComponent(new ActionComponent
        {
            OnUpdate = () =>
            {
                // The component goes on updating after the switch to ragdoll. Without this return
                // it would keep writing the walking pose over the falling bones.
                if (!fig.Bodies[0].IsKinematic) return;
                frame++;
                fig.Root.Transform.Position = new Vector3(0, 0, frame * 0.02f);   // walking forward at 1.2 m/s
                fig.Swing(MathF.Sin(frame * 0.2f) * 0.5f);
            },
        });
        host.RunFrames(40);
        // Taken before the switch, as the reference for the forward travel checked at the end.
        var hipBefore = fig.Bodies[0].Transform.Position;
        // The animated pose must already hold the joints together, otherwise a gap measured during
        // the fall could come from the pose and not from the solver.
        Assert.True(fig.JointsIntact(0.01f));

        RagdollBuilder.SetRagdoll(fig.Bodies, true);
        float worst = 0f;
        bool settled = host.Until(() =>
        {
            worst = MathF.Max(worst, fig.WorstGap());
            return fig.Bodies.All(b => b.IsSleeping);
        }, 12f);

        Assert.True(settled, "every bone came to rest");
        Assert.True(worst < 0.08f, $"a joint opened by {worst}");
        foreach (var b in fig.Bodies)
        {
            var p = b.WorldCenterOfMass;
            // Adding the parts tests all three at once, since a NaN or an infinity in any of them
            // makes the sum non-finite.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z));
            Assert.InRange(p.Y, 0.02f, 0.6f);
        }
        // The walk only moved the root along +Z, so a hip further along Z shows that the bones
        // took over the speed of the animation when they became dynamic.
        Assert.True(fig.Bodies[0].Transform.Position.Z > hipBefore.Z, "kept falling forward, the way it walked");
    }
}
