using System.Collections;
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Core;

namespace Holdout.Game.Combat;

/// <summary>
/// Jitters the camera's local rotation after a blast, fading as it goes. Sits on the main camera; shakes add
/// up. The remaining time shrinks by the frame time's share of itself each frame, so a shake started with
/// 0.05 s runs about 1.6 s at 60 frames per second. At the end the local rotation is the identity again.
/// </summary>
public sealed class CameraShake : Component
{
    public bool debugMode;
    public float shakeAmount;
    public float shakeDuration;
    public float shakePercentage;
    public float startAmount;
    public float startDuration;
    public bool isRunning;
    public bool smooth;
    public float smoothAmount = 5f;

    const float EndDuration = 0.01f;

    protected override void Start()
    {
        if (debugMode) ShakeCamera();
    }

    /// <summary>The shake on the main camera, if it has one.</summary>
    public static CameraShake? OfMainCamera() => Camera.Main?.GetComponent<CameraShake>();

    public void ShakeCamera()
    {
        startAmount = shakeAmount;
        startDuration = shakeDuration;
        if (!isRunning) StartCoroutine(Shake());
    }

    public void ShakeCamera(float amount, float duration)
    {
        // "Reduce screen shake" keeps a fifth of it: enough to feel the blast.
        shakeAmount += amount * Shell.GameSettings.ShakeScale;
        shakeDuration += duration;
        ShakeCamera();
    }

    IEnumerator Shake()
    {
        isRunning = true;
        while (shakeDuration > EndDuration)
        {
            var offset = InsideUnitSphere() * shakeAmount;
            shakePercentage = startDuration > 0f ? shakeDuration / startDuration : 0f;
            shakeAmount = startAmount * shakePercentage;
            shakeDuration = float.Lerp(shakeDuration, 0f, Time.DeltaTime);
            var target = MathUtil.FromEulerDegrees(new Vector3(offset.X, offset.Y, 0f));
            Transform.LocalRotation = smooth
                ? Quaternion.Slerp(Transform.LocalRotation, target, Time.DeltaTime * smoothAmount)
                : target;
            yield return null;
        }
        Transform.LocalRotation = Quaternion.Identity;
        isRunning = false;
    }

    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
