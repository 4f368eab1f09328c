using System.Collections.Concurrent;
using Holdout.Engine.Sound;

namespace Holdout.Game.Content.Audio;

/// <summary>
/// Makes the synthesised sounds behind the first frame: a few low-priority threads of their own (never the
/// shared pool, which would grow to every core and fight the main thread and the physics warm-up), in the
/// order they were queued. A clip asked for before its turn is made by the asking thread (or waited for while
/// a worker makes it), so nothing depends on the workers having finished.
/// </summary>
public static class SoundMaking
{
    static readonly ConcurrentQueue<Lazy<AudioClip>> queue = new();
    static int queued, made, threads;

    /// <summary>Worker threads: a quarter of the cores, one to three.</summary>
    public static int ThreadCount => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    /// <summary>Share of the queued sounds made so far (1 when none are queued).</summary>
    public static float Progress
    {
        get
        {
            int q = Volatile.Read(ref queued);
            return q == 0 ? 1f : Math.Min(1f, Volatile.Read(ref made) / (float)q);
        }
    }

    public static bool Done => Volatile.Read(ref made) >= Volatile.Read(ref queued);

    public static void Enqueue(IEnumerable<Lazy<AudioClip>> clips)
    {
        foreach (var c in clips)
        {
            Interlocked.Increment(ref queued);
            queue.Enqueue(c);
        }
        while (true)
        {
            int n = Volatile.Read(ref threads);
            if (n >= ThreadCount) return;
            if (Interlocked.CompareExchange(ref threads, n + 1, n) != n) continue;
            new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sound making" }.Start();
        }
    }

    static void Work()
    {
        while (queue.TryDequeue(out var clip))
        {
            try { _ = clip.Value; }
            catch (Exception) { }   // the main thread's own look-up reports it
            Interlocked.Increment(ref made);
        }
        Interlocked.Decrement(ref threads);
        // Something queued between the last look and leaving still gets a worker.
        if (!queue.IsEmpty) Enqueue(Array.Empty<Lazy<AudioClip>>());
    }
}
