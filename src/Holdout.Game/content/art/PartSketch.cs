using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Art;

/// <summary>
/// Shapes that figures are drawn with, in a bone's own axes (the joint at the origin, the limb hanging
/// along −Y, the figure facing +Z). Low-poly on purpose: eight sides, two rings per cap.
/// </summary>
public static class PartSketch
{
    const int Sides = 8, CapRings = 2;

    /// <summary>A round segment from <paramref name="from"/> to <paramref name="to"/> metres down the bone, caps centred on both ends.</summary>
    public static MeshBuilder Segment(this MeshBuilder b, float from, float to, float radius, Color color, float forward = 0f) =>
        b.AddCapsule(new Vector3(0, -(from + to) * 0.5f, forward), radius, to - from + 2f * radius, color, null, Sides, CapRings);

    /// <summary>A cylinder band around the bone between two depths (a cuff, a sleeve hem, a strap).</summary>
    public static MeshBuilder Band(this MeshBuilder b, float from, float to, float radius, Color color) =>
        b.AddCylinder(new Vector3(0, -(from + to) * 0.5f, 0), radius, to - from, color, null, Sides);

    /// <summary>A ball (joint caps, stumps, knuckles, boils).</summary>
    public static MeshBuilder Ball(this MeshBuilder b, Vector3 center, float radius, Color color, int sides = Sides) =>
        b.AddSphere(center, radius, color, sides, Math.Max(3, sides / 2 + 1));

    /// <summary>A box turned by Euler degrees.</summary>
    public static MeshBuilder Block(this MeshBuilder b, Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        b.AddBox(center, size, color, eulerDegrees == default ? null : MathUtil.FromEulerDegrees(eulerDegrees));

    /// <summary>A flat patch laid on a surface facing <paramref name="normal"/> (stains, wounds, veins).</summary>
    public static MeshBuilder Patch(this MeshBuilder b, Vector3 center, Vector2 size, Vector3 normal, Color color, float spinDegrees = 0f)
    {
        var n = Vector3.Normalize(normal);
        // A thin box whose depth runs along the normal, so it shows from the front whatever the winding.
        var look = MathUtil.LookRotation(n, MathF.Abs(n.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spinDegrees * MathUtil.Deg2Rad);
        return b.AddBox(center, new Vector3(size.X, size.Y, 0.012f), color, look * spin);
    }

    /// <summary>A hand hanging at the end of a forearm of <paramref name="length"/> (elbow to finger tips).</summary>
    public static MeshBuilder Hand(this MeshBuilder b, float length, float radius, Color color, Color nails, float bulk = 1f)
    {
        float palm = length * 0.22f;
        float y = -length + palm * 0.75f;
        b.Block(new Vector3(0, y, 0.005f), new Vector3(radius * 2.1f * bulk, palm, radius * 1.25f * bulk), color);
        // Hooked fingers, curled forward: the reach of a thing that grabs.
        for (int i = -1; i <= 1; i++)
            b.Block(new Vector3(i * radius * 0.62f * bulk, -length + palm * 0.2f, radius * 0.35f), new Vector3(radius * 0.45f * bulk, palm * 0.55f, radius * 0.45f * bulk), nails, new Vector3(-35f, 0, 0));
        return b;
    }

    /// <summary>A foot (or boot) under a shin of <paramref name="length"/> whose sole touches the ground.</summary>
    public static MeshBuilder Foot(this MeshBuilder b, float length, float radius, Color color, float size = 1f)
    {
        float sole = length + radius;
        return b.Block(new Vector3(0, -sole + 0.045f * size, 0.055f * size), new Vector3(0.11f * size, 0.09f * size, 0.25f * size), color);
    }
}
