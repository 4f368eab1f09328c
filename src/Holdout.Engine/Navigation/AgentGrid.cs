using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// The agents of a step sorted into square cells on the ground, so each one looks only at those near it: the
/// crowd's steering and push-apart cost grows with the crowd, not with its square. A query returns indices in
/// ascending order, the order a walk over every agent would meet them in, so sums come out the same. Built in
/// arrays that only grow with the crowd: walking into new ground allocates nothing.
/// </summary>
sealed class AgentGrid
{
    int[] heads = new int[64];   // per hash bucket, the first agent in it, or -1
    int[] next = new int[32], cellX = new int[32], cellZ = new int[32];
    float cell = 1f;

    /// <summary>Files every agent under the cell of its position (<paramref name="proposed"/>: this step's proposal).</summary>
    public void Build(List<NavAgent> agents, float cellSize, bool proposed)
    {
        int n = agents.Count;
        if (next.Length < n)
        {
            int size = Math.Max(n, next.Length * 2);
            next = new int[size];
            cellX = new int[size];
            cellZ = new int[size];
        }
        if (heads.Length < 2 * n) heads = new int[Math.Max(2 * n, heads.Length * 2)];
        Array.Fill(heads, -1);
        cell = MathF.Max(0.25f, cellSize);
        // Backwards, so each bucket's chain runs in ascending index order.
        for (int i = n - 1; i >= 0; i--)
        {
            var p = proposed ? agents[i].Proposed : agents[i].Position;
            int x = Cell(p.X), z = Cell(p.Z);
            cellX[i] = x;
            cellZ[i] = z;
            int b = Bucket(x, z);
            next[i] = heads[b];
            heads[b] = i;
        }
    }

    /// <summary>Indices filed within <paramref name="radius"/> of <paramref name="at"/> (a square around it, so a few more), ascending.</summary>
    public void Query(Vector3 at, float radius, List<int> into)
    {
        into.Clear();
        int x0 = Cell(at.X - radius), x1 = Cell(at.X + radius), z0 = Cell(at.Z - radius), z1 = Cell(at.Z + radius);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                for (int i = heads[Bucket(x, z)]; i >= 0; i = next[i])
                    if (cellX[i] == x && cellZ[i] == z) into.Add(i);
        into.Sort();
    }

    int Cell(float v) => (int)MathF.Floor(v / cell);

    int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % (uint)heads.Length);
}
