
namespace Holdout.Engine.SceneLoading;

/// <summary>
/// Scenes by name, each made by a builder. Loading replaces every root not marked persistent, runs the
/// builder inside an awake batch, then raises <see cref="SceneLoaded"/>. A load asked for during a frame
/// happens at its end.
/// </summary>
public sealed class SceneManagerCore
{
    readonly World world;
    readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    string? pending;

    internal SceneManagerCore(World world) => this.world = world;

    public string ActiveSceneName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Raised after each load with the scene's name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads the named scene: at the end of the current frame, or now when no frame is running.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Warning($"Scene '{name}' is not registered.");
            return;
        }
        pending = name;
        if (!world.InFrame) RunPendingLoad();
    }

    public bool LoadPending => pending != null;

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        foreach (var root in world.Roots.ToArray())
            if (!root.Persistent) world.DestroyNow(root);
        ActiveSceneName = name;
        using (world.BeginBatch())
        {
            try { builders[name](world); }
            catch (Exception e) { Log.Error($"Building scene '{name}': {e}"); }
        }
        LoadCount++;
        try { SceneLoaded?.Invoke(name); }
        catch (Exception e) { Log.Error($"Scene-loaded handler for '{name}': {e}"); }
    }
}
