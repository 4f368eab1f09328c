using System.Numerics;
using Holdout.Engine.SceneGraph;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Holdout.Engine.Simulation;

/// <summary>
/// Joins the <see cref="Rigidbody"/> on this object to <see cref="ConnectedBody"/> (or to the world when none)
/// at <see cref="Anchor"/>. The pose both bodies have when the joint is built is its rest pose. The joint only
/// acts while one of the bodies is dynamic, so an animated (kinematic) figure carries its joints unharmed.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? connectedBody;
    Vector3 anchor;
    bool enableCollision;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Rebuild(); }
    }

    /// <summary>The joint's pivot in this object's local space (the origin: a bone's own pivot).</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set { anchor = value; Rebuild(); }
    }

    /// <summary>Let the two joined bodies collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; Rebuild(); }
    }

    /// <summary>True while the constraints exist in the simulation.</summary>
    public bool IsBuilt => BuiltSelf != null;

    /// <summary>Where the pivot was, in world space, when the constraints were last made: their rest pose.</summary>
    public Vector3 BuiltAnchor { get; internal set; }

    internal PhysicsWorld? Physics;
    internal Rigidbody? BuiltSelf;
    internal Rigidbody? BuiltConnected;
    internal bool IgnoringPair;

    /// <summary>Creates the constraints between <paramref name="parent"/> and <paramref name="self"/> at the current pose.</summary>
    internal abstract void Build(JWorld world, RigidBody parent, RigidBody self, Vector3 worldAnchor);

    /// <summary>Removes the constraints from the simulation.</summary>
    internal abstract void Unbuild();

    protected override void OnEnable()
    {
        Physics = GameObject.World.GetSystem<PhysicsWorld>();
        Physics.AddJoint(this);
    }

    protected override void OnDisable() => Physics?.RemoveJoint(this);

    protected void Rebuild()
    {
        if (Physics == null || !IsActiveAndEnabled) return;
        Physics.RemoveJoint(this);
        Physics.AddJoint(this);
    }

    internal Vector3 WorldAxis(Vector3 local)
    {
        var w = Transform.TransformDirection(local);
        return w.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(w);
    }
}
