namespace Holdout.Engine.Assets;

/// <summary>
/// Paths to content: prefabs, sprites, audio clips, text assets, each registered by <c>content/</c> as a
/// value or a lazy factory (made once, on first load). A missing path gives none and a log line.
/// Content survives engine resets: it is made once per process. A test puts its own stand-in over a path
/// with <see cref="Override"/>; the engine reset drops every override, so no test changes what the next one sees.
/// </summary>
public static class Resources
{
    sealed class Entry
    {
        public object? Value;
        public Func<object>? Factory;
    }

    static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Entry> overrides = new(StringComparer.Ordinal);
    static readonly object gate = new();

    static Resources() => EngineStatics.Register(ClearOverrides);

    public static void Register(string path, object value)
    {
        lock (gate) entries[Normalize(path)] = new Entry { Value = value };
    }

    public static void RegisterLazy(string path, Func<object> factory)
    {
        lock (gate) entries[Normalize(path)] = new Entry { Factory = factory };
    }

    public static void RegisterPrefab(string path, Func<Holdout.Engine.SceneGraph.GameObject> build) =>
        Register(path, new Prefab(path, build));

    /// <summary>Puts <paramref name="value"/> over <paramref name="path"/> until the engine's next reset.</summary>
    public static void Override(string path, object value)
    {
        lock (gate) overrides[Normalize(path)] = new Entry { Value = value };
    }

    public static void OverridePrefab(string path, Func<Holdout.Engine.SceneGraph.GameObject> build) =>
        Override(path, new Prefab(path, build));

    public static bool Contains(string path)
    {
        string key = Normalize(path);
        lock (gate) return overrides.ContainsKey(key) || entries.ContainsKey(key);
    }

    public static IReadOnlyCollection<string> Paths
    {
        get { lock (gate) return entries.Keys.Union(overrides.Keys).ToArray(); }
    }

    /// <summary>The resource at <paramref name="path"/> if it exists and is a <typeparamref name="T"/>; otherwise null and a log line.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var v = TryLoad(path);
        if (v == null)
        {
            Log.Warning($"Resource not found: \"{path}\"");
            return null;
        }
        if (v is T t) return t;
        Log.Warning($"Resource \"{path}\" is a {v.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Like <see cref="Load{T}"/> but silent when the path is absent.</summary>
    public static object? TryLoad(string path)
    {
        Entry? e;
        string key = Normalize(path);
        lock (gate)
            if (!overrides.TryGetValue(key, out e) && !entries.TryGetValue(key, out e)) return null;
        if (e.Value == null && e.Factory != null)
        {
            try { e.Value = e.Factory(); }
            catch (Exception ex)
            {
                Log.Error($"Making resource \"{path}\": {ex.Message}");
                return null;
            }
        }
        return e.Value;
    }

    static void ClearOverrides()
    {
        lock (gate) overrides.Clear();
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
