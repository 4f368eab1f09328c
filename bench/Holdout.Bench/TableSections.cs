/*
 * Measures mission logic, ragdolls, profile saving and menu drawing, and prints the figures as
 * tab-separated rows on standard output. Table.Section calls one of these methods in a child
 * process, and Table.Child in the parent parses the rows, so keys such as logic.160 and bytes.menu
 * must match the ones Table looks up. The save and menu sections each create a host, boot the game
 * on a temporary data folder and delete that folder even when a step throws.
 */
using System.Diagnostics;
using Holdout.Engine;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Raylib;
using static Raylib_cs.Raylib;

namespace Holdout.Bench;

/// <summary>The table's sections, each run in a process of its own so every run starts cold.</summary>
static class TableSections
{
    /// <summary>
    /// Each size doubles the one before, so Table's ratio of neighbouring medians is growth per
    /// doubling. Table prints the growth lines after logic.160, and the two byte rows below need 40
    /// in the list.
    /// </summary>
    public static readonly int[] Crowds = { 10, 20, 40, 80, 160 };

    public static void Logic(bool quick)
    {
        int frames = quick ? 600 : 2400;
        MissionLoad.Run(10, 300);   // compiles the code and lets the sounds made at boot finish
        foreach (int live in Crowds)
        {
            var r = MissionLoad.Run(live, frames);
            TableRow.Print($"logic.{live}", r.MeanMs, "ms", $"mission logic, {live} zombies, mean per frame");
            if (live == 40) TableRow.Print("bytes.logic.40", r.BytesPerFrame, "B/frame", "mission logic, 40 zombies: bytes per frame (spawns and kills included)");
            // Read from a static that the run just made has set, so it must come before the next
            // crowd's run.
            if (live == 40) TableRow.Print("bytes.spawn", MissionLoad.LastBytesPerSpawn, "B", "mission logic, 40 zombies: bytes per spawned zombie (its spawn, death and removal)");
        }
    }

    public static void Ragdolls()
    {
        var r = PhysicsLoad.RunRagdolls(warmUp: true);
        TableRow.Print("ragdolls", r.MeanMs, "ms", $"{r.Name}: mean per step");
        TableRow.Print("ragdolls.p99", r.P99Ms, "ms", "the same, p99 per step");
    }

    /// <summary>The profile written through as a mission's end writes it: the profile text and the preferences file.</summary>
    public static void Save(bool quick)
    {
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try
        {
            using var host = new Holdout.Engine.Hosting.HeadlessHost();
            GameBoot.InstallServices(dataDir, "en");
            GameBoot.StartWorld();
            host.RunFrames(2);
            int n = quick ? 60 : 300;
            var times = new List<double>(n);
            // The first 20 passes are run but not timed, which leaves exactly n samples.
            for (int i = 0; i < n + 20; i++)
            {
                Holdout.Game.Profile.PlayerSave.Ins.gold += 1;
                // Requests the save again on each pass, before the stopwatch starts, so only the
                // flush is timed.
                Controller.Ins.saveData = true;
                var sw = Stopwatch.StartNew();
                GameBoot.FlushPending();
                if (i >= 20) times.Add(sw.Elapsed.TotalMilliseconds);
            }
            var t = FrameTimes.Of(times);
            TableRow.Print("save.p50", t.P50, "ms", "profile save written through (text, temporary file, flush, rename), median");
            TableRow.Print("save.p99", t.P99, "ms", "the same, p99");
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>Drawn bytes per frame on each menu screen of the world map's side and on the shell's main panel.</summary>
    public static void MenuBytes(bool quick)
    {
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try
        {
            using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout menu bench" });
            SetTargetFPS(0);
            World.Reset();
            GameRandom.SetSeed(7);
            GameBoot.InstallServices(dataDir, "en");
            GameBoot.StartWorld();
            int frames = quick ? 120 : 600, settle = quick ? 90 : 240;
            string busiest = "";
            // Below any real figure, so a screen that allocates nothing still becomes the busiest.
            double most = -1;
            var screens = new List<(string name, Action open)> { ("MainPanel", () => SceneManager.LoadScene(SceneNames.Menu)) };
            foreach (var s in MenuLayer.Screens) screens.Add((s, () => MenuLayer.OpenOn(s)));
            foreach (var (name, open) in screens)
            {
                open();
                for (int i = 0; i < settle; i++) host.DrawFrame(1);   // fades, tweens and first pictures done
                // Counts this thread's allocations only, and starts after the settling frames so
                // that opening the screen is left out.
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++) host.DrawFrame(1);
                double bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - b0) / frames;
                // Has no row mark, so the parent's parser drops it; it shows only when the section
                // is run directly.
                Console.WriteLine($"  {name}: {bytes:0.0} B/frame");
                if (bytes > most) { most = bytes; busiest = name; }
            }
            // Only the worst screen is reported, and the quick verdict holds it to the 64 B
            // budget.
            TableRow.Print("bytes.menu", most, "B/frame", $"busiest menu screen ({busiest}), drawn: bytes per frame");
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }
}
