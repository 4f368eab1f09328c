namespace Holdout.Game.Content.Art;

/// <summary>
/// Bone and part names of the humanoid figures. The hit code walks up from a collider by these names
/// (a name containing "head", the shoulders, the upper legs, "Hip"), and every clip poses bones by them.
/// </summary>
public static class FigureBones
{
    public const string Hip = "Hip";
    public const string Spine = "Spine";
    public const string Head = "YL_Head";
    public const string LeftShoulder = "LeftShoulder";
    public const string LeftForeArm = "LeftForeArm";
    public const string RightShoulder = "RightShoulder";
    public const string RightForeArm = "RightForeArm";
    public const string LeftUpLeg = "LeftUpLeg";
    public const string LeftLeg = "LeftLeg";
    public const string RightUpLeg = "RightUpLeg";
    public const string RightLeg = "RightLeg";
    /// <summary>The boomer's boil: the only place it can be hurt.</summary>
    public const string VulnerableSpot = "vulnerableSpot";

    /// <summary>Every bone of a figure, parents before children.</summary>
    public static readonly string[] All =
    {
        Hip, Spine, Head, LeftShoulder, LeftForeArm, RightShoulder, RightForeArm, LeftUpLeg, LeftLeg, RightUpLeg, RightLeg,
    };

    // Visible parts: a mesh each, under its bone.
    public const string HipPart = "Geo_Hip";
    public const string TorsoPart = "Geo_Torso";
    public const string HeadPart = "Geo_Skull";
    public const string LeftArmPart = "Geo_LeftArm";
    public const string LeftForeArmPart = "Geo_LeftForeArm";
    public const string RightArmPart = "Geo_RightArm";
    public const string RightForeArmPart = "Geo_RightForeArm";
    public const string LeftLegPart = "Geo_LeftLeg";
    public const string LeftShinPart = "Geo_LeftShin";
    public const string RightLegPart = "Geo_RightLeg";
    public const string RightShinPart = "Geo_RightShin";
    public const string SpotPart = "Geo_Spot";

    /// <summary>The boomer's halves: <see cref="Upper"/> (spine, arms, head) goes when it blows up.</summary>
    public const string Upper = "upper";
    public const string Lower = "lower";

    /// <summary>Dark blood pumping from the neck, shown after a killing head shot.</summary>
    public const string BloodFlow = "fx_blood_flow_01";
}
