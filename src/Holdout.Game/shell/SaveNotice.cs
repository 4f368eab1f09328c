using Holdout.Engine.Preferences;

namespace Holdout.Game.Shell;

/// <summary>
/// Tells the player, once per run, what the preferences store found at start-up: a damaged save file set
/// aside (what was restored, where the damaged copy is), entries that could not be read, or that nothing
/// will be saved this session. A later dialog layer can take the texts over.
/// </summary>
public static class SaveNotice
{
    static PreferencesLoadReport? shownFor;

    /// <summary>Shows the notice over the current panels when the store's report asks for one; once per report.</summary>
    public static SaveNoticePanel? ShowOnce()
    {
        if (PlayerPrefs.Store is not FilePreferencesStore store || !store.Report.NeedsNotice) return null;
        if (ReferenceEquals(shownFor, store.Report)) return null;
        shownFor = store.Report;
        return PanelRegistry.Ins.ShowPanel<SaveNoticePanel>();
    }

    /// <summary>The notice's heading and body for the report, in the display language.</summary>
    public static (string title, string body) Texts(PreferencesLoadReport r, bool chinese)
    {
        if (r.NotSaving != null)
            return chinese
                ? ("进度不会被保存", $"存档位置无法使用：\n{r.NotSaving}\n\n游戏可以继续，但本次的进度不会保存。\n原有文件不会被改动。")
                : ("Progress will not be saved", $"The save location cannot be used:\n{r.NotSaving}\n\nYou can play, but nothing will be saved this session.\nThe existing files are left untouched.");

        var lines = new List<string>();
        bool onlyBackup = r.SetAside.Count > 0 && r.SetAside.All(p => p.EndsWith(".bak", StringComparison.Ordinal))
                          && r.Source == FilePreferencesStore.LoadSource.MainFile;
        if (onlyBackup)
            lines.Add(chinese ? "存档的备份已损坏，进度没有受到影响。" : "The backup copy of your save was damaged; your progress is intact.");
        else if (r.SetAside.Count > 0)
        {
            lines.Add(chinese ? "存档文件已损坏。" : "Your save file was damaged.");
            lines.Add(Restored(r.Source, r.UnreadableKeys.Count, chinese));
        }
        if (r.UnreadableKeys.Count > 0)
            lines.Add(chinese ? $"有 {r.UnreadableKeys.Count} 项设置无法读取，已恢复为默认值。"
                              : $"{r.UnreadableKeys.Count} setting{(r.UnreadableKeys.Count == 1 ? "" : "s")} could not be read and went back to default.");
        if (r.SetAside.Count > 0)
        {
            lines.Add("");
            lines.Add(chinese ? "损坏的文件已另存为：" : "The damaged file was kept as:");
            foreach (var path in r.SetAside) lines.Add(Path.GetFileName(path));
            lines.Add(chinese ? $"位于 {Path.GetDirectoryName(r.SetAside[0])}" : $"in {Path.GetDirectoryName(r.SetAside[0])}");
        }
        return (chinese ? "存档已修复" : "Save file repaired", string.Join("\n", lines));
    }

    static string Restored(FilePreferencesStore.LoadSource source, int unreadable, bool chinese) => source switch
    {
        FilePreferencesStore.LoadSource.Backup => chinese ? "已从上一份完好的备份恢复进度。" : "Your progress was restored from the last good copy.",
        FilePreferencesStore.LoadSource.UnfinishedSave => chinese ? "已从最近一次保存恢复进度。" : "Your progress was restored from the latest save.",
        FilePreferencesStore.LoadSource.MainFile when unreadable == 0 => chinese ? "其中的进度已全部恢复。" : "All of its progress was restored.",
        FilePreferencesStore.LoadSource.MainFile => chinese ? "能读取的进度都已恢复。" : "Everything that could be read was restored.",
        _ => chinese ? "其中没有可读取的内容，已开始新的进度。" : "Nothing in it could be read, so a new game was started.",
    };
}
