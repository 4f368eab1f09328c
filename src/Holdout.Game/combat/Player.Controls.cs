namespace Holdout.Game.Combat;

public partial class Player
{
    /// <summary>Binds the HUD's buttons to <paramref name="gun"/>, each time a gun comes into use.</summary>
    public void initGunWithHUd(BaseGun gun, IPlayerHUD? hud)
    {
        if (hud == null) return;
        hud.EnableGrenadeButton(false);
        hud.EnableAnimButton(false);
        hud.SetActionWhenTouchAim(null);
        hud.SetActionWhenGrenadeLaunched(null);
        if (gun is GunAK47VIP)
        {
            hud.EnableAnimButton(true);
            hud.SetActionWhenTouchAim(OnTouchAim);
        }
        if (gun is GunM4A1VIP launcher)
        {
            hud.EnableGrenadeButton(true);
            hud.SetActionWhenGrenadeLaunched(OnTouchGrenadeLaucher);
            hud.CountDownGrenadeLaucher(launcher.GetAbilityCoolDownTime(), launcher.coolDownGrenadeLaunch.GetMaxValue());
        }
        hud.setActionOnHoldDownFire(gun.PullTrigger);
        hud.setActionOnReleaseFire(gun.ReleaseTrigger);
        hud.setActionOnPressReload(gun.OnPressReload);
        hud.SetActionOnPressChangeWeapon(OnChangeWeapon);
    }

    /// <summary>
    /// The change-weapon button: the gun in use goes down (only from its "Idle" state) and the other comes up.
    /// With one gun nothing happens, and the lone gun is not sent down.
    /// </summary>
    public void OnChangeWeapon()
    {
        var other = GetOtherGun();
        if (usingGun == null || other == null) return;
        if (!usingGun.PerformShowDown()) return;
        other.PerformShowUp();
        usingGun = other;
        initGunWithHUd(usingGun, HUD);
    }

    /// <summary>The launcher button: fires the launcher gun's grenade and restarts the button's count-down.</summary>
    public void OnTouchGrenadeLaucher()
    {
        if (usingGun is not GunM4A1VIP launcher || !launcher.FireGrenade()) return;
        float full = launcher.coolDownGrenadeLaunch.GetMaxValue();
        HUD?.CountDownGrenadeLaucher(full, full);
    }

    /// <summary>Throws a hand grenade: the gun model is put away until it explodes.</summary>
    public void ThrowGrenade()
    {
        var model = usingGun?.Transform.FindDeep(GunNodes.Model)?.GameObject;
        grenadeThrower?.GameObject.SetActive(true);
        model?.SetActive(false);
        HUD?.EnableInputRightCorner(false);
        if (grenadeThrower == null)
        {
            EndGrenadeThrow(model);
            return;
        }
        grenadeThrower.Throw(() => EndGrenadeThrow(model));
    }

    void EndGrenadeThrow(Holdout.Engine.SceneGraph.GameObject? model)
    {
        if (IsDestroyed) return;
        grenadeThrower?.GameObject.SetActive(false);
        if (model != null && !model.IsDestroyed) model.SetActive(true);
        HUD?.EnableInputRightCorner(true);
    }
}
