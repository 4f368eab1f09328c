namespace Holdout.Engine;

/// <summary>
/// Backing store for a static instance (<c>ins</c>) that the engine reset clears, so every test
/// starts from a clean world. Reading an empty slot through <see cref="Value"/> fails with the slot's name.
/// </summary>
public sealed class StaticSlot<T> where T : class
{
    readonly string name;
    T? value;

    public StaticSlot(string name)
    {
        this.name = name;
        EngineStatics.Register(Clear);
    }

    public T? Current => value;
    public bool HasValue => value != null;

    public T Value => value ?? throw new InvalidOperationException($"No live instance of {name}.");

    public void Set(T? v) => value = v;

    /// <summary>Takes the slot unless a live instance already holds it. Returns true when taken.</summary>
    public bool TryClaim(T candidate)
    {
        if (value != null && !ReferenceEquals(value, candidate) && IsAlive(value)) return false;
        value = candidate;
        return true;
    }

    /// <summary>Empties the slot if it still holds this instance.</summary>
    public void Release(T instance)
    {
        if (ReferenceEquals(value, instance)) value = null;
    }

    public void Clear() => value = null;

    static bool IsAlive(T v) => v is not SceneGraph.Component c || !c.IsDestroyed;
}

/// <summary>The registry of every resettable static in the process.</summary>
public static class EngineStatics
{
    static readonly List<Action> resets = new();

    public static void Register(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] copy;
        lock (resets) copy = resets.ToArray();
        foreach (var r in copy) r();
    }
}
