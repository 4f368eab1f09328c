using System.Diagnostics;
using Holdout.Engine.Preferences;

namespace Holdout.Bench;

/// <summary>
/// The profile save as the frame pays for it: a played profile turned into its text and handed to the file
/// store in a temporary folder, timed on the calling thread, a few milliseconds apart (the game saves at most
/// once a second). Median, p99 and the worst call of each run.
/// </summary>
public static class SaveBench
{
    public readonly record struct Result(Spread MedianMs, Spread P99Ms, Spread MaxMs, double BytesPerSave);

    public static Result Run(int runs = 5, int saves = 200)
    {
        var dir = Directory.CreateTempSubdirectory("holdout-savebench").FullName;
        try
        {
            var medians = new List<double>();
            var p99 = new List<double>();
            var max = new List<double>();
            double bytes = 0;
            for (int r = 0; r <= runs; r++)
            {
                var (m, p, x, b) = Once(Path.Combine(dir, $"prefs{r}.json"), saves);
                if (r == 0) continue;   // the first run compiles the paths
                medians.Add(m); p99.Add(p); max.Add(x);
                bytes = Math.Max(bytes, b);
            }
            return new Result(Spread.Of(medians), Spread.Of(p99), Spread.Of(max), bytes);
        }
        finally
        {
            PlayerPrefs.Store = new PreferencesStore();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    static (double median, double p99, double max, double bytes) Once(string path, int saves)
    {
        using var store = new FilePreferencesStore(path);
        PlayerPrefs.Store = store;
        var profile = ProfileBench.Played();
        var times = new double[saves];
        var sw = new Stopwatch();
        long allocated = 0;
        for (int i = 0; i < saves; i++)
        {
            profile.gold++;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            profile.Save();
            PlayerPrefs.Save();
            sw.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - b0;
            times[i] = sw.Elapsed.TotalMilliseconds;
            Thread.Sleep(4);
        }
        store.Flush();
        Array.Sort(times);
        return (times[saves / 2], times[(int)(saves * 0.99)], times[^1], allocated / (double)saves);
    }

    public static string Format(Result r) =>
        $"profile save on the calling thread (played profile, {SaveCount} saves a run)\n" +
        $"  median {r.MedianMs}, p99 {r.P99Ms}, worst {r.MaxMs}; {r.BytesPerSave:0} B allocated per save";

    const int SaveCount = 200;
}
