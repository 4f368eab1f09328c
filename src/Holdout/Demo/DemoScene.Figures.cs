/*
 * Builds three walkers, each a hierarchy of bones with meshes, colliders, rigid bodies and joints.
 * Figure drives the helpers: Bone creates a joint transform, Part hangs a mesh on it, and the
 * three body helpers add a collider before asking RagdollBuilder for the body. Bodies are gathered
 * in the rig's own list, and a joint can be made only once the body it connects to exists.
 * ClickToShoot later finds the ShamblerRig above the collider it hit and calls Fall.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

static partial class DemoScene
{
    /// <summary>
    /// Static, so the three figures share these four materials; changing one at run time changes it
    /// on all of them.
    /// </summary>
    static readonly Material SkinMat = new("Skin", DemoPalette.Skin);
    static readonly Material ShirtMat = new("Shirt", DemoPalette.Shirt);
    static readonly Material TrousersMat = new("Trousers", DemoPalette.Trousers);
    static readonly Material BloodMat = new("Blood", DemoPalette.Blood);

    static void BuildFigures()
    {
        Figure(new Vector3(-1.2f, 0, 8.5f), 170f, 0f);
        Figure(new Vector3(1.6f, 0, 13f), 200f, 1.3f);
        Figure(new Vector3(-0.2f, 0, 18f), 185f, 2.6f);
    }

    /// <summary>
    /// A shambler on a real bone chain (Hip → Spine → Neck → YL_Head, shoulders → arms → forearms, legs),
    /// animated by the shared controller, with a kinematic body per bone that turns into a ragdoll when shot.
    /// </summary>
    static void Figure(Vector3 at, float yaw, float phase)
    {
        var world = World.Current;
        GameObject root;
        // Bones, bodies, joints and animator are created inside one batch, and Play is called
        // after it has closed.
        using (world.BeginBatch())
        {
            root = new GameObject("Shambler");
            root.Transform.LocalPosition = at;
            root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            var rig = root.AddComponent<ShamblerRig>();
            // This is the rig's own list, so each Add below registers a body with the rig. The hip
            // must go in first, because the joints refer to it as b[0].
            var b = rig.Bodies;

            var hip = Bone("Hip", root.Transform, new Vector3(0, 0.95f, 0));
            Part(hip, PrimitiveMeshes.Cube, TrousersMat, Vector3.Zero, new Vector3(0.42f, 0.22f, 0.24f));
            b.Add(BoxBody(hip, new Vector3(0.42f, 0.22f, 0.24f), Vector3.Zero, 12f));
            var legs = new Transform[2];
            // s is the side, -1 for left and 1 for right, and mirrors offsets and angles; k is the
            // matching index, so legs[0] is left and legs[1] is right.
            for (int s = -1, k = 0; s <= 1; s += 2, k++)
            {
                var leg = Bone(s < 0 ? "LeftUpLeg" : "RightUpLeg", hip, new Vector3(s * 0.12f, -0.08f, 0));
                leg.LocalEulerAngles = new Vector3(s * 6f, 0, s * 2f);
                // Mesh scale and collider describe the same shape: Y scale 0.45 is half the height
                // of 0.9, and X scale 0.16 is twice the radius of 0.08. Before the slight tilt the
                // leg ends at 0.95 - 0.08 - 0.42 - 0.45 = 0, which is road level.
                Part(leg, PrimitiveMeshes.Capsule, TrousersMat, new Vector3(0, -0.42f, 0), new Vector3(0.16f, 0.45f, 0.16f));
                b.Add(CapsuleBody(leg, 0.08f, 0.9f, new Vector3(0, -0.42f, 0), 8f));
                legs[k] = leg;
            }
            var spine = Bone("Spine", hip, new Vector3(0, 0.1f, 0));
            Part(spine, PrimitiveMeshes.Cube, ShirtMat, new Vector3(0, 0.28f, 0), new Vector3(0.46f, 0.5f, 0.26f));
            // The torso's surface lies at Z -0.13 and this patch spans -0.145 to -0.125, so it
            // stands out slightly instead of flickering within the same plane.
            Part(spine, PrimitiveMeshes.Cube, BloodMat, new Vector3(0.08f, 0.22f, -0.135f), new Vector3(0.18f, 0.22f, 0.02f));
            var spineBody = BoxBody(spine, new Vector3(0.46f, 0.5f, 0.26f), new Vector3(0, 0.28f, 0), 16f);
            b.Add(spineBody);
            var neck = Bone("Neck", spine, new Vector3(0, 0.55f, 0));
            var head = Bone("YL_Head", neck, new Vector3(0, 0.08f, 0));
            Part(head, PrimitiveMeshes.Sphere, SkinMat, new Vector3(0, 0.13f, 0), new Vector3(0.26f, 0.3f, 0.27f));
            Part(head, PrimitiveMeshes.Cube, BloodMat, new Vector3(0.0f, 0.06f, -0.12f), new Vector3(0.12f, 0.04f, 0.04f));
            var headBody = SphereBody(head, 0.14f, new Vector3(0, 0.13f, 0), 5f);
            b.Add(headBody);
            // The axis follows the way each bone extends: up for spine and head, down for legs and
            // arms.
            RagdollBuilder.Ball(spine, b[0], Vector3.UnitY, 30f, -20f, 20f);
            // The neck has no body of its own, so the head is joined straight to the spine; the
            // arms skip their shoulders in the same way.
            RagdollBuilder.Ball(head, spineBody, Vector3.UnitY, 40f, -45f, 45f);
            RagdollBuilder.Ball(legs[0], b[0], -Vector3.UnitY, 60f, -20f, 20f);
            RagdollBuilder.Ball(legs[1], b[0], -Vector3.UnitY, 60f, -20f, 20f);
            for (int s = -1; s <= 1; s += 2)
            {
                var shoulder = Bone(s < 0 ? "LeftShoulder" : "RightShoulder", spine, new Vector3(s * 0.27f, 0.48f, 0));
                var arm = Bone(s < 0 ? "LeftArm" : "RightArm", shoulder, Vector3.Zero);
                Part(arm, PrimitiveMeshes.Capsule, ShirtMat, new Vector3(0, -0.17f, 0), new Vector3(0.12f, 0.18f, 0.12f));
                var armBody = CapsuleBody(arm, 0.06f, 0.36f, new Vector3(0, -0.17f, 0), 3f);
                b.Add(armBody);
                RagdollBuilder.Ball(arm, spineBody, -Vector3.UnitY, 70f, -30f, 30f);
                var fore = Bone(s < 0 ? "LeftForeArm" : "RightForeArm", arm, new Vector3(0, -0.34f, 0));
                Part(fore, PrimitiveMeshes.Capsule, SkinMat, new Vector3(0, -0.16f, 0), new Vector3(0.1f, 0.17f, 0.1f));
                b.Add(CapsuleBody(fore, 0.05f, 0.34f, new Vector3(0, -0.16f, 0), 2f));
                // The range runs from -120 to 0, so the elbow bends one way and stops when
                // straight.
                RagdollBuilder.Hinge(fore, armBody, Vector3.UnitX, -120f, 0f);
            }
            // Needed because neighbouring shapes overlap at rest: an arm's inner side is at 0.27 -
            // 0.06 = 0.21, inside the torso's half width of 0.23. It comes after the loop so that
            // the list holds all nine bodies.
            RagdollBuilder.IgnoreSelfCollision(b);
            rig.Animator = root.AddComponent<Animator>();
            rig.Animator.Controller = ShamblerAnimation.Controller.Value;
        }
        // Turns a phase in radians into a fraction of the cycle, so that the walkers are out of
        // step: 1.3 gives about 0.21 and 2.6 about 0.41.
        root.GetComponent<ShamblerRig>()!.Animator!.Play(ShamblerAnimation.Shamble, 0, phase / MathF.Tau);
    }

    static Rigidbody BoxBody(Transform bone, Vector3 size, Vector3 center, float mass)
    {
        var c = bone.GameObject.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        return RagdollBuilder.Body(bone, mass);
    }

    static Rigidbody CapsuleBody(Transform bone, float radius, float height, Vector3 center, float mass)
    {
        var c = bone.GameObject.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Center = center;
        return RagdollBuilder.Body(bone, mass);
    }

    static Rigidbody SphereBody(Transform bone, float radius, Vector3 center, float mass)
    {
        var c = bone.GameObject.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.Center = center;
        return RagdollBuilder.Body(bone, mass);
    }

    static Transform Bone(string name, Transform parent, Vector3 localPos)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPos;
        return go.Transform;
    }

    /// <summary>
    /// The mesh gets its own child object so that its scale stays off the bone, where it would also
    /// stretch the collider and the bones below.
    /// </summary>
    static void Part(Transform bone, Mesh mesh, Material mat, Vector3 offset, Vector3 scale)
    {
        var go = new GameObject(bone.Name + " mesh", bone);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalScale = scale;
        MeshRenderer.Add(go, mesh, mat);
    }
}
