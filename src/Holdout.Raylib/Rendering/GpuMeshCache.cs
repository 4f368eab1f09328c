using System.Numerics;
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
    }

    const int EvictAfterFrames = 600;
    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> evict = new();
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
        }
        e.LastUsedFrame = frame;
        gpu = e.Mesh;
        return true;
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

    // Expanded to one vertex per corner: flat-shaded meshes share few vertices anyway, and raylib's
    // 16-bit indices would cap merged scenery at 65k vertices.
    R.Mesh Upload(Mesh mesh)
    {
        int n = mesh.Indices.Length;
        var rm = new R.Mesh(n, mesh.TriangleCount);
        rm.AllocVertices();
        rm.AllocNormals();
        rm.AllocColors();
        var pos = rm.VerticesAs<Vector3>();
        var nor = rm.NormalsAs<Vector3>();
        var col = rm.ColorsAs<R.Color>();
        var idx = mesh.Indices;
        for (int i = 0; i < n; i++)
        {
            int v = idx[i];
            pos[i] = mesh.Positions[v];
            nor[i] = mesh.Normals[v];
            var c = mesh.Colors[v];
            col[i] = new R.Color(c.R, c.G, c.B, c.A);
        }
        UploadMesh(ref rm, false);
        Uploads++;
        return rm;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadMesh(e.Mesh);
        entries.Clear();
    }
}
