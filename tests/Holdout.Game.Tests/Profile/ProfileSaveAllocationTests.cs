/*
 * Measures the bytes the calling thread allocates over fifty profile saves after a warm-up, then
 * compares a fresh serialization with the stored text and with what a second store reads from the
 * same file.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Profile;

public class ProfileSaveAllocationTests
{
    [Fact]
    public void Saving_a_changing_profile_makes_no_garbage_and_the_text_reads_back_as_written()
    {
        using var host = new HeadlessHost();
        var dir = Directory.CreateTempSubdirectory("holdout-profile-save").FullName;
        using var store = new FilePreferencesStore(Path.Combine(dir, "prefs.json"));
        PlayerPrefs.Store = store;
        Catalogue();
        var save = PlayerSave.Ins;
        void Saves(int n)
        {
            for (int i = 0; i < n; i++)
            {
                save.gold += 1;   // the text changes each time, and grows by a digit now and then
                save.Save();
                PlayerPrefs.Save();
            }
        }
        // Twenty unmeasured saves come first, so that one-time allocations such as static set-up
        // stay out of the count.
        Saves(20);
        store.WaitForWrites();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Saves(50);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The counter covers this thread only and is read before the wait; the wait lets pending
        // writes end before a second store opens the file.
        store.WaitForWrites();

        Assert.Equal(0, bytes);
        Assert.Equal(PlayerSaveJson.Write(save), Stored);
        using var again = new FilePreferencesStore(store.FilePath);
        Assert.Equal(PlayerSaveJson.Write(save), again.GetString(PlayerSave.KEY_PLAYER_DATA));
        again.Dispose();
        store.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}
