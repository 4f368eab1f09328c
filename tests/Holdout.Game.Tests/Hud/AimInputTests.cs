/*
 * Exercises the touch aiming chain: a drag on an FPSAimInput surface becomes degrees in
 * absoluteAngle, and a callback carries that angle to an FPSAimInputReceiver, which turns its
 * transform. Each test builds its own HeadlessHost and a bare canvas, then steps the host before
 * it checks any angle. The step matters because the first frame computes sensitiveConst, so a
 * value assigned earlier would be overwritten.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Mission;
using static Holdout.Game.Tests.Hud.ControlsKit;

namespace Holdout.Game.Tests.Hud;

public class AimInputTests
{
    /// <summary>
    /// Sensitivity is one degree per pixel here, so each row is plain arithmetic: 80 + 20 gives
    /// 100, which a limit of 90 cuts to 90, while a limit of -1 lets 100 stand. Wrapping comes
    /// before clamping: 350 + 20 is 370, and clamping first would give 90 instead of 10.
    /// </summary>
    [Theory]
    [InlineData(80f, 20f, 90f, 90f)]     // clamped at the limit
    [InlineData(80f, 20f, -1f, 100f)]    // no limit on the axis
    [InlineData(720f, 5f, -1f, 5f)]      // 725 wraps to 5
    [InlineData(-720f, -5f, -1f, -5f)]   // -725 wraps to -5
    [InlineData(350f, 20f, 90f, 10f)]    // 370 wraps to 10, inside the limit
    [InlineData(-80f, -30f, 90f, -90f)]
    public void A_drag_wraps_within_a_turn_then_clamps_per_axis(float startX, float moveX, float limitX, float expectedX)
    {
        using var host = new HeadlessHost();
        var aim = AimSurface(Canvas());
        host.Step();
        aim.sensitiveConst = Vector2.One;
        aim.limitAngle = new Vector2(limitX, 80f);
        aim.absoluteAngle = new Vector2(startX, 0f);

        aim.Drag(new Vector2(moveX, 0f));

        Assert.Equal(expectedX, aim.absoluteAngle.X, 3);
    }

    [Fact]
    public void Finger_drags_on_the_surface_reach_the_callback_from_the_first_pixel()
    {
        using var host = new HeadlessHost();
        var aim = AimSurface(Canvas());
        // One entry is expected per dragged frame: one for the short drag and two for the long
        // one. The offset passed to PointerDrag is the total over its frames, so the finger
        // travels (24, 40) pixels, and scaling by (0.5, 0.25) gives (12, 10).
        var seen = new List<Vector2>();
        aim.init(seen.Add);
        host.Step();
        aim.sensitiveConst = new Vector2(0.5f, 0.25f);

        host.PointerDown(Screen(0, 0));
        host.PointerDrag(new Vector2(4, 0));       // below any drag threshold
        host.PointerDrag(new Vector2(20, 40), frames: 2);
        host.PointerUp();

        Assert.Equal(3, seen.Count);
        Assert.Equal(new Vector2(2f, 0f), seen[0]);
        Assert.Equal(new Vector2(12f, 10f), aim.absoluteAngle);
        Assert.Equal(aim.absoluteAngle, seen[^1]);
    }

    [Fact]
    public void The_y_limit_holds_however_far_the_finger_goes()
    {
        using var host = new HeadlessHost();
        var aim = AimSurface(Canvas());
        host.Step();
        aim.sensitiveConst = Vector2.One;
        // Starts at pixel (640, 60), so the 300 pixels downward stay on the 720 high screen. At
        // one degree per pixel that asks for 300 degrees, and the surface's own y limit stops it
        // at 80.
        host.PointerDown(Screen(0, -300));
        host.PointerDrag(new Vector2(0, 300), frames: 3);
        host.PointerUp();
        Assert.Equal(80f, aim.absoluteAngle.Y, 3);
    }

    [Fact]
    public void Sensitivity_given_before_the_first_frame_is_doubled_and_later_changes_are_not()
    {
        using var host = new HeadlessHost();
        var aim = AimSurface(Canvas());
        aim.SetSensitive(0.5f);            // the controller, right after the scene loaded
        host.Step();                       // first run: degrees per pixel from the doubled field
        Assert.Equal(2f * 0.5f * 180f / 1280f, aim.sensitiveConst.X, 5);
        Assert.Equal(2f * 0.5f * 180f / 720f, aim.sensitiveConst.Y, 5);

        // After the first frame the value goes straight into sensitiveConst: 0.5 * 180 / 1280 is
        // about 0.0703, half of the 0.1406 checked above. The sensitive field keeps the doubled 1.
        aim.SetSensitive(0.5f);            // the settings dialog closing inside the scene
        Assert.Equal(0.5f * 180f / 1280f, aim.sensitiveConst.X, 5);
        Assert.Equal(1f, aim.sensitive, 5);
    }

    /// <summary>
    /// Angles are in degrees: positive x turns from +Z towards +X and positive y tilts upward, so
    /// 30 gives sin 30 = 0.5 on Y and cos 30 = 0.866 on Z.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 1f, 0f, 0f)]
    [InlineData(-90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 30f, 0f, 0.5f, 0.8660254f)]
    [InlineData(180f, 0f, 0f, 0f, -1f)]
    public void The_receiver_looks_along_the_start_direction_turned_by_the_angle(float ax, float ay, float fx, float fy, float fz)
    {
        using var host = new HeadlessHost();
        var aim = AimSurface(Canvas());
        var view = new GameObject("View").AddComponent<FPSAimInputReceiver>();
        view.Transform.Position = new Vector3(3, 1.6f, -2);
        view.aimInput = aim;
        host.Step();
        Assert.Equal(Vector3.UnitZ, view.initFwd);

        aim.onDrag!(new Vector2(ax, ay));

        var f = view.Transform.Forward;
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
        Assert.Equal(new Vector3(3, 1.6f, -2), view.Transform.Position);
    }
}
