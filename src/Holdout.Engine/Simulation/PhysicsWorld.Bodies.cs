using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Holdout.Engine.Simulation;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> orphans = new();

    // ---- colliders --------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (disposed || c.Shape != null) return;
        var rb = c.GameObject.GetComponent<Rigidbody>();
        if (rb != null && rb.Body != null)
        {
            Attach(rb, c);
            RebuildBody(rb);
        }
        else AddStatic(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (disposed || c.Shape == null) return;
        var rb = c.AttachedRigidbody;
        if (rb != null)
        {
            rb.Colliders.Remove(c);
            c.AttachedRigidbody = null;
            if (rb.Body != null && c.Shape.RigidBody == rb.Body) rb.Body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            Shelve(c);
            if (rb.Body != null && rb.Proxy == null) SetMass(rb);
            return;
        }
        RemoveStatic(c);
    }

    void Attach(Rigidbody rb, Collider c)
    {
        c.AttachedRigidbody = rb;
        rb.Colliders.Add(c);
    }

    void AddStatic(Collider c)
    {
        var t = c.Transform;
        var body = Jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = c;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        var scale = t.LossyScale;
        c.Shape = MakeShape(c, scale, Vector3.Zero);
        body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        c.StaticBody = body;
        c.SyncedVersion = t.Version;
        c.SyncedScale = scale;
        c.StaticIndex = staticColliders.Count;
        staticColliders.Add(c);
    }

    void RemoveStatic(Collider c)
    {
        if (c.StaticBody != null && c.StaticBody.IsValid)
        {
            if (c.Shape != null && c.Shape.RigidBody == c.StaticBody) c.StaticBody.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            Jitter.Remove(c.StaticBody);
        }
        c.StaticBody = null;
        Shelve(c);
        int i = c.StaticIndex;
        if (i >= 0 && i < staticColliders.Count && staticColliders[i] == c)
        {
            int last = staticColliders.Count - 1;
            staticColliders[i] = staticColliders[last];
            staticColliders[i].StaticIndex = i;
            staticColliders.RemoveAt(last);
        }
        c.StaticIndex = -1;
    }

    void RebuildStatic(Collider c)
    {
        RemoveStatic(c);
        AddStatic(c);
    }

    /// <summary>
    /// The collider's volume placed in its body: scaled centre, minus the body's own offset, in the volume's axes.
    /// The collider's last shape is sized again when it is out of every body and of the same kind: a refit figure
    /// or a zombie back from the pool makes no new shapes.
    /// </summary>
    static ColliderShape MakeShape(Collider c, Vector3 scale, Vector3 bodyOffset)
    {
        JVector translation = c.Center * scale - bodyOffset;
        var rot = JMatrix.CreateFromQuaternion(c.ShapeRotation);
        var old = c.Shape ?? c.Spare;
        c.Spare = null;
        if (old != null && old.RigidBody == null && c.Resize(old.OriginalShape, scale))
        {
            old.Translation = translation;
            old.Transformation = rot;
            return old;
        }
        return new ColliderShape(c.CreateShape(scale), translation, rot, c);
    }

    /// <summary>The collider leaves the world; its shape, out of every body now, is kept to be sized again.</summary>
    static void Shelve(Collider c)
    {
        if (c.Shape != null && c.Shape.RigidBody == null) c.Spare = c.Shape;
        c.Shape = null;
    }

    // ---- rigid bodies --------------------------------------------------------------------

    internal void AddRigidbody(Rigidbody rb)
    {
        if (disposed || rb.Body != null) return;
        var body = Unpark(rb) ?? Jitter.CreateRigidBody();
        body.Tag = rb;
        rb.Body = body;
        rb.Depth = Depth(rb.Transform);
        InsertByDepth(rb);
        // Colliders enabled before the body was: move them from their static bodies onto this one.
        var comps = rb.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider c || c.Shape == null || c.AttachedRigidbody != null) continue;
            RemoveStatic(c);
            Attach(rb, c);
        }
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        rb.DampingDt = 0f;
        // An animated bone under a hit proxy is held from the start: its shapes never enter the tree.
        if (rb.IsKinematic && ProxyOver(rb) is { } proxy) Hold(rb, proxy);
        RebuildBody(rb);
        BuildPendingJoints();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (disposed || rb.Body == null) return;
        UnbuildJointsOf(rb);
        Unlist(rb);
        var body = rb.Body;
        for (int i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            if (c.Shape != null && c.Shape.RigidBody == body) body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            Shelve(c);
            c.AttachedRigidbody = null;
        }
        orphans.Clear();
        orphans.AddRange(rb.Colliders);
        rb.Colliders.Clear();
        Park(rb, body);
        rb.Body = null;
        int idx = bodies.IndexOf(rb);
        if (idx >= 0) bodies.RemoveAt(idx);
        if (rb.HasPendingForce) { forced.Remove(rb); rb.HasPendingForce = false; rb.PendingForce = Vector3.Zero; }
        // Still-enabled colliders stay in the world as static ones.
        foreach (var c in orphans)
            if (c.IsActiveAndEnabled && !c.IsDestroyed) AddStatic(c);
        orphans.Clear();
    }

    /// <summary>
    /// A disabled body stays in the simulation parked, static and without shapes, so enabling it again (a zombie
    /// back from the pool) makes no new body; it leaves the simulation when its component is destroyed.
    /// </summary>
    static void Park(Rigidbody rb, RigidBody body)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.MotionType = MotionType.Static;
        rb.Parked = body;
    }

    RigidBody? Unpark(Rigidbody rb)
    {
        var body = rb.Parked;
        rb.Parked = null;
        // Parked in another world (an object carried over a scene change), it is not this one's to use.
        if (body == null || body.World != Jitter || !body.IsValid) return null;
        body.DeactivationTime = TimeSpan.FromSeconds(1);   // a new body's, not a settling ragdoll's
        return body;
    }

    internal void DropParked(Rigidbody rb)
    {
        var body = rb.Parked;
        rb.Parked = null;
        if (disposed || body == null || body.World != Jitter || !body.IsValid) return;
        Jitter.Remove(body);
    }

    internal void OnMotionTypeChanged(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        if (rb.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            TryHold(rb);
        }
        else if (rb.Proxy != null)
        {
            // A held bone falls: dynamic first, so its shapes enter the tree once and pair as a dynamic body's.
            body.MotionType = MotionType.Dynamic;
            Release(rb);
            body.AffectedByGravity = rb.UseGravity;
            rb.DampingDt = 0f;
            body.SetActivationState(true);
            // A held body slept in the simulation; it counts as awake from now, though it wakes at the next step.
            if (!rb.Waking) { rb.Waking = true; waking.Add(rb); }
        }
        else
        {
            // Falls from the pose that is on screen, keeping the speed it was animated with. Placing the body
            // also sends its shapes through the tree's pair test again, now as a dynamic body's.
            var v = body.Velocity;
            var w = body.AngularVelocity;
            body.MotionType = MotionType.Dynamic;
            PlaceAtTransform(rb);
            body.Velocity = v;
            body.AngularVelocity = w;
            body.AffectedByGravity = rb.UseGravity;
            rb.DampingDt = 0f;
            body.SetActivationState(true);
        }
    }

    /// <summary>Re-creates the body's shapes around its centre of mass (the mean centre of its solid colliders).</summary>
    void RebuildBody(Rigidbody rb)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        var scale = t.LossyScale;
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        Vector3 sum = Vector3.Zero;
        int n = 0;
        foreach (var c in rb.Colliders)
        {
            if (c.IsTrigger) continue;
            sum += c.Center * scale;
            n++;
        }
        if (n > 0) rb.Offset = sum / n;
        foreach (var c in rb.Colliders)
        {
            c.Shape = MakeShape(c, scale, rb.Offset);
            if (rb.Proxy == null) body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        }
        rb.ShapeScale = scale;
        if (rb.Proxy != null) rb.Reach = Reach(rb);
        else SetMass(rb);   // a held body takes its mass when its shapes come back
        PlaceAtTransform(rb);
    }

    static void SetMass(Rigidbody rb) => rb.Body!.SetMassInertia(rb.Mass);

    static int Depth(SceneGraph.Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    void InsertByDepth(Rigidbody rb)
    {
        int i = bodies.Count;
        while (i > 0 && bodies[i - 1].Depth > rb.Depth) i--;
        bodies.Insert(i, rb);
    }
}
