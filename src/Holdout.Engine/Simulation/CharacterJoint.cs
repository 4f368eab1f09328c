using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace Holdout.Engine.Simulation;

/// <summary>
/// A ball socket for shoulders, hips, neck and spine: the bone swings inside a cone of
/// <see cref="SwingLimit"/> degrees around <see cref="TwistAxis"/> and twists about it between
/// <see cref="LowTwistLimit"/> and <see cref="HighTwistLimit"/> degrees.
/// </summary>
public sealed class CharacterJoint : Joint
{
    Vector3 twistAxis = Vector3.UnitY;
    float swingLimit = 45f;
    float lowTwist = -30f, highTwist = 30f;
    BallSocket? socket;
    ConeLimit? cone;
    TwistAngle? twist;

    /// <summary>The bone's own direction in its local space (the axis it twists about).</summary>
    public Vector3 TwistAxis
    {
        get => twistAxis;
        set { twistAxis = value; Rebuild(); }
    }

    public float SwingLimit
    {
        get => swingLimit;
        set { swingLimit = value; Rebuild(); }
    }

    public float LowTwistLimit
    {
        get => lowTwist;
        set { lowTwist = value; Rebuild(); }
    }

    public float HighTwistLimit
    {
        get => highTwist;
        set { highTwist = value; Rebuild(); }
    }

    internal override void Build(JWorld world, RigidBody parent, RigidBody self, Vector3 worldAnchor)
    {
        var axis = WorldAxis(twistAxis);
        socket = world.CreateConstraint<BallSocket>(parent, self);
        socket.Initialize(worldAnchor);
        // Jitter refuses a cone that pins the tilt at 0 or 180 degrees.
        float swing = Math.Clamp(swingLimit, 0.5f, 179.5f);
        cone = world.CreateConstraint<ConeLimit>(parent, self);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, swing));
        float lo = MathF.Min(lowTwist, highTwist), hi = MathF.Max(lowTwist, highTwist);
        twist = world.CreateConstraint<TwistAngle>(parent, self);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(Math.Clamp(lo, -179f, 179f), Math.Clamp(hi, -179f, 179f)));
    }

    internal override void Unbuild()
    {
        Remove(ref socket);
        Remove(ref cone);
        Remove(ref twist);
    }

    static void Remove<T>(ref T? c) where T : Constraint
    {
        if (c != null && c.Handle.IsZero == false) c.Body1.World.Remove(c);
        c = null;
    }
}
