using System.Numerics;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Navigation;

/// <summary>
/// Moves every enabled <see cref="NavAgent"/> once per game frame on scaled game time, after Update: finds the
/// paths asked for (at most <see cref="MaxPathsPerFrame"/> a frame, first asked first served; the rest stay
/// pending), steers, then pushes overlapping agents apart and keeps everyone on walkable ground.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    readonly TickList<NavAgent> agents = new();
    readonly List<NavAgent> requests = new();
    readonly List<NavAgent> active = new();
    readonly List<Vector3> before = new();
    readonly AgentGrid near = new();
    readonly List<int> nearby = new();
    float maxRadius;

    public FramePhase Phase => FramePhase.Navigation;

    /// <summary>The walkable ground of the loaded scene; none means open ground everywhere.</summary>
    public NavGrid? Grid { get; set; }

    public int MaxPathsPerFrame { get; set; } = 16;
    /// <summary>Passes of the push-apart step per frame.</summary>
    public int SeparationIterations { get; set; } = 3;
    public int Count => agents.Count;
    /// <summary>Paths found in the last step.</summary>
    public int PathsLastFrame { get; private set; }

    internal void Register(NavAgent a) => agents.Add(a);
    internal void Unregister(NavAgent a) => agents.Remove(a);

    internal void RequestPath(NavAgent a)
    {
        if (!requests.Contains(a)) requests.Add(a);
    }

    internal void CancelPath(NavAgent a) => requests.Remove(a);

    public void Tick(World world)
    {
        float dt = world.Clock.DeltaTime;
        var grid = Grid;
        Collect(grid);
        FindPaths(grid);
        if (dt <= 0f || active.Count == 0) return;

        before.Clear();
        maxRadius = 0f;
        for (int i = 0; i < active.Count; i++) maxRadius = MathF.Max(maxRadius, active[i].Radius);
        near.Build(active, 2f * maxRadius + 1f, proposed: false);
        for (int i = 0; i < active.Count; i++)
        {
            var a = active[i];
            a.Steer(grid, dt, active, this, i);
            before.Add(a.Position);
        }
        for (int k = 0; k < SeparationIterations; k++)
        {
            if (!Separate()) break;
            if (grid != null) KeepOnGround(grid);
        }
        if (grid != null) KeepOnGround(grid);
        for (int i = 0; i < active.Count; i++) active[i].Commit(grid, dt);
    }

    /// <summary>
    /// Everyone the agent may step round or be held up by, asked for only by an agent on its way (one that has
    /// arrived or stopped looks at nobody). The square reaches no further than the farthest agent the sidestep
    /// looks at (a reach to the side, a reach and a second and a half of walking ahead) and the hold-up test's
    /// reach: in a packed crowd the neighbours are the bulk of the step.
    /// </summary>
    internal List<int> Nearby(NavAgent a)
    {
        float reach = a.Radius + maxRadius;
        float ahead = reach + 1.5f * a.Speed;
        near.Query(a.Position, MathF.Max(MathF.Sqrt(ahead * ahead + reach * reach), reach + 0.1f) + 0.05f, nearby);
        return nearby;
    }

    void Collect(NavGrid? grid)
    {
        active.Clear();
        agents.BeginPass();
        try
        {
            var items = agents.Items;
            for (int i = 0; i < items.Count; i++)
            {
                var a = items[i];
                if (a == null || !a.IsActiveAndEnabled) continue;
                a.AdoptExternalMove(grid);
                active.Add(a);
            }
        }
        finally { agents.EndPass(); }
    }

    void FindPaths(NavGrid? grid)
    {
        int done = 0;
        while (requests.Count > 0 && done < MaxPathsPerFrame)
        {
            var a = requests[0];
            requests.RemoveAt(0);
            if (!a.IsActiveAndEnabled || !a.PathPending) continue;
            try { a.ComputePath(grid); }
            catch (Exception e) { Log.Error($"{a}: path: {e}"); }
            done++;
        }
        PathsLastFrame = done;
    }

    // Pushes every overlapping pair apart along the line between them; an agent standing still gives way less.
    // Pairs come from the grid of this pass's proposals, with room for the pushes the pass itself makes.
    bool Separate()
    {
        bool any = false;
        float reach = 2f * maxRadius + 0.5f;
        near.Build(active, reach, proposed: true);
        for (int i = 0; i < active.Count; i++)
        {
            var a = active[i];
            near.Query(a.Proposed, reach, nearby);
            for (int k = 0; k < nearby.Count; k++)
            {
                int j = nearby[k];
                if (j <= i) continue;
                var b = active[j];
                float min = a.Radius + b.Radius;
                if (min <= 0f) continue;
                float dx = b.Proposed.X - a.Proposed.X, dz = b.Proposed.Z - a.Proposed.Z;
                float d2 = dx * dx + dz * dz;
                if (d2 >= min * min) continue;
                float d = MathF.Sqrt(d2);
                Vector3 n;
                if (d > 1e-5f) n = new Vector3(dx / d, 0f, dz / d);
                else
                {
                    // Exactly on top of each other: split along a direction fixed by their order, so runs repeat.
                    float ang = (i * 7 + j * 13) * 0.61803f * MathF.Tau;
                    n = new Vector3(MathF.Cos(ang), 0f, MathF.Sin(ang));
                }
                float overlap = min - d;
                float wa = a.Still ? 0.25f : 1f, wb = b.Still ? 0.25f : 1f;
                float sa = wa / (wa + wb);
                a.Proposed -= n * (overlap * sa);
                b.Proposed += n * (overlap * (1f - sa));
                any = true;
            }
        }
        return any;
    }

    // A move onto blocked ground slides along one axis, or is refused; an agent already off the ground may move anywhere.
    void KeepOnGround(NavGrid grid)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var a = active[i];
            var from = before[i];
            var to = a.Proposed;
            if (grid.IsWalkable(to) || !grid.IsWalkable(from)) continue;
            if (grid.IsWalkable(new Vector3(to.X, 0f, from.Z))) a.Proposed = new Vector3(to.X, to.Y, from.Z);
            else if (grid.IsWalkable(new Vector3(from.X, 0f, to.Z))) a.Proposed = new Vector3(from.X, to.Y, to.Z);
            else a.Proposed = from;
        }
    }
}
