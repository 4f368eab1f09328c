/*
 * Covers the notice about a damaged save from two sides. The first two tests put a real
 * preferences file, or none, in a temporary folder, point PlayerPrefs at it and load the start
 * scene to see whether the panel appears. The last hands made-up load reports to SaveNotice.Texts
 * and checks the wording alone, without a scene.
 */
using Holdout.Engine.Preferences;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

/// <summary>After a damaged save file was set aside, the player is told on the first screen, in the display language.</summary>
public class SaveNoticeTests
{
    /// <summary>
    /// A folder of its own for each test, with a random name so that parallel runs do not meet.
    /// Declared before the rig, it is disposed after it, since using variables are released in
    /// reverse order.
    /// </summary>
    sealed class DataFolder : IDisposable
    {
        public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "holdout-notice-" + Guid.NewGuid().ToString("N"));
        public DataFolder() => Directory.CreateDirectory(Path);
        public string Prefs => System.IO.Path.Combine(Path, "prefs.json");
        /// <summary>
        /// Recursive, because the store may leave set-aside copies beside prefs.json.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>
    /// Reads the panel straight from the registry, so the panel must already have been created by
    /// loading the start scene.
    /// </summary>
    static string BodyShown(ShellRig rig) =>
        ((SaveNoticePanel)PanelRegistry.Ins.panels[nameof(SaveNoticePanel)]).body!.Value;

    [Fact]
    public void The_start_screen_says_what_was_restored_and_where_the_damaged_copy_is_until_ok()
    {
        using var dir = new DataFolder();
        // The text breaks off with two closing braces missing, so it is not valid JSON, yet the
        // one value in it is complete and can be recovered.
        File.WriteAllText(dir.Prefs, "{\"format\":\"holdout-prefs\",\"version\":1,\"values\":{\"TestCoins\":{\"int\":59740}");
        using var rig = new ShellRig();
        // Replaces the store before the start scene loads, so the notice and the coins both come
        // from this file.
        PlayerPrefs.Store = new FilePreferencesStore(dir.Prefs);
        rig.Load(SceneNames.Start);

        Assert.True(rig.IsShown(nameof(SaveNoticePanel)));
        // Single demands exactly one set-aside copy. Its name ends in a part that varies, so it is
        // looked up on disk and then searched for in the notice.
        var aside = Path.GetFileName(Directory.GetFiles(dir.Path, "prefs.json.damaged-*").Single());
        Assert.Contains(aside, BodyShown(rig));
        Assert.Contains(dir.Path, BodyShown(rig));
        // The coins from the broken text are back in the game, so the notice reports a real
        // recovery.
        Assert.Equal(59740, rig.Brawn.Coins);

        rig.Host.Click("okBtn");
        rig.Host.RunFrames(20);
        Assert.False(rig.IsShown(nameof(SaveNoticePanel)));
        rig.Load(SceneNames.Start);   // once per run, not at every visit
        Assert.False(rig.IsShown(nameof(SaveNoticePanel)));
    }

    [Fact]
    public void A_clean_start_shows_no_notice()
    {
        using var dir = new DataFolder();
        using var rig = new ShellRig();
        // No prefs.json exists in the folder: a missing file is a first start and not damage.
        PlayerPrefs.Store = new FilePreferencesStore(dir.Prefs);
        rig.Load(SceneNames.Start);
        Assert.True(rig.IsShown(nameof(StartPanel)));
        Assert.False(rig.IsShown(nameof(SaveNoticePanel)));
    }

    [Theory]
    [InlineData(FilePreferencesStore.LoadSource.Backup, 0, null, false, "restored from the last good copy", "prefs.json.damaged-20261225-120000")]
    [InlineData(FilePreferencesStore.LoadSource.Backup, 0, null, true, "已从上一份完好的备份恢复进度", "prefs.json.damaged-20261225-120000")]
    [InlineData(FilePreferencesStore.LoadSource.MainFile, 2, null, false, "2 settings could not be read", "Everything that could be read")]
    [InlineData(FilePreferencesStore.LoadSource.Nothing, 0, null, true, "已开始新的进度", "损坏的文件已另存为")]
    [InlineData(FilePreferencesStore.LoadSource.Nothing, 0, "'/x/prefs.json' cannot be read (denied)", false, "nothing will be saved this session", "'/x/prefs.json' cannot be read")]
    [InlineData(FilePreferencesStore.LoadSource.Nothing, 0, "'/x/prefs.json' cannot be read (denied)", true, "本次的进度不会保存", "'/x/prefs.json' cannot be read")]
    [InlineData(FilePreferencesStore.LoadSource.MainFile, 0, null, false, "backup copy of your save was damaged", "prefs.json.damaged-20261225-120000.bak")]
    public void The_notice_names_what_happened(FilePreferencesStore.LoadSource source, int unreadable, string? notSaving, bool chinese,
        string says, string alsoSays)
    {
        // The set-aside files follow from the row: none when saving is off, the .bak copy when the
        // expected text ends in .bak, and otherwise the main file's copy.
        string[] aside = notSaving != null ? []
            : alsoSays.EndsWith(".bak") ? ["/data/prefs.json.damaged-20261225-120000.bak"] : ["/data/prefs.json.damaged-20261225-120000"];
        // Makes as many dummy keys as the row asks for: 2 gives k0 and k1, and the body must then
        // speak of "2 settings"; 0 gives an empty list.
        var report = new PreferencesLoadReport(source, aside, Enumerable.Range(0, unreadable).Select(i => "k" + i).ToArray(), notSaving);
        var (title, body) = SaveNotice.Texts(report, chinese);
        Assert.NotEmpty(title);
        Assert.Contains(says, body);
        Assert.Contains(alsoSays, body);
    }
}
