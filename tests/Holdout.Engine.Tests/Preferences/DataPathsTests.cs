/*
 * Checks where the game keeps its data: the default folder for each platform, and an override
 * given by the caller. The defaults are worked out from a lookup function passed in, so every
 * platform can be tested on any machine. The override is process-wide state, as is the current
 * directory, so tests that set them put them back in a finally block.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

public class DataPathsTests
{
    /// <summary>
    /// On Linux an empty, missing or relative XDG_DATA_HOME falls back to the home folder; on macOS
    /// the variable is ignored even when it holds a good path.
    /// </summary>
    [Theory]
    [InlineData(DataPaths.Platform.Linux, "/x/data", "/home/ann", "/x/data/holdout")]
    [InlineData(DataPaths.Platform.Linux, "", "/home/ann", "/home/ann/.local/share/holdout")]
    [InlineData(DataPaths.Platform.Linux, null, "/home/ann", "/home/ann/.local/share/holdout")]
    [InlineData(DataPaths.Platform.Linux, "relative/data", "/home/ann", "/home/ann/.local/share/holdout")]
    [InlineData(DataPaths.Platform.MacOS, "/x/data", "/Users/ann", "/Users/ann/Library/Application Support/Holdout")]
    public void The_platform_folder_follows_the_environment(DataPaths.Platform platform, string? xdg, string home, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        // Path joining uses the separator of the machine running the test, so backslashes are
        // turned round before comparing.
        Assert.Equal(expected, DataPaths.DefaultFor(platform, Env).Replace('\\', '/'));
    }

    [Fact]
    public void Windows_uses_the_roaming_app_data_folder()
    {
        var dir = DataPaths.DefaultFor(DataPaths.Platform.Windows, n => n == "APPDATA" ? @"C:\Users\ann\AppData\Roaming" : null);
        Assert.StartsWith(@"C:\Users\ann\AppData\Roaming", dir);
        // Only the two ends are checked, because the separator between them depends on the machine
        // running the test.
        Assert.EndsWith("Holdout", dir);
    }

    [Fact]
    public void An_override_is_made_absolute_created_and_used_for_the_preferences_file()
    {
        using var host = new HeadlessHost();
        using var tmp = new TempDir();
        var cwd = Directory.GetCurrentDirectory();
        try
        {
            Directory.SetCurrentDirectory(tmp.Path);
            var full = DataPaths.Override("saves/./a/../b/");
            // The "." step drops out, "a/.." cancels itself and the trailing slash goes, which
            // leaves saves/b under the current directory.
            Assert.Equal(Path.Combine(Path.GetFullPath(tmp.Path), "saves", "b"), full);
            Assert.True(Directory.Exists(full));
            Assert.True(DataPaths.IsOverridden);
            Assert.Equal(Path.Combine(full, "prefs.json"), DataPaths.PreferencesFile);
            using var s = FilePreferencesStore.OpenDefault();
            Assert.Equal(DataPaths.PreferencesFile, s.FilePath);
        }
        finally
        {
            // Runs before tmp is disposed: Windows will not delete a folder that is the current
            // directory.
            Directory.SetCurrentDirectory(cwd);
            DataPaths.ClearOverride();
        }
        Assert.False(DataPaths.IsOverridden);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("bad\0name")]
    public void A_path_that_is_not_a_path_is_refused(string dir)
    {
        Assert.Throws<ArgumentException>(() => DataPaths.Override(dir));
        // A refused path must leave no override behind, not even a half-set one.
        Assert.False(DataPaths.IsOverridden);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_and_the_store_runs_from_memory()
    {
        using var host = new HeadlessHost();
        using var tmp = new TempDir();
        // A plain file takes the name "taken", so the folder "taken/deeper" cannot be created on
        // any platform.
        File.WriteAllText(tmp.File("taken"), "");
        try
        {
            var full = DataPaths.Override(Path.Combine(tmp.Path, "taken", "deeper"));
            using var s = FilePreferencesStore.OpenDefault();
            s.SetInt("gold", 4);
            s.Save();
            s.Flush();
            // The value is still served from memory although the save failed.
            Assert.Equal(4, s.GetInt("gold"));
            Assert.True(s.SaveFailing);
            Assert.NotNull(s.Report.NotSaving);
            Assert.Equal(1, Log.Count(full));   // said once, not at every step
            Assert.Single(Log.Recent);
        }
        finally { DataPaths.ClearOverride(); }
    }
}
