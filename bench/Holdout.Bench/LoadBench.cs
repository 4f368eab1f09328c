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

    public static void Run()
    {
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
            var levels = LevelsByScene();
            foreach (var pass in new[] { "cold", "warm" })
                foreach (var (scene, level) in levels)
                {
                    double ms = Press(host, level, scene);
                    TableRow.Print($"load.{scene}.{pass}", ms, "ms", $"load {scene}, {pass}: level press to its first frame");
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
