/*
 * Removes objects and components from the world and looks up the live ones. Destroy only marks and
 * queues its target; FlushDestroys empties the queues, straight away when no frame is running.
 * Delayed requests wait in their own list until RunDelayedDestroys finds them due and passes them
 * to Destroy. The searches walk the roots depth first, and those by name or tag skip inactive
 * branches.
 */
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine;

public sealed partial class World
{
    readonly List<GameObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    readonly List<(GameObject obj, double at)> delayedDestroys = new();
    /// <summary>
    /// Holds the batch of objects being destroyed, reused between flushes, while destroyObjects
    /// collects new requests.
    /// </summary>
    readonly List<GameObject> flushBuffer = new();

    /// <summary>Destroys the object and its subtree at the end of this frame.</summary>
    public void Destroy(GameObject obj)
    {
        // PendingDestroy keeps an object from being queued twice when several callers destroy it
        // in the same frame.
        if (obj.IsDestroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        destroyObjects.Add(obj);
        if (!InFrame) FlushDestroys();
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(GameObject obj, float delaySeconds)
    {
        if (delaySeconds <= 0f) { Destroy(obj); return; }
        // The due time is in game time: a delay of 2 requested at 10.5 falls due at 12.5.
        delayedDestroys.Add((obj, Clock.PreciseTime + delaySeconds));
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed || c.PendingDestroy) return;
        c.PendingDestroy = true;
        destroyComponents.Add(c);
        if (!InFrame) FlushDestroys();
    }

    void RunDelayedDestroys()
    {
        // Runs backwards because RemoveAt shifts the later entries down; going forwards would skip
        // the one after each removal.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = delayedDestroys[i];
            if (obj.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            // The small margin lets an entry through when rounding leaves the clock a hair short
            // of its due time.
            if (Clock.PreciseTime + 1e-6 < at) continue;
            delayedDestroys.RemoveAt(i);
            Destroy(obj);
        }
    }

    void FlushDestroys()
    {
        // OnDestroy handlers may destroy more: loop until quiet.
        while (destroyComponents.Count > 0 || destroyObjects.Count > 0)
        {
            // Single components go before whole objects in each round, so their OnDestroy still
            // finds the owning object in place unless an earlier round took it.
            if (destroyComponents.Count > 0)
            {
                var comps = destroyComponents.ToArray();
                // Emptied before the batch runs, so a component queued by a handler is kept for a
                // later round instead of being cleared unseen.
                destroyComponents.Clear();
                foreach (var c in comps) DestroyComponentNow(c);
            }
            if (destroyObjects.Count > 0)
            {
                flushBuffer.AddRange(destroyObjects);
                destroyObjects.Clear();
                foreach (var o in flushBuffer) DestroyNow(o);
                flushBuffer.Clear();
            }
        }
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        // A component that never ran Awake gets no OnDestroy. IsDestroyed is set only after the
        // handler, which therefore still sees itself as live.
        if (c.Awoken) Call(c, static x => x.RunOnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        // Makes the next update and late passes compact their lists, which is where the dead
        // component is dropped.
        updateListDirty = lateListDirty = true;
    }

    /// <summary>Destroys at once: OnDisable then OnDestroy for every component, children first.</summary>
    internal void DestroyNow(GameObject obj)
    {
        // A child queued on its own may already have gone with its parent.
        if (obj.IsDestroyed) return;
        var kids = obj.Transform.Children;
        // Goes from last to first, so a child that leaves the list as it is destroyed does not
        // shift those still to be visited.
        for (int i = kids.Count - 1; i >= 0; i--) DestroyNow(kids[i].GameObject);
        var comps = obj.Components;
        // Every component is disabled before the first OnDestroy runs, so no handler here meets a
        // sibling that is still enabled.
        for (int i = 0; i < comps.Count; i++) Disable(comps[i]);
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Awoken && !c.IsDestroyed) Call(c, static x => x.RunOnDestroy(), "OnDestroy");
            c.IsDestroyed = true;
        }
        obj.MarkDestroyed();
        obj.Transform.DetachForDestroy();
        // Does nothing for an object that was not a root.
        roots.Remove(obj);
        updateListDirty = lateListDirty = true;
    }

    // ---- search -----------------------------------------------------------------------

    /// <summary>First active object with this name anywhere, or the object at a slash path from a root.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            // "/Hud/Bar/Fill" becomes root "Hud" and the rest "Bar/Fill". A leading slash alone,
            // as in "/Hud", limits the search to roots.
            var path = nameOrPath.TrimStart('/');
            slash = path.IndexOf('/');
            var rootName = slash < 0 ? path : path[..slash];
            foreach (var r in roots)
            {
                // Roots may share a name, so a failed lookup under one goes on to the next.
                if (r.Name != rootName || !r.ActiveInHierarchy) continue;
                var t = slash < 0 ? r.Transform : r.Transform.Find(path[(slash + 1)..]);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            return null;
        }
        foreach (var r in roots)
        {
            var hit = FindActive(r.Transform, nameOrPath);
            if (hit != null) return hit.GameObject;
        }
        return null;
    }

    static Transform? FindActive(Transform t, string name)
    {
        // An inactive object makes its whole subtree inactive, so the branch is cut here.
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Name == name) return t;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var r = FindActive(kids[i], name);
            if (r != null) return r;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var hit = FindTag(r.Transform, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? FindTag(Transform t, string tag)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Tag == tag) return t.GameObject;
        foreach (var k in t.Children)
        {
            var r = FindTag(k, tag);
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>
    /// Results come parents first, in root order; no match gives an empty array.
    /// </summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var r in roots) CollectTag(r.Transform, tag, list);
        return list.ToArray();
    }

    static void CollectTag(Transform t, string tag, List<GameObject> list)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.Tag == tag) list.Add(t.GameObject);
        foreach (var k in t.Children) CollectTag(k, tag, list);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var r in roots)
        {
            var c = r.GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        // One list is handed to each root in turn, which relies on GetComponentsInChildren adding
        // to it without clearing it.
        foreach (var r in roots) r.GetComponentsInChildren(list);
        return list;
    }
}
