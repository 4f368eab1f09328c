/*
 * Follows one grenade throw frame by frame and checks, in screen coordinates, where the arm, its
 * sleeve and the released grenade appear.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat;
using Holdout.Game.Content.Prefabs.Guns;

namespace Holdout.Game.Tests.Mission;

public class ThrowingArmTests
{
    [Fact]
    public void The_arm_comes_up_at_the_right_lets_go_right_of_the_cross_hair_and_its_sleeve_never_crosses_the_view()
    {
        using var rig = new PlayedMissionRig();
        var cam = Camera.Main!;
        rig.Player.ThrowGrenade();
        var arm = rig.Host.World.Find(GrenadeHandModel.Arm)!;
        var held = arm.Transform.Find(GrenadeThrower.HELD_GRENADE)!;
        float w = cam.PixelWidth, h = cam.PixelHeight;
        Vector3 atRelease = default;
        // Steps at 60 frames a second through 1.7 seconds, which covers the whole window being
        // checked.
        for (float t = 0f; t < 1.7f; t += 1f / 60f)
        {
            rig.Host.Step();
            var fist = cam.WorldToScreenPoint(arm.Transform.Position);
            // Half a frame either way picks the step nearest the release. It is read before the
            // off-screen skip, and if no step matched, the zero left here would fail the range
            // checks at the end.
            if (MathF.Abs(t - GrenadeHandModel.ReleaseAt) < 0.5f / 60f) atRelease = cam.WorldToScreenPoint(held.Position);
            bool onScreen = fist.Z > 0f && fist.X >= 0f && fist.X <= w && fist.Y >= 0f && fist.Y <= h;
            if (!onScreen) continue;
            Assert.True(fist.Z > 0.2f, $"at {t:0.00} s the fist is {fist.Z:0.00} m from the eye");
            // The forearm runs back from the fist to an elbow at the lower right, off the view's middle.
            var elbow = cam.WorldToScreenPoint(arm.Transform.Position - arm.Transform.Forward * 0.4f);
            // Screen Y grows upwards, so a smaller Y is lower. The elbow may lie up to 5% of the
            // width left of the fist.
            Assert.True(elbow.X > fist.X - 0.05f * w && elbow.Y < fist.Y, $"at {t:0.00} s the sleeve runs from {fist} to {elbow}");
        }
        Assert.InRange(atRelease.X, w * 0.5f, w * 0.75f);
        Assert.InRange(atRelease.Y, h * 0.35f, h * 0.75f);
    }
}
