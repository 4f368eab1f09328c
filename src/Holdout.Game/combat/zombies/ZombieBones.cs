namespace Holdout.Game.Combat.Zombies;

/// <summary>The object names a zombie model must use; hit resolution, forces and effects look them up.</summary>
public static class ZombieBones
{
    public const string Hip = "Hip";
    /// <summary>Accepted instead of "Hip" on the pelvis body.</summary>
    public const string Pelvis = "YL_Pelvis";
    public const string LeftShoulder = "LeftShoulder";
    public const string RightShoulder = "RightShoulder";
    public const string LeftUpLeg = "LeftUpLeg";
    public const string RightUpLeg = "RightUpLeg";
    /// <summary>Any bone whose lower-cased name contains this is the head.</summary>
    public const string HeadPart = "head";
    /// <summary>The creeper's one special bone.</summary>
    public const string CreeperHead = "YL_Head";
    /// <summary>The only part of a boomer that takes damage (its name contains this).</summary>
    public const string VulnerableSpot = "vulnerableSpot";
    /// <summary>The blood stream shown when a head shot kills.</summary>
    public const string BloodFlow = "fx_blood_flow_01";
}
