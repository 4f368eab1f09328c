using System.Diagnostics;

namespace Holdout.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file (<see cref="PreferencesFile"/> has the format). A save writes
/// <c>prefs.json.tmp</c>, flushes it to the disk, keeps the previous good file as <c>prefs.json.bak</c> and
/// renames the temporary file over <c>prefs.json</c>, so a crash at any point leaves one complete file behind.
/// Changes mark the store dirty; <see cref="Save"/> writes at once, <see cref="SaveIfDirty"/> at most once per
/// <see cref="MinSaveInterval"/>, <see cref="Flush"/> whenever something is pending (exit, reset, dispose).
/// IO failures never escape: they are logged once and the values stay in memory.
/// </summary>
public sealed partial class FilePreferencesStore : PreferencesStore, IDisposable
{
    readonly Func<double> clock;
    readonly object gate = new();
    long changeCount;
    long savedChangeCount;
    double lastWriteTime = double.NegativeInfinity;
    bool mainIsGood;        // the main file is one we read or wrote whole, so it may become the backup
    bool failing;           // the last write failed (and was logged)
    string? notSaving;      // why this session writes nothing (a file it must not replace)
    bool disposed;

    /// <param name="path">The main file, e.g. <c>…/holdout/prefs.json</c>.</param>
    /// <param name="clock">Seconds, for the lazy save's pacing; real time when omitted.</param>
    /// <param name="notSaving">Set when the caller already knows nothing can be written (the folder is unusable): why.</param>
    public FilePreferencesStore(string path, Func<double>? clock = null, string? notSaving = null)
    {
        this.notSaving = notSaving;
        FilePath = Path.GetFullPath(path);
        TempPath = FilePath + ".tmp";
        BackupPath = FilePath + ".bak";
        this.clock = clock ?? RealSeconds;
        Load();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>The store in the user's data folder (or the <c>--data-dir</c> override).</summary>
    public static FilePreferencesStore OpenDefault(Func<double>? clock = null) =>
        new(DataPaths.PreferencesFile, clock, DataPaths.Problem());

    public string FilePath { get; }
    public string TempPath { get; }
    public string BackupPath { get; }

    /// <summary>Shortest time between two lazy saves.</summary>
    public double MinSaveInterval { get; set; } = 1.0;

    /// <summary>Something changed since the last successful write.</summary>
    public bool IsDirty => changeCount != savedChangeCount;

    /// <summary>Where the values came from at start-up: the main file, the backup, an unfinished save, or nothing.</summary>
    public LoadSource LoadedFrom { get; private set; }

    /// <summary>True while saving fails (full disk, read-only folder); the values are still held in memory.</summary>
    public bool SaveFailing => failing || notSaving != null;

    /// <summary>Why nothing is written this session (a file that could not be read is left as it is), or null.</summary>
    public string? NotSaving => notSaving;

    /// <summary>What the start-up load found, for the player's notice.</summary>
    public PreferencesLoadReport Report { get; private set; } = PreferencesLoadReport.Clean;

    protected override void SaveNow() => Write();

    /// <summary>Writes now (not held by a batch); false when nothing could be written.</summary>
    public bool TrySave() => Write();

    protected override void FlushNow()
    {
        if (IsDirty) Write();
    }

    protected override void SaveIfDirtyNow()
    {
        if (IsDirty && clock() - lastWriteTime >= MinSaveInterval) Write();
    }

    protected override void OnChanged()
    {
        changeCount++;
        base.OnChanged();
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        jsonWriter?.Dispose();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
    }

    // Flush, not FlushNow: a batch cut short by the exit must not reach the disk half done.
    void OnProcessExit(object? sender, EventArgs e) => Flush();

    bool Write()
    {
        if (notSaving != null) return false;
        lock (gate)
        {
            lastWriteTime = clock();
            long snapshot = changeCount;
            try
            {
                writeBuffer.ResetWrittenCount();
                if (jsonWriter == null) jsonWriter = PreferencesFile.NewWriter(writeBuffer);
                else jsonWriter.Reset(writeBuffer);
                PreferencesFile.Write(values, jsonWriter, keyScratch, out int skipped);
                if (skipped > 0) Log.Warning($"Preferences: {skipped} key(s) that are not valid text were not saved.");
                WriteAtomically(writeBuffer.WrittenSpan);
                savedChangeCount = snapshot;
                mainIsGood = true;
                if (failing)
                {
                    failing = false;
                    Log.Info($"Preferences saved to '{FilePath}' again.");
                }
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException
                                           or InvalidOperationException or System.Security.SecurityException)
            {
                TryDelete(TempPath);
                if (!failing)
                {
                    failing = true;
                    Log.Warning($"Preferences could not be saved to '{FilePath}' ({e.Message}); they are kept in memory.");
                }
                return false;
            }
        }
    }

    // Kept between saves: the lazy save runs every second or so while the profile changes.
    readonly System.Buffers.ArrayBufferWriter<byte> writeBuffer = new(4096);
    readonly List<string> keyScratch = new();
    System.Text.Json.Utf8JsonWriter? jsonWriter;

    void WriteAtomically(ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Written in one call, so the stream needs no buffer of its own.
        SaveWindowMark("begin");
        using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            if (saveWindowMs > 0)
            {
                fs.Write(bytes[..(bytes.Length / 2)]);
                SaveWindowPause();
                bytes = bytes[(bytes.Length / 2)..];
            }
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        SaveWindowPause();
        // A main file that was damaged at start-up must not push the good backup out.
        if (mainIsGood && File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
        else File.Move(TempPath, FilePath, overwrite: true);
        SaveWindowMark("end");
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static double RealSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
