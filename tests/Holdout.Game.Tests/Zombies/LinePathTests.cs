/*
 * Covers a path made of scene nodes and the follower that walks it. LinePath supplies the points,
 * and LinePathFollower takes them with its speeds through SetInfo, then moves between Begin and
 * Pause until endOfPath. The tests step a headless host and watch the follower's index, position
 * and end callback.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Game.Tests.Zombies;

public class LinePathTests
{
    /// <summary>
    /// Points are world positions although the nodes are children of the path, which itself stands
    /// at (1, 0, 1). The component is added last, so the children exist whenever it reads them.
    /// </summary>
    static LinePath MakePath(params Vector3[] children)
    {
        var go = new GameObject("creeperPath");
        go.Transform.Position = new Vector3(1, 0, 1);
        foreach (var c in children) new GameObject("p", go.Transform).Transform.Position = c;
        return go.AddComponent<LinePath>();
    }

    [Fact]
    public void A_path_is_its_own_point_then_its_children_in_order_and_a_follower_visits_them_in_turn()
    {
        using var host = new HeadlessHost();
        var path = MakePath(new Vector3(1, 0, 3), new Vector3(3, 0, 3), new Vector3(3, 0, 0));
        Assert.Equal(new[] { new Vector3(1, 0, 1), new Vector3(1, 0, 3), new Vector3(3, 0, 3), new Vector3(3, 0, 0) }, path.GetPaths());
        Assert.Equal(new Vector3(1, 0, 1), path.GetStartPoint());

        var follower = new GameObject("follower").AddComponent<LinePathFollower>();
        follower.Transform.Position = new Vector3(1, 0, 0);
        follower.SetInfo(path, moveSpeed: 2f, turnSpeed: 5f);
        int ended = 0;
        follower.SetActionOnEndPath(() => ended++);
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(1, 0, 0), follower.Transform.Position);   // idle until begun

        follower.Begin();
        var visited = new List<int>();
        // The condition also serves as a probe: it runs as the host steps and notes the index when
        // it changes. Four points give 0 to 3, and the closing 4 is one past the last, reached at
        // the end of the path.
        Assert.True(host.Until(() =>
        {
            if (visited.Count == 0 || visited[^1] != follower.pathPointIdx) visited.Add(follower.pathPointIdx);
            return follower.endOfPath;
        }, 10f));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, visited);
        Assert.Equal(1, ended);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), follower.Transform.Position) <= follower.reachedDst);
        Assert.True(Vector3.Dot(follower.Transform.Forward, -Vector3.UnitZ) > 0.999f);   // facing along the last leg
        // Keeps running past the end to show that the callback does not fire again.
        host.RunSeconds(1f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_paused_follower_holds_and_a_path_without_children_ends_at_its_own_point()
    {
        using var host = new HeadlessHost();
        var path = MakePath();
        Assert.Single(path.GetPaths());
        var follower = new GameObject("follower").AddComponent<LinePathFollower>();
        // Two units short of the single point. At speed 1 the first half second covers about half
        // a unit, so the pause catches it under way, and the remaining 1.5 units fit into the 3 s
        // allowed below.
        follower.Transform.Position = new Vector3(1, 0, -1);
        follower.SetInfo(path, moveSpeed: 1f, turnSpeed: 1f);
        follower.Begin();
        host.RunSeconds(0.5f);
        follower.Pause();
        var held = follower.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(held, follower.Transform.Position);

        // Begin also resumes after a pause, without another SetInfo.
        follower.Begin();
        Assert.True(host.Until(() => follower.endOfPath, 3f));
        Assert.True(Vector3.Distance(new Vector3(1, 0, 1), follower.Transform.Position) <= follower.reachedDst);
    }
}
