using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Art;

/// <summary>
/// Builds a humanoid figure: a bone at every joint with a collider and a kinematic body, the bodies joined
/// into a ragdoll, and one part object per bone drawing that bone's mesh. Parts hold only their mesh, so
/// hiding a lost limb's parts leaves the skeleton alone.
/// </summary>
public static partial class FigureBuilder
{
    /// <summary>Layer of every bone: "dynamic_object", which shots and blasts look for.</summary>
    public const int BoneLayer = GameLayers.DynamicObject;

    /// <param name="splitHalves">Put the spine under an "upper" node and the legs under a "lower" one.</param>
    public static FigureRig Build(string name, FigureShape shape, FigureMeshes meshes, Material material,
        bool splitHalves = false, FigureSpot? spot = null)
    {
        var root = new GameObject(name);
        var rig = new FigureRig(root);
        var s = shape;

        var hip = Bone(rig, FigureBones.Hip, root.Transform, new Vector3(0, s.HipHeight, 0));
        Box(rig, hip, new Vector3(s.HipWidth, s.HipThickness, s.HipDepth), Vector3.Zero);
        Transform upperParent = hip, lowerParent = hip;
        float spineY = FigureShape.SpineRise;
        if (splitHalves)
        {
            // The upper half's pivot stands on the ground under the hip, where the blast is measured from.
            var upper = new GameObject(FigureBones.Upper, hip);
            upper.Transform.LocalPosition = new Vector3(0, -s.HipHeight, 0);
            var lower = new GameObject(FigureBones.Lower, hip);
            rig.Upper = upper;
            rig.Lower = lower;
            upperParent = upper.Transform;
            lowerParent = lower.Transform;
            spineY += s.HipHeight;
        }
        Part(lowerParent, FigureBones.HipPart, meshes.Hip, material);

        var spine = Bone(rig, FigureBones.Spine, upperParent, new Vector3(0, spineY, 0));
        spine.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(s.Hunch, 0, 0));
        Box(rig, spine, new Vector3(s.ChestWidth, s.TorsoLength, s.ChestDepth), new Vector3(0, s.TorsoLength * 0.5f, 0));
        Part(spine, FigureBones.TorsoPart, meshes.Torso, material);

        var head = Bone(rig, FigureBones.Head, spine, new Vector3(0, s.TorsoLength, 0));
        head.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-s.Hunch * 0.8f, 0, 0));   // a hunched figure still looks ahead
        Sphere(rig, head, s.HeadRadius, new Vector3(0, s.NeckLength + s.HeadRadius, 0));
        rig.HeadParts.Add(Part(head, FigureBones.HeadPart, meshes.Head, material));
        rig.BloodFlow = BloodFlowFx.Build(spine, new Vector3(0, s.TorsoLength + 0.02f, 0));

        float shoulderX = s.ChestWidth * 0.5f + s.ArmRadius * 0.6f;
        Arm(rig, spine, s, -1, shoulderX, meshes.LeftArm, meshes.LeftForeArm, material, rig.LeftArmParts);
        Arm(rig, spine, s, 1, shoulderX, meshes.RightArm, meshes.RightForeArm, material, rig.RightArmParts);
        Leg(rig, lowerParent, s, -1, meshes.LeftThigh, meshes.LeftShin, material, rig.LeftLegParts);
        Leg(rig, lowerParent, s, 1, meshes.RightThigh, meshes.RightShin, material, rig.RightLegParts);

        if (spot != null)
        {
            var spotBone = Bone(rig, FigureBones.VulnerableSpot, spine, spot.Position);
            Sphere(rig, spotBone, spot.Radius, Vector3.Zero);
            Part(spotBone, FigureBones.SpotPart, spot.Mesh, spot.Material);
        }

        Wire(rig, s);
        // Alive, the figure is one box in the physics world and shots test its bones in code; fallen, its bones are bodies.
        root.AddComponent<HitProxy>();
        return rig;
    }

    static void Arm(FigureRig rig, Transform spine, FigureShape s, int side, float shoulderX, Mesh upper, Mesh fore, Material material, List<GameObject> parts)
    {
        var shoulder = Bone(rig, side < 0 ? FigureBones.LeftShoulder : FigureBones.RightShoulder, spine,
            new Vector3(side * shoulderX, s.TorsoLength - s.ShoulderDrop, 0));
        Capsule(rig, shoulder, s.ArmRadius, s.UpperArm);
        parts.Add(Part(shoulder, side < 0 ? FigureBones.LeftArmPart : FigureBones.RightArmPart, upper, material));
        var elbow = Bone(rig, side < 0 ? FigureBones.LeftForeArm : FigureBones.RightForeArm, shoulder, new Vector3(0, -s.UpperArm, 0));
        Capsule(rig, elbow, s.ForeArmRadius, s.ForeArm);
        parts.Add(Part(elbow, side < 0 ? FigureBones.LeftForeArmPart : FigureBones.RightForeArmPart, fore, material));
    }

    static void Leg(FigureRig rig, Transform parent, FigureShape s, int side, Mesh thigh, Mesh shin, Material material, List<GameObject> parts)
    {
        var up = Bone(rig, side < 0 ? FigureBones.LeftUpLeg : FigureBones.RightUpLeg, parent, new Vector3(side * s.LegSpread, -FigureShape.LegDrop, 0));
        Capsule(rig, up, s.ThighRadius, s.Thigh);
        parts.Add(Part(up, side < 0 ? FigureBones.LeftLegPart : FigureBones.RightLegPart, thigh, material));
        var knee = Bone(rig, side < 0 ? FigureBones.LeftLeg : FigureBones.RightLeg, up, new Vector3(0, -s.Thigh, 0));
        Capsule(rig, knee, s.ShinRadius, s.Shin);
        parts.Add(Part(knee, side < 0 ? FigureBones.LeftShinPart : FigureBones.RightShinPart, shin, material));
    }

    static Transform Bone(FigureRig rig, string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent) { Layer = BoneLayer };
        go.Transform.LocalPosition = localPosition;
        rig.Add(go.Transform);
        return go.Transform;
    }

    /// <summary>A bone's look: its mesh in the bone's own axes.</summary>
    static GameObject Part(Transform bone, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, bone);
        MeshRenderer.Add(go, mesh, material);
        return go;
    }

    static void Box(FigureRig rig, Transform bone, Vector3 size, Vector3 center)
    {
        var c = bone.GameObject.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        rig.Colliders.Add(c);
    }

    static void Sphere(FigureRig rig, Transform bone, float radius, Vector3 center)
    {
        var c = bone.GameObject.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.Center = center;
        rig.Colliders.Add(c);
    }

    /// <summary>A limb segment hanging from its joint: caps centred on this joint and the next.</summary>
    static void Capsule(FigureRig rig, Transform bone, float radius, float length)
    {
        var c = bone.GameObject.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = length + 2f * radius;
        c.Center = new Vector3(0, -length * 0.5f, 0);
        rig.Colliders.Add(c);
    }
}
