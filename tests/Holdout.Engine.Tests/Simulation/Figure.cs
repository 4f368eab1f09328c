/*
 * Builds a small jointed walker for the physics tests: Build makes the bones through Bone, Ball
 * and Limb, each of which adds a collider and a body, then joins each body to that of its parent
 * bone. The figure starts out animated, and tests pose it with Swing or move its Root until they
 * hand Bodies to the ragdoll builder.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Simulation;

/// <summary>A seven-bone test figure (hip, spine, head, two legs of two parts) wired with the ragdoll builder.</summary>
sealed class Figure
{
    public GameObject Root = null!;
    /// <summary>
    /// Filled in the order of building: 0 hip, 1 spine, 2 head, 3 and 4 left leg, 5 and 6 right
    /// leg. Build picks joint partners by these indices and tests take 0 for the hip, so a new bone
    /// in between shifts them.
    /// </summary>
    public readonly List<Rigidbody> Bodies = new();
    /// <summary>
    /// One entry for each joint; the hip has none, as its parent Root carries no body.
    /// </summary>
    readonly List<(Transform bone, Transform parent, Vector3 pivot)> links = new();
    Transform leftUp = null!, rightUp = null!;

    /// <summary>
    /// Needs a current world, so a host must be open; at is where the root, at foot level, is
    /// placed.
    /// </summary>
    public static Figure Build(Vector3 at)
    {
        var f = new Figure();
        var world = World.Current;
        // The batch holds Awake back until bones, colliders, bodies and joints are all in place.
        using (world.BeginBatch())
        {
            f.Root = new GameObject("Walker");
            f.Root.Transform.Position = at;
            // Offsets add up along the chain: hip 1.0, spine from 1.1 to 1.6, head from 1.6 to
            // 1.84, thighs from 0.9 down to 0.48, lower legs on to 0.06. The heights aimed at in
            // the hit tests rest on these numbers.
            var hip = f.Bone("Hip", f.Root.Transform, new Vector3(0, 1f, 0), new Vector3(0.36f, 0.2f, 0.2f), Vector3.Zero, 10f);
            var spine = f.Bone("Spine", hip, new Vector3(0, 0.1f, 0), new Vector3(0.36f, 0.5f, 0.2f), new Vector3(0, 0.25f, 0), 15f);
            var head = f.Ball("YL_Head", spine, new Vector3(0, 0.5f, 0), 0.12f, 4f);
            f.leftUp = f.Limb("LeftUpLeg", hip, new Vector3(-0.1f, -0.1f, 0), 6f);
            var leftLow = f.Limb("LeftLeg", f.leftUp, new Vector3(0, -0.42f, 0), 4f);
            f.rightUp = f.Limb("RightUpLeg", hip, new Vector3(0.1f, -0.1f, 0), 6f);
            var rightLow = f.Limb("RightLeg", f.rightUp, new Vector3(0, -0.42f, 0), 4f);

            var b = f.Bodies;
            // The axis follows the bone away from its joint: up for spine and head, down for the
            // thighs.
            RagdollBuilder.Ball(spine, b[0], Vector3.UnitY, 30f, -20f, 20f);
            RagdollBuilder.Ball(head, b[1], Vector3.UnitY, 40f, -45f, 45f);
            RagdollBuilder.Ball(f.leftUp, b[0], -Vector3.UnitY, 60f, -20f, 20f);
            // The knee turns about X alone, the same axis Swing uses for the thighs.
            RagdollBuilder.Hinge(leftLow, b[3], Vector3.UnitX, 0f, 120f);
            RagdollBuilder.Ball(f.rightUp, b[0], -Vector3.UnitY, 60f, -20f, 20f);
            RagdollBuilder.Hinge(rightLow, b[5], Vector3.UnitX, 0f, 120f);
            f.links.Add((spine, hip, Vector3.Zero));
            f.links.Add((head, spine, Vector3.Zero));
            f.links.Add((f.leftUp, hip, Vector3.Zero));
            f.links.Add((leftLow, f.leftUp, Vector3.Zero));
            f.links.Add((f.rightUp, hip, Vector3.Zero));
            f.links.Add((rightLow, f.rightUp, Vector3.Zero));
        }
        return f;
    }

    /// <summary>
    /// The bone's origin is its joint, and center shifts the box away from it: the spine is 0.5
    /// high with its centre 0.25 up, so it stands on its joint.
    /// </summary>
    Transform Bone(string name, Transform parent, Vector3 local, Vector3 size, Vector3 center, float mass)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        Bodies.Add(RagdollBuilder.Body(go.Transform, mass));
        return go.Transform;
    }

    Transform Ball(string name, Transform parent, Vector3 local, float radius, float mass)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        // Raised by its radius, the ball rests on its joint instead of surrounding it.
        s.Center = new Vector3(0, radius, 0);
        Bodies.Add(RagdollBuilder.Body(go.Transform, mass));
        return go.Transform;
    }

    Transform Limb(string name, Transform parent, Vector3 local, float mass)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = 0.07f;
        c.Height = 0.42f;
        // Half the height down, so the joint is at the upper end and the next limb, offset by
        // −0.42, starts at the lower end.
        c.Center = new Vector3(0, -0.21f, 0);
        Bodies.Add(RagdollBuilder.Body(go.Transform, mass));
        return go.Transform;
    }

    /// <summary>Swings the legs like a walk cycle (what the animation would do to the bones).</summary>
    public void Swing(float radians)
    {
        // The thighs get opposite angles and the lower legs follow as children. A positive angle
        // moves the left leg towards −Z and the right one towards +Z.
        leftUp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
        rightUp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -radians);
    }

    /// <summary>Largest distance between a bone's pivot and the same point carried by its parent's body.</summary>
    public float WorstGap()
    {
        float worst = 0f;
        foreach (var (bone, parent, _) in links)
        {
            // The pivot as seen by the parent: the child's rest offset in the parent's frame.
            var restLocal = bone.LocalPosition;
            var fromParent = parent.TransformPoint(restLocal);
            worst = MathF.Max(worst, Vector3.Distance(fromParent, bone.Position));
        }
        return worst;
    }

    public bool JointsIntact(float tol) => WorstGap() < tol;
}
