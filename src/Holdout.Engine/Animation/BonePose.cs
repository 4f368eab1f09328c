using System.Numerics;

namespace Holdout.Engine.Animation;

/// <summary>A bone's local position and rotation. Tracks start from the bind pose and change it.</summary>
public struct BonePose
{
    public Vector3 Position;
    public Quaternion Rotation;

    public BonePose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public static BonePose Lerp(in BonePose a, in BonePose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
}
