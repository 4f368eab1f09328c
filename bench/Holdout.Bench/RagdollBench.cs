using System.Diagnostics;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Bench;

/// <summary>
/// Thirty real zombie models (six of each kind) walk for two seconds packed close together, then one blast kills them all through
/// the game's own path (<see cref="BaseZombie.ApplyExplosion"/>: ragdoll on, thrown away from the blast).
/// Timed: the first frame after the switch, the mean and p99 frame of the next three seconds.
/// </summary>
public static class RagdollBench
{
    public readonly record struct Result(Spread FirstMs, Spread MeanMs, Spread P99Ms, Spread AwakeAfter3s, double BytesPerFrame);

    public static Result Run(int runs = 5, int perKind = 6)
    {
        PhysicsWarmUp.Run();
        Once(perKind);   // compiles the paths
        var first = new List<double>();
        var mean = new List<double>();
        var p99 = new List<double>();
        var awake = new List<double>();
        double bytes = 0;
        for (int r = 0; r < runs; r++)
        {
            var (f, m, p, a, b) = Once(perKind);
            first.Add(f); mean.Add(m); p99.Add(p); awake.Add(a);
            bytes = Math.Max(bytes, b);
        }
        return new Result(Spread.Of(first), Spread.Of(mean), Spread.Of(p99), Spread.Of(awake), bytes);
    }

    static (double first, double mean, double p99, int awake, double bytes) Once(int perKind)
    {
        var world = World.Reset();
        ZombieLoad.Build(perKind);
        var all = world.FindObjectsOfType<BaseZombie>();
        // Packed as a wave is when it reaches the player, so the bodies fall on each other.
        for (int i = 0; i < all.Count; i++)
            all[i].Transform.Position = new Vector3((i % 6) * 0.9f - 2.25f, 0f, 30f + (i / 6) * 0.9f);
        for (int i = 0; i < 120; i++) world.Step();
        foreach (var z in all) z.rids = z.GetComponentsInChildren<Rigidbody>(true);
        GC.Collect();
        const int frames = 180;
        var times = new double[frames];
        var sw = new Stopwatch();
        long before = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i == 0)
            {
                // The blast lands in the frame it is timed with, as a grenade's does.
                sw.Restart();
                var blast = new Vector3(0f, 0f, 31f);
                foreach (var z in all) z.ApplyExplosion(blast, 12f);
            }
            else sw.Restart();
            world.Step();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
            if (i == 0) before = GC.GetAllocatedBytesForCurrentThread();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int awake = 0;
        foreach (var z in all)
            if (z.rids.Any(b => !b.IsSleeping)) awake++;
        World.Reset();
        double first = times[0];
        Array.Sort(times);
        return (first, times.Average(), times[(int)(frames * 0.99)], awake, (double)bytes / (frames - 1));
    }

    public static string Format(Result r) =>
        $"ragdolls: 30 zombies felled by one blast, the next 3 s\n" +
        $"  mean {r.MeanMs}, p99 {r.P99Ms.Median:0.000} ms, first frame {r.FirstMs.Format("ms", "0.00")}\n" +
        $"  zombies still moving after 3 s: {r.AwakeAfter3s.Format("", "0")}; {r.BytesPerFrame:0} B/frame after the first";
}
