using System.Numerics;

namespace Holdout.Engine.Simulation;

static class ShapeMath
{
    /// <summary>Smallest extent a shape is given; Jitter rejects zero-sized shapes.</summary>
    public const float MinSize = 1e-3f;

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
