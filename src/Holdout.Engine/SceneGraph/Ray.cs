/*
 * Normalizes the direction at construction, so the distance passed to GetPoint is a true length
 * along the ray.
 */
using System.Numerics;

namespace Holdout.Engine.SceneGraph;

/// <summary>A half-line from <see cref="Origin"/> along a unit <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float len = direction.Length();
        // A near-zero direction becomes +Z, which avoids dividing by zero.
        Direction = len < 1e-12f ? Vector3.UnitZ : direction / len;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray {Origin} → {Direction}";
}
