using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Triangles with a position, normal and colour per vertex, and texture coordinates where a textured
/// material is meant to draw it. Backends upload a mesh once, keyed by the instance, and again when
/// <see cref="Version"/> changes; share one instance between renderers so their draws can be grouped.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color32[] colors, int[] indices,
        Vector2[]? uvs = null, Vector2[]? uvs2 = null)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException("Positions, normals and colours must have one entry per vertex.");
        if ((uvs == null) != (uvs2 == null) || (uvs != null && (uvs.Length != positions.Length || uvs2!.Length != positions.Length)))
            throw new ArgumentException("Both sets of texture coordinates, or neither, with one entry per vertex.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Index {i} is outside the {positions.Length} vertices.", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs;
        Uvs2 = uvs2;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color32[] Colors { get; }
    public int[] Indices { get; }
    /// <summary>
    /// Texture coordinates in mesh units along each flat face, measured from the face's near edges (see
    /// <see cref="MeshSurface"/>); null on meshes drawn untextured.
    /// </summary>
    public Vector2[]? Uvs { get; }
    /// <summary>
    /// The same coordinates measured from the face's far edges; negative on vertices of parts that take no
    /// texture (merged in from untextured meshes).
    /// </summary>
    public Vector2[]? Uvs2 { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
    public Bounds Bounds { get; private set; }
    public int Version { get; private set; }

    public void RecalculateBounds()
    {
        var b = Bounds.Empty;
        foreach (var p in Positions) b = b.Encapsulate(p);
        Bounds = b;
    }

    /// <summary>Call after editing the arrays in place so the backend uploads again.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public override string ToString() => $"Mesh {Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
