/*
 * Forwards scene calls to the manager of whichever world is current, looked up again on each use.
 */
namespace Holdout.Engine.SceneLoading;

/// <summary>Static front over the current world's scenes.</summary>
public static class SceneManager
{
    static SceneManagerCore Core => World.Current.Scenes;

    public static void Register(string name, Action<World> builder) => Core.Register(name, builder);
    public static void LoadScene(string name) => Core.LoadScene(name);
    public static string ActiveSceneName => Core.ActiveSceneName;
    public static bool IsRegistered(string name) => Core.IsRegistered(name);

    public static event Action<string>? SceneLoaded
    {
        add => Core.SceneLoaded += value;
        // Unsubscribing reaches the handler only while the world it was added to is still current.
        remove => Core.SceneLoaded -= value;
    }
}
