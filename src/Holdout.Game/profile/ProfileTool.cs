using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Profile;

/// <summary>Command-line help around the stored profile.</summary>
public static class ProfileTool
{
    /// <summary>
    /// Starts the profile from the preferences file in <paramref name="dataDir"/> and returns the stored profile
    /// text: a new player's document when the folder holds no profile yet, else the stored one after its load
    /// (older profiles converted). The file is written before this returns. Resets the engine world before and
    /// after, so it is meant for a run that does nothing else.
    /// </summary>
    public static string PrintNewProfile(string dataDir) =>
        TryPrintNewProfile(dataDir, out var text) ? text : throw new InvalidOperationException(text);

    /// <summary>
    /// The same, without throwing: false with one line saying why when the folder cannot be used or the profile
    /// could not be written there (nothing in the folder is replaced then).
    /// </summary>
    public static bool TryPrintNewProfile(string dataDir, out string text)
    {
        World.Reset();
        var full = Path.GetFullPath(dataDir);
        var problem = DataPaths.ProblemOf(full);
        using var store = new FilePreferencesStore(Path.Combine(full, DataPaths.PreferencesFileName), notSaving: problem);
        PlayerPrefs.Store = store;
        try
        {
            if (!Configurator.HasInstance) new GameObject("Configurator").AddComponent<Configurator>();
            _ = PlayerSave.Ins;
            bool saved = store.NotSaving == null && store.TrySave();
            text = saved ? PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA) : store.NotSaving ?? $"the profile could not be written to '{store.FilePath}'";
            return saved;
        }
        finally
        {
            World.Reset();
        }
    }
}
