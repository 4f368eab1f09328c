using System.Collections;
using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Core;

/// <summary>
/// Deferred actions counted in real seconds, whatever the time scale, and actions run at the end of the
/// current frame. Nothing scheduled runs at once; an action scheduled from inside another waits for the next
/// frame's walk. The first instance made is kept; if none exists, one is made on first use and kept across
/// scene loads.
/// </summary>
public sealed class Invoker : Component
{
    public sealed class ActionData
    {
        public Action<object?>? action;
        /// <summary>An action without a parameter, kept as given (no wrapper to allocate).</summary>
        public Action? plain;
        public object? param;
        public float time;
        internal bool done;
    }

    static readonly StaticSlot<Invoker> slot = new(nameof(Invoker));

    /// <summary>Entries made up front: a mission's crowd, its splashes and its guns keep about this many pending.</summary>
    public const int SPARE_AT_START = 128;

    readonly List<ActionData> listActions = new(SPARE_AT_START);
    readonly List<ActionData> listActionsToAdd = new(SPARE_AT_START);
    // Finished entries are used again: a zombie's attack cycle schedules one every few seconds.
    readonly Stack<ActionData> spare = MakeSpare();

    static Stack<ActionData> MakeSpare()
    {
        var s = new Stack<ActionData>(SPARE_AT_START);
        for (int i = 0; i < SPARE_AT_START; i++) s.Push(new ActionData());
        return s;
    }

    /// <summary>The active instance, or none.</summary>
    public static Invoker? ins => slot.Current is { IsAlive: true } i ? i : null;

    /// <summary>The active instance, made when there is none.</summary>
    public static Invoker Ins => ins ?? Create();

    static Invoker Create()
    {
        var go = new GameObject("Invoker");
        GameObject.DontDestroyOnLoad(go);
        var invoker = new Invoker();
        slot.Set(invoker);   // claimed before Awake, which an awake batch may hold back
        go.AddComponent(invoker);
        return invoker;
    }

    protected override void Awake()
    {
        slot.TryClaim(this);
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }

    /// <summary>Pending actions (counting down or staged), for diagnostics.</summary>
    public int PendingCount => listActions.Count + listActionsToAdd.Count;

    // ---- delayed actions ---------------------------------------------------------------

    public static void invoke(Action<object?> action, float time, object? param = null) =>
        Ins.inInvoke(action, param, time);

    public static void invoke(Action action, float time, object? param = null) =>
        Ins.Add(null, action, param, time);

    public void inInvoke(Action<object?> action, object? param, float time) => Add(action, null, param, time);

    /// <summary>Drops every pending call of <paramref name="action"/> (the same delegate), so a zombie taken back from the pool does not run its last life's.</summary>
    public static void cancel(Action action) => ins?.Cancel(action);

    void Cancel(Action action)
    {
        for (int i = 0; i < listActions.Count; i++)
            if (ReferenceEquals(listActions[i].plain, action)) listActions[i].done = true;
        for (int i = listActionsToAdd.Count - 1; i >= 0; i--)
        {
            var a = listActionsToAdd[i];
            if (!ReferenceEquals(a.plain, action)) continue;
            listActionsToAdd.RemoveAt(i);
            a.plain = null;
            spare.Push(a);
        }
    }

    void Add(Action<object?>? action, Action? plain, object? param, float time)
    {
        var a = spare.Count > 0 ? spare.Pop() : new ActionData();
        a.action = action;
        a.plain = plain;
        a.param = param;
        a.time = time;
        a.done = false;
        listActionsToAdd.Add(a);
    }

    protected override void Update()
    {
        if (listActionsToAdd.Count > 0)
        {
            listActions.AddRange(listActionsToAdd);
            listActionsToAdd.Clear();
        }
        if (listActions.Count == 0) return;

        // Real seconds: the scaled delta divided by the scale, without dividing by a zero scale.
        float dt = Time.UnscaledDeltaTime;
        bool any = false;
        for (int i = 0; i < listActions.Count; i++)
        {
            var a = listActions[i];
            if (a.done) { any = true; continue; }   // cancelled
            a.time -= dt;
            if (a.time > 0f) continue;
            a.done = true;
            any = true;
            try
            {
                if (a.plain != null) a.plain();
                else a.action?.Invoke(a.param);
            }
            catch (Exception e) { Log.Error($"Deferred action failed: {e}"); }
        }
        if (any) Sweep();
    }

    /// <summary>Drops the finished entries in order and keeps them for reuse, without holding on to what they called.</summary>
    void Sweep()
    {
        int w = 0;
        for (int r = 0; r < listActions.Count; r++)
        {
            var a = listActions[r];
            if (!a.done)
            {
                listActions[w++] = a;
                continue;
            }
            a.action = null;
            a.plain = null;
            a.param = null;
            spare.Push(a);
        }
        listActions.RemoveRange(w, listActions.Count - w);
    }

    // ---- end of frame ------------------------------------------------------------------

    public static void invokeLaterFrame(Action action) => insInvokeLaterFrame(Ins, action);

    public static void invokeLaterFrame(Action<object?> action, object? param) => insInvokeLaterFrame(Ins, action, param);

    /// <summary>Runs <paramref name="action"/> at the end of this frame as a timed sequence of <paramref name="owner"/>; it is dropped if the owner goes first.</summary>
    public static void insInvokeLaterFrame(Component owner, Action action) =>
        owner.StartCoroutine(LaterFrame(action));

    public static void insInvokeLaterFrame(Component owner, Action<object?> action, object? param) =>
        owner.StartCoroutine(LaterFrame(action, param));

    static IEnumerator LaterFrame(Action action)
    {
        yield return WaitForEndOfFrame.Instance;
        action();
    }

    static IEnumerator LaterFrame(Action<object?> action, object? param)
    {
        yield return WaitForEndOfFrame.Instance;
        action(param);
    }
}
