using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.Tests.Rendering;

/// <summary>Measures of a mesh that tests compare with what the shape should be.</summary>
static class MeshGeometry
{
    /// <summary>Enclosed volume by the divergence theorem, using the stored normals: negative if faces point inwards.</summary>
    public static float Volume(Mesh m)
    {
        double v = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(m, t);
            var n = m.Normals[m.Indices[t]];
            float area = Vector3.Cross(b - a, c - a).Length() * 0.5f;
            v += area * Vector3.Dot((a + b + c) / 3f, n) / 3f;
        }
        return (float)v;
    }

    /// <summary>Triangles whose stored normal disagrees with their winding ((c−a)×(b−a) points outward).</summary>
    public static int WindingMismatches(Mesh m)
    {
        int bad = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(m, t);
            if (Vector3.Dot(Vector3.Cross(c - a, b - a), m.Normals[m.Indices[t]]) <= 0) bad++;
        }
        return bad;
    }

    public static (Vector3, Vector3, Vector3) Corners(Mesh m, int t) =>
        (m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
}
