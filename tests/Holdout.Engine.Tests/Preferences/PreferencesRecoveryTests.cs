/*
 * Checks which file a store loads from after a crash or damage: the main file, its .bak from the
 * save before, or a .tmp left by a save that never finished. TwoSaves sets up a main file with
 * gold=2 and a backup with gold=1, and SavedBytesOfGold3 supplies the bytes of a third save. The
 * gold value read back therefore tells which file won. Each test also checks how much is logged,
 * since a recovery should be reported once and a normal start not at all.
 */
using System.Text;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

public class PreferencesRecoveryTests
{
    // Leaves prefs.json holding gold=2 and prefs.json.bak holding gold=1.
    static string TwoSaves(TempDir dir)
    {
        var path = dir.File("prefs.json");
        using var s = new FilePreferencesStore(path);
        s.SetInt("gold", 1);
        s.SetString("profile", "第一");
        s.Save();
        s.WaitForWrites();   // two saves on the disk, not one that replaced the other while waiting
        s.SetInt("gold", 2);
        s.SetString("profile", "第二");
        s.Save();
        s.WaitForWrites();
        return path;
    }

    // What a save of gold=3 writes, as bytes (what a crash leaves in the temporary file).
    static byte[] SavedBytesOfGold3()
    {
        // Uses a folder of its own, so that making these bytes does not disturb the files under
        // test.
        using var other = new TempDir();
        using var s = new FilePreferencesStore(other.File("prefs.json"));
        s.SetInt("gold", 3);
        s.Save();
        // The write happens in the background, so the file may not exist until this returns.
        s.WaitForWrites();
        return File.ReadAllBytes(other.File("prefs.json"));
    }

    /// <summary>
    /// These names select the arms of the switch in Spoil. A name added here without an arm there
    /// throws ArgumentException.
    /// </summary>
    public static TheoryData<string> Damage => new() { "empty", "half", "garbage", "wrong shape", "zeros" };

    static void Spoil(string path, string how)
    {
        var good = File.ReadAllBytes(path);
        // "wrong shape" is valid JSON, so a reader that only checks the syntax would accept it.
        // "zeros" keeps the file's length, so a check on size alone would not notice it.
        byte[] bad = how switch
        {
            "empty" => [],
            "half" => good[..(good.Length / 2)],
            "garbage" => Encoding.UTF8.GetBytes("\u0001\u0002 not json at all"),
            "wrong shape" => Encoding.UTF8.GetBytes("[1,2,3]"),
            "zeros" => new byte[good.Length],   // what a power cut can leave on some file systems
            _ => throw new ArgumentException(how),
        };
        File.WriteAllBytes(path, bad);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_main_file_is_reported_once_and_the_last_good_copy_is_used(string how)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        Spoil(path, how);
        // Read before the store opens, because opening moves the damaged file away.
        var bad = File.ReadAllBytes(path);

        using var s = new FilePreferencesStore(path);
        Assert.Equal(FilePreferencesStore.LoadSource.Backup, s.LoadedFrom);
        // The backup is one save behind, so gold falls from 2 to 1 and nothing older is used.
        Assert.Equal(1, s.GetInt("gold"));
        Assert.Equal("第一", s.GetString("profile"));
        var line = Assert.Single(Log.Recent);
        Assert.Equal(Log.Kind.Warning, line.Kind);
        Assert.Contains("prefs.json", line.Text);
        // The damaged newer file is kept aside, byte for byte, before anything is written.
        var aside = Assert.Single(s.Report.SetAside);
        Assert.Equal(bad, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Saving_after_a_recovery_keeps_the_good_backup_instead_of_the_damaged_file()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        Spoil(path, "half");
        using (var s = new FilePreferencesStore(path))
        {
            Assert.True(s.IsDirty);   // the recovered values are written back at the next flush
            s.SetInt("gold", 5);
            s.Save();
        }
        // Opens the backup as a main file in its own right. An ordinary save turns the current
        // main file into the backup; doing that here would have put the damaged half over the good
        // gold=1.
        using (var bak = new FilePreferencesStore(dir.File("prefs.json.bak")))
            Assert.Equal(1, bak.GetInt("gold"));
        // The recovery has already logged its line. Clearing it lets the last check speak for the
        // reopening alone.
        Log.ClearRecent();
        using var again = new FilePreferencesStore(path);
        Assert.Equal(FilePreferencesStore.LoadSource.MainFile, again.LoadedFrom);
        Assert.Equal(5, again.GetInt("gold"));
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void Damaged_main_and_backup_give_empty_preferences_and_one_line()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        Spoil(path, "garbage");
        // The two files are spoilt in different ways, yet the log must hold one line for the whole
        // failed load, not one for each file.
        Spoil(path + ".bak", "half");

        using var s = new FilePreferencesStore(path);
        Assert.Equal(FilePreferencesStore.LoadSource.Nothing, s.LoadedFrom);
        Assert.Empty(s.Values);
        Assert.Single(Log.Recent);
        // Losing everything must not stop later saves, unlike a file that cannot be read at all.
        s.SetInt("gold", 9);   // and the game goes on saving
        s.Save();
        using var r = new FilePreferencesStore(path);
        Assert.Equal(9, r.GetInt("gold"));
    }

    [Fact]
    public void A_crash_between_write_and_rename_loses_nothing_when_the_main_file_is_gone()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        // This is the state after the temporary file is complete but before it takes the main
        // file's name.
        File.WriteAllBytes(path + ".tmp", SavedBytesOfGold3());
        File.Delete(path);

        using var s = new FilePreferencesStore(path);
        Assert.Equal(FilePreferencesStore.LoadSource.UnfinishedSave, s.LoadedFrom);
        Assert.Equal(3, s.GetInt("gold"));
        Assert.Single(Log.Recent);
        // No value was set since loading, so the recovered values alone must count as unsaved. The
        // flush puts them in the main file and clears the temporary one away.
        s.Flush();
        Assert.True(File.Exists(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData(true, FilePreferencesStore.LoadSource.UnfinishedSave, 3)]
    [InlineData(false, FilePreferencesStore.LoadSource.MainFile, 2)]
    public void A_leftover_temporary_file_beside_a_good_main_file_wins_only_when_it_is_complete(bool complete,
        FilePreferencesStore.LoadSource from, int gold)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        var tmp = SavedBytesOfGold3();
        // The cut file keeps only its first third. The complete one gives gold=3; the cut one is
        // passed over for the main file's gold=2.
        File.WriteAllBytes(path + ".tmp", complete ? tmp : tmp[..(tmp.Length / 3)]);

        // A complete temporary file was flushed before its rename: it is the newest save.
        using var s = new FilePreferencesStore(path);
        Assert.Equal(from, s.LoadedFrom);
        Assert.Equal(gold, s.GetInt("gold"));
        // Neither outcome loses a finished save, so a line of kind Info is allowed but no warning
        // and no notice to the player.
        Assert.DoesNotContain(Log.Recent, l => l.Kind != Log.Kind.Info);
        Assert.False(s.Report.NeedsNotice);
    }

    [Fact]
    public void A_half_written_temporary_file_with_no_main_file_falls_back_to_the_backup()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        var tmp = SavedBytesOfGold3();
        // Three missing bytes are enough to rule the temporary file out. With the main file gone
        // too, the backup's gold=1 is the newest whole save.
        File.WriteAllBytes(path + ".tmp", tmp[..(tmp.Length - 3)]);
        File.Delete(path);

        using var s = new FilePreferencesStore(path);
        Assert.Equal(FilePreferencesStore.LoadSource.Backup, s.LoadedFrom);
        Assert.Equal(1, s.GetInt("gold"));
        Assert.Single(Log.Recent);
    }

    [Fact]
    public void A_first_start_logs_nothing()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        using var s = new FilePreferencesStore(dir.File("prefs.json"));
        Assert.Equal(FilePreferencesStore.LoadSource.Nothing, s.LoadedFrom);
        // Finding no files is not a recovery, so there is nothing to write back and nothing to
        // report.
        Assert.False(s.IsDirty);
        Assert.Empty(Log.Recent);
    }
}
