using Holdout.Engine;

namespace Holdout.Game.Core;

/// <summary>
/// The process-wide bus. Listeners of a name run synchronously in registration order; a firing may leave
/// its payload pooled so that the next listener to register gets it once, at the end of that frame.
/// A listener is a delegate: equal owner (target) and handler make equal listeners.
/// </summary>
public static class EventManager
{
    static readonly Dictionary<string, List<Action<object?>>> listEventListener = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object?> eventPool = new(StringComparer.Ordinal);

    static EventManager() => EngineStatics.Register(Clear);

    public static void fire(YLEvent eventType, object? data = null, bool storeInPool = false) =>
        fire(eventType.Key(), data, storeInPool);

    /// <summary>An int payload, boxed once per value for the small counts fired every shot.</summary>
    public static void fire(YLEvent eventType, int data, bool storeInPool = false) =>
        fire(eventType.Key(), Boxed(data), storeInPool);

    public static void fire(YLEvent eventType, bool data, bool storeInPool = false) =>
        fire(eventType.Key(), data ? boxedTrue : boxedFalse, storeInPool);

    const int BoxedMin = -1, BoxedMax = 1024;
    static readonly object boxedTrue = true, boxedFalse = false;
    static readonly object?[] boxedInts = new object?[BoxedMax - BoxedMin + 1];

    /// <summary>The same box for the same small value; listeners only read the value.</summary>
    internal static object Boxed(int v)
    {
        if (v < BoxedMin || v > BoxedMax) return v;
        return boxedInts[v - BoxedMin] ??= v;
    }

    public static void fire(string eventName, object? data = null, bool storeInPool = false)
    {
        var list = GetOrCreate(eventName);
        // Listeners must not touch the list being fired; walking a fixed count keeps a stray one from crashing the walk.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++) Call(list[i], data, eventName);
        if (storeInPool) eventPool[eventName] = data;
    }

    public static void registerIfNotRegister(YLEvent eventType, Action<object?> listener) =>
        registerIfNotRegister(eventType.Key(), listener);

    public static void registerIfNotRegister(string eventType, Action<object?> listener)
    {
        var list = GetOrCreate(eventType);
        if (list.Contains(listener)) return;
        list.Add(listener);
        if (eventPool.ContainsKey(eventType))
            Invoker.invokeLaterFrame(() => DeliverPooled(eventType, listener));
    }

    public static void removeListener(YLEvent eventType, Action<object?> actionToRemove) =>
        removeListener(eventType.Key(), actionToRemove);

    public static void removeListener(string eventType, Action<object?> actionToRemove)
    {
        if (!listEventListener.TryGetValue(eventType, out var list))
        {
            Log.Error("can not remove event " + eventType);
            return;
        }
        list.Remove(actionToRemove);
    }

    static void DeliverPooled(string eventType, Action<object?> listener)
    {
        // Taken out before the call, so a listener that pools the same name again does not lose it.
        if (!eventPool.Remove(eventType, out var data)) return;
        Call(listener, data, eventType);
    }

    static List<Action<object?>> GetOrCreate(string eventName)
    {
        if (!listEventListener.TryGetValue(eventName, out var list))
        {
            list = new List<Action<object?>>();
            listEventListener[eventName] = list;
        }
        return list;
    }

    static void Call(Action<object?> listener, object? data, string eventName)
    {
        try { listener(data); }
        catch (Exception e) { Log.Error($"Listener of {eventName} failed: {e}"); }
    }

    internal static int ListenerCount(string eventName) =>
        listEventListener.TryGetValue(eventName, out var l) ? l.Count : 0;

    internal static bool HasEntry(string eventName) => listEventListener.ContainsKey(eventName);

    internal static bool IsPooled(string eventName) => eventPool.ContainsKey(eventName);

    static void Clear()
    {
        listEventListener.Clear();
        eventPool.Clear();
    }
}
