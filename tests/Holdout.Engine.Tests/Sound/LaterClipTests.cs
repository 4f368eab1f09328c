/*
 * Covers AudioClip.Later, which wraps a Lazy clip so that it can be handed out before its samples
 * exist. The tests count runs of the factory to show that reading the clip makes it on demand,
 * that a making already under way on another thread is waited for, and that a failing factory
 * yields an empty clip.
 */
using Holdout.Engine.Sound;

namespace Holdout.Engine.Tests.Sound;

public class LaterClipTests
{
    [Fact]
    public void A_later_clip_is_handed_out_unmade_and_reads_the_made_sound()
    {
        int makes = 0;
        var making = new Lazy<AudioClip>(() => { makes++; return new AudioClip("Groan", new float[] { 0.1f, -0.2f, 0.3f, -0.4f }, 2000, 2); });
        var clip = AudioClip.Later(making);

        Assert.False(clip.IsMade);
        Assert.Equal(0, makes);
        // Asking for the name is what forces the making; IsMade above only looks.
        Assert.Equal("Groan", clip.Name);
        Assert.True(clip.IsMade);
        Assert.Equal(new[] { 0.1f, -0.2f, 0.3f, -0.4f }, clip.Samples);
        // Four interleaved samples over 2 channels are 2 frames, and 2 / 2000 s = 0.001 s.
        Assert.Equal((2000, 2, 2, 0.001f), (clip.SampleRate, clip.Channels, clip.Frames, clip.Length));
        Assert.Equal(1, makes);
    }

    [Fact]
    public void A_clip_made_on_another_thread_is_shared_not_made_twice()
    {
        int makes = 0;
        var making = new Lazy<AudioClip>(() =>
        {
            Interlocked.Increment(ref makes);
            // Keeps the worker busy long enough for the main thread to ask for the samples
            // meanwhile.
            Thread.Sleep(50);
            return new AudioClip("Theme", new float[441], 44100);
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        var clip = AudioClip.Later(making);
        var worker = new Thread(() => _ = making.Value);
        worker.Start();
        while (makes == 0) Thread.Yield();

        Assert.Equal(441, clip.Samples.Length);   // waits for the worker's
        worker.Join();
        Assert.Equal(1, makes);
    }

    [Fact]
    public void A_maker_that_throws_leaves_a_silent_clip_and_says_so_once()
    {
        Log.ClearRecent();
        var clip = AudioClip.Later(new Lazy<AudioClip>(() => throw new InvalidOperationException("no oscillator")));

        Assert.Empty(clip.Samples);
        Assert.Equal(0f, clip.Length);
        // Samples and Length were both read, yet the failure is logged a single time.
        Assert.Equal(1, Log.Count("no oscillator"));
    }
}
