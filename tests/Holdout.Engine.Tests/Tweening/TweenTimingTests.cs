/*
 * Pins down the exact frame on which tweens start, finish, stop and call back. Tests drive a
 * headless host frame by frame at 60 frames to the second, and usually check the frame just before
 * an event as well as the event's own, so an error of one frame shows. Setters and completion
 * callbacks write to locals, which the assertions read after the host has run. The later tests end
 * tweens early, by handle, by target object or by destroying the target, then run past the natural
 * end to prove that nothing more happens.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tests.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.Tweening;

namespace Holdout.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void A_tween_ends_on_its_last_frame_with_its_end_value_and_completes_once()
    {
        using var host = new HeadlessHost();
        float v = -1;
        int completed = 0;
        Tweens.Value(0f, 10f, 1f, x => v = x).SetEase(Ease.Linear).OnComplete(() => completed++);

        host.RunFrames(30);
        Assert.Equal(5f, v, 3);
        // Frame 59 is the last one before the full second: the value must still be short of 10 and
        // the callback not yet run.
        host.RunFrames(29);
        Assert.Equal(0, completed);
        Assert.True(v < 10f);
        host.Step();
        Assert.Equal(1, completed);
        // Compared without a tolerance: the last frame must set the end value itself, not a sum of
        // frame times that comes close to it.
        Assert.Equal(10f, v);
        // Ten more frames would expose a second completion or a tween left in the active list.
        host.RunFrames(10);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_in_update_ends_in_the_frame_a_delayed_call_of_the_same_length_runs()
    {
        using var host = new HeadlessHost();
        int tweenFrame = -1, invokeFrame = -1;
        float first = -1;
        var c = new GameObject("maker").AddComponent(new ActionComponent());
        c.OnUpdate = () =>
        {
            // Creates both timers once, from inside frame 3's update, so they start from the same
            // moment.
            if (Time.FrameCount != 3) return;
            // The first < 0 test keeps only the first value the setter gets; later values are 0 or
            // more and find first already set.
            Tweens.Value(1f, 0f, 0.5f, x => { if (first < 0) first = x; }).OnComplete(() => tweenFrame = Time.FrameCount);
            c.Invoke("probe", () => invokeFrame = Time.FrameCount, 0.5f);
        };
        host.RunFrames(60);
        Assert.Equal(1f, first);           // the frame it was made in shows the start value
        // 0.5 s is 30 frames, counted from frame 3, so both callbacks belong in frame 33. If the
        // creation frame also advanced the tween, it would end one frame ahead of the delayed
        // call.
        Assert.Equal(33, tweenFrame);
        Assert.Equal(invokeFrame, tweenFrame);
    }

    [Fact]
    public void A_delay_holds_the_tween_back_before_its_first_value()
    {
        using var host = new HeadlessHost();
        var seen = new List<float>();
        bool done = false;
        Tweens.Value(0f, 1f, 1f, seen.Add).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done = true);

        // The delay is 30 frames. The setter must not be called at all in the first 29, not even
        // with the start value, which is why the values go into a list.
        host.RunFrames(29);
        Assert.Empty(seen);
        host.RunFrames(1);
        Assert.Equal(0f, seen[^1], 3);
        // The duration counts from the end of the delay: 30 + 59 = 89 frames is one short, and
        // frame 90 completes.
        host.RunFrames(59);
        Assert.False(done);
        host.Step();
        Assert.True(done);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void Real_time_tweens_ignore_the_time_scale_and_game_time_tweens_follow_it()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = 0.1f;
        float game = 0, real = 0;
        bool gameDone = false, realDone = false;
        Tweens.Value(0f, 1f, 1f, x => game = x).SetEase(Ease.Linear).OnComplete(() => gameDone = true);
        Tweens.Value(0f, 1f, 1f, x => real = x).SetEase(Ease.Linear).SetIgnoreTimeScale().OnComplete(() => realDone = true);

        // RunSeconds counts unscaled time: one second finishes the real-time tween but moves the
        // game-time tween by only 0.1 s. Nine more bring that one to 10 × 0.1 = 1 s, its full
        // length.
        host.RunSeconds(1f);
        Assert.True(realDone);
        Assert.Equal(1f, real);
        Assert.False(gameDone);
        Assert.Equal(0.1f, game, 2);
        host.RunSeconds(9f);
        Assert.True(gameDone);
    }

    [Fact]
    public void Killing_a_tween_stops_it_and_killing_with_complete_jumps_to_the_end()
    {
        using var host = new HeadlessHost();
        float a = 0, b = 0;
        int aDone = 0, bDone = 0;
        var ta = Tweens.Value(0f, 10f, 1f, x => a = x).SetEase(Ease.Linear).OnComplete(() => aDone++);
        var tb = Tweens.Value(0f, 10f, 1f, x => b = x).SetEase(Ease.Linear).OnComplete(() => bDone++);
        host.RunFrames(30);

        // Both tweens are halfway, at 5. Cancel leaves the value there and skips the callback,
        // while Kill with complete sets the end value and runs the callback once.
        Tweens.Cancel(ta);
        tb.Kill(complete: true);
        float aAtKill = a;
        // Long enough for both to have finished by themselves, so a cancelled tween that still ran
        // would change a or aDone.
        host.RunFrames(60);

        Assert.Equal(aAtKill, a);
        Assert.Equal(0, aDone);
        Assert.False(ta.IsActive);
        Assert.Equal(10f, b);
        Assert.Equal(1, bDone);
    }

    [Fact]
    public void Cancelling_by_object_stops_the_tweens_of_the_object_and_its_parts_only()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("panel");
        var other = new GameObject("other");
        var part = go.AddComponent(new ActionComponent());
        var scale = Tweens.Scale(go.Transform, 2f, 1f);
        // A value tween has no object of its own; SetTarget ties it to the component, and through
        // that to the component's game object.
        var onPart = Tweens.Value(0f, 1f, 1f, _ => { }).SetTarget(part);
        var elsewhere = Tweens.Scale(other.Transform, 2f, 1f);
        host.RunFrames(10);

        Assert.True(Tweens.IsTweening(go));
        // The count is 2: the scale tween, whose target is the transform, and the value tween on
        // the component. The tween on the other object is left to finish.
        Assert.Equal(2, Tweens.Cancel(go));
        host.RunFrames(60);

        Assert.False(scale.IsComplete);
        Assert.False(onPart.IsComplete);
        Assert.True(elsewhere.IsComplete);
        Assert.Equal(2f, other.Transform.LocalScale.X);
        Assert.True(go.Transform.LocalScale.X < 2f);
    }

    [Fact]
    public void The_tween_of_a_destroyed_object_stops_without_callbacks_or_errors()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("doomed");
        bool done = false;
        var t = Tweens.LocalMove(go.Transform, new(5, 0, 0), 1f).OnComplete(() => done = true);
        host.RunFrames(10);
        GameObject.Destroy(go);
        // Runs past the 50 frames the tween had left, so a late callback or a write to the
        // destroyed transform would have had time to show up.
        host.RunFrames(70);

        Assert.False(t.IsActive);
        Assert.False(done);
        Assert.DoesNotContain(Log.Recent, l => l.Kind == Log.Kind.Error);
    }
}
