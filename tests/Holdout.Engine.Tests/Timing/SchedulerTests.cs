/*
 * Covers the timing side of the engine: delayed and repeating invokes, coroutines, end-of-frame
 * actions, the time scale and the FrameLoop that splits real time into frames. Apart from the
 * FrameLoop test, the tests step a HeadlessHost by frames of 1/60 real second, and the static Time
 * class reports the clock of that host. Invokes and WaitForSeconds count game time, which is real
 * time multiplied by the time scale. Order and timing are checked through lists and counters that
 * the callbacks fill in.
 */
using System.Collections;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tests.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Tests.Timing;

public class SchedulerTests
{
    [Fact]
    public void Named_invoke_runs_once_after_its_delay_and_can_be_cancelled_by_name()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var r = new GameObject("a").AddComponent(new Recorder { Journal = journal });
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        r.Invoke("Other", () => journal.Add("other"), 0.5f);
        r.CancelInvoke("Other");
        Assert.True(r.IsInvoking("Ping"));
        Assert.False(r.IsInvoking("Other"));
        host.RunFrames(29);
        Assert.DoesNotContain(journal, s => s.StartsWith("r.Ping"));
        host.RunFrames(1);
        Assert.Contains("r.Ping@30", journal);
        // Another full second would reveal an invoke that wrongly repeats.
        host.RunFrames(60);
        Assert.Single(journal, s => s.StartsWith("r.Ping"));
        Assert.DoesNotContain("other", journal);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 5)]
    [InlineData(0.1f, 1)]
    public void Repeating_invoke_follows_game_time(float timeScale, int expectedCalls)
    {
        using var host = new HeadlessHost();
        int calls = 0;
        var c = new GameObject("a").AddComponent(new ActionComponent());
        host.World.Clock.TimeScale = timeScale;
        c.InvokeRepeating("tick", () => calls++, 1f, 1f);
        host.RunSeconds(10f);
        // Ten real seconds at scale 0.5 are five game seconds, with calls at 1, 2, 3, 4 and 5; at
        // scale 0.1 only the call at game second 1 is reached.
        Assert.Equal(expectedCalls, calls);
        c.CancelInvoke("tick");
        host.RunSeconds(5f);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void Invokes_of_a_destroyed_component_never_run()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        var go = new GameObject("a");
        var c = go.AddComponent(new ActionComponent());
        c.Invoke("x", () => calls++, 0.1f);
        // Destroyed before the 0.1 s are up, while the invoke is still queued.
        GameObject.Destroy(go);
        host.RunSeconds(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Time_scale_slows_game_time_but_not_real_time()
    {
        using var host = new HeadlessHost();
        host.World.Clock.TimeScale = 0.1f;
        host.RunSeconds(2f);
        Assert.Equal(0.2f, Time.GameTime, 3);
        Assert.Equal(2f, Time.RealtimeSinceStartup, 3);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 6);
        Assert.Equal(0.1f / 60f, Time.DeltaTime, 6);
    }

    static IEnumerator Sequence(List<string> log, Func<float> now)
    {
        log.Add($"start@{now():0.00}");
        yield return null;
        log.Add($"next@{now():0.00}");
        yield return new WaitForSeconds(1f);
        log.Add($"game@{now():0.00}");
        yield return new WaitForSecondsRealtime(1f);
        log.Add($"real@{now():0.00}");
        // Yielding another enumerator runs it to its end before this one goes on, including its
        // own wait for the end of the frame.
        yield return Inner(log);
        log.Add("after-inner");
    }

    static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return WaitForEndOfFrame.Instance;
        log.Add("inner-eof");
    }

    [Fact]
    public void Coroutine_waits_in_game_seconds_real_seconds_and_end_of_frame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var c = new GameObject("a").AddComponent(new ActionComponent());
        host.World.Clock.TimeScale = 0.5f;
        c.StartCoroutine(Sequence(log, () => Time.RealtimeSinceStartup));
        // StartCoroutine runs the body up to its first yield at once, before any frame.
        Assert.Equal(new[] { "start@0.00" }, log);
        host.Step();
        Assert.Equal("next@0.02", log[^1]);
        host.RunSeconds(1.95f);   // one game second is two real seconds at half speed
        // The game-time wait began at about 0.017 and needs two real seconds. At about 1.97 it is
        // still waiting; the next 0.1 s carry it past 2.02.
        Assert.Equal("next@0.02", log[^1]);
        host.RunSeconds(0.1f);
        Assert.StartsWith("game@2.0", log[^1]);
        host.RunSeconds(1.02f);
        // Skips the start, next, game and real entries, leaving what the nested coroutine and the
        // line after it wrote.
        Assert.Equal(new[] { "inner", "inner-eof", "after-inner" }, log.Skip(4).ToArray());
    }

    [Fact]
    public void Coroutines_stop_when_their_object_is_deactivated()
    {
        using var host = new HeadlessHost();
        int n = 0;
        IEnumerator Count() { while (true) { n++; yield return null; } }
        var c = new GameObject("a").AddComponent(new ActionComponent());
        c.StartCoroutine(Count());
        host.RunFrames(3);
        // One count when the coroutine starts, then one per frame for three frames.
        Assert.Equal(4, n);
        c.GameObject.SetActive(false);
        host.RunFrames(3);
        c.GameObject.SetActive(true);
        host.RunFrames(3);
        // Deactivating ends the coroutine for good: switching the object back on does not resume
        // it, so the count stays at 4.
        Assert.Equal(4, n);
    }

    [Fact]
    public void End_of_frame_actions_run_after_late_update_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var c = new GameObject("a").AddComponent(new ActionComponent());
        // The action is queued during the first frame's update, before "u1" is added, yet must run
        // after "l1". Nothing is queued in frame 2, so an "eof2" would mean that it ran again.
        c.OnUpdate = () => { if (Time.FrameCount == 1) host.World.AtEndOfFrame(() => order.Add($"eof{Time.FrameCount}")); order.Add($"u{Time.FrameCount}"); };
        c.OnLate = () => order.Add($"l{Time.FrameCount}");
        host.RunFrames(2);
        Assert.Equal(new[] { "u1", "l1", "eof1", "u2", "l2" }, order);
    }

    [Theory]
    [InlineData(0.016, 0, 0.016)]
    [InlineData(0.034, 2, 0.0006667)]
    [InlineData(1.0, 5, 0.0)]
    public void Frame_loop_turns_real_time_into_capped_fixed_frames(double real, int frames, double left)
    {
        var loop = new FrameLoop();
        Assert.Equal(frames, loop.Advance(real));
        // Alpha is the leftover as a fraction of a frame, so dividing by 60 gives seconds: 0.034 -
        // 2/60 ≈ 0.00067. A full second is capped at five frames and the rest is dropped, not
        // carried over.
        Assert.Equal(left, loop.Alpha / 60.0, 4);
    }
}
