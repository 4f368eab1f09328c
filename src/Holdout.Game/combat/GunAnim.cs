using Holdout.Engine.Animation;

namespace Holdout.Game.Combat;

/// <summary>The names every gun model's animation controller has: states, triggers and the reload speed float.</summary>
public static class GunAnim
{
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";
    public const string Reload = "Reload";
    public const string ChangeWeapon = "ChangeWeapon";
    /// <summary>The state the gun enters when it comes into use; it leads to "Idle" by itself.</summary>
    public const string ShowWeapon = "ShowWeapon";
    /// <summary>The default state: lowered out of view until the gun is first shown.</summary>
    public const string Hidden = "Hidden";
    public const string Reload1 = "Reload1";
    public const string Reload2 = "Reload2";
    public const string Reload3 = "Reload3";
    /// <summary>The launcher gun firing its grenade.</summary>
    public const string Ability = "Ability";

    public const string TriggerShoot = "TriggerShoot";
    public const string TriggerIdle = "TriggerIdle";
    public const string TriggerReload = "TriggerReload";
    public const string TriggerReload2 = "TriggerReload2";
    public const string TriggerReload3 = "TriggerReload3";
    public const string TriggerChangeWeapon = "TriggerChangeWeapon";
    public const string TriggerShowWeapon = "TriggerShowWeapon";
    public const string TriggerAbility = "TriggerAbility";

    public const string ReloadSpeed = "ReloadSpeed";

    public static readonly int IdleHash = Animator.StringToHash(Idle);
    public static readonly int ShootHash = Animator.StringToHash(Shoot);
    public static readonly int ReloadHash = Animator.StringToHash(Reload);
    public static readonly int ChangeWeaponHash = Animator.StringToHash(ChangeWeapon);
    public static readonly int Reload1Hash = Animator.StringToHash(Reload1);
    public static readonly int Reload2Hash = Animator.StringToHash(Reload2);
    public static readonly int Reload3Hash = Animator.StringToHash(Reload3);
}
