using System.Collections;
using Holdout.Engine.Timing;

namespace Holdout.Engine.SceneGraph;

/// <summary>
/// Base of every behaviour. Lifecycle: Awake once when its object is first active; OnEnable/OnDisable as it
/// starts and stops running; Start once before its first Update; Update and LateUpdate every game frame;
/// OnDestroy when destroyed (at the end of the frame of the destroy call).
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject?.Name ?? GetType().Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Enabling { get; set; }   // OnEnable has run without a matching OnDisable
    internal bool InUpdateList { get; set; }
    internal bool InLateList { get; set; }
    internal bool InStartQueue { get; set; }
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy { get; set; }

    /// <summary>True once created and not yet destroyed: the check callers make before acting on a stale reference.</summary>
    public bool IsAlive => GameObject != null && !IsDestroyed && !GameObject.IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, its object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject != null && GameObject.ActiveInHierarchy && !IsDestroyed;

    internal void Attach(GameObject go) => GameObject = go;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // ---- named delayed and repeating calls (game time) ---------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) =>
        GameObject.World.Scheduler.AddInvoke(this, methodName, MethodCache.Get(this, methodName), delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate) =>
        GameObject.World.Scheduler.AddInvoke(this, methodName, MethodCache.Get(this, methodName), delay, rate);

    /// <summary>Same as the named form, with the action given directly (the name is still the cancel key).</summary>
    public void Invoke(string name, Action action, float delay) =>
        GameObject.World.Scheduler.AddInvoke(this, name, action, delay, -1f);

    public void InvokeRepeating(string name, Action action, float delay, float rate) =>
        GameObject.World.Scheduler.AddInvoke(this, name, action, delay, rate);

    public void CancelInvoke(string methodName) => GameObject.World.Scheduler.CancelInvoke(this, methodName);
    public void CancelInvoke() => GameObject.World.Scheduler.CancelInvoke(this, null);
    public bool IsInvoking(string methodName) => GameObject.World.Scheduler.IsInvoking(this, methodName);

    // ---- timed sequences ----------------------------------------------------

    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Scheduler.StartCoroutine(this, routine);
    public void StopCoroutine(Coroutine? c) { if (c != null) GameObject.World.Scheduler.StopCoroutine(c); }
    public void StopAllCoroutines() => GameObject.World.Scheduler.StopAll(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
