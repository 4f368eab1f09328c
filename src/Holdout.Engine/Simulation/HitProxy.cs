using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Simulation;

/// <summary>
/// One stand-in in the physics world for an animated figure. While it is enabled, the kinematic bodies under its
/// object keep their colliders out of the simulation's tree: the world knows only a box around them, refitted
/// after every step, and a ray that enters the box tests those colliders in code at the bones' own poses and
/// scales, so it still names the bone it met. A body that turns dynamic (the figure falls as a ragdoll) takes its
/// colliders back into the world, and held again when it is animated again. A crowd of animated figures then costs
/// the simulation nothing: their bones, pressed together, were re-inserted into the tree and tested against each
/// other every step. Held bones push nothing and nothing touches them; only rays and overlap tests meet them.
/// </summary>
public sealed class HitProxy : Component
{
    internal PhysicsWorld? Physics;
    internal readonly List<Rigidbody> Bodies = new(16);
    internal int Index = -1;
    // The box around the held bones where they stood at the last step: the figure meets rays from its first
    // step on, where the simulation last saw it, as its bodies would.
    internal Vector3 Min, Max;
    internal bool HasBox;

    /// <summary>Bodies whose colliders this proxy holds out of the world now.</summary>
    public int HeldCount => Bodies.Count;

    protected override void OnEnable()
    {
        Physics = GameObject.World.GetSystem<PhysicsWorld>();
        Physics.AddProxy(this);
    }

    protected override void OnDisable() => Physics?.RemoveProxy(this);
}
