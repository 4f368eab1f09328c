namespace Holdout.Engine;

/// <summary>
/// Counts the bytes the current thread allocates in each part of a frame: per component type in Update and
/// LateUpdate, per system, per named delayed call and per coroutine owner. Set on <see cref="World.Probe"/>
/// for a benchmark or a test; off, the frame passes pay one null check.
/// </summary>
public sealed class AllocationProbe
{
    readonly Dictionary<string, long> bytes = new();
    readonly Dictionary<Type, string> updateKeys = new(), lateKeys = new(), systemKeys = new(), routineKeys = new();
    readonly Dictionary<string, string> callKeys = new(), eventKeys = new();
    bool recording = true;

    /// <summary>Bytes allocated per part of the frame since the last <see cref="Clear"/>, largest first.</summary>
    public IReadOnlyList<KeyValuePair<string, long>> Sorted()
    {
        var list = bytes.Where(p => p.Value > 0).ToList();
        list.Sort((a, b) => b.Value.CompareTo(a.Value));
        return list;
    }

    public long this[string part] => bytes.TryGetValue(part, out var b) ? b : 0;

    /// <summary>False: the probe keeps its counts but adds nothing (frames that should not count).</summary>
    public bool Recording { get => recording; set => recording = value; }

    public void Clear() => bytes.Clear();

    /// <summary>Adds every count to <paramref name="other"/> and clears this probe.</summary>
    public void MoveTo(AllocationProbe other)
    {
        foreach (var p in bytes) other.Add(p.Key, p.Value);
        bytes.Clear();
    }

    internal static long Now => GC.GetAllocatedBytesForCurrentThread();

    // Each measures first, then looks its key up, so the probe's own bookkeeping is never charged to a part.
    internal void Update(Type t, long since) { long b = Now - since; if (b > 0 && recording) Add(Key(updateKeys, t, "Update "), b); }
    internal void Late(Type t, long since) { long b = Now - since; if (b > 0 && recording) Add(Key(lateKeys, t, "LateUpdate "), b); }
    internal void System(Type t, long since) { long b = Now - since; if (b > 0 && recording) Add(Key(systemKeys, t, "system "), b); }
    internal void Routine(Type? t, long since) { long b = Now - since; if (b > 0 && recording) Add(Key(routineKeys, t ?? typeof(World), "coroutine of "), b); }

    internal void Call(string name, long since)
    {
        long b = Now - since;
        if (b <= 0 || !recording) return;
        if (!callKeys.TryGetValue(name, out var key)) callKeys[name] = key = "call '" + name + "'";
        Add(key, b);
    }

    /// <summary>An animation event's handlers (inside its animator's system).</summary>
    internal void Event(string function, long since)
    {
        long b = Now - since;
        if (b <= 0 || !recording) return;
        if (!eventKeys.TryGetValue(function, out var key)) eventKeys[function] = key = "  animation event '" + function + "'";
        Add(key, b);
    }

    /// <summary>Adds bytes measured elsewhere (a test's or a benchmark's own section).</summary>
    public void Add(string part, long b) => bytes[part] = (bytes.TryGetValue(part, out var v) ? v : 0) + b;

    static string Key(Dictionary<Type, string> keys, Type t, string prefix)
    {
        if (!keys.TryGetValue(t, out var key)) keys[t] = key = prefix + t.Name;
        return key;
    }
}
