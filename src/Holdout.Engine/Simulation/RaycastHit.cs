using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Simulation;

/// <summary>What a ray met: where, the surface normal there, how far along the ray, and which collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform Transform => Collider.Transform;
}
