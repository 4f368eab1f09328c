/*
 * Start hands setRotation to the aim input, so each Drag or Turn there rebuilds this view from the
 * starting forward, never from the current one.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Mission;

/// <summary>Turns the object (the player's view) to the absolute aim angle of its <see cref="FPSAimInput"/>.</summary>
public class FPSAimInputReceiver : Component
{
    public FPSAimInput? aimInput;
    public Vector3 initFwd;

    protected override void Start()
    {
        initFwd = Transform.Forward;
        aimInput?.init(setRotation);
    }

    public void setRotation(Vector2 absoluteRotation)
    {
        var up = Vector3.UnitY;
        var dir = Vector3.Transform(initFwd, Quaternion.CreateFromAxisAngle(up, absoluteRotation.X * MathUtil.Deg2Rad));
        var axis = Vector3.Cross(dir, up);
        // With a vertical initFwd the cross product is about zero and normalising it would give
        // NaN, so pitch is skipped.
        if (axis.LengthSquared() > 1e-12f)
            dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), absoluteRotation.Y * MathUtil.Deg2Rad));
        Transform.LookAt(Transform.Position + dir);
    }
}
