using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.Simulation;

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) and <see cref="Radius"/> around
/// <see cref="Collider.Center"/>, along local X (0), Y (1) or Z (2) as <see cref="Direction"/> says.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Rebuild(); }
    }

    public int Direction
    {
        get => direction;
        set { direction = Math.Clamp(value, 0, 2); Rebuild(); }
    }

    internal override Quaternion ShapeRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),   // local Y onto X
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),    // local Y onto Z
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, length) = Measure(scale);
        // A capsule shorter than its two caps is a sphere.
        return length <= ShapeMath.MinSize ? new SphereShape(r) : new CapsuleShape(r, length);
    }

    internal override bool Resize(RigidBodyShape shape, Vector3 scale)
    {
        var (r, length) = Measure(scale);
        if (length <= ShapeMath.MinSize)
        {
            if (shape is not SphereShape sphere) return false;
            sphere.Radius = r;
            return true;
        }
        if (shape is not CapsuleShape capsule) return false;
        capsule.Radius = r;
        capsule.Length = length;
        return true;
    }

    (float Radius, float Length) Measure(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        float along = direction switch { 0 => a.X, 2 => a.Z, _ => a.Y };
        float across = direction switch { 0 => MathF.Max(a.Y, a.Z), 2 => MathF.Max(a.X, a.Y), _ => MathF.Max(a.X, a.Z) };
        float r = MathF.Max(MathF.Abs(radius) * across, ShapeMath.MinSize);
        return (r, MathF.Abs(height) * along - 2f * r);
    }
}
