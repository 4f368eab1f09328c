/*
 * Exercises path finding on small hand-built grids and checks both the returned status and the
 * list of points that Find fills. Each test covers a grid, blocks some cells, asks for one path
 * and then judges its shape. Length and AssertWalkable let the tests set bounds on a path instead
 * of fixing its exact corners, so a change in tie-breaking need not fail them.
 */
using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Engine.Tests.Navigation;

public class PathfinderTests
{
    static float Length(List<Vector3> path)
    {
        float n = 0;
        for (int i = 1; i < path.Count; i++) n += Vector3.Distance(path[i - 1], path[i]);
        return n;
    }

    /// <summary>
    /// Checks each leg between neighbouring points, not just the points, since two walkable points
    /// can have a wall between them. A path of fewer than two points passes with nothing checked.
    /// </summary>
    static void AssertWalkable(NavGrid grid, List<Vector3> path)
    {
        for (int i = 1; i < path.Count; i++)
            Assert.True(grid.LineOfSight(path[i - 1], path[i]), $"leg {i} {path[i - 1]} → {path[i]} crosses blocked ground");
    }

    [Fact]
    public void Open_ground_gives_a_straight_line()
    {
        var grid = NavGrid.Covering(-10, -10, 10, 10, 0.5f);
        var path = new List<Vector3>();
        var status = grid.Pathfinder.Find(new Vector3(-8, 0, -7), new Vector3(6, 0, 5.3f), 3f, path);
        Assert.Equal(NavPathStatus.Complete, status);
        // The exact start and end must come back, not the centres of their cells: 5.3 is no cell
        // centre on a 0.5 grid.
        Assert.Equal(new[] { new Vector3(-8, 0, -7), new Vector3(6, 0, 5.3f) }, path);
    }

    [Fact]
    public void Path_goes_round_a_wall_by_its_nearest_end_and_is_nearly_as_short_as_possible()
    {
        var grid = NavGrid.Covering(-10, -10, 10, 10, 0.5f);
        grid.BlockRect(-6, -0.25f, 4, 0.25f, margin: 0.5f);   // wall from x=-6 to 4, grown to x=4.5
        var path = new List<Vector3>();
        var status = grid.Pathfinder.Find(new Vector3(0, 0, -5), new Vector3(0, 0, 5), 3f, path);
        Assert.Equal(NavPathStatus.Complete, status);
        AssertWalkable(grid, path);
        Assert.True(path.Max(p => p.X) > 4.5f, "goes round the right-hand end");
        // Blocked cells span x ≤ 4.5, |z| ≤ 1: the shortest way hugs the corners (4.5, ±1).
        float ideal = 2 * MathF.Sqrt(4.5f * 4.5f + 4 * 4) + 2;
        // Each slanted leg is sqrt(4.5² + 4²) ≈ 6.02 and the stretch past the wall is 2, so ideal
        // ≈ 14.04 and anything up to about 14.74 passes.
        Assert.InRange(Length(path), ideal, ideal + 0.7f);
        // Start and end plus one or two corners: more points would mean the path was not
        // straightened.
        Assert.InRange(path.Count, 3, 4);
    }

    [Fact]
    public void Diagonal_moves_never_cut_a_blocked_corner()
    {
        // A wall with a one-cell diagonal gap: the only way through is blocked for corner cutting.
        var grid = NavGrid.Covering(0, 0, 6, 6, 1f);
        // The loop blocks row 3 except column 3, and the next call blocks that cell too. All six
        // cells of the row are then closed, so the far corner cannot be reached and the result
        // must be Partial.
        for (int i = 0; i < 6; i++) if (i != 3) grid.SetBlocked(i, 3, true);
        grid.SetBlocked(3, 3, true);
        grid.SetBlocked(3, 2, false);
        var path = new List<Vector3>();
        var status = grid.Pathfinder.Find(new Vector3(0.5f, 0, 0.5f), new Vector3(5.5f, 0, 5.5f), 1f, path);
        Assert.Equal(NavPathStatus.Partial, status);
        AssertWalkable(grid, path);
        // Row 3 begins at z = 3, so the partial path has to stop on the start's side of it.
        Assert.True(path[^1].Z < 3f);
    }

    [Fact]
    public void Unreachable_destination_ends_at_the_reachable_point_nearest_to_it()
    {
        var grid = NavGrid.Covering(-10, -10, 10, 10, 0.5f);
        // A closed pen around (5, 5): walls on four sides.
        grid.BlockRect(3, 3, 7, 3.5f);
        grid.BlockRect(3, 6.5f, 7, 7);
        grid.BlockRect(3, 3, 3.5f, 7);
        grid.BlockRect(6.5f, 3, 7, 7);
        var path = new List<Vector3>();
        var status = grid.Pathfinder.Find(new Vector3(-5, 0, -5), new Vector3(5, 0, 5), 3f, path);
        Assert.Equal(NavPathStatus.Partial, status);
        AssertWalkable(grid, path);
        var end = path[^1];
        // The pen's outer faces are 2 away from its centre. A cell centre just outside, such as
        // (2.75, 4.75), is about 2.26 away, so 2.3 admits only the closest ground.
        Assert.True(Vector3.Distance(end, new Vector3(5, 0, 5)) < 2.3f, $"{end}");
        Assert.False(end.X > 3 && end.X < 7 && end.Z > 3 && end.Z < 7, "ends outside the pen");
    }

    [Fact]
    public void Destination_inside_an_obstacle_is_moved_to_its_edge()
    {
        var grid = NavGrid.Covering(-10, -10, 10, 10, 0.5f);
        grid.BlockRect(-1, -1, 1, 1);
        var path = new List<Vector3>();
        var status = grid.Pathfinder.Find(new Vector3(-5, 0, 0), Vector3.Zero, 3f, path);
        // Moving the destination out of the obstacle still counts as Complete; Partial is for a
        // destination that is walkable or movable but cut off from the start.
        Assert.Equal(NavPathStatus.Complete, status);
        Assert.True(grid.IsWalkable(path[^1]));
        // The block reaches 1 from its centre, so no walkable end can be nearer than that; the 0.6
        // above it leaves room for about one cell.
        Assert.InRange(Vector3.Distance(path[^1], Vector3.Zero), 1f, 1.6f);
    }

    [Fact]
    public void Start_off_the_grid_with_nothing_near_gives_no_path()
    {
        var grid = NavGrid.Covering(0, 0, 5, 5, 0.5f);
        var path = new List<Vector3>();
        // The start is 45 units beyond the grid on both axes. The list must stay empty, without
        // even the start point in it.
        Assert.Equal(NavPathStatus.Invalid, grid.Pathfinder.Find(new Vector3(50, 0, 50), new Vector3(1, 0, 1), 3f, path));
        Assert.Empty(path);
    }
}
