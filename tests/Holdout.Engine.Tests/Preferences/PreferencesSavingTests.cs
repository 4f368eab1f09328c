/*
 * Checks when FilePreferencesStore puts its values on disk: SaveIfDirty at most once per second of
 * its clock, Flush at once, and disposal for whatever is left. Results are mostly read back
 * through a second store on the same file, so an assertion sees what reached the disk and not what
 * the first store holds in memory. Tests about the interval pass in a FakeClock and move its time
 * by hand. Tests that go through PlayerPrefs set its static Store after the HeadlessHost exists,
 * because ending the host flushes that store.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

public class PreferencesSavingTests
{
    static int StoredGold(string path)
    {
        // The fresh store loads from the file, and -1 stands for a missing key because no test
        // here saves that value.
        using var r = new FilePreferencesStore(path);
        return r.GetInt("gold", -1);
    }

    [Fact]
    public void Lazy_saves_write_at_most_once_per_second_and_a_flush_writes_what_is_pending()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var clock = new FakeClock();
        var path = dir.File("prefs.json");
        using var s = new FilePreferencesStore(path, clock.Read);

        s.SaveIfDirty();
        Assert.False(File.Exists(path));   // nothing changed, nothing written

        s.SetInt("gold", 1);
        s.SaveIfDirty();
        Assert.Equal(1, StoredGold(path));

        // Half a second after the write at time 0 the save is held back. The file keeps 1, and the
        // store stays dirty so that a later save still knows about the 2.
        clock.Now = 0.5;
        s.SetInt("gold", 2);
        s.SaveIfDirty();
        Assert.Equal(1, StoredGold(path));
        Assert.True(s.IsDirty);

        // The limit is inclusive: exactly 1.0 second after the last write is late enough.
        clock.Now = 1.0;
        s.SaveIfDirty();
        Assert.Equal(2, StoredGold(path));
        Assert.False(s.IsDirty);

        // Only 0.2 seconds have passed since the write at 1.0, so it takes Flush, which ignores
        // the interval, to get the 3 out.
        clock.Now = 1.2;
        s.SetInt("gold", 3);
        s.Flush();
        Assert.Equal(3, StoredGold(path));
    }

    [Fact]
    public void The_frame_system_saves_pending_changes_and_the_engine_reset_flushes_the_rest()
    {
        var clock = new FakeClock();
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        // The host has its own inner block so that it ends before the last assertion, while the
        // folder declared outside still exists to be read.
        using (var host = new HeadlessHost())
        {
            host.World.AddSystem(new PreferencesSaveSystem());
            PlayerPrefs.Store = new FilePreferencesStore(path, clock.Read);
            PlayerPrefs.SetInt("gold", 10);
            // The clock is not moved in this test, so this first step writes and the next one
            // falls inside the same second.
            host.Step();
            Assert.Equal(10, StoredGold(path));

            PlayerPrefs.SetInt("gold", 11);   // within the second: the frame does not write it
            host.Step();
            Assert.Equal(10, StoredGold(path));
        }
        // Nothing saved the 11 explicitly; the end of the host did.
        Assert.Equal(11, StoredGold(path));
    }

    [Fact]
    public void Disposing_the_store_writes_pending_changes()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        using (var s = new FilePreferencesStore(path))
            s.SetString("profile", "x");
        using var r = new FilePreferencesStore(path);
        Assert.Equal("x", r.GetString("profile"));
    }

    /// <summary>
    /// The test compares these names to choose how to block the write, so both places must use the
    /// same text.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "folder is a file", "temporary file is a folder" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void An_unwritable_place_is_logged_once_and_the_values_stay_in_memory(string blocker)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var folder = dir.File("data");
        var path = Path.Combine(folder, "prefs.json");
        // Permission bits do not stop root, so block the write with the file system's shape instead.
        if (blocker == "folder is a file") File.WriteAllText(folder, "");
        else Directory.CreateDirectory(path + ".tmp");

        var s = new FilePreferencesStore(path);
        PlayerPrefs.Store = s;
        // Three attempts to write follow, two through Save and one through Flush, yet the log may
        // hold only one message for them.
        PlayerPrefs.SetInt("gold", 7);
        PlayerPrefs.Save();
        PlayerPrefs.SetString("profile", "still here");
        PlayerPrefs.Save();
        PlayerPrefs.Flush();

        Assert.True(s.SaveFailing);
        Assert.Equal(1, Log.Count("could not be saved"));
        Assert.Equal(7, PlayerPrefs.GetInt("gold"));
        Assert.Equal("still here", PlayerPrefs.GetString("profile"));

        // Once the place is writable again the next save gets everything out.
        if (blocker == "folder is a file") File.Delete(folder);
        else Directory.Delete(path + ".tmp");
        // No value is set again here, so the 7 read from the file below comes from what the store
        // kept in memory through the failures.
        PlayerPrefs.Save();
        // Waiting first keeps the checks below from depending on whether the write has finished
        // when Save returns.
        s.WaitForWrites();
        Assert.False(s.SaveFailing);
        Assert.Equal(7, StoredGold(path));
        s.Dispose();
    }
}
