using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Effects;

/// <summary>Turns its object to face the main camera every frame, turned by <see cref="roll"/> degrees about the view.</summary>
public sealed class FlareBillboard : Component
{
    public float roll;

    protected override void LateUpdate() => Face();

    protected override void OnEnable() => Face();

    void Face()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var look = MathUtil.LookRotation(cam.Transform.Forward, cam.Transform.Up);
        Transform.Rotation = look * System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, roll * MathUtil.Deg2Rad);
    }
}
