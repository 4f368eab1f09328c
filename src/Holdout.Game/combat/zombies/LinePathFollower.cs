/*
 * Each frame steps the object straight towards the current path point and turns it that way,
 * taking the next point once near enough. SetInfo supplies the path and speeds, but nothing moves
 * until Begin. Pause keeps the point index, so a later Begin resumes there.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Combat.Zombies;

/// <summary>Moves and turns its object along a <see cref="LinePath"/>, point by point, once begun.</summary>
public class LinePathFollower : Component
{
    public LinePath? path;
    public float moveSpeed = 1f;
    public float turnSpeed = 1f;
    public int pathPointIdx;
    /// <summary>A point counts as reached this close.</summary>
    public float reachedDst = 0.01f;
    public bool endOfPath;
    public bool start;
    public Action? actionEndOfPath;

    public void SetInfo(LinePath path, float moveSpeed, float turnSpeed)
    {
        this.path = path;
        this.moveSpeed = moveSpeed;
        this.turnSpeed = turnSpeed;
    }

    public void SetActionOnEndPath(Action action) => actionEndOfPath = action;

    public void Begin() => start = true;

    public void Pause() => start = false;

    protected override void Update()
    {
        if (!start || endOfPath || path == null) return;
        var points = path.GetPaths();
        if (pathPointIdx >= points.Count) return;
        float dt = Time.DeltaTime;
        var target = points[pathPointIdx];
        // Taken before the move, since on arrival too little distance is left to give a direction
        // for the final snap.
        var look = LookRotationTowards(target);
        // Turns by a share of the remaining angle: turnSpeed 2 and dt 0.02 give 4% this frame. The
        // clamp keeps a long frame from overshooting.
        if (look is { } rotation) Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, Math.Clamp(dt * turnSpeed, 0f, 1f));
        Transform.Position = MathUtil.MoveTowards(Transform.Position, target, dt * moveSpeed);
        if (Vector3.DistanceSquared(Transform.Position, target) > reachedDst * reachedDst) return;

        pathPointIdx++;
        if (pathPointIdx < points.Count) return;
        if (look is { } last) Transform.Rotation = last;
        // Set before the action runs; it also stops later updates, so the end is reported once.
        endOfPath = true;
        actionEndOfPath?.Invoke();
    }

    Quaternion? LookRotationTowards(Vector3 target)
    {
        var dir = target - Transform.Position;
        return dir.LengthSquared() < 1e-12f ? null : MathUtil.LookRotation(dir, Vector3.UnitY);
    }
}
