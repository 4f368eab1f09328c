using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Holdout.Engine.Simulation;

public sealed partial class PhysicsWorld
{
    readonly List<HitProxy> proxies = new();
    readonly List<Rigidbody> scratchBodies = new();
    readonly List<Rigidbody> waking = new();

    /// <summary>Hit proxies enabled in this world (tests, diagnostics).</summary>
    public int ProxyCount => proxies.Count;

    /// <summary>Shapes in the simulation's tree (tests, diagnostics): held bones are not among them.</summary>
    public int TreeProxyCount => Jitter.DynamicTree.Proxies.Count;

    internal void AddProxy(HitProxy p)
    {
        if (disposed || p.Index >= 0) return;
        p.Index = proxies.Count;
        proxies.Add(p);
        scratchBodies.Clear();
        p.GameObject.GetComponentsInChildren(scratchBodies);
        for (int i = 0; i < scratchBodies.Count; i++)
        {
            var rb = scratchBodies[i];
            if (rb.Body != null && rb.IsKinematic && rb.Proxy == null) Hold(rb, p);
        }
        scratchBodies.Clear();
    }

    internal void RemoveProxy(HitProxy p)
    {
        if (p.Index < 0) return;
        // A figure switched off (into the pool) has its bodies switched off next: they leave held, their
        // shapes never going back into the tree only to come out again.
        bool goingOff = !p.GameObject.ActiveInHierarchy;
        for (int i = p.Bodies.Count - 1; i >= 0; i--)
        {
            if (goingOff) Unlist(p.Bodies[i]);
            else Release(p.Bodies[i]);
        }
        p.Bodies.Clear();
        int last = proxies.Count - 1;
        if (p.Index <= last && proxies[p.Index] == p)
        {
            proxies[p.Index] = proxies[last];
            proxies[p.Index].Index = p.Index;
            proxies.RemoveAt(last);
        }
        p.Index = -1;
        p.HasBox = false;
    }

    /// <summary>The nearest enabled proxy at or above the body's object; none when no proxy is enabled at all.</summary>
    HitProxy? ProxyOver(Rigidbody rb)
    {
        if (proxies.Count == 0) return null;
        for (var t = rb.Transform; t != null; t = t.Parent)
        {
            var p = t.GameObject.GetComponent<HitProxy>();
            if (p != null && p.Index >= 0) return p;
        }
        return null;
    }

    /// <summary>Holds a kinematic body under an enabled proxy: its shapes leave the tree, its pose is only watched.</summary>
    void TryHold(Rigidbody rb)
    {
        if (rb.Proxy == null && rb.Body != null && rb.IsKinematic && ProxyOver(rb) is { } p) Hold(rb, p);
    }

    void Hold(Rigidbody rb, HitProxy p)
    {
        var body = rb.Body!;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var s = rb.Colliders[i].Shape;
            if (s != null && s.RigidBody == body) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        rb.Proxy = p;
        rb.ProxyIndex = p.Bodies.Count;
        p.Bodies.Add(rb);
        rb.HeldAt = rb.HeldFrom = rb.Transform.Position;
        rb.SyncedVersion = rb.Transform.Version;
        rb.HeldDt = 0f;
        rb.Reach = Reach(rb);
    }

    /// <summary>Takes the body off its proxy's list; its shapes stay out of the world.</summary>
    static void Unlist(Rigidbody rb)
    {
        var p = rb.Proxy;
        if (p == null) return;
        int i = rb.ProxyIndex, last = p.Bodies.Count - 1;
        if (i >= 0 && i <= last && p.Bodies[i] == rb)
        {
            p.Bodies[i] = p.Bodies[last];
            p.Bodies[i].ProxyIndex = i;
            p.Bodies.RemoveAt(last);
        }
        rb.Proxy = null;
        rb.ProxyIndex = -1;
    }

    /// <summary>The speed the held bone moved with in the last step (a ragdoll falls on with it).</summary>
    internal static Vector3 HeldVelocity(Rigidbody rb) => rb.HeldDt > 0f ? (rb.HeldAt - rb.HeldFrom) / rb.HeldDt : Vector3.Zero;

    /// <summary>
    /// Gives a held body its shapes back at its transform's pose. Placed first, while it has no shapes, so the
    /// tree takes each shape in once, where it belongs, and pairs it as the body's motion type now says.
    /// </summary>
    void Release(Rigidbody rb)
    {
        Unlist(rb);
        var body = rb.Body;
        if (body == null) return;
        var v = HeldVelocity(rb);
        if (rb.Transform.LossyScale != rb.ShapeScale) RebuildBody(rb);
        else
        {
            PlaceAtTransform(rb);
            for (int k = 0; k < rb.Colliders.Count; k++)
            {
                var s = rb.Colliders[k].Shape;
                if (s != null && s.RigidBody == null) body.AddShape(s, MassInertiaUpdateMode.Preserve);
            }
            SetMass(rb);   // held, it had no shapes to take its inertia from
        }
        body.Velocity = v;
        body.AngularVelocity = JVector.Zero;
    }

    /// <summary>How far the body's colliders reach from its object's origin, in any pose.</summary>
    static float Reach(Rigidbody rb)
    {
        float reach = 0f;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var s = rb.Colliders[i].Shape;
            if (s == null) continue;
            s.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            Vector3 lo = box.Min, hi = box.Max;
            reach = MathF.Max(reach, Vector3.Max(Vector3.Abs(lo), Vector3.Abs(hi)).Length());
        }
        return reach + rb.Offset.Length();
    }

    /// <summary>After the step's bodies are prepared: each held bone's pose is noted and its proxy's box refitted.</summary>
    void WatchHeld(Rigidbody rb, float total)
    {
        var t = rb.Transform;
        rb.HeldFrom = rb.HeldAt;
        rb.HeldDt = total;
        if (t.Version == rb.SyncedVersion) return;
        var at = t.Position;
        // A jump (a spawn placing the figure) is no speed to fall with, as for a driven kinematic body.
        if ((at - rb.HeldAt).LengthSquared() > TeleportDistance * TeleportDistance) rb.HeldFrom = at;
        rb.HeldAt = at;
        rb.SyncedVersion = t.Version;
    }

    void ClearWaking()
    {
        for (int i = 0; i < waking.Count; i++) waking[i].Waking = false;
        waking.Clear();
    }

    void RefitProxies()
    {
        for (int i = 0; i < proxies.Count; i++) Refit(proxies[i]);
    }

    static void Refit(HitProxy p)
    {
        var bodies = p.Bodies;
        if (bodies.Count == 0) { p.HasBox = false; return; }
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int k = 0; k < bodies.Count; k++)
        {
            var r = new Vector3(bodies[k].Reach);
            var at = bodies[k].HeldAt;
            min = Vector3.Min(min, at - r);
            max = Vector3.Max(max, at + r);
        }
        p.Min = min;
        p.Max = max;
        p.HasBox = true;
    }

    // ---- queries over held colliders ---------------------------------------------------------

    /// <summary>
    /// The nearest held collider on the query's ray nearer than <paramref name="limit"/>, into <paramref name="hit"/>;
    /// with <see cref="collect"/> set, every one of them goes there instead.
    /// </summary>
    bool RayHeld(float limit, ref RaycastHit hit)
    {
        bool found = false;
        for (int i = 0; i < proxies.Count; i++)
        {
            var p = proxies[i];
            if (!p.HasBox) continue;
            if (!RayEntersBox(p.Min, p.Max, limit)) continue;
            var bodies = p.Bodies;
            for (int k = 0; k < bodies.Count; k++)
                if (RayBody(bodies[k], ref limit, ref hit)) found = true;
        }
        return found;
    }

    bool RayBody(Rigidbody rb, ref float limit, ref RaycastHit hit)
    {
        var t = rb.Transform;
        var at = t.Position;
        // The bone's reach as a sphere first: most bones of a proxy the ray enters are missed by a distance.
        var rel = at - queryOrigin;
        float along = Vector3.Dot(rel, queryDir);
        if ((rel - queryDir * along).LengthSquared() > rb.Reach * rb.Reach || along + rb.Reach < 0f || along - rb.Reach > limit) return false;
        if (t.LossyScale != rb.ShapeScale) RebuildBody(rb);
        var rot = t.Rotation;
        var inv = Quaternion.Conjugate(rot);
        var bodyPos = at + Vector3.Transform(rb.Offset, rot);
        JVector o = Vector3.Transform(queryOrigin - bodyPos, inv);
        JVector d = Vector3.Transform(queryDir, inv);
        bool found = false;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            var s = c.Shape;
            if (s == null || s.RigidBody != null || (queryMask & (1 << c.GameObject.Layer)) == 0 || (!queryTriggers && c.IsTrigger)) continue;
            if (!s.LocalRayCast(o, d, out var n, out float lambda)) continue;
            if (lambda <= 0f && n == JVector.Zero) continue;   // a ray that starts inside a collider does not hit it
            if (!(lambda < limit) || !(lambda < queryMax)) continue;
            var h = new RaycastHit { Collider = c, Distance = lambda, Point = queryOrigin + queryDir * lambda, Normal = Vector3.Transform(n, rot) };
            if (collect != null) { collect.Add(h); continue; }
            hit = h;
            limit = lambda;
            found = true;
        }
        return found;
    }

    bool RayEntersBox(Vector3 min, Vector3 max, float limit)
    {
        float enter = 0f, exit = limit;
        for (int a = 0; a < 3; a++)
        {
            float o = queryOrigin[a], d = queryDir[a], lo = min[a], hi = max[a];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }

    /// <summary>Held colliders whose volume touches the sphere, added to <paramref name="results"/>.</summary>
    void OverlapHeld(Vector3 center, float radius, List<Collider> results, int layerMask, bool queryTriggers)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector pa = center;
        var ia = JQuaternion.Identity;
        for (int i = 0; i < proxies.Count; i++)
        {
            var p = proxies[i];
            if (!p.HasBox) continue;
            var lo = p.Min - new Vector3(radius);
            var hi = p.Max + new Vector3(radius);
            if (center.X < lo.X || center.Y < lo.Y || center.Z < lo.Z || center.X > hi.X || center.Y > hi.Y || center.Z > hi.Z) continue;
            for (int k = 0; k < p.Bodies.Count; k++)
            {
                var rb = p.Bodies[k];
                var t = rb.Transform;
                if ((t.Position - center).Length() > rb.Reach + radius) continue;
                if (t.LossyScale != rb.ShapeScale) RebuildBody(rb);
                JQuaternion rot = t.Rotation;
                JVector pos = t.Position + Vector3.Transform(rb.Offset, t.Rotation);
                for (int c = 0; c < rb.Colliders.Count; c++)
                {
                    var col = rb.Colliders[c];
                    if (col.Shape == null || col.Shape.RigidBody != null) continue;
                    if ((layerMask & (1 << col.GameObject.Layer)) == 0 || (!queryTriggers && col.IsTrigger)) continue;
                    if (NarrowPhase.Overlap(sphere, col.Shape, ia, rot, pa, pos)) results.Add(col);
                }
            }
        }
    }
}
