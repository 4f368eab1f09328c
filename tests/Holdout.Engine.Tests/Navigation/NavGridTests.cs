/*
 * Checks the walkability grid on its own, without a host or agents. The tests cover mapping
 * between world points and cells, blocking by boxes and rectangles, the search for the nearest
 * free cell, and line of sight. Each builds a small grid whose cell size makes the expected
 * indices easy to work out by hand.
 */
using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Engine.Tests.Navigation;

public class NavGridTests
{
    [Theory]
    [InlineData(0.1f, 0.1f, 20, 20)]
    [InlineData(-9.9f, -9.9f, 0, 0)]
    [InlineData(9.9f, 9.9f, 39, 39)]
    [InlineData(-10.1f, 0f, -1, 20)]     // outside the grid
    public void World_points_map_to_cells_and_back_to_their_centres(float x, float z, int cx, int cz)
    {
        // Forty cells a side: x = 0.1 gives (0.1 + 10) / 0.5 = 20.2, so cell 20. For -10.1 the
        // result is -0.2, which must round down to -1 and not to 0.
        var grid = NavGrid.Covering(-10, -10, 10, 10, 0.5f, floorY: 1.5f);
        var cell = grid.WorldToCell(new Vector3(x, 7f, z));
        Assert.Equal(new GridCell(cx, cz), cell);
        var c = grid.CellCenter(cell);
        Assert.Equal(1.5f, c.Y);
        Assert.True(MathF.Abs(c.X - x) <= 0.25f + 1e-4f && MathF.Abs(c.Z - z) <= 0.25f + 1e-4f);
        // A cell outside the grid counts as not walkable, so callers get false and no exception.
        Assert.Equal(grid.InBounds(cx, cz), grid.IsWalkable(cell));
    }

    [Fact]
    public void Boxes_block_every_cell_they_touch_grown_by_the_margin()
    {
        var grid = NavGrid.Covering(0, 0, 10, 10, 1f);
        // A thin wall narrower than a cell still blocks the cells it crosses.
        Assert.Equal(3, grid.BlockBox(new Vector3(5.5f, 0, 5.5f), new Vector3(0.1f, 2f, 2.2f)));
        // The box spans z 4.4 to 6.6 within column 5, so it covers rows 4, 5 and 6.
        Assert.False(grid.IsWalkable(5, 4));
        Assert.False(grid.IsWalkable(5, 6));
        Assert.True(grid.IsWalkable(4, 5));

        var grown = NavGrid.Covering(0, 0, 10, 10, 1f);
        // The margin grows the rectangle to 3.7 to 5.3 on both axes, which touches cells 3 to 5
        // and so blocks nine.
        grown.BlockRect(4.2f, 4.2f, 4.8f, 4.8f, margin: 0.5f);
        Assert.False(grown.IsWalkable(3, 4));
        Assert.False(grown.IsWalkable(5, 5));
        Assert.True(grown.IsWalkable(6, 4));
        Assert.Equal(9, grown.BlockedCount);
    }

    [Fact]
    public void Turned_box_blocks_its_diagonal_footprint_only()
    {
        var grid = NavGrid.Covering(0, 0, 20, 20, 0.5f);
        grid.BlockBox(new Vector3(10, 0, 10), new Vector3(8f, 1f, 0.5f), yawDegrees: 45f);
        Assert.False(grid.IsWalkable(new Vector3(10, 0, 10)));
        // +45° about Y turns the box's long axis from +X towards −Z.
        Assert.False(grid.IsWalkable(new Vector3(12, 0, 8)));
        Assert.False(grid.IsWalkable(new Vector3(8, 0, 12)));
        Assert.True(grid.IsWalkable(new Vector3(12, 0, 12)));
        Assert.True(grid.IsWalkable(new Vector3(8, 0, 8)));
    }

    [Fact]
    public void Nearest_walkable_cell_is_the_closest_free_one_within_reach()
    {
        var grid = NavGrid.Covering(0, 0, 10, 10, 1f);
        grid.BlockRect(2, 2, 7, 7);            // cells 2..6 blocked
        Assert.True(grid.TryFindNearestWalkable(new Vector3(2.6f, 0, 4.5f), 3f, out var c));
        // The point lies in blocked cell (2, 4); the centre of (1, 4) is 1.1 away and nearer than
        // any other free one.
        Assert.Equal(new GridCell(1, 4), c);
        Assert.True(grid.TryFindNearestWalkable(new Vector3(8.5f, 0, 8.5f), 3f, out c));
        // A point on free ground yields its own cell.
        Assert.Equal(new GridCell(8, 8), c);
        // From the middle of the block the nearest free centre is 3 units off, beyond the reach of
        // 1.5.
        Assert.False(grid.TryFindNearestWalkable(new Vector3(4.5f, 0, 4.5f), 1.5f, out _));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 2.5f, 2.5f, false)]   // through the touching corners of two blocked cells
    [InlineData(0.5f, 0.5f, 0.5f, 2.5f, true)]
    [InlineData(0.5f, 1.2f, 2.5f, 1.2f, false)]   // straight through a blocked cell
    [InlineData(0.5f, 2.5f, 2.5f, 2.5f, true)]
    public void Line_of_sight_never_squeezes_between_diagonal_obstacles(float ax, float az, float bx, float bz, bool clear)
    {
        var grid = NavGrid.Covering(0, 0, 3, 3, 1f);
        grid.SetBlocked(1, 1, true);
        grid.SetBlocked(2, 0, true);
        // Clearing a cell that is already free leaves it free, so row 2 stays open for the last
        // case.
        grid.SetBlocked(0, 2, false);
        Assert.Equal(clear, grid.LineOfSight(new Vector3(ax, 0, az), new Vector3(bx, 0, bz)));
    }
}
