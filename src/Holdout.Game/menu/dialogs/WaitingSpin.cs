using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Menu;

/// <summary>Turns the waiting mark on real time, so it moves over a stopped game.</summary>
public sealed class WaitingSpin : Component
{
    public float degreesPerSecond = -270f;
    float angle;

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, angle * MathF.PI / 180f);
    }
}
