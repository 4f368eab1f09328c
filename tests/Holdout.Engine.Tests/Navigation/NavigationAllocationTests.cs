/*
 * Proves that agents already under way cost no managed allocation per frame. Forty agents head for
 * one destination past two obstacles, and the thread's allocation counter is read on both sides of
 * 300 frames. Frames run before the first reading absorb one-time costs, so moving that reading
 * earlier would break the test.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Navigation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Navigation;

public class NavigationAllocationTests
{
    [Fact]
    public void Forty_agents_walking_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var grid = NavGrid.Covering(-20, -20, 20, 40, 0.5f);
        grid.BlockBox(new Vector3(-4, 0, 10), new Vector3(6, 2, 1), margin: 0.4f);
        grid.BlockBox(new Vector3(6, 0, 18), new Vector3(5, 2, 1), yawDegrees: 30, margin: 0.4f);
        host.World.GetSystem<NavigationSystem>().Grid = grid;
        var agents = new List<NavAgent>();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("Walker" + i);
            // Rows of ten: i = 23 gives column 3, row 2, so the agent starts at (-6, 0, -11).
            go.Transform.Position = new Vector3(-15 + (i % 10) * 3f, 0, -15 + (i / 10) * 2f);
            var a = go.AddComponent<NavAgent>();
            a.Speed = 0.6f + 0.02f * i;
            a.StoppingDistance = 1f;
            a.Radius = 0.35f;
            a.SetDestination(new Vector3(0, 0, 35));
            agents.Add(a);
        }
        host.RunFrames(60);   // paths found, lists grown, everyone under way
        var moved = agents[0].Transform.Position;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Agents that stood still would also allocate nothing, so this proves the measured frames
        // did real walking.
        Assert.True(Vector3.Distance(moved, agents[0].Transform.Position) > 1f);
    }
}
