/*
 * Checks the last save made as the process ends, which runs whatever action ExitSaves.Pending
 * holds. The test points it at PlayerPrefs.Flush over a real file store, tries it inside and after
 * a batch, then makes it throw. Pending is static, so the earlier action is kept and restored.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

public class ExitSavesTests
{
    [Fact]
    public void The_exit_save_writes_what_is_pending_but_never_half_a_batch()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        var store = new FilePreferencesStore(path) { MinSaveInterval = 3600 };
        PlayerPrefs.Store = store;
        var pending = ExitSaves.Pending;
        try
        {
            ExitSaves.Pending = () => PlayerPrefs.Flush();
            PlayerPrefs.SetInt("coins", 1);
            using (store.BeginBatch())
            {
                PlayerPrefs.SetInt("coins", 2);   // paid, but the profile half of the batch is not in yet
                ExitSaves.RunPending();
                Assert.False(File.Exists(path));
            }
            // Closing the batch may have written the file. With it deleted, the 3 read back below
            // can only come from a later write.
            File.Delete(path);
            PlayerPrefs.SetInt("coins", 3);
            ExitSaves.RunPending();
            using var r = new FilePreferencesStore(path);
            Assert.Equal(3, r.GetInt("coins"));

            ExitSaves.Pending = () => throw new IOException("disk gone");
            ExitSaves.RunPending();   // said, not thrown: the process is on its way out
            Assert.True(Log.Contains("disk gone"));
        }
        finally
        {
            ExitSaves.Pending = pending;
            store.Dispose();
        }
    }
}
