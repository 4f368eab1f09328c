/*
 * Pins the contract of the static EventManager: delivery order, single registration, and the pool
 * that keeps a fired payload for a listener that registers later. Pooled payloads are handed over
 * at the end of a frame, so tests that expect one must step the host after registering. Listeners
 * and pool are shared static state, which is why each test of the bus creates a HeadlessHost. The
 * last test checks the enum whose names serve as event keys.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

public class EventBusTests
{
    /// <summary>
    /// Records what reached it in its own Received list and writes its name to a journal shared
    /// between listeners, which is how a test sees the order across them.
    /// </summary>
    sealed class Listener
    {
        readonly List<string> journal;
        readonly string name;
        public readonly List<object?> Received = new();

        public Listener(string name, List<string> journal)
        {
            this.name = name;
            this.journal = journal;
        }

        public void OnEvent(object? data)
        {
            Received.Add(data);
            journal.Add(name);
        }
    }

    [Fact]
    public void Listeners_run_in_registration_order_and_a_re_registered_one_goes_last()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = new Listener("A", journal);
        var b = new Listener("B", journal);
        EventManager.registerIfNotRegister(YLEvent.ZombieDie, a.OnEvent);
        EventManager.registerIfNotRegister(YLEvent.ZombieDie, b.OnEvent);

        EventManager.fire(YLEvent.ZombieDie);
        Assert.Equal(new[] { "A", "B" }, journal);

        // Removal gives up the place in the order, so registering again puts A behind B.
        EventManager.removeListener(YLEvent.ZombieDie, a.OnEvent);
        EventManager.registerIfNotRegister(YLEvent.ZombieDie, a.OnEvent);
        journal.Clear();
        EventManager.fire(YLEvent.ZombieDie);
        Assert.Equal(new[] { "B", "A" }, journal);
    }

    [Fact]
    public void The_same_owner_and_handler_registered_twice_is_one_listener_and_gets_no_second_pooled_delivery()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = new Listener("A", journal);
        // Fired before anyone listens, so the payload waits in the pool; the two registrations
        // that follow must lead to one delivery between them.
        EventManager.fire(YLEvent.RankUp, 4, storeInPool: true);
        EventManager.registerIfNotRegister(YLEvent.RankUp, a.OnEvent);
        EventManager.registerIfNotRegister(YLEvent.RankUp, a.OnEvent);
        Assert.Equal(1, EventManager.ListenerCount("RankUp"));

        host.RunFrames(2);
        Assert.Equal(new object?[] { 4 }, a.Received);

        // A direct fire shows the same from the other side: a doubled listener would have received
        // 5 twice.
        EventManager.fire(YLEvent.RankUp, 5);
        Assert.Equal(new object?[] { 4, 5 }, a.Received);
    }

    /// <summary>
    /// The null row matters: an event kept without a payload must still count as pooled and be
    /// delivered, so a null payload cannot stand for "nothing kept".
    /// </summary>
    [Theory]
    [InlineData(YLEvent.RankUp, 7)]
    [InlineData(YLEvent.FirstTimePlay, null)]
    public void A_kept_event_reaches_one_late_listener_once_at_the_end_of_its_frame(YLEvent kept, object? payload)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var early = new Listener("early", journal);
        var late = new Listener("late", journal);
        var later = new Listener("later", journal);
        EventManager.registerIfNotRegister(kept, early.OnEvent);

        EventManager.fire(kept, payload, storeInPool: true);
        // Storing in the pool does not replace normal delivery: a listener already registered gets
        // the event at once, and the payload is kept all the same.
        Assert.Equal(new[] { payload }, early.Received);
        Assert.True(EventManager.IsPooled(kept.Key()));

        EventManager.registerIfNotRegister(kept, late.OnEvent);
        Assert.Empty(late.Received);   // not at once: at the end of the frame
        host.RunFrames(1);
        Assert.Equal(new[] { payload }, late.Received);
        // Delivery uses the payload up, which is why the listener registered next gets nothing
        // however many frames pass.
        Assert.False(EventManager.IsPooled(kept.Key()));

        EventManager.registerIfNotRegister(kept, later.OnEvent);
        host.RunFrames(3);
        Assert.Empty(later.Received);
        Assert.Equal(new[] { payload }, early.Received);   // the pooled delivery went to the new listener alone
        Assert.Single(late.Received);
    }

    /// <summary>
    /// A registers first and takes the payload, so B finds the pool empty and the journal holds A
    /// alone.
    /// </summary>
    [Fact]
    public void Two_listeners_registering_in_one_frame_share_one_pooled_payload_first_come_first_served()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = new Listener("A", journal);
        var b = new Listener("B", journal);
        EventManager.fire(YLEvent.RankUp, 3, storeInPool: true);
        EventManager.registerIfNotRegister(YLEvent.RankUp, a.OnEvent);
        EventManager.registerIfNotRegister(YLEvent.RankUp, b.OnEvent);
        host.RunFrames(2);
        Assert.Equal(new[] { "A" }, journal);
    }

    /// <summary>
    /// The pool keeps one payload per event and not a queue: firing 2 and then 3 leaves 3 for the
    /// late listener.
    /// </summary>
    [Fact]
    public void A_newer_pooled_payload_replaces_a_pending_one()
    {
        using var host = new HeadlessHost();
        var late = new Listener("late", new List<string>());
        EventManager.fire(YLEvent.RankUp, 2, storeInPool: true);
        EventManager.fire(YLEvent.RankUp, 3, storeInPool: true);
        EventManager.registerIfNotRegister(YLEvent.RankUp, late.OnEvent);
        host.RunFrames(1);
        Assert.Equal(new object?[] { 3 }, late.Received);
    }

    /// <summary>
    /// Registering in the same frame as the fire is still too late when the event was not stored.
    /// </summary>
    [Fact]
    public void Firing_without_the_pool_flag_leaves_nothing_for_late_listeners()
    {
        using var host = new HeadlessHost();
        var late = new Listener("late", new List<string>());
        EventManager.fire(YLEvent.EndWave);
        EventManager.registerIfNotRegister(YLEvent.EndWave, late.OnEvent);
        host.RunFrames(2);
        Assert.Empty(late.Received);
    }

    /// <summary>
    /// Firing makes a name known even with no listeners, so removing from it is silent. This half
    /// has to come first, because the log would hold the message once the second removal had run.
    /// </summary>
    [Fact]
    public void Removing_under_a_name_never_seen_logs_while_a_fired_name_is_silent()
    {
        using var host = new HeadlessHost();
        var a = new Listener("A", new List<string>());
        EventManager.fire(YLEvent.TestEvent);
        EventManager.removeListener(YLEvent.TestEvent, a.OnEvent);
        Assert.False(Log.Contains("can not remove event"));

        EventManager.removeListener(YLEvent.ToInviteFriendScene, a.OnEvent);
        Assert.True(Log.Contains("can not remove event ToInviteFriendScene"));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_rest_still_run()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var b = new Listener("B", journal);
        // The failing listener is registered ahead of B, so B is reached just when fire catches
        // the exception, logs its message and carries on.
        EventManager.registerIfNotRegister(YLEvent.GunHit, _ => throw new InvalidOperationException("boom"));
        EventManager.registerIfNotRegister(YLEvent.GunHit, b.OnEvent);
        EventManager.fire(YLEvent.GunHit, "hit");
        Assert.Equal(new[] { "B" }, journal);
        Assert.True(Log.Contains("boom"));
    }

    [Fact]
    public void An_engine_reset_clears_listeners_and_pooled_payloads()
    {
        var a = new Listener("A", new List<string>());
        // The first host is disposed before the second is created; the test holds whichever of the
        // two steps does the clearing.
        using (new HeadlessHost())
        {
            EventManager.registerIfNotRegister(YLEvent.ZombieDie, a.OnEvent);
            EventManager.fire(YLEvent.RankUp, 1, storeInPool: true);
        }
        using var host = new HeadlessHost();
        EventManager.fire(YLEvent.ZombieDie);
        Assert.Empty(a.Received);
        Assert.False(EventManager.IsPooled("RankUp"));
    }

    [Fact]
    public void Event_keys_are_the_names_of_the_46_values_spelled_as_declared()
    {
        var values = Enum.GetValues<YLEvent>();
        Assert.Equal(46, values.Length);
        // Enum.GetValues returns values in ascending order, so matching each to its index proves
        // they run from 0 to 45 without gaps or duplicates.
        for (int i = 0; i < values.Length; i++) Assert.Equal(i, (int)values[i]);
        // Keys are the enum names letter for letter, odd spellings included, so renaming a value
        // changes its key.
        Assert.Equal("AmmoSufficent", YLEvent.AmmoSufficent.Key());
        Assert.Equal("ToWordMapScene", YLEvent.ToWordMapScene.Key());
        Assert.Equal("ToArchievement", YLEvent.ToArchievement.Key());
        Assert.Equal("FirstTimePlay", ((YLEvent)45).Key());
    }
}
