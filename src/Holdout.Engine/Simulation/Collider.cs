using System.Numerics;
using Holdout.Engine.SceneGraph;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.Simulation;

/// <summary>
/// A collision volume on an object. With a <see cref="Rigidbody"/> on the same object it becomes part of
/// that body; without one it is a static collider that follows its transform when something moves it.
/// A disabled collider is neither hit by rays nor touched by other bodies. Layer masks use the object's layer.
/// </summary>
public abstract class Collider : Component
{
    Vector3 center;
    bool isTrigger;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Rebuild(); }
    }

    /// <summary>Hit by rays only when asked for; never pushes or is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; Rebuild(); }
    }

    /// <summary>The rigid body this collider is part of, or none for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    public int Layer => GameObject.Layer;

    internal PhysicsWorld? Physics;
    internal ColliderShape? Shape;
    /// <summary>The last shape, out of the world since the collider left it, sized again when it comes back.</summary>
    internal ColliderShape? Spare;
    /// <summary>The collider's own static body when it has no rigid body.</summary>
    internal Jitter2.Dynamics.RigidBody? StaticBody;
    internal int StaticIndex = -1;
    internal int SyncedVersion;
    internal Vector3 SyncedScale;

    /// <summary>The volume in the given world scale, centred at the origin of its own axes.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Sizes <paramref name="shape"/> as <see cref="CreateShape"/> would make it; false when it is of another kind.</summary>
    internal abstract bool Resize(RigidBodyShape shape, Vector3 scale);

    /// <summary>Rotation of the volume's axes relative to the object (capsules along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    protected override void OnEnable()
    {
        Physics = GameObject.World.GetSystem<PhysicsWorld>();
        Physics.AddCollider(this);
    }

    protected override void OnDisable() => Physics?.RemoveCollider(this);

    /// <summary>Re-creates the live shape after a change of size, centre or trigger flag.</summary>
    protected void Rebuild()
    {
        if (Physics == null || Shape == null) return;
        Physics.RemoveCollider(this);
        Physics.AddCollider(this);
    }
}
