using System.Diagnostics;
using Holdout.Engine.Rendering;
using Holdout.Raylib;

namespace Holdout.Bench;

/// <summary>
/// The mission frame's CPU time per frame, summed over every thread of the process (software GL shades on a
/// pool of its own), and its wall time, under the presets, in seven rounds taking turns; medians with the spread.
/// On a shared machine the CPU time moves far less with the load than the wall time does, so a change to the
/// drawing shows in it even when the frame rate is noise; each against an empty frame (a clear and a present) run in
/// the same rounds. Needs a display.
/// </summary>
static class FrameCpuBench
{
    public static void Run()
    {
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try { RunIn(dataDir); }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    static void RunIn(string dataDir)
    {
        using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout frame CPU bench" });
        MissionDrawBench.Setup(host, dataDir, 300);
        // Each with the anti-aliasing a player gets with it (the settings leave it off at the low preset).
        var variants = new (string, RenderQuality, AntiAliasing)[]
        {
            ("default", RenderQuality.For(QualityPreset.Default), AntiAliasing.Fxaa),
            ("default glow off", new RenderQuality { Glow = false, MaxLightsPerPixel = 4 }, AntiAliasing.Fxaa),
            ("low", RenderQuality.For(QualityPreset.Low), AntiAliasing.Off),
            ("low with FXAA", RenderQuality.For(QualityPreset.Low), AntiAliasing.Fxaa),
            // The floor the targets are set against: a clear and a present of the same window.
            ("empty 1280x720", RenderQuality.For(QualityPreset.Default), AntiAliasing.Fxaa),
        };
        var adjust = ScreenAdjust.Current;
        var cpu = variants.Select(_ => new List<double>()).ToArray();
        var wall = variants.Select(_ => new List<double>()).ToArray();
        var proc = Process.GetCurrentProcess();
        for (int round = 0; round < 7; round++)
            for (int v = 0; v < variants.Length; v++)
            {
                RenderQuality.Current = variants[v].Item2;
                adjust.AntiAliasing = variants[v].Item3;
                Action frame = v == variants.Length - 1 ? FrameFloor.EmptyFrame : () => host.DrawFrame(1);
                for (int i = 0; i < 20; i++) frame();
                proc.Refresh();
                var c0 = proc.TotalProcessorTime;
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < 60; i++) frame();
                proc.Refresh();
                cpu[v].Add((proc.TotalProcessorTime - c0).TotalMilliseconds / 60);
                wall[v].Add(sw.Elapsed.TotalMilliseconds / 60);
            }
        int empty = variants.Length - 1;
        // Each round's frame against the same round's empty frame, so a drift of the load falls on both.
        var ratio = variants.Select((_, v) => cpu[v].Select((c, r) => c / Math.Max(1e-3, cpu[empty][r])).Order().ToList()).ToArray();
        for (int v = 0; v < variants.Length; v++)
        {
            cpu[v].Sort(); wall[v].Sort();
            string against = v == empty ? "" : $", {ratio[v][3]:0.0}x the empty frame's CPU ({ratio[v][0]:0.0}-{ratio[v][^1]:0.0})";
            Console.WriteLine($"{variants[v].Item1,-18} cpu {cpu[v][3],6:0.0} ms/frame ({cpu[v][0]:0.0}-{cpu[v][^1]:0.0}), wall {wall[v][3],5:0.0} ms ({wall[v][0]:0.0}-{wall[v][^1]:0.0}){against}");
        }
        Console.WriteLine($"  {host.Renderer.Stats}");
    }
}
