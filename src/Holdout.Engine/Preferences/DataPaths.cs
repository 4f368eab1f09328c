namespace Holdout.Engine.Preferences;

/// <summary>
/// Where the user's data lives: <c>$XDG_DATA_HOME/holdout</c> (else <c>~/.local/share/holdout</c>) on Linux,
/// <c>%APPDATA%\Holdout</c> on Windows, <c>~/Library/Application Support/Holdout</c> on macOS, unless the
/// command line's <c>--data-dir</c> set an override. The override is process configuration, so the engine
/// reset leaves it alone; tests clear it with <see cref="ClearOverride"/>.
/// </summary>
public static class DataPaths
{
    public enum Platform { Linux, Windows, MacOS }

    public const string PreferencesFileName = "prefs.json";

    static string? overrideDir;

    /// <summary>The data folder in use (the override, else the platform's folder). Not created here.</summary>
    public static string DataDirectory => overrideDir ?? DefaultFor(CurrentPlatform, Environment.GetEnvironmentVariable);

    public static bool IsOverridden => overrideDir != null;

    public static string PreferencesFile => Path.Combine(DataDirectory, PreferencesFileName);

    /// <summary>
    /// Uses <paramref name="dir"/> as the data folder: checked, made absolute and created when it can be. Returns
    /// the full path. A path that is not a path throws <see cref="ArgumentException"/> (the command line reports
    /// it); a folder that cannot be used is reported once, by whoever opens the store (see <see cref="Problem"/>).
    /// </summary>
    public static string Override(string dir)
    {
        var full = Normalise(dir);
        overrideDir = full;
        EnsureDataDirectory();
        return full;
    }

    public static void ClearOverride() => overrideDir = null;

    /// <summary>Creates the data folder if needed; false when it cannot be made. Says nothing: see <see cref="Problem"/>.</summary>
    public static bool EnsureDataDirectory() => Problem() == null;

    /// <summary>
    /// Why the data folder cannot hold the game's files (it cannot be made, it is a file, nothing can be written
    /// in it), or null when it can. Creates the folder; writes and removes a small probe file.
    /// </summary>
    public static string? Problem() => ProblemOf(DataDirectory);

    public static string? ProblemOf(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $".holdout-write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            return $"the data folder '{dir}' cannot be used ({e.Message.TrimEnd('.')})";
        }
    }

    internal static string Normalise(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) throw new ArgumentException("The data folder is empty.", nameof(dir));
        if (dir.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || dir.Contains('\0'))
            throw new ArgumentException($"The data folder '{dir}' contains characters a path cannot hold.", nameof(dir));
        if (dir.StartsWith('~') && (dir.Length == 1 || dir[1] == '/' || dir[1] == '\\'))
            dir = Path.Join(Home(Environment.GetEnvironmentVariable), dir.Length > 2 ? dir[2..] : "");
        try { return Path.TrimEndingDirectorySeparator(Path.GetFullPath(dir)); }
        catch (Exception e) when (e is NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            throw new ArgumentException($"The data folder '{dir}' is not a usable path: {e.Message}", nameof(dir), e);
        }
    }

    public static Platform CurrentPlatform =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>The platform's data folder, given how to read the environment (so every platform can be tested anywhere).</summary>
    public static string DefaultFor(Platform platform, Func<string, string?> env)
    {
        switch (platform)
        {
            case Platform.Windows:
                var appData = env("APPDATA");
                if (string.IsNullOrEmpty(appData))
                    appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                return Path.Join(appData, "Holdout");
            case Platform.MacOS:
                return Path.Join(Home(env), "Library", "Application Support", "Holdout");
            default:
                // XDG: an unset, empty or relative value is ignored.
                var xdg = env("XDG_DATA_HOME");
                var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Join(Home(env), ".local", "share");
                return Path.Join(root, "holdout");
        }
    }

    static string Home(Func<string, string?> env)
    {
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Directory.GetCurrentDirectory() : home;
    }
}
