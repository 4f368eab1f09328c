namespace Holdout.Game.Combat;

/// <summary>Resource paths the guns and grenades load or play by path.</summary>
public static class GunPaths
{
    public const string AK47Shoot = "Sounds/AK47Shoot";
    public const string M4A1Fire = "Sounds/M4A1Fire";
    public const string P90Shoot = "Sounds/P90Shoot";
    public const string GlockShoot = "Sounds/GlockShoot";
    public const string KSGShoot = "Sounds/KSGShoot";
    public const string GrenadeExplose = "Sounds/GrenadeExplose";

    public const string Grenade = "InGameWeapon/Grenade";
    public const string GrenadeExplo = "Fx/GrenadeExplo";
}
