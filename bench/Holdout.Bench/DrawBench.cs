/*
 * Opens a window, builds one fixed scene and measures the same scene under four combinations of
 * instancing, glow and lamps. Run flips the switches for each case and calls Measure, which warms
 * up, then repeats Frame until the time is used up. Frame adds its three time shares to static
 * fields that Measure clears and averages, so only one measurement can run at a time.
 */
using System.Diagnostics;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Raylib.Rendering;
using static Raylib_cs.Raylib;

namespace Holdout.Bench;

/// <summary>
/// Drawn frames per second of the real renderer at 1280×720 with 500 lit objects in view (250 boxes,
/// 250 spheres, a colour each), grouped into instanced draws and then one draw per object, with and
/// without the glow. Needs a display (run under xvfb-run on a headless machine).
/// </summary>
public static class DrawBench
{
    public static void Run(double secondsPerCase)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(1280, 720, "Holdout draw bench");
        SetTargetFPS(0);
        // Made after InitWindow, since graphics resources need the window's context; for the same
        // reason it is disposed before CloseWindow.
        var renderer = new RaylibRenderer();
        var world = World.Reset();
        var (glow, lamps) = Build(world);
        // Each case sets all three switches, so none depends on what the case before it left
        // behind.
        foreach (var (name, instancing, withGlow, withLamps) in new[]
                 {
                     ("500 objects, instanced, sun only", true, false, false),
                     ("500 objects, instanced, sun + 4 lamps", true, false, true),
                     ("500 objects, one draw each, sun + 4 lamps", false, false, true),
                     ("500 objects, instanced, sun + 4 lamps + glow", true, true, true),
                 })
        {
            renderer.Instancing = instancing;
            glow.Enabled = withGlow;
            foreach (var lamp in lamps) lamp.Enabled = withLamps;
            Console.WriteLine($"{name}: {Measure(renderer, world, secondsPerCase)}");
        }
        renderer.Dispose();
        CloseWindow();
        World.Reset();
    }

    static string Measure(RaylibRenderer renderer, World world, double seconds)
    {
        // Warm-up frames also add to the time shares, which is why those are cleared only
        // afterwards.
        for (int i = 0; i < 30; i++) Frame(renderer, world);
        stepMs = drawMs = swapMs = 0;
        var sw = Stopwatch.StartNew();
        int frames = 0;
        while (sw.Elapsed.TotalSeconds < seconds)
        {
            Frame(renderer, world);
            frames++;
        }
        // Divides by the time really elapsed, as the last frame usually runs past the limit. The
        // time asked for must be positive, or there are no frames to average over.
        double fps = frames / sw.Elapsed.TotalSeconds;
        return $"{fps:0} fps ({1000 / fps:0.00} ms/frame: game frame {stepMs / frames:0.00}, draw calls {drawMs / frames:0.00}, " +
               $"end of frame {swapMs / frames:0.00}; {renderer.Stats})";
    }

    static readonly Stopwatch Split = new();
    static double stepMs, drawMs, swapMs;

    static void Frame(RaylibRenderer renderer, World world)
    {
        // The first share covers BeginDrawing as well as the world's step. The step is told not to
        // render, so drawing is timed on its own below.
        Split.Restart();
        BeginDrawing();
        world.Step(1f / 60f, render: false);
        stepMs += Split.Elapsed.TotalMilliseconds;
        Split.Restart();
        renderer.Draw(world);
        drawMs += Split.Elapsed.TotalMilliseconds;
        Split.Restart();
        // Presents the picture, so this share can include waiting for the graphics driver to
        // finish work queued by the draw calls.
        EndDrawing();
        swapMs += Split.Elapsed.TotalMilliseconds;
    }

    static (PostProcessEffect, List<Light>) Build(World world)
    {
        world.RenderSettings.Fog = true;
        // Object centres are at least 14 units from the camera, so fog touches all of them and its
        // cost is part of each case.
        world.RenderSettings.FogStart = 10;
        world.RenderSettings.FogEnd = 60;
        var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(0, 6, -14);
        cam.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
        var c = cam.AddComponent<Camera>();
        var glow = new PostProcessEffect(PostProcessShaders.Glow);
        c.PostEffects.Add(glow);
        var sun = new GameObject("sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        var l = sun.AddComponent<Light>();
        l.Type = LightType.Directional;
        var lamps = new List<Light>();
        for (int i = 0; i < 4; i++)
        {
            var lamp = new GameObject("lamp");
            // Lamps stand at x = -9, -3, 3 and 9. Their type is left at the Light default; only
            // the sun is set to directional.
            lamp.Transform.LocalPosition = new Vector3(-9 + i * 6, 3, 5);
            var pl = lamp.AddComponent<Light>();
            pl.Range = 10;
            lamps.Add(pl);
        }
        // One material serves all objects and the colour goes in as a tint, so differing colours
        // need no materials of their own.
        var mat = new Material("bench", Color.White);
        var rnd = new Random(1);
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject("o" + i);
            // 25 across, 4 high, 5 deep. Object 137 gets x = -12 + 12 = 0, y = 0.5 + 1 * 1.2 = 1.7
            // and z = 1 * 2.5 = 2.5.
            go.Transform.LocalPosition = new Vector3(-12 + i % 25, 0.5f + (i / 25) % 4 * 1.2f, (i / 100) * 2.5f);
            go.Transform.LocalScale = new Vector3(0.7f);
            // Channels run from 0.3 to 1, so no object is near black; the fixed seed repeats the
            // colours on each run.
            var tint = new Color(0.3f + 0.7f * (float)rnd.NextDouble(), 0.3f + 0.7f * (float)rnd.NextDouble(), 0.3f + 0.7f * (float)rnd.NextDouble());
            MeshRenderer.Add(go, i % 2 == 0 ? PrimitiveMeshes.Cube : HighSphere, mat, tint);
        }
        return (glow, lamps);
    }

    // 200 triangles like the probe's spheres, so figures compare with the tech notes.
    static readonly Mesh HighSphere = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f, Color.White, 20, 6).Build("bench sphere");
}
