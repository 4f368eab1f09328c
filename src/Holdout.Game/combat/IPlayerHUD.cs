using Holdout.Engine;

namespace Holdout.Game.Combat;

/// <summary>
/// What the player asks of the in-mission HUD: the button actions for the gun in use, the aim and launcher
/// buttons, the cross-hair and the right-hand controls. The HUD implements it; the player finds the first
/// active one in the scene.
/// </summary>
public interface IPlayerHUD
{
    void setActionOnHoldDownFire(Action? action);
    void setActionOnReleaseFire(Action? action);
    void setActionOnPressReload(Action? action);
    void SetActionOnPressChangeWeapon(Action? action);
    void SetActionWhenTouchAim(Action? action);
    void SetActionWhenGrenadeLaunched(Action? action);

    /// <summary>Shows or hides the aim button.</summary>
    void EnableAnimButton(bool enable);
    /// <summary>Shows or hides the grenade-launcher button.</summary>
    void EnableGrenadeButton(bool enable);
    /// <summary>Starts the launcher button's radial recharge: <paramref name="sec"/> left of <paramref name="maxSec"/>.</summary>
    void CountDownGrenadeLaucher(float sec, float maxSec);
    /// <summary>The zoomed view's overlay on (true) or off.</summary>
    void ShowAimHUD(bool show);
    /// <summary>Opens the cross-hair to the current spread, in HUD units.</summary>
    void SetCrossHairPrecision(float wid);
    /// <summary>The right-hand controls take input (false while a grenade is thrown).</summary>
    void EnableInputRightCorner(bool enable);

    /// <summary>The first active HUD of the current world, or none.</summary>
    static IPlayerHUD? Find() => World.Current.FindObjectOfType<IPlayerHUD>();
}
