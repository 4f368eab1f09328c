/*
 * Plays one long visit through briefing, inventory, gun shop, store, chests and the start of a
 * mission. Beside the live profile the test keeps a second one, expected, to which it applies each
 * purchase by hand from the configured prices. At the end both are written out as text and must
 * match, so a step that charges twice, grants too little or touches another balance shows up. The
 * steps depend on each other's screens and state and can't be reordered freely.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Menu;

/// <summary>One visit of every shop in a row, as a player clicks through them, and the profile it leaves.</summary>
public class ShopSessionTests
{
    /// <summary>
    /// Enough for everything bought below; the final balances are worked out from the
    /// configuration, not written down.
    /// </summary>
    const long StartDollars = 300_000, StartGold = 700;
    /// <summary>
    /// The full path picks out the tiles of the inventory screen.
    /// </summary>
    const string InventoryTiles = "Canvas/InventoryScene/Card/boostContainer/";

    static void Click(MenuRig rig, string name, int frames = 2)
    {
        rig.Host.Click(name);
        rig.Host.RunFrames(frames);
    }

    /// <summary>An offer pressed, then Yes in its confirmation.</summary>
    static void Buy(MenuRig rig, string offer)
    {
        Click(rig, offer);
        Assert.NotNull(DialogMan.Ins.TopDialog?.GetComponent<DialogConfirmBuy>());
        // The longer wait lets the purchase settle before the next step; a refused one has its
        // DialogOK open by then.
        Click(rig, "btnYes", frames: 40);
    }

    static void BackToMap(MenuRig rig)
    {
        // Presses Back at most six times and stops at the map, so a screen that never leads back
        // fails the check below and does not loop forever.
        for (int i = 0; i < 6 && rig.Active != nameof(WorldMapScene); i++) rig.Back();
        Assert.Equal(nameof(WorldMapScene), rig.Active);
    }

    /// <summary>What a session can change, gun by gun and balance by balance.</summary>
    static string Table(PlayerSave p) => string.Join("\n", new[]
    {
        $"dollar {p.dollar}", $"gold {p.gold}", $"exp {p.exp}",
        $"boostDmgNum {p.boostDmgNum}", $"boostFRateNum {p.boostFRateNum}",
        $"infiniteBullet {p.infiniteBullet}", $"noReload {p.noReload}", $"x2Dollar {p.x2Dollar}", $"x2Exp {p.x2Exp}",
        $"grenadeNum {p.grenadeNum}", $"medKitNum {p.medKitNum}", $"armor {p.armorLevelNum} {p.armorRemainHP}",
    }.Concat(p.listOwnedGun.Select(g => $"gun {g.name} equipped {g.equipped} slot {g.equipSlot} star {g.currentStarIdx} bullets {g.currentBullet}")));

    [Fact]
    public void Briefing_inventory_gun_shop_store_chests_and_fight_leave_exactly_the_profile_they_paid_for()
    {
        using var rig = new MenuRig();
        var save = PlayerSave.Ins;
        save.dollar = StartDollars;
        save.gold = StartGold;
        save.Save();
        // The coin purse is kept outside the profile, so it is noted here and compared separately
        // at the end.
        int coins = BrawnManager.Ins.Coins;
        var ksg = Configurator.Ins.GetGunConfig(YLGun.KSG)!;
        // A separate profile with a new GunSave for each gun: sharing the live objects would let
        // the game's changes leak into the expectation. Fields not copied, such as infiniteBullet,
        // start at the defaults of a new PlayerSave.
        var expected = new PlayerSave
        {
            dollar = save.dollar, gold = save.gold, exp = save.exp, armorLevelNum = save.armorLevelNum, armorRemainHP = save.armorRemainHP,
            grenadeNum = save.grenadeNum, medKitNum = save.medKitNum, boostDmgNum = save.boostDmgNum, boostFRateNum = save.boostFRateNum,
            listOwnedGun = save.listOwnedGun.Select(g => new GunSave(g.name, g.equipped, g.currentStarIdx, g.currentBullet, g.equipSlot)).ToList(),
        };
        // The KSG later replaces the gun in slot 1, and the expectation depends on that being the
        // Glock.
        Assert.Equal(YLGun.Glock, save.GetGunAtSlot(1));

        // Briefing, inventory and the way to the gun shop.
        rig.EnterWorldMap();
        Click(rig, "Canvas/WorldMapScene/P_City/LevelChoose");
        Assert.Equal(nameof(MissionInfoScene), rig.Active);
        Click(rig, "btnAccept");
        Assert.Equal(nameof(InventoryScene), rig.Active);
        Click(rig, "btnChange");
        Assert.Equal(nameof(WeaponShopScene), rig.Active);

        // The KSG: bought, into slot 1, every star, one pack of rounds.
        Click(rig, GunInShop.NAME_PREFIX + YLGun.KSG);
        Click(rig, "btnEquip");
        // The same button again: the first press buys the gun, the second equips it and leads to
        // the choice of slot.
        Click(rig, "btnEquip");
        Click(rig, "btnSlot1");
        Click(rig, "btnOK", frames: 40);
        // One press for each star, so the cost is the sum of all the upgrade prices.
        for (int star = 0; star < ksg.GetMaxStarNum(); star++) Click(rig, "btnUpgrade");
        Click(rig, "btnBuyAmmo");
        expected.dollar -= ksg.buyDollar + ksg.upgradeProperties.Sum(u => u.upgradeDollar) + ksg.bulletPrice;
        expected.listOwnedGun[0].equipped = false;   // the Glock leaves slot 1 for the KSG
        // The bullets are the full clip that a new gun comes with plus the one pack bought.
        expected.listOwnedGun.Add(new GunSave(YLGun.KSG, true, ksg.GetMaxStarNum(), ksg.clipSize + ksg.bulletPack, 1));

        // The store: Damage twice, the infinite bullets twice (the second refused), five grenades.
        Click(rig, "btnPlusGold");
        Assert.Equal(nameof(StoreScene), rig.Active);
        Click(rig, "tabBoost");
        Buy(rig, "btnBuyDamage");
        Buy(rig, "btnBuyDamage");
        Buy(rig, "btnBuyInfiniteBullet");
        // The profile already has infinite bullets, so this second purchase ends in a DialogOK and
        // costs nothing.
        Buy(rig, "btnBuyInfiniteBullet");
        Assert.NotNull(DialogMan.Ins.TopDialog?.GetComponent<DialogOK>());
        Click(rig, "btnOK", frames: 40);
        Click(rig, "tabItem");
        Buy(rig, "btnBuyGrenade5");
        var damage = Configurator.Ins.GetBoostItemInfo(BoostItem.Damage)!;
        var infinite = Configurator.Ins.GetBoostItemInfo(BoostItem.InfiniteBullet)!;
        var grenades = Configurator.Ins.GetItemList().First(i => i.name == Item.Grenade && i.amount == 5);
        // Damage is charged twice and infinite bullets once, as the refused purchase must not be
        // paid for.
        expected.gold -= 2 * damage.goldPrice + infinite.goldPrice + grenades.priceGold;
        expected.boostDmgNum += 2 * damage.amount;
        expected.infiniteBullet = true;
        expected.grenadeNum += grenades.amount;

        // Chests: three free, three more for 5 gold; the map comes back a second after the sixth.
        BackToMap(rig);
        Click(rig, WorldMapScene.BTN_CHEST);
        for (int i = 0; i < 3; i++) Click(rig, "Chest" + i);
        Click(rig, OpenChestScene.BTN_OPEN_GOLD);
        for (int i = 3; i < 6; i++) Click(rig, "Chest" + i);
        // The prizes are drawn, so they can't be written down in advance; the scene's own record
        // is replayed onto the expected profile.
        var prizes = rig.Handler.openChestScene!.prizes;
        Assert.Equal(6, prizes.Count);
        expected.gold -= OpenChestScene.EXTRA_GOLD;
        foreach (var prize in prizes) Pay(expected, prize);
        rig.Host.RunSeconds(1.2f);
        Assert.Equal(nameof(WorldMapScene), rig.Active);

        // The inventory: one Damage boost switched on, then Fight.
        Click(rig, "Canvas/WorldMapScene/P_City/LevelChoose");
        Click(rig, "btnAccept");
        Click(rig, InventoryTiles + "BoostDamage");
        // Both tiles are used, but only Damage comes out of a stock: boostDmgNum drops by 1, while
        // infiniteBullet stays set.
        Click(rig, InventoryTiles + "BoostInfiniteBullet");
        Click(rig, "btnFight");
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1), 5f));
        expected.boostDmgNum -= 1;

        // Compared line by line as text, so a failure shows which balance or gun differs.
        Assert.Equal(Table(expected), Table(save));
        Assert.Equal(coins, BrawnManager.Ins.Coins);

        // The mission starts with the boost: the KSG at its last star hits half as hard again.
        Assert.True(rig.Host.Until(() => Controller.Ins.player?.firstGun != null, 5f));
        Assert.Equal(Configurator.Ins.BOOST_DMG, Boosts.Ins.boostDmg);
        Assert.True(Boosts.Ins.isInfinitedBullet);
        // Upgrades are indexed from 0 while stars are counted from 1, so the last star is the
        // maximum less one. Its factors are multiplied with the gun's base values before the boost
        // is applied.
        var full = ksg.GetUpgrade(ksg.GetMaxStarNum() - 1)!.Mul(ksg.baseGunProperties);
        Assert.Equal(full.dmg * Configurator.Ins.BOOST_DMG, Controller.Ins.player!.firstGun!.damagePerShot, 3);
    }

    /// <summary>
    /// Books a chest prize onto the expected profile. The order of the cases matters: gold and
    /// grenades are picked out by their guards first, then other money counts as dollars and other
    /// items as medkits. A new kind of prize throws, and a new subtype needs a guarded case of its
    /// own.
    /// </summary>
    static void Pay(PlayerSave p, ChestRewardItem prize)
    {
        var r = prize.rewardItem;
        switch (r.itemType)
        {
            case ItemType.Money when (MoneyType)r.subType == MoneyType.Gold: p.gold += prize.amount; break;
            case ItemType.Money: p.dollar += prize.amount; break;
            case ItemType.Item when (Item)r.subType == Item.Grenade: p.grenadeNum += prize.amount; break;
            case ItemType.Item: p.medKitNum += prize.amount; break;
            default: throw new InvalidOperationException("A chest prize of no known kind.");
        }
    }
}
