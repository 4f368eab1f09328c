/*
 * Boots the game in a real window with a throwaway data directory, opens the gun shop and times
 * its frames with the showroom camera on and off, then times the world map. The steps depend on
 * each other: the window comes first, then services and world, then a drawn frame before a menu is
 * opened. Both comparisons go through one helper that alternates two actions and sums up each
 * side's frame times.
 */
using System.Diagnostics;
using Holdout.Engine;
using Holdout.Game.Menu;
using Holdout.Game.Shell;
using Holdout.Raylib;
using static Raylib_cs.Raylib;

namespace Holdout.Bench;

/// <summary>
/// The gun shop in a real window: whole frames with the showroom drawn into its picture against the same
/// screen with the showroom's camera off, interleaved, so the figure is what the turning stand costs;
/// then the world map for scale. Needs a
/// display (xvfb-run on a headless machine).
/// </summary>
public static class ShopDrawBench
{
    public static void Run(double seconds)
    {
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        // RunIn disposes the host as it returns or throws, so the window is closed before the
        // directory is deleted.
        try { RunIn(dataDir, seconds); }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    static void RunIn(string dataDir, double seconds)
    {
        using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout shop draw bench" });
        // With no frame cap and no vertical sync, a frame's time is its work and not a wait.
        SetTargetFPS(0);
        World.Reset();
        GameBoot.InstallServices(dataDir, "en");
        GameBoot.StartWorld();
        host.DrawFrame(1);
        MenuLayer.OpenOn(nameof(WeaponShopScene));
        WeaponShopScene? shop = null;
        // The shop opens over several frames, so this draws until a gun is on view, for 600 frames
        // at most.
        for (int i = 0; i < 600 && shop?.curViewGun == null; i++)
        {
            host.DrawFrame(1);
            shop = SceneHandler.ins?.weaponShopScene;
        }
        if (shop?.showroomCamera is not { } cam) throw new InvalidOperationException("the gun shop did not open");
        for (int i = 0; i < 300; i++) host.DrawFrame(1);
        var picture = cam.TargetTexture!;
        Console.WriteLine($"Gun shop, {GetRenderWidth()}x{GetRenderHeight()}, showroom picture {picture.Width}x{picture.Height}");
        // Each side sets the camera before it draws, since the two take turns on the same shop.
        var (on, off) = Interleaved(() => { cam.Enabled = true; host.DrawFrame(1); }, () => { cam.Enabled = false; host.DrawFrame(1); }, seconds);
        Console.WriteLine($"  with the turning stand: {on}");
        Console.WriteLine($"  the stand's camera off: {off}");
        MenuLayer.OpenOn(nameof(WorldMapScene));
        for (int i = 0; i < 300; i++) host.DrawFrame(1);
        // Both sides draw the same thing, so one result is dropped; half the time per side keeps
        // the total near the requested seconds.
        var (map, _) = Interleaved(() => host.DrawFrame(1), () => host.DrawFrame(1), seconds / 2);
        Console.WriteLine($"  the world map, for scale: {map}");
    }

    static (FrameTimes a, FrameTimes b) Interleaved(Action a, Action b, double seconds)
    {
        // Thirty untimed pairs keep first-call costs out of the samples.
        for (int i = 0; i < 30; i++) { a(); b(); }
        var ta = new List<double>(4096);
        var tb = new List<double>(4096);
        var sw = new Stopwatch();
        double sa = 0, sb = 0;
        // Runs until both sides have their seconds, in blocks of eight so that a slow spell of the
        // machine touches both. Sample counts stay equal: for 4 seconds at 10 ms against 5 ms,
        // each side gets 800 frames and the slower one runs for 8 seconds.
        while (sa < seconds || sb < seconds)
        {
            for (int i = 0; i < 8; i++) { sw.Restart(); a(); ta.Add(sw.Elapsed.TotalMilliseconds); sa += ta[^1] / 1000; }
            for (int i = 0; i < 8; i++) { sw.Restart(); b(); tb.Add(sw.Elapsed.TotalMilliseconds); sb += tb[^1] / 1000; }
        }
        return (FrameTimes.Of(ta), FrameTimes.Of(tb));
    }
}
