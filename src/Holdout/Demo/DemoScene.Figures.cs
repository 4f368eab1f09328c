using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

static partial class DemoScene
{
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

    /// <summary>A shambler on a real bone chain (Hip → Spine → Neck → YL_Head, shoulders → arms → forearms).</summary>
    static void Figure(Vector3 at, float yaw, float phase)
    {
        var root = new GameObject("Shambler");
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var hip = Bone("Hip", root.Transform, new Vector3(0, 0.95f, 0));
        Part(hip, PrimitiveMeshes.Cube, TrousersMat, Vector3.Zero, new Vector3(0.42f, 0.22f, 0.24f));
        for (int s = -1; s <= 1; s += 2)
        {
            var leg = Bone(s < 0 ? "LeftUpLeg" : "RightUpLeg", hip, new Vector3(s * 0.12f, -0.08f, 0));
            leg.LocalEulerAngles = new Vector3(s * 6f, 0, s * 2f);
            Part(leg, PrimitiveMeshes.Capsule, TrousersMat, new Vector3(0, -0.42f, 0), new Vector3(0.16f, 0.45f, 0.16f));
        }
        var spine = Bone("Spine", hip, new Vector3(0, 0.1f, 0));
        Part(spine, PrimitiveMeshes.Cube, ShirtMat, new Vector3(0, 0.28f, 0), new Vector3(0.46f, 0.5f, 0.26f));
        Part(spine, PrimitiveMeshes.Cube, BloodMat, new Vector3(0.08f, 0.22f, -0.135f), new Vector3(0.18f, 0.22f, 0.02f));
        var neck = Bone("Neck", spine, new Vector3(0, 0.55f, 0));
        var head = Bone("YL_Head", neck, new Vector3(0, 0.08f, 0));
        Part(head, PrimitiveMeshes.Sphere, SkinMat, new Vector3(0, 0.13f, 0), new Vector3(0.26f, 0.3f, 0.27f));
        Part(head, PrimitiveMeshes.Cube, BloodMat, new Vector3(0.0f, 0.06f, -0.12f), new Vector3(0.12f, 0.04f, 0.04f));
        var arms = new Transform[4];
        for (int s = -1, k = 0; s <= 1; s += 2, k++)
        {
            var shoulder = Bone(s < 0 ? "LeftShoulder" : "RightShoulder", spine, new Vector3(s * 0.27f, 0.48f, 0));
            var arm = Bone(s < 0 ? "LeftArm" : "RightArm", shoulder, Vector3.Zero);
            Part(arm, PrimitiveMeshes.Capsule, ShirtMat, new Vector3(0, -0.17f, 0), new Vector3(0.12f, 0.18f, 0.12f));
            var fore = Bone(s < 0 ? "LeftForeArm" : "RightForeArm", arm, new Vector3(0, -0.34f, 0));
            Part(fore, PrimitiveMeshes.Capsule, SkinMat, new Vector3(0, -0.16f, 0), new Vector3(0.1f, 0.17f, 0.1f));
            arms[k] = arm;
            arms[k + 2] = fore;
        }
        var shamble = root.AddComponent<ShambleBones>();
        shamble.Spine = spine;
        shamble.Neck = neck;
        shamble.Head = head;
        shamble.LeftArm = arms[0];
        shamble.RightArm = arms[1];
        shamble.LeftFore = arms[2];
        shamble.RightFore = arms[3];
        shamble.Phase = phase;
    }

    static Transform Bone(string name, Transform parent, Vector3 localPos)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPos;
        return go.Transform;
    }

    static void Part(Transform bone, Mesh mesh, Material mat, Vector3 offset, Vector3 scale)
    {
        var go = new GameObject(bone.Name + " mesh", bone);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalScale = scale;
        MeshRenderer.Add(go, mesh, mat);
    }
}
