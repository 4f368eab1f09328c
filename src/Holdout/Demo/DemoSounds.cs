using Holdout.Engine.Audio;

namespace Holdout.Demo;

/// <summary>The demo's two sounds, made from a seed: a shot (noise crack over a low thump) and a night drone.</summary>
static class DemoSounds
{
    const int Rate = 44100;

    public static AudioClip Shot()
    {
        var rnd = new Random(21);
        var s = new float[Rate / 4];
        float lp = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            lp += (((float)rnd.NextDouble() * 2 - 1) - lp) * 0.35f;
            float crack = lp * MathF.Exp(-t * 38f);
            float thump = MathF.Sin(MathF.Tau * (110f - 260f * t) * t) * MathF.Exp(-t * 22f);
            s[i] = Math.Clamp(crack * 0.8f + thump * 0.6f, -1f, 1f);
        }
        return new AudioClip("demo shot", s, Rate);
    }

    public static AudioClip Drone()
    {
        var s = new float[Rate * 4];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // Detuned fifths, a whole number of cycles in four seconds so the loop is seamless.
            s[i] = 0.12f * (MathF.Sin(MathF.Tau * 55f * t) + MathF.Sin(MathF.Tau * 55.5f * t) + 0.5f * MathF.Sin(MathF.Tau * 82.5f * t));
        }
        return new AudioClip("demo drone", s, Rate);
    }
}
