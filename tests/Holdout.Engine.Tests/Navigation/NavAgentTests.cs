/*
 * Drives navigation agents through a headless host and checks how they plan, move, avoid each
 * other and stop. Street lays out the walkable ground and Agent places a walker on it; both need a
 * live host first. A test then sets a destination and steps the host, because paths are computed
 * in the navigation step and not in SetDestination. Arrived combines pending state, remaining
 * distance and velocity, so an agent that is merely held still does not count as arrived.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Navigation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Makes a 20 by 20 unit floor of half-unit cells centred on the origin. The assertion shows
    /// that giving the surface its grid also hands it to the navigation system, so cells blocked
    /// later through the returned reference affect the agents' paths.
    /// </summary>
    static NavGrid Street(HeadlessHost host)
    {
        var grid = NavGrid.Covering(-10, -10, 10, 10, 0.5f);
        var surface = new GameObject("Ground").AddComponent<NavSurface>();
        surface.Grid = grid;
        Assert.Same(grid, host.World.GetSystem<NavigationSystem>().Grid);
        return grid;
    }

    /// <summary>
    /// The position is set before the component is added, so the agent comes to life on its
    /// starting spot.
    /// </summary>
    static NavAgent Agent(Vector3 at, float speed = 1.5f, float stopping = 1f, float radius = 0.35f, string name = "Walker")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var a = go.AddComponent<NavAgent>();
        a.Speed = speed;
        a.StoppingDistance = stopping;
        a.Radius = radius;
        return a;
    }

    // The arrival test game code makes.
    static bool Arrived(NavAgent a) =>
        !a.PathPending && a.RemainingDistance <= a.StoppingDistance && (!a.HasPath || a.Velocity == Vector3.Zero);

    [Fact]
    public void Agent_walks_round_a_wall_and_stops_within_its_stopping_distance()
    {
        using var host = new HeadlessHost();
        var grid = Street(host);
        // The wall leaves a gap at both ends, and the right-hand one is nearer for a walker at x =
        // 0.
        grid.BlockRect(-6, -0.25f, 4, 0.25f, margin: 0.4f);
        var a = Agent(new Vector3(0, 0, -5));
        var goal = new Vector3(0, 0, 5);
        a.SetDestination(goal);
        Assert.True(a.PathPending);
        Assert.False(Arrived(a));

        // Starting from infinity keeps the first reading from counting as an increase.
        float last = float.PositiveInfinity;
        int frames = 0;
        bool decreasing = true;
        // The cap is 30 seconds at 60 frames a second, so an agent that gets stuck fails the test
        // instead of hanging it.
        while (!Arrived(a) && frames++ < 60 * 30)
        {
            host.Step();
            Assert.True(grid.IsWalkable(a.Transform.Position), $"stood on blocked ground at {a.Transform.Position}");
            // The small tolerance absorbs float noise; a larger rise would mean that the agent
            // turned back or got a longer path.
            if (a.RemainingDistance > last + 1e-3f) decreasing = false;
            last = a.RemainingDistance;
        }
        Assert.True(Arrived(a), $"not arrived after {frames} frames at {a.Transform.Position}");
        Assert.True(decreasing, "remaining distance went up");
        Assert.Equal(NavPathStatus.Complete, a.PathStatus);
        float d = Vector3.Distance(a.Transform.Position, goal);
        // The stopping distance is 1, so the agent must halt close to that ring, neither running
        // on to the goal nor stopping early.
        Assert.InRange(d, 0.9f, 1.05f);
        Assert.Equal(Vector3.Zero, a.Velocity);
        // Round a 9-unit detour at 1.5 u/s takes some ten seconds, not the 6.7 of the straight line.
        Assert.InRange(frames / 60f, 8f, 14f);
    }

    [Fact]
    public void Path_is_pending_only_until_the_next_navigation_step_and_remaining_distance_then_counts_the_detour()
    {
        using var host = new HeadlessHost();
        var grid = Street(host);
        grid.BlockRect(-6, -0.25f, 4, 0.25f, margin: 0.4f);
        var a = Agent(new Vector3(0, 0, -5));
        a.SetDestination(new Vector3(0, 0, 5));
        // Infinity while the path is pending keeps a distance check from reporting arrival before
        // a path exists.
        Assert.Equal(float.PositiveInfinity, a.RemainingDistance);
        host.Step();
        Assert.False(a.PathPending);
        Assert.True(a.HasPath);
        // The straight line is 10 units. Two slanted legs of about 6 to the wall's right end and
        // some 2 units past its thickness make about 14.
        Assert.InRange(a.RemainingDistance, 13.5f, 15.5f);
        // A straight path would need fewer corners; going round the wall's end adds bends.
        Assert.True(a.Corners.Count >= 3);
    }

    [Fact]
    public void Agent_turns_to_face_its_way_and_moves_at_its_speed()
    {
        using var host = new HeadlessHost();
        Street(host);
        var a = Agent(new Vector3(-8, 0, 0), speed: 2f, stopping: 0f);
        // At 360 degrees a second the turn is over well within the two seconds, so the facing can
        // be checked almost exactly.
        a.AngularSpeed = 360f;
        a.SetDestination(new Vector3(8, 0, 0));
        host.RunSeconds(2f);
        Assert.Equal(2f, a.Velocity.Length(), 3);
        Assert.True(Vector3.Distance(Vector3.UnitX, a.Transform.Forward) < 1e-3f, $"{a.Transform.Forward}");
        Assert.InRange(a.Transform.Position.X, -4.6f, -4.2f);   // 2 s at 2 u/s, less the time to speed up
    }

    [Fact]
    public void Two_agents_meeting_head_on_pass_without_overlapping()
    {
        using var host = new HeadlessHost();
        Street(host);
        // The two share one line with swapped ends, so neither can arrive without one giving way.
        var a = Agent(new Vector3(-6, 0, 0), stopping: 0.2f, name: "a");
        var b = Agent(new Vector3(6, 0, 0), stopping: 0.2f, name: "b");
        a.SetDestination(new Vector3(6, 0, 0));
        b.SetDestination(new Vector3(-6, 0, 0));
        float closest = float.PositiveInfinity;
        for (int f = 0; f < 60 * 15 && !(Arrived(a) && Arrived(b)); f++)
        {
            host.Step();
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }
        // Two radii of 0.35 make 0.7, so the centres may never come nearer than 0.69. The minimum
        // is taken after each frame, as a brief overlap would not show at the end.
        Assert.True(closest >= a.Radius + b.Radius - 0.01f, $"came within {closest}");
        Assert.True(Arrived(a) && Arrived(b));
        Assert.True(a.Transform.Position.X > 5.5f && b.Transform.Position.X < -5.5f);
    }

    [Fact]
    public void A_crowd_sent_to_one_point_never_overlaps_and_stays_on_the_ground()
    {
        using var host = new HeadlessHost();
        var grid = Street(host);
        grid.BlockRect(-3, 2, 3, 2.5f, margin: 0.35f);
        var crowd = new List<NavAgent>();
        for (int i = 0; i < 12; i++)
        {
            // Two rows of six, with speeds from 1.2 to 1.75 so that faster walkers catch up with
            // slower ones.
            var a = Agent(new Vector3(-7 + (i % 6) * 2.5f, 0, -8 + (i / 6) * 1.5f), speed: 1.2f + 0.05f * i, name: "z" + i);
            a.SetDestination(new Vector3(0, 0, 7));
            crowd.Add(a);
        }
        float worst = float.PositiveInfinity;
        for (int f = 0; f < 60 * 25; f++)
        {
            host.Step();
            for (int i = 0; i < crowd.Count; i++)
            {
                Assert.True(grid.IsWalkable(crowd[i].Transform.Position));
                for (int j = i + 1; j < crowd.Count; j++)
                {
                    // The gap is measured between the rims, so a negative value is the depth of an
                    // overlap. The check after the loop allows 0.05 of it.
                    float gap = Vector3.Distance(crowd[i].Transform.Position, crowd[j].Transform.Position) - crowd[i].Radius - crowd[j].Radius;
                    worst = MathF.Min(worst, gap);
                }
            }
        }
        Assert.True(worst > -0.05f, $"worst overlap {-worst}");
        Assert.Contains(crowd, Arrived);
        // The whole crowd cannot stand within one unit of the goal, so those that have not arrived
        // need only be gathered near it.
        Assert.All(crowd, a => Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(0, 0, 7)) < 4f, $"{a.Name} at {a.Transform.Position}"));
    }

    [Fact]
    public void Unreachable_destination_leads_to_the_nearest_reachable_point_and_stops_there()
    {
        using var host = new HeadlessHost();
        var grid = Street(host);
        // Four walls close off a room round the goal. The goal cell itself is free, but no path
        // leads to it.
        grid.BlockRect(3, 3, 7, 3.5f);
        grid.BlockRect(3, 6.5f, 7, 7);
        grid.BlockRect(3, 3, 3.5f, 7);
        grid.BlockRect(6.5f, 3, 7, 7);
        var a = Agent(new Vector3(-5, 0, -5), speed: 3f, stopping: 0.5f);
        a.SetDestination(new Vector3(5, 0, 5));
        Assert.True(host.Until(() => Arrived(a), 20f));
        Assert.Equal(NavPathStatus.Partial, a.PathStatus);
        Assert.True(a.HasPath);
        var p = a.Transform.Position;
        Assert.False(p.X > 3 && p.X < 7 && p.Z > 3 && p.Z < 7);
        // The room's outer faces are 2 units from its centre, and the agent may stop 0.5 short of
        // the nearest reachable point, hence the loose range.
        Assert.InRange(Vector3.Distance(p, new Vector3(5, 0, 5)), 1.5f, 3f);
    }

    [Fact]
    public void Destination_off_every_walkable_cell_and_agent_off_the_grid_are_handled()
    {
        using var host = new HeadlessHost();
        Street(host);
        var a = Agent(new Vector3(0, 0, 0), speed: 3f, stopping: 0f);
        a.SetDestination(new Vector3(40, 0, 0));   // far off the grid
        Assert.True(host.Until(() => Arrived(a), 10f), $"{a.Transform.Position} {a.PathStatus} {a.RemainingDistance} {a.Velocity} {string.Join(";", a.Corners)}");
        Assert.Equal(NavPathStatus.Partial, a.PathStatus);
        // The grid ends at x = 10, so the last cell's centre is at 9.75 and the agent settles near
        // it.
        Assert.InRange(a.Transform.Position.X, 9.4f, 10f);

        var lost = new GameObject("lost");
        // The object stays inactive until it has been placed, so the agent is enabled at a point
        // off the grid.
        lost.SetActive(false);
        lost.Transform.Position = new Vector3(60, 0, 60);
        var b = lost.AddComponent<NavAgent>();
        lost.SetActive(true);
        b.SetDestination(Vector3.Zero);
        host.Step();
        Assert.False(b.HasPath);
        // With no ground under the agent there is no start for a path: the status is Invalid,
        // unlike the Partial of an unreachable goal.
        Assert.Equal(NavPathStatus.Invalid, b.PathStatus);
        Assert.True(Log.Contains("no walkable ground"));
    }

    [Fact]
    public void Agent_placed_above_the_floor_is_set_down_on_it_when_enabled()
    {
        using var host = new HeadlessHost();
        Street(host);
        var go = new GameObject("Creeper");
        go.SetActive(false);
        go.Transform.Position = new Vector3(2, 5, 2);
        var a = go.AddComponent<NavAgent>();
        // Enabling drops the agent from height 5 to the floor at 0 and leaves X and Z alone.
        go.SetActive(true);
        Assert.Equal(new Vector3(2, 0, 2), go.Transform.Position);
        // Warp sets the agent on the floor as well, here from height 2, and leaves it without a
        // path.
        a.Warp(new Vector3(-3, 2, 4));
        Assert.Equal(new Vector3(-3, 0, 4), go.Transform.Position);
        Assert.False(a.HasPath);
    }

    [Fact]
    public void Stopped_or_reset_agents_slow_to_a_halt_and_zero_speed_holds_them()
    {
        using var host = new HeadlessHost();
        Street(host);
        var a = Agent(new Vector3(-8, 0, 0), speed: 2f, stopping: 0f);
        a.SetDestination(new Vector3(8, 0, 0));
        host.RunSeconds(1f);
        a.Speed = 0f;
        host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, a.Velocity);
        // Zero speed keeps the path and its remaining distance, so the agent is halted but not
        // arrived, and restoring the speed sends it on without a new destination.
        Assert.True(a.RemainingDistance > a.StoppingDistance);
        Assert.False(Arrived(a));
        var held = a.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(held, a.Transform.Position);

        a.Speed = 2f;
        host.RunSeconds(0.5f);
        Assert.True(a.Transform.Position.X > held.X + 0.5f);
        // ResetPath, unlike zero speed, gives the path up, so the remaining distance falls to 0.
        a.ResetPath();
        host.RunSeconds(1f);
        Assert.False(a.HasPath);
        Assert.Equal(Vector3.Zero, a.Velocity);
        Assert.Equal(0f, a.RemainingDistance);
    }

    [Fact]
    public void Position_set_by_a_script_is_taken_over_and_without_update_position_the_object_stays()
    {
        using var host = new HeadlessHost();
        Street(host);
        var a = Agent(new Vector3(0, 0, 0), speed: 2f, stopping: 0f);
        a.SetDestination(new Vector3(5, 0, 0));
        host.RunSeconds(0.5f);
        a.Transform.Position = new Vector3(0, 0, 4);
        host.Step();
        // One frame at 2 units a second covers about 0.03, so a tolerance of 0.1 proves that the
        // agent carried on from the new place and was not pulled back to its old one.
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(0, 0, 4)) < 0.1f);

        a.UpdatePosition = false;
        var fixedAt = a.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(fixedAt, a.Transform.Position);
        // The agent goes on walking in NextPosition while its object is left where it was.
        Assert.True(a.NextPosition.X > fixedAt.X + 1f);
    }

    [Fact]
    public void Switched_off_agent_stands_still_and_drops_its_path()
    {
        using var host = new HeadlessHost();
        Street(host);
        var a = Agent(new Vector3(-8, 0, 0), speed: 2f, stopping: 0f);
        a.SetDestination(new Vector3(8, 0, 0));
        host.RunSeconds(1f);
        a.Enabled = false;   // the ragdoll takes over
        var at = a.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(at, a.Transform.Position);
        Assert.False(a.HasPath);
        Assert.Equal(Vector3.Zero, a.Velocity);
        // A disabled agent also leaves the navigation system, so it is no longer counted there.
        Assert.Equal(0, host.World.GetSystem<NavigationSystem>().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crowd_at_one_point_settles_round_it_only_when_allowed_to_stop_short(bool stopWhenCrowded)
    {
        using var host = new HeadlessHost();
        Street(host);
        var goal = new Vector3(0, 0, 6);
        var crowd = new List<NavAgent>();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen agents start one unit apart in X and staggered over three rows, all bound
            // for the same point.
            var a = Agent(new Vector3(-7.5f + i, 0, -7 + (i % 3)), speed: 1.5f, stopping: 1f, name: "z" + i);
            a.StopWhenCrowded = stopWhenCrowded;
            a.SetDestination(goal);
            crowd.Add(a);
        }
        host.RunSeconds(30f);
        int arrived = crowd.Count(Arrived);
        if (stopWhenCrowded)
        {
            Assert.Equal(crowd.Count, arrived);
            // Those on the outside may stop short, but no farther than 5.5 units from the goal.
            Assert.All(crowd, a => Assert.True(Vector3.Distance(a.Transform.Position, goal) < 1f + 4f + 0.5f));
        }
        else Assert.InRange(arrived, 1, 8);   // only those that fit within the stopping distance get there
    }

    [Fact]
    public void A_stopped_agent_far_from_the_end_does_not_make_followers_stop_behind_it()
    {
        using var host = new HeadlessHost();
        Street(host);
        // This agent has a path to the same end but no speed, so it stands in the follower's way
        // without having arrived.
        var blocker = Agent(new Vector3(0, 0, -2), speed: 0f, stopping: 0f, name: "hit");
        blocker.SetDestination(new Vector3(0, 0, 8));
        var follower = Agent(new Vector3(0, 0, -8), speed: 1.5f, stopping: 1f, name: "next");
        follower.StopWhenCrowded = true;
        follower.SetDestination(new Vector3(0, 0, 8));
        // The follower has 15 units to walk to its stopping ring, which takes 10 seconds at 1.5;
        // the rest allows for passing the blocker.
        host.RunSeconds(14f);
        Assert.True(Arrived(follower));
        // Well past the blocker at z = -2 and close to the ring at z = 7, so the follower did not
        // settle behind it.
        Assert.True(follower.Transform.Position.Z > 6.5f, $"{follower.Transform.Position}");
    }
}
