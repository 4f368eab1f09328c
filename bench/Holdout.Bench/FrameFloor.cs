using Holdout.Engine.Rendering;
using Holdout.Raylib;
using static Raylib_cs.Raylib;

namespace Holdout.Bench;

/// <summary>
/// The mission frame against an empty frame of the same window (a clear and a present), under each render quality
/// preset and with the default preset's glow off; optionally a screenshot per preset.
/// </summary>
static class FrameFloor
{
    public static readonly (string name, RenderQuality quality)[] Qualities =
    {
        ("default", RenderQuality.For(QualityPreset.Default)),
        ("default, glow off", WithoutGlow(RenderQuality.For(QualityPreset.Default))),
        ("low", RenderQuality.For(QualityPreset.Low)),
        ("high", RenderQuality.For(QualityPreset.High)),
        ("high, glow off", WithoutGlow(RenderQuality.For(QualityPreset.High))),
    };

    static RenderQuality WithoutGlow(RenderQuality q) => new()
    {
        Preset = q.Preset, Glow = false, MaxLightsPerPixel = q.MaxLightsPerPixel, ParticleScale = q.ParticleScale,
        Internal3DScale = q.Internal3DScale,
    };

    public static void EmptyFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        EndDrawing();
    }

    /// <summary>Each quality's (game, empty) frame times, interleaved; the quality in force is put back after.</summary>
    public static List<(string name, FrameTimes game, FrameTimes empty)> Run(RaylibHost host, double seconds, string? shot)
    {
        var before = RenderQuality.Current;
        var rows = new List<(string, FrameTimes, FrameTimes)>();
        try
        {
            foreach (var (name, q) in Qualities)
            {
                RenderQuality.Current = q;
                for (int i = 0; i < 60; i++) host.DrawFrame(1);
                if (shot != null) Shot(host, Path.ChangeExtension(shot, null) + "-" + name.Replace(", ", "-").Replace(' ', '-') + ".png");
                var (game, empty) = MissionDrawBench.Interleaved(() => host.DrawFrame(1), EmptyFrame, seconds);
                rows.Add((name, game, empty));
                Console.WriteLine($"  {name,-18} game {game.P50,6:0.00} ms p50, empty {empty.P50,5:0.00} ms: {game.P50 / empty.P50:0.00}x (mean {game.Mean / empty.Mean:0.00}x)");
            }
        }
        finally { RenderQuality.Current = before; }
        return rows;
    }

    static void Shot(RaylibHost host, string path)
    {
        host.DrawFrame(1);
        var img = LoadImageFromScreen();
        ExportImage(img, path);
        UnloadImage(img);
        Console.WriteLine($"  screenshot: {path}");
    }
}
