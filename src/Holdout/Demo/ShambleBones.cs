/*
 * Poses the assigned bones from sine waves of the world clock. Update works out every angle afresh
 * from the time, so no error builds up and a paused clock holds the pose.
 */
using System.Numerics;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

/// <summary>A shambling idle on a bone chain: swaying spine, lolling head, reaching arms, in game time.</summary>
sealed class ShambleBones : Component
{
    public Transform? Spine, Neck, Head, LeftArm, RightArm, LeftFore, RightFore;
    /// <summary>
    /// Radians added to the scaled time; different values keep figures out of step.
    /// </summary>
    public float Phase;

    protected override void Update()
    {
        float t = GameObject.World.Clock.Time * 1.7f + Phase;
        // Pitch runs from 4 to 12 degrees, roll from -6 to 6.
        Set(Spine, 8 + 4 * MathF.Sin(t * 0.5f), 0, 6 * MathF.Sin(t));
        Set(Neck, 10 + 6 * MathF.Sin(t * 0.7f + 1), 0, 10 * MathF.Sin(t * 0.9f));
        Set(Head, 0, 12 * MathF.Sin(t * 0.6f), 14 * MathF.Sin(t * 0.8f + 0.5f));
        Set(LeftArm, -75 + 12 * MathF.Sin(t), 0, 8);
        Set(RightArm, -70 + 12 * MathF.Sin(t + 2.2f), 0, -8);
        Set(LeftFore, -15 - 10 * MathF.Sin(t + 0.6f), 0, 0);
        Set(RightFore, -20 - 10 * MathF.Sin(t + 2.8f), 0, 0);
    }

    /// <summary>
    /// Overwrites the bone's local rotation; an unassigned bone is skipped.
    /// </summary>
    static void Set(Transform? bone, float x, float y, float z)
    {
        if (bone != null) bone.LocalEulerAngles = new Vector3(x, y, z);
    }
}
