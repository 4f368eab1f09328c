using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Animation;

/// <summary>A rotation at a time, applied on top of the bone's bind rotation.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value)
{
    /// <summary>Euler degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public static RotationKey Euler(float time, float x, float y, float z) => new(time, MathUtil.FromEulerDegrees(new Vector3(x, y, z)));
}
