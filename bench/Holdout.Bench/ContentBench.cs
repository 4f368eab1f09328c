using System.Diagnostics;
using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;
using Holdout.Engine.Assets;
using Holdout.Game.Data;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Content;
using Holdout.Game.Content.Audio;
using Holdout.Game.Content.Scenes;

namespace Holdout.Bench;

/// <summary>What start-up and scene loads pay for content made in code: every synthesised sound, every mission scene.</summary>
static class ContentBench
{
    /// <summary>
    /// As a fresh process starts: the background warm-up, then the loader's look-up of every path (the wall time
    /// until all are ready). Then each maker again on this thread, timed alone; WAVs to <paramref name="wavDir"/> if given.
    /// </summary>
    public static void Sounds(string? wavDir)
    {
        var ready = Stopwatch.StartNew();
        GameContent.WarmUp();
        foreach (var sound in SoundContent.Makers.Keys)
            Resources.Load<AudioClip>(YLSoundPaths.GetPath(sound)!);
        Console.WriteLine($"all sounds ready after warm-up on {Environment.ProcessorCount} cores: {ready.Elapsed.TotalMilliseconds:0} ms");

        if (wavDir != null) Directory.CreateDirectory(wavDir);
        double sum = 0;
        foreach (var (sound, make) in SoundContent.Makers)
        {
            var sw = Stopwatch.StartNew();
            var clip = make();
            double ms = sw.Elapsed.TotalMilliseconds;
            sum += ms;
            Console.WriteLine($"{sound,-22} {clip.Length,6:0.00} s  {clip.SampleRate} Hz  {ms,7:0.0} ms");
            if (wavDir != null) WavWriter.WriteFile(Path.Combine(wavDir, sound + ".wav"), clip);
        }
        Console.WriteLine($"all sounds one after another on one thread: {sum:0} ms");
    }

    /// <summary>Loads each mission scene a few times and reports the first (which pays for the JIT) and the best load.</summary>
    public static void Scenes()
    {
        using var host = new HeadlessHost();
        GameContent.RegisterScenes();
        Holdout.Engine.Simulation.PhysicsWarmUp.Run();   // as the game boots
        foreach (var name in MissionSceneBuilders.All.Keys)
        {
            double first = 0, best = double.MaxValue;
            for (int i = 0; i < 5; i++)
            {
                var sw = Stopwatch.StartNew();
                SceneManager.LoadScene(name);
                host.RunFrames(1);
                double ms = sw.Elapsed.TotalMilliseconds;
                if (i == 0) first = ms;
                best = Math.Min(best, ms);
            }
            Console.WriteLine($"scene {name,-9} first load {first,6:0.0} ms, then {best,6:0.0} ms");
        }
    }
}
