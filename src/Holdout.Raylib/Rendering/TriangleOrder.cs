using System.Numerics;
using System.Runtime.CompilerServices;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The triangles of one big uploaded mesh (merged scenery) re-ordered near to far from where the eye stands,
/// again whenever the eye has moved a few metres, so the depth test hides what is behind before it is shaded:
/// the software rasteriser skips shading a block whose pixels all fail the test. The eye of a holdout rarely
/// moves, so this is one sort per scene, not per frame.
/// </summary>
sealed class TriangleOrder
{
    /// <summary>Meshes this big or bigger are worth ordering.</summary>
    public const int MinTriangles = 1024;
    const float ResortDistance = 2f;
    // raylib's slot for the index buffer among a mesh's buffers.
    const int IndexBuffer = 6;

    // Near to far to within a 4096th of the farthest triangle's distance: all the depth test needs, and a
    // counting sort of that is a few plain loops where a full sort was 30-40 ms of the first mission frame.
    const int Buckets = 4096;

    readonly ushort[] source, sorted;
    readonly Vector3[] centres;
    readonly float[] distances;
    readonly int[] order;
    readonly int[] bucketStart = new int[Buckets + 1];
    Vector3 sortedFrom;
    bool done;

    public TriangleOrder(ReadOnlySpan<ushort> indices, ReadOnlySpan<Vector3> positions)
    {
        source = indices.ToArray();
        sorted = new ushort[source.Length];
        int n = source.Length / 3;
        centres = new Vector3[n];
        distances = new float[n];
        order = new int[n];
        for (int t = 0; t < n; t++)
            centres[t] = (positions[source[3 * t]] + positions[source[3 * t + 1]] + positions[source[3 * t + 2]]) / 3f;
    }

    /// <summary>Re-orders <paramref name="mesh"/>'s index buffer for an eye at <paramref name="localEye"/> (mesh space) if it has moved.</summary>
    public unsafe void From(R.Mesh mesh, Vector3 localEye)
    {
        if (done && Vector3.DistanceSquared(localEye, sortedFrom) < ResortDistance * ResortDistance) return;
        done = true;
        sortedFrom = localEye;
        if (mesh.VboId == null || mesh.VboId[IndexBuffer] == 0) return;
        var indices = NearToFar(localEye);
        fixed (ushort* p = indices) UpdateMeshBuffer(mesh, IndexBuffer, p, indices.Length * sizeof(ushort), 0);
    }

    /// <summary>The indices with whole triangles ordered by their centres' distance from <paramref name="localEye"/>, nearest first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]   // the first mission frame's: no time for tiers
    internal ReadOnlySpan<ushort> NearToFar(Vector3 localEye)
    {
        int n = distances.Length;
        float far = 0f;
        for (int t = 0; t < n; t++)
        {
            float d = Vector3.Distance(centres[t], localEye);
            if (!float.IsFinite(d)) d = 0f;
            distances[t] = d;
            if (d > far) far = d;
        }
        float scale = far > 0f ? (Buckets - 1) / far : 0f;
        var start = bucketStart;
        Array.Clear(start);
        for (int t = 0; t < n; t++) start[(int)(distances[t] * scale) + 1]++;
        for (int b = 1; b <= Buckets; b++) start[b] += start[b - 1];
        // Triangles of one bucket keep their own order.
        for (int t = 0; t < n; t++) order[start[(int)(distances[t] * scale)]++] = t;
        for (int i = 0; i < n; i++)
        {
            int t = order[i];
            sorted[3 * i] = source[3 * t];
            sorted[3 * i + 1] = source[3 * t + 1];
            sorted[3 * i + 2] = source[3 * t + 2];
        }
        return sorted;
    }
}
