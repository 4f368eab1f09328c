using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Light painted into the scenery's vertex colours once, at scene build: pools under every lamp and sign, and a
/// darker base between them, so a street or corridor varies along its length even where the renderer's few real
/// lamps do not reach. Big faces are cut into a grid first so a pool can fall across a floor or a wall.
/// </summary>
public sealed class LightBake
{
    /// <summary>A pool of light: brightest at <see cref="At"/>, gone at <see cref="Radius"/>.</summary>
    public readonly record struct Pool(Vector3 At, Color Color, float Radius);

    /// <summary>Faces are cut into cells about this long, so pools stay round on big surfaces.</summary>
    public const float CELL = 1.4f;
    /// <summary>No face is cut into more strips than this either way.</summary>
    const int MAX_CUTS = 96;

    readonly List<Pool> pools = new();
    Vector3? eye;

    /// <summary>What every surface is multiplied by away from all pools (white: as laid out).</summary>
    public Color Base { get; set; } = Color.White;
    public IReadOnlyList<Pool> Pools => pools;
    public bool IsEmpty => pools.Count == 0 && Base == Color.White;

    /// <summary>Adds a pool; <paramref name="color"/> times <paramref name="strength"/> is added to the base at its centre.</summary>
    public LightBake Add(Vector3 at, Color color, float radius, float strength = 1f)
    {
        if (radius <= 0f) throw new ArgumentOutOfRangeException(nameof(radius), "A pool needs a reach.");
        pools.Add(new Pool(at, new Color(color.R * strength, color.G * strength, color.B * strength), radius));
        return this;
    }

    /// <summary>The factor a surface at <paramref name="p"/> facing <paramref name="n"/> is multiplied by.</summary>
    // Run for every vertex of a scene's scenery while the start-up's code is still unoptimised: compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 LightAt(Vector3 p, Vector3 n)
    {
        var k = new Vector3(Base.R, Base.G, Base.B);
        foreach (var pool in CollectionsMarshal.AsSpan(pools))
        {
            var d = pool.At - p;
            float dist = d.Length();
            if (dist >= pool.Radius) continue;
            float r = dist / pool.Radius;
            float att = (1f - r * r) * (1f - r * r);
            // Faces turned away from the lamp get a little, as the shader's wrap gives them.
            float facing = dist < 1e-4f ? 1f : Math.Clamp((Vector3.Dot(n, d / dist) + 0.35f) / 1.35f, 0f, 1f);
            k += new Vector3(pool.Color.R, pool.Color.G, pool.Color.B) * (att * facing);
        }
        return k;
    }

    /// <summary>
    /// The mesh again with the light painted in: each quad laid out as one (every box face) that a pool reaches and
    /// that faces <paramref name="eye"/> is cut into a grid of cells about <see cref="CELL"/> long, every vertex
    /// coloured by <see cref="LightAt"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Mesh Apply(Mesh src, string name, Vector3? eye = null)
    {
        this.eye = eye;
        var pos = new List<Vector3>(src.VertexCount * 2);
        var nor = new List<Vector3>(src.VertexCount * 2);
        var col = new List<Color32>(src.VertexCount * 2);
        var idx = new List<int>(src.Indices.Length * 2);
        var I = src.Indices;
        int t = 0;
        while (t < I.Length)
        {
            if (IsQuad(I, t)) { Grid(src, I[t], pos, nor, col, idx); t += 6; continue; }
            for (int k = 0; k < 3; k++)
            {
                int v = I[t + k];
                idx.Add(pos.Count);
                Emit(src.Positions[v], src.Normals[v], src.Colors[v], pos, nor, col);
            }
            t += 3;
        }
        return new Mesh(name, pos.ToArray(), nor.ToArray(), col.ToArray(), idx.ToArray());
    }

    // A quad as the mesh builder lays one out: four fresh corners, triangles (0,1,2) and (0,2,3).
    static bool IsQuad(int[] I, int t)
    {
        if (t + 6 > I.Length) return false;
        int i = I[t];
        return I[t + 1] == i + 1 && I[t + 2] == i + 2 && I[t + 3] == i && I[t + 4] == i + 2 && I[t + 5] == i + 3;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Grid(Mesh src, int i, List<Vector3> pos, List<Vector3> nor, List<Color32> col, List<int> idx)
    {
        Vector3 a = src.Positions[i], b = src.Positions[i + 1], c = src.Positions[i + 2], d = src.Positions[i + 3];
        var n = src.Normals[i];
        int nu = Cuts(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(d, c)));
        int nv = Cuts(MathF.Max(Vector3.Distance(a, d), Vector3.Distance(b, c)));
        // A face turned away from where the scene is seen from, or one no pool reaches (lit alike all over), needs
        // no more than its corners.
        bool hidden = eye is { } e && Vector3.Dot(n, e - a) <= 0f;
        if (hidden || !Reached(a, b, c, d)) nu = nv = 1;
        Color32 ca = src.Colors[i], cb = src.Colors[i + 1], cc = src.Colors[i + 2], cd = src.Colors[i + 3];
        int first = pos.Count;
        for (int v = 0; v <= nv; v++)
        {
            float fv = (float)v / nv;
            for (int u = 0; u <= nu; u++)
            {
                float fu = (float)u / nu;
                var p = Vector3.Lerp(Vector3.Lerp(a, b, fu), Vector3.Lerp(d, c, fu), fv);
                Emit(p, n, Mix(Mix(ca, cb, fu), Mix(cd, cc, fu), fv), pos, nor, col);
            }
        }
        int row = nu + 1;
        for (int v = 0; v < nv; v++)
            for (int u = 0; u < nu; u++)
            {
                int p00 = first + v * row + u, p10 = p00 + 1, p01 = p00 + row, p11 = p01 + 1;
                idx.Add(p00); idx.Add(p10); idx.Add(p11);
                idx.Add(p00); idx.Add(p11); idx.Add(p01);
            }
    }

    bool Reached(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var centre = (a + b + c + d) * 0.25f;
        float r = MathF.Max(MathF.Max(Vector3.Distance(centre, a), Vector3.Distance(centre, b)),
            MathF.Max(Vector3.Distance(centre, c), Vector3.Distance(centre, d)));
        foreach (var pool in pools)
            if (Vector3.Distance(centre, pool.At) < r + pool.Radius) return true;
        return false;
    }

    static int Cuts(float length) => Math.Clamp((int)MathF.Ceiling(length / CELL - 0.01f), 1, MAX_CUTS);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Emit(Vector3 p, Vector3 n, Color32 c, List<Vector3> pos, List<Vector3> nor, List<Color32> col)
    {
        var k = LightAt(p, n);
        pos.Add(p);
        nor.Add(n);
        col.Add(new Color32(Scale(c.R, k.X), Scale(c.G, k.Y), Scale(c.B, k.Z), c.A));
    }

    static byte Scale(byte v, float k) => (byte)Math.Clamp(MathF.Round(v * k), 0f, 255f);

    static Color32 Mix(Color32 x, Color32 y, float f) => f <= 0f ? x : f >= 1f ? y : new Color32(
        (byte)MathF.Round(x.R + (y.R - x.R) * f), (byte)MathF.Round(x.G + (y.G - x.G) * f),
        (byte)MathF.Round(x.B + (y.B - x.B) * f), (byte)MathF.Round(x.A + (y.A - x.A) * f));
}
