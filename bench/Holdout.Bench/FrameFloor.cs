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

    /// <summary>
    /// What the post pass's parts cost at the default and low presets: frames with FXAA, with the 3D picture
    /// multisampled 4× (the bench's window itself is single-sampled) and with the scene's grade, each interleaved
    /// block by block with the same frames without it, so the machine's load falls on both alike. The settings in
    /// force are put back after.
    /// </summary>
    public static void PostPartsRun(RaylibHost host, double seconds, string? shot)
    {
        var adjust = ScreenAdjust.Current;
        var before = (RenderQuality.Current, adjust.AntiAliasing);
        try
        {
            foreach (var preset in new[] { QualityPreset.Default, QualityPreset.Low })
            {
                var q = RenderQuality.For(preset);
                var ungraded = new RenderQuality
                {
                    Preset = q.Preset, Glow = q.Glow, MaxLightsPerPixel = q.MaxLightsPerPixel, ParticleScale = q.ParticleScale,
                    Internal3DScale = q.Internal3DScale, ColorGrade = false,
                };
                string name = preset.ToString().ToLowerInvariant();
                foreach (var (part, with, without) in new (string, Action, Action)[]
                {
                    ("FXAA", () => Set(q, AntiAliasing.Fxaa), () => Set(q, AntiAliasing.Off)),
                    ("MSAA 4x", () => Set(q, AntiAliasing.Msaa4x), () => Set(q, AntiAliasing.Off)),
                    ("grade", () => Set(q, AntiAliasing.Off), () => Set(ungraded, AntiAliasing.Off)),
                })
                {
                    with();
                    for (int i = 0; i < 30; i++) host.DrawFrame(1);
                    if (shot != null) Shot(host, Path.ChangeExtension(shot, null) + $"-{name}-{part.Replace(' ', '-').ToLowerInvariant()}.png");
                    var (on, off) = MissionDrawBench.Interleaved(() => { with(); host.DrawFrame(1); }, () => { without(); host.DrawFrame(1); }, seconds);
                    Console.WriteLine($"  {name,-8} {part,-8} on {on.P50,6:0.00} ms p50, off {off.P50,6:0.00} ms: {on.P50 / off.P50:0.000}x (mean {on.Mean / off.Mean:0.000}x)");
                }
            }
        }
        finally { (RenderQuality.Current, adjust.AntiAliasing) = before; }

        void Set(RenderQuality q, AntiAliasing aa)
        {
            RenderQuality.Current = q;
            adjust.AntiAliasing = aa;
        }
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
