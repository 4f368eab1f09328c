using System.Diagnostics;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>Steps a world built by a scenario and measures each game frame (no drawing).</summary>
public static class FrameBench
{
    public static BenchResult Run(string name, Func<string> build, int frames)
    {
        var world = World.Reset();
        var notes = build();
        // Warm up: JIT, first-frame Starts, list growth, physics islands.
        for (int i = 0; i < 1500; i++) world.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var times = new double[frames];
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            world.Step();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        World.Reset();
        Array.Sort(times);
        return new BenchResult(name, frames, times.Average(), times[frames / 2], times[(int)(frames * 0.99)], (double)bytes / frames, notes);
    }
}
