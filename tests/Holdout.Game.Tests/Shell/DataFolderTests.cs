/*
 * Gives the game data folders it cannot use and checks that it reports the problem without an
 * exception. Scratch makes a temporary folder, builds one bad shape in it on request and deletes
 * it all on Dispose. One theory runs the profile printing command and compares the folder listing
 * before and after; the other boots the game on the bad folder and checks that it plays on from
 * memory.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Bridges;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

/// <summary>A data folder that cannot be used is said once; the commands that exist to write there refuse it; nothing in it is replaced.</summary>
public class DataFolderTests
{
    /// <summary>
    /// The random part of the name keeps tests that run at the same time out of each other's
    /// folders.
    /// </summary>
    sealed class Scratch : IDisposable
    {
        public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "holdout-folder-" + Guid.NewGuid().ToString("N"));
        public Scratch() => Directory.CreateDirectory(Path);
        public void Dispose() => Directory.Delete(Path, recursive: true);

        // The unusable shapes a player can give: a file for the folder, a folder where the save file goes.
        public string Make(string how)
        {
            // For "under a file" the parent is itself a file, so the folder cannot be created. Any
            // text without a case of its own makes the third shape, a directory that takes the
            // name prefs.json.
            switch (how)
            {
                case "a file":
                    var file = System.IO.Path.Combine(Path, "data");
                    File.WriteAllText(file, "not a folder");
                    return file;
                case "under a file":
                    File.WriteAllText(System.IO.Path.Combine(Path, "file"), "");
                    return System.IO.Path.Combine(Path, "file", "data");
                default:
                    var dir = System.IO.Path.Combine(Path, "data");
                    Directory.CreateDirectory(System.IO.Path.Combine(dir, "prefs.json"));
                    return dir;
            }
        }
    }

    [Theory]
    [InlineData("a file", "cannot be used")]
    [InlineData("under a file", "cannot be used")]
    [InlineData("a folder named prefs.json", "cannot be read")]
    public void Print_new_profile_refuses_an_unusable_folder_with_one_line_and_no_exception(string how, string says)
    {
        using var host = new HeadlessHost();
        using var scratch = new Scratch();
        var dir = scratch.Make(how);
        // Listed after the bad shape is made, so a difference later can come only from the
        // command. The listing compares paths, not file contents.
        var before = Directory.GetFileSystemEntries(scratch.Path, "*", SearchOption.AllDirectories);

        Assert.False(ProfileTool.TryPrintNewProfile(dir, out var line));
        Assert.Contains(says, line);
        Assert.DoesNotContain('\n', line);
        Assert.Equal(before, Directory.GetFileSystemEntries(scratch.Path, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a folder named prefs.json")]
    public void The_game_boots_without_saving_and_says_so_once(string how)
    {
        using var host = new HeadlessHost();
        using var scratch = new Scratch();
        var dir = scratch.Make(how);
        try
        {
            GameBoot.InstallServices(dir, "en");
            GameBoot.StartWorld();
            host.RunFrames(5);
            // Set, save and flush each give the game a chance to complain again, which makes the
            // count of one warning below meaningful.
            PlayerPrefs.SetInt("coins", 3);
            PlayerPrefs.Save();
            GameBoot.FlushPending();

            Assert.NotNull(GameBoot.SavingProblem);
            // Counts only warnings that name this folder, so other log lines do not disturb the
            // result.
            Assert.Equal(1, Log.Recent.Count(l => l.Text.Contains(dir) && l.Kind == Log.Kind.Warning));
            Assert.Same(NullAnalyticsSink.Instance, YLAnalytics.Sink);
            Assert.Equal(3, PlayerPrefs.GetInt("coins"));   // the game plays on from memory
        }
        finally
        {
            DataPaths.ClearOverride();
            Holdout.Game.Menu.LanguageSelection.ClearChoice();   // process-wide, like the override
        }
    }
}
