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

    public void Clear()
    {
        bytes.Clear();
        Overhead = 0;
    }

    /// <summary>Adds every count to <paramref name="other"/> and clears this probe.</summary>
    public void MoveTo(AllocationProbe other)
    {
        foreach (var p in bytes) other.Add(p.Key, p.Value);
        other.Overhead += Overhead;
        Clear();
    }

    internal static long Now => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Bytes the probe itself allocated (its keys and tables, on a part's first bytes): not the frame's.</summary>
    public long Overhead { get; private set; }

    // Each measures first, then books, and counts what the booking allocated as the probe's own.
    internal void Update(Type t, long since) => Book(updateKeys, t, "Update ", Now - since);
    internal void Late(Type t, long since) => Book(lateKeys, t, "LateUpdate ", Now - since);
    internal void System(Type t, long since) => Book(systemKeys, t, "system ", Now - since);
    internal void Routine(Type? t, long since) => Book(routineKeys, t ?? typeof(World), "coroutine of ", Now - since);
    internal void Call(string name, long since) => Book(callKeys, name, "call '", Now - since);
    /// <summary>An animation event's handlers (inside its animator's system).</summary>
    internal void Event(string function, long since) => Book(eventKeys, function, "  animation event '", Now - since);

    void Book<TKey>(Dictionary<TKey, string> keys, TKey what, string prefix, long b) where TKey : notnull
    {
        if (b <= 0 || !recording) return;
        long o = Now;
        if (!keys.TryGetValue(what, out var key))
            keys[what] = key = what is Type t ? prefix + t.Name : prefix + what + "'";
        Add(key, b);
        Overhead += Now - o;
    }

    /// <summary>Adds bytes measured elsewhere (a test's or a benchmark's own section).</summary>
    public void Add(string part, long b) => bytes[part] = (bytes.TryGetValue(part, out var v) ? v : 0) + b;

}
