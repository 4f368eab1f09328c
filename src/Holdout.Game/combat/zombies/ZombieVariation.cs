using Holdout.Engine.Rendering;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// One zombie's own look, drawn from a seed: its height and build (scales on the figure), the cast of its skin,
/// its clothes' tints, and whether it lost its jaw or shows its ribs. The same seed always gives the same look.
/// </summary>
public readonly record struct ZombieVariation(float Height, float Build, Color Skin, Color Top, Color Bottom, bool Jawless, bool Ribs)
{
    static readonly Color[] Casts =
    {
        new(1f, 1f, 1f), new(0.9f, 1f, 0.88f), new(0.95f, 0.95f, 0.98f), new(1f, 0.97f, 0.84f), new(0.98f, 0.88f, 1f),
    };

    /// <summary>Lightness of the skin cast, darkest to lightest.</summary>
    public const float MinLight = 0.86f, MaxLight = 1f;

    public static ZombieVariation From(uint seed, ZombieLookSet? set)
    {
        uint state = seed ^ 0x6a09e667u;
        var cast = Casts[Next(ref state) % (uint)Casts.Length];
        float light = Lerp(MinLight, MaxLight, Unit(ref state));
        var skin = new Color(cast.R * light, cast.G * light, cast.B * light);
        if (set == null) return new ZombieVariation(1f, 1f, skin, skin, skin, false, false);
        // Height and build pull a little together (big men are broad), never outside their ranges.
        float tall = Unit(ref state), broad = Math.Clamp(Unit(ref state) * 0.75f + tall * 0.25f, 0f, 1f);
        var top = set.Tops[Next(ref state) % (uint)set.Tops.Length];
        var bottom = set.Bottoms[Next(ref state) % (uint)set.Bottoms.Length];
        bool jawless = Unit(ref state) < set.JawlessChance;
        bool ribs = Unit(ref state) < set.RibsChance;
        return new ZombieVariation(Lerp(set.MinHeight, set.MaxHeight, tall), Lerp(set.MinBuild, set.MaxBuild, broad),
            skin, skin * top, skin * bottom, jawless, ribs);
    }

    // A 32-bit mix (the finaliser of a well-known hash), stepped per value so each draw is independent.
    static uint Next(ref uint state)
    {
        state += 0x9e3779b9u;
        uint h = state;
        h ^= h >> 16; h *= 0x85ebca6bu;
        h ^= h >> 13; h *= 0xc2b2ae35u;
        h ^= h >> 16;
        return h;
    }

    static float Unit(ref uint state) => (Next(ref state) >> 8) * (1f / 16777216f);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
