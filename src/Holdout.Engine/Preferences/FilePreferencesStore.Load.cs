namespace Holdout.Engine.Preferences;

public sealed partial class FilePreferencesStore
{
    public enum LoadSource { Nothing, MainFile, Backup, UnfinishedSave }

    /// <summary>
    /// Reads the main file. When it is missing or damaged, the newest complete copy wins: first a leftover
    /// temporary file (it was flushed before any rename, so if it parses it is the latest save, cut short
    /// between write and rename), then the backup, else nothing. That case is reported in one log line.
    /// A leftover temporary file beside a good main file was never committed and is ignored.
    /// </summary>
    void Load()
    {
        var mainStatus = TryReadFile(FilePath, out string mainReason);
        if (mainStatus == FileStatus.Good)
        {
            mainIsGood = true;
            LoadedFrom = LoadSource.MainFile;
            return;
        }

        var problem = mainStatus == FileStatus.Missing ? "is missing" : $"is damaged ({mainReason})";
        string outcome;
        if (TryReadFile(TempPath, out _) == FileStatus.Good)
        {
            LoadedFrom = LoadSource.UnfinishedSave;
            outcome = $"using the unfinished save '{TempPath}'";
        }
        else
        {
            var bakStatus = TryReadFile(BackupPath, out string bakReason);
            if (bakStatus == FileStatus.Good)
            {
                LoadedFrom = LoadSource.Backup;
                outcome = $"using the last good copy '{BackupPath}'";
            }
            else
            {
                LoadedFrom = LoadSource.Nothing;
                if (mainStatus == FileStatus.Missing && bakStatus == FileStatus.Missing && !File.Exists(TempPath)) return; // first start
                outcome = bakStatus == FileStatus.Missing
                    ? "no good copy exists, starting with empty preferences"
                    : $"the last good copy is damaged too ({bakReason}), starting with empty preferences";
            }
        }
        Log.Warning($"Preferences file '{FilePath}' {problem}; {outcome}.");
        if (LoadedFrom != LoadSource.Nothing) changeCount++;   // the next flush puts a good main file back
    }

    enum FileStatus { Missing, Damaged, Good }

    FileStatus TryReadFile(string path, out string reason)
    {
        reason = "";
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return FileStatus.Missing;
            if (info.Length > PreferencesFile.MaxBytes) { reason = $"{info.Length} bytes is too large"; return FileStatus.Damaged; }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return FileStatus.Damaged;
        }
        return PreferencesFile.TryRead(bytes, values, out reason) ? FileStatus.Good : FileStatus.Damaged;
    }
}
