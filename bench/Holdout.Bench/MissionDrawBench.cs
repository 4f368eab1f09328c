using System.Diagnostics;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;
using Holdout.Game.Shell;
using Holdout.Raylib;
using Holdout.Raylib.Rendering.Capture;
using static Raylib_cs.Raylib;

namespace Holdout.Bench;

/// <summary>
/// Level 1's street in a real window with 20 living zombies and the automatic player firing an M4A1: the whole
/// frame as the window runs it (input, game frame, drawing, present) against the same frame's raylib calls
/// replayed bare, and the bytes a held trigger allocates per frame, logic only and drawn. Needs a display
/// (xvfb-run on a headless machine).
/// </summary>
public static class MissionDrawBench
{
    const int Level = 1;
    const int Crowd = 20;
    const int WarmFrames = 900, LogicWarmFrames = 40_000, LogicFrames = 1200, DrawnFrames = 600;

    public static void Run(double seconds, string? shot, bool parts)
    {
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try { RunIn(dataDir, seconds, shot, parts); }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>Level 1 in the window with the keeper's crowd of <see cref="Crowd"/> and the automatic player, warm.</summary>
    internal static (CrowdKeeper keeper, GameObject pilot) Setup(RaylibHost host, string dataDir, int warmFrames = WarmFrames)
    {
        SetTargetFPS(0);
        World.Reset();
        GameRandom.SetSeed(7);
        GameBoot.InstallServices(dataDir, "en");
        GameBoot.StartWorld();
        host.DrawFrame(1);
        SpinWait.SpinUntil(() => Holdout.Game.Shell.LoadingWork.Progress >= 1f, 60_000);   // as the loading bar waits for the boot's sounds
        EquipOnly(YLGun.M4A1, CrowdKeeper.Reserve);
        if (!GameBoot.StartMission(Level)) throw new InvalidOperationException($"level {Level} did not start");
        for (int i = 0; i < 600 && !(SceneManager.ActiveSceneName == GameBoot.MissionScene(Level) && IngameHUD.ins != null); i++) host.DrawFrame(1);
        host.DrawFrame(1);

        // The keeper's crowd takes the spawner's place; the start overlay goes as the tap would take it.
        if (WalkerSpawner.ins is { } spawner) GameObject.Destroy(spawner.GameObject);
        host.DrawFrame(1);
        IngameHUD.Ins.OnTapToStart();
        var keeper = new GameObject("Crowd keeper").AddComponent<CrowdKeeper>();
        keeper.target = Crowd;
        keeper.keepReserve = true;
        var pilotObject = new GameObject(MissionRunner.PILOT_OBJECT);
        pilotObject.AddComponent<AutoPlayer>();
        for (int i = 0; i < 3600 && keeper.Alive < Crowd; i++) host.DrawFrame(1);
        for (int i = 0; i < warmFrames; i++) host.DrawFrame(1);
        return (keeper, pilotObject);
    }

    /// <summary>
    /// The table's frame rows: raylib draw calls of the recorded frame, the frame against its bare replay and against
    /// an empty frame under the presets (glow on and off), and the drawn bytes per frame of a held trigger.
    /// </summary>
    public static void Table(bool quick)
    {
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try
        {
            using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout frame bench" });
            var (keeper, pilotObject) = Setup(host, dataDir, quick ? 120 : WarmFrames);
            var recording = new DrawRecording();
            host.Renderer.RecordNextFrame(recording);
            host.DrawFrame(1);
            TableRow.Print("frame.drawcalls", recording.DrawCalls, "calls", "mission frame: raylib draw calls (3D and UI)");
            TableRow.Print("frame.meshdraws", host.Renderer.Stats.DrawCalls, "draws", "mission frame: mesh draws (instanced count once)");
            double seconds = quick ? 1.0 : 3.0;
            var (game, bare) = Interleaved(() => host.DrawFrame(1), () => { BeginDrawing(); recording.Replay(); EndDrawing(); }, seconds);
            TableRow.Print("frame.game", game.P50, "ms", "mission frame (20 zombies, default preset), p50");
            TableRow.Print("frame.vs.bare", game.P50 / bare.P50, "x", "mission frame / the same raylib calls bare");
            foreach (var (name, q) in FrameFloor.Qualities)
            {
                var before = RenderQuality.Current;
                RenderQuality.Current = q;
                for (int i = 0; i < 30; i++) host.DrawFrame(1);
                var (g, e) = Interleaved(() => host.DrawFrame(1), FrameFloor.EmptyFrame, seconds);
                RenderQuality.Current = before;
                TableRow.Print("frame.vs.empty." + name.Replace(", ", ".").Replace(' ', '-'), g.P50 / e.P50, "x", $"mission frame / empty 1280x720 frame, {name}");
            }
            keeper.topUp = false;
            keeper.invulnerable = true;
            var world = World.Current;
            for (int i = 0; i < (quick ? 3000 : LogicWarmFrames); i++) world.Step(Clock.FrameSeconds, render: false);
            FillSoundRecord();
            for (int i = 0; i < 300; i++) host.DrawFrame(1);   // the record's plays have ended
            var probe = new AllocationProbe();
            world.Probe = probe;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            const int frames = 600;
            for (int i = 0; i < frames; i++) host.DrawFrame(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - b0 - probe.Overhead;
            world.Probe = null;
            // Where they went, when there are any: the frame parts that made them.
            if (bytes > 0) Console.WriteLine("  mission bytes: " + string.Join(", ", probe.Sorted().Select(p => $"{p.Key}: {p.Value}")));
            TableRow.Print("bytes.mission", (double)bytes / frames, "B/frame",
                "mission, drawn: bytes per frame (20 zombies held, firing, nothing spawned or killed)");
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>
    /// The silent backend's record of plays (no sound device here) at its full size, as a long session leaves it:
    /// its list doubling now and then is the bench's recorder, not the mission.
    /// </summary>
    internal static void FillSoundRecord()
    {
        for (int i = 0; i < Holdout.Engine.Sound.NullAudioBackend.MaxEvents; i++) Holdout.Game.Core.SoundPlayer.PlayAtPath(Holdout.Game.Combat.GunPaths.KSGShoot);
        Holdout.Engine.Sound.Audio.Recorder?.ClearEvents();
    }

    static void RunIn(string dataDir, double seconds, string? shot, bool parts)
    {
        using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout mission draw bench" });
        var (keeper, pilotObject) = Setup(host, dataDir);

        Console.WriteLine($"City, level {Level}, {Crowd} living zombies kept, M4A1 and the automatic player, {GetRenderWidth()}x{GetRenderHeight()}");
        if (shot != null) SaveShot(host, shot);
        var recording = new DrawRecording();
        host.Renderer.RecordNextFrame(recording);
        host.DrawFrame(1);
        Console.WriteLine($"  recorded frame: {host.Renderer.Stats}; {recording.Summary()}");

        int spawnedBefore = keeper.Spawned;
        var (game, bare) = Interleaved(() => host.DrawFrame(1), () =>
        {
            BeginDrawing();
            recording.Replay();
            EndDrawing();
        }, seconds);
        var logic = LogicTimes(World.Current, 600);
        Console.WriteLine($"  game frame (the window's own: input, game frame, drawing, present): {game}; {keeper.Spawned - spawnedBefore} zombies replaced");
        Console.WriteLine($"  bare replay of the recorded raylib calls:                          {bare}");
        Console.WriteLine($"  game / bare: mean {game.Mean / bare.Mean:0.00}x, p50 {game.P50 / bare.P50:0.00}x, p99 {game.P99 / bare.P99:0.00}x");
        Console.WriteLine($"  game frame alone, no drawing: {logic}");
        Console.WriteLine("  the frame against an empty frame (clear and present) of the same window, medians:");
        FrameFloor.Run(host, seconds / 2, shot);
        Console.WriteLine("  the post pass's parts, each on against off in the same run:");
        FrameFloor.PostPartsRun(host, seconds / 2, shot);

        Allocations(host, keeper, pilotObject, parts);
    }

    /// <summary>Bytes per frame of a held trigger once pools and lists are warm, at the crowd and at the road.</summary>
    static void Allocations(RaylibHost host, CrowdKeeper keeper, GameObject pilotObject, bool parts)
    {
        keeper.topUp = false;
        keeper.invulnerable = true;
        Console.WriteLine($"allocated per frame ({keeper.Alive} zombies held at full health, none spawned or killed; {LogicWarmFrames + WarmFrames} frames of warm-up each):");
        Measure("automatic player firing at the crowd", host, parts);

        GameObject.Destroy(pilotObject.GetComponent<AutoPlayer>()!);
        var trigger = pilotObject.AddComponent<TriggerPilot>();
        var cam = Camera.Main!;
        var fwd = cam.Transform.Forward;
        trigger.aimAt = cam.Transform.Position + Vector3.Normalize(new Vector3(fwd.X, 0, fwd.Z)) * 6f - new Vector3(0, cam.Transform.Position.Y, 0);
        Measure("trigger held at the road", host, parts);
    }

    // The profile's save tick and the preferences file write are periodic disk saves, not frame work: shown apart.
    const string SaveTick = "call 'SaveData'", FileWrite = "system PreferencesSaveSystem";

    static void Measure(string name, RaylibHost host, bool parts)
    {
        // Warm-up: pools, lists and caches grown (the silent sound device's record of plays among them, which
        // stops growing at its cap after some minutes of firing); mostly without drawing, then drawn again.
        var world = World.Current;
        for (int i = 0; i < LogicWarmFrames; i++) world.Step(Clock.FrameSeconds, render: false);
        for (int i = 0; i < WarmFrames; i++) host.DrawFrame(1);
        var probe = new AllocationProbe();
        world.Probe = probe;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < LogicFrames; i++) world.Step(Clock.FrameSeconds, render: false);
        long logic = GC.GetAllocatedBytesForCurrentThread() - before;
        var logicParts = Snapshot(probe);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < DrawnFrames; i++) host.DrawFrame(1);
        long drawn = GC.GetAllocatedBytesForCurrentThread() - before;
        var drawnParts = Snapshot(probe);
        world.Probe = null;
        Console.WriteLine($"  {name}:");
        Report("logic only", logic, LogicFrames, logicParts, probe, parts);
        Report("drawn", drawn, DrawnFrames, drawnParts, probe, parts);
    }

    static Dictionary<string, long> Snapshot(AllocationProbe probe)
    {
        var d = probe.Sorted().ToDictionary(p => p.Key, p => p.Value);
        d["(probe)"] = probe.Overhead;
        probe.Clear();
        return d;
    }

    static void Report(string how, long bytes, int frames, Dictionary<string, long> parts, AllocationProbe probe, bool showParts)
    {
        long saves = parts.GetValueOrDefault(SaveTick) + parts.GetValueOrDefault(FileWrite);
        long own = parts.GetValueOrDefault("(probe)");
        double total = (double)(bytes - own) / frames, rest = (double)(bytes - own - saves) / frames;
        Console.WriteLine($"    {how}: {total:0.0} B/frame over {frames} frames; without the profile save tick and preferences write " +
                          $"({parts.GetValueOrDefault(SaveTick)} + {parts.GetValueOrDefault(FileWrite)} B): {rest:0.0} B/frame");
        if (!showParts) return;
        foreach (var p in parts.Where(p => p.Key != "(probe)").OrderByDescending(p => p.Value).Take(12))
            Console.WriteLine($"      {p.Value,9}  {p.Key}");
    }

    static FrameTimes LogicTimes(World world, int frames)
    {
        var times = new List<double>(frames);
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            world.Step(Clock.FrameSeconds, render: false);
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return FrameTimes.Of(times);
    }

    /// <summary>
    /// Times <paramref name="a"/> and <paramref name="b"/> in alternating runs of a few frames until each has had
    /// <paramref name="seconds"/>, so a machine whose load drifts weighs on both alike.
    /// </summary>
    internal static (FrameTimes a, FrameTimes b) Interleaved(Action a, Action b, double seconds)
    {
        for (int i = 0; i < 30; i++) { a(); b(); }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var ta = new List<double>(4096);
        var tb = new List<double>(4096);
        double sa = 0, sb = 0;
        var sw = new Stopwatch();
        while (sa < seconds || sb < seconds)
        {
            for (int i = 0; i < 8; i++)
            {
                sw.Restart();
                a();
                double ms = sw.Elapsed.TotalMilliseconds;
                ta.Add(ms);
                sa += ms / 1000;
            }
            for (int i = 0; i < 8; i++)
            {
                sw.Restart();
                b();
                double ms = sw.Elapsed.TotalMilliseconds;
                tb.Add(ms);
                sb += ms / 1000;
            }
        }
        return (FrameTimes.Of(ta), FrameTimes.Of(tb));
    }

    static void SaveShot(RaylibHost host, string path)
    {
        host.DrawFrame(1);
        var img = LoadImageFromScreen();
        ExportImage(img, path);
        UnloadImage(img);
        Console.WriteLine($"  screenshot: {path}");
    }

    /// <summary>Only <paramref name="gun"/> equipped, with a deep reserve.</summary>
    static void EquipOnly(YLGun gun, int reserve)
    {
        var save = PlayerSave.Ins;
        foreach (var g in save.listOwnedGun) g.equipped = false;
        var own = save.GetGunSave(gun);
        if (own == null) save.listOwnedGun.Add(own = new GunSave(gun, true, 0, reserve, 1));
        own.equipped = true;
        own.equipSlot = 1;
        own.currentBullet = reserve;
        save.armorRemainHP = 0;
    }
}
