/*
 * Measures gun content in three stages, printing as it goes: every sound is synthesised and
 * optionally saved, every rig's prefab is instantiated once and then in a batch, and one AK47
 * fires at a wall. The sound stage runs before a host exists. The other two share one headless
 * host, and content and layers are registered before the first prefab is loaded.
 */
using System.Diagnostics;
using System.Numerics;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content;
using Holdout.Game.Content.Audio.Guns;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Core;

namespace Holdout.Bench;

/// <summary>What the guns cost: making their sounds, building their models, and drawing a shot's tracer and hole.</summary>
static class GunContentBench
{
    public static void Run(string? wavDir)
    {
        if (wavDir != null) Directory.CreateDirectory(wavDir);
        double sum = 0;
        foreach (var sound in GunSoundContent.Sounds)
        {
            var sw = Stopwatch.StartNew();
            var clip = GunSoundContent.Make(sound);
            double ms = sw.Elapsed.TotalMilliseconds;
            sum += ms;
            Console.WriteLine($"{sound,-22} {clip.Length,6:0.00} s  {ms,7:0.0} ms");
            // The clock was read before this write, so disk time stays out of both the row and the
            // sum.
            if (wavDir != null) WavWriter.WriteFile(Path.Combine(wavDir, sound + ".wav"), clip);
        }
        Console.WriteLine($"all gun sounds one after another on one thread: {sum:0} ms");

        using var host = new HeadlessHost();
        GameContent.RegisterAll();
        GameLayers.Define();
        foreach (var rig in GunRigs.All)
        {
            var prefab = Resources.Load<Prefab>(rig.Path)!;
            // Starts after the load, so the first figure covers a single Instantiate.
            var sw = Stopwatch.StartNew();
            var first = prefab.Instantiate();
            double firstMs = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            // The first copy stays alive meanwhile. Each round pairs an Instantiate with its
            // Destroy call, so 10 ms for all 20 prints as 0.500 ms.
            for (int i = 0; i < 20; i++) GameObject.Destroy(prefab.Instantiate());
            Console.WriteLine($"model {rig.Name,-8} first {firstMs,6:0.00} ms, then {sw.Elapsed.TotalMilliseconds / 20,6:0.000} ms");
            GameObject.Destroy(first);
            host.RunFrames(1);
        }

        // A held trigger at ten shots a second against a wall, after the pool has grown to fit.
        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 1.6f, 0f);
        eye.AddComponent<Camera>();
        var renderer = Resources.Load<Prefab>(GunRigs.AK47.Path)!.Instantiate(eye.Transform).GetComponent<BulletRenderer>()!;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.6f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 10f, 0.5f);
        host.RunFrames(2);
        var ray = new Ray(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ);
        Physics.Raycast(ray.Origin, ray.Direction, out var hit, 100f);
        var info = new HitInfo(10f, hit);
        for (int i = 0; i < 80; i++) { renderer.Render(ray, info); host.RunFrames(6); }
        // Ten seconds at 60 frames a second without a shot, which leaves time for the warm-up's
        // effects to end before counting.
        host.RunFrames(600);
        // Counts this thread only, and spans the frames as well as the Render calls, unlike the
        // stopwatch.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < 60; i++)
        {
            // Start resumes without resetting, so the watch sums 60 Render calls and leaves out
            // the frames between them; 0.6 ms in total prints as 10.0 µs.
            watch.Start();
            renderer.Render(ray, info);
            watch.Stop();
            host.RunFrames(6);
        }
        Console.WriteLine($"tracer and hole per shot, from the warm pool: {watch.Elapsed.TotalMilliseconds * 1000 / 60:0.0} µs");
        Console.WriteLine($"60 shots over 6 s in the steady state, frames included: {GC.GetAllocatedBytesForCurrentThread() - bytes} bytes allocated");
    }
}
