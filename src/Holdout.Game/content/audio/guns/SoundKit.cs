using Holdout.Engine.Sound.Synthesis;

namespace Holdout.Game.Content.Audio.Guns;

/// <summary>The small pieces the gun sounds are layered from: clicks, thumps, scrapes and noise bursts.</summary>
static class SoundKit
{
    /// <summary>A metallic click: a hiss of a few milliseconds and two inharmonic pings.</summary>
    public static SynthBuffer Click(float hz, float decay, int seed, float seconds = 0.12f)
    {
        var hiss = new SynthBuffer(seconds).Noise(NoiseColor.White, seed).HighPass(Curve.Constant(hz * 0.8f))
            .Envelope(Adsr.Percussive(0.0003f, 0.006f));
        var ping = new SynthBuffer(seconds).Tone(Waveform.Sine, Curve.Exponential(hz, hz * 0.97f, decay), 0.6f)
            .Envelope(Adsr.Percussive(0.0004f, decay));
        var ring = new SynthBuffer(seconds).Tone(Waveform.Sine, Curve.Constant(hz * 2.71f), 0.35f)
            .Envelope(Adsr.Percussive(0.0003f, decay * 0.5f));
        return hiss.Layer(ping).Layer(ring);
    }

    /// <summary>A low knock whose pitch drops: the body of a shot, a magazine seating, a pump stroke.</summary>
    public static SynthBuffer Thump(float hz, float endHz, float decay, float seconds)
    {
        var body = new SynthBuffer(seconds).Tone(Waveform.Sine, Curve.Exponential(hz, endHz, decay * 0.7f))
            .Envelope(Adsr.Percussive(0.001f, decay));
        var punch = new SynthBuffer(seconds).Tone(Waveform.Triangle, Curve.Exponential(hz * 2f, endHz * 2f, decay * 0.4f), 0.4f)
            .Envelope(Adsr.Percussive(0.0008f, decay * 0.35f));
        return body.Layer(punch);
    }

    /// <summary>Metal sliding on metal: a band of noise sweeping between two pitches.</summary>
    public static SynthBuffer Scrape(float fromHz, float toHz, float seconds, int seed, float q = 3f) =>
        new SynthBuffer(seconds).Noise(NoiseColor.White, seed).BandPass(Curve.Exponential(fromHz, toHz, seconds), q)
            .Envelope(new Adsr(seconds * 0.3f, seconds * 0.7f, 0f, 0f));

    /// <summary>A plain noise burst through a low-pass that closes as it fades.</summary>
    public static SynthBuffer Burst(NoiseColor color, int seed, float seconds, float cutoff, float endCutoff, float decay) =>
        new SynthBuffer(seconds).Noise(color, seed).LowPass(Curve.Exponential(cutoff, endCutoff, decay))
            .Envelope(Adsr.Percussive(0.0015f, decay));

    /// <summary>A silent buffer to lay pieces into.</summary>
    public static SynthBuffer Silence(float seconds) => new(seconds);

    /// <summary>Makes a loop seamless: the last <paramref name="fade"/> seconds are blended into the first, then cut off.</summary>
    public static float[] Looped(SynthBuffer b, float fade)
    {
        int n = b.Frames, f = Math.Clamp((int)(fade * b.SampleRate), 1, n / 2);
        var s = b.Samples;
        var loop = new float[n - f];
        Array.Copy(s, loop, loop.Length);
        for (int i = 0; i < f; i++)
        {
            float k = (float)i / f;
            loop[i] = s[i] * k + s[n - f + i] * (1f - k);
        }
        return loop;
    }
}
