namespace Holdout.Engine.Sound.Synthesis;

/// <summary>Seeded noise; each colour is scaled to use most of −1..1 and never leaves it.</summary>
public static class Noise
{
    public static float[] Generate(NoiseColor color, int frames, int seed, float amplitude = 1f)
    {
        var buf = new float[Math.Max(0, frames)];
        var rng = new SynthRandom(seed);
        switch (color)
        {
            case NoiseColor.White:
                for (int i = 0; i < buf.Length; i++) buf[i] = rng.NextSigned();
                break;
            case NoiseColor.Pink:
                // Paul Kellet's refined pink filter: a sum of leaky integrators at spread rates.
                float b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
                for (int i = 0; i < buf.Length; i++)
                {
                    float w = rng.NextSigned();
                    b0 = 0.99886f * b0 + w * 0.0555179f;
                    b1 = 0.99332f * b1 + w * 0.0750759f;
                    b2 = 0.96900f * b2 + w * 0.1538520f;
                    b3 = 0.86650f * b3 + w * 0.3104856f;
                    b4 = 0.55000f * b4 + w * 0.5329522f;
                    b5 = -0.7616f * b5 - w * 0.0168980f;
                    buf[i] = (b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362f) * 0.11f;
                    b6 = w * 0.115926f;
                }
                break;
            case NoiseColor.Brown:
                // A random walk with a leak so it never drifts off.
                float last = 0;
                for (int i = 0; i < buf.Length; i++)
                {
                    last = (last + 0.02f * rng.NextSigned()) / 1.02f;
                    buf[i] = last * 3.5f;
                }
                break;
        }
        for (int i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(buf[i] * amplitude, -1f, 1f);
        return buf;
    }
}
