using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Raylib;
using Holdout.Raylib.Rendering;
using static Raylib_cs.Raylib;
using R = Raylib_cs;

namespace Holdout.Bench;

/// <summary>
/// The pass that lays the 3D picture on the window, alone: a mission picture (a committed screenshot) in the
/// off-screen target at full size and at the low preset's 0.75, presented with FXAA, with a scene's grade and
/// with both, each interleaved block by block against the plain copy (a present and a swap each frame).
/// </summary>
static class PostPassBench
{
    public static void Run(double seconds)
    {
        using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout post pass bench" });
        SetTargetFPS(0);
        int w = GetRenderWidth(), h = GetRenderHeight();
        var image = LoadImage(Path.Combine(StartupBench.RepoRoot(), "docs", "screenshots", "aa-off.png"));
        var picture = LoadTextureFromImage(image);
        UnloadImage(image);
        using var scene = new OffscreenScene();
        var grade = new ColorGrade(new Vector3(0f, 0.04f, 0.045f), new Vector3(-0.04f, 0.08f, 0.07f), new Vector3(1.06f, 1f, 0.84f), 0.7f);
        Console.WriteLine($"present pass alone, {w}x{h} window, medians of interleaved runs:");
        foreach (var (label, scale) in new[] { ("full size", 1f), ("at 0.75", 0.75f) })
        {
            var (sw, sh) = OffscreenScene.SizeFor(w, h, scale);
            if (!scene.Ready(sw, sh)) throw new InvalidOperationException("the present shader did not compile");
            scene.Begin(1);
            DrawTexturePro(picture, new R.Rectangle(0, 0, picture.Width, picture.Height), new R.Rectangle(0, 0, sw, sh), Vector2.Zero, 0, R.Color.White);
            scene.End();
            var plain = new PostPass(null, Vector3.One, 0f, false, null, 1f);
            foreach (var (part, post) in new[]
            {
                ("FXAA", plain with { Fxaa = true }),
                ("grade", plain with { Grade = grade }),
                ("FXAA + grade", plain with { Fxaa = true, Grade = grade }),
            })
            {
                var (on, off) = MissionDrawBench.Interleaved(() => Frame(scene, w, h, post), () => Frame(scene, w, h, plain), seconds);
                Console.WriteLine($"  3D {label,-9} {part,-13} {on.P50,6:0.00} ms against plain {off.P50,6:0.00} ms: +{on.P50 - off.P50:0.00} ms p50 (mean +{on.Mean - off.Mean:0.00} ms)");
            }
        }
        UnloadTexture(picture);
    }

    static void Frame(OffscreenScene scene, int w, int h, in PostPass post)
    {
        BeginDrawing();
        scene.Present(w, h, post);
        EndDrawing();
    }
}
