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

    /// <summary>
    /// A hand hanging at the end of a forearm of <paramref name="length"/> (elbow to finger tips): a palm, four
    /// fingers of two joints hooked forward and a thumb on the body's side (<paramref name="side"/> −1 left, 1 right).
    /// </summary>
    public static MeshBuilder Hand(this MeshBuilder b, float length, float radius, Color color, Color nails, float bulk = 1f, int side = 1)
    {
        float fingers = length * 0.2f, palm = length * 0.15f;
        float w = radius * 2f * bulk, t = radius * 1.2f * bulk;
        float bottom = -length + fingers;
        b.Block(new Vector3(0, bottom + palm * 0.5f, 0.005f), new Vector3(w, palm, t), color);
        float pitch = w / 4f, inner = -side;
        for (int i = 0; i < 4; i++)
        {
            // Index to little finger, away from the thumb: the middle one longest, each curled a little more.
            float reach = i switch { 0 => 0.92f, 1 => 1f, 2 => 0.95f, _ => 0.78f };
            var knuckle = new Vector3(inner * (w * 0.5f - pitch * (i + 0.5f)), bottom + 0.004f, t * 0.12f);
            var tip = Knuckle(b, knuckle, Curl(22f + i * 5f, 0f), fingers * 0.55f * reach, pitch * 0.78f, t * 0.5f, color);
            Knuckle(b, tip, Curl(68f + i * 6f, 0f), fingers * 0.5f * reach, pitch * 0.7f, t * 0.44f, nails);
        }
        var root = new Vector3(inner * w * 0.48f, bottom + palm * 0.45f, t * 0.3f);
        var end = Knuckle(b, root, Curl(35f, inner * 30f), fingers * 0.5f, pitch * 0.85f, t * 0.5f, color);
        Knuckle(b, end, Curl(60f, inner * 15f), fingers * 0.42f, pitch * 0.75f, t * 0.45f, nails);
        return b;
    }

    // Straight down, turned forward by curl degrees and towards the side by spread degrees.
    static Vector3 Curl(float curl, float spread)
    {
        float c = curl * MathUtil.Deg2Rad, s = spread * MathUtil.Deg2Rad;
        return Vector3.Normalize(new Vector3(MathF.Sin(s), -MathF.Cos(c) * MathF.Cos(s), MathF.Sin(c) * MathF.Cos(s)));
    }

    /// <summary>One finger joint from <paramref name="from"/> along <paramref name="dir"/>; where it ends.</summary>
    static Vector3 Knuckle(MeshBuilder b, Vector3 from, Vector3 dir, float length, float width, float thickness, Color color)
    {
        b.AddBox(from + dir * (length * 0.5f), new Vector3(width, length, thickness), color, FromDown(dir));
        return from + dir * (length * 0.9f);
    }

    /// <summary>The turn that takes −Y (down the bone) onto <paramref name="dir"/>.</summary>
    public static Quaternion FromDown(Vector3 dir)
    {
        var down = -Vector3.UnitY;
        float dot = Math.Clamp(Vector3.Dot(down, dir), -1f, 1f);
        var axis = Vector3.Cross(down, dir);
        if (axis.LengthSquared() < 1e-10f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>A foot (or boot) under a shin of <paramref name="length"/> whose sole touches the ground.</summary>
    public static MeshBuilder Foot(this MeshBuilder b, float length, float radius, Color color, float size = 1f)
    {
        float sole = length + radius;
        return b.Block(new Vector3(0, -sole + 0.045f * size, 0.055f * size), new Vector3(0.11f * size, 0.09f * size, 0.25f * size), color);
    }
}
