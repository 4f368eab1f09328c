using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JWorld = Jitter2.World;

namespace Holdout.Engine.Simulation;

/// <summary>A hinge for knees and elbows: the bone turns about <see cref="Axis"/>, between the limits when <see cref="UseLimits"/> is on.</summary>
public sealed class HingeJoint : Joint
{
    Vector3 axis = Vector3.UnitX;
    bool useLimits;
    float min = -90f, max = 0f;
    JHinge? hinge;

    /// <summary>The hinge's axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set { axis = value; Rebuild(); }
    }

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; Rebuild(); }
    }

    /// <summary>Lowest angle in degrees from the rest pose.</summary>
    public float MinLimit
    {
        get => min;
        set { min = value; Rebuild(); }
    }

    public float MaxLimit
    {
        get => max;
        set { max = value; Rebuild(); }
    }

    /// <summary>The bend about the axis from the pose the joint was made in, in degrees; 0 while it is not simulated.</summary>
    public float Angle => hinge == null ? 0f : (float)hinge.HingeAngle.Angle * (180f / MathF.PI);

    internal override void Build(JWorld world, RigidBody parent, RigidBody self, Vector3 worldAnchor)
    {
        var a = WorldAxis(axis);
        var limit = useLimits
            ? AngularLimit.FromDegree(Math.Clamp(MathF.Min(min, max), -179f, 179f), Math.Clamp(MathF.Max(min, max), -179f, 179f))
            : AngularLimit.Full;
        hinge = new JHinge(world, parent, self, worldAnchor, a, limit, JointDrive.None);
    }

    internal override void Unbuild()
    {
        hinge?.Remove();
        hinge = null;
    }
}
