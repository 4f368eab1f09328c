using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's <see cref="NavGrid"/> to a destination. <see cref="SetDestination"/> asks for
/// a path, which the <see cref="NavigationSystem"/> finds in its next step (<see cref="PathPending"/> until then);
/// the agent then speeds up to <see cref="Speed"/>, follows the path's corners, slows down to stop
/// <see cref="StoppingDistance"/> short of the end with a velocity of exactly zero, turns to face where it goes,
/// and keeps <see cref="Radius"/> clear of other agents. With no grid in the scene the ground is open.
/// </summary>
public sealed partial class NavAgent : Component
{
    float speed = 3.5f, acceleration = 8f, angularSpeed = 120f, stoppingDistance, radius = 0.5f;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get => speed; set => speed = MathF.Max(0f, value); }
    /// <summary>Units per second squared, for speeding up, slowing down and turning the velocity.</summary>
    public float Acceleration { get => acceleration; set => acceleration = MathF.Max(0f, value); }
    /// <summary>Degrees per second the object turns towards its direction of travel.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = MathF.Max(0f, value); }
    /// <summary>Stop this far (along the path) from its end.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = MathF.Max(0f, value); }
    /// <summary>How close other agents may come (centre to edge).</summary>
    public float Radius { get => radius; set => radius = MathF.Max(0f, value); }
    /// <summary>Height of the object's pivot above the floor.</summary>
    public float BaseOffset { get; set; }
    /// <summary>Slow down ahead of the end so as to stop on it rather than overshoot.</summary>
    public bool AutoBraking { get; set; } = true;
    /// <summary>Holds the agent on its path (it slows to a stop); the path is kept.</summary>
    public bool IsStopped { get; set; }
    /// <summary>Write the agent's position to the object; when false it is only simulated (<see cref="NextPosition"/>).</summary>
    public bool UpdatePosition { get; set; } = true;
    /// <summary>Turn the object towards its direction of travel.</summary>
    public bool UpdateRotation { get; set; } = true;
    /// <summary>
    /// End the path where the agent stands once agents that have stopped block its way for
    /// <see cref="CrowdedSeconds"/> within <see cref="CrowdedWithin"/> of its stop, so a crowd sent to one point
    /// settles around it instead of pressing on forever. Off by default.
    /// </summary>
    public bool StopWhenCrowded { get; set; }
    public float CrowdedSeconds { get; set; } = 0.5f;
    /// <summary>Path distance beyond the stopping distance inside which a crowd may stop the agent.</summary>
    public float CrowdedWithin { get; set; } = 4f;

    /// <summary>Where the last <see cref="SetDestination"/> asked to go.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>A path has been asked for and is not computed yet.</summary>
    public bool PathPending { get; private set; }
    /// <summary>A path is held (also once arrived, until <see cref="ResetPath"/> or a new destination).</summary>
    public bool HasPath => hasPath;
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>Distance left along the path to its end; infinity while a path is pending, 0 with none.</summary>
    public float RemainingDistance => PathPending ? float.PositiveInfinity : hasPath ? remaining : 0f;

    /// <summary>The agent's own motion in units per second (pushes from other agents are not part of it).</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = value with { Y = 0f };
    }

    /// <summary>The velocity the agent steers towards this step.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>The simulated position (the object's position unless <see cref="UpdatePosition"/> is off).</summary>
    public Vector3 NextPosition => position;

    /// <summary>The path's corners, from where the agent was when it was found to its end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Asks for a path to <paramref name="target"/>, found in the navigation step of this frame (or the next).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Log.Warning($"{this}: destination {target} is not a point.");
            return false;
        }
        destination = target;
        if (!PathPending)
        {
            PathPending = true;
            System?.RequestPath(this);
        }
        return true;
    }

    /// <summary>Drops the path (and any pending request); the agent slows to a stop where it is.</summary>
    public void ResetPath()
    {
        if (PathPending) System?.CancelPath(this);
        PathPending = false;
        ClearPath();
    }

    /// <summary>Moves the agent to <paramref name="point"/> at once, dropping its path. False when there is no walkable ground near it.</summary>
    public bool Warp(Vector3 point)
    {
        ResetPath();
        velocity = default;
        var grid = System?.Grid;
        if (grid != null)
        {
            if (!grid.TryFindNearestWalkable(point, SnapDistance, out var cell))
            {
                Log.Warning($"{this}: no walkable ground near {point}.");
                return false;
            }
            if (!grid.IsWalkable(point)) point = grid.CellCenter(cell);
            point.Y = grid.FloorY + BaseOffset;
        }
        position = point;
        WriteTransform();
        return true;
    }

    protected override void OnEnable()
    {
        System = GameObject.World.GetSystem<NavigationSystem>();
        position = Transform.Position;
        var grid = System.Grid;
        if (grid != null)
        {
            if (!grid.IsWalkable(position) && grid.TryFindNearestWalkable(position, SnapDistance, out var cell))
                position = grid.CellCenter(cell) with { Y = position.Y };
            position.Y = grid.FloorY + BaseOffset;
        }
        WriteTransform();
        System.Register(this);
        if (PathPending) System.RequestPath(this);
    }

    protected override void OnDisable()
    {
        System?.Unregister(this);
        System?.CancelPath(this);
        velocity = default;
        DesiredVelocity = default;
        ClearPath();
    }

    public override string ToString() => $"{Name} (NavAgent)";
}
