using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>How far off walkable ground a start or destination may be and still be moved onto it.</summary>
    internal const float SnapDistance = 3f;
    const float ArriveTolerance = 1e-3f;

    // Room for a street's paths from the start: a replan in mid-walk (pushed off the path by the crowd) that
    // needs more corners than the first path had would otherwise grow the lists in a steady frame.
    readonly List<Vector3> corners = new(16);
    readonly List<float> after = new(16);   // path length from each corner to the end
    Vector3 destination, velocity, position, written;
    bool hasPath, wroteOnce;
    int corner;                          // index of the corner being walked to
    float remaining;
    float crowded;                       // seconds spent pressing against agents that stopped
    float replanWait;                    // seconds left of the window in which progress is measured
    Vector3 windowFrom;                  // where the agent stood when that window opened

    /// <summary>Least game seconds between two fresh paths asked for by an agent that was pushed off its own.</summary>
    internal const float ReplanSeconds = 0.5f;

    internal NavigationSystem? System { get; private set; }
    internal Vector3 Proposed;           // this step's position, before and during separation
    internal bool Still;                 // not trying to move this step: pushed less by others

    internal void ComputePath(NavGrid? grid)
    {
        PathPending = false;
        AdoptExternalMove(grid);
        corners.Clear();
        if (grid == null)
        {
            corners.Add(position);
            corners.Add(destination with { Y = position.Y });
            PathStatus = NavPathStatus.Complete;
        }
        else
        {
            PathStatus = grid.Pathfinder.Find(position, destination, SnapDistance, corners);
            if (PathStatus == NavPathStatus.Invalid)
            {
                Log.Warning($"{this}: no walkable ground near {position}.");
                ClearPath();
                return;
            }
        }
        after.Clear();
        for (int i = 0; i < corners.Count; i++) after.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--) after[i] = after[i + 1] + Flat(corners[i + 1] - corners[i]).Length();
        hasPath = true;
        crowded = 0f;
        corner = corners.Count > 1 ? 1 : 0;
        UpdateRemaining();
    }

    void ClearPath()
    {
        hasPath = false;
        corners.Clear();
        after.Clear();
        corner = 0;
        remaining = 0f;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>Takes over a position set on the object by someone else since the last step (a spawn, a push by script).</summary>
    internal void AdoptExternalMove(NavGrid? grid)
    {
        if (!UpdatePosition || !wroteOnce) return;
        var now = Transform.Position;
        if (now == written) return;
        position = now;
        if (grid != null) position.Y = grid.FloorY + BaseOffset;
    }

    // Steering for this step: towards the current corner, braking to stop short of the end.
    internal void Steer(NavGrid? grid, float dt, IReadOnlyList<NavAgent> others, NavigationSystem crowd, int self)
    {
        List<int>? near = null;
        var desired = Vector3.Zero;
        float travel = float.PositiveInfinity;
        if (hasPath && !IsStopped && corners.Count > 1)
        {
            AdvanceCorner();
            // Head for the next corner as soon as it is in sight: no swinging back to a corner overshot or pushed past.
            while (grid != null && corner < corners.Count - 1 && grid.LineOfSight(position, corners[corner + 1])) corner++;
            // Pushed off the path by the crowd, an obstacle may now stand between the agent and its corner: walking
            // straight at it would press against the obstacle for ever. Held up so, it plans again from where it stands.
            replanWait -= dt;
            if (replanWait <= 0f)
            {
                bool heldUp = Flat(position - windowFrom).Length() < speed * ReplanSeconds * 0.25f;
                if (grid != null && heldUp && !PathPending && !grid.LineOfSight(position, corners[corner])) SetDestination(destination);
                replanWait = ReplanSeconds;
                windowFrom = position;
            }
            UpdateRemaining();
            if (StopWhenCrowded && remaining > stoppingDistance && remaining - stoppingDistance <= CrowdedWithin && BlockedByStill(others, near ??= crowd.Nearby(this), self, dt)) EndPathHere();
            var to = Flat(corners[corner] - position);
            float dist = to.Length();
            float left = remaining - stoppingDistance;
            if (left > 0f && dist > 1e-5f)
            {
                float want = speed;
                if (AutoBraking && acceleration > 0f) want = MathF.Min(want, MathF.Sqrt(2f * acceleration * left));
                desired = to / dist * want;
                var turned = desired + Avoidance(desired, others, near ??= crowd.Nearby(this), self);
                float tl = turned.Length();
                if (tl > 1e-5f) desired = turned * (want / tl);
                if (corner == corners.Count - 1) travel = MathF.Min(dist, left);
            }
        }
        DesiredVelocity = desired;
        velocity = MathUtil.MoveTowards(velocity, desired, acceleration * dt);
        Still = desired == Vector3.Zero && velocity == Vector3.Zero;
        var step = velocity * dt;
        float len = step.Length();
        if (len > travel)
        {
            // Never past the end of the path: land on it and stop.
            step *= travel / len;
            velocity = Vector3.Zero;
        }
        Proposed = position + step;
    }

    // The neighbours come as indices into the step's agents, ascending (see AgentGrid).
    bool BlockedByStill(IReadOnlyList<NavAgent> others, List<int> near, int self, float dt)
    {
        var ahead = velocity.LengthSquared() > 1e-6f ? Vector3.Normalize(velocity) : Flat(corners[corner] - position);
        bool blocked = false;
        for (int k = 0; k < near.Count && !blocked; k++)
        {
            int i = near[k];
            if (i == self) continue;
            var o = others[i];
            if (!o.Still) continue;
            var rel = Flat(o.position - position);
            float reach = radius + o.radius + 0.1f;
            blocked = rel.LengthSquared() < reach * reach && Vector3.Dot(rel, ahead) > 0f;
        }
        crowded = blocked ? crowded + dt : 0f;
        return crowded >= CrowdedSeconds;
    }

    // The path now ends where the agent stands: it has arrived as far as the crowd lets it.
    void EndPathHere()
    {
        crowded = 0f;
        corners.Clear();
        corners.Add(position);
        corners.Add(position);
        after.Clear();
        after.Add(0f);
        after.Add(0f);
        corner = 1;
        remaining = 0f;
    }

    void AdvanceCorner()
    {
        float reach = MathF.Max(0.05f, radius * 0.25f);
        while (corner < corners.Count - 1 && Flat(corners[corner] - position).LengthSquared() <= reach * reach) corner++;
    }

    // Sidesteps to the right of agents ahead on a collision course, so two agents meeting head-on pass each other.
    Vector3 Avoidance(Vector3 desired, IReadOnlyList<NavAgent> others, List<int> near, int self)
    {
        float v = desired.Length();
        if (v < 1e-4f) return Vector3.Zero;
        var dir = desired / v;
        var right = new Vector3(dir.Z, 0f, -dir.X);
        var push = Vector3.Zero;
        for (int k = 0; k < near.Count; k++)
        {
            int i = near[k];
            if (i == self) continue;
            var o = others[i];
            var rel = Flat(o.position - position);
            float ahead = Vector3.Dot(rel, dir);
            float reach = radius + o.radius;
            if (ahead <= 0f || ahead > reach + v * 1.5f) continue;
            float side = Vector3.Dot(rel, right);
            if (MathF.Abs(side) >= reach) continue;
            // Closer and more head-on means a harder turn; go round on the right unless it is already to our right.
            float strength = (1f - MathF.Abs(side) / reach) * (1f - ahead / (reach + v * 1.5f + 1e-4f));
            push += (side > 0f ? -right : right) * strength;
        }
        return push * v;
    }

    internal void Commit(NavGrid? grid, float dt)
    {
        position = Proposed;
        if (grid != null) position.Y = grid.FloorY + BaseOffset;
        if (hasPath) UpdateRemaining();
        WriteTransform();
        if (UpdateRotation && dt > 0f) Turn(velocity, dt);
    }

    void Turn(Vector3 towards, float dt)
    {
        var flat = Flat(towards);
        if (flat.LengthSquared() < 1e-6f) return;
        var target = MathUtil.LookRotation(flat, Vector3.UnitY);
        var cur = Transform.Rotation;
        var next = MathUtil.RotateTowards(cur, target, angularSpeed * dt);
        if (next != cur) Transform.Rotation = next;
    }

    void UpdateRemaining()
    {
        if (corners.Count == 0) { remaining = 0f; return; }
        AdvanceCorner();
        remaining = Flat(corners[corner] - position).Length() + after[corner];
        // Within a millimetre of the stop counts as on it, so "remaining <= stopping" holds once there.
        if (remaining > stoppingDistance && remaining - stoppingDistance < ArriveTolerance) remaining = stoppingDistance;
    }

    void WriteTransform()
    {
        if (!UpdatePosition) return;
        if (Transform.Position != position) Transform.Position = position;
        written = Transform.Position;
        wroteOnce = true;
    }

    internal Vector3 Position => position;

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
