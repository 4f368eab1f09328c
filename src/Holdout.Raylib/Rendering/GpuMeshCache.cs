using System.Numerics;
using System.Runtime.CompilerServices;
using Holdout.Engine.Rendering;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// GPU copies of engine meshes, made on first draw and again when the mesh's version changes. Meshes not
/// drawn for a while are released, so dropped procedural meshes do not pile up on the GPU.
/// </summary>
sealed class GpuMeshCache : IDisposable
{
    sealed class Entry
    {
        public R.Mesh Mesh;
        public int Version;
        public int LastUsedFrame;
        public TriangleOrder? Order;
    }

    const int EvictAfterFrames = 600;
    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> evict = new(32);   // sized up front: the first eviction, mid-mission, makes nothing
    int frame;

    public int Count => entries.Count;
    public int Uploads { get; private set; }

    /// <summary>The uploaded mesh, or false when it has no triangles.</summary>
    public bool TryGet(Mesh mesh, out R.Mesh gpu)
    {
        if (mesh.TriangleCount == 0) { gpu = default; return false; }
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Mesh = Upload(mesh), Version = mesh.Version };
            entries[mesh] = e;
        }
        else if (e.Version != mesh.Version)
        {
            UnloadMesh(e.Mesh);
            e.Mesh = Upload(mesh);
            e.Version = mesh.Version;
            e.Order = null;
        }
        e.LastUsedFrame = frame;
        gpu = e.Mesh;
        return true;
    }

    /// <summary>
    /// Orders a big mesh's triangles near to far for an eye at <paramref name="eye"/> (world space) with the mesh
    /// drawn at <paramref name="world"/>; small and unindexed meshes are left as they are.
    /// </summary>
    public unsafe void OrderFrom(Mesh mesh, in Matrix4x4 world, Vector3 eye)
    {
        if (mesh.TriangleCount < TriangleOrder.MinTriangles || !entries.TryGetValue(mesh, out var e) || e.Mesh.Indices == null) return;
        if (!Matrix4x4.Invert(world, out var toLocal)) return;
        e.Order ??= new TriangleOrder(new ReadOnlySpan<ushort>(e.Mesh.Indices, e.Mesh.TriangleCount * 3),
            new ReadOnlySpan<Vector3>(e.Mesh.Vertices, e.Mesh.VertexCount));
        e.Order.From(e.Mesh, Vector3.Transform(eye, toLocal));
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (m, e) in entries)
            if (frame - e.LastUsedFrame > EvictAfterFrames) evict.Add(m);
        foreach (var m in evict)
        {
            UnloadMesh(entries[m].Mesh);
            entries.Remove(m);
        }
        evict.Clear();
    }

    // Corners that share a position, a colour and texture coordinates are welded: the shader finds face normals itself. Meshes
    // past raylib's 16-bit indices (big merged scenery) go up with one vertex per corner instead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]   // the first mission frame's uploads: no time for tiers
    R.Mesh Upload(Mesh mesh)
    {
        var idx = mesh.Indices;
        var uvs = mesh.Uvs;
        var uvs2 = mesh.Uvs2;
        weld.Weld(mesh, remap, welded);
        bool indexed = welded.Count <= ushort.MaxValue;
        int n = indexed ? welded.Count : idx.Length;
        var rm = new R.Mesh(n, mesh.TriangleCount);
        rm.AllocVertices();
        rm.AllocColors();
        if (uvs != null)
        {
            rm.AllocTexCoords();
            rm.AllocTexCoords2();
        }
        var pos = rm.VerticesAs<Vector3>();
        var col = rm.ColorsAs<R.Color>();
        var tc = uvs != null ? rm.TexCoordsAs<Vector2>() : default;
        var tc2 = uvs != null ? rm.TexCoords2As<Vector2>() : default;
        for (int i = 0; i < n; i++)
        {
            int v = indexed ? welded[i] : idx[i];
            pos[i] = mesh.Positions[v];
            var c = mesh.Colors[v];
            col[i] = new R.Color(c.R, c.G, c.B, c.A);
            if (uvs != null) { tc[i] = uvs[v]; tc2[i] = uvs2![v]; }
        }
        if (indexed)
        {
            rm.AllocIndices();
            var ind = rm.IndicesAs<ushort>();
            for (int i = 0; i < remap.Count; i++) ind[i] = (ushort)remap[i];
        }
        UploadMesh(ref rm, false);
        Uploads++;
        return rm;
    }

    readonly VertexWeld weld = new();
    readonly List<int> remap = new();
    readonly List<int> welded = new();

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadMesh(e.Mesh);
        entries.Clear();
    }
}
