/*
 * Supplies the box shape for a collider, either new or by resizing an existing one; both take
 * their edges from Edges, so they agree.
 */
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
        var s = Edges(scale);
        return new BoxShape(s.X, s.Y, s.Z);
    }

    internal override bool Resize(RigidBodyShape shape, Vector3 scale)
    {
        // False tells the caller this shape cannot be reused.
        if (shape is not BoxShape box) return false;
        box.Size = Edges(scale);
        return true;
    }

    Vector3 Edges(Vector3 scale)
    {
        // Mirrored scales count as positive: size 2 at scale -3 gives 6. The minimum keeps flat
        // boxes from having zero thickness.
        var s = Vector3.Abs(size * scale);
        return new Vector3(MathF.Max(s.X, ShapeMath.MinSize), MathF.Max(s.Y, ShapeMath.MinSize), MathF.Max(s.Z, ShapeMath.MinSize));
    }
}
