using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Holdout.Engine.Simulation;

/// <summary>
/// Decides which shape pairs may touch: no triggers, at least one dynamic body, layers that collide, and
/// not two bodies told to ignore each other (jointed neighbours) or of one collision group (a ragdoll).
/// </summary>
sealed class CollisionFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    readonly Dictionary<(ulong, ulong), int> ignored = new();

    /// <summary>
    /// The tree's own test, run when a proxy enters or moves in the tree: pairs that can never touch
    /// (two shapes of one body, a trigger, no dynamic body among the two) are never stored. A crowd's
    /// animated bones overlap each other and the ground all the time; stored, those pairs grew with the
    /// square of the crowd and were filtered again every step. A body that turns dynamic is placed at its
    /// pose, which puts its shapes through this test again; what can change without a new shape stays in <see cref="Filter"/>.
    /// </summary>
    public static bool TreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba == null || bb == null || ba == bb) return false;
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        return !a.Collider.IsTrigger && !b.Collider.IsTrigger;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba == null || bb == null) return false;
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        if (!physics.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
        int group = ca.AttachedRigidbody?.CollisionGroup ?? 0;
        if (group != 0 && group == (cb.AttachedRigidbody?.CollisionGroup ?? 0)) return false;
        return ignored.Count == 0 || !ignored.ContainsKey(Key(ba, bb));
    }

    public void Ignore(RigidBody a, RigidBody b)
    {
        var k = Key(a, b);
        ignored[k] = ignored.GetValueOrDefault(k) + 1;
    }

    public void Unignore(RigidBody a, RigidBody b)
    {
        var k = Key(a, b);
        if (!ignored.TryGetValue(k, out int n)) return;
        if (n <= 1) ignored.Remove(k);
        else ignored[k] = n - 1;
    }

    static (ulong, ulong) Key(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
