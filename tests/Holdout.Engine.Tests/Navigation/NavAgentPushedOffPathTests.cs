using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Navigation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Navigation;

/// <summary>
/// A crowd can shove an agent off its path's line so that a small obstacle stands between it and its corner. It
/// must find its way round, not press against the obstacle's edge for ever (a boomer stood so for a whole mission).
/// </summary>
public class NavAgentPushedOffPathTests
{
    [Theory]
    [InlineData(-0.013f)]   // on the block's top edge, where the boomer stood
    [InlineData(0.1f)]
    [InlineData(-0.3f)]
    public void An_agent_shoved_in_front_of_an_obstacle_walks_round_it(float shoveX)
    {
        using var host = new HeadlessHost();
        var grid = NavGrid.Covering(-10, -10, 10, 40, 0.5f);
        new GameObject("Ground").AddComponent<NavSurface>().Grid = grid;
        grid.BlockRect(5f, 36.5f, 6.5f, 37.5f);    // a small block; the path slips past its right-hand side
        var go = new GameObject("Boomer");
        go.Transform.Position = new Vector3(6.6f, 0f, 38f);
        var a = go.AddComponent<NavAgent>();
        a.Speed = 0.6f;
        a.StoppingDistance = 3f;
        a.Radius = 0.5f;
        a.SetDestination(new Vector3(6.25f, 0f, 20f));   // straight on past the block: the path is one line
        host.RunFrames(3);
        Assert.True(a.HasPath);

        // Shoved sideways onto the block's edge, in front of it.
        go.Transform.Position = new Vector3(6.25f + shoveX, 0f, 37.5f);
        host.RunSeconds(10f);

        Assert.True(go.Transform.Position.Z < 33f, $"still at {go.Transform.Position} after 10 s");
        Assert.True(grid.IsWalkable(go.Transform.Position));
    }
}
