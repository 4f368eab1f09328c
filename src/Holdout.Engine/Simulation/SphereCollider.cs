/*
 * Supplies a collider's sphere shape, created new or resized in place, with both paths taking
 * their radius from Scaled.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.Simulation;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Scaled(scale));

    internal override bool Resize(RigidBodyShape shape, Vector3 scale)
    {
        if (shape is not SphereShape sphere) return false;
        sphere.Radius = Scaled(scale);
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, -3, 2) gives 1.5; a zero radius or scale gives MinSize, 0.001.
    /// </summary>
    float Scaled(Vector3 scale) => MathF.Max(MathF.Abs(radius) * ShapeMath.MaxAbs(scale), ShapeMath.MinSize);
}
