using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Builds flat-shaded meshes from primitives, each part with its own colour. The world is left-handed
/// (x right, y up, z forward); seen from its front, a triangle a→b→c runs counter-clockwise on screen, so
/// its outward normal is (c−a)×(b−a). Callers never think about winding: every face is added with an
/// outward hint and turned to match it.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Color32> colors = new();
    readonly List<int> indices = new();
    // Texture coordinates, kept only once a textured mesh is merged in; parts added without any get the
    // untextured mark (see Mesh.Uvs2).
    List<Vector2>? uvs, uvs2;
    Matrix4x4 placement = Matrix4x4.Identity;

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    public Mesh Build(string name)
    {
        PadUvs(positions.Count);
        return new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray(), uvs?.ToArray(), uvs2?.ToArray());
    }

    public MeshBuilder Clear()
    {
        positions.Clear(); normals.Clear(); colors.Clear(); indices.Clear();
        uvs = uvs2 = null;
        return this;
    }

    /// <summary>Coordinates for the untextured part added before the next textured one.</summary>
    public static readonly Vector2 NoTexture = new(-1f, -1f);

    void PadUvs(int count)
    {
        if (uvs == null || uvs2 == null) return;
        while (uvs.Count < count) { uvs.Add(NoTexture); uvs2.Add(NoTexture); }
    }

    static Matrix4x4 Place(Vector3 center, Quaternion? rotation) =>
        (rotation.HasValue ? Matrix4x4.CreateFromQuaternion(rotation.Value) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(center);

    Vector3 P(Vector3 local) => Vector3.Transform(local, placement);
    Vector3 D(Vector3 local) => Vector3.TransformNormal(local, placement);

    /// <summary>The outward normal of a→b→c under this builder's winding.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(c - a, b - a);
        float len = n.Length();
        return len < 1e-12f ? Vector3.UnitY : n / len;
    }

    /// <summary>One flat triangle (world-space points) whose front faces along <paramref name="outward"/>.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(c - a, b - a), outward) < 0) (b, c) = (c, b);
        var n = FaceNormal(a, b, c);
        var col = Color32.From(color);
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(col); colors.Add(col); colors.Add(col);
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
        return this;
    }

    /// <summary>One flat quad a, b, c, d (in order around its edge) facing along <paramref name="outward"/>.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(c - a, b - a), outward) < 0) (b, d) = (d, b);
        var n = FaceNormal(a, b, c);
        if (n == Vector3.UnitY && Vector3.Cross(c - a, b - a).LengthSquared() < 1e-12f) n = FaceNormal(a, c, d);
        var col = Color32.From(color);
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c); positions.Add(d);
        for (int k = 0; k < 4; k++) { normals.Add(n); colors.Add(col); }
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
        indices.Add(i); indices.Add(i + 2); indices.Add(i + 3);
        return this;
    }

    /// <summary>
    /// Appends <paramref name="mesh"/> moved by <paramref name="transform"/>, its vertex colours times
    /// <paramref name="tint"/>, its texture coordinates as they are. Mirroring transforms keep faces pointing outwards.
    /// </summary>
    public MeshBuilder AddMesh(Mesh mesh, in Matrix4x4 transform, Color? tint = null)
    {
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool mirrored = transform.GetDeterminant() < 0;
        var k = tint ?? Color.White;
        int baseIndex = positions.Count;
        if (mesh.Uvs != null && mesh.Uvs2 != null)
        {
            uvs ??= new List<Vector2>(mesh.VertexCount);
            uvs2 ??= new List<Vector2>(mesh.VertexCount);
            PadUvs(baseIndex);
            uvs.AddRange(mesh.Uvs);
            uvs2.AddRange(mesh.Uvs2);
        }
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[v], transform));
            var n = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
            float len = n.Length();
            normals.Add(len < 1e-12f ? Vector3.UnitY : n / len);
            var c = mesh.Colors[v];
            colors.Add(tint.HasValue
                ? Color32.From(new Color(c.R / 255f * k.R, c.G / 255f * k.G, c.B / 255f * k.B, c.A / 255f * k.A))
                : c);
        }
        var src = mesh.Indices;
        for (int t = 0; t < src.Length; t += 3)
        {
            indices.Add(baseIndex + src[t]);
            indices.Add(baseIndex + src[mirrored ? t + 2 : t + 1]);
            indices.Add(baseIndex + src[mirrored ? t + 1 : t + 2]);
        }
        return this;
    }

    /// <summary>One mesh of several, each placed by its transform and tinted (static scenery).</summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh mesh, Matrix4x4 transform, Color tint)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, transform, tint) in parts) b.AddMesh(mesh, transform, tint);
        return b.Build(name);
    }
}
