namespace Holdout.Engine.Sound.Synthesis;

/// <summary>
/// Three band-passes in parallel at a vowel's first three formants: noise or a buzzing tone through it
/// sounds like a throat (groans, moans). The vowel can glide from one to another over the sound.
/// </summary>
public static class FormantFilter
{
    // Average adult formant frequencies (Hz) and the relative level of each formant.
    static readonly float[][] formants =
    [
        [730f, 1090f, 2440f],   // A
        [530f, 1840f, 2480f],   // E
        [270f, 2290f, 3010f],   // I
        [570f, 840f, 2410f],    // O
        [300f, 870f, 2240f],    // U
    ];
    static readonly float[] levels = [1f, 0.5f, 0.25f];

    public static IReadOnlyList<float> Formants(Vowel v) => formants[(int)v];

    /// <summary>Shapes the buffer in place into <paramref name="from"/>, gliding to <paramref name="to"/> over <paramref name="glideSeconds"/>.</summary>
    /// <param name="q">Sharpness of each formant; 5–12 reads as a voice.</param>
    /// <param name="shift">Multiplies every formant (below 1 is a bigger, deeper throat).</param>
    public static void Process(Span<float> buf, int sampleRate, Vowel from, Vowel to, float glideSeconds,
        float q = 8f, float shift = 1f)
    {
        Span<Biquad> bands = stackalloc Biquad[3];
        const int Block = 32;
        var f0 = formants[(int)from];
        var f1 = formants[(int)to];
        for (int k = 0; k < 3; k++) bands[k] = new Biquad(FilterKind.BandPass, f0[k] * shift, q, sampleRate);
        for (int start = 0; start < buf.Length; start += Block)
        {
            float t = (float)start / sampleRate;
            float u = glideSeconds <= 0f ? 1f : Math.Clamp(t / glideSeconds, 0f, 1f);
            for (int k = 0; k < 3; k++)
                bands[k].Set(FilterKind.BandPass, (f0[k] + (f1[k] - f0[k]) * u) * shift, q, sampleRate);
            int end = Math.Min(buf.Length, start + Block);
            for (int i = start; i < end; i++)
            {
                float x = buf[i], y = 0f;
                for (int k = 0; k < 3; k++) y += bands[k].Process(x) * levels[k];
                buf[i] = y;
            }
        }
    }

    public static void Process(Span<float> buf, int sampleRate, Vowel vowel, float q = 8f, float shift = 1f) =>
        Process(buf, sampleRate, vowel, vowel, 0f, q, shift);
}
