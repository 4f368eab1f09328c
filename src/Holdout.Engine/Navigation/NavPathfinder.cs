using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A* over a grid's cells with 8 neighbours (diagonals only where both side cells are free, so paths never cut
/// a corner), then string-pulling by line of sight. Its buffers belong to one grid and are reused, so a search
/// allocates nothing once they have grown.
/// </summary>
internal sealed class NavPathfinder
{
    const float Diagonal = 1.41421356f;
    static readonly int[] NX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] NZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    readonly NavGrid grid;
    readonly float[] g;
    readonly int[] parent;
    readonly int[] seen;       // generation stamp: the search that last touched the cell
    readonly int[] closedAt;
    readonly PriorityQueue<int, float> open;
    readonly List<int> cells = new();
    readonly List<Vector3> raw = new();
    int generation;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.Width * grid.Depth;
        g = new float[n];
        parent = new int[n];
        seen = new int[n];
        closedAt = new int[n];
        open = new PriorityQueue<int, float>(Math.Min(n, 1024));
    }

    /// <summary>Cells expanded by the last search (for benchmarks).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Fills <paramref name="corners"/> with the floor points to walk through, starting at <paramref name="from"/>.
    /// Ground off the grid or inside obstacles is replaced by the nearest walkable cell within
    /// <paramref name="snapDistance"/>; an unreachable destination gives the way to the reachable cell nearest to it.
    /// </summary>
    public NavPathStatus Find(Vector3 from, Vector3 to, float snapDistance, List<Vector3> corners)
    {
        corners.Clear();
        float y = grid.FloorY;
        from.Y = y;
        to.Y = y;
        if (!grid.TryFindNearestWalkable(from, snapDistance, out var startCell)) return NavPathStatus.Invalid;
        bool goalOnGround = grid.TryFindNearestWalkable(to, snapDistance, out var goalCell);
        if (!goalOnGround) goalCell = grid.WorldToCell(grid.ClampToBounds(to));

        int w = grid.Width;
        int start = startCell.Z * w + startCell.X, goal = goalCell.Z * w + goalCell.X;
        bool reached = Search(start, goal, goalCell, out int end);

        cells.Clear();
        for (int c = end; c != -1; c = parent[c]) cells.Add(c);
        cells.Reverse();

        raw.Clear();
        raw.Add(from);
        var startCenter = grid.CellCenter(startCell);
        if (!grid.IsWalkable(from)) raw.Add(startCenter);
        for (int i = 1; i < cells.Count; i++) raw.Add(grid.CellCenter(cells[i] % w, cells[i] / w));
        bool exact = reached && goalOnGround && grid.IsWalkable(to);
        var last = exact ? to : cells.Count > 1 ? raw[^1] : grid.IsWalkable(from) ? from : startCenter;
        if (exact || raw.Count == 1) raw.Add(last);
        else raw[^1] = last;

        Smooth(raw, corners);
        return reached && goalOnGround ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    bool Search(int start, int goal, GridCell goalCell, out int best)
    {
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closedAt);
            generation = 1;
        }
        int w = grid.Width;
        open.Clear();
        Touch(start, 0f, -1);
        float bestH = Heuristic(start % w, start / w, goalCell);
        best = start;
        open.Enqueue(start, bestH);
        int expanded = 0;
        while (open.Count > 0)
        {
            int cur = open.Dequeue();
            if (closedAt[cur] == generation) continue;
            closedAt[cur] = generation;
            expanded++;
            if (cur == goal) { best = cur; LastExpanded = expanded; return true; }
            int cx = cur % w, cz = cur / w;
            float h = Heuristic(cx, cz, goalCell);
            if (h < bestH || (h == bestH && g[cur] < g[best])) { bestH = h; best = cur; }
            for (int k = 0; k < 8; k++)
            {
                int nx = cx + NX[k], nz = cz + NZ[k];
                if (!grid.IsWalkable(nx, nz)) continue;
                if (k >= 4 && (!grid.IsWalkable(nx, cz) || !grid.IsWalkable(cx, nz))) continue;
                int n = nz * w + nx;
                if (closedAt[n] == generation) continue;
                float cost = g[cur] + (k >= 4 ? Diagonal : 1f);
                if (seen[n] == generation && cost >= g[n]) continue;
                Touch(n, cost, cur);
                open.Enqueue(n, cost + Heuristic(nx, nz, goalCell));
            }
        }
        LastExpanded = expanded;
        return false;
    }

    void Touch(int cell, float cost, int from)
    {
        seen[cell] = generation;
        g[cell] = cost;
        parent[cell] = from;
    }

    // Octile distance in cells: exact on an empty grid, so the search stays optimal.
    static float Heuristic(int x, int z, GridCell goal)
    {
        int dx = Math.Abs(x - goal.X), dz = Math.Abs(z - goal.Z);
        return dx > dz ? dx - dz + dz * Diagonal : dz - dx + dx * Diagonal;
    }

    // Keeps a point only where the one after it cannot be seen from the last point kept.
    void Smooth(List<Vector3> points, List<Vector3> into)
    {
        into.Add(points[0]);
        int anchor = 0;
        for (int i = 2; i < points.Count; i++)
        {
            if (grid.LineOfSight(points[anchor], points[i])) continue;
            into.Add(points[i - 1]);
            anchor = i - 1;
        }
        if (points.Count > 1) into.Add(points[^1]);
    }
}
