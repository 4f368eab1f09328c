using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// The walkable ground of a scene as a grid of square cells on the floor plane: <see cref="Width"/> columns along
/// world X and <see cref="Depth"/> rows along world Z from <see cref="Origin"/> (the minimum corner; its Y is the
/// floor height). Obstacles are marked as blocked cells, usually grown by an agent's radius so that paths through
/// free cells keep agents clear of walls. Outside the grid nothing is walkable.
/// </summary>
public sealed partial class NavGrid
{
    readonly bool[] blocked;
    NavPathfinder? pathfinder;

    public NavGrid(Vector3 origin, float cellSize, int width, int depth)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        if (width <= 0 || depth <= 0 || (long)width * depth > 4_000_000) throw new ArgumentOutOfRangeException(nameof(width), "Grid size out of range.");
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        blocked = new bool[width * depth];
    }

    /// <summary>A grid covering the rectangle [minX, maxX] × [minZ, maxZ] at floor height <paramref name="floorY"/>.</summary>
    public static NavGrid Covering(float minX, float minZ, float maxX, float maxZ, float cellSize, float floorY = 0f) =>
        new(new Vector3(minX, floorY, minZ), cellSize,
            Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize - 1e-4f)),
            Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize - 1e-4f)));

    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float FloorY => Origin.Y;
    /// <summary>Bumped by every change of the blocked cells.</summary>
    public int Version { get; private set; }

    internal NavPathfinder Pathfinder => pathfinder ??= new NavPathfinder(this);

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsWalkable(int x, int z) => InBounds(x, z) && !blocked[z * Width + x];
    public bool IsWalkable(GridCell c) => IsWalkable(c.X, c.Z);
    public bool IsWalkable(Vector3 world)
    {
        var c = WorldToCell(world);
        return IsWalkable(c.X, c.Z);
    }

    internal bool IsWalkable(int index) => !blocked[index];

    public void SetBlocked(int x, int z, bool value)
    {
        if (!InBounds(x, z)) return;
        ref bool b = ref blocked[z * Width + x];
        if (b == value) return;
        b = value;
        Version++;
    }

    /// <summary>The cell holding a world point (it may lie outside the grid).</summary>
    public GridCell WorldToCell(Vector3 world) =>
        new((int)MathF.Floor((world.X - Origin.X) / CellSize), (int)MathF.Floor((world.Z - Origin.Z) / CellSize));

    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    public Vector3 CellCenter(GridCell c) => CellCenter(c.X, c.Z);

    /// <summary>
    /// The walkable cell nearest to a world point within <paramref name="maxDistance"/> (by cell centre); the
    /// point's own cell when it is walkable.
    /// </summary>
    public bool TryFindNearestWalkable(Vector3 world, float maxDistance, out GridCell cell)
    {
        var c = WorldToCell(world);
        cell = c;
        if (IsWalkable(c.X, c.Z)) return true;
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        float best = maxDistance * maxDistance;
        bool found = false;
        for (int r = 1; r <= rings; r++)
        {
            // Cells on the square ring r around c; a nearer one may still lie on the next ring, so go one further.
            for (int dz = -r; dz <= r; dz++)
            {
                int step = dz == -r || dz == r ? 1 : 2 * r;
                for (int dx = -r; dx <= r; dx += step)
                {
                    int x = c.X + dx, z = c.Z + dz;
                    if (!IsWalkable(x, z)) continue;
                    var p = CellCenter(x, z);
                    float d = (p.X - world.X) * (p.X - world.X) + (p.Z - world.Z) * (p.Z - world.Z);
                    if (d <= best) { best = d; cell = new GridCell(x, z); found = true; }
                }
            }
            if (found && (r - 1) * CellSize > MathF.Sqrt(best)) break;
        }
        return found;
    }

    /// <summary>Closest point of the grid's area to a world point, on the floor.</summary>
    public Vector3 ClampToBounds(Vector3 world)
    {
        float e = CellSize * 1e-3f;
        return new Vector3(
            Math.Clamp(world.X, Origin.X + e, Origin.X + Width * CellSize - e),
            Origin.Y,
            Math.Clamp(world.Z, Origin.Z + e, Origin.Z + Depth * CellSize - e));
    }
}
