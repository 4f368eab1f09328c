using System.Diagnostics;

namespace Holdout.Bench;

/// <summary>
/// The game's own start-up, as a player starts it: the built program run in a window with
/// HOLDOUT_STARTUP_REPORT=1, which prints when the start panel's (or with --mission 1, the mission's) first frame
/// was presented after the process started, then closes. A returning player's data folder (its scene pictures
/// made by a first start that is not counted); quiet and with every core kept busy by spinning threads; the plain
/// build and, when given, a ReadyToRun publish. Needs a display.
/// </summary>
static class StartupBench
{
    public static void Run(bool quick)
    {
        var root = RepoRoot();
        var plain = Path.Combine(root, "src", "Holdout", "bin", "Release", "net10.0", "Holdout.dll");
        if (!File.Exists(plain)) Dotnet(root, "build src/Holdout -c Release -v q");
        var data = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        string? r2r = null;
        try
        {
            Start(new[] { plain }, data, false);   // the first start: pictures of the scenes made and kept
            Measure("startup", new[] { plain }, data, quick ? 1 : 3);
            if (quick) return;
            r2r = Directory.CreateTempSubdirectory("holdout-r2r-").FullName;
            Dotnet(root, $"publish src/Holdout -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -v q -o {r2r}");
            Measure("startup.r2r", new[] { Path.Combine(r2r, "Holdout.dll") }, data, 3);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            if (r2r != null) Directory.Delete(r2r, recursive: true);
        }
    }

    static void Measure(string key, string[] program, string data, int tries)
    {
        string how = key.EndsWith(".r2r") ? "ReadyToRun publish" : "plain build";
        foreach (var (what, args) in new[] { ("panel", ""), ("mission", "--mission 1") })
            foreach (bool loaded in new[] { false, true })
            {
                var best = new List<double>();
                for (int i = 0; i < tries; i++)
                    if (Start(program, data, loaded, args) is double ms) best.Add(ms);
                if (best.Count == 0) continue;
                best.Sort();
                string label = $"start-up to the first {(what == "panel" ? "start panel" : "mission")} frame, {how}{(loaded ? ", every core busy" : "")}";
                TableRow.Print($"{key}.{what}{(loaded ? ".loaded" : "")}", best[best.Count / 2], "ms", label);
            }
    }

    /// <summary>One start of the program; the reported milliseconds, or null when it printed none.</summary>
    static double? Start(string[] program, string data, bool loaded, string extra = "")
    {
        using var stop = new CancellationTokenSource();
        var spinners = loaded ? Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(() =>
        {
            while (!stop.IsCancellationRequested) Thread.SpinWait(1000);
        }) { IsBackground = true }).ToList() : new List<Thread>();
        foreach (var t in spinners) t.Start();
        try
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var p in program) psi.ArgumentList.Add(p);
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(data);
            foreach (var a in extra.Split(' ', StringSplitOptions.RemoveEmptyEntries)) psi.ArgumentList.Add(a);
            psi.Environment["HOLDOUT_STARTUP_REPORT"] = "1";
            using var proc = Process.Start(psi)!;
            // A start that never reports (an old build, a wedged window) is stopped rather than waited on for ever.
            using var watchdog = new Timer(_ => { try { proc.Kill(entireProcessTree: true); } catch (InvalidOperationException) { } }, null, 90_000, Timeout.Infinite);
            proc.ErrorDataReceived += (_, _) => { };
            proc.BeginErrorReadLine();
            double? ms = null;
            string? line;
            while ((line = proc.StandardOutput.ReadLine()) != null)
            {
                var p = line.Split(' ');
                if (p.Length == 4 && p[0] == "startup" && p[1] is "start-panel" or "mission" && double.TryParse(p[2], out var v)) ms = v;
            }
            if (!proc.WaitForExit(60_000)) proc.Kill();
            return ms;
        }
        finally
        {
            stop.Cancel();
            foreach (var t in spinners) t.Join();
        }
    }

    static void Dotnet(string root, string args)
    {
        var psi = new ProcessStartInfo("dotnet", args) { WorkingDirectory = root, RedirectStandardOutput = true, UseShellExecute = false };
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"dotnet {args} failed ({p.ExitCode})");
    }

    public static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Holdout.sln"))) return d.FullName;
        throw new InvalidOperationException("the repository (Holdout.sln) is not above the bench");
    }
}
