namespace Holdout.Engine.Preferences;

/// <summary>
/// A look at the stored preferences before the store is opened (the window's size and multisampling are
/// needed before anything else runs). Reads only; a file that does not read gives nothing.
/// </summary>
public static class PreferencesPeek
{
    public static IReadOnlyDictionary<string, PreferencesStore.Value> Read(string path)
    {
        var values = new Dictionary<string, PreferencesStore.Value>(StringComparer.Ordinal);
        foreach (var candidate in new[] { path, path + ".bak" })
        {
            try
            {
                if (!File.Exists(candidate)) continue;
                var bytes = File.ReadAllBytes(candidate);
                if (PreferencesFile.Read(bytes, values, new List<string>(), out _) != PreferencesFile.Outcome.Unusable) return values;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        values.Clear();
        return values;
    }
}
