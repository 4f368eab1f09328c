/*
 * Checks how a background writer hands text to a slow or failing disk. SlowDisk holds each write
 * until the test releases a permit, which makes the overlap between the submitting thread and the
 * writer repeatable. Tests submit tagged texts, release permits, wait for idle or dispose, and
 * only then look at what was written.
 */
using System.Text;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

public class BackgroundWriterTests
{
    // A disk that takes as long as the test says: each write waits for a permit.
    sealed class SlowDisk
    {
        public readonly SemaphoreSlim Permits = new(0);
        public readonly List<string> Written = new();
        /// <summary>
        /// Stays set after the first write begins, so it can only tell the tests about that one.
        /// </summary>
        public readonly ManualResetEventSlim Started = new();

        public void Write(ReadOnlySpan<byte> bytes)
        {
            var text = Encoding.UTF8.GetString(bytes);
            Started.Set();
            // The time limit turns a missing permit into a failed write instead of a test run that
            // hangs.
            if (!Permits.Wait(TimeSpan.FromSeconds(10))) throw new TimeoutException();
            if (text == "bad") throw new IOException("disk full");
            lock (Written) Written.Add(text);
        }
    }

    [Fact]
    public void A_hand_off_returns_while_the_disk_is_busy_and_only_the_newest_waiting_text_is_written()
    {
        var disk = new SlowDisk();
        using var w = new BackgroundWriter(disk.Write, "test writer");
        w.Submit("one"u8, 1);
        // "one" must already be in the disk's hands; if it were still waiting, "two" could replace
        // it and the expected list would be wrong.
        Assert.True(disk.Started.Wait(TimeSpan.FromSeconds(10)));
        w.Submit("two"u8, 2);     // waits behind "one"
        w.Submit("three"u8, 3);   // replaces "two"
        Assert.False(w.Idle);
        // Two permits match the two writes expected. If "two" were written as well, "three" would
        // be left without a permit.
        disk.Permits.Release(2);
        w.WaitIdle();
        Assert.Equal(new[] { "one", "three" }, disk.Written);
        Assert.Equal(3, w.WrittenTag);
        Assert.Null(w.LastError);
    }

    [Fact]
    public void A_failed_write_is_kept_for_the_caller_and_the_last_good_tag_stays()
    {
        var disk = new SlowDisk();
        using var w = new BackgroundWriter(disk.Write, "test writer");
        disk.Permits.Release(2);
        w.Submit("good"u8, 1);
        w.WaitIdle();
        w.Submit("bad"u8, 2);
        w.WaitIdle();
        Assert.Equal(1, w.WrittenTag);
        Assert.IsType<IOException>(w.LastError);
        // Outcomes counts failures as well as successes: one good write and one bad make 2, while
        // WrittenTag stays at 1.
        Assert.Equal(2, w.Outcomes);
    }

    [Fact]
    public void Disposing_writes_what_is_waiting_before_the_thread_ends()
    {
        var disk = new SlowDisk();
        var w = new BackgroundWriter(disk.Write, "test writer");
        w.Submit("first"u8, 1);
        Assert.True(disk.Started.Wait(TimeSpan.FromSeconds(10)));
        w.Submit("last"u8, 2);
        disk.Permits.Release(2);
        w.Dispose();
        Assert.Equal(new[] { "first", "last" }, disk.Written);
    }
}
