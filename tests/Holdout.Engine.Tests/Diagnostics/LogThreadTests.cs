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
}
