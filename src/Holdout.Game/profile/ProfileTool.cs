using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.Scene;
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
    public static string PrintNewProfile(string dataDir)
    {
        World.Reset();
        var full = Path.GetFullPath(dataDir);
        Directory.CreateDirectory(full);
        using var store = new FilePreferencesStore(Path.Combine(full, DataPaths.PreferencesFileName));
        PlayerPrefs.Store = store;
        try
        {
            if (!Configurator.HasInstance) new GameObject("Configurator").AddComponent<Configurator>();
            _ = PlayerSave.Ins;
            store.Save();
            return PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA);
        }
        finally
        {
            World.Reset();
        }
    }
}
