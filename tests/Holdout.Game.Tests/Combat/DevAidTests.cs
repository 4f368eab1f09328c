/*
 * Covers several small helpers: a keyboard walker, an on-screen log panel, a sine line and the
 * line drawn behind a slow-motion bullet. Each test builds its one component in a fresh
 * HeadlessHost, runs a known number of frames and compares positions, texts or line points with
 * values worked out by hand. The expected distances rest on the host's frame of 1/60 s.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Devices;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Combat;

public class DevAidTests
{
    [Fact]
    public void The_walking_controller_walks_one_fast_frame_per_shift_press_and_follows_the_ground_ahead()
    {
        using var host = new HeadlessHost();
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, 0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);   // its top at height 1
        var body = new GameObject("Walker").AddComponent<PlayerControl>();
        body.Transform.Position = new Vector3(0, 3, 0);
        host.RunFrames(1);
        // The walker starts at height 3, and a single frame brings it down to the ground's top:
        // centre 0.5 plus half the height of 1.
        Assert.Equal(1f, body.Transform.Position.Y, 3);

        host.Press(Key.W);
        host.RunFrames(1);
        float z1 = body.Transform.Position.Z;
        Assert.Equal(10f / 60f, z1, 3);
        host.Press(Key.LeftShift);
        host.RunFrames(1);
        // The press frame moves at 15 units a second instead of 10, so 0.25 instead of about
        // 0.167.
        Assert.Equal(15f / 60f, body.Transform.Position.Z - z1, 3);   // the frame the key went down
        float z2 = body.Transform.Position.Z;
        host.RunFrames(1);
        Assert.Equal(10f / 60f, body.Transform.Position.Z - z2, 3);   // held: back to walking
    }

    [Fact]
    public void The_walking_controller_stops_at_a_wall()
    {
        using var host = new HeadlessHost();
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 1, 3);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 0.2f);
        var body = new GameObject("Walker").AddComponent<PlayerControl>();
        body.Transform.Position = new Vector3(0, 1, 0);
        host.Press(Key.W);
        host.RunSeconds(2f);
        // The wall's near face is at 3 - 0.1 = 2.9, and the walker's centre has to stay a body
        // radius short of it. Two seconds at 10 units a second would otherwise carry it to 20.
        Assert.InRange(body.Transform.Position.Z, 2f, 2.9f - PlayerControl.BODY_RADIUS + 0.01f);
    }

    [Fact]
    public void The_log_panel_hides_until_a_line_comes_and_the_close_button_hides_it()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("YDebug");
        var text = new GameObject("Text", panel.Transform).AddComponent<Holdout.Engine.UI.Text>();
        var close = new GameObject("Close", panel.Transform).AddComponent<Button>();
        // Text and button are filled in before the component joins the object, so they are already
        // there when it starts up.
        var debug = panel.AddComponent(new YDebug { text = text, btnClose = close });
        host.RunFrames(1);
        Assert.False(panel.ActiveSelf);
        Assert.Same(debug, YDebug.ins);

        debug.Log("first");
        // The panel is inactive when the first line arrives, so Log has to work from a
        // switched-off object and switch it on. AppendLine puts the line break before its text,
        // which leaves none at the end.
        debug.AppendLine("second");
        Assert.True(panel.ActiveSelf);
        Assert.Equal("first\nsecond", text.Value);
        close.OnClick.Invoke();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_line_check_draws_a_sine_wave_that_moves_with_time()
    {
        using var host = new HeadlessHost();
        var test = new GameObject("YLTest").AddComponent<YLTest>();
        host.RunFrames(1);
        // The test adds no LineRenderer, so this one must have come with YLTest.
        var line = test.GetComponent<LineRenderer>()!;
        Assert.Equal(20, line.PositionCount);
        Assert.Equal(0.2f, line.StartWidth);
        Assert.Equal(Color.Yellow, line.StartColor);
        Assert.Equal(Color.Red, line.EndColor);
        // Game time stands still between frames, so this is the same time the line was drawn with.
        float t = Holdout.Engine.Timing.Time.GameTime;
        for (int i = 0; i < 20; i++)
            Assert.Equal(new Vector3(i * 0.1f, MathF.Sin(t + i) + 1f, 0f), line.GetPosition(i));
    }

    [Fact]
    public void The_slow_motion_bullet_draws_from_its_start_to_its_trail()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("SlowMoBullet");
        go.AddComponent<LineRenderer>();
        var trail = new GameObject("Trail", go.Transform);
        var bullet = go.AddComponent(new SlowMoBullet { trail = trail.Transform });
        int updates = 0;
        // The action runs once a frame and carries the object, with its trail child, one unit
        // along z. After three frames point 0 is at z = 3, while point 1 stays where Begin put it.
        bullet.SetUpdateAction(() => { updates++; go.Transform.Position += new Vector3(0, 0, 1); });
        bullet.Begin(new Vector3(0, 1, 0));
        host.RunFrames(3);

        Assert.Equal(3, updates);
        Assert.Equal(new Vector3(0, 1, 0), bullet.lineRenderer!.GetPosition(1));
        Assert.Equal(new Vector3(0, 0, 3), bullet.lineRenderer.GetPosition(0));
        bullet.SetTrailOffset(0.25f);
        Assert.Equal(0.25f, bullet.lineRenderer.StartColor.A);
        // A camera helper that has not been started reports 0.
        Assert.Equal(0f, new GameObject("Cam").AddComponent<SlowMoCam>().GetT());
    }
}
