using Holdout.Engine;

namespace Holdout.Game.Core;

/// <summary>
/// The game's one source of randomness. Seeded from the command line for repeatable runs; an engine reset
/// starts it again from the same seed, so tests that fix a seed see the same draws.
/// </summary>
public static class GameRandom
{
    static int seed = Environment.TickCount;
    static Random rng = new(seed);

    static GameRandom() => EngineStatics.Register(() => rng = new Random(seed));

    public static int Seed => seed;

    public static void SetSeed(int value)
    {
        seed = value;
        rng = new Random(value);
    }

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        double u = rng.Next() / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * u);
    }

    /// <summary>Uniform integer in [min, max): the upper end is excluded.</summary>
    public static int Range(int min, int max) => max <= min ? min : rng.Next(min, max);
}
