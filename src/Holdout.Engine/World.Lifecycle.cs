/*
 * Drives components through Awake, OnEnable, Start, Update, LateUpdate and OnDisable. Activate and
 * Disable are the two gates: object, component and batch events lead to them, and flags on each
 * component keep a phase from repeating and a list from holding it twice. Activate fills the start
 * queue and the update lists, which RunStarts, RunUpdates and RunLateUpdates then work through.
 * Disabled components stay listed but skipped until Compact removes them at the end of a pass.
 */
using System.Reflection;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine;

public sealed partial class World
{
    readonly List<Component> updateList = new();
    readonly List<Component> lateList = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> awakeBatch = new();
    int batchDepth;
    bool updateListDirty, lateListDirty;

    /// <summary>
    /// Caches the reflection result per type. It is static and so shared by all worlds, hence the
    /// lock in Overrides.
    /// </summary>
    static readonly Dictionary<Type, (bool update, bool late)> overrides = new();

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void OnParentChanged(GameObject go, bool isRoot)
    {
        // The check keeps a root that is already listed from being added again, which would make
        // searches visit it twice.
        if (isRoot) { if (!roots.Contains(go)) roots.Add(go); }
        else roots.Remove(go);
    }

    // ---- awake batches ------------------------------------------------------------

    /// <summary>
    /// Holds back Awake/OnEnable of components added until the returned scope ends, so a prefab or scene
    /// builder can wire fields first, as a loaded asset would have them. Scopes nest.
    /// </summary>
    public BatchScope BeginBatch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>
    /// Dispose it exactly once: each call lowers the depth by one, and the batch runs when the
    /// depth reaches zero.
    /// </summary>
    public readonly struct BatchScope : IDisposable
    {
        readonly World world;
        internal BatchScope(World w) => world = w;
        public void Dispose() => world.EndBatch();
    }

    void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Activating may add more components (Awake building children): they are handled as they come.
        for (int i = 0; i < awakeBatch.Count; i++)
        {
            var c = awakeBatch[i];
            if (c.IsDestroyed || c.GameObject.IsDestroyed) continue;
            // A component on an inactive object is let go here; OnObjectActivated wakes it when
            // the object is switched on.
            if (c.GameObject.ActiveInHierarchy) Activate(c);
        }
        awakeBatch.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (batchDepth > 0) { awakeBatch.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    internal void OnObjectActivated(GameObject go)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // During a batch only components that have not had Awake are held back; the others are
            // enabled again at once. The Contains check covers an object switched on and off
            // repeatedly in one batch.
            if (batchDepth > 0 && !c.Awoken) { if (!awakeBatch.Contains(c)) awakeBatch.Add(c); continue; }
            Activate(c);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++) Disable(list[i]);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Disable(c);
    }

    /// <summary>Awake (once), then OnEnable and the Start/Update lists if enabled.</summary>
    void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            // Set before the call, so that an Awake which toggles its own object or component does
            // not run a second time. It also means an Awake that throws is not retried.
            c.Awoken = true;
            Call(c, static x => x.RunAwake(), "Awake");
            // Awake may have destroyed the component or switched its object off, in which case
            // OnEnable must not follow.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        // Enabling stays true from OnEnable until Disable, so a repeated activation stops here. A
        // component that is switched off has still had its Awake.
        if (!c.Enabled || c.Enabling) return;
        c.Enabling = true;
        Call(c, static x => x.RunOnEnable(), "OnEnable");
        if (!c.Started && !c.InStartQueue) { c.InStartQueue = true; startQueue.Add(c); }
        var (u, l) = Overrides(c.GetType());
        if (u && !c.InUpdateList) { c.InUpdateList = true; updateList.Add(c); }
        if (l && !c.InLateList) { c.InLateList = true; lateList.Add(c); }
    }

    void Disable(Component c)
    {
        // Pairs each OnDisable with an earlier OnEnable, so destroying a component that is already
        // off does not call it again.
        if (!c.Enabling) return;
        c.Enabling = false;
        Call(c, static x => x.RunOnDisable(), "OnDisable");
        // Left in the update lists and skipped while off; dropped at the next compaction.
        updateListDirty = lateListDirty = true;
    }

    static (bool, bool) Overrides(Type t)
    {
        lock (overrides)
        {
            if (overrides.TryGetValue(t, out var r)) return r;
            const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // The declaring type is Component itself when no subclass overrides the method; such
            // types stay out of the list and cost nothing per frame.
            bool u = t.GetMethod("Update", f, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            bool l = t.GetMethod("LateUpdate", f, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            r = (u, l);
            overrides[t] = r;
            return r;
        }
    }

    static void Call(Component c, Action<Component> what, string phase)
    {
        // A handler that throws is logged and the caller carries on, so one failing component does
        // not stop the others.
        try { what(c); }
        catch (Exception e) { Log.Error($"{phase} of {c}: {e}"); }
    }

    // ---- per-frame passes -------------------------------------------------------------

    void RunStarts()
    {
        // Count is read afresh at each step, so components activated by a Start get their own
        // Start in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.InStartQueue = false;
            // One that is switched off by now leaves the queue without Start; Activate queues it
            // again when it is next enabled.
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, static x => x.RunStart(), "Start");
        }
        startQueue.Clear();
    }

    void RunUpdates()
    {
        // The count is fixed up front, so components added during the pass wait for the next one.
        int n = updateList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updateList[i];
            if (!c.Enabling || !c.Started || c.IsDestroyed) continue;
            long b = probe != null ? AllocationProbe.Now : 0;
            try { c.RunUpdate(); }
            catch (Exception e) { Log.Error($"Update of {c}: {e}"); }
            probe?.Update(c.GetType(), b);
        }
        // Compaction waits until the loop is over, since moving entries during it would make the
        // index skip some.
        if (updateListDirty) { Compact(updateList, late: false); updateListDirty = false; }
    }

    void RunLateUpdates()
    {
        int n = lateList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = lateList[i];
            // This is checked again here because an Update earlier in the frame may have disabled
            // or destroyed the component.
            if (!c.Enabling || !c.Started || c.IsDestroyed) continue;
            long b = probe != null ? AllocationProbe.Now : 0;
            try { c.RunLateUpdate(); }
            catch (Exception e) { Log.Error($"LateUpdate of {c}: {e}"); }
            probe?.Late(c.GetType(), b);
        }
        if (lateListDirty) { Compact(lateList, late: true); lateListDirty = false; }
    }

    /// <summary>
    /// Shifts the kept entries forward in their order, then cuts the tail: A, B (off), C becomes A,
    /// C with w = 2 and one entry removed. Clearing the dropped entry's flag lets Activate list it
    /// again later.
    /// </summary>
    static void Compact(List<Component> list, bool late)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c.Enabling && !c.IsDestroyed) list[w++] = c;
            else if (late) c.InLateList = false;
            else c.InUpdateList = false;
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>Number of components that get an Update call (for diagnostics and benchmarks).</summary>
    public int UpdatingComponents => updateList.Count;
}
