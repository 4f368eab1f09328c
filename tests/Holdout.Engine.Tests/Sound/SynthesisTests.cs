/*
 * Tests the sound synthesis toolkit by measuring its output: noise, oscillators, curves,
 * envelopes, filters, distortion, mixing and the WAV writer. Most signal tests generate one second
 * of sound, run a processor over it in place and compare levels or cycle counts, using the Rms and
 * RisingCrossings helpers at the end of the class. Shot chains nearly the whole toolkit into one
 * clip to check that the result depends on the seed alone. Tolerances are wide where a filter's
 * slope is measured and exact where samples must repeat.
 */
using System.Buffers.Binary;
using Holdout.Engine.Sound;
using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Engine.Tests.Sound;

public class SynthesisTests
{
    /// <summary>
    /// Often passed both as the sample count and as the sample rate, which makes the buffer one
    /// second long, so cycles counted in it equal hertz.
    /// </summary>
    const int Rate = 44100;

    // Uses every stage of the toolkit, the way content builds a gunshot and a groan.
    static AudioClip Shot(int seed)
    {
        var thump = new SynthBuffer(0.3f).Tone(Waveform.Sine, Curve.Exponential(150, 45, 0.2f))
            .Envelope(Adsr.Percussive(0.001f, 0.25f));
        var groan = new SynthBuffer(0.3f).Noise(NoiseColor.Pink, seed + 1).Tone(Waveform.Saw, 90f, 0.3f)
            .Tone(Waveform.Square, 91.5f, 0.2f, 0.3f, 0.25f).Formant(Vowel.O, Vowel.A, 0.3f)
            .OnePole(FilterKind.HighPass, 60f);
        return new SynthBuffer(0.4f).Noise(NoiseColor.White, seed).Noise(NoiseColor.Brown, seed + 2, 0.5f)
            .LowPass(Curve.Exponential(9000, 400, 0.3f), 1.2f).HighPass(80f).BandPass(2000f, 0.5f)
            .Envelope(new Adsr(0.002f, 0.1f, 0.3f, 0.1f), 0.2f)
            .Layer(thump, 0.8f).Layer(groan, 0.5f, 0.05f).Tone(Waveform.Triangle, 3000f, 0.05f)
            .SoftClip(3f).HardClip(0.9f).BitCrush(12).Normalize(0.95f).FadeIn(0.001f).FadeOut(0.02f)
            .ToClip("Shot");
    }

    [Fact]
    public void The_same_seed_gives_the_same_samples_and_another_seed_other_samples()
    {
        var a = Shot(7);
        var b = Shot(7);
        var c = Shot(8);
        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);
        // Normalize sets the peak to 0.95 and the fades after it can only lower samples, so the
        // peak may fall slightly short but not go over.
        Assert.InRange(Mix.Peak(a.Samples), 0.94f, 0.95f);
        Assert.All(a.Samples, x => Assert.InRange(x, -1f, 1f));
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Noise_is_seeded_bounded_and_fills_the_range(NoiseColor color)
    {
        var a = Noise.Generate(color, Rate, 3);
        Assert.Equal(a, Noise.Generate(color, Rate, 3));
        Assert.NotEqual(a, Noise.Generate(color, Rate, 4));
        Assert.All(a, x => Assert.InRange(x, -1f, 1f));
        // Even an amplitude of 5 has to stay within full scale.
        Assert.All(Noise.Generate(color, Rate, 3, amplitude: 5f), x => Assert.InRange(x, -1f, 1f));
        Assert.InRange(Rms(a), 0.1f, 0.7f);
        Assert.InRange(Math.Abs(a.Average()), 0f, 0.1f);   // no DC offset to thump the speaker
    }

    [Fact]
    public void Pink_and_brown_noise_lean_to_the_low_end_in_that_order()
    {
        float LowShare(NoiseColor c)
        {
            var full = Noise.Generate(c, Rate, 11);
            // Biquad.Process overwrites its buffer, so the filter gets a copy and the full signal
            // stays intact for the ratio.
            var low = (float[])full.Clone();
            new Biquad(FilterKind.LowPass, 500f, 0.7071f, Rate).Process(low);
            return Rms(low) / Rms(full);
        }
        float white = LowShare(NoiseColor.White), pink = LowShare(NoiseColor.Pink), brown = LowShare(NoiseColor.Brown);
        // White noise has equal power per hertz, so about 500 / 22050 of its power lies below the
        // cutoff, an RMS share near 0.15. Pink and brown fall off with frequency and must keep
        // more.
        Assert.True(white < pink && pink < brown, $"white {white}, pink {pink}, brown {brown}");
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_run_at_their_pitch_and_stay_in_range(Waveform wave)
    {
        var tone = Oscillator.Generate(wave, Rate, Rate, 440f, phase: 0.1f);
        // One rising crossing per cycle gives 440 in a second; one more or less is allowed for the
        // cycle cut by the buffer's ends.
        Assert.InRange(RisingCrossings(tone), 439, 441);
        // The sweep climbs almost to half the sample rate, 22050 Hz, where overshoot at the
        // waveform's edges would be likeliest to show.
        var sweep = Oscillator.Generate(wave, Rate, Rate, Curve.Exponential(20, 20000, 1f));
        Assert.All(sweep, x => Assert.InRange(x, -1f, 1f));
        Assert.InRange(Mix.Peak(tone), 0.9f, 1f);
    }

    [Fact]
    public void A_pitch_drop_slows_the_cycles_down()
    {
        var drop = Oscillator.Generate(Waveform.Sine, Rate, Rate, Curve.Exponential(800, 200, 1f));
        int first = RisingCrossings(drop.AsSpan(0, Rate / 10));
        int last = RisingCrossings(drop.AsSpan(Rate - Rate / 10));
        // The pitch at t is 800 × 0.25^t. Its mean over the first tenth is near 747 Hz, so 0.1 s
        // holds about 75 cycles; the last tenth, near 215 Hz, holds about 21.
        Assert.InRange(first, 72, 80);    // about 800 → 696 Hz over the first tenth
        Assert.InRange(last, 20, 24);     // about 230 → 200 Hz over the last
    }

    [Theory]
    [InlineData(CurveShape.Linear, 0.5f, 500f)]
    [InlineData(CurveShape.Exponential, 0.5f, 400f)]
    [InlineData(CurveShape.Exponential, -1f, 800f)]
    [InlineData(CurveShape.Exponential, 2f, 200f)]
    public void Curves_move_from_start_to_end_and_hold(CurveShape shape, float t, float expected)
    {
        // Halfway, the linear curve gives the mean, 500, and the exponential one the geometric
        // mean, √(800 × 200) = 400. Times before 0 or past the duration hold the end values.
        Assert.Equal(expected, new Curve(800, 200, 1f, shape).ValueAt(t), 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.6f, 0.25f)]
    [InlineData(0.71f, 0f)]
    public void Adsr_rises_decays_sustains_and_releases(float t, float gain)
    {
        var env = new Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        // The hold is counted from the start of the note, attack and decay included. Release
        // therefore begins at 0.5 and ends at 0.7: at 0.6 half of the 0.5 sustain is left, and at
        // 0.71 nothing.
        Assert.Equal(gain, env.GainAt(t, holdSeconds: 0.5f), 3);
    }

    [Fact]
    public void An_early_release_starts_from_where_the_attack_got_to()
    {
        var env = new Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        // Released at 0.05, halfway up the attack, the gain is 0.5; at 0.15 half of the 0.2 s
        // release has passed, leaving 0.25. Starting from the full peak or from the sustain level
        // reached later would be a jump.
        Assert.Equal(0.25f, env.GainAt(0.15f, holdSeconds: 0.05f), 3);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 500f, 100f, 0.9f, 1.1f)]
    [InlineData(FilterKind.LowPass, 500f, 5000f, 0f, 0.03f)]
    [InlineData(FilterKind.HighPass, 500f, 5000f, 0.9f, 1.1f)]
    [InlineData(FilterKind.HighPass, 500f, 50f, 0f, 0.03f)]
    [InlineData(FilterKind.BandPass, 1000f, 1000f, 0.9f, 1.1f)]
    [InlineData(FilterKind.BandPass, 1000f, 100f, 0f, 0.15f)]
    [InlineData(FilterKind.BandPass, 1000f, 10000f, 0f, 0.15f)]
    public void Biquads_pass_and_stop_the_right_bands(FilterKind kind, float cutoff, float freq, float min, float max)
    {
        var x = Oscillator.Generate(Waveform.Sine, Rate, Rate, freq);
        var y = (float[])x.Clone();
        new Biquad(kind, cutoff, kind == FilterKind.BandPass ? 1f : 0.7071f, Rate).Process(y);
        // Only the second half is measured, so the filter's start-up transient does not count. A
        // two-pole filter a decade beyond its cutoff passes about 1/100, well under the 0.03
        // limit.
        Assert.InRange(Rms(y.AsSpan(Rate / 2)) / Rms(x.AsSpan(Rate / 2)), min, max);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 50f, 0.95f, 1.01f)]
    [InlineData(FilterKind.LowPass, 5000f, 0f, 0.15f)]
    [InlineData(FilterKind.HighPass, 5000f, 0.95f, 1.01f)]
    [InlineData(FilterKind.HighPass, 50f, 0f, 0.15f)]
    public void One_pole_filters_roll_off_gently(FilterKind kind, float freq, float min, float max)
    {
        var x = Oscillator.Generate(Waveform.Sine, Rate, Rate, freq);
        var y = (float[])x.Clone();
        new OnePole(kind, 500f, Rate).Process(y);
        // A single pole passes about 1/10 a decade beyond the cutoff, hence a looser limit than
        // for the biquads.
        Assert.InRange(Rms(y.AsSpan(Rate / 2)) / Rms(x.AsSpan(Rate / 2)), min, max);
    }

    [Theory]
    [InlineData(Vowel.A, 730f, 1700f)]
    [InlineData(Vowel.I, 270f, 1200f)]
    [InlineData(Vowel.U, 300f, 1500f)]
    public void A_formant_filter_lets_its_vowels_formants_through(Vowel vowel, float onFormant, float between)
    {
        float Through(float f)
        {
            var x = Oscillator.Generate(Waveform.Sine, Rate, Rate, f);
            FormantFilter.Process(x, Rate, vowel);
            return Rms(x.AsSpan(Rate / 2));
        }
        // Comparing two tones through the same filter makes the test independent of its overall
        // gain.
        Assert.True(Through(onFormant) > 3f * Through(between));
    }

    [Fact]
    public void Distortion_keeps_loud_input_in_range_and_soft_clip_keeps_full_scale()
    {
        var loud = Noise.Generate(NoiseColor.White, 4096, 5);
        // Pushes samples up to six times past full scale, so an operation that fails to limit its
        // output is caught.
        Mix.Gain(loud, 6f);
        foreach (var op in new Action<float[]>[] { b => Distortion.SoftClip(b, 4f), b => Distortion.HardClip(b, 0.5f), b => Distortion.BitCrush(b, 4, 3) })
        {
            // A fresh copy per operation, since each one changes its buffer and the next must
            // still meet the loud input.
            var b = (float[])loud.Clone();
            op(b);
            Assert.All(b, x => Assert.InRange(x, -1f, 1f));
        }
        float[] unit = [1f, -1f, 0f];
        Distortion.SoftClip(unit, 3f);
        // Full scale must map to itself: a bare tanh(3) would give about 0.995 and fail here.
        Assert.Equal([1f, -1f, 0f], unit);
    }

    [Fact]
    public void Mixing_drops_what_falls_outside_and_normalising_hits_the_peak()
    {
        var dst = new float[4];
        // Offset 2 puts 0.5 and 1 into the last two places and drops the third sample. With offset
        // -1 below, the 4 falls before the start and the 5 lands at index 0.
        Mix.Add(dst, [1f, 2f, 3f], 0.5f, 2);
        Mix.Add(dst, [4f, 5f], 1f, -1);
        Assert.Equal([5f, 0f, 0.5f, 1f], dst);
        Mix.Normalize(dst, 0.8f);
        Assert.Equal(0.8f, Mix.Peak(dst), 6);
        var silence = new float[8];
        // The peak is zero here, so scaling by target / peak would fill the buffer with NaN.
        Mix.Normalize(silence);
        Assert.All(silence, x => Assert.Equal(0f, x));
        var clip = Mix.ToClip("c", [2f, -3f, float.NaN, 0.25f], Rate);
        // Values past full scale are limited and NaN becomes silence.
        Assert.Equal([1f, -1f, 0f, 0.25f], clip.Samples);
    }

    [Fact]
    public void The_wav_writer_writes_a_16_bit_pcm_file_a_player_can_read()
    {
        var clip = new AudioClip("t", [0f, 1f, -1f, 0.5f, 2f, float.NaN, -0.25f], 22050);
        var b = WavWriter.ToBytes(clip).AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b[..4]));
        // A RIFF size field leaves out the 8 bytes of the tag and the field itself.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b[8..16]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        // Bytes per second: 22050 frames × 1 channel × 2 bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b[36..40]));
        // Seven samples of 2 bytes, starting at byte 44 right after this field.
        Assert.Equal(14, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));
        var pcm = new short[7];
        for (int i = 0; i < 7; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]);
        // Samples scale by 32767 and round: 0.5 gives 16383.5 → 16384 and -0.25 gives -8191.75 →
        // -8192. The 2 is limited to full scale and NaN is written as 0.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0, -8192 }, pcm);
    }

    /// <summary>
    /// Sums in double so that tens of thousands of small squares keep their precision; an empty
    /// span gives 0 instead of dividing by zero.
    /// </summary>
    static float Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += (double)v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    /// <summary>
    /// Only a step from strictly below zero to zero or above counts, so a sample that is exactly
    /// zero is not counted twice.
    /// </summary>
    static int RisingCrossings(ReadOnlySpan<float> x)
    {
        int n = 0;
        for (int i = 1; i < x.Length; i++) if (x[i - 1] < 0f && x[i] >= 0f) n++;
        return n;
    }
}
