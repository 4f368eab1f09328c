/*
 * Makes round shapes by describing each as a profile of (radius, height) points and letting
 * `AddLathe` sweep it about the Y axis. Sphere, capsule and cone pass one profile; the cylinder
 * passes three so its caps can take another colour. Only `AddLathe` touches `placement`, setting
 * it before the sweep and resetting it after. Profile order matters, because the outward side of a
 * band is derived from the direction between its two points.
 */
using System.Numerics;

namespace Holdout.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A low-poly sphere (<paramref name="rings"/> bands from pole to pole).</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, Color color, int segments = 10, int rings = 6)
    {
        // Two bands are the least that put a point between the poles; with one, both points would
        // lie on the axis and enclose nothing.
        rings = Math.Max(2, rings);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / rings;
            // Pole radii are set to exactly 0 because the floating-point cosine there is only
            // close to it; the triangles then meet in one point. Six rings step by 30° from -90°
            // to 90°.
            profile[i] = new Vector2(i == 0 || i == rings ? 0 : MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return AddLathe(center, profile, color, segments);
    }

    /// <summary>A capsule along Y (or turned) of total <paramref name="height"/>, hemispheres included.</summary>
    public MeshBuilder AddCapsule(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null,
        int segments = 10, int capRings = 3)
    {
        // Half the straight section: radius 0.5 and height 2 give 0.5. A height below twice the
        // radius gives 0, leaving a full sphere taller than asked.
        float half = MathF.Max(0, height * 0.5f - radius);
        capRings = Math.Max(1, capRings);
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(i == 0 ? 0 : MathF.Cos(a) * radius, -half + MathF.Sin(a) * radius));
        }
        // No wall is added explicitly: the lower cap ends at the full radius at -half and this one
        // starts there at +half, so the band between them is the wall. With half at 0 the points
        // coincide and `AddLathe` skips it.
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(i == capRings ? 0 : MathF.Cos(a) * radius, half + MathF.Sin(a) * radius));
        }
        return AddLathe(center, profile, color, segments, rotation);
    }

    /// <summary>A closed cylinder along Y (or turned), centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null,
        int segments = 10, Color? capColor = null)
    {
        float h = height * 0.5f;
        AddLathe(center, new[] { new Vector2(radius, -h), new Vector2(radius, h) }, color, segments, rotation);
        var cap = capColor ?? color;
        // The bottom cap runs from axis to rim, which yields a downward normal (0, -1); the top
        // cap runs from rim to axis and yields (0, 1). Swapping either pair would turn that cap
        // inward.
        AddLathe(center, new[] { new Vector2(0, -h), new Vector2(radius, -h) }, cap, segments, rotation);
        return AddLathe(center, new[] { new Vector2(radius, h), new Vector2(0, h) }, cap, segments, rotation);
    }

    /// <summary>A cone with its base centred at <paramref name="center"/>'s bottom and its tip up +Y (or turned).</summary>
    public MeshBuilder AddCone(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null, int segments = 10)
    {
        float h = height * 0.5f;
        return AddLathe(center, new[] { new Vector2(0, -h), new Vector2(radius, -h), new Vector2(0, h) }, color, segments, rotation);
    }

    /// <summary>
    /// Turns a profile (x = radius, y = height, from bottom to top) about the Y axis into flat bands.
    /// A profile point of radius 0 closes the band into triangles.
    /// </summary>
    public MeshBuilder AddLathe(Vector3 center, IReadOnlyList<Vector2> profile, Color color, int segments, Quaternion? rotation = null)
    {
        segments = Math.Max(3, segments);
        placement = Place(center, rotation);
        for (int i = 0; i + 1 < profile.Count; i++)
        {
            var p0 = profile[i];
            var p1 = profile[i + 1];
            var e = p1 - p0;
            // Coincident points have no direction, and normalizing a zero vector would give NaN.
            if (e.LengthSquared() < 1e-12f) continue;
            // Right-hand perpendicular of the profile step: a wall going straight up, (0, 1),
            // gives (1, 0), away from the axis.
            var n2 = Vector2.Normalize(new Vector2(e.Y, -e.X));
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments, am = (a0 + a1) * 0.5f;
                var r0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var r1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                var rm = new Vector3(MathF.Cos(am), 0, MathF.Sin(am));
                // Taken at the facet's middle angle, so it points squarely out of the flat band;
                // with 4 segments the first facet spans 0° to 90° and uses 45°.
                var outward = D(rm * n2.X + Vector3.UnitY * n2.Y);
                var a = P(r0 * p0.X + Vector3.UnitY * p0.Y);
                var b = P(r1 * p0.X + Vector3.UnitY * p0.Y);
                var c = P(r1 * p1.X + Vector3.UnitY * p1.Y);
                var d = P(r0 * p1.X + Vector3.UnitY * p1.Y);
                // At radius 0 a and b coincide, so b is dropped; when the upper radius is 0, c and
                // d coincide and d is dropped. This avoids quads with a collapsed edge.
                if (p0.X < 1e-6f) AddTriangle(a, c, d, color, outward);
                else if (p1.X < 1e-6f) AddTriangle(a, b, c, color, outward);
                else AddQuad(a, b, c, d, color, outward);
            }
        }
        placement = Matrix4x4.Identity;
        return this;
    }
}
