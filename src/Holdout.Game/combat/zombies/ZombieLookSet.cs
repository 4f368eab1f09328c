using Holdout.Engine.Rendering;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// What one kind's zombies may vary in, made once per kind by its model: the head with and without its jaw,
/// the torso with its ribs open and stumps at the shoulders, the hip with stumps at the legs (and at the waist), cloth tints, and
/// the ranges of height and build. Copies of a kind draw from these shared meshes, so a crowd stays a few draws.
/// </summary>
public sealed class ZombieLookSet
{
    /// <summary>[0] whole, [1] without its jaw.</summary>
    public required Mesh[] Heads { get; init; }
    /// <summary>Indexed by <see cref="TorsoIndex"/>: open ribs, left arm gone, right arm gone.</summary>
    public required Mesh[] Torsos { get; init; }
    /// <summary>Indexed by <see cref="HipIndex"/>: left leg gone, right leg gone, upper half gone.</summary>
    public required Mesh[] Hips { get; init; }

    // The ranges and tints are the kind's (ZombieKindModel holds their defaults); the set only carries them.
    public required float JawlessChance { get; init; }
    public required float RibsChance { get; init; }
    public required float MinHeight { get; init; }
    public required float MaxHeight { get; init; }
    public required float MinBuild { get; init; }
    public required float MaxBuild { get; init; }
    /// <summary>Tints of the shirt or jacket (torso and upper arms); white keeps the modelled colour.</summary>
    public required Color[] Tops { get; init; }
    /// <summary>Tints of the trousers (hip and legs).</summary>
    public required Color[] Bottoms { get; init; }

    public static int TorsoIndex(bool ribs, bool noLeftArm, bool noRightArm) => (ribs ? 4 : 0) | (noLeftArm ? 1 : 0) | (noRightArm ? 2 : 0);
    public static int HipIndex(bool noLeftLeg, bool noRightLeg, bool noUpper = false) => (noLeftLeg ? 1 : 0) | (noRightLeg ? 2 : 0) | (noUpper ? 4 : 0);
}
