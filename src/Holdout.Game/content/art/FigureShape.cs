namespace Holdout.Game.Content.Art;

/// <summary>
/// Proportions of a humanoid figure in metres, standing on its root with its feet at 0 and facing +Z.
/// Bones sit at the joints; every length runs from one joint to the next.
/// </summary>
public sealed record FigureShape
{
    public float HipWidth { get; init; } = 0.34f;
    public float HipDepth { get; init; } = 0.22f;
    public float HipThickness { get; init; } = 0.22f;
    public float TorsoLength { get; init; } = 0.52f;
    public float ChestWidth { get; init; } = 0.42f;
    public float ChestDepth { get; init; } = 0.24f;
    public float NeckLength { get; init; } = 0.07f;
    public float HeadRadius { get; init; } = 0.13f;
    /// <summary>How far below the top of the torso the shoulder joints sit.</summary>
    public float ShoulderDrop { get; init; } = 0.07f;
    public float UpperArm { get; init; } = 0.29f;
    /// <summary>Elbow to finger tips.</summary>
    public float ForeArm { get; init; } = 0.36f;
    public float ArmRadius { get; init; } = 0.055f;
    public float ForeArmRadius { get; init; } = 0.048f;
    public float Thigh { get; init; } = 0.43f;
    public float Shin { get; init; } = 0.41f;
    public float ThighRadius { get; init; } = 0.075f;
    public float ShinRadius { get; init; } = 0.06f;
    /// <summary>Sideways distance of each hip joint from the middle.</summary>
    public float LegSpread { get; init; } = 0.1f;
    /// <summary>Forward lean of the spine at rest, in degrees (the creeper's hunch).</summary>
    public float Hunch { get; init; }
    /// <summary>Mass of the whole figure in kilograms, shared out over the bones.</summary>
    public float Mass { get; init; } = 70f;

    /// <summary>Hip joints sit this far below the hip bone.</summary>
    public const float LegDrop = 0.05f;
    /// <summary>The spine bone sits this far above the hip bone.</summary>
    public const float SpineRise = 0.08f;

    /// <summary>Height of the hip bone over the ground: the legs hang straight down to the soles.</summary>
    public float HipHeight => LegDrop + Thigh + Shin + ShinRadius;

    /// <summary>Height of the top of the head when standing straight.</summary>
    public float Height => HipHeight + SpineRise + TorsoLength + NeckLength + 2f * HeadRadius;
}
