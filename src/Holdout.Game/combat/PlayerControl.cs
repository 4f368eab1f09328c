using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Combat;

/// <summary>
/// A keyboard walking controller for trying a scene out (the mission player does not move): the vertical and
/// horizontal axes walk along the object's own axes, left Shift pressed gives one faster frame, and the body
/// follows the ground two units ahead. Its capsule stops at what it would walk into.
/// </summary>
public sealed class PlayerControl : Component
{
    /// <summary>Radius of the walking capsule.</summary>
    public const float BODY_RADIUS = 0.4f;
    /// <summary>How far ahead the ground is looked for.</summary>
    public const float GROUND_AHEAD = 2f;

    public float walk;
    public float run = 1.5f;
    public float speed = 10f;
    public Vector3 dir;
    public Vector3 dirY;
    public Vector3 rayOrigin;
    public Ray ray;
    public int collideLayer = Physics.DefaultRaycastLayers;

    protected override void Start() => walk = speed;

    protected override void Update()
    {
        float vertical = Input.GetAxis(InputAxes.Vertical);
        float horizontal = Input.GetAxis(InputAxes.Horizontal);
        speed = Input.GetKeyDown(Key.LeftShift) ? speed * run : walk;

        dir = Transform.Forward * vertical + Transform.Right * horizontal;
        Move(dir * speed * Time.DeltaTime);

        rayOrigin = Transform.Position + Transform.Forward * GROUND_AHEAD;
        ray = new Ray(rayOrigin, -Vector3.UnitY);
        float groundY = Physics.Raycast(ray.Origin, ray.Direction, out var hit, float.PositiveInfinity, collideLayer) ? hit.Point.Y : 0f;
        dirY = new Vector3(0f, groundY - Transform.Position.Y, 0f);
        Transform.Position += dirY;
    }

    void Move(Vector3 delta)
    {
        float len = delta.Length();
        if (len < 1e-6f) return;
        var along = delta / len;
        // The capsule stops short of what it would walk into instead of passing through it.
        if (Physics.Raycast(Transform.Position, along, out var hit, len + BODY_RADIUS, collideLayer))
            delta = along * MathF.Max(0f, hit.Distance - BODY_RADIUS);
        Transform.Position += delta;
    }
}
