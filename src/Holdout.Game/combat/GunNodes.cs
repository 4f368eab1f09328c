namespace Holdout.Game.Combat;

/// <summary>Names of the nodes a gun model must have, and of the player's scene objects.</summary>
public static class GunNodes
{
    /// <summary>The visible model with the hands, hidden while a grenade is thrown.</summary>
    public const string Model = "Model";
    /// <summary>The muzzle: flares and tracers start here.</summary>
    public const string Barrel = "Barrel";
    /// <summary>Where the launcher gun's grenade leaves.</summary>
    public const string GreLauncherHole = "GreLauncherHole";
    /// <summary>The P90 VIP's laser line (a two-point line) and where it starts.</summary>
    public const string Laser = "Laser";
    public const string LaserSource = "LaserSource";
    /// <summary>The beam gun's line and the point it leaves from.</summary>
    public const string TeslaLine = "TeslaLine";
    public const string TeslaBarrel = "TeslaBarrel";
    public const string PlayerContainer = "PlayerContainer";
    /// <summary>The child of "PlayerContainer" that holds the guns (it carries the main camera).</summary>
    public const string Player = "Player";
}
