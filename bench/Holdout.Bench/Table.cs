using System.Diagnostics;
using System.Globalization;

namespace Holdout.Bench;

/// <summary>
/// The one table of the figures that matter: each section run in fresh processes several times, each figure the
/// median of the runs with their spread, the crowd's growth per doubling worked out from the medians. With
/// <c>--quick</c>, one short run of each and a verdict on what is not noise on a shared machine: bytes per frame above
/// their budget, draw calls per frame above the recorded count, logic growing more than 3x per doubling of the crowd.
/// </summary>
static class Table
{
    const double GrowthLimit = 3.0;
    /// <summary>Set in a section's process: a section never starts a table of its own.</summary>
    public const string ChildVariable = "HOLDOUT_BENCH_SECTION";

    // Bytes per drawn frame the steady state may allocate: none in a mission (the architecture's budget); the
    // menu has no budget of its own yet, so its recorded ceiling (39 B/frame on the main panel, December) guards it.
    static readonly Dictionary<string, double> ByteBudgets = new()
    {
        ["bytes.mission"] = 0,
        ["bytes.menu"] = 64,
    };

    static readonly (string name, bool display)[] Sections =
    {
        ("logic", false), ("ragdolls", false), ("save", false), ("frame", true), ("menu", true), ("loads", true), ("loads-nowarmup", true), ("startup", true),
    };

    public static int Run(bool quick, int runs)
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) == "1") throw new InvalidOperationException("a table inside a table section");
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var values = new Dictionary<string, List<double>>();
        var labels = new Dictionary<string, (string label, string unit)>();
        var order = new List<string>();
        foreach (var (name, needsDisplay) in Sections)
        {
            if (needsDisplay && !display)
            {
                Console.WriteLine($"# {name}: skipped, no display (run the table under xvfb-run)");
                continue;
            }
            int n = quick || name == "startup" ? 1 : runs;   // start-up takes the median of its own tries
            for (int i = 0; i < n; i++)
            {
                var sw = Stopwatch.StartNew();
                var rows = Child(name, quick);
                Console.WriteLine($"# {name} run {i + 1}/{n}: {rows.Count} figures in {sw.Elapsed.TotalSeconds:0} s");
                foreach (var r in rows)
                {
                    if (!values.TryGetValue(r.Key, out var list)) { values[r.Key] = list = new(); order.Add(r.Key); }
                    list.Add(r.Value);
                    labels[r.Key] = (r.Label, r.Unit);
                }
            }
        }
        Print(order, values, labels);
        return quick ? Verdict(values) : 0;
    }

    static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    static void Print(List<string> order, Dictionary<string, List<double>> values, Dictionary<string, (string label, string unit)> labels)
    {
        Console.WriteLine();
        Console.WriteLine($"| measure | median | spread (min-max) | runs |");
        Console.WriteLine($"| --- | --- | --- | --- |");
        foreach (var key in order)
        {
            var v = values[key];
            var (label, unit) = labels[key];
            Console.WriteLine($"| {label} | {Fmt(Median(v))} {unit} | {Fmt(v.Min())}-{Fmt(v.Max())} | {v.Count} |");
            if (key == "logic.160") Growth(values);
        }
    }

    static void Growth(Dictionary<string, List<double>> values)
    {
        var crowds = TableSections.Crowds;
        for (int i = 1; i < crowds.Length; i++)
            if (values.TryGetValue($"logic.{crowds[i - 1]}", out var a) && values.TryGetValue($"logic.{crowds[i]}", out var b))
                Console.WriteLine($"| mission logic growth, {crowds[i - 1]} to {crowds[i]} zombies | {Median(b) / Median(a):0.00}x | | |");
    }

    static string Fmt(double v) => Math.Abs(v) >= 100 ? v.ToString("0", CultureInfo.InvariantCulture) : v.ToString("0.00", CultureInfo.InvariantCulture);

    static int Verdict(Dictionary<string, List<double>> values)
    {
        var fails = new List<string>();
        foreach (var (key, budget) in ByteBudgets)
            if (values.TryGetValue(key, out var v) && Median(v) > budget)
                fails.Add($"{key}: {Median(v):0.0} B/frame, budget {budget:0}");
        foreach (var (key, recorded) in RecordedCounts())
            if (values.TryGetValue(key, out var v) && v.Max() > recorded)
                fails.Add($"{key}: {v.Max():0} per frame, recorded {recorded:0}");
        var crowds = TableSections.Crowds;
        for (int i = 1; i < crowds.Length; i++)
            if (values.TryGetValue($"logic.{crowds[i - 1]}", out var a) && values.TryGetValue($"logic.{crowds[i]}", out var b)
                && Median(b) / Median(a) > GrowthLimit)
                fails.Add($"logic from {crowds[i - 1]} to {crowds[i]} zombies grew {Median(b) / Median(a):0.00}x (limit {GrowthLimit:0}x)");
        Console.WriteLine();
        foreach (var f in fails) Console.WriteLine($"bench: over: {f}");
        Console.WriteLine(fails.Count == 0 ? "bench: quick checks passed" : $"bench: {fails.Count} quick check(s) failed");
        return fails.Count == 0 ? 0 : 1;
    }

    /// <summary>The draw counts recorded in bench/recorded-counts.txt ("key count" a line).</summary>
    static IEnumerable<(string key, double count)> RecordedCounts()
    {
        var file = Path.Combine(StartupBench.RepoRoot(), "bench", "recorded-counts.txt");
        if (!File.Exists(file)) yield break;
        foreach (var line in File.ReadLines(file))
        {
            var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (p.Length == 2 && !p[0].StartsWith('#') && double.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var n))
                yield return (p[0], n);
        }
    }

    static List<TableRow> Child(string section, bool quick)
    {
        var self = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(Table).Assembly.Location);
        psi.ArgumentList.Add("--section");
        psi.ArgumentList.Add(section);
        if (quick) psi.ArgumentList.Add("--quick");
        psi.Environment[ChildVariable] = "1";
        using var p = Process.Start(psi)!;
        var rows = new List<TableRow>();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            if (TableRow.Parse(line) is { } r) rows.Add(r);
            // Where a section's stray mission bytes went: rare, so the run that shows them must not lose them.
            else if (line.StartsWith("  mission bytes:", StringComparison.Ordinal)) Console.WriteLine("#" + line);
        }
        p.WaitForExit();
        if (p.ExitCode != 0) Console.WriteLine($"# {section}: the run failed (exit {p.ExitCode})");
        return rows;
    }

    /// <summary>Runs one section in this process (the child's side).</summary>
    public static void Section(string name, bool quick)
    {
        switch (name)
        {
            case "logic": TableSections.Logic(quick); break;
            case "ragdolls": TableSections.Ragdolls(); break;
            case "save": TableSections.Save(quick); break;
            case "frame": MissionDrawBench.Table(quick); break;
            case "menu": TableSections.MenuBytes(quick); break;
            case "loads": LoadBench.Run(codeWarmUp: true); break;
            case "loads-nowarmup": LoadBench.Run(codeWarmUp: false); break;
            case "startup": StartupBench.Run(quick); break;
            default: throw new ArgumentException($"no section {name}");
        }
    }
}
