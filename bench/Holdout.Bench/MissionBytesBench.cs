using Holdout.Engine;
using Holdout.Engine.Timing;
using Holdout.Raylib;

namespace Holdout.Bench;

/// <summary>
/// The table's mission-bytes setting (20 zombies held, firing, nothing spawned or killed), drawn frame by frame:
/// every frame that allocates is listed with the frame parts that did, so a byte in the table's figure can be found.
/// </summary>
static class MissionBytesBench
{
    public static void Run(int frames)
    {
        var dataDir = Directory.CreateTempSubdirectory("holdout-bench-").FullName;
        try
        {
            using var host = new RaylibHost(new HostOptions { VSync = false, Sound = false, Title = "Holdout mission bytes bench" });
            var (keeper, _) = MissionDrawBench.Setup(host, dataDir, 120);
            keeper.topUp = false;
            keeper.invulnerable = true;
            var world = World.Current;
            for (int i = 0; i < 3000; i++) world.Step(Clock.FrameSeconds, render: false);
            MissionDrawBench.FillSoundRecord();
            for (int i = 0; i < 300; i++) host.DrawFrame(1);   // the record's plays have ended
            var probe = new AllocationProbe();
            long total = 0;
            int allocating = 0;
            for (int f = 0; f < frames; f++)
            {
                probe.Clear();
                world.Probe = probe;
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                host.DrawFrame(1);
                long b = GC.GetAllocatedBytesForCurrentThread() - b0 - probe.Overhead;
                world.Probe = null;
                if (b <= 0) continue;
                total += b;
                allocating++;
                Console.WriteLine($"  frame {f}: {b} B: " + string.Join(", ", probe.Sorted().Select(p => $"{p.Key}: {p.Value}")));
            }
            Console.WriteLine($"{total} B in {allocating} of {frames} drawn frames ({(double)total / frames:0.00} B/frame)");
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }
}
