using System.Numerics;
using System.Runtime.CompilerServices;
using Holdout.Engine.Rendering;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// Finds a mesh's corners that share a position, a colour and texture coordinates, with an open-addressed table of its own: the first
/// uploads run while the start-up still has a generic dictionary's code unoptimised (tens of milliseconds of the
/// first mission frame), where this is a few plain loops compiled optimised at once.
/// </summary>
sealed class VertexWeld
{
    int[] slots = new int[1024];   // a welded corner's number + 1; 0 is free

    /// <summary>Fills <paramref name="remap"/> (per index, its welded corner) and <paramref name="welded"/> (per welded corner, a source vertex).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Weld(Mesh mesh, List<int> remap, List<int> welded)
    {
        remap.Clear();
        welded.Clear();
        var idx = mesh.Indices;
        var pos = mesh.Positions;
        var col = mesh.Colors;
        var uv = mesh.Uvs;
        var uv2 = mesh.Uvs2;
        int size = slots.Length;
        while (size < idx.Length * 2) size *= 2;
        if (size != slots.Length) slots = new int[size];
        else Array.Clear(slots);
        var table = slots;
        int mask = size - 1;
        for (int i = 0; i < idx.Length; i++)
        {
            int v = idx[i];
            Vector3 p = pos[v];
            Color32 c = col[v];
            int h = Hash(p, c) & mask, w;
            while (true)
            {
                int s = table[h];
                if (s == 0)
                {
                    w = welded.Count;
                    table[h] = w + 1;
                    welded.Add(v);
                    break;
                }
                int u = welded[s - 1];
                Color32 o = col[u];
                if (pos[u] == p && o.R == c.R && o.G == c.G && o.B == c.B && o.A == c.A
                    && (uv == null || uv[u] == uv[v]) && (uv2 == null || uv2[u] == uv2[v]))
                {
                    w = s - 1;
                    break;
                }
                h = (h + 1) & mask;
            }
            remap.Add(w);
        }
    }

    static int Hash(Vector3 p, Color32 c)
    {
        uint h = Bits(p.X) * 0x9E3779B1u ^ Bits(p.Y) * 0x85EBCA77u ^ Bits(p.Z) * 0xC2B2AE3Du
                 ^ (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24) * 0x27D4EB2Fu;
        return (int)(h ^ (h >> 15));
    }

    // -0 and +0 are the same place.
    static uint Bits(float f) => f == 0f ? 0u : BitConverter.SingleToUInt32Bits(f);
}
