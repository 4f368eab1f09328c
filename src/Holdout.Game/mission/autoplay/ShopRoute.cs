using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// The shopping part of one walk through the menu to a level: which button of the shell's gun panel, the
/// chests, the gun shop, the equip dialog and the inventory to press for what <see cref="ShopPlan"/> wants.
/// Each place is entered once per walk and a walk presses at most <see cref="MAX_PRESSES"/> times, so a
/// purchase that does not happen cannot hold the player in the menu. Names buttons only; the runner taps them.
/// </summary>
public sealed class ShopRoute
{
    public const int MAX_PRESSES = 300;
    const string GunPanel = "gunPanel", Chests = "chests", GunShop = "gunShop", Swap = "swap", Repair = "repair", Store = "store";
    /// <summary>The permanent boosts the inventory switches on when they are owned.</summary>
    static readonly BoostItem[] Permanent = { BoostItem.InfiniteBullet, BoostItem.NoReload, BoostItem.X2Dollar, BoostItem.X2Exp };

    readonly int level;
    readonly HashSet<string> entered = new(StringComparer.Ordinal);
    int presses;
    /// <summary>The gun being put into slot 1 through the equip dialog, or none.</summary>
    YLGun equipping = YLGun.None;
    /// <summary>An offer of the store was pressed: its confirmation is answered yes.</summary>
    bool confirming;

    public ShopRoute(int level) => this.level = level;

    /// <summary>Presses named so far in this walk.</summary>
    public int Presses => presses;

    bool Spent => presses >= MAX_PRESSES;

    GameObject? Press(Button? b) => Press(b is { IsAlive: true } && b.GameObject.ActiveInHierarchy && b.IsInteractable() ? b.GameObject : null);

    GameObject? Press(GameObject? go)
    {
        if (go != null) presses++;
        return go;
    }

    bool Enter(string place) => !Spent && entered.Add(place);

    static int GunIndex(YLGun gun)
    {
        var guns = Configurator.Ins.GetListGunConfig();
        for (int i = 0; i < guns.Count; i++) if (guns[i].gunName == gun) return i;
        return -1;
    }

    // ---- the shell: the gun panel for coins -----------------------------------------------------

    /// <summary>Coins should buy the level's gun or rounds, and the gun panel was not open yet in this walk.</summary>
    bool WantsGunPanel()
    {
        if (Spent || entered.Contains(GunPanel)) return false;
        var gun = ShopPlan.Recommended(level);
        return ShopPlan.AmmoForCoins() != null
               || ShopPlan.GunForCoins(level, ShellShopData.GunPrices.GetValueOrDefault(gun, int.MaxValue)) != YLGun.None;
    }

    /// <summary>On the main panel: the gun panel when coins should buy the level's gun or rounds.</summary>
    public GameObject? OnMainPanel(MainPanel main) => WantsGunPanel() && Enter(GunPanel) ? Press(main.weaponBtn) : null;

    public GameObject? InGunPanel(GunShopPanel p)
    {
        if (Spent) return Press(p.closeBtn);
        var gun = ShopPlan.Recommended(level);
        int id = GunIndex(gun);
        if (id >= 0 && id < p.gunsItems.Length && ShopPlan.GunForCoins(level, p.gunsItems[id].price) != YLGun.None)
            return Select(p, id) ?? Press(p.buyBtn);
        if (id >= 0 && ShopPlan.WantsRecommendedInSlot1(level) && equipping == YLGun.None && PlayerSave.Ins.GetGunAtSlot(2) != gun)
        {
            if (Select(p, id) is { } entry) return entry;
            equipping = gun;
            return Press(p.equipBtn);
        }
        if (ShopPlan.AmmoForCoins() is { } short_ && GunIndex(short_.name) is var ammoId and >= 0)
            return Select(p, ammoId) ?? Press(p.ammoBtn);
        return Press(p.closeBtn);
    }

    GameObject? Select(GunShopPanel p, int id) =>
        p.selectGunId == id || id >= p.gunButtons.Length ? null : Press(p.gunButtons[id]);

    // ---- the equip dialog ------------------------------------------------------------------------

    /// <summary>The equip dialog: slot 1 for the gun being equipped, then OK; none when this walk did not open it.</summary>
    public GameObject? InEquipDialog(DialogEquipWeapon d)
    {
        if (equipping == YLGun.None) return null;
        if (PlayerSave.Ins.GetGunAtSlot(1) != equipping && !Spent) return Press(d.btnSlot1);
        equipping = YLGun.None;
        return Press(d.btnOK);
    }

    /// <summary>The store's confirmation of the offer this walk pressed: yes; none for any other.</summary>
    public GameObject? InConfirmBuy(DialogConfirmBuy d)
    {
        if (!confirming) return null;
        confirming = false;
        return Press(d.btnYes);
    }

    // ---- the store: the bullets that never run out ------------------------------------------------

    public GameObject? InStore(StoreScene s, Button? back)
    {
        if (Spent || !ShopPlan.WantsInfiniteBullets()) return Press(back);
        if (s.currentTab != StoreScene.BOOST) return Press(s.tabBoost);
        var offer = s.boostContainer == null ? null : Holdout.Game.Core.Utils.FindDeepChild(s.boostContainer, "btnBuy" + BoostItem.InfiniteBullet);
        if (offer?.GameObject.GetComponent<Button>() is not { } b) return Press(back);
        confirming = true;
        return Press(b);
    }

    // ---- the world map: chests, the store and the gun shop -------------------------------------------

    public GameObject? OnWorldMap(WorldMapScene map, OpenChestScene? chests, Button? back)
    {
        // The shell's panels are behind the map: Back on the map leads to the main panel.
        if (WantsGunPanel()) return Press(back);
        if (chests is { IsAlive: true } && chests.OpeningsLeft > 0 && Enter(Chests)) return Press(map.ButtonNamed(WorldMapScene.BTN_CHEST));
        if (ShopPlan.WantsInfiniteBullets() && Enter(Store)) return Press(map.ButtonNamed("btnStore"));
        if (ShopPlan.WantsGunShop(level) && Enter(GunShop)) return Press(map.ButtonNamed("btnWeaponShop"));
        return null;
    }

    /// <summary>The chests: the next closed one while openings are left, the gold offer when it leaves a reserve.</summary>
    public GameObject? InChests(OpenChestScene s)
    {
        if (s.bottomMenu is { ActiveSelf: true })
            return ShopPlan.SpareGold() >= OpenChestScene.EXTRA_GOLD && !Spent ? Press(s.btnOpenByGold) : Press(s.btnNo);
        if (s.OpeningsLeft > 0 && !Spent && s.chestContainer != null)
            foreach (var c in s.chestContainer.Children)
                if (!c.Name.EndsWith(OpenChestScene.OPENED_SUFFIX, StringComparison.Ordinal) && !c.GameObject.IsDestroyed) return Press(c.GameObject);
        // After the last opening the map comes back by itself.
        return s.chestOpened > OpenChestScene.FREE_OPENINGS && s.OpeningsLeft == 0 ? null : Press(s.btnClose);
    }

    /// <summary>The gun shop: buy the level's gun, stock rounds, raise slot 1 a star, equip the level's gun; then back.</summary>
    public GameObject? InGunShop(WeaponShopScene s, Button? back)
    {
        if (Spent) return Press(back);
        if (ShopPlan.GunForDollars(level) is var buy and not YLGun.None)
            return Select(s, buy) ?? Press(s.btnEquip?.GameObject.GetComponent<Button>());
        if (ShopPlan.AmmoForDollars() is { } short_)
            return Select(s, short_.name) ?? Press(s.btnBuyAmmo);
        if (ShopPlan.Upgrade() is { } up)
            return Select(s, up.name) ?? Press(s.btnUpgrade?.GameObject.GetComponent<Button>());
        var gun = ShopPlan.Recommended(level);
        if (ShopPlan.WantsRecommendedInSlot1(level) && PlayerSave.Ins.GetGunSave(gun) is { equipped: false } && equipping == YLGun.None)
        {
            if (Select(s, gun) is { } entry) return entry;
            equipping = gun;
            return Press(s.btnEquip?.GameObject.GetComponent<Button>());
        }
        return Press(back);
    }

    GameObject? Select(WeaponShopScene s, YLGun gun)
    {
        if (s.selectedGun == gun) return null;
        foreach (var item in s.listGunInShop)
            if (item.IsAlive && item.GameObject.Name == GunInShop.NAME_PREFIX + gun) return Press(item.GameObject);
        return null;
    }

    // ---- the inventory: slot order and armour ------------------------------------------------------

    /// <summary>
    /// Before Fight: the owned permanent boosts switched on, the level's gun swapped into slot 1, the armour raised
    /// while gold allows, then repaired with the dollars beyond those kept for rounds.
    /// </summary>
    public GameObject? InInventory(InventoryScene s)
    {
        if (Spent) return null;
        var save = PlayerSave.Ins;
        if (s.boostContainer != null)
            foreach (var boost in Permanent)
                if (OwnsPermanent(save, boost) && !s.IsSelected(boost) && (int)boost < s.boostContainer.ChildCount && Enter("boost" + boost))
                    return Press(s.boostContainer.GetChild((int)boost).GameObject);
        if (save.GetGunAtSlot(2) == ShopPlan.Recommended(level) && save.GetGunAtSlot(2) != YLGun.None && Enter(Swap)) return Press(s.btnSwap);
        var armour = s.armorContainer;
        if (armour == null) return null;
        var table = Configurator.Ins.GetListArmorCfg();
        int at = Math.Clamp(save.armorLevelNum, 1, table.Count);
        if (at < table.Count && ShopPlan.SpareGold() >= table[at].upgradeGold
            && Holdout.Game.Core.Utils.FindDeepChild(armour, InventoryScene.BTN_UPGRADE)?.GameObject.GetComponent<Button>() is { } up)
            return Press(up);
        int price = InventoryScene.RepairPrice(save.armorRemainHP, table[at - 1]);
        if (price > 0 && save.AffordableDollar(price + ShopPlan.DOLLAR_RESERVE) && Enter(Repair)
            && Holdout.Game.Core.Utils.FindDeepChild(armour, InventoryScene.BTN_REPAIR)?.GameObject.GetComponent<Button>() is { } repair)
            return Press(repair);
        return null;
    }

    static bool OwnsPermanent(PlayerSave save, BoostItem boost) => boost switch
    {
        BoostItem.InfiniteBullet => save.infiniteBullet,
        BoostItem.NoReload => save.noReload,
        BoostItem.X2Dollar => save.x2Dollar,
        BoostItem.X2Exp => save.x2Exp,
        _ => false,
    };
}
