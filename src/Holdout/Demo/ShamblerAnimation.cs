/*
 * Builds one looping clip of procedural bone tracks, on first use of Controller, and wraps it in a
 * controller with a single state. Each track turns the rotation already in the pose by angles in
 * degrees, which S derives from the clip time alone, so figures can share the controller.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

/// <summary>The shambling idle as an animator controller shared by every figure: swaying spine, lolling head, reaching arms.</summary>
static class ShamblerAnimation
{
    public const string Shamble = "Shamble";
    const float Speed = 1.7f;

    public static readonly Lazy<AnimatorController> Controller = new(Build);

    static AnimatorController Build()
    {
        // The length is 4π / 1.7, about 7.39 s: a wave of rate 1 swings twice in it and one of
        // rate 0.5 once.
        var clip = new AnimationClip(Shamble, MathF.Tau * 2f / Speed, loop: true)
            .Procedural("Spine", (float t, ref BonePose p) => Turn(ref p, t, 8, 4, 0.5f, 0, 0, 6, 1f))
            .Procedural("Neck", (float t, ref BonePose p) => Turn(ref p, t, 10, 6, 0.7f, 0, 0, 10, 0.9f))
            .Procedural("YL_Head", (float t, ref BonePose p) => p.Rotation = Euler(0, 12 * S(t, 0.6f), 14 * S(t, 0.8f, 0.5f)) * p.Rotation)
            .Procedural("LeftArm", (float t, ref BonePose p) => p.Rotation = Euler(-75 + 12 * S(t, 1f), 0, 8) * p.Rotation)
            .Procedural("RightArm", (float t, ref BonePose p) => p.Rotation = Euler(-70 + 12 * S(t, 1f, 2.2f), 0, -8) * p.Rotation)
            .Procedural("LeftForeArm", (float t, ref BonePose p) => p.Rotation = Euler(-15 - 10 * S(t, 1f, 0.6f), 0, 0) * p.Rotation)
            .Procedural("RightForeArm", (float t, ref BonePose p) => p.Rotation = Euler(-20 - 10 * S(t, 1f, 2.8f), 0, 0) * p.Rotation);
        var c = new AnimatorController("Shambler");
        c.AddState(Shamble, clip);
        return c;
    }

    static float S(float t, float rate, float phase = 0f) => MathF.Sin(t * Speed * rate + phase);

    /// <summary>
    /// The pose's own rotation stands on the right, so it applies first and the sway after it;
    /// swapping the two would change the axes the bone sways about.
    /// </summary>
    static void Turn(ref BonePose p, float t, float pitch, float pitchSwing, float pitchRate, float yaw, float roll, float rollSwing, float rollRate) =>
        p.Rotation = Euler(pitch + pitchSwing * S(t, pitchRate), yaw, roll + rollSwing * S(t, rollRate)) * p.Rotation;

    static Quaternion Euler(float x, float y, float z) => MathUtil.FromEulerDegrees(new Vector3(x, y, z));
}
