/*
 * Checks that CameraShake turns its object for a limited time, then returns it to no rotation, and
 * that a second call made before the first has faded is added to it.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;

namespace Holdout.Game.Tests.Combat;

public class CameraShakeTests
{
    [Fact]
    public void A_blast_shake_fades_over_about_96_frames_and_leaves_the_camera_straight()
    {
        using var host = new HeadlessHost();
        var shake = new GameObject("Camera").AddComponent<CameraShake>();
        shake.ShakeCamera(1.5f, 0.05f);
        int frames = 0;
        float firstTurn = 0f;
        // The limit of 400 frames ends the loop if the shake never stops, so the range check fails
        // instead of the test hanging.
        while (shake.isRunning && frames < 400)
        {
            host.RunFrames(1);
            frames++;
            if (frames == 1) firstTurn = Angle(shake.Transform.LocalRotation);
        }

        Assert.InRange(frames, 94, 98);
        Assert.InRange(firstTurn, 0.001f, 1.5f * 1.5f);   // within the sphere of the amount, about x and y
        Assert.Equal(Quaternion.Identity, shake.Transform.LocalRotation);
        Assert.True(shake.shakeAmount < 0.4f);
    }

    [Fact]
    public void Two_shakes_in_quick_succession_add_their_amounts_and_durations()
    {
        using var host = new HeadlessHost();
        var shake = new GameObject("Camera").AddComponent<CameraShake>();
        shake.ShakeCamera(1.5f, 0.05f);
        shake.ShakeCamera(1.5f, 0.05f);
        Assert.Equal(3f, shake.startAmount);
        Assert.Equal(0.1f, shake.startDuration, 5);
        host.RunFrames(1);
        Assert.True(shake.isRunning);
    }

    /// <summary>
    /// W is the cosine of half the turn. The absolute value is taken because q and -q are the same
    /// rotation, and the clamp keeps rounding from pushing Acos outside its domain, which would
    /// give NaN.
    /// </summary>
    static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
}
