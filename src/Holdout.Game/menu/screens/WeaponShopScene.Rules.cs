/*
 * Draws one gun's details in the weapon shop and carries out buying, upgrading and ammo purchases.
 * OnClickGun reads the profile and the gun's config, then gives the two price buttons the actions
 * that fit its state. Those actions work on selectedGun, which OnClickGun does not set, so it must
 * already be the gun being shown. Each purchase checks the balance, pays, changes the profile and
 * saves; buying and upgrading then call OnClickGun again, which rewires the buttons for the new
 * state.
 */
using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class WeaponShopScene
{
    /// <summary>Shows everything of <paramref name="gun"/> and wires the two price buttons for it.</summary>
    public void OnClickGun(YLGun gun)
    {
        var cfg = Configurator.Ins.GetGunConfig(gun);
        if (cfg == null) { Log.Error("Can not get gun config : " + gun); return; }
        var save = PlayerSave.Ins.GetGunSave(gun);
        bool owned = save != null;
        string name = Mapping.GetGunName(gun);
        // Only the first entry with this name is updated; the other entries keep their status.
        foreach (var item in listGunInShop)
            if (item.GetGunName() == name) { item.SetStatus(owned, save?.equipped ?? false); break; }

        if (maxGunProp != null)
        {
            // A gun not owned yet is rated at star index 0.
            var pct = GetGunPercent(gun, save?.currentStarIdx ?? 0, maxGunProp);
            // The order must match the sliders in listSlider, since values are paired with them by
            // position.
            float[] bars = { pct.dmg, pct.acc, pct.fRate, pct.reCoil, pct.reloadTime };
            for (int i = 0; i < STAT_COUNT && i < listSlider.Length; i++)
                if (listSlider[i] is { } s) s.Value = bars[i];
        }
        txtGunName?.SetText(gun.ToString(), false);
        // The star index counts from 0, so index 0 shows "x 1" and index 2 shows "x 3"; "x 0" is
        // left for a gun not owned.
        txtStarNum?.SetText(owned ? "x " + (save!.currentStarIdx + 1) : "x 0", false);
        txtGunDesc?.SetText(IsChinese ? cfg.description_CN : cfg.description, true);
        ShowAmmo(cfg, save);
        ShowModel(gun);

        if (btnEquip == null || btnUpgrade == null) return;
        // Shown again first, because the branch for a gun not owned hides it.
        btnUpgrade.GameObject.SetActive(true);
        // Both actions are cleared because some states set none: an equipped gun has no equip
        // action and a fully upgraded one no upgrade action. Without this, the previous gun's
        // action would stay on the button.
        btnEquip.SetAction(null);
        btnUpgrade.SetAction(null);
        if (!owned)
        {
            btnEquip.SetBuy(cfg.buyDollar);
            btnEquip.SetAction(() => OnClickBuy(true, cfg));
            btnUpgrade.GameObject.SetActive(false);
            return;
        }
        if (save!.equipped) btnEquip.SetEquipped();
        else
        {
            btnEquip.SetEquip();
            btnEquip.SetAction(OpenEquipDialog);
        }
        if (save.currentStarIdx < cfg.GetMaxStarNum())
        {
            // The entry at the current index is the price of the next star: at index 0, entry 0 is
            // paid to reach index 1.
            long price = cfg.upgradeProperties[save.currentStarIdx].upgradeDollar;
            btnUpgrade.SetUpgrade(price);
            btnUpgrade.SetAction(() => OnClickUpgrade(price));
        }
        else btnUpgrade.SetMax();
    }

    void ShowAmmo(GunConfigurator cfg, GunSave? save)
    {
        // The second number is the player's reserve for an owned gun, else the config's maxBullet.
        txtGunAmmo?.SetText(cfg.clipSize + "/" + (save != null ? save.currentBullet : cfg.maxBullet), false);
        if (btnBuyAmmo == null) return;
        btnBuyAmmo.GameObject.SetActive(save != null);
        if (Core.Utils.FindDeepChild(btnBuyAmmo.Transform, "CText")?.GameObject.GetComponent<CText>() is { } price)
            price.SetText(cfg.bulletPrice.ToString(), false);
        txtAmmoPack?.SetText(Pick("+" + cfg.bulletPack + " rounds", "+" + cfg.bulletPack + " 发"), false);
    }

    /// <summary>
    /// Equips nothing itself: it hands the selected gun to the dialog and keeps the dialog in
    /// openDialog.
    /// </summary>
    void OpenEquipDialog()
    {
        var gun = selectedGun;
        var dialog = DialogMan.ins?.CreateDialogEquipWeapon();
        if (dialog == null) return;
        dialog.equipGun = gun;
        dialog.SetAboutToEquipGunName(gun);
        openDialog = dialog;
    }

    /// <summary>Buys <see cref="selectedGun"/>; the shop's button always pays in dollars.</summary>
    public void OnClickBuy(bool useDollar, GunConfigurator gunCfg)
    {
        var save = PlayerSave.Ins;
        if (save.GetGunSave(selectedGun) != null) return;   // a second click on a stale action buys nothing twice
        if (useDollar)
        {
            if (!save.AffordableDollar(gunCfg.buyDollar)) { GameUtils.Ins.ShowDialogInsufficientMoney(true); return; }
            save.SubDollar(gunCfg.buyDollar);
        }
        else
        {
            // The gold route has its own price, and false makes the prompt ask for gold instead of
            // dollars.
            if (!save.AffordableGold(gunCfg.buyNowGold)) { GameUtils.Ins.ShowDialogInsufficientMoney(false); return; }
            save.SubGold(gunCfg.buyNowGold);
        }
        // A gun counts as owned when GetGunSave finds an entry, so this entry is what turns Buy
        // into Equip and Upgrade at the redraw.
        save.listOwnedGun.Add(new GunSave(selectedGun, false, 0, gunCfg.clipSize, 1));
        save.Save();
        TopMenu.Refresh();
        OnClickGun(selectedGun);
    }

    /// <summary>Raises <see cref="selectedGun"/> by one star.</summary>
    public void OnClickUpgrade(long upgradeDollar)
    {
        var save = PlayerSave.Ins;
        var gun = save.GetGunSave(selectedGun);
        var cfg = Configurator.Ins.GetGunConfig(selectedGun);
        // Checked again at the click, so a gun already at its last star is not charged.
        if (gun == null || cfg == null || gun.currentStarIdx >= cfg.GetMaxStarNum()) return;
        if (!save.AffordableDollar(upgradeDollar)) { GameUtils.Ins.ShowDialogInsufficientMoney(true); return; }
        save.SubDollar(upgradeDollar);
        gun.currentStarIdx++;
        save.Save();
        TopMenu.Refresh();
        // The price was fixed when the button was wired; this redraw wires the next star's price,
        // or the max state.
        OnClickGun(selectedGun);
        // Reached only after a paid upgrade, as the refusals above return first.
        MissionHandler.Ins.UpgradeWeapon();
    }

    /// <summary>Buys one pack of rounds for <see cref="selectedGun"/>; the reserve has no ceiling.</summary>
    public void OnClickBuyAmmo()
    {
        var save = PlayerSave.Ins;
        var gun = save.GetGunSave(selectedGun);
        var cfg = Configurator.Ins.GetGunConfig(selectedGun);
        if (gun == null || cfg == null) return;
        if (!save.AffordableDollar(cfg.bulletPrice)) { GameUtils.Ins.ShowDialogInsufficientMoney(true); return; }
        save.SubDollar(cfg.bulletPrice);
        gun.currentBullet += cfg.bulletPack;
        save.Save();
        // Stars and ownership are unchanged, so only this text is redrawn: clip 30, reserve 90 and
        // a pack of 30 give "30/120".
        txtGunAmmo?.SetText(cfg.clipSize + "/" + gun.currentBullet, false);
        TopMenu.Refresh();
    }
}
