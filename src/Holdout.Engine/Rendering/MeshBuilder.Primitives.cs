/*
 * Adds flat-faced solids and rectangles to the builder. The public methods share one path: set
 * `placement` from centre and rotation, lay out corners in local space, map them with `P` and `D`,
 * and hand them to the world-space `AddQuad` or `AddTriangle`, which settle the winding from the
 * outward hint. `placement` is builder state, so it goes back to identity before returning, and
 * one primitive must not start another halfway through. Extruded outlines also rely on
 * `SignedArea` for their orientation and `Triangulate` for their caps.
 */
using System.Numerics;

namespace Holdout.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>, optionally turned.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        placement = Place(center, rotation);
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int a = 0; a < 3; a++)
        {
            // The axes rotate cyclically: a = 1 gives n = Y, u = Z, v = X. The dot products below
            // then pick the matching half extents, so size (2, 4, 6) with a = 0 gives hn = 1, hu =
            // 2, hv = 3.
            var n = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            float hn = Vector3.Dot(h, n), hu = Vector3.Dot(h, u), hv = Vector3.Dot(h, v);
            for (int s = -1; s <= 1; s += 2)
            {
                var c = n * (hn * s);
                // Corners run round the edge in the same order for both signs of s; the hint makes
                // `AddQuad` reverse one of the two opposite faces.
                AddQuad(P(c - u * hu - v * hv), P(c + u * hu - v * hv), P(c + u * hu + v * hv), P(c - u * hu + v * hv),
                    color, D(n * s));
            }
        }
        placement = Matrix4x4.Identity;
        return this;
    }

    /// <summary>A flat rectangle in the XZ plane facing up (+Y), or along <paramref name="rotation"/>.</summary>
    public MeshBuilder AddPlane(Vector3 center, Vector2 size, Color color, Quaternion? rotation = null)
    {
        placement = Place(center, rotation);
        float x = size.X * 0.5f, z = size.Y * 0.5f;
        AddQuad(P(new(-x, 0, -z)), P(new(x, 0, -z)), P(new(x, 0, z)), P(new(-x, 0, z)), color, D(Vector3.UnitY));
        placement = Matrix4x4.Identity;
        return this;
    }

    /// <summary>A rectangle in the XY plane facing −Z (towards a camera that looks along +Z).</summary>
    public MeshBuilder AddQuad(Vector3 center, Vector2 size, Color color, Quaternion? rotation = null)
    {
        placement = Place(center, rotation);
        float x = size.X * 0.5f, y = size.Y * 0.5f;
        AddQuad(P(new(-x, -y, 0)), P(new(x, -y, 0)), P(new(x, y, 0)), P(new(-x, y, 0)), color, D(-Vector3.UnitZ));
        placement = Matrix4x4.Identity;
        return this;
    }

    /// <summary>
    /// A prism: <paramref name="outline"/> (a simple polygon in XY, either orientation, convex or not)
    /// extruded <paramref name="depth"/> along Z, centred on <paramref name="center"/>.
    /// </summary>
    public MeshBuilder AddExtrudedPolygon(Vector3 center, IReadOnlyList<Vector2> outline, float depth, Color color,
        Quaternion? rotation = null, Color? sideColor = null)
    {
        // Checked before `placement` is set, so a rejected outline leaves the builder unchanged.
        if (outline.Count < 3) throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        placement = Place(center, rotation);
        float z = depth * 0.5f;
        bool ccw = SignedArea(outline) > 0;
        var side = sideColor ?? color;
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var e = q - p;
            // The interior lies left of each edge on a counter-clockwise outline, so outward is
            // the right-hand perpendicular: edge (1, 0) gives (0, -1). Length does not matter,
            // since only the sign of the dot product with the hint is used.
            var outward = ccw ? new Vector3(e.Y, -e.X, 0) : new Vector3(-e.Y, e.X, 0);
            AddQuad(P(new(p, -z)), P(new(q, -z)), P(new(q, z)), P(new(p, z)), side, D(outward));
        }
        // Both caps reuse the same triangles; opposite hints turn them to face apart.
        foreach (var (a, b, c) in Triangulate(outline))
        {
            AddTriangle(P(new(a, -z)), P(new(b, -z)), P(new(c, -z)), color, D(-Vector3.UnitZ));
            AddTriangle(P(new(a, z)), P(new(b, z)), P(new(c, z)), color, D(Vector3.UnitZ));
        }
        placement = Matrix4x4.Identity;
        return this;
    }

    /// <summary>
    /// Shoelace sum, positive when the outline runs counter-clockwise with x right and y up. The
    /// unit square from (0, 0) through (1, 0) sums to 2 and returns 1.
    /// </summary>
    static float SignedArea(IReadOnlyList<Vector2> poly)
    {
        float a = 0;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    /// <summary>Ear clipping of a simple polygon.</summary>
    static List<(Vector2, Vector2, Vector2)> Triangulate(IReadOnlyList<Vector2> poly)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        var idx = new List<int>(poly.Count);
        bool ccw = SignedArea(poly) > 0;
        // Indices are put in counter-clockwise order, because the convexity test and `InTriangle`
        // below both read a positive cross product as a left turn.
        for (int i = 0; i < poly.Count; i++) idx.Add(ccw ? i : poly.Count - 1 - i);
        int guard = 0;
        while (idx.Count > 3 && guard++ < 10_000)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                var a = poly[idx[(i + idx.Count - 1) % idx.Count]];
                var b = poly[idx[i]];
                var c = poly[idx[(i + 1) % idx.Count]];
                if (Cross(b - a, c - b) <= 1e-9f) continue;   // reflex or flat corner
                bool inside = false;
                for (int j = 0; j < idx.Count && !inside; j++)
                {
                    var p = poly[idx[j]];
                    // Compared by value, not index, so a repeated point that coincides with a
                    // corner does not block the ear.
                    if (p == a || p == b || p == c) continue;
                    inside = InTriangle(p, a, b, c);
                }
                if (inside) continue;
                result.Add((a, b, c));
                // Only the tip b goes; a and c become neighbours, and the scan restarts on the
                // smaller polygon. The break is needed because the list has just changed under the
                // loop.
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;   // degenerate outline: fan the rest rather than loop forever
        }
        // Normally three corners remain and this adds the last triangle, so n points give n - 2:
        // five points make two ears plus one.
        for (int i = 1; i + 1 < idx.Count; i++) result.Add((poly[idx[0]], poly[idx[i]], poly[idx[i + 1]]));
        return result;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Needs a, b, c counter-clockwise. Points on an edge count as inside, so an outline point
    /// touching a candidate ear blocks it.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
