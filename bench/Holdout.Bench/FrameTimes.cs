namespace Holdout.Bench;

/// <summary>Mean, median and 99th percentile of a run of frame times, in milliseconds.</summary>
readonly record struct FrameTimes(int Frames, double Mean, double P50, double P99)
{
    public static FrameTimes Of(List<double> ms)
    {
        var sorted = ms.ToArray();
        Array.Sort(sorted);
        return new FrameTimes(sorted.Length, sorted.Average(), sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
    }

    public override string ToString() => $"{Frames} frames, mean {Mean:0.00} ms ({1000 / Mean:0} fps), p50 {P50:0.00} ms, p99 {P99:0.00} ms";
}
