using System.Text;

namespace Holdout.Bench;

/// <summary>
/// Mission logic against the size of the crowd: level 1 with the automatic player at 10, 20, 40, 80 and 160
/// living zombies, each size played several times; the figure is the median of the runs' mean frame times,
/// and the growth ratio is each size's median over the one before it (linear growth doubles per doubling).
/// </summary>
public static class CrowdScaleBench
{
    public static readonly int[] Sizes = { 10, 20, 40, 80, 160 };

    public readonly record struct Row(int Living, Spread Ms, Spread P99Ms, Spread QuietBytes, double Growth);

    /// <summary>Plays each size <paramref name="runs"/> times for <paramref name="frames"/> frames.</summary>
    public static List<Row> Run(int runs = 3, int frames = 900, int[]? sizes = null)
    {
        sizes ??= Sizes;
        MissionLoad.Run(10, 300);   // compiles the code and lets the boot's background sounds finish
        var rows = new List<Row>();
        foreach (int live in sizes)
        {
            var mean = new List<double>();
            var p99 = new List<double>();
            var bytes = new List<double>();
            for (int r = 0; r < runs; r++)
            {
                var res = MissionLoad.Run(live, frames);
                mean.Add(res.MeanMs);
                p99.Add(res.P99Ms);
                bytes.Add(MissionLoad.LastQuietBytesPerFrame);
            }
            var ms = Spread.Of(mean);
            double growth = rows.Count == 0 ? double.NaN : ms.Median / rows[^1].Ms.Median;
            rows.Add(new Row(live, ms, Spread.Of(p99), Spread.Of(bytes), growth));
        }
        return rows;
    }

    /// <summary>The largest growth per doubling of the crowd in <paramref name="rows"/>.</summary>
    public static double WorstGrowth(IEnumerable<Row> rows) =>
        rows.Where(r => !double.IsNaN(r.Growth)).Select(r => r.Growth).DefaultIfEmpty(double.NaN).Max();

    public static string Format(IReadOnlyList<Row> rows)
    {
        var sb = new StringBuilder("mission logic, level 1 street, automatic player (median of the runs' mean ms/frame, lowest–highest run)\n");
        sb.AppendLine("  living | ms/frame                          | p99 ms | quiet B/frame | × per doubling");
        foreach (var r in rows)
            sb.AppendLine($"  {r.Living,6} | {r.Ms.Format(),-33} | {r.P99Ms.Median,6:0.000} | {r.QuietBytes.Median,13:0.0} | {(double.IsNaN(r.Growth) ? "" : r.Growth.ToString("0.00"))}");
        return sb.ToString();
    }
}
