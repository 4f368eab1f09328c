/*
 * Keeps one node's components and its active state, and hands lifecycle work to its World through
 * the OnComponentAdded, OnObjectActivated and OnObjectDeactivated calls. The hierarchy itself
 * lives in Transform, so the searches and RefreshActive walk Transform.Children or Parent.
 * activeSelf is the object's own switch, while activeInHierarchy caches the result of combining it
 * with the ancestors. That cache holds only if RefreshActive runs after a change to either.
 * Destroy requests also go to the World, and MarkDestroyed just sets the final flags.
 */
namespace Holdout.Engine.SceneGraph;

/// <summary>
/// A named object of the scene graph: tag, layer, active flag, a transform and ordered components.
/// Created objects belong to <see cref="World.Current"/>.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    string tag = "Untagged";

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        // Captured once, so the object stays with this world even if World.Current changes later.
        World = World.Current;
        Transform = new Transform(this);
        activeInHierarchy = true;
        // Joins as a root first and is then moved under the parent, so a new child takes the same
        // path as any later SetParent.
        World.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    public int Layer { get; set; }
    /// <summary>
    /// Null turns into "Untagged", so the tag is never null.
    /// </summary>
    public string Tag { get => tag; set => tag = value ?? "Untagged"; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; private set; }
    internal bool PendingDestroy { get; set; }
    /// <summary>Survives scene loads (only meaningful on roots).</summary>
    public bool Persistent { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string t) => tag == t;

    public override string ToString() => Name;

    // ---- components -------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        // The back reference is set by Attach and not cleared by RemoveComponent, so a component
        // cannot move to another object even after removal.
        if (component.GameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        // Attached and listed before the World is told, so code it runs can already use GameObject
        // and find the component.
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Goes in the order of adding, so the first match wins; destroyed components may still be
        // listed and are passed over.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            // Depth first: a child's entire branch is searched before its next sibling.
            var r = kids[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state on the way up.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    // ---- activation ---------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Under an inactive parent the switch flips but the combined state stays false, so no
        // enable or disable call follows; the new value counts once the parent is active.
        bool was = activeInHierarchy;
        activeSelf = value;
        RefreshActive(was);
    }

    internal void OnParentChanged() => World.OnParentChanged(this, Transform.Parent == null);

    /// <summary>Recomputes active-in-hierarchy for this subtree and fires enable/disable where it changed.</summary>
    internal void RefreshActive(bool wasActive)
    {
        var p = Transform.Parent;
        bool now = activeSelf && (p == null || p.GameObject.activeInHierarchy) && !IsDestroyed;
        // Stored before the World call and the recursion, because the children read their parent's
        // value to work out their own.
        activeInHierarchy = now;
        if (now != wasActive)
        {
            if (now) World.OnObjectActivated(this);
            else World.OnObjectDeactivated(this);
        }
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i].GameObject;
            // Each child passes its own cached state as the old one, so only objects that really
            // flip are reported. A child with activeSelf false stays inactive when its parent
            // wakes. Parents are reported before their children.
            k.RefreshActive(k.activeInHierarchy);
        }
    }

    internal void MarkDestroyed()
    {
        // With this flag set, RefreshActive can never make the object active again.
        IsDestroyed = true;
        activeInHierarchy = false;
    }

    // ---- statics in the familiar shape -------------------------------------

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) => obj?.World.Destroy(obj);

    public static void Destroy(GameObject? obj, float delaySeconds) => obj?.World.Destroy(obj, delaySeconds);

    /// <summary>
    /// A component that was never attached has no GameObject, so the call does nothing.
    /// </summary>
    public static void Destroy(Component? c) => c?.GameObject?.World.Destroy(c);

    /// <summary>
    /// Marks the root, so calling it on a child keeps the whole tree.
    /// </summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.Persistent = true;

    /// <summary>First active object with this name (or slash path from a root).</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    /// <summary>
    /// The lookups search World.Current, whereas Destroy uses the object's own world.
    /// </summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();
}
