/*
 * Connects the HUD's buttons to the mission. WireButtons hangs a handler on each button; fire,
 * reload, weapon change, aim and launcher then call the one action stored by their setter, while
 * grenade, medkit and ammunition go out as EventManager events. A handler reads its field at the
 * press, so setters may run before or after the wiring, and setting again replaces the earlier
 * action.
 */
using Holdout.Engine.Timing;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

public partial class IngameHUD
{
    /// <summary>The game slows to this while a reward prompt is open.</summary>
    public const float PROMPT_TIME_SCALE = 0.1f;

    public void setActionOnHoldDownFire(Action? action) => actionPressFire = action;
    public void setActionOnReleaseFire(Action? action) => actionReleaseFire = action;
    public void setActionOnPressReload(Action? action) => actionPressReload = action;
    public void SetActionOnPressChangeWeapon(Action? action) => actionChangeWeapon = action;
    public void SetActionWhenTouchAim(Action? action) => actionWhenTouchAim = action;
    public void SetActionWhenGrenadeLaunched(Action? action) => actionWhenGrenadeLaunched = action;

    /// <summary>
    /// Hold-down actions are appended, so a second call would make one press act twice.
    /// </summary>
    void WireButtons()
    {
        btnFire?.AddHoldDownAction(PressFire);
        btnFire?.AddReleaseAction(ReleaseFire);
        btnReload?.AddHoldDownAction(PressReload);
        btnAim?.OnClick.AddListener(TouchAim);
        btnChangeWeapon?.AddHoldDownAction(ChangeWeapon);
        btnGrenadeLaunch?.OnClick.AddListener(LaunchGrenade);
        btnGrenade?.OnClick.AddListener(PressGrenade);
        btnMedkit?.OnClick.AddListener(PressMedkit);
        btnBuyAmmo?.OnClick.AddListener(PressBuyAmmo);
    }

    void PressFire()
    {
        if (actionPressFire == null) return;
        ChannelBridge.InGameAd();
        actionPressFire();
    }

    /// <summary>
    /// Also reached through HoldDownableButton.OnDisable when the button is hidden while held.
    /// </summary>
    void ReleaseFire() => actionReleaseFire?.Invoke();

    void PressReload()
    {
        if (actionPressReload == null) return;
        ChannelBridge.InGameAd();
        actionPressReload();
    }

    void TouchAim()
    {
        if (actionWhenTouchAim == null) return;
        ChannelBridge.InGameAd();
        actionWhenTouchAim();
    }

    void ChangeWeapon()
    {
        if (actionChangeWeapon == null) return;
        actionChangeWeapon();
        // Comes after the action, so the icon and clip are read from the gun in use once it
        // returns; it also makes the InGameAd call itself.
        OnChangeWepon();
    }

    void LaunchGrenade()
    {
        ChannelBridge.InGameAd();
        actionWhenGrenadeLaunched?.Invoke();
    }

    /// <summary>Throws a grenade, or with none left slows the game and offers grenades for a video.</summary>
    void PressGrenade()
    {
        if (PlayerSave.Ins.grenadeNum > 0)
        {
            ChannelBridge.InGameAd();
            EventManager.fire(YLEvent.ThrowGrenade);
            return;
        }
        Time.TimeScale = PROMPT_TIME_SCALE;
        PanelRegistry.Ins.ShowPanel<MsgPanel2>();
    }

    /// <summary>
    /// At a count of zero no UseMedKit event fires; time slows and MsgPanel1 opens instead.
    /// </summary>
    void PressMedkit()
    {
        if (PlayerSave.Ins.medKitNum > 0)
        {
            ChannelBridge.InGameAd();
            EventManager.fire(YLEvent.UseMedKit);
            return;
        }
        Time.TimeScale = PROMPT_TIME_SCALE;
        PanelRegistry.Ins.ShowPanel<MsgPanel1>();
    }

    void PressBuyAmmo()
    {
        ChannelBridge.InGameAd();
        EventManager.fire(YLEvent.BuyAmmo);
    }
}
