namespace Holdout.Engine.Preferences;

/// <summary>
/// One thread that writes the latest bytes handed to it, so the frame never waits on the disk. A hand-off
/// copies the bytes into a buffer kept between saves; while a write runs, a newer hand-off replaces the waiting
/// one (only the newest text matters). <see cref="WaitIdle"/> blocks until nothing is waiting or being written.
/// The outcome of each write is kept for the caller's thread to report: this thread never logs.
/// </summary>
sealed class BackgroundWriter : IDisposable
{
    public delegate void WriteBytes(ReadOnlySpan<byte> bytes);

    readonly WriteBytes write;
    readonly string name;
    readonly object gate = new();
    byte[] waiting = new byte[4096], writing = new byte[4096];
    int waitingLength;
    long waitingTag;
    bool hasWaiting, busy, stopping;
    Thread? thread;

    public BackgroundWriter(WriteBytes write, string name)
    {
        this.write = write;
        this.name = name;
    }

    /// <summary>The tag of the last hand-off written whole, and the error of the last write (null when it worked).</summary>
    public long WrittenTag { get; private set; } = long.MinValue;
    public Exception? LastError { get; private set; }
    /// <summary>Counts finished writes, so a caller can tell a new outcome from one it has seen.</summary>
    public long Outcomes { get; private set; }

    /// <summary>Hands <paramref name="bytes"/> over to be written; returns at once.</summary>
    public void Submit(ReadOnlySpan<byte> bytes, long tag)
    {
        lock (gate)
        {
            if (stopping) throw new ObjectDisposedException(name);
            if (waiting.Length < bytes.Length) waiting = new byte[Math.Max(bytes.Length, waiting.Length * 2)];
            bytes.CopyTo(waiting);
            waitingLength = bytes.Length;
            waitingTag = tag;
            hasWaiting = true;
            thread ??= Start();
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every hand-off so far is written (or failed).</summary>
    public void WaitIdle()
    {
        lock (gate)
            while (hasWaiting || busy) Monitor.Wait(gate);
    }

    public bool Idle
    {
        get { lock (gate) return !hasWaiting && !busy; }
    }

    Thread Start()
    {
        var t = new Thread(Run) { IsBackground = true, Name = name };
        t.Start();
        return t;
    }

    void Run()
    {
        while (true)
        {
            int length;
            long tag;
            lock (gate)
            {
                while (!hasWaiting && !stopping) Monitor.Wait(gate);
                if (!hasWaiting) return;
                (waiting, writing) = (writing, waiting);
                length = waitingLength;
                tag = waitingTag;
                hasWaiting = false;
                busy = true;
            }
            Exception? error = null;
            try { write(writing.AsSpan(0, length)); }
            catch (Exception e) { error = e; }
            lock (gate)
            {
                if (error == null) WrittenTag = tag;
                LastError = error;
                Outcomes++;
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Writes what is waiting, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? t;
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            t = thread;
            Monitor.PulseAll(gate);
        }
        t?.Join();
    }
}
