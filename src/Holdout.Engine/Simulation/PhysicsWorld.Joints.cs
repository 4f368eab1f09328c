/*
 * Keeps the enabled joints in a list and makes each one's constraints once the bodies it needs
 * exist. AddJoint tries at once, and AddRigidbody tries the waiting ones again through
 * BuildPendingJoints. When a body leaves, its joints are unbuilt but stay listed, ready for its
 * return.
 */
namespace Holdout.Engine.Simulation;

public sealed partial class PhysicsWorld
{
    readonly List<Joint> joints = new();
    int pendingJoints;

    internal void AddJoint(Joint j)
    {
        if (disposed || joints.Contains(j)) return;
        joints.Add(j);
        pendingJoints++;
        TryBuild(j);
    }

    internal void RemoveJoint(Joint j)
    {
        if (disposed) return;
        int i = joints.IndexOf(j);
        if (i < 0) return;
        if (j.IsBuilt) Unbuild(j);
        else pendingJoints--;
        joints.RemoveAt(i);
    }

    /// <summary>Joints wait until both of their bodies exist (components enable in any order).</summary>
    void BuildPendingJoints()
    {
        if (pendingJoints == 0) return;
        for (int i = 0; i < joints.Count; i++)
            if (!joints[i].IsBuilt) TryBuild(joints[i]);
    }

    void TryBuild(Joint j)
    {
        var self = j.GetComponent<Rigidbody>();
        if (self?.Body == null) return;
        var other = j.ConnectedBody;
        // A joint connected to its own body is never built; one with no connected body goes on and
        // is tied to the simulation's NullBody.
        if (other != null && (other.Body == null || other == self)) return;
        // Both bodies must sit at their transforms: that pose becomes the joint's rest pose.
        PlaceAtTransform(self);
        if (other != null) PlaceAtTransform(other);
        var anchor = j.Transform.TransformPoint(j.Anchor);
        try
        {
            j.Build(Jitter, other?.Body ?? Jitter.NullBody, self.Body, anchor);
        }
        catch (Exception e)
        {
            // Build may fail partway, so whatever it stored is removed. The joint stays listed and
            // unbuilt, and the next body added tries it again.
            j.Unbuild();
            Log.Error($"Joint {j}: {e.Message}");
            return;
        }
        j.BuiltSelf = self;
        // Kept apart from ConnectedBody because that setter changes its value before Rebuild takes
        // the old constraints down.
        j.BuiltConnected = other;
        j.BuiltAnchor = anchor;
        pendingJoints--;
        if (other != null && !j.EnableCollision)
        {
            filter.Ignore(self.Body, other.Body!);
            j.IgnoringPair = true;
        }
    }

    void Unbuild(Joint j)
    {
        // Goes by IgnoringPair, since EnableCollision may already hold its new value. Both bodies
        // must still be set here, which is why RemoveRigidbody unbuilds joints before it clears
        // Body.
        if (j.IgnoringPair && j.BuiltSelf?.Body != null && j.BuiltConnected?.Body != null)
            filter.Unignore(j.BuiltSelf.Body, j.BuiltConnected.Body);
        j.IgnoringPair = false;
        j.Unbuild();
        j.BuiltSelf = null;
        j.BuiltConnected = null;
        pendingJoints++;
    }

    /// <summary>Takes down the joints that hold <paramref name="rb"/> before its body leaves; they wait to be rebuilt.</summary>
    void UnbuildJointsOf(Rigidbody rb)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (j.IsBuilt && (j.BuiltSelf == rb || j.BuiltConnected == rb)) Unbuild(j);
        }
    }
}
