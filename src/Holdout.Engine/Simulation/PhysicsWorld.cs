using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Holdout.Engine.Simulation;

/// <summary>
/// The world's physics (Jitter2 underneath), stepped once per game frame after animation. The frame's scaled
/// time is simulated in equal steps of at most <see cref="MaxStepSeconds"/>, so slow motion slows physics too;
/// a frame shorter than <see cref="MinStepSeconds"/> (a near-paused clock) is carried over to the next one.
/// Kinematic bodies are driven to their transforms before the step, dynamic bodies write their pose back after.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem, IDisposable
{
    /// <summary>Kinematic bodies that jump further than this in one frame are placed, not swept.</summary>
    public const float TeleportDistance = 2f;

    internal readonly JWorld Jitter;
    readonly CollisionFilter filter;
    readonly uint[] layerMasks = new uint[32];
    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> staticColliders = new();
    readonly List<Rigidbody> forced = new();
    float carried;
    bool disposed;

    /// <summary>
    /// Two solver passes per step: with one, a blast that throws a ragdoll by its hips bends its knees 30° the wrong
    /// way before the limits catch up; with two, they stay within a few degrees.
    /// </summary>
    public const int DefaultSubsteps = 2;

    /// <summary>
    /// Solver and relaxation passes per sub-step (Jitter's default is 6 and 4). With two sub-steps, four and two
    /// hold the same joint limits and corpse poses, and a pile of thirty ragdolls steps in two thirds of the time.
    /// </summary>
    public static readonly (int Solver, int Relaxation) DefaultSolverIterations = (4, 2);

    public PhysicsWorld()
    {
        Jitter = new JWorld { SubstepCount = DefaultSubsteps, SolverIterations = DefaultSolverIterations };
        Array.Fill(layerMasks, uint.MaxValue);
        filter = new CollisionFilter(this);
        Jitter.BroadPhaseFilter = filter;
        Jitter.DynamicTree.Filter = CollisionFilter.TreePair;
    }

    public FramePhase Phase => FramePhase.Physics;

    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set => Jitter.Gravity = value;
    }

    /// <summary>Longest single simulation step; a longer frame is split into equal steps.</summary>
    public float MaxStepSeconds { get; set; } = Clock.FrameSeconds;

    /// <summary>Shortest step worth simulating; shorter frames accumulate.</summary>
    public float MinStepSeconds { get; set; } = 1e-4f;

    /// <summary>Jitter's own sub-steps inside each step (solver stability for stacks and ragdolls).</summary>
    public int SolverSubsteps
    {
        get => Jitter.SubstepCount;
        set => Jitter.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Jitter's own worker threads for the step (its filters then run on them too).</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Simulation steps taken so far (diagnostics, tests).</summary>
    public int StepCount { get; private set; }

    public int BodyCount => bodies.Count;

    /// <summary>Shape pairs the broadphase keeps for the narrow phase to test (diagnostics, tests).</summary>
    public int PotentialPairCount => Jitter.DynamicTree.HashSetInfo.Count;
    public int StaticColliderCount => staticColliders.Count;

    // ---- layer collision matrix ----------------------------------------------------

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31) throw new ArgumentOutOfRangeException(nameof(layerA), "Layers are 0..31.");
        if (ignore)
        {
            layerMasks[layerA] &= ~(1u << layerB);
            layerMasks[layerB] &= ~(1u << layerA);
        }
        else
        {
            layerMasks[layerA] |= 1u << layerB;
            layerMasks[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    internal bool LayersCollide(int a, int b) => (uint)a < 32 && (uint)b < 32 && (layerMasks[a] & (1u << b)) != 0;

    // ---- ground -------------------------------------------------------------------------

    /// <summary>A static ground whose top face is the plane y = <paramref name="height"/> (a wide, thick box).</summary>
    public BoxCollider CreateGroundPlane(float height = 0f, float extent = 2000f, int layer = LayerMask.Default)
    {
        var go = new GameObject("Ground") { Layer = layer };
        go.Transform.Position = new Vector3(0f, height - 0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(extent, 1f, extent);
        return box;
    }

    // ---- the frame -----------------------------------------------------------------------

    public void Tick(World world)
    {
        if (disposed) return;
        SyncStaticColliders();
        float dt = world.Clock.DeltaTime;
        if (!(dt > 0f)) return;
        carried += dt;
        if (carried < MinStepSeconds)
        {
            PlaceKinematicBodies();
            return;
        }
        float total = carried;
        carried = 0f;
        int steps = Math.Max(1, (int)MathF.Ceiling(total / MaxStepSeconds - 1e-3f));
        float h = total / steps;
        PrepareBodies(total, h);
        if (proxies.Count > 0) RefitProxies();
        for (int i = 0; i < steps; i++)
        {
            ApplyQueuedForces(h);
            Jitter.Step(h, multiThread: MultiThreaded);
        }
        ClearQueuedForces();
        if (waking.Count > 0) ClearWaking();
        WriteBack();
        SettleRagdolls(total);
        StepCount += steps;
    }

    void SyncStaticColliders()
    {
        for (int i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            if (t.LossyScale != c.SyncedScale)
            {
                RebuildStatic(c);
                continue;
            }
            var body = c.StaticBody!;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            c.SyncedVersion = t.Version;
        }
    }

    void PrepareBodies(float total, float h)
    {
        float inv = 1f / total;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                if (rb.Proxy != null)
                {
                    WatchHeld(rb, total);
                    continue;
                }
                if (t.Version == rb.SyncedVersion)
                {
                    if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero)
                    {
                        body.Velocity = JVector.Zero;
                        body.AngularVelocity = JVector.Zero;
                    }
                    continue;
                }
                DriveKinematic(rb, body, t, inv);
                continue;
            }
            if (t.Version != rb.SyncedVersion) PlaceAtTransform(rb);   // moved by game code: teleport
            if (rb.DampingDt != h)
            {
                body.Damping = rb.SettleDamping
                    ? (Damping(MathF.Max(rb.Drag, SettleDrag), h), Damping(MathF.Max(rb.AngularDrag, SettleAngularDrag), h))
                    : (Damping(rb.Drag, h), Damping(rb.AngularDrag, h));
                rb.DampingDt = h;
            }
        }
    }

    static float Damping(float perSecond, float h) => Math.Clamp(1f - MathF.Exp(-perSecond * h), 0f, 1f);

    static void DriveKinematic(Rigidbody rb, RigidBody body, Transform t, float invTotal)
    {
        var rot = t.Rotation;
        var pos = t.Position + Vector3.Transform(rb.Offset, rot);
        var delta = pos - (Vector3)body.Position;
        rb.SyncedVersion = t.Version;
        if (delta.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            body.Data.Orientation = rot;
            body.Position = pos;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        body.Velocity = delta * invTotal;
        var dq = rot * Quaternion.Conjugate((Quaternion)body.Orientation);
        if (dq.W < 0f) dq = -dq;   // the short way round
        float s = MathF.Sqrt(MathF.Max(0f, 1f - dq.W * dq.W));
        if (s < 1e-6f) { body.AngularVelocity = JVector.Zero; return; }
        float angle = 2f * MathF.Atan2(s, dq.W);
        body.AngularVelocity = new Vector3(dq.X, dq.Y, dq.Z) * (angle / s * invTotal);
    }

    /// <summary>Puts the body exactly at its transform's pose (keeps its velocity).</summary>
    internal static void PlaceAtTransform(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = rb.Body!;
        var rot = t.Rotation;
        // The orientation goes in quietly and the position setter then moves the body once: each setter
        // re-inserts the body's shapes into the broadphase tree, and a ragdoll switches fifteen bodies at once.
        body.Data.Orientation = rot;
        body.Position = t.Position + Vector3.Transform(rb.Offset, rot);
        rb.SyncedVersion = t.Version;
    }

    void PlaceKinematicBodies()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.IsKinematic || rb.Proxy != null || rb.Transform.Version == rb.SyncedVersion) continue;
            PlaceAtTransform(rb);
            rb.Body!.Velocity = JVector.Zero;
            rb.Body.AngularVelocity = JVector.Zero;
        }
    }

    internal void QueueForce(Rigidbody rb) => forced.Add(rb);

    /// <summary>A frame's force acts over every step of the frame, as an impulse per step (Jitter's own forces lag a step).</summary>
    void ApplyQueuedForces(float h)
    {
        for (int i = 0; i < forced.Count; i++)
        {
            var rb = forced[i];
            if (rb.Body == null || rb.IsKinematic) continue;
            JVector j = rb.PendingForce * h;
            rb.Body.ApplyImpulse(j);
        }
    }

    void ClearQueuedForces()
    {
        for (int i = 0; i < forced.Count; i++)
        {
            forced[i].PendingForce = Vector3.Zero;
            forced[i].HasPendingForce = false;
        }
        forced.Clear();
    }

    /// <summary>Dynamic bodies write their poses back, parents before children so each world pose sticks.</summary>
    void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsKinematic) continue;
            var body = rb.Body!;
            var t = rb.Transform;
            // A sleeping body is still written when a parent's write just moved its transform.
            if (!body.IsActive && t.Version == rb.SyncedVersion) continue;
            Quaternion rot = body.Orientation;
            Vector3 pos = body.Position;
            t.Rotation = rot;
            t.Position = pos - Vector3.Transform(rb.Offset, rot);
            rb.SyncedVersion = t.Version;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Jitter.Dispose();
    }
}
