using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.Simulation;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; Rebuild(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(size * scale);
        return new BoxShape(MathF.Max(s.X, ShapeMath.MinSize), MathF.Max(s.Y, ShapeMath.MinSize), MathF.Max(s.Z, ShapeMath.MinSize));
    }
}
