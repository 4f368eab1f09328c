using System.Diagnostics;

namespace Holdout.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file (<see cref="PreferencesFile"/> has the format). A save writes
/// <c>prefs.json.tmp</c>, flushes it to the disk, keeps the previous good file as <c>prefs.json.bak</c> and
/// renames the temporary file over <c>prefs.json</c>, so a crash at any point leaves one complete file behind.
/// Changes mark the store dirty; <see cref="Save"/> writes at once, <see cref="SaveIfDirty"/> at most once per
/// <see cref="MinSaveInterval"/>, <see cref="Flush"/> whenever something is pending (exit, reset, dispose).
/// The calling thread only turns the values into text; a writer thread of the store's own does the file work
/// (temporary file, flush to disk, rename), so a slow disk never holds up a frame. <see cref="Flush"/> and
/// <see cref="TrySave"/> wait for it. IO failures never escape: they are logged once (on the caller's thread,
/// at its next save or flush) and the values stay in memory.
/// </summary>
public sealed partial class FilePreferencesStore : PreferencesStore, IDisposable
{
    readonly Func<double> clock;
    readonly object gate = new();
    long changeCount;
    long savedChangeCount;
    long submittedChangeCount;   // the changes the last hand-off to the writer carried
    long seenOutcomes;
    readonly BackgroundWriter writer;
    double lastWriteTime = double.NegativeInfinity;
    volatile bool mainIsGood;   // the main file is one we read or wrote whole, so it may become the backup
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
        writer = new BackgroundWriter(WriteOnWriterThread, "preferences writer");
        WaitForOtherWriter(FilePath, writer);
        Load();
        submittedChangeCount = savedChangeCount;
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

    /// <summary>Something changed since the last write that reached the disk whole.</summary>
    public bool IsDirty
    {
        get
        {
            lock (gate)
            {
                TakeOutcome();
                return changeCount != savedChangeCount;
            }
        }
    }

    /// <summary>Where the values came from at start-up: the main file, the backup, an unfinished save, or nothing.</summary>
    public LoadSource LoadedFrom { get; private set; }

    /// <summary>True while saving fails (full disk, read-only folder); the values are still held in memory.</summary>
    public bool SaveFailing
    {
        get
        {
            lock (gate) TakeOutcome();
            return failing || notSaving != null;
        }
    }

    /// <summary>Why nothing is written this session (a file that could not be read is left as it is), or null.</summary>
    public string? NotSaving => notSaving;

    /// <summary>What the start-up load found, for the player's notice.</summary>
    public PreferencesLoadReport Report { get; private set; } = PreferencesLoadReport.Clean;

    protected override void SaveNow() => Write();

    /// <summary>Writes now (not held by a batch) and waits for the disk; false when nothing could be written.</summary>
    public bool TrySave()
    {
        if (!Write()) return false;
        writer.WaitIdle();
        lock (gate)
        {
            TakeOutcome();
            return !failing && savedChangeCount == submittedChangeCount;
        }
    }

    /// <summary>Blocks until every save handed over so far is on the disk (or has failed).</summary>
    public void WaitForWrites()
    {
        writer.WaitIdle();
        lock (gate) TakeOutcome();
    }

    /// <summary>Hands over whatever is pending and waits until the writer has finished with it.</summary>
    protected override void FlushNow()
    {
        bool pending;
        lock (gate)
        {
            TakeOutcome();
            pending = changeCount != submittedChangeCount;
        }
        if (pending) Write();
        writer.WaitIdle();
        lock (gate) TakeOutcome();
    }

    protected override void SaveIfDirtyNow()
    {
        lock (gate)
        {
            TakeOutcome();
            if (changeCount == submittedChangeCount || clock() - lastWriteTime < MinSaveInterval) return;
        }
        Write();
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
        writer.Dispose();
        lock (writersByPath)
            if (writersByPath.TryGetValue(FilePath, out var list) && list.Remove(writer) && list.Count == 0) writersByPath.Remove(FilePath);
        jsonWriter?.Dispose();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
    }

    // Flush, not FlushNow: a batch cut short by the exit must not reach the disk half done.
    void OnProcessExit(object? sender, EventArgs e) => Flush();

    // The writers of the stores open on each file, for the process's lifetime (not game state: no reset).
    static readonly Dictionary<string, List<BackgroundWriter>> writersByPath = new(StringComparer.Ordinal);

    /// <summary>
    /// A store opened on a file that another store of this process is still writing waits for that write: it
    /// would otherwise read the file mid-rename or take the half-written temporary file for a crash's leftover.
    /// </summary>
    static void WaitForOtherWriter(string path, BackgroundWriter mine)
    {
        BackgroundWriter[] others;
        lock (writersByPath)
        {
            if (!writersByPath.TryGetValue(path, out var list)) writersByPath[path] = list = new List<BackgroundWriter>(1);
            others = list.ToArray();
            list.Add(mine);
        }
        foreach (var other in others) other.WaitIdle();
    }

    /// <summary>Turns the values into text and hands it to the writer thread; false when nothing is written.</summary>
    bool Write()
    {
        if (notSaving != null || disposed) return false;
        lock (gate)
        {
            TakeOutcome();
            lastWriteTime = clock();
            long snapshot = changeCount;
            try
            {
                writeBuffer.ResetWrittenCount();
                if (jsonWriter == null) jsonWriter = PreferencesFile.NewWriter(writeBuffer);
                else jsonWriter.Reset(writeBuffer);
                PreferencesFile.Write(values, jsonWriter, keyScratch, out int skipped);
                if (skipped > 0) Log.Warning($"Preferences: {skipped} key(s) that are not valid text were not saved.");
            }
            catch (InvalidOperationException e)
            {
                Failed(e);
                return false;
            }
            writer.Submit(writeBuffer.WrittenSpan, snapshot);
            submittedChangeCount = snapshot;
            return true;
        }
    }

    /// <summary>What the writer finished since the last look, reported on this thread. Under <see cref="gate"/>.</summary>
    void TakeOutcome()
    {
        long outcomes = writer.Outcomes;
        if (outcomes == seenOutcomes) return;
        seenOutcomes = outcomes;
        var error = writer.LastError;
        if (writer.WrittenTag != long.MinValue) savedChangeCount = Math.Max(savedChangeCount, writer.WrittenTag);
        if (error == null)
        {
            if (failing)
            {
                failing = false;
                Log.Info($"Preferences saved to '{FilePath}' again.");
            }
            return;
        }
        // Written again at the next lazy save or flush.
        if (writer.Idle) submittedChangeCount = savedChangeCount;
        Failed(error);
    }

    void Failed(Exception e)
    {
        if (failing) return;
        failing = true;
        Log.Warning($"Preferences could not be saved to '{FilePath}' ({e.Message}); they are kept in memory.");
    }

    /// <summary>The writer thread's part: the file work. A failed write leaves no temporary file behind.</summary>
    void WriteOnWriterThread(ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteAtomically(bytes);
            mainIsGood = true;
        }
        catch
        {
            TryDelete(TempPath);
            throw;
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
