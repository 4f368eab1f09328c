/*
 * Tests the inventory screen that stands between accepting a mission and starting it: gun slots,
 * armour repair and upgrade, boost and item tiles, and Fight. AtInventory prepares the profile and
 * clicks its way from the world map to the screen; the tests then click buttons by path or name
 * and compare the texts shown with PlayerSave. The last test goes on into the mission to check
 * that the chosen boosts reach Boosts and the player's gun.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Menu;

public class InventorySceneTests
{
    const string Card = "Canvas/InventoryScene/Card/";
    const string Tiles = Card + "boostContainer/";
    const string Armour = Card + "armorContainer/";

    /// <summary>
    /// The profile is changed before the world map is entered, so the screen is first drawn from
    /// the changed values. The route is the player's own: the City marker, then Accept, which
    /// leaves level 1 chosen.
    /// </summary>
    static MenuRig AtInventory(Action<PlayerSave>? profile = null)
    {
        var rig = new MenuRig();
        profile?.Invoke(PlayerSave.Ins);
        rig.EnterWorldMap();
        rig.Host.Click("Canvas/WorldMapScene/P_City/LevelChoose");
        rig.Host.Click("btnAccept");
        Assert.Equal(nameof(InventoryScene), rig.Active);
        return rig;
    }

    static string TextAt(MenuRig rig, string path) => rig.Host.RequireUI(path).GetComponent<Text>()!.Value;

    /// <summary>
    /// True only when the topmost dialog is a yes/no question; with no dialog manager or no open
    /// dialog the null chain gives false.
    /// </summary>
    static bool PromptOpen => DialogMan.ins?.TopDialog?.GetComponent<DialogYesNo>() != null;

    [Fact]
    public void Swap_exchanges_the_two_slots_and_shows_it()
    {
        using var rig = AtInventory();
        var save = PlayerSave.Ins;
        // Both guns are read before the click because the swap overwrites the slots in the save
        // itself.
        var (one, two) = (save.GetGunAtSlot(1), save.GetGunAtSlot(2));
        // Guards the setup: with an empty second slot the test would not show two guns changing
        // places.
        Assert.NotEqual(YLGun.None, two);
        rig.Host.Click("btnSwap");
        Assert.Equal(two, save.GetGunAtSlot(1));
        Assert.Equal(one, save.GetGunAtSlot(2));
        Assert.Equal(Mapping.GetGunName(two), rig.Handler.inventoryScene!.slotNames[0]!.Value);
    }

    [Fact]
    public void A_slot_tapped_takes_the_next_gun_owned_and_the_other_slot_keeps_a_gun()
    {
        using var rig = AtInventory();
        var save = PlayerSave.Ins;
        var before = save.GetGunAtSlot(1);
        rig.Host.Click("Slot1");
        Assert.NotEqual(before, save.GetGunAtSlot(1));
        Assert.NotEqual(YLGun.None, save.GetGunAtSlot(2));
        // Cycling must also skip the gun held in the other slot, so the same gun never fills both.
        Assert.NotEqual(save.GetGunAtSlot(1), save.GetGunAtSlot(2));
    }

    [Fact]
    public void A_slot_shows_its_gun_stars_and_clip_over_reserve()
    {
        using var rig = AtInventory(p =>
        {
            var g = p.GetGunSave(p.GetGunAtSlot(1))!;
            g.currentStarIdx = 2;
            g.currentBullet = 45;
        });
        var gun = PlayerSave.Ins.GetGunAtSlot(1);
        // The left number is the clip size from the gun's configuration, the right one the reserve
        // of 45 from the save.
        Assert.Equal(Configurator.Ins.GetGunConfig(gun)!.clipSize + "/45", TextAt(rig, "Canvas/InventoryScene/Card/Slot1/Ammo"));
        var stars = rig.Handler.inventoryScene!.slot1!.Find(InventoryScene.STARS)!.Children;
        // currentStarIdx works as a count here: 2 lights the first two of three stars.
        Assert.Equal(new[] { true, true, false }, stars.Select(s => s.GameObject.ActiveSelf));
    }

    // Level 1 armour: 20 hit points, 300 dollars for a repair from nothing.
    [Theory]
    [InlineData(20, 0)]
    [InlineData(10, 150)]
    [InlineData(7, 195)]
    [InlineData(0, 300)]
    [InlineData(25, 0)]
    public void The_repair_price_is_the_missing_share_of_the_full_price(int remain, int price)
    {
        using var host = new Holdout.Engine.Hosting.HeadlessHost();
        // Price = missing points / full points x full price: with 7 of 20 left, 13 / 20 x 300 =
        // 195. A remainder above the maximum, as in the row with 25, costs 0 and not a negative
        // amount.
        Assert.Equal(price, InventoryScene.RepairPrice(remain, Holdout.Game.Tests.Data.CatalogueFixture.Create().GetListArmorCfg()[0]));
    }

    [Fact]
    public void Repair_pays_the_price_shown_and_fills_the_armour_and_then_costs_nothing()
    {
        using var rig = AtInventory(p => { p.armorLevelNum = 1; p.armorRemainHP = 7; p.dollar = 1000; });
        Assert.Equal("195", TextAt(rig, Armour + "btnRepair/PriceRepair"));
        Assert.Equal("7/20", TextAt(rig, Armour + "HP"));
        rig.Host.Click(ShopButtons.REPAIR);
        var save = PlayerSave.Ins;
        // 1000 - 195 = 805.
        Assert.Equal(805, save.dollar);
        Assert.Equal(20, save.armorRemainHP);
        Assert.Equal("0", TextAt(rig, Armour + "btnRepair/PriceRepair"));
        Assert.Equal("20/20", TextAt(rig, Armour + "HP"));
        // Calls the handler directly, so the check holds whatever state the button is in; at full
        // armour the price is 0 and the dollars stay at 805.
        rig.Handler.inventoryScene!.OnClickRepairArmor(0);
        Assert.Equal(805, save.dollar);
    }

    [Fact]
    public void Upgrade_pays_gold_for_the_next_level_at_full_hit_points_and_the_last_level_offers_none()
    {
        using var rig = AtInventory(p => { p.armorLevelNum = 5; p.armorRemainHP = 3; p.gold = 600; });
        Assert.Equal("500", TextAt(rig, Armour + "btnUpgrade/Price"));
        rig.Host.Click(ShopButtons.UPGRADE);
        var save = PlayerSave.Ins;
        // Level 5 to 6 costs 500 of the 600 gold. The hit points go from 3 to the new level's full
        // 120, so an upgrade also repairs.
        Assert.Equal((6, 120, 100L), (save.armorLevelNum, save.armorRemainHP, save.gold));
        Assert.Equal("Level 6", TextAt(rig, Armour + "Level"));
        // Level 6 is the last, so the upgrade button goes away, while repair stays because the
        // armour can still be damaged.
        Assert.Null(rig.Host.FindUI("btnUpgrade"));
        Assert.NotNull(rig.Host.FindUI("btnRepair"));
    }

    /// <summary>
    /// Each row is one unit short of the price of the button pressed and has plenty of the other
    /// currency, so a mix-up of the two would show.
    /// </summary>
    [Theory]
    [InlineData(ShopButtons.REPAIR, 194, 500)]    // 195 dollars needed
    [InlineData(ShopButtons.UPGRADE, 1000, 49)]   // 50 gold needed
    public void Too_little_money_asks_to_get_more_and_changes_nothing(string button, long dollar, long gold)
    {
        using var rig = AtInventory(p => { p.armorLevelNum = 1; p.armorRemainHP = 7; p.dollar = dollar; p.gold = gold; });
        rig.Host.Click(button);
        var save = PlayerSave.Ins;
        Assert.True(PromptOpen);
        // The unchanged values prove that the purchase is refused as a whole, with neither money
        // taken nor armour altered.
        Assert.Equal((1, 7, dollar, gold), (save.armorLevelNum, save.armorRemainHP, save.dollar, save.gold));
    }

    [Fact]
    public void Tiles_show_infinite_for_a_permanent_boost_owned_and_a_red_x_0_for_one_not_owned()
    {
        // noReload is a yes/no possession, while the damage and fire rate boosts are counted,
        // hence the two ways a tile can show what is owned.
        using var rig = AtInventory(p => { p.noReload = true; p.boostDmgNum = 3; p.boostFRateNum = 0; });
        Assert.NotNull(rig.Host.FindUI(Tiles + "BoostNoReload/Infinite"));
        Assert.Null(rig.Host.FindUI(Tiles + "BoostNoReload/Amount"));
        Assert.Equal("x 3", TextAt(rig, Tiles + "BoostDamage/Amount"));
        var zero = rig.Host.RequireUI(Tiles + "BoostFireRate/Amount").GetComponent<Text>()!;
        Assert.Equal("x 0", zero.Value);
        Assert.Equal(Holdout.Game.Content.Art.HudPalette.Alert, zero.Color);
        Assert.Equal("x 0", TextAt(rig, Tiles + "BoostInfiniteBullet/Amount"));
    }

    [Fact]
    public void A_boost_not_owned_offers_the_store_instead_of_being_selected()
    {
        using var rig = AtInventory();
        rig.Host.Click(ShopButtons.InventoryBoost(BoostItem.X2Exp));
        // Touching a boost that is not owned must leave it unselected; the "+" beside it is the
        // way to the store.
        Assert.Null(rig.Host.FindUI(Tiles + "BoostX2Exp/Selected"));
        rig.Host.Click(ShopButtons.InventoryBoostPlus(BoostItem.X2Exp));
        // The store opens its tab a frame after the event, so the tab can be checked only once
        // frames have run.
        rig.Host.RunFrames(2);
        Assert.Equal(nameof(StoreScene), rig.Active);
        Assert.Equal(StoreScene.BOOST, rig.Handler.storeScene!.currentTab);

        // Bought there, it can be switched on back here, and the "+" is gone.
        PlayerSave.Ins.gold = 900;
        // Buying takes two clicks: the boost itself, then Yes in the question that follows.
        rig.Host.Click(ShopButtons.StoreBoost(BoostItem.X2Exp));
        rig.Host.Click(ShopButtons.YES);
        rig.Back();
        Assert.Equal(nameof(InventoryScene), rig.Active);
        Assert.Null(rig.Host.FindUI(ShopButtons.InventoryBoostPlus(BoostItem.X2Exp)));
        rig.Host.Click(ShopButtons.InventoryBoost(BoostItem.X2Exp));
        Assert.True(rig.Handler.inventoryScene!.IsSelected(BoostItem.X2Exp));
    }

    [Fact]
    public void The_items_plus_opens_the_stores_items()
    {
        using var rig = AtInventory(p => p.grenadeNum = 4);
        Assert.Equal("x 4", TextAt(rig, Card + "itemContainer/ItemGrenade/Amount"));
        rig.Host.Click(ShopButtons.InventoryItemPlus(Item.Medkit));
        rig.Host.RunFrames(2);
        // The "+" of the medkit leads to the item tab, where the one on a boost leads to the boost
        // tab.
        Assert.Equal(StoreScene.ITEM, rig.Handler.storeScene!.currentTab);
    }

    [Fact]
    public void A_boost_touched_twice_is_switched_off_again()
    {
        using var rig = AtInventory(p => p.boostDmgNum = 1);
        rig.Host.Click(ShopButtons.InventoryBoost(BoostItem.Damage));
        Assert.True(rig.Handler.inventoryScene!.IsSelected(BoostItem.Damage));
        Assert.Equal("Boost your gun damage by 50%", rig.Handler.inventoryScene.boostDesc!.GetText());
        rig.Host.Click(ShopButtons.InventoryBoost(BoostItem.Damage));
        Assert.False(rig.Handler.inventoryScene.IsSelected(BoostItem.Damage));
    }

    // Fight spends one of each counted boost switched on, never going below 0; the others stay.
    [Theory]
    [InlineData(1, 2, true, false, 0, 2)]
    [InlineData(3, 2, true, true, 2, 1)]
    [InlineData(0, 0, true, true, 0, 0)]     // none owned: the tiles cannot be switched on
    [InlineData(2, 2, false, false, 2, 2)]
    public void Fight_spends_the_counted_boosts_switched_on_then_starts_the_mission_with_them(
        int dmg, int frate, bool pickDmg, bool pickFrate, int dmgAfter, int frateAfter)
    {
        // infiniteBullet is a permanent boost: it is switched on in every row to show that Fight
        // applies it without using it up.
        using var rig = AtInventory(p => { p.boostDmgNum = dmg; p.boostFRateNum = frate; p.infiniteBullet = true; });
        if (pickDmg) rig.Host.Click(ShopButtons.InventoryBoost(BoostItem.Damage));
        if (pickFrate) rig.Host.Click(ShopButtons.InventoryBoost(BoostItem.FireRate));
        rig.Host.Click(ShopButtons.InventoryBoost(BoostItem.InfiniteBullet));
        rig.Host.Click(ShopButtons.FIGHT);
        // The waiting overlay covers the screen now; a press that reaches Fight anyway does nothing more.
        rig.Handler.inventoryScene!.OnClickFight();
        // The mission scene loads over several frames. Had the second press counted, the row
        // starting with 3 and 2 would end at 1 and 0 instead of 2 and 1.
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1), 5f));

        var save = PlayerSave.Ins;
        Assert.Equal((dmgAfter, frateAfter), (save.boostDmgNum, save.boostFRateNum));
        Assert.True(save.infiniteBullet);
        var b = Boosts.Ins;
        // A boost is active only if it was picked and at least one was owned, as a click on an
        // empty tile selects nothing.
        bool dmgOn = pickDmg && dmg > 0, frateOn = pickFrate && frate > 0;
        // A boost that is off leaves its multiplier at 1, so it can be multiplied in without a
        // special case.
        Assert.Equal(dmgOn ? Configurator.Ins.BOOST_DMG : 1f, b.boostDmg);
        Assert.Equal(frateOn ? Configurator.Ins.BOOST_FIRE_RATE : 1f, b.boostFrate);
        Assert.True(b.isInfinitedBullet);

        // The guns of the mission carry the boost.
        Assert.True(rig.Host.Until(() => Controller.Ins.player?.firstGun != null, 5f));
        var gun = save.GetGunAtSlot(1);
        var basic = Configurator.Ins.GetGunConfig(gun)!.baseGunProperties.dmg;
        // The expected damage is the configured base times the boost, compared to three decimals
        // because both are floating-point products.
        Assert.Equal(basic * (dmgOn ? Configurator.Ins.BOOST_DMG : 1f), Controller.Ins.player!.firstGun!.damagePerShot, 3);
    }
}
