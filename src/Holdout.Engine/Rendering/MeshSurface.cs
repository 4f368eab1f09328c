using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Texture coordinates for a flat-shaded mesh, one frame per flat face (its coplanar triangles joined across
/// shared edges): the first axis along the face's longest edge, coordinates in mesh units from the near sides
/// of its bounding rectangle (<see cref="Mesh.Uvs"/>) and from the far sides (<see cref="Mesh.Uvs2"/>). The
/// least of the four is how far a point lies from the face's edge, so a shader can rub the finish off along
/// edges; a side that is no sharp outer crease (a tube's facets, an inside corner) is moved <see cref="Away"/>,
/// and nothing rubs there. The picture's position on a face varies with the face, so parts do not repeat it.
/// </summary>
public static class MeshSurface
{
    /// <summary>A side is a sharp crease where its neighbour turns away by more than about 50°.</summary>
    public const float SharpCos = 0.64f;
    /// <summary>How far off a side that takes no wear is moved.</summary>
    public const float Away = 4f;

    /// <summary>
    /// The mesh with coordinates on every face; <paramref name="wornSides"/> is the share of sharp sides that
    /// take wear, picked by <paramref name="seed"/>. Vertices shared by two faces are split, nothing else changes.
    /// </summary>
    public static Mesh WithFaceUvs(Mesh mesh, int seed = 0, float wornSides = 1f)
    {
        var P = mesh.Positions;
        var I = mesh.Indices;
        int tris = I.Length / 3;
        var normals = new Vector3[tris];
        for (int t = 0; t < tris; t++) normals[t] = MeshBuilder.FaceNormal(P[I[t * 3]], P[I[t * 3 + 1]], P[I[t * 3 + 2]]);

        // across[corner]: the triangle edge on the other side of a crease, Interior inside a face, -1 on an open edge.
        const int Interior = -2;
        var parent = new int[tris];
        for (int i = 0; i < tris; i++) parent[i] = i;
        int Root(int i) { while (parent[i] != i) i = parent[i] = parent[parent[i]]; return i; }
        var across = new int[I.Length];
        Array.Fill(across, -1);
        var edges = new Dictionary<(Key, Key), int>();
        for (int t = 0; t < tris; t++)
            for (int e = 0; e < 3; e++)
            {
                var ka = Key.Of(P[I[t * 3 + e]]);
                var kb = Key.Of(P[I[t * 3 + (e + 1) % 3]]);
                var k = ka.CompareTo(kb) < 0 ? (ka, kb) : (kb, ka);
                if (!edges.TryGetValue(k, out int other)) { edges[k] = t * 3 + e; continue; }
                if (across[other] != -1) continue;
                if (Vector3.Dot(normals[other / 3], normals[t]) > 0.999f)
                {
                    parent[Root(other / 3)] = Root(t);
                    across[other] = across[t * 3 + e] = Interior;
                }
                else { across[other] = t * 3 + e; across[t * 3 + e] = other; }
            }

        var faceOf = new Dictionary<int, List<int>>();
        var faces = new List<List<int>>();
        for (int t = 0; t < tris; t++)
        {
            int r = Root(t);
            if (!faceOf.TryGetValue(r, out var list)) { faceOf[r] = list = new List<int>(); faces.Add(list); }
            list.Add(t);
        }

        var positions = new List<Vector3>(P);
        var vnormals = new List<Vector3>(mesh.Normals);
        var colors = new List<Color32>(mesh.Colors);
        var indices = (int[])I.Clone();
        var owner = new List<int>(new int[P.Length]);
        for (int v = 0; v < owner.Count; v++) owner[v] = -1;
        var split = new Dictionary<(int v, int face), int>();
        var frames = new Frame[faces.Count];
        var rnd = new Random(seed);
        for (int f = 0; f < faces.Count; f++)
        {
            foreach (int t in faces[f])
                for (int k = t * 3; k < t * 3 + 3; k++)
                {
                    int v = I[k];
                    if (owner[v] == -1 || owner[v] == f) { owner[v] = f; continue; }
                    if (!split.TryGetValue((v, f), out int copy))
                    {
                        copy = positions.Count;
                        positions.Add(P[v]); vnormals.Add(mesh.Normals[v]); colors.Add(mesh.Colors[v]); owner.Add(f);
                        split[(v, f)] = copy;
                    }
                    indices[k] = copy;
                }
            frames[f] = FrameOf(faces[f], P, I, normals, across, rnd, wornSides);
        }

        var uvs = new Vector2[positions.Count];
        var uvs2 = new Vector2[positions.Count];
        for (int v = 0; v < positions.Count; v++)
        {
            if (owner[v] < 0) { uvs[v] = uvs2[v] = MeshBuilder.NoTexture; continue; }
            ref readonly var fr = ref frames[owner[v]];
            float u = Vector3.Dot(positions[v], fr.U), w = Vector3.Dot(positions[v], fr.V);
            uvs[v] = new Vector2(u - fr.Min.X, w - fr.Min.Y) + fr.Near;
            uvs2[v] = new Vector2(fr.Max.X - u, fr.Max.Y - w) + fr.Far;
        }
        return new Mesh(mesh.Name, positions.ToArray(), vnormals.ToArray(), colors.ToArray(), indices, uvs, uvs2);
    }

    readonly record struct Frame(Vector3 U, Vector3 V, Vector2 Min, Vector2 Max, Vector2 Near, Vector2 Far);

    static Frame FrameOf(List<int> tris, Vector3[] P, int[] I, Vector3[] normals, int[] across, Random rnd, float wornSides)
    {
        var n = normals[tris[0]];
        // The first axis along the longest outline edge: a strip's length, a box face's long side.
        Vector3 along = Vector3.Zero;
        float best = -1f;
        foreach (int t in tris)
            for (int e = 0; e < 3; e++)
            {
                if (across[t * 3 + e] == -2) continue;
                var d = P[I[t * 3 + (e + 1) % 3]] - P[I[t * 3 + e]];
                d -= n * Vector3.Dot(d, n);
                if (d.LengthSquared() > best) { best = d.LengthSquared(); along = d; }
            }
        if (best <= 1e-14f) along = Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var U = Vector3.Normalize(along);
        var V = Vector3.Cross(n, U);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (int t in tris)
            for (int k = t * 3; k < t * 3 + 3; k++)
            {
                var q = new Vector2(Vector3.Dot(P[I[k]], U), Vector3.Dot(P[I[k]], V));
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }

        // How much of each side (near u, far u, near v, far v) runs along a sharp outer crease.
        var sharp = new float[4];
        var size = max - min;
        float eps = 1e-4f + 0.002f * MathF.Max(size.X, size.Y);
        foreach (int t in tris)
            for (int e = 0; e < 3; e++)
            {
                int c = t * 3 + e;
                if (across[c] == -2) continue;
                Vector3 a = P[I[c]], b = P[I[t * 3 + (e + 1) % 3]], o = P[I[t * 3 + (e + 2) % 3]];
                if (across[c] >= 0)
                {
                    var n2 = normals[across[c] / 3];
                    var inward = Vector3.Cross(n, b - a);
                    if (Vector3.Dot(inward, o - a) < 0) inward = -inward;
                    if (Vector3.Dot(n2, inward) >= 0f || Vector3.Dot(n, n2) >= SharpCos) continue;
                }
                var qa = new Vector2(Vector3.Dot(a, U), Vector3.Dot(a, V));
                var qb = new Vector2(Vector3.Dot(b, U), Vector3.Dot(b, V));
                if (MathF.Abs(qa.X - min.X) < eps && MathF.Abs(qb.X - min.X) < eps) sharp[0] += MathF.Abs(qa.Y - qb.Y);
                if (MathF.Abs(qa.X - max.X) < eps && MathF.Abs(qb.X - max.X) < eps) sharp[1] += MathF.Abs(qa.Y - qb.Y);
                if (MathF.Abs(qa.Y - min.Y) < eps && MathF.Abs(qb.Y - min.Y) < eps) sharp[2] += MathF.Abs(qa.X - qb.X);
                if (MathF.Abs(qa.Y - max.Y) < eps && MathF.Abs(qb.Y - max.Y) < eps) sharp[3] += MathF.Abs(qa.X - qb.X);
            }
        float Off(int side)
        {
            float length = side < 2 ? size.Y : size.X;
            bool worn = sharp[side] >= 0.5f * length && length > 0f && rnd.NextSingle() < wornSides;
            return worn ? 0f : Away + rnd.NextSingle();
        }
        var near = new Vector2(Off(0), Off(2));
        var far = new Vector2(Off(1), Off(3));
        return new Frame(U, V, min, max, near, far);
    }

    readonly record struct Key(int X, int Y, int Z) : IComparable<Key>
    {
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e5f), (int)MathF.Round(p.Y * 1e5f), (int)MathF.Round(p.Z * 1e5f));
        public int CompareTo(Key o) => X != o.X ? X.CompareTo(o.X) : Y != o.Y ? Y.CompareTo(o.Y) : Z.CompareTo(o.Z);
    }
}
