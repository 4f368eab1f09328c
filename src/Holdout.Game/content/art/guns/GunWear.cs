using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// Use marks laid over a finished gun mesh: the finish rubbed off in strips along the edges of its flat faces and
/// fine scratches across them, each a hair-thin sliver a fraction of a millimetre proud of its face, in a brighter,
/// barer shade of the face's own colour. Seeded, so a gun wears the same marks every run and in the shop.
/// </summary>
public static class GunWear
{
    /// <summary>Faces smaller than this (square metres) are left alone.</summary>
    const float MIN_AREA = 1.2e-4f;
    /// <summary>How far a mark stands off its face.</summary>
    const float LIFT = 1.2e-4f;
    const int MAX_SCRATCHES = 5;

    /// <summary>The mesh with its wear added; <paramref name="seed"/> picks the marks.</summary>
    public static Mesh Paint(Mesh mesh, int seed, float amount = 1f)
    {
        var faces = Faces(mesh);
        var rnd = new Random(seed);
        var b = new MeshBuilder().AddMesh(mesh, Matrix4x4.Identity);
        foreach (var f in faces)
        {
            if (f.Area < MIN_AREA) continue;
            var colour = ToColor(mesh.Colors[mesh.Indices[f.Triangles[0]]]);
            var bare = Bare(colour);
            // Edges rubbed by hands and holsters: a strip along part of a long edge, just inside the face.
            foreach (var (a, c, inward) in f.Creases)
            {
                float len = Vector3.Distance(a, c);
                if (len < 0.02f || rnd.NextDouble() > 0.5 * amount) continue;
                float t0 = (float)rnd.NextDouble() * 0.5f, t1 = MathF.Min(1f, t0 + 0.2f + (float)rnd.NextDouble() * 0.5f);
                float w = 0.0014f + (float)rnd.NextDouble() * 0.0018f;
                var e0 = Vector3.Lerp(a, c, t0);
                var e1 = Vector3.Lerp(a, c, t1);
                // Narrow faces (a chamfer, a rim) take a narrower strip, or none.
                if (!f.Contains(mesh, e1 + inward * w) || !f.Contains(mesh, e0 + inward * (w * 0.6f))) w *= 0.4f;
                if (!f.Contains(mesh, e1 + inward * w) || !f.Contains(mesh, e0 + inward * (w * 0.6f))) continue;
                var lift = f.Normal * LIFT;
                b.AddQuad(e0 + lift, e1 + lift, e1 + inward * w + lift, e0 + inward * (w * 0.6f) + lift, Worn(colour, 0.7f), f.Normal);
            }
            // Scratches across the face, more on bigger faces.
            int scratches = Math.Min(MAX_SCRATCHES, (int)(f.Area / 7e-4f * amount + rnd.NextDouble()));
            for (int i = 0; i < scratches; i++)
            {
                var start = f.RandomPoint(mesh, rnd);
                float ang = (float)(rnd.NextDouble() * Math.PI);
                var dir = f.U * MathF.Cos(ang) + f.V * MathF.Sin(ang);
                float len = 0.01f + (float)rnd.NextDouble() * 0.022f;
                var end = start + dir * len;
                if (!f.Contains(mesh, end)) { end = start + dir * (len * 0.4f); if (!f.Contains(mesh, end)) continue; }
                var side = Vector3.Cross(f.Normal, dir) * (0.00035f + (float)rnd.NextDouble() * 0.0003f);
                // Its corners stay on the face too, so no sliver hangs over an edge.
                if (!f.Contains(mesh, start - side) || !f.Contains(mesh, start + side)
                    || !f.Contains(mesh, end - side * 0.3f) || !f.Contains(mesh, end + side * 0.3f)) continue;
                var lift = f.Normal * LIFT;
                b.AddQuad(start + lift - side, end + lift - side * 0.3f, end + lift + side * 0.3f, start + lift + side, bare, f.Normal);
            }
        }
        return b.Build(mesh.Name);
    }

    /// <summary>Finish rubbed part-way towards the metal beneath.</summary>
    static Color Worn(Color c, float k) => Color.Lerp(c, GunKit.Worn(c), k);

    /// <summary>A fresh scratch: brighter, greyer, nearly bare steel.</summary>
    static Color Bare(Color c) => Color.Lerp(GunKit.Worn(c), new Color(0.5f, 0.5f, 0.52f), 0.3f);

    static Color ToColor(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>Flat faces: triangles joined across shared edges that lie in one plane.</summary>
    static List<Face> Faces(Mesh mesh)
    {
        var I = mesh.Indices;
        int tris = I.Length / 3;
        var parent = new int[tris];
        for (int i = 0; i < tris; i++) parent[i] = i;
        int Root(int i) { while (parent[i] != i) i = parent[i] = parent[parent[i]]; return i; }
        var normals = new Vector3[tris];
        for (int t = 0; t < tris; t++) normals[t] = MeshBuilder.FaceNormal(mesh.Positions[I[t * 3]], mesh.Positions[I[t * 3 + 1]], mesh.Positions[I[t * 3 + 2]]);

        var edges = new Dictionary<(Key, Key), int>();
        var shared = new HashSet<(int tri, int edge)>();
        for (int t = 0; t < tris; t++)
            for (int e = 0; e < 3; e++)
            {
                var ka = Key.Of(mesh.Positions[I[t * 3 + e]]);
                var kb = Key.Of(mesh.Positions[I[t * 3 + (e + 1) % 3]]);
                var k = ka.CompareTo(kb) < 0 ? (ka, kb) : (kb, ka);
                if (edges.TryGetValue(k, out int other) && Vector3.Dot(normals[other / 3], normals[t]) > 0.999f)
                {
                    parent[Root(other / 3)] = Root(t);
                    shared.Add((t, e));
                    shared.Add((other / 3, other % 3));
                }
                else edges[k] = t * 3 + e;
            }

        var byRoot = new Dictionary<int, Face>();
        var faces = new List<Face>();
        for (int t = 0; t < tris; t++)
        {
            int r = Root(t);
            if (!byRoot.TryGetValue(r, out var f)) { byRoot[r] = f = new Face(normals[t]); faces.Add(f); }
            f.Add(mesh, t * 3);
            for (int e = 0; e < 3; e++)
            {
                if (shared.Contains((t, e))) continue;
                Vector3 a = mesh.Positions[I[t * 3 + e]], c = mesh.Positions[I[t * 3 + (e + 1) % 3]], o = mesh.Positions[I[t * 3 + (e + 2) % 3]];
                var along = Vector3.Normalize(c - a);
                var inward = Vector3.Cross(f.Normal, along);
                if (Vector3.Dot(inward, o - a) < 0) inward = -inward;
                f.Creases.Add((a, c, inward));
            }
        }
        return faces;
    }

    readonly record struct Key(int X, int Y, int Z) : IComparable<Key>
    {
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e5f), (int)MathF.Round(p.Y * 1e5f), (int)MathF.Round(p.Z * 1e5f));
        public int CompareTo(Key o) => X != o.X ? X.CompareTo(o.X) : Y != o.Y ? Y.CompareTo(o.Y) : Z.CompareTo(o.Z);
    }

    sealed class Face
    {
        public readonly Vector3 Normal, U, V;
        public readonly List<int> Triangles = new();
        public readonly List<(Vector3 a, Vector3 c, Vector3 inward)> Creases = new();
        readonly List<float> cumulative = new();
        public float Area;

        public Face(Vector3 normal)
        {
            Normal = normal;
            U = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            V = Vector3.Cross(normal, U);
        }

        public void Add(Mesh m, int first)
        {
            Triangles.Add(first);
            var a = m.Positions[m.Indices[first]];
            Area += Vector3.Cross(m.Positions[m.Indices[first + 1]] - a, m.Positions[m.Indices[first + 2]] - a).Length() * 0.5f;
            cumulative.Add(Area);
        }

        public Vector3 RandomPoint(Mesh m, Random rnd)
        {
            float pick = (float)rnd.NextDouble() * Area;
            int i = 0;
            while (i < cumulative.Count - 1 && cumulative[i] < pick) i++;
            float r1 = (float)rnd.NextDouble(), r2 = (float)rnd.NextDouble();
            if (r1 + r2 > 1f) (r1, r2) = (1f - r1, 1f - r2);
            int t = Triangles[i];
            var a = m.Positions[m.Indices[t]];
            // Kept off the rim, so a scratch starts on the face, not on its edge.
            var p = a + (m.Positions[m.Indices[t + 1]] - a) * r1 + (m.Positions[m.Indices[t + 2]] - a) * r2;
            var centre = (a + m.Positions[m.Indices[t + 1]] + m.Positions[m.Indices[t + 2]]) / 3f;
            return Vector3.Lerp(p, centre, 0.15f);
        }

        public bool Contains(Mesh m, Vector3 p)
        {
            foreach (int t in Triangles)
            {
                Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
                if (Same(p, a, b, c) && Same(p, b, c, a) && Same(p, c, a, b)) return true;
            }
            return false;
        }

        bool Same(Vector3 p, Vector3 a, Vector3 b, Vector3 c) =>
            Vector3.Dot(Vector3.Cross(b - a, p - a), Vector3.Cross(b - a, c - a)) >= -1e-12f;
    }
}
