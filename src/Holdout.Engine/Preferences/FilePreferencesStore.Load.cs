namespace Holdout.Engine.Preferences;

public sealed partial class FilePreferencesStore
{
    public enum LoadSource { Nothing, MainFile, Backup, UnfinishedSave }

    /// <summary>
    /// Reads the main file, the temporary file of a save cut short and the backup, and takes the newest that
    /// reads whole (a complete temporary file was flushed before its rename, so it is the latest save). When none
    /// does, the one that gave the most entries. Whatever could not be read cleanly is moved aside under a dated
    /// name before anything is written. A file that cannot be read for a reason other than its content
    /// (permissions, a folder in its place) is never replaced: the store then saves nothing this session.
    /// One log line says what happened; <see cref="Report"/> keeps it for the player's notice.
    /// </summary>
    void Load()
    {
        var main = Inspect(FilePath, LoadSource.MainFile);
        var tmp = Inspect(TempPath, LoadSource.UnfinishedSave);
        var bak = Inspect(BackupPath, LoadSource.Backup);
        Candidate[] all = [tmp, main, bak];   // tmp first: on equal times it is the later write

        var blocked = main.Unreachable ? main : bak.Unreachable ? bak : null;
        var chosen = Choose(all.Where(c => !c.Unreachable));
        if (chosen != null)
            foreach (var (k, v) in chosen.Values) values[k] = v;
        LoadedFrom = chosen?.Source ?? LoadSource.Nothing;

        if (blocked != null || notSaving != null)
        {
            // Nothing is moved or written: the folder or a file in it is not ours to change this session.
            notSaving ??= $"'{blocked!.Path}' cannot be read ({blocked.Reason})";
            Report = new PreferencesLoadReport(LoadedFrom, [], chosen?.BadKeys ?? [], notSaving);
            Log.Warning($"Preferences: {notSaving}; {(blocked != null ? "it is left as it is and " : "")}nothing will be saved this session.");
            return;
        }

        var setAside = new List<string>();
        foreach (var c in new[] { main, bak })
        {
            if (c.Missing || c.IsClean) continue;
            var moved = SetAside(c.Path, c == bak ? ".bak" : "", out string failure);
            if (moved != null) { setAside.Add(moved); continue; }
            notSaving = $"the damaged '{c.Path}' could not be kept aside ({failure})";
            break;
        }
        if (setAside.Count > 0) PruneDamagedCopies();

        mainIsGood = main.IsClean;
        if (chosen != null && (chosen != main || setAside.Count > 0)) changeCount++;   // the next flush puts a good main file back
        Report = new PreferencesLoadReport(LoadedFrom, setAside, chosen?.BadKeys ?? [], notSaving);

        if (chosen == main && main.IsClean) return;
        if (chosen == null && main.Missing && bak.Missing && tmp.Missing) return;   // first start
        if (chosen == tmp && main.IsClean && (bak.Missing || bak.IsClean))
        {
            Log.Info($"Preferences: finishing the save that was cut short ('{TempPath}').");
            return;
        }
        Log.Warning(Describe(main, chosen, setAside));
    }

    string Describe(Candidate main, Candidate? chosen, List<string> setAside)
    {
        var problem = main.Missing ? "is missing" : main.IsClean ? "is fine" : $"is damaged ({main.Reason})";
        string outcome = chosen == null ? "no good copy exists, starting with empty preferences"
            : chosen.Source switch
            {
                LoadSource.UnfinishedSave => $"using the unfinished save '{TempPath}'",
                LoadSource.Backup => $"using the last good copy '{BackupPath}'",
                _ => $"kept {chosen.Values.Count} entries",
            };
        if (chosen != null && chosen.BadKeys.Count > 0) outcome += $"; unreadable entries left out: {string.Join(", ", chosen.BadKeys)}";
        if (setAside.Count > 0) outcome += $"; the damaged file was kept as '{string.Join("', '", setAside)}'";
        if (notSaving != null) outcome += $"; {notSaving}, so nothing will be saved this session";
        return $"Preferences file '{FilePath}' {problem}; {outcome}.";
    }

    /// <summary>The newest candidate with every entry present, else the one that gave the most entries.</summary>
    static Candidate? Choose(IEnumerable<Candidate> candidates)
    {
        Candidate? best = null;
        foreach (var c in candidates)
            if (c.Outcome == PreferencesFile.Outcome.Complete && (best == null || c.WrittenAt > best.WrittenAt)) best = c;
        if (best != null) return best;
        foreach (var c in candidates)
            if (c.Outcome == PreferencesFile.Outcome.Partial && c.Values.Count > 0 && (best == null || c.Values.Count > best.Values.Count)) best = c;
        return best;
    }

    sealed class Candidate(string path, LoadSource source)
    {
        public readonly string Path = path;
        public readonly LoadSource Source = source;
        public readonly Dictionary<string, PreferencesStore.Value> Values = new(StringComparer.Ordinal);
        public readonly List<string> BadKeys = new();
        public bool Missing, Unreachable;
        public PreferencesFile.Outcome Outcome;
        public string Reason = "";
        public DateTime WrittenAt;

        public bool IsClean => !Missing && !Unreachable && Outcome == PreferencesFile.Outcome.Complete && Reason.Length == 0;
    }

    static Candidate Inspect(string path, LoadSource source)
    {
        var c = new Candidate(path, source);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists && !Directory.Exists(path)) { c.Missing = true; return c; }
            if (info.Exists && info.Length > PreferencesFile.MaxBytes)
            {
                c.Reason = $"{info.Length} bytes is too large";
                return c;
            }
            c.WrittenAt = info.Exists ? info.LastWriteTimeUtc : default;
            bytes = File.ReadAllBytes(path);   // a folder in its place fails here, as a file without read permission does
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            c.Unreachable = true;
            c.Reason = Directory.Exists(path) ? "a folder is in its place" : e.Message.TrimEnd('.');
            return c;
        }
        c.Outcome = PreferencesFile.Read(bytes, c.Values, c.BadKeys, out c.Reason);
        return c;
    }
}
