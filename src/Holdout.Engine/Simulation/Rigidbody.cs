using System.Numerics;
using Holdout.Engine.SceneGraph;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Holdout.Engine.Simulation;

/// <summary>
/// Puts its object under physics. The colliders on the same object make up its shape. A kinematic body follows
/// its transform every frame (an animated bone) and pushes dynamic bodies; a dynamic body falls, collides and
/// writes its pose back to the transform after each step. Moving the transform of a dynamic body teleports it.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;

    internal PhysicsWorld? Physics;
    internal RigidBody? Body;
    /// <summary>The body kept in the simulation, static and shapeless, while this component is disabled.</summary>
    internal RigidBody? Parked;
    internal readonly List<Collider> Colliders = new(2);
    /// <summary>Body origin relative to the object, in the object's scaled local axes.</summary>
    internal Vector3 Offset;
    internal int SyncedVersion;
    internal int Depth;
    internal int Index = -1;
    internal Vector3 PendingForce;
    internal bool HasPendingForce;
    internal float DampingDt;
    /// <summary>Part of a ragdoll being settled: damped hard until it sleeps.</summary>
    internal bool SettleDamping;
    /// <summary>The hit proxy holding this body's shapes out of the world while it is animated; none otherwise.</summary>
    internal HitProxy? Proxy;
    internal int ProxyIndex = -1;
    /// <summary>A held body's object position at the last two steps and that step's length (its speed when it falls).</summary>
    internal Vector3 HeldAt, HeldFrom;
    internal float HeldDt;
    /// <summary>How far the colliders reach from the object's origin; the world scale the shapes were made at.</summary>
    internal float Reach;
    internal Vector3 ShapeScale;

    /// <summary>Animated under an enabled <see cref="HitProxy"/>: its colliders meet rays and overlap tests only.</summary>
    public bool IsHeldByProxy => Proxy != null;

    /// <summary>Bodies that share a non-zero group never collide with each other (the parts of one ragdoll).</summary>
    public int CollisionGroup { get; set; }

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            if (Proxy == null) Body?.SetMassInertia(mass);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Physics?.OnMotionTypeChanged(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    /// <summary>Linear damping per second of physics time.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); DampingDt = 0f; }
    }

    /// <summary>Angular damping per second of physics time.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); DampingDt = 0f; }
    }

    public Vector3 Velocity
    {
        get => Proxy != null ? PhysicsWorld.HeldVelocity(this) : Body?.Velocity ?? Vector3.Zero;
        set { if (Body != null && !isKinematic) { Body.Velocity = value; Body.SetActivationState(true); } }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set { if (Body != null && !isKinematic) { Body.AngularVelocity = value; Body.SetActivationState(true); } }
    }

    /// <summary>World position of the body's centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Body != null && Proxy == null ? Body.Position : Transform.Position + Vector3.Transform(Offset, Transform.Rotation);

    /// <summary>World rotation of the body as the simulation has it (a held bone's is its transform's).</summary>
    public Quaternion WorldRotation => Body != null && Proxy == null ? (Quaternion)Body.Orientation : Transform.Rotation;

    /// <summary>Asleep: the simulation has parked the body until something touches it.</summary>
    public bool IsSleeping => Body != null && !Body.IsActive && !Waking;

    /// <summary>Let go by its proxy since the last step: asleep in the simulation until it steps (then it falls).</summary>
    internal bool Waking;

    public void WakeUp() => Body?.SetActivationState(true);
    public void Sleep() => Body?.SetActivationState(false);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force:
                QueueForce(force);
                break;
            case ForceMode.Acceleration:
                QueueForce(force * mass);
                break;
            case ForceMode.Impulse:
                JVector j = force;
                Body.ApplyImpulse(j);
                Body.SetActivationState(true);
                break;
            case ForceMode.VelocityChange:
                Body.Velocity += (JVector)force;
                Body.SetActivationState(true);
                break;
        }
    }

    /// <summary>An impulse at a world point: a push that also turns the body about its centre of mass.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 position)
    {
        if (Body == null || isKinematic || !IsFinite(impulse) || !IsFinite(position)) return;
        Body.ApplyImpulse(impulse, position);
        Body.SetActivationState(true);
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: pushes the body away from it with <paramref name="force"/> falling
    /// linearly to nothing at <paramref name="radius"/> (no fall-off when the radius is 0). A positive
    /// <paramref name="upwardsModifier"/> moves the blast below its point, so bodies are also thrown upwards.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic) return;
        var com = (Vector3)Body.Position;
        var delta = com - position;
        float dist = delta.Length();
        float scale = 1f;
        if (radius > 0f)
        {
            if (dist > radius) return;
            scale = 1f - dist / radius;
        }
        var from = position - new Vector3(0f, upwardsModifier, 0f);
        var dir = com - from;
        dir = dir.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(dir);
        AddForce(dir * (force * scale), mode);
    }

    void QueueForce(Vector3 f)
    {
        PendingForce += f;
        if (!HasPendingForce) { HasPendingForce = true; Physics?.QueueForce(this); }
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected override void OnEnable()
    {
        Physics = GameObject.World.GetSystem<PhysicsWorld>();
        Physics.AddRigidbody(this);
    }

    protected override void OnDisable() => Physics?.RemoveRigidbody(this);

    protected override void OnDestroy() => Physics?.DropParked(this);
}
