using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;

namespace Holdout.Engine;

/// <summary>
/// Everything that lives: the objects of the scene graph, their clock, scheduler, systems and scenes.
/// One frame (<see cref="Step"/>) runs: input systems → Start + Update → named calls and coroutines →
/// navigation, tweens, animation, physics → LateUpdate → post-late systems → render → end-of-frame actions
/// and coroutines → deferred destruction and scene loads.
/// </summary>
public sealed partial class World
{
    static World? current;

    /// <summary>The live world. Created on first use; replaced by <see cref="Reset"/>.</summary>
    public static World Current => current ??= new World();

    /// <summary>Tears down every scene and every registered static instance and starts an empty world.</summary>
    public static World Reset()
    {
        current?.Shutdown();
        EngineStatics.ResetAll();
        current = new World();
        return current;
    }

    readonly List<GameObject> roots = new();
    readonly List<IFrameSystem> systems = new();
    readonly Dictionary<Type, IFrameSystem> systemsByType = new();
    readonly List<Action> endOfFrameActions = new();
    readonly List<Action> endOfFrameSwap = new();

    World()
    {
        Clock = new Clock();
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneManagerCore(this);
    }

    public Clock Clock { get; }
    public Scheduler Scheduler { get; }
    public SceneManagerCore Scenes { get; }
    public IReadOnlyList<GameObject> Roots => roots;
    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }
    /// <summary>True when this frame is being drawn (render systems run).</summary>
    public bool Rendering { get; private set; }

    /// <summary>When set, the frame passes count the bytes each part allocates (benchmarks, allocation tests).</summary>
    public AllocationProbe? Probe
    {
        get => probe;
        set { probe = value; Scheduler.Probe = value; }
    }
    AllocationProbe? probe;

    /// <summary>Raised once when the world is torn down by a reset (backends release what they hold).</summary>
    public event Action? ShuttingDown;

    // ---- systems ----------------------------------------------------------------

    /// <summary>The world's system of this type, created and registered on first use.</summary>
    public T GetSystem<T>() where T : class, IFrameSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T();
        AddSystem(sys);
        return sys;
    }

    public T? FindSystem<T>() where T : class, IFrameSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(IFrameSystem sys)
    {
        systemsByType[sys.GetType()] = sys;
        int i = 0;
        while (i < systems.Count && systems[i].Phase <= sys.Phase) i++;
        systems.Insert(i, sys);
    }

    void RunSystems(FramePhase from, FramePhase to)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.Phase < from || s.Phase > to) continue;
            long b = probe != null ? AllocationProbe.Now : 0;
            try { s.Tick(this); }
            catch (Exception e) { Log.Error($"{s.GetType().Name}: {e}"); }
            probe?.System(s.GetType(), b);
        }
    }

    // ---- the frame ------------------------------------------------------------

    /// <summary>Runs one game frame of <paramref name="unscaledDt"/> real seconds.</summary>
    public void Step(float unscaledDt = Clock.FrameSeconds, bool render = false)
    {
        if (InFrame) throw new InvalidOperationException("World.Step is not re-entrant.");
        InFrame = true;
        Rendering = render;
        try
        {
            Clock.Advance(unscaledDt);
            RunSystems(FramePhase.Input, FramePhase.Input);
            RunStarts();
            RunUpdates();
            Scheduler.RunCalls();
            Scheduler.RunCoroutines();
            RunDelayedDestroys();
            RunSystems(FramePhase.Input + 1, FramePhase.Physics);
            RunStarts();
            RunLateUpdates();
            RunSystems(FramePhase.Physics + 1, FramePhase.PostLate);
            if (render) RunSystems(FramePhase.PostLate + 1, FramePhase.Render);
            RunEndOfFrame();
            RunSystems(FramePhase.Render + 1, FramePhase.EndOfFrame);
            FlushDestroys();
            Scenes.RunPendingLoad();
        }
        finally
        {
            InFrame = false;
            Rendering = false;
        }
    }

    /// <summary>Draws without a game frame (a display faster than the game).</summary>
    public void RenderOnly()
    {
        Rendering = true;
        try { RunSystems(FramePhase.PostLate + 1, FramePhase.Render); }
        finally { Rendering = false; }
    }

    /// <summary>Runs <paramref name="action"/> at the end of the current frame (or the next one outside a frame).</summary>
    public void AtEndOfFrame(Action action) => endOfFrameActions.Add(action);

    void RunEndOfFrame()
    {
        Scheduler.RunEndOfFrame();
        if (endOfFrameActions.Count == 0) return;
        endOfFrameSwap.AddRange(endOfFrameActions);
        endOfFrameActions.Clear();
        foreach (var a in endOfFrameSwap)
        {
            try { a(); }
            catch (Exception e) { Log.Error($"End-of-frame action: {e}"); }
        }
        endOfFrameSwap.Clear();
    }

    void Shutdown()
    {
        ShuttingDown?.Invoke();
        foreach (var r in roots.ToArray()) DestroyNow(r);
        roots.Clear();
        Scheduler.Clear();
        foreach (var s in systems) (s as IDisposable)?.Dispose();
        systems.Clear();
        systemsByType.Clear();
    }
}
