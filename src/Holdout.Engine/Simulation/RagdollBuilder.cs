using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Simulation;

/// <summary>
/// Wires the bones of a figure into a ragdoll: a kinematic body per bone (driven by the animation) and a
/// joint to its parent bone's body, made at the bind pose. Turning the ragdoll on makes every body dynamic.
/// </summary>
public static class RagdollBuilder
{
    /// <summary>Limb bodies lose speed faster than loose props, so a falling figure settles instead of flailing.</summary>
    public const float LimbDrag = 0.2f, LimbAngularDrag = 2f;

    /// <summary>The bone's rigid body (added, kinematic, when it has none).</summary>
    public static Rigidbody Body(Transform bone, float mass)
    {
        var rb = bone.GameObject.GetComponent<Rigidbody>();
        if (rb == null)
        {
            rb = bone.GameObject.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            rb.Drag = LimbDrag;
            rb.AngularDrag = LimbAngularDrag;
        }
        rb.Mass = mass;
        return rb;
    }

    /// <summary>A ball socket at the bone's pivot: swings up to <paramref name="swing"/> degrees off <paramref name="twistAxis"/> (local), twists between the limits.</summary>
    public static CharacterJoint Ball(Transform bone, Rigidbody parent, Vector3 twistAxis, float swing, float lowTwist, float highTwist)
    {
        var j = bone.GameObject.AddComponent<CharacterJoint>();
        j.TwistAxis = twistAxis;
        j.SwingLimit = swing;
        j.LowTwistLimit = lowTwist;
        j.HighTwistLimit = highTwist;
        j.ConnectedBody = parent;
        return j;
    }

    /// <summary>A hinge at the bone's pivot about <paramref name="axis"/> (local), bending between the limits in degrees.</summary>
    public static HingeJoint Hinge(Transform bone, Rigidbody parent, Vector3 axis, float min, float max)
    {
        var j = bone.GameObject.AddComponent<HingeJoint>();
        j.Axis = axis;
        j.UseLimits = true;
        j.MinLimit = min;
        j.MaxLimit = max;
        j.ConnectedBody = parent;
        return j;
    }

    static int lastGroup;

    /// <summary>
    /// Puts the bodies in a fresh collision group so the figure's own parts never push each other apart.
    /// Low-poly bones overlap at the bind pose (head into chest, shoulders into neck); left colliding, those
    /// pairs fight the joints and the ragdoll never comes to rest.
    /// </summary>
    public static int IgnoreSelfCollision(IReadOnlyList<Rigidbody> bodies)
    {
        int group = Interlocked.Increment(ref lastGroup);
        for (int i = 0; i < bodies.Count; i++) bodies[i].CollisionGroup = group;
        return group;
    }

    /// <summary>
    /// Dynamic (falls as a jointed body) when <paramref name="ragdoll"/>, else kinematic (follows the bones).
    /// A falling ragdoll joins its world's ragdolls, which are settled the oldest first past
    /// <see cref="PhysicsWorld.MaxMovingRagdolls"/>; pass the same list to turn it off again.
    /// </summary>
    public static void SetRagdoll(IReadOnlyList<Rigidbody> bodies, bool ragdoll)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].IsKinematic = !ragdoll;
        PhysicsWorld? physics = null;
        for (int i = 0; i < bodies.Count && physics == null; i++) physics = bodies[i].Physics;
        if (physics == null) return;
        if (ragdoll) physics.AddRagdoll(bodies);
        else physics.RemoveRagdoll(bodies);
    }
}
