using System.Numerics;
using Holdout.Engine.Simulation;

namespace Holdout.Game.Content.Art;

public static partial class FigureBuilder
{
    // Shares of the figure's mass; what is left over goes to the spot bone.
    const float LightPartAngularDrag = 6f, LightPartDrag = 1f, BodyAngularDrag = 3.5f, BodyDrag = 0.4f;

    const float HipShare = 0.16f, SpineShare = 0.28f, HeadShare = 0.07f, UpperArmShare = 0.035f, ForeArmShare = 0.025f,
        ThighShare = 0.11f, ShinShare = 0.06f, SpotShare = 0.01f;

    /// <summary>Kinematic bodies on every bone, joints to each bone's parent bone, no collisions within the figure.</summary>
    static void Wire(FigureRig rig, FigureShape s)
    {
        float m = s.Mass;
        var hip = RagdollBuilder.Body(rig.Bone(FigureBones.Hip), m * HipShare);
        var spine = RagdollBuilder.Body(rig.Bone(FigureBones.Spine), m * SpineShare);
        var head = RagdollBuilder.Body(rig.Bone(FigureBones.Head), m * HeadShare);
        RagdollBuilder.Ball(spine.Transform, hip, Vector3.UnitY, 35f, -25f, 25f);
        RagdollBuilder.Ball(head.Transform, spine, Vector3.UnitY, 35f, -40f, 40f);

        foreach (var (shoulderName, foreName) in new[] { (FigureBones.LeftShoulder, FigureBones.LeftForeArm), (FigureBones.RightShoulder, FigureBones.RightForeArm) })
        {
            var shoulder = RagdollBuilder.Body(rig.Bone(shoulderName), m * UpperArmShare);
            var fore = RagdollBuilder.Body(rig.Bone(foreName), m * ForeArmShare);
            // Wide cone: the ragdoll may start from arms reaching forward, far from the hanging rest pose.
            RagdollBuilder.Ball(shoulder.Transform, spine, -Vector3.UnitY, 85f, -40f, 40f);
            RagdollBuilder.Hinge(fore.Transform, shoulder, Vector3.UnitX, -140f, 0f);   // an elbow bends one way only
        }
        foreach (var (upName, lowName) in new[] { (FigureBones.LeftUpLeg, FigureBones.LeftLeg), (FigureBones.RightUpLeg, FigureBones.RightLeg) })
        {
            var up = RagdollBuilder.Body(rig.Bone(upName), m * ThighShare);
            var low = RagdollBuilder.Body(rig.Bone(lowName), m * ShinShare);
            RagdollBuilder.Ball(up.Transform, hip, -Vector3.UnitY, 80f, -25f, 25f);
            RagdollBuilder.Hinge(low.Transform, up, Vector3.UnitX, 0f, 140f);   // so does a knee
        }
        if (rig.Bones.TryGetValue(FigureBones.VulnerableSpot, out var spotBone))
        {
            var spot = RagdollBuilder.Body(spotBone, m * SpotShare);
            RagdollBuilder.Ball(spot.Transform, spine, Vector3.UnitZ, 1f, -1f, 1f);
        }

        rig.Root.GetComponentsInChildren(rig.Bodies, includeInactive: true);
        RagdollBuilder.IgnoreSelfCollision(rig.Bodies);
        // Light parts hanging off a heavy body swing on their joint limits for a long time: damp them harder.
        foreach (var b in rig.Bodies)
        {
            bool light = b.Mass < m * 0.08f;
            b.AngularDrag = light ? LightPartAngularDrag : BodyAngularDrag;
            b.Drag = light ? LightPartDrag : BodyDrag;
        }
    }
}
