using System.Diagnostics;
using Holdout.Engine;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Raylib;
using static Raylib_cs.Raylib;

namespace Holdout.Bench;

/// <summary>
/// Level presses in a real window, as the level button does it (the loading panel, then the level start): the time
/// from the press to the first presented frame of the mission, each scene's first load in the process (cold) and
/// its second (warm), back on the menu in between. Needs a display.
/// </summary>
static class LoadBench
{
    static readonly int[] LevelOf = { 1, 0, 0 };

    /// <summary>
    /// With <paramref name="codeWarmUp"/>, as the game starts: the code warm-up thread runs from the start and the
    /// first press waits for it (a player's clicks from the start panel to a level take longer than it does).
    /// </summary>
    public static void Run(bool codeWarmUp)
    {
        if (codeWarmUp)
            Holdout.Engine.Hosting.CodeWarmUp.Start(typeof(Jitter2.World).Assembly, typeof(World).Assembly, typeof(GameBoot).Assembly,
                typeof(RaylibHost).Assembly);
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try
        {
            using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout load bench" });
            SetTargetFPS(0);
            World.Reset();
            GameRandom.SetSeed(7);
            GameBoot.InstallServices(dataDir, "en");
            GameBoot.StartWorld();
            SceneManager.LoadScene(SceneNames.Menu);
            for (int i = 0; i < 30; i++) host.DrawFrame(1);
            var wait = Stopwatch.StartNew();
            while (codeWarmUp && Holdout.Engine.Hosting.CodeWarmUp.Result.ms == 0 && wait.Elapsed.TotalSeconds < 10) host.DrawFrame(1);
            if (codeWarmUp) TableRow.Print("codewarmup", Holdout.Engine.Hosting.CodeWarmUp.Result.ms, "ms", "start-up's code warm-up thread, done after");
            string how = codeWarmUp ? "" : " without the code warm-up";
            var levels = LevelsByScene();
            foreach (var pass in codeWarmUp ? new[] { "cold", "warm" } : new[] { "cold" })
                foreach (var (scene, level) in levels)
                {
                    double ms = Press(host, level, scene);
                    TableRow.Print($"load.{scene}.{pass}{(codeWarmUp ? "" : ".nowarmup")}", ms, "ms", $"load {scene}, {pass}{how}: level press to its first frame");
                    SceneManager.LoadScene(SceneNames.Menu);
                    for (int i = 0; i < 20; i++) host.DrawFrame(1);
                }
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>The first level that plays each mission scene.</summary>
    static List<(string scene, int level)> LevelsByScene()
    {
        var found = new List<(string, int)>();
        for (int level = 1; level <= 60 && found.Count < MissionScenes.All.Count; level++)
            if (GameBoot.MissionScene(level) is { } s && !found.Exists(f => f.Item1 == s) && MissionScenes.All.Contains(s)) found.Add((s, level));
        return found;
    }

    static double Press(RaylibHost host, int level, string scene)
    {
        var sw = Stopwatch.StartNew();
        BrawnManager.Ins.tempLevelId = level - 1;
        var loading = PanelRegistry.Ins.ShowPanel<LoadingPanel>() ?? throw new InvalidOperationException("no loading panel");
        loading.GoToMain(LevelStart.Run);
        for (int i = 0; i < 2000; i++)
        {
            host.DrawFrame(1);
            if (SceneManager.ActiveSceneName == scene && IngameHUD.ins != null) return sw.Elapsed.TotalMilliseconds;
        }
        throw new InvalidOperationException($"level {level} ({scene}) did not come up");
    }
}
