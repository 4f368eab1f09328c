/*
 * Checks the autoplay aiming maths by its effect: the computed angle is fed to a real aim receiver
 * in a headless host and the resulting view direction is compared with the wanted one.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class AimMathTests
{
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-3f, 1.5f, 4f)]
    [InlineData(2f, -0.8f, 3f)]
    [InlineData(-1f, -0.2f, 0.3f)]
    public void The_angle_for_a_direction_turns_the_view_receiver_to_look_along_it(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var view = new GameObject("View");
        view.Transform.LocalEulerAngles = new Vector3(8f, 20f, 0f);   // a pitched start, as the mission camera has
        var receiver = view.AddComponent<FPSAimInputReceiver>();
        // The step lets the receiver run a frame at the pitched start before its initFwd is read.
        host.Step();

        var dir = Vector3.Normalize(new Vector3(x, y, z));
        receiver.setRotation(AimMath.AngleFor(receiver.initFwd, dir));

        var forward = view.Transform.Forward;
        // A dot above 0.9999 allows an error of about 0.8 degrees.
        Assert.True(Vector3.Dot(forward, dir) > 0.9999f, $"looks along {forward}, wanted {dir}");
    }

    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(45f, 45f)]
    public void Angles_wrap_into_one_turn_about_zero(float angle, float wrapped) =>
        Assert.Equal(wrapped, AimMath.WrapDegrees(angle), 3);
}
