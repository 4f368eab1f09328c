/*
 * Tests what game code sees of keys, axes, touches and the mouse, frame by frame. Each test feeds
 * scripted events to the headless host between frames, while a probe component reads the static
 * Input class inside its update and notes the answers. Events gathered since the last frame become
 * that frame's edges, phases and deltas. The order of feeding and stepping therefore decides the
 * expected list.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tests.SceneGraph;

namespace Holdout.Engine.Tests.Devices;


public class InputEdgeTests
{
    /// <summary>
    /// Call this after creating the host, since the probe joins the current world. It adds one text
    /// per frame: "held" or "-" for the key's state, then "+down" and "+up" for the edges seen in
    /// that frame.
    /// </summary>
    static List<string> Watch(Key key)
    {
        var seen = new List<string>();
        var c = new GameObject("probe").AddComponent(new ActionComponent());
        c.OnUpdate = () =>
        {
            // Asked twice: the answers are the frame's, not consumed by reading.
            _ = Input.GetKeyDown(key);
            seen.Add($"{(Input.GetKey(key) ? "held" : "-")}{(Input.GetKeyDown(key) ? "+down" : "")}{(Input.GetKeyUp(key) ? "+up" : "")}");
        };
        return seen;
    }

    [Fact]
    public void A_key_goes_down_for_one_frame_is_held_and_comes_up_for_one_frame()
    {
        using var host = new HeadlessHost();
        var seen = Watch(Key.R);
        host.Press(Key.R);
        host.RunFrames(2);
        host.Release(Key.R);
        host.RunFrames(2);
        Assert.Equal(new[] { "held+down", "held", "-+up", "-" }, seen);
    }

    /// <summary>
    /// When the frame is taken the key is already up again, so it is not held. Both edges are still
    /// reported, so a very quick press is not lost.
    /// </summary>
    [Fact]
    public void A_press_and_release_between_two_frames_still_gives_both_edges()
    {
        using var host = new HeadlessHost();
        var seen = Watch(Key.Space);
        host.Input.Press(Key.Space);
        host.Input.Release(Key.Space);
        host.RunFrames(2);
        Assert.Equal(new[] { "-+down+up", "-" }, seen);
    }

    /// <summary>
    /// Tap runs two frames itself, one with the key down and one with it released. With the extra
    /// step that makes three entries.
    /// </summary>
    [Fact]
    public void Tap_holds_a_key_for_one_frame_then_releases_it_in_the_next()
    {
        using var host = new HeadlessHost();
        var seen = Watch(Key.F);
        host.Tap(Key.F);
        host.Step();
        Assert.Equal(new[] { "held+down", "-+up", "-" }, seen);
    }

    /// <summary>
    /// Keys count as −1 or +1 and the stick is added before the sum is limited: D with the stick at
    /// 0.5 gives 1.5, cut to 1, while A and D together cancel to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 0f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.LeftArrow }, 0f, -1f)]
    [InlineData(new Key[0], 0.4f, 0.4f)]
    [InlineData(new[] { Key.D }, 0.5f, 1f)]
    public void The_horizontal_axis_adds_keys_and_stick_within_minus_one_to_one(Key[] keys, float stick, float expected)
    {
        using var host = new HeadlessHost();
        foreach (var k in keys) host.Press(k);
        host.Input.SetAxis(GamepadAxis.LeftX, stick);
        // Starting from NaN makes the test fail if the update never ran, even in the row that
        // expects 0.
        float axis = float.NaN;
        new GameObject("p").AddComponent(new ActionComponent()).OnUpdate = () => axis = Input.GetAxis(InputAxes.Horizontal);
        host.Step();
        Assert.Equal(expected, axis, 4);
    }

    /// <summary>
    /// The finger moves from (120.5, 480) to (130.5, 470), a delta of 10,-10. A step without new
    /// input turns it Stationary. An ended finger is still listed for one frame, and after that the
    /// count is zero and the joined text is empty.
    /// </summary>
    [Fact]
    public void A_finger_begins_moves_rests_ends_and_is_gone_the_frame_after()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        new GameObject("p").AddComponent(new ActionComponent()).OnUpdate = () =>
        {
            var parts = new List<string>();
            for (int i = 0; i < Input.TouchCount; i++)
            {
                var t = Input.GetTouch(i);
                parts.Add($"{t.FingerId}:{t.Phase}:{t.DeltaPosition.X},{t.DeltaPosition.Y}");
            }
            seen.Add(string.Join(" ", parts));
        };
        host.Input.TouchBegin(3, new Vector2(120.5f, 480));
        host.Step();
        host.Input.TouchMove(3, new Vector2(130.5f, 470));
        host.Step();
        host.Step();
        host.Input.TouchEnd(3);
        host.RunFrames(2);
        Assert.Equal(new[] { "3:Began:0,0", "3:Moved:10,-10", "3:Stationary:0,0", "3:Ended:0,0", "" }, seen);
    }

    /// <summary>
    /// A touch has just one phase per frame, so unlike a key it cannot show both edges at once. The
    /// end is held back to the second frame, and the finger is gone in the third.
    /// </summary>
    [Fact]
    public void A_finger_that_comes_and_goes_within_a_frame_begins_then_ends()
    {
        using var host = new HeadlessHost();
        var phases = new List<TouchPhase?>();
        new GameObject("p").AddComponent(new ActionComponent()).OnUpdate =
            () => phases.Add(Input.TouchCount > 0 ? Input.GetTouch(0).Phase : null);
        host.Input.TouchBegin(0, new Vector2(5, 5));
        host.Input.TouchEnd(0);
        host.RunFrames(3);
        Assert.Equal(new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, null }, phases);
    }

    /// <summary>
    /// The override replaces the device as a whole, so the mouse reads 0,0 from the bridge and not
    /// 300,200. The device keeps its own state meanwhile, and its position is back once the
    /// override is null.
    /// </summary>
    [Fact]
    public void An_override_answers_in_place_of_the_device_until_removed()
    {
        using var host = new HeadlessHost();
        host.MoveMouse(new Vector2(300, 200));
        var bridge = new ScriptedInput { MousePresent = false };
        bridge.TouchBegin(7, new Vector2(40, 50));
        var seen = new List<string>();
        new GameObject("p").AddComponent(new ActionComponent()).OnUpdate =
            () => seen.Add($"{Input.MousePosition.X},{Input.MousePosition.Y} touches={Input.TouchCount} mouse={Input.MousePresent}");
        Input.Override = bridge;
        host.Step();
        Input.Override = null;
        host.Step();
        Assert.Equal(new[] { "0,0 touches=1 mouse=False", "300,200 touches=0 mouse=True" }, seen);
    }

    [Fact]
    public void Mouse_movement_over_a_frame_is_its_delta()
    {
        using var host = new HeadlessHost();
        host.MoveMouse(new Vector2(100, 100));
        // This frame settles (100, 100) as the previous position. The probe is added only
        // afterwards, so it reads just the second move: 125 − 100 = 25 and 90 − 100 = −10.
        host.Step();
        host.MoveMouse(new Vector2(125, 90));
        Vector2 delta = default;
        new GameObject("p").AddComponent(new ActionComponent()).OnUpdate = () => delta = Input.MouseDelta;
        host.Step();
        Assert.Equal(new Vector2(25, -10), delta);
    }
}
