using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine.Simulation;

/// <summary>The live Jitter shape of a collider: the volume placed in its body, with a way back to the component.</summary>
sealed class ColliderShape(RigidBodyShape shape, in JVector translation, in JMatrix rotation, Collider owner)
    : TransformedShape(shape, translation, rotation)
{
    public readonly Collider Collider = owner;
}
