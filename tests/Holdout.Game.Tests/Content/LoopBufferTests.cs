/*
 * Checks that music loops join without a click: whatever runs past the end of the buffer must
 * continue at its start. Notes and drones are compared with exact expected samples. Filter and
 * echo are compared with SteadyState, which plays the loop several times through an ordinary
 * process and keeps the last pass.
 */
using Holdout.Engine.Sound.Synthesis;
using Holdout.Game.Content.Audio;

namespace Holdout.Game.Tests.Content;

public class LoopBufferTests
{
    [Fact]
    public void A_note_running_past_the_end_carries_on_from_the_start()
    {
        var m = new LoopBuffer(beats: 4, bpm: 120);
        int n = m.Frames;
        // Rising values make each sample recognisable. The note starts 40 frames before the end,
        // so values 1 to 40 fit and 41 to 100 must land on the first 60 frames.
        var note = Enumerable.Range(1, 100).Select(i => (float)i).ToArray();
        m.Add(note, 1f, (n - 40) / (float)LoopBuffer.Rate);
        Assert.Equal(note[..40], m.Samples[(n - 40)..]);
        Assert.Equal(note[40..], m.Samples[..60]);
        Assert.All(m.Samples[60..(n - 40)], x => Assert.Equal(0f, x));
    }

    /// <summary>What a process settles to on the loop played over and over: run it on many copies, keep the last.</summary>
    static float[] SteadyState(float[] loop, Action<float[]> process, int copies = 6)
    {
        // The early copies let the process forget its silent start. This suits only processes
        // whose memory dies out within the copies before the last, five by default.
        var longer = new float[loop.Length * copies];
        for (int c = 0; c < copies; c++) loop.CopyTo(longer, c * loop.Length);
        process(longer);
        return longer[^loop.Length..];
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 300f, 0.7071f)]
    [InlineData(FilterKind.BandPass, 1600f, 2.5f)]
    [InlineData(FilterKind.HighPass, 28f, 0.7071f)]
    public void A_filter_round_the_loop_starts_where_its_end_leaves_off(FilterKind kind, float hz, float q)
    {
        var m = new LoopBuffer(beats: 2, bpm: 60);
        m.Noise(3, 0.5f);
        m.Drone(Waveform.Saw, 110f, 0.3f);
        // Worked out before FilterRound, which overwrites the samples it is given.
        var expected = SteadyState(m.Samples, b => new Biquad(kind, hz, q, LoopBuffer.Rate).Process(b));
        LoopBuffer.FilterRound(m.Samples, kind, hz, q);
        for (int i = 0; i < expected.Length; i++) Assert.True(MathF.Abs(expected[i] - m.Samples[i]) < 1e-3f, $"sample {i}: {m.Samples[i]} against {expected[i]}");
    }

    [Fact]
    public void An_echo_round_the_loop_carries_the_end_into_the_start()
    {
        var m = new LoopBuffer(beats: 2, bpm: 60);
        m.Add(Enumerable.Repeat(0.5f, 200).ToArray(), 1f, m.Seconds - 0.01f);
        // Cloned because Echo changes the buffer in place and the reference needs the dry sound.
        var dry = (float[])m.Samples.Clone();
        int d = (int)(0.3f * LoopBuffer.Rate);
        var wetOnly = SteadyState(dry, b =>
        {
            var y = (float[])b.Clone();
            // Reads y, the output already echoed, so repeats go on at 0.4, 0.16 and so on.
            for (int i = d; i < b.Length; i++) y[i] = b[i] + 0.4f * y[i - d];
            y.CopyTo(b, 0);
        });
        m.Echo(0.3f, 0.4f, 1f);
        for (int i = 0; i < wetOnly.Length; i++) Assert.Equal(wetOnly[i], m.Samples[i], 4);
        // The first repeat of the 0.5 note is 0.4 × 0.5 = 0.2, so 0.15 tells it from silence.
        Assert.True(m.Samples[d - 120] > 0.15f, "the first echo of the note at the end is not heard after the start");
    }

    [Theory]
    [InlineData(55f)]
    [InlineData(82.6f)]
    [InlineData(0.3f)]
    public void A_drone_is_tuned_to_whole_cycles_so_its_end_meets_its_start(float hz)
    {
        var m = new LoopBuffer(beats: 8, bpm: 90);
        // Eight beats at 90 bpm last 5.333 s. 55 Hz would make 293.33 cycles in that time, so the
        // pitch has to move a little to end on a whole one.
        float snapped = m.Snap(hz);
        float cycles = snapped * m.Seconds;
        Assert.Equal(MathF.Round(cycles), cycles, 3);
        Assert.True(cycles >= 1f);
        Assert.InRange(snapped, hz - 1f / m.Seconds, hz + 1f / m.Seconds + 1f);
        m.Drone(Waveform.Sine, hz, 1f);
        float step = 2f * MathF.PI * snapped / LoopBuffer.Rate;
        // The last sample must lie one step before phase zero, so that the first sample, at phase
        // zero, follows it smoothly.
        Assert.Equal(MathF.Sin(-step), m.Samples[^1], 3);
    }
}
