using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JWorld = Jitter2.World;

namespace Holdout.Engine.Simulation;

/// <summary>
/// Runs the solver's code paths once in a throwaway world, so the first ragdoll of a mission does not pay for
/// just-in-time compilation (about 40 ms for a grenade's worth of bodies, measured). Call it while loading,
/// or <see cref="Start"/> it on a thread of its own beside the boot.
/// </summary>
public static class PhysicsWarmUp
{
    static int done;

    /// <summary>Runs it here, once per process (nothing when it already ran or runs elsewhere).</summary>
    public static void Run()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        Warm();
    }

    /// <summary>
    /// Runs it on a background thread while the window opens and the game boots (mostly compiling, about 200 ms):
    /// the boot's own physics then finds its code compiled or waits only for the method being compiled.
    /// </summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        new Thread(Warm) { IsBackground = true, Name = "Physics warm-up" }.Start();
    }

    static void Warm()
    {
        using var w = new JWorld();
        var ground = w.CreateRigidBody();
        ground.AddShape(new BoxShape(20, 1, 20));
        ground.Position = new JVector(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;

        var a = Body(w, new CapsuleShape(0.1f, 0.4f), new JVector(0, 1.5f, 0));
        var b = Body(w, new TransformedShape(new BoxShape(0.3f), new JVector(0, 0.1f, 0)), new JVector(0, 0.9f, 0));
        var c = Body(w, new SphereShape(0.15f), new JVector(0, 2.1f, 0));
        var k = Body(w, new BoxShape(0.5f), new JVector(1, 0.5f, 0));
        k.MotionType = MotionType.Kinematic;
        k.Velocity = new JVector(-1, 0, 0);

        w.CreateConstraint<BallSocket>(a, c).Initialize(new JVector(0, 1.9f, 0));
        w.CreateConstraint<ConeLimit>(a, c).Initialize(JVector.UnitY, AngularLimit.FromDegree(0, 40));
        w.CreateConstraint<TwistAngle>(a, c).Initialize(JVector.UnitY, JVector.UnitY, AngularLimit.FromDegree(-30, 30));
        _ = new JHinge(w, a, b, new JVector(0, 1.1f, 0), JVector.UnitX, AngularLimit.FromDegree(-90, 0), JointDrive.None);
        a.ApplyImpulse(new JVector(0.5f, 0, 0.2f));

        for (int i = 0; i < 90; i++) w.Step(1f / 60f, multiThread: false);
        w.DynamicTree.RayCast(new JVector(0, 5, 0), -JVector.UnitY, null, null, out _, out _, out _);
        var sphere = SupportPrimitives.CreateSphere(1f);
        var shape = (RigidBodyShape)b.Shapes[0];
        NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, b.Orientation, JVector.Zero, b.Position);
    }

    static RigidBody Body(JWorld w, RigidBodyShape shape, JVector at)
    {
        var body = w.CreateRigidBody();
        body.AddShape(shape);
        body.Position = at;
        body.SetMassInertia(2f);
        return body;
    }
}
