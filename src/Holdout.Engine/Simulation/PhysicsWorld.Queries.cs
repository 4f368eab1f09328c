using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Holdout.Engine.Simulation;

public sealed partial class PhysicsWorld
{
    // Query state read by the cached filter delegates (queries run on the main thread, one at a time).
    int queryMask;
    bool queryTriggers;
    float queryMax;
    List<RaycastHit>? collect;
    Vector3 queryOrigin, queryDir;
    readonly List<RaycastHit> allHits = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    DynamicTree.RayCastFilterPre? pre;
    DynamicTree.RayCastFilterPost? post;

    DynamicTree.RayCastFilterPre Pre => pre ??= p =>
        p is ColliderShape s && (queryMask & (1 << s.Collider.GameObject.Layer)) != 0 && (queryTriggers || !s.Collider.IsTrigger);

    DynamicTree.RayCastFilterPost Post => post ??= r =>
    {
        // A ray that starts inside a collider does not hit it.
        if (r.Lambda <= 0f && r.Normal == JVector.Zero) return false;
        if (collect == null) return true;
        if (r.Lambda < queryMax && r.Entity is ColliderShape cs) collect.Add(MakeHit(cs, r.Normal, r.Lambda));
        return false;
    };

    RaycastHit MakeHit(ColliderShape s, JVector normal, float lambda) => new()
    {
        Collider = s.Collider,
        Distance = lambda,
        Point = queryOrigin + queryDir * lambda,
        Normal = normal,
    };

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> whose layer is in <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool queryTriggers = false)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layerMask, queryTriggers)) return false;
        collect = null;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.RayCast(origin, queryDir, Pre, Post, out var proxy, out var normal, out float lambda)
            : Jitter.DynamicTree.RayCast(origin, queryDir, maxDistance, Pre, Post, out proxy, out normal, out lambda);
        if (found && proxy is ColliderShape s) hit = MakeHit(s, normal, lambda);
        else found = false;
        // Held bones nearer than what the tree met (or anywhere in range when it met nothing).
        if (proxies.Count > 0 && RayHeld(found ? lambda : maxDistance, ref hit)) found = true;
        return found;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool queryTriggers = false)
    {
        results.Clear();
        if (!BeginRay(origin, direction, maxDistance, layerMask, queryTriggers)) return 0;
        collect = results;
        try
        {
            // The post filter keeps every exact hit and rejects it, so the cast walks on to the next one.
            Jitter.DynamicTree.RayCast(origin, queryDir, Pre, Post, out _, out _, out _);
            RaycastHit none = default;
            if (proxies.Count > 0) RayHeld(maxDistance, ref none);
        }
        finally { collect = null; }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool queryTriggers = false)
    {
        RaycastAll(origin, direction, allHits, maxDistance, layerMask, queryTriggers);
        return allHits.ToArray();
    }

    bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers)
    {
        if (disposed || !(maxDistance > 0f)) return false;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        queryOrigin = origin;
        queryDir = direction / len;
        queryMask = layerMask;
        queryTriggers = triggers;
        queryMax = maxDistance;
        return true;
    }

    /// <summary>Colliders whose volume touches the sphere, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers, bool queryTriggers = false)
    {
        results.Clear();
        if (disposed || !(radius > 0f)) return 0;
        candidates.Clear();
        var r = new Vector3(radius);
        var box = new JBoundingBox(center - r, center + r);
        Jitter.DynamicTree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector pa = center;
        var ia = JQuaternion.Identity;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape s || s.RigidBody == null) continue;
            var c = s.Collider;
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (!queryTriggers && c.IsTrigger)) continue;
            var body = s.RigidBody;
            JQuaternion ob = body.Orientation;
            JVector pb = body.Position;
            if (NarrowPhase.Overlap(sphere, s, ia, ob, pa, pb)) results.Add(c);
        }
        candidates.Clear();
        if (proxies.Count > 0) OverlapHeld(center, radius, results, layerMask, queryTriggers);
        return results.Count;
    }
}
