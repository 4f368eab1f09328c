using Holdout.Bench;

// Usage: dotnet run --project bench/Holdout.Bench -c Release [-- --table [--runs N] | --quick | --frames N | --draw | --sounds [--wav DIR] | --guns [--wav DIR] | --scenes | --profile | --zombies | --scale [--only crowd|ragdolls|saves] [--runs N] | --missions [--parts] | --mission-draw [--seconds S] [--shot FILE] [--parts] | --post [--seconds S] | --shop-draw | --frame-cpu | --mission-bytes [--frames N]]
int frames = 3000;
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n)) frames = Math.Max(100, n);

Holdout.Engine.Log.Quiet = true;
int sec = Array.IndexOf(args, "--section");
if (sec >= 0 && sec + 1 < args.Length)
{
    Table.Section(args[sec + 1], args.Contains("--quick"));
    return 0;
}
// A section runs in a child of the table; the table itself only with --table (--quick with it or alone).
if (args.Contains("--table") || args.Contains("--quick"))
{
    // The one table: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/Holdout.Bench -c Release -- --table [--runs N] [--quick]
    int r = Array.IndexOf(args, "--runs");
    return Table.Run(args.Contains("--quick"), r >= 0 && r + 1 < args.Length && int.TryParse(args[r + 1], out var runs) ? Math.Max(1, runs) : 3);
}
if (args.Contains("--mission-bytes"))
{
    // xvfb-run … -- --mission-bytes [--frames N]: the drawn frames of the table's mission-bytes run that allocate, with their parts.
    MissionBytesBench.Run(frames);
    return 0;
}
if (args.Contains("--frame-cpu"))
{
    // xvfb-run … -- --frame-cpu: the mission frame's process CPU time (every GL thread) per frame under the presets.
    FrameCpuBench.Run();
    return 0;
}
if (args.Contains("--guns"))
{
    int w = Array.IndexOf(args, "--wav");
    GunContentBench.Run(w >= 0 && w + 1 < args.Length ? args[w + 1] : null);
    return 0;
}
if (args.Contains("--sounds"))
{
    // dotnet run --project bench/Holdout.Bench -c Release -- --sounds [--wav DIR]
    int w = Array.IndexOf(args, "--wav");
    ContentBench.Sounds(w >= 0 && w + 1 < args.Length ? args[w + 1] : null);
    return 0;
}

if (args.Contains("--scale"))
{
    // The crowd, the ragdolls and the saves: medians of several runs with their spread.
    // [--only crowd|ragdolls|saves] [--runs N]
    int o = Array.IndexOf(args, "--only"), r = Array.IndexOf(args, "--runs");
    string only = o >= 0 && o + 1 < args.Length ? args[o + 1] : "";
    int runs = r >= 0 && r + 1 < args.Length && int.TryParse(args[r + 1], out var rn) ? Math.Max(1, rn) : 3;
    if (only is "" or "crowd") Console.WriteLine(CrowdScaleBench.Format(CrowdScaleBench.Run(runs, Math.Min(frames, 900))));
    if (only is "" or "ragdolls") Console.WriteLine(RagdollBench.Format(RagdollBench.Run(Math.Max(runs, 5))));
    if (only is "" or "saves") Console.WriteLine(SaveBench.Format(SaveBench.Run(Math.Max(runs, 5))));
    return 0;
}
if (args.Contains("--code-warmup"))
{
    // The start-up's code warm-up alone, on this thread: how many methods and how long.
    var sw = System.Diagnostics.Stopwatch.StartNew();
    long n = Holdout.Engine.Hosting.CodeWarmUp.Run(new[] { typeof(Jitter2.World).Assembly, typeof(Holdout.Engine.World).Assembly,
        typeof(Holdout.Game.Shell.GameBoot).Assembly, typeof(Holdout.Raylib.RaylibHost).Assembly });
    Console.WriteLine($"code warm-up: {n} methods in {sw.ElapsedMilliseconds} ms");
    return 0;
}
if (args.Contains("--profile"))
{
    ProfileBench.Run();
    return 0;
}
if (args.Contains("--scenes"))
{
    ContentBench.Scenes();
    return 0;
}
if (args.Contains("--zombies"))
{
    // The zombie models alone: 40 walking, then 40 felled at once.
    Console.WriteLine(FrameBench.Run("zombies: 40 models walking on root motion, kinematic bone bodies following", ZombieLoad.Build, frames));
    Console.WriteLine(ZombieLoad.Ragdolls());
    return 0;
}
if (args.Contains("--missions"))
{
    // Only the mission scenarios (each plays a real mission scene for a while), after one unmeasured
    // mission that compiles the code and lets the sounds made in the background at boot finish.
    // --parts: where the bytes of the measured frames went (per component type, system, named call).
    bool parts = args.Contains("--parts");
    MissionLoad.Run(10, 600);
    foreach (int live in new[] { 10, 20, 40 })
    {
        Console.WriteLine(MissionLoad.Run(live, frames, parts));
        if (!parts) continue;
        foreach (var (title, probe) in new[] { ("frames without a shot, a spawn or a kill", MissionLoad.QuietParts), ("frames with a shot", MissionLoad.ShotParts) })
        {
            Console.WriteLine($"  bytes in {title}:");
            foreach (var p in probe.Sorted().Take(12)) Console.WriteLine($"    {p.Value,10}  {p.Key}");
        }
    }
    return 0;
}
if (args.Contains("--mission-draw"))
{
    // xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/Holdout.Bench -c Release -- --mission-draw
    //     [--seconds S] [--shot FILE.png] [--parts]
    int s = Array.IndexOf(args, "--seconds"), p = Array.IndexOf(args, "--shot");
    MissionDrawBench.Run(s >= 0 && s + 1 < args.Length && double.TryParse(args[s + 1], out var secs) ? secs : 4.0,
        p >= 0 && p + 1 < args.Length ? Path.GetFullPath(args[p + 1]) : null, args.Contains("--parts"));
    return 0;
}
if (args.Contains("--post"))
{
    // xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/Holdout.Bench -c Release -- --post [--seconds S]
    int s = Array.IndexOf(args, "--seconds");
    PostPassBench.Run(s >= 0 && s + 1 < args.Length && double.TryParse(args[s + 1], out var secs) ? secs : 3.0);
    return 0;
}
if (args.Contains("--shop-draw"))
{
    // xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/Holdout.Bench -c Release -- --shop-draw
    ShopDrawBench.Run(4.0);
    return 0;
}
if (args.Contains("--draw"))
{
    // Drawing needs a window: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/Holdout.Bench -c Release -- --draw
    DrawBench.Run(5.0);
    return 0;
}
var results = new List<BenchResult>
{
    FrameBench.Run("scene graph: 2000 objects, 400 updating components", EngineLoad.BuildSceneGraphOnly, frames),
    FrameBench.Run("full engine load (objects, components, animated figures, bone bodies)", EngineLoad.BuildFull, frames),
    FrameBench.Run("physics: animated figures with kinematic bone bodies, static props, shots", PhysicsLoad.BuildFiguresOnly, frames),
    PhysicsLoad.RunRagdolls(warmUp: true),
    FrameBench.Run("crowd: animators and navigation agents, 40 walking figures", CrowdLoad.Build, frames),
    FrameBench.Run("hud: event system, two fingers, tweens and the UI draw list", HudLoad.Build, frames),
    MissionLoad.Run(10, frames),
    MissionLoad.Run(20, frames),
    MissionLoad.Run(40, frames),
};
foreach (var r in results) Console.WriteLine(r);
Console.WriteLine(CrowdLoad.Summary);
Console.WriteLine(HudLoad.Summary);
return 0;
