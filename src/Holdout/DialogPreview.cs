using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout;

/// <summary>
/// Opens one dialog by a short name over the current scene (for looking at a dialog and taking its
/// picture with --screenshot); a developer's aid, not reached from the game.
/// </summary>
static class DialogPreview
{
    public static readonly IReadOnlyDictionary<string, Action> Dialogs = new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        ["ok"] = () => GameUtils.Ins.ShowDialogCannotConnectToAdServer(),
        ["yesno"] = () => GameUtils.Ins.ShowDialogInsufficientMoney(true),
        ["confirm-item"] = () => DialogMan.Ins.CreateDialogConfirmBuy()?.SetInfo(Configurator.Ins.GetItemList()[2]),
        ["confirm-boost"] = () => DialogMan.Ins.CreateDialogConfirmBuy()?.SetInfo(BoostItem.NoReload),
        ["equip"] = () => DialogMan.Ins.CreateDialogEquipWeapon()?.SetAboutToEquipGunName(YLGun.AK47),
        ["daily"] = () => DialogMan.Ins.CreateDialogDailyBonus(),
        ["first-charge"] = () => DialogMan.Ins.CreateDialogFirstTimeCharge(),
        ["offerwall"] = () => DialogMan.Ins.CreateDialogOfferWallFailed(),
        ["setting"] = () => DialogMan.Ins.CreateDialogSeting(),
        ["training-wait"] = () => DialogMan.Ins.CreateDialogTrainingCountDown(),
        ["sponsor"] = () => SponsorScreen.Open("brawn", VideoReward.Take("brawn"), _ => { }),
        ["checkout"] = () => CheckoutDialog.Open("cash2"),
        ["privacy"] = () => PrivacyPage.Open(),
        ["waiting"] = () => DialogMan.Ins.ShowWaiting(true, 10f),
        ["toast"] = () => ChannelBridge.Current.Alert("观看完整视频才能获得奖励!", "Watch the full video to get rewarded!"),
        ["shell-gunshop"] = () => PanelRegistry.Ins.ShowPanel<GunShopPanel>(),
        ["shell-shop"] = () => PanelRegistry.Ins.ShowPanel<ShopPanel>(),
        ["shell-weapon"] = () => PanelRegistry.Ins.ShowPanel<WeaponPanel>(),
        ["shell-skinshop"] = () => PanelRegistry.Ins.ShowPanel<SkinShopPanel>(),
        ["shell-gift"] = () => PanelRegistry.Ins.ShowPanel<SummaGiftPanel>(),
        ["shell-getcoins"] = () => PanelRegistry.Ins.ShowPanel<GetCoinsPanel>(),
        ["shell-ppn"] = () => PanelRegistry.Ins.ShowPanel<PPNPanel>(),
        ["shell-icons"] = () => Holdout.Game.Content.UI.ShellLayouts.IconSheet().Transform.SetParent(PanelRegistry.Ins.rootLayer.Transform, false),
        ["controls"] = () => ControlsPanel.Open(),
        ["quit"] = () => Holdout.Game.Shell.QuitPrompt.Ask(),
        ["settings"] = () => ShowSettings(0),
        ["settings-graphics"] = () => ShowSettings(1),
        ["settings-sound"] = () => ShowSettings(2),
        ["settings-interface"] = () => ShowSettings(3),
        ["settings-accessibility"] = () => ShowSettings(4),
        ["hurt"] = Hurt,
    };

    // The settings screen is a shell panel, opened on one of its tabs.
    static void ShowSettings(int section) =>
        Holdout.Game.Shell.PanelRegistry.Ins.ShowPanel<Holdout.Game.Shell.SettingPanel>()?.ShowSection(section);

    /// <summary>Opens it a few frames from now, once the first scene is up.</summary>
    public static void OpenSoon(string name)
    {
        var open = Dialogs[name];
        Invoker.invoke(open, 0.3f);
    }

    /// <summary>In a mission: the player down to a fifth of health and hit from the left every second and a half (the screen edges' look).</summary>
    static void Hurt()
    {
        var hud = Holdout.Game.Mission.IngameHUD.ins;
        var cam = Holdout.Engine.Rendering.Camera.Main;
        if (hud == null || cam == null || Holdout.Game.Mission.Controller.ins == null)
        {
            Invoker.invoke(Hurt, 0.2f);
            return;
        }
        hud.Tuts?.SetActive(false);
        Holdout.Game.Profile.PlayerSave.Ins.armorRemainHP = 0;
        var player = Holdout.Game.Mission.Controller.ins.GetPlayer();
        if (player != null && player.GetCurHP() > 22) player.SetCurHP(22);
        var blow = new Holdout.Game.Combat.PlayerGetHitInfo(YLZombie.Walker, 1f) { from = cam.Transform.Position - cam.Transform.Right * 3f };
        Holdout.Game.Core.EventManager.fire(YLEvent.PlayerGetHit, blow);
        Invoker.invoke(Hurt, 1.5f);
    }
}
