/*
 * Runs one world's delayed calls and coroutines against its Clock, which must be advanced before a
 * pass for waits to progress. RunCalls picks due calls one at a time, and Sweep then recycles the
 * finished ones. A coroutine takes its first step inside StartCoroutine, and File then places it
 * by the wait it reached: RunEndOfFrame handles end-of-frame waits and RunCoroutines the rest.
 * Cancelling and stopping only set flags, so they do not disturb a list being walked; the passes
 * remove flagged entries later.
 */
using System.Collections;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Timing;

/// <summary>
/// Named delayed and repeating calls (game time) and coroutines of one world. Calls belong to a component:
/// they stop with it, and are cancelled by name.
/// </summary>
public sealed class Scheduler
{
    sealed class Call
    {
        public Component? Owner;
        public string Name = "";
        public Action Action = null!;
        /// <summary>
        /// Absolute game time in seconds on Clock.PreciseTime, so a time scale of zero holds the
        /// call back.
        /// </summary>
        public double Due;
        public float Rate;   // < 0: once
        public bool Cancelled;
    }

    readonly Clock clock;
    readonly List<Call> calls = new();
    // Finished calls are used again: zombies schedule and cancel their walk on every hit.
    readonly Stack<Call> spare = new();
    readonly List<Coroutine> routines = new();
    readonly List<Coroutine> endOfFrame = new();
    int running;   // guard: calls added while running wait for the next pass if due later

    internal Scheduler(Clock clock) => this.clock = clock;

    internal AllocationProbe? Probe { get; set; }

    /// <summary>
    /// Counts cancelled calls as well until the next Sweep removes them.
    /// </summary>
    public int PendingCalls => calls.Count;
    public int RunningCoroutines => routines.Count + endOfFrame.Count;

    /// <summary>
    /// Sets every field because the Call may be a recycled one. A negative delay counts as zero,
    /// and a zero-delay call added during RunCalls is already due, so the same pass can run it.
    /// </summary>
    internal void AddInvoke(Component? owner, string name, Action action, float delay, float rate)
    {
        var c = spare.Count > 0 ? spare.Pop() : new Call();
        c.Owner = owner;
        c.Name = name;
        c.Action = action;
        c.Due = clock.PreciseTime + Math.Max(0f, delay);
        c.Rate = rate;
        c.Cancelled = false;
        calls.Add(c);
    }

    /// <summary>Schedules a call owned by no component (engine services).</summary>
    public void After(float gameSeconds, Action action) => AddInvoke(null, "", action, gameSeconds, -1f);

    /// <summary>
    /// A null name cancels all of the owner's calls. Entries are only flagged here, which lets an
    /// action cancel calls, its own included, while RunCalls is working.
    /// </summary>
    internal void CancelInvoke(Component owner, string? name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
    }

    internal bool IsInvoking(Component owner, string name)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    /// <summary>Runs every call that is due at the clock's current game time, in due order.</summary>
    internal void RunCalls()
    {
        running++;
        try
        {
            // The small tolerance absorbs rounding in the summed frame times, so a call due
            // exactly on this frame does not slip to the next.
            double now = clock.PreciseTime + 1e-6;
            // Repeat until nothing due remains: a call may schedule another due at once.
            for (int guard = 0; guard < 64; guard++)
            {
                // Searches afresh each round because the previous action may have added or
                // cancelled calls. The strict comparison lets the earlier-added call win when due
                // times are equal.
                Call? next = null;
                foreach (var c in calls)
                    if (!c.Cancelled && c.Due <= now && (next == null || c.Due < next.Due)) next = c;
                if (next == null) break;
                // Only a dead owner ends a call; unlike coroutines, calls keep running while their
                // owner is inactive.
                if (next.Owner != null && !next.Owner.IsAlive) { next.Cancelled = true; continue; }
                // Rescheduling from Due rather than from now keeps the average rate: a 0.05 s
                // repeat due at 1.00 but run at 1.01 is next due at 1.05. The step is at least one
                // frame's delta, so a rate of zero means once per frame instead of looping within
                // this pass.
                if (next.Rate >= 0f)
                    next.Due += Math.Max(next.Rate, clock.DeltaTime > 0 ? clock.DeltaTime : 1e-4f);
                else next.Cancelled = true;
                // Due or Cancelled is updated before the action runs, so IsInvoking is already
                // false inside a one-shot call, and an action that cancels its own repeat is not
                // overridden afterwards.
                Invoke(next);
            }
            Sweep();
        }
        finally { running--; }
    }

    /// <summary>Drops finished calls in order and keeps them for reuse, without holding on to what they called.</summary>
    void Sweep()
    {
        // Compacts in place: with A, cancelled B and C, C moves to index 1, w ends at 2 and the
        // last slot is cut. Keeping the order preserves the tie-break between equal due times.
        int w = 0;
        for (int r = 0; r < calls.Count; r++)
        {
            var c = calls[r];
            if (!c.Cancelled && (c.Owner == null || c.Owner.IsAlive))
            {
                calls[w++] = c;
                continue;
            }
            c.Owner = null;
            c.Action = null!;
            c.Name = "";
            spare.Push(c);
        }
        calls.RemoveRange(w, calls.Count - w);
    }

    void Invoke(Call c)
    {
        long b = Probe != null ? AllocationProbe.Now : 0;
        // An exception is logged and swallowed here, so one failing action does not keep the other
        // due calls from running.
        try { c.Action(); }
        catch (Exception e) { Log.Error($"Invoke '{c.Name}' on {c.Owner}: {e}"); }
        Probe?.Call(c.Name, b);
    }

    // ---- coroutines -----------------------------------------------------------

    internal Coroutine StartCoroutine(Component? owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // Counts as resumed this frame, so a first yield of null waits for the next frame even if
        // RunCoroutines has yet to run in this one.
        co.ResumedFrame = clock.FrameCount;
        Step(co);
        if (!co.IsDone) File(co);
        return co;
    }

    /// <summary>Starts a coroutine that belongs to no component.</summary>
    public Coroutine Start(IEnumerator routine) => StartCoroutine(null, routine);

    /// <summary>
    /// The flag takes effect at the next pass, or right after MoveNext returns if the coroutine
    /// stops itself; its enumerators are not disposed.
    /// </summary>
    internal void StopCoroutine(Coroutine co) => co.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var c in routines) if (c.Owner == owner) c.IsDone = true;
        foreach (var c in endOfFrame) if (c.Owner == owner) c.IsDone = true;
    }

    void File(Coroutine co)
    {
        if (co.Kind == Coroutine.WaitKind.EndOfFrame) endOfFrame.Add(co);
        else routines.Add(co);
    }

    /// <summary>Resumes coroutines whose wait is over (after Update).</summary>
    internal void RunCoroutines()
    {
        // The count is fixed up front, so coroutines started during the pass are appended and
        // first looked at in the next one.
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var co = routines[i];
            if (co.IsDone || !OwnerRunning(co)) { co.IsDone = true; continue; }
            // Applies to next-frame waits only; a timed wait or condition that is already met can
            // resume in the frame it began.
            if (co.ResumedFrame == clock.FrameCount && co.Kind == Coroutine.WaitKind.NextFrame) continue;
            if (!Ready(co)) continue;
            co.ResumedFrame = clock.FrameCount;
            long b = Probe != null ? AllocationProbe.Now : 0;
            Step(co);
            Probe?.Routine(co.Owner?.GetType(), b);
            if (!co.IsDone && co.Kind == Coroutine.WaitKind.EndOfFrame)
            {
                endOfFrame.Add(co);
                co.IsDone = false;
                // A placeholder fills the slot because removing it here would shift the indices of
                // the loop; RemoveAll drops it afterwards, while the coroutine lives on in
                // endOfFrame.
                routines[i] = Moved;
            }
        }
        routines.RemoveAll(static c => c.IsDone || ReferenceEquals(c, Moved));
    }

    static readonly Coroutine Moved = new(null, Enumerable.Empty<object>().GetEnumerator()) { IsDone = true };

    /// <summary>Resumes coroutines that waited for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        // Works on a copy with the source list emptied, so a coroutine that waits for the end of
        // the frame again is filed for the next call instead of running twice in this one. The
        // batch list is reused to avoid an allocation per frame.
        var batch = endOfFrameBatch;
        batch.AddRange(endOfFrame);
        endOfFrame.Clear();
        foreach (var co in batch)
        {
            if (co.IsDone || !OwnerRunning(co)) { co.IsDone = true; continue; }
            co.ResumedFrame = clock.FrameCount;
            long b = Probe != null ? AllocationProbe.Now : 0;
            Step(co);
            Probe?.Routine(co.Owner?.GetType(), b);
            if (!co.IsDone) File(co);
        }
        batch.Clear();
    }

    readonly List<Coroutine> endOfFrameBatch = new();

    /// <summary>
    /// Deactivating the owner's object ends its coroutines rather than pausing them, since both
    /// passes mark the coroutine done when this is false.
    /// </summary>
    static bool OwnerRunning(Coroutine co) =>
        co.Owner == null || (co.Owner.IsAlive && co.Owner.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Timed waits use the same rounding tolerance as RunCalls. Waiting on another coroutine ends
    /// once that one is done, whether it finished, failed or was stopped.
    /// </summary>
    bool Ready(Coroutine co) => co.Kind switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.GameTime => clock.PreciseTime + 1e-6 >= co.WakeAt,
        Coroutine.WaitKind.RealTime => clock.RealtimeSinceStartup + 1e-6 >= co.WakeAt,
        Coroutine.WaitKind.Until => SafeCondition(co),
        Coroutine.WaitKind.While => !SafeCondition(co),
        Coroutine.WaitKind.Other => co.Awaited == null || co.Awaited.IsDone,
        _ => true,
    };

    /// <summary>
    /// A condition that throws marks its coroutine done, so the error is logged once and not on
    /// every frame.
    /// </summary>
    static bool SafeCondition(Coroutine co)
    {
        try { return co.Condition!(); }
        catch (Exception e) { Log.Error($"Coroutine condition on {co.Owner}: {e.Message}"); co.IsDone = true; return false; }
    }

    /// <summary>Advances the coroutine to its next wait, descending into nested enumerators.</summary>
    void Step(Coroutine co)
    {
        // Loops until a wait is reached, so entering or leaving a nested enumerator costs no
        // frame: when the inner one ends it is popped and the outer one continues in the same
        // call.
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Coroutine on {co.Owner}: {e}");
                // A failure in a nested enumerator ends the whole coroutine; the outer levels are
                // not resumed.
                co.IsDone = true;
                return;
            }
            if (co.IsDone) return;   // stopped from inside
            if (!more) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    co.Kind = Coroutine.WaitKind.NextFrame; return;
                case WaitForSeconds w:
                    // The wait counts from the clock at this step: three seconds yielded at game
                    // time 10 wakes at 13.
                    co.Kind = Coroutine.WaitKind.GameTime; co.WakeAt = clock.PreciseTime + w.Seconds; return;
                case WaitForSecondsRealtime r:
                    co.Kind = Coroutine.WaitKind.RealTime; co.WakeAt = clock.RealtimeSinceStartup + r.Seconds; return;
                case WaitForEndOfFrame:
                    co.Kind = Coroutine.WaitKind.EndOfFrame; return;
                case WaitUntil u:
                    co.Kind = Coroutine.WaitKind.Until; co.Condition = u.Condition; return;
                case WaitWhile ww:
                    co.Kind = Coroutine.WaitKind.While; co.Condition = ww.Condition; return;
                case Coroutine other:
                    co.Kind = Coroutine.WaitKind.Other; co.Awaited = other; return;
                case IEnumerator nested:
                    // Loops again at once, so the nested enumerator takes its first step now.
                    co.Stack.Push(nested); continue;
                default:
                    // An unrecognised yielded value, such as a number, waits one frame just like
                    // null.
                    co.Kind = Coroutine.WaitKind.NextFrame; return;
            }
        }
        co.IsDone = true;
    }

    /// <summary>
    /// Forgets pending work without running it or marking the coroutines done; recycled Call
    /// objects stay in spare.
    /// </summary>
    internal void Clear()
    {
        calls.Clear();
        routines.Clear();
        endOfFrame.Clear();
    }
}
