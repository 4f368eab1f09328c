/*
 * Tests how clip events reach the methods of components on the animated object. Each test builds a
 * controller whose clips carry timed events, adds its receivers, attaches the animator through
 * Rigs.Animate and then steps a headless host. EventLog records what arrives, so the assertions
 * read its list or counts. The cases cover loops, pauses, argument shapes, failing or missing
 * receivers, switching off in mid-pass and cross-fades.
 */
using Holdout.Engine.Animation;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The event at time 0 sits on the loop seam, where a wrap could drop it or deliver it twice.
    /// </summary>
    static (EventLog log, Animator a) LoopingRig()
    {
        var c = new AnimatorController("Loop");
        c.AddState("Walk", new AnimationClip("Walk", 0.5f, loop: true).AddEvent(0f, "OnLoopStart").AddEvent(0.25f, "OnQuarter"));
        var go = new GameObject("z");
        var log = go.AddComponent<EventLog>();
        return (log, Rigs.Animate(go, c));
    }

    /// <summary>
    /// With 1.3 s frames the first step has to deliver the events at 0, 0.25, 0.5, 0.75, 1.0 and
    /// 1.25, and the second those from 1.5 to 2.5. Each row adds up to 2.6 s, well clear of any
    /// event time, so float rounding cannot tip a count.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 156)]
    [InlineData(0.65f, 4)]
    [InlineData(1.3f, 2)]      // each frame covers more than two loops
    public void Looping_events_fire_once_per_pass_whatever_the_frame_length(float frame, int frames)
    {
        using var host = new HeadlessHost(frame);
        var (log, _) = LoopingRig();
        host.RunFrames(frames);   // 2.6 s: loop starts at 0, 0.5 … 2.5; quarters at 0.25 … 2.25
        Assert.Equal(6, log.Count("OnLoopStart"));
        Assert.Equal(5, log.Count("OnQuarter"));
        // In time order: start, quarter, start, quarter …
        var order = log.Calls.Take(4).ToArray();
        Assert.Equal(new[] { "OnLoopStart", "OnQuarter", "OnLoopStart", "OnQuarter" }, order);
    }

    [Fact]
    public void Paused_animator_fires_nothing_and_resumes_where_it_was()
    {
        using var host = new HeadlessHost();
        var (log, a) = LoopingRig();
        host.RunSeconds(0.1f);
        a.Speed = 0f;
        // If time still ran at speed 0, this second would pass two more loops. Instead the clip
        // stays near 0.1 s, and the 0.2 s after resuming carries it past the quarter event at
        // 0.25.
        host.RunSeconds(1f);
        Assert.Equal(new[] { "OnLoopStart" }, log.Calls);
        a.Speed = 1f;
        host.RunSeconds(0.2f);
        Assert.Equal(new[] { "OnLoopStart", "OnQuarter" }, log.Calls);
    }

    /// <summary>
    /// The value given to AddEvent decides the handler's parameter: string, int or float. An event
    /// with no value can be taken by a method that wants the whole AnimationEvent, which also
    /// carries its name and time.
    /// </summary>
    [Fact]
    public void Event_values_reach_handlers_of_the_matching_shape()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("Reload", 1f)
            .AddEvent(0.1f, "Named", "clipOut")
            .AddEvent(0.2f, "Counted", 3)
            .AddEvent(0.3f, "Weighted", 0.5f)
            .AddEvent(0.4f, "Whole");
        var c = new AnimatorController("G");
        c.AddState("Reload", clip);
        var go = new GameObject("g");
        var log = go.AddComponent<EventLog>();
        Rigs.Animate(go, c);
        host.RunSeconds(1f);
        Assert.Equal(new[] { "Named:clipOut", "Counted:3", "Weighted:0.5", "Whole:Whole@0.4" }, log.Calls);
    }

    [Fact]
    public void Every_component_with_the_method_receives_it_and_a_failing_one_does_not_stop_the_others()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("G");
        // Both logs throw at 0.1 s, yet the event at 0.2 s must still reach both. Neither has an
        // OnHit method, and that is logged once for the object, not once per component.
        c.AddState("S", new AnimationClip("S", 1f).AddEvent(0.1f, "Throws").AddEvent(0.2f, "OnBulletOut").AddEvent(0.3f, "OnHit"));
        var go = new GameObject("g");
        var first = go.AddComponent<EventLog>();
        var second = go.AddComponent<EventLog>();
        Rigs.Animate(go, c);
        host.RunSeconds(1f);
        Assert.Equal(1, first.Count("OnBulletOut"));
        Assert.Equal(1, second.Count("OnBulletOut"));
        Assert.True(Log.Contains("handler fault"));
        Assert.Equal(1, Log.Count("'OnHit' on 'g' has no receiver"));
    }

    /// <summary>
    /// The handler for 0.5 s disables the animator while the event at 0.6 s is already due in the
    /// same long frame, so the enabled state has to be checked between events, not only between
    /// frames.
    /// </summary>
    [Fact]
    public void Handler_that_switches_the_animator_off_stops_the_rest_of_the_pass()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("Boomer");
        c.AddState("Attack", new AnimationClip("Explode", 1f).AddEvent(0.5f, "OnAnimExploseEnd").AddEvent(0.6f, "OnBulletOut"));
        var go = new GameObject("boomer");
        var log = go.AddComponent<EventLog>();
        var a = Rigs.Animate(go, c);
        go.AddComponent(new Ragdoller { Animator = a });
        host.RunFrames(1);
        host.Step();
        host.World.Step(1f);   // one long frame covers both moments
        Assert.False(a.Enabled);
        Assert.Equal(0, log.Count("OnBulletOut"));
    }

    sealed class Ragdoller : Component
    {
        public Animator? Animator;
        void OnAnimExploseEnd() => Animator!.Enabled = false;
    }

    /// <summary>
    /// Attack is left at about 0.1 s, before its event at 0.3 s. The 0.5 s fade keeps its clock
    /// running past that moment, so the event still fires once. The current state is already Idle
    /// as soon as the fade starts.
    /// </summary>
    [Fact]
    public void Events_of_the_state_faded_out_still_fire_during_the_cross_fade()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("Z").AddTrigger("Idle");
        c.AddState("Attack", new AnimationClip("Attack", 1f).AddEvent(0.3f, "OnBulletOut"));
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        c.AddAnyStateTransition("Idle").If("Idle").CrossFade(0.5f).NotToSelf();
        var go = new GameObject("z");
        var log = go.AddComponent<EventLog>();
        var a = Rigs.Animate(go, c);
        host.RunSeconds(0.1f);
        a.SetTrigger("Idle");
        host.Step();
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        host.RunSeconds(0.6f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal(1, log.Count("OnBulletOut"));
    }
}
