/*
 * Tests how an animator moves between states: by trigger, by float threshold, from any state and
 * at the end of a clip. Each test builds a controller or takes one from Rigs.Gun or Locomotion,
 * attaches it, sets parameters and steps the host, then asks Rigs.StateName where the animator is
 * and EventLog what fired. The state added first is the one the tests expect to start in.
 * Transitions name their target by string, so a target may be added later and is checked when the
 * controller freezes.
 */
using Holdout.Engine.Animation;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The event at 0.1 s must fire once and the state must return to Idle whether frames are
    /// short, overshoot the event or outlast the 0.5 s clip.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]   // lands past the firing moment in the first frame
    [InlineData(0.7f)]    // skips the firing moment and the whole clip in one frame
    public void Trigger_enters_its_state_fires_the_event_once_and_returns_to_idle(float frame)
    {
        using var host = new HeadlessHost(frame);
        var go = new GameObject("AK47");
        var log = go.AddComponent<EventLog>();
        var a = Rigs.Animate(go, Rigs.Gun());
        host.RunFrames(3);
        Assert.Equal("Idle", Rigs.StateName(a, "Idle", "Shoot"));

        a.SetTrigger("TriggerShoot");
        host.Step();
        // Even when a 0.7 s frame outlasts the clip, Shoot is still the current state after this
        // step, so a state that was entered can be seen for at least one frame. The trigger was
        // used up by the entry.
        Assert.Equal("Shoot", Rigs.StateName(a, "Idle", "Shoot"));
        Assert.False(a.IsTriggerSet("TriggerShoot"));

        host.RunSeconds(1.5f);
        Assert.Equal(1, log.Count("OnBulletOut"));
        Assert.Equal("Idle", Rigs.StateName(a, "Idle", "Shoot"));
    }

    /// <summary>
    /// An event at time 0 has to count as passed on entry, not only when the clock moves beyond it.
    /// The 30 further frames run past the 0.3 s clip end and show that a clip without a loop does
    /// not fire it again.
    /// </summary>
    [Fact]
    public void Event_at_the_entry_moment_fires_in_the_frame_the_trigger_was_set()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("G").AddTrigger("Go");
        c.AddState("Idle", null);
        c.AddState("Fire", new AnimationClip("Fire", 0.3f).AddEvent(0f, "OnBulletOut"));
        c.AddAnyStateTransition("Fire").If("Go");
        var go = new GameObject("g");
        var log = go.AddComponent<EventLog>();
        var a = Rigs.Animate(go, c);
        host.Step();
        a.SetTrigger("Go");
        host.Step();
        Assert.Equal(1, log.Count("OnBulletOut"));
        host.RunFrames(30);
        Assert.Equal(1, log.Count("OnBulletOut"));
    }

    /// <summary>
    /// A transition from any state may also lead back into the running state, unless it is marked
    /// NotToSelf. The second trigger comes at 0.2 s, halfway through the 0.4 s clip. It restarts
    /// the clip from 0, so the event at 0.05 s is passed a second time.
    /// </summary>
    [Fact]
    public void Any_state_trigger_restarts_its_state_and_fires_again()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("Z").AddTrigger("DameHead");
        c.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        c.AddState("DameHead", new AnimationClip("Dame", 0.4f).AddEvent(0.05f, "OnBulletOut")).AddTransition("Walk").AtExit();
        c.AddAnyStateTransition("DameHead").If("DameHead");
        var go = new GameObject("z");
        var log = go.AddComponent<EventLog>();
        var a = Rigs.Animate(go, c);
        a.SetTrigger("DameHead");
        host.RunSeconds(0.2f);
        a.SetTrigger("DameHead");
        host.RunSeconds(0.2f);
        Assert.Equal(2, log.Count("OnBulletOut"));
        host.RunSeconds(0.5f);
        Assert.Equal("Walk", Rigs.StateName(a, "Walk", "DameHead"));
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_uses_it_and_reset_clears_it()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("G").AddTriggers("TriggerReload", "TriggerShoot");
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var shoot = c.AddState("Shoot", new AnimationClip("Shoot", 0.2f));
        c.AddState("Reload", new AnimationClip("Reload", 0.5f)).AddTransition("Idle").AtExit();
        // The transition from Idle to Reload is the only way a pending TriggerReload can be used,
        // so it has to wait until Shoot has ended.
        idle.AddTransition("Shoot").If("TriggerShoot");
        idle.AddTransition("Reload").If("TriggerReload");
        shoot.AddTransition("Idle").AtExit();
        var a = Rigs.Animate(new GameObject("g"), c);

        a.SetTrigger("TriggerShoot");
        host.Step();
        a.SetTrigger("TriggerReload");   // Shoot has no way to Reload: the trigger is kept
        host.RunSeconds(0.1f);
        Assert.Equal("Shoot", Rigs.StateName(a, "Idle", "Shoot", "Reload"));
        Assert.True(a.IsTriggerSet("TriggerReload"));
        // Shoot ends at 0.2 s and Idle is entered, where the waiting trigger leads straight on. By
        // now about 0.32 s have passed, so the 0.5 s Reload is still playing.
        host.RunSeconds(0.2f);
        Assert.Equal("Reload", Rigs.StateName(a, "Idle", "Shoot", "Reload"));

        host.RunSeconds(1f);
        // Set and reset with no frame between them: the animator never sees the trigger, so it
        // stays in Idle.
        a.SetTrigger("TriggerShoot");
        a.ResetTrigger("TriggerShoot");
        host.RunFrames(5);
        Assert.Equal("Idle", Rigs.StateName(a, "Idle", "Shoot", "Reload"));
    }

    [Theory]
    [InlineData(0.4f, "Idle")]
    [InlineData(0.5f, "Idle")]    // Greater is strict
    [InlineData(0.6f, "Walk")]
    [InlineData(3f, "Walk")]
    public void Float_parameter_over_the_threshold_walks(float value, string expected)
    {
        using var host = new HeadlessHost();
        var a = Rigs.Animate(new GameObject("z"), Locomotion());
        a.SetFloat("Speed", value);
        host.RunFrames(2);
        Assert.Equal(expected, Rigs.StateName(a, "Idle", "Walk"));
    }

    [Fact]
    public void Float_parameter_under_the_threshold_returns_to_idle()
    {
        using var host = new HeadlessHost();
        var a = Rigs.Animate(new GameObject("z"), Locomotion());
        a.SetFloat("Speed", 1f);
        host.RunFrames(2);
        a.SetFloat("Speed", 0.2f);   // between the thresholds: stays
        host.RunFrames(2);
        Assert.Equal("Walk", Rigs.StateName(a, "Idle", "Walk"));
        a.SetFloat("Speed", 0.05f);
        host.RunFrames(2);
        Assert.Equal("Idle", Rigs.StateName(a, "Idle", "Walk"));
        Assert.Equal(0.05f, a.GetFloat("Speed"));
    }

    /// <summary>
    /// The gap between the two thresholds keeps the state steady. Walking starts above 0.5 and
    /// stops only below 0.1, so a speed of 0.2 keeps whichever state is current.
    /// </summary>
    static AnimatorController Locomotion()
    {
        var c = new AnimatorController("Loco").AddFloat("Speed");
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var walk = c.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        idle.AddTransition("Walk").Greater("Speed", 0.5f);
        walk.AddTransition("Idle").Less("Speed", 0.1f);
        return c;
    }

    /// <summary>
    /// The state's length is the clip length divided by the speed parameter: 2.5 s at speed 2 gives
    /// 1.25 s, and at 0.5 gives 5 s. The event sits exactly on the clip's end, so it must fire
    /// before the exit transition leaves the state.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.5f)]
    [InlineData(2f, 1.25f)]
    [InlineData(0.5f, 5f)]
    public void Speed_multiplier_parameter_scales_how_long_a_one_shot_takes(float reloadSpeed, float seconds)
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("Gun").AddTrigger("TriggerReload").AddFloat("ReloadSpeed", 1f);
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)).AddTransition("Reload").If("TriggerReload");
        c.AddState("Reload", new AnimationClip("Reload", 2.5f).AddEvent(2.5f, "OnEnd")).WithSpeed(1f, "ReloadSpeed").AddTransition("Idle").AtExit();
        var go = new GameObject("g");
        var log = go.AddComponent<EventLog>();
        var a = Rigs.Animate(go, c);
        a.SetFloat("ReloadSpeed", reloadSpeed);
        a.SetTrigger("TriggerReload");
        host.Step();
        Assert.Equal(seconds, a.GetCurrentAnimatorStateInfo(0).Length, 3);

        // Together with the step above this stops about 0.08 s short of the end, and the next 0.15
        // s carries it about 0.07 s past it.
        host.RunSeconds(seconds - 0.1f);
        Assert.Equal("Reload", Rigs.StateName(a, "Idle", "Reload"));
        Assert.Equal(0, log.Count("OnEnd"));
        host.RunSeconds(0.15f);
        Assert.Equal(1, log.Count("OnEnd"));
        Assert.Equal("Idle", Rigs.StateName(a, "Idle", "Reload"));
    }

    [Fact]
    public void One_shot_without_a_way_out_holds_its_end()
    {
        using var host = new HeadlessHost();
        var c = new AnimatorController("Z").AddTrigger("DeadFront");
        c.AddState("Idle", null).AddTransition("DeadFront").If("DeadFront");
        c.AddState("DeadFront", new AnimationClip("Dead", 1f));
        var a = Rigs.Animate(new GameObject("z"), c);
        a.SetTrigger("DeadFront");
        host.RunSeconds(2f);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("DeadFront"));
        // Normalized time is not held at 1 when the clip ends. After 2 s of a 1 s clip it reads
        // about 2, although the state has not changed.
        Assert.True(info.NormalizedTime > 1.9f);
    }

    /// <summary>
    /// Attaching a controller to an animator is enough to lock it, and no frame has to run. Freeze
    /// is also where names are resolved, so an unknown target state or an unknown parameter throws
    /// there and not while playing.
    /// </summary>
    [Fact]
    public void Controller_in_use_refuses_changes_and_bad_references_fail_at_freeze()
    {
        using var host = new HeadlessHost();
        var c = Rigs.Gun();
        Rigs.Animate(new GameObject("g"), c);
        Assert.Throws<InvalidOperationException>(() => c.AddState("Late", null));

        var bad = new AnimatorController("Bad").AddTrigger("Go");
        bad.AddState("Idle", null).AddTransition("Nowhere").If("Go");
        Assert.Throws<InvalidOperationException>(bad.Freeze);
        var badParam = new AnimatorController("BadParam");
        badParam.AddState("Idle", null).AddTransition("Idle").If("Missing");
        Assert.Throws<InvalidOperationException>(badParam.Freeze);
    }

    /// <summary>
    /// A wrong name or type is reported in the log and does not throw. Setting a float on
    /// TriggerShoot must not set the trigger either, so the gun stays in Idle.
    /// </summary>
    [Fact]
    public void Unknown_or_mistyped_parameters_log_and_do_nothing()
    {
        using var host = new HeadlessHost();
        var a = Rigs.Animate(new GameObject("g"), Rigs.Gun());
        a.SetTrigger("NoSuchTrigger");
        a.SetFloat("TriggerShoot", 2f);
        host.RunFrames(2);
        Assert.True(Log.Contains("'NoSuchTrigger' does not exist"));
        Assert.True(Log.Contains("'TriggerShoot' is a Trigger"));
        Assert.Equal("Idle", Rigs.StateName(a, "Idle", "Shoot"));
    }
}
