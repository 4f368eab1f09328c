/*
 * Pins down when Invoker runs the actions handed to it, by stepping a HeadlessHost frame by frame
 * and counting or journalling the runs. Delayed actions go through invoke with a time in seconds,
 * and end-of-frame ones through invokeLaterFrame or, tied to an owner, insInvokeLaterFrame.
 * Nothing runs until the host is stepped, so each test schedules first and runs frames after.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

public class InvokerTests
{
    sealed class UpdateProbe : Component
    {
        public List<string> Journal = null!;
        protected override void Update() => Journal.Add("update");
    }

    [Fact]
    public void A_zero_second_action_waits_for_the_next_update_and_gets_its_parameter()
    {
        using var host = new HeadlessHost();
        var got = new List<object?>();
        Invoker.invoke(p => got.Add(p), 0f, "p");
        Assert.Empty(got);
        host.RunFrames(1);
        Assert.Equal(new object?[] { "p" }, got);
        // Three spare frames show that the action is dropped once it has run.
        host.RunFrames(3);
        Assert.Single(got);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(0.001f)]
    [InlineData(0.0001f)]
    public void A_one_second_action_runs_after_one_real_second_at_any_time_scale(float timeScale)
    {
        using var host = new HeadlessHost();
        // At a scale of 0.0001 one scaled second would take 10,000 real ones, so an action that
        // runs within 61 frames must be timed by the unscaled clock.
        host.World.Clock.TimeScale = timeScale;
        int runs = 0;
        Invoker.invoke(() => runs++, 1f);
        host.RunFrames(58);
        Assert.Equal(0, runs);
        host.RunFrames(3);   // 1 s of real time is 60 frames; allow for float rounding of the sum
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_chain_of_zero_second_actions_advances_one_frame_per_link()
    {
        using var host = new HeadlessHost();
        var frames = new List<int>();
        void Link(int left)
        {
            frames.Add(host.World.Clock.FrameCount);
            // Link(2) runs in frame 1 and schedules Link(1) for frame 2, which schedules Link(0)
            // for frame 3, where the chain ends. An action added while others are being run must
            // therefore wait for the next frame.
            if (left > 0) Invoker.invoke(() => Link(left - 1), 0f);
        }
        Invoker.invoke(() => Link(2), 0f);
        host.RunFrames(5);
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void Actions_due_in_the_same_frame_run_in_scheduling_order()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        // Scheduled first but due last, so due time has to win over call order, which only settles
        // the tie between the two 0.1 s actions.
        Invoker.invoke(() => order.Add("long"), 0.5f);
        Invoker.invoke(() => order.Add("first"), 0.1f);
        Invoker.invoke(() => order.Add("second"), 0.1f);
        host.RunSeconds(1f);
        Assert.Equal(new[] { "first", "second", "long" }, order);
    }

    [Fact]
    public void An_end_of_frame_action_runs_after_the_frame_s_updates_and_only_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        new GameObject("probe").AddComponent(new UpdateProbe { Journal = journal });
        host.RunFrames(1);
        // Drops what the first frame wrote, so the journal holds just the two frames that follow
        // the scheduling.
        journal.Clear();
        Invoker.invokeLaterFrame(p => journal.Add("late:" + p), 9);
        host.RunFrames(2);
        Assert.Equal(new[] { "update", "late:9", "update" }, journal);
    }

    [Fact]
    public void An_end_of_frame_action_of_an_owner_destroyed_first_is_dropped()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent(new UpdateProbe { Journal = new List<string>() });
        int runs = 0;
        Invoker.insInvokeLaterFrame(owner, () => runs++);
        GameObject.Destroy(owner.GameObject);
        host.RunFrames(2);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void A_later_invoker_never_replaces_the_living_one_and_the_instance_outlives_scene_loads()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Empty", _ => { });
        var first = Invoker.Ins;
        var second = new GameObject("another").AddComponent<Invoker>();
        Assert.Same(first, Invoker.ins);
        Assert.NotSame(first, second);

        int runs = 0;
        Invoker.invoke(() => runs++, 0.5f);
        // The load falls between scheduling and the due time, so the pending action has to survive
        // it along with the instance.
        SceneManager.LoadScene("Empty");
        Assert.Same(first, Invoker.ins);
        host.RunSeconds(1f);
        Assert.Equal(1, runs);
    }
}
