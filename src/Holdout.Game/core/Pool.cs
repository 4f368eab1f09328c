using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Core;

/// <summary>
/// Idle copies of often-made objects, grouped by the prefab they were made from. The last copy returned is
/// the first one handed out again. The pool only grows. The first pool made becomes the active one; if none
/// exists, one is made in the current scene on first use.
/// </summary>
public sealed class Pool : Component
{
    public const string POOL_CONTAINER_NAME = "Pool Container";
    public const int LIST_CAPACITY = 64;

    static readonly StaticSlot<Pool> slot = new(nameof(Pool));

    readonly Dictionary<Prefab, List<GameObject>> dicPool = new(ReferenceEqualityComparer.Instance);
    public GameObject? poolContainer;

    /// <summary>The active pool, or none.</summary>
    public static Pool? ins => slot.Current is { IsAlive: true } p ? p : null;

    /// <summary>The active pool, made when there is none.</summary>
    public static Pool Ins => ins ?? Create();

    static Pool Create()
    {
        var go = new GameObject("Pool");
        var pool = new Pool();
        slot.Set(pool);
        go.AddComponent(pool);
        pool.EnsureContainer();
        return pool;
    }

    protected override void Awake()
    {
        if (slot.TryClaim(this)) EnsureContainer();
    }

    protected override void OnDestroy()
    {
        slot.Release(this);
    }

    Transform EnsureContainer()
    {
        if (poolContainer == null || poolContainer.IsDestroyed)
            poolContainer = new GameObject(POOL_CONTAINER_NAME, Transform);
        return poolContainer.Transform;
    }

    // ---- static front ---------------------------------------------------------------------

    public static void initPool(Prefab res, int num) => Ins.InitPool(res, num);

    public static GameObject getFromPool(Prefab res) => Ins.GetFromPool(res);

    public static void putBackInPool(Prefab res, GameObject obj) => Ins.PutBackInPool(res, obj);

    // ---- instance -------------------------------------------------------------------------

    public void InitPool(Prefab res, int num)
    {
        var list = ListOf(res);
        var container = EnsureContainer();
        for (int i = 0; i < num; i++)
        {
            var copy = res.Instantiate(container);
            list.Add(copy);
            copy.SetActive(false);
        }
    }

    public GameObject GetFromPool(Prefab res)
    {
        var list = ListOf(res);
        var container = EnsureContainer();
        GameObject? copy = null;
        // A copy its user destroyed instead of returning is dropped here.
        while (list.Count > 0 && copy == null)
        {
            var last = list[^1];
            list.RemoveAt(list.Count - 1);
            if (!last.IsDestroyed) copy = last;
        }
        copy ??= res.Instantiate(container);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// The most recently returned idle copy of <paramref name="res"/>, still inactive and under the container, so its
    /// taker can set it up before it wakes; none when the list is empty (which is made if missing).
    /// </summary>
    public GameObject? TakeIdle(Prefab res)
    {
        var list = ListOf(res);
        while (list.Count > 0)
        {
            var last = list[^1];
            list.RemoveAt(list.Count - 1);
            if (!last.IsDestroyed) return last;
        }
        return null;
    }

    public void PutBackInPool(Prefab res, GameObject obj)
    {
        if (!dicPool.TryGetValue(res, out var list))
        {
            Log.Error("pool with res : " + res.Name + " doe not exist");
            return;
        }
        // Returned twice, it would be handed out to two users at once.
        if (!list.Contains(obj)) list.Add(obj);
        obj.Transform.SetParent(EnsureContainer(), false);
        obj.SetActive(false);
    }

    /// <summary>Idle copies of <paramref name="res"/> (0 when it has no list).</summary>
    public int IdleCount(Prefab res) => dicPool.TryGetValue(res, out var l) ? l.Count : 0;

    public bool HasList(Prefab res) => dicPool.ContainsKey(res);

    List<GameObject> ListOf(Prefab res)
    {
        if (!dicPool.TryGetValue(res, out var list))
        {
            // Room for what a mission keeps in view, so returning copies does not grow the list while it plays.
            list = new List<GameObject>(LIST_CAPACITY);
            dicPool[res] = list;
        }
        return list;
    }
}
