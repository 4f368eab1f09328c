using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

static partial class GunKit
{
    /// <summary>Parts thinner than this keep their sharp edges: a chamfer would not show.</summary>
    const float MinBevelled = 0.012f;

    /// <summary>How an edge worn by hands and holsters shows: the finish rubbed towards bare metal.</summary>
    public static Color Worn(Color c) => new(
        MathF.Min(1f, c.R * 1.25f + 0.06f), MathF.Min(1f, c.G * 1.25f + 0.06f), MathF.Min(1f, c.B * 1.25f + 0.065f), c.A);

    /// <summary>
    /// A box whose four edges along its longest side are chamfered and worn; small parts stay plain boxes.
    /// Same arguments as <see cref="MeshBuilder.AddBox"/>.
    /// </summary>
    public static MeshBuilder Part(this MeshBuilder b, Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        float thin = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        if (thin < MinBevelled) return b.AddBox(center, size, color, rotation);
        // Local axes: l along the longest side, u and v across it.
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        Vector3 l = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        Vector3 u = axis == 0 ? Vector3.UnitY : axis == 1 ? Vector3.UnitZ : Vector3.UnitX;
        Vector3 v = Vector3.Cross(l, u);
        float half = Dot(size, l) * 0.5f, hu = Dot(size, u) * 0.5f, hv = Dot(size, v) * 0.5f;
        float c = MathF.Min(hu, hv) * 0.32f;
        var q = rotation ?? Quaternion.Identity;
        Vector3 W(float a, float bu, float bv) => center + Vector3.Transform(l * a + u * bu + v * bv, q);

        // The cross-section: a rectangle with its corners cut, counter-clockwise.
        Span<Vector2> ring = stackalloc Vector2[8];
        ring[0] = new(hu, -hv + c); ring[1] = new(hu, hv - c); ring[2] = new(hu - c, hv); ring[3] = new(-hu + c, hv);
        ring[4] = new(-hu, hv - c); ring[5] = new(-hu, -hv + c); ring[6] = new(-hu + c, -hv); ring[7] = new(hu - c, -hv);
        var worn = Worn(color);
        for (int i = 0; i < 8; i++)
        {
            var p = ring[i];
            var n = ring[(i + 1) % 8];
            var a0 = W(-half, p.X, p.Y); var a1 = W(-half, n.X, n.Y);
            var b0 = W(half, p.X, p.Y); var b1 = W(half, n.X, n.Y);
            var mid = (p + n) * 0.5f;
            var outward = Vector3.Transform(u * mid.X + v * mid.Y, q);
            var face = i % 2 == 0 ? color : worn;   // odd faces are the cut corners
            b.AddTriangle(a0, a1, b1, face, outward);
            b.AddTriangle(a0, b1, b0, face, outward);
        }
        for (int end = -1; end <= 1; end += 2)
        {
            var outward = Vector3.Transform(l * end, q);
            var centre = W(end * half, 0, 0);
            for (int i = 0; i < 8; i++)
            {
                var p = ring[i];
                var n = ring[(i + 1) % 8];
                b.AddTriangle(centre, W(end * half, p.X, p.Y), W(end * half, n.X, n.Y), color, outward);
            }
        }
        return b;
    }

    /// <summary>
    /// A side outline like <see cref="Side"/> whose faces stand proud of a slightly inset rim, the rim in the
    /// worn colour: the silhouette reads as a moulded part rather than a flat cut-out.
    /// </summary>
    public static MeshBuilder SideBevelled(this MeshBuilder b, float x, float width, Color color, params Vector2[] zy)
    {
        float rim = MathF.Min(0.004f, width * 0.12f);
        b.AddExtrudedPolygon(new Vector3(x, 0f, 0f), zy, width, color, SideProfile);
        var inset = Inset(zy, rim);
        b.AddExtrudedPolygon(new Vector3(x, 0f, 0f), inset, width + rim * 1.6f, color, SideProfile, Worn(color));
        return b;
    }

    // The outline moved inwards by d along each corner's bisector (miters capped, so sharp corners stay put).
    static Vector2[] Inset(Vector2[] poly, float d)
    {
        int n = poly.Length;
        float area = 0;
        for (int i = 0; i < n; i++) area += poly[i].X * poly[(i + 1) % n].Y - poly[(i + 1) % n].X * poly[i].Y;
        float inward = area > 0 ? 1f : -1f;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = poly[(i + n - 1) % n];
            var p = poly[i];
            var next = poly[(i + 1) % n];
            var e0 = Vector2.Normalize(p - prev);
            var e1 = Vector2.Normalize(next - p);
            var n0 = new Vector2(-e0.Y, e0.X) * inward;
            var n1 = new Vector2(-e1.Y, e1.X) * inward;
            var bis = n0 + n1;
            float len = bis.Length();
            if (len < 1e-4f) { result[i] = p + n0 * d; continue; }
            bis /= len;
            float miter = d / MathF.Max(0.35f, Vector2.Dot(bis, n0));
            result[i] = p + bis * MathF.Min(miter, d * 2.5f);
        }
        return result;
    }

    static float Dot(Vector3 a, Vector3 b) => Vector3.Dot(a, b);
}
