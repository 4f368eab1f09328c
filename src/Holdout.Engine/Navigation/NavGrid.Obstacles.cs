using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Blocks every cell that touches the rectangle grown by <paramref name="margin"/>. Returns the cells newly blocked.</summary>
    public int BlockRect(float minX, float minZ, float maxX, float maxZ, float margin = 0f)
    {
        if (minX > maxX) (minX, maxX) = (maxX, minX);
        if (minZ > maxZ) (minZ, maxZ) = (maxZ, minZ);
        minX -= margin; minZ -= margin; maxX += margin; maxZ += margin;
        int x0 = Math.Max(0, (int)MathF.Floor((minX - Origin.X) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((maxX - Origin.X) / CellSize) - 1);
        int z0 = Math.Max(0, (int)MathF.Floor((minZ - Origin.Z) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Ceiling((maxZ - Origin.Z) / CellSize) - 1);
        int n = 0;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                n += Block(x, z);
        return n;
    }

    /// <summary>
    /// Blocks the footprint of a box standing on the floor: centre, full size (Y ignored) and a turn about Y in degrees,
    /// grown by <paramref name="margin"/>. Returns the cells newly blocked.
    /// </summary>
    public int BlockBox(Vector3 center, Vector3 size, float yawDegrees = 0f, float margin = 0f)
    {
        float hx = MathF.Abs(size.X) * 0.5f + margin, hz = MathF.Abs(size.Z) * 0.5f + margin;
        if (MathF.Abs(MathUtil.DeltaAngle(0f, yawDegrees)) < 1e-3f)
            return BlockRect(center.X - hx, center.Z - hz, center.X + hx, center.Z + hz);
        // Cell centres tested against the footprint grown by half a cell, in the box's own axes.
        float yaw = yawDegrees * MathUtil.Deg2Rad, c = MathF.Cos(yaw), s = MathF.Sin(yaw);
        float gx = hx + CellSize * 0.5f, gz = hz + CellSize * 0.5f;
        float reach = MathF.Sqrt(gx * gx + gz * gz);
        var lo = WorldToCell(new Vector3(center.X - reach, 0, center.Z - reach));
        var hi = WorldToCell(new Vector3(center.X + reach, 0, center.Z + reach));
        int n = 0;
        for (int z = Math.Max(0, lo.Z); z <= Math.Min(Depth - 1, hi.Z); z++)
            for (int x = Math.Max(0, lo.X); x <= Math.Min(Width - 1, hi.X); x++)
            {
                var p = CellCenter(x, z) - center;
                // Into box axes: a turn of +yaw about Y maps local +X to (cos, -sin) in world XZ.
                float lx = p.X * c - p.Z * s, lz = p.X * s + p.Z * c;
                if (MathF.Abs(lx) < gx && MathF.Abs(lz) < gz) n += Block(x, z);
            }
        return n;
    }

    /// <summary>Blocks every cell whose square comes within <paramref name="radius"/> of the point.</summary>
    public int BlockCircle(Vector3 center, float radius)
    {
        var lo = WorldToCell(new Vector3(center.X - radius, 0, center.Z - radius));
        var hi = WorldToCell(new Vector3(center.X + radius, 0, center.Z + radius));
        int n = 0;
        float half = CellSize * 0.5f;
        for (int z = Math.Max(0, lo.Z); z <= Math.Min(Depth - 1, hi.Z); z++)
            for (int x = Math.Max(0, lo.X); x <= Math.Min(Width - 1, hi.X); x++)
            {
                var p = CellCenter(x, z);
                float dx = MathF.Max(0f, MathF.Abs(center.X - p.X) - half), dz = MathF.Max(0f, MathF.Abs(center.Z - p.Z) - half);
                if (dx * dx + dz * dz < radius * radius) n += Block(x, z);
            }
        return n;
    }

    int Block(int x, int z)
    {
        ref bool b = ref blocked[z * Width + x];
        if (b) return 0;
        b = true;
        Version++;
        return 1;
    }

    public int BlockedCount
    {
        get
        {
            int n = 0;
            foreach (var b in blocked) if (b) n++;
            return n;
        }
    }

    /// <summary>
    /// True when the straight floor segment from <paramref name="a"/> to <paramref name="b"/> crosses walkable cells
    /// only; a segment through the shared corner of two cells needs both of the cells beside it free, so it never
    /// squeezes between diagonal obstacles.
    /// </summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        double x0 = (a.X - Origin.X) / CellSize, z0 = (a.Z - Origin.Z) / CellSize;
        double x1 = (b.X - Origin.X) / CellSize, z1 = (b.Z - Origin.Z) / CellSize;
        int ix = (int)Math.Floor(x0), iz = (int)Math.Floor(z0);
        int ex = (int)Math.Floor(x1), ez = (int)Math.Floor(z1);
        if (!IsWalkable(ix, iz)) return false;
        double dx = x1 - x0, dz = z1 - z0;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        double tDx = sx != 0 ? 1.0 / Math.Abs(dx) : double.PositiveInfinity;
        double tDz = sz != 0 ? 1.0 / Math.Abs(dz) : double.PositiveInfinity;
        double tx = sx > 0 ? (ix + 1 - x0) * tDx : sx < 0 ? (x0 - ix) * tDx : double.PositiveInfinity;
        double tz = sz > 0 ? (iz + 1 - z0) * tDz : sz < 0 ? (z0 - iz) * tDz : double.PositiveInfinity;
        int guard = Math.Abs(ex - ix) + Math.Abs(ez - iz) + 2;
        while ((ix != ex || iz != ez) && guard-- > 0)
        {
            if (Math.Abs(tx - tz) < 1e-9)
            {
                if (!IsWalkable(ix + sx, iz) || !IsWalkable(ix, iz + sz)) return false;
                ix += sx; iz += sz; tx += tDx; tz += tDz;
            }
            else if (tx < tz) { ix += sx; tx += tDx; }
            else { iz += sz; tz += tDz; }
            if (!IsWalkable(ix, iz)) return false;
        }
        return true;
    }
}
