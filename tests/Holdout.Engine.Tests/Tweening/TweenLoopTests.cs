/*
 * Checks how tweens loop and how a rotation covers a full turn, by stepping a headless host
 * through simulated frames. A test creates the host first, starts a tween whose setter writes to a
 * local, runs a known number of frames and compares the local with a value worked out by hand. The
 * numbers rest on 60 frames to the second, so frame counts and durations must change together.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;

namespace Holdout.Engine.Tests.Tweening;

public class TweenLoopTests
{
    // Linear 0 → 10 over 1 s with two loops, sampled after a number of frames.
    [Theory]
    [InlineData(LoopType.Restart, 15, 2.5f)]
    [InlineData(LoopType.Restart, 75, 2.5f)]
    [InlineData(LoopType.PingPong, 15, 2.5f)]
    [InlineData(LoopType.PingPong, 75, 7.5f)]
    [InlineData(LoopType.Incremental, 75, 12.5f)]
    public void Loops_restart_reverse_or_continue(LoopType type, int frames, float expected)
    {
        using var host = new HeadlessHost();
        float v = float.NaN;
        // 75 frames are 1.25 s, a quarter into the second loop: Restart gives 2.5 again, PingPong
        // has come down to 7.5, and Incremental adds the first loop's 10 to give 12.5.
        Tweens.Value(0f, 10f, 1f, x => v = x).SetEase(Ease.Linear).SetLoops(2, type);
        host.RunFrames(frames);
        Assert.Equal(expected, v, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.PingPong, 0f)]
    [InlineData(LoopType.Incremental, 20f)]
    public void Two_loops_end_after_twice_the_duration_on_the_loop_types_end_value(LoopType type, float end)
    {
        using var host = new HeadlessHost();
        float v = float.NaN;
        bool done = false;
        Tweens.Value(0f, 10f, 1f, x => v = x).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => done = true);
        // Two loops take 120 frames, so the tween must still run at 119 and complete on the single
        // step after.
        host.RunFrames(119);
        Assert.False(done);
        host.Step();
        Assert.True(done);
        Assert.Equal(end, v, 4);
    }

    [Fact]
    public void Endless_ping_pong_keeps_going_and_never_completes()
    {
        using var host = new HeadlessHost();
        // min and max start at the wrong ends, so they only pass below if the tween really reaches
        // both 0 and 1.
        float v = 0, min = 1, max = 0;
        bool done = false;
        var t = Tweens.Value(1f, 0f, 0.5f, x => { v = x; min = MathF.Min(min, x); max = MathF.Max(max, x); })
            .SetLoops(-1, LoopType.PingPong).OnComplete(() => done = true);
        host.RunSeconds(100.25f);   // 200.5 half-second legs: an odd leg runs back up from 0

        Assert.True(t.IsActive);
        Assert.False(done);
        Assert.Equal(200, t.CompletedLoops);
        Assert.InRange(v, 0.05f, 0.95f);
        Assert.Equal(0f, min, 3);
        Assert.Equal(1f, max, 3);
    }

    [Fact]
    public void A_full_turn_rotation_goes_all_the_way_round()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("wheel");
        // 360° is the same orientation as 0°, so a shortest-path rotation would not move at all;
        // the checks at 180° and 270° prove that the angle itself is tweened.
        Tweens.LocalRotate(go.Transform, new Vector3(0, 0, 360), 4f).SetEase(Ease.Linear);
        host.RunSeconds(2f);
        Assert.Equal(180f, go.Transform.LocalEulerAngles.Z, 1);
        host.RunSeconds(1f);
        Assert.Equal(270f, go.Transform.LocalEulerAngles.Z, 1);
    }
}
