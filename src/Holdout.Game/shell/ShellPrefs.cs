namespace Holdout.Game.Shell;

/// <summary>The shell's preference keys that are not one of <see cref="BrawnManager"/>'s own.</summary>
public static class ShellPrefs
{
    public const string FirstTestValue = "FirstTestValue";
    public const string FirstGunOwned = "Brindlewood0";
    public const string KillingLevelNow = "Killing_Level_Now";
    public const string Levelname = "Levelname";
    /// <summary>The gift panel's mark: 1 once its gift was claimed.</summary>
    public const string SummaGift = "SummaGift";
    public const string CurrentSkinNum = "CurrentSkinNum";
    public const string CurrentWearNum = "CurrentWearNum";
    public const string CurrentVessaSkinNum = "CurrentVessaSkinNum";
}
