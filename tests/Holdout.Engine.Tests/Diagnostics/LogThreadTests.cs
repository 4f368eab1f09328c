/*
 * Exercises the shared log tail from two threads at once. One test polls and clears it while a
 * writer floods it, the other walks it while a line is added. Both start from ClearRecent because
 * the tail outlives a single test.
 */
namespace Holdout.Engine.Tests.Diagnostics;

public class LogThreadTests
{
    // The boot's registration and the content warm-up write lines while the main thread reads the tail.
    [Fact]
    public void ReadingTheTailWhileAnotherThreadWritesNeverThrows()
    {
        Log.ClearRecent();
        using var started = new ManualResetEventSlim();
        var writer = new Thread(() =>
        {
            started.Set();
            for (int i = 0; i < 100_000; i++) Log.Detail("background line");
        });
        writer.Start();
        // Waiting for the signal means the writer is already running when the polling begins, so
        // reads and writes can overlap.
        started.Wait();
        try
        {
            for (int i = 0; writer.IsAlive; i++)
            {
                Assert.False(Log.Contains("a line nobody wrote"));
                Assert.True(Log.Count("background") >= 0);
                if (i % 50 == 0) Log.ClearRecent();
            }
        }
        finally
        {
            writer.Join();
        }
        Log.Detail("after");
        Assert.True(Log.Contains("after"));
    }

    [Fact]
    public void TheTailHandedOutStaysAsItWasWhileLinesAreWritten()
    {
        Log.ClearRecent();
        Log.Detail("one");
        Log.Detail("two");
        var seen = new List<string>();
        foreach (var line in Log.Recent)
        {
            seen.Add(line.Text);
            // The third line is written, and joined, while the walk stands on its first item. The
            // walk must still end after two lines, although the log itself already holds three.
            if (seen.Count == 1)
            {
                var writer = new Thread(() => Log.Detail("three"));
                writer.Start();
                writer.Join();
            }
        }
        Assert.Equal(new[] { "one", "two" }, seen);
        Assert.True(Log.Contains("three"));
    }
}
