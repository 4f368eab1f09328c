/*
 * Drives the store screen through a headless menu and checks what each purchase does to the
 * profile and to the captions. AtStore seeds the balances, opens the map and then one tab; a test
 * presses offers by UI path and reads the results from the shared PlayerSave.Ins. Boost and item
 * offers go through Buy, which answers a confirmation dialog, while gold and cash packs are
 * clicked directly and pay according to the bridge's video result. Expected balances start from
 * 500 gold and 1000 dollars unless the test's callback changes them.
 */
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

public class StoreSceneTests
{
    const string Card = "Canvas/StoreScene/Card/";

    /// <summary>
    /// Balances are set before the map and the store open, so the screens are built on the seeded
    /// profile. The tab is asserted at the end because the store ignores a name it does not know,
    /// and a mistyped tab would otherwise surface later as a missing button. The caller owns the
    /// returned rig and disposes of it.
    /// </summary>
    static MenuRig AtStore(string tab, Action<PlayerSave>? profile = null)
    {
        var rig = new MenuRig();
        var save = PlayerSave.Ins;
        save.gold = 500;
        save.dollar = 1000;
        // Runs after the defaults, so a test can override them, for example with gold = 599.
        profile?.Invoke(save);
        rig.EnterWorldMap();
        EventManager.fire(YLEvent.UI_ToStoreScene, tab);
        rig.Host.RunFrames(2);
        Assert.Equal(tab, rig.Handler.storeScene!.currentTab);
        return rig;
    }

    /// <summary>Presses an offer, then Yes in its confirmation.</summary>
    static void Buy(MenuRig rig, string offer)
    {
        rig.Host.Click(offer);
        // Checking the dialog's type first ensures that Yes answers a purchase and not some other
        // message. With no dialog open, the null reaches the assertion and fails there.
        Assert.NotNull(DialogMan.Ins.TopDialog?.GetComponent<DialogConfirmBuy>());
        rig.Host.Click(ShopButtons.YES);
        rig.Host.RunFrames(1);
    }

    static string TextAt(MenuRig rig, string path) => rig.Host.RequireUI(path).GetComponent<Text>()!.Value;

    /// <summary>
    /// The tuple compares by value, so one Equal covers the listed fields. A purchasable left out
    /// of it would escape the refusal test below.
    /// </summary>
    static (long gold, long dollar, int dmg, int frate, bool inf, bool noReload, bool x2d, bool x2e, int grenades, int medkits) Snapshot(PlayerSave p) =>
        (p.gold, p.dollar, p.boostDmgNum, p.boostFRateNum, p.infiniteBullet, p.noReload, p.x2Dollar, p.x2Exp, p.grenadeNum, p.medKitNum);

    [Fact]
    public void Damage_bought_twice_adds_two_each_time_for_nine_gold_each()
    {
        using var rig = AtStore(StoreScene.BOOST);
        Buy(rig, ShopButtons.StoreBoost(BoostItem.Damage));
        Buy(rig, ShopButtons.StoreBoost(BoostItem.Damage));
        var save = PlayerSave.Ins;
        // Two purchases at 9 gold take 500 to 482, and the amount goes from 0 to 2 to 4.
        Assert.Equal((4, 482L), (save.boostDmgNum, save.gold));
        Assert.Equal("x 4", TextAt(rig, Card + "boostTop/playerBoostContainer/OwnDamage/Amount"));
    }

    [Fact]
    public void A_permanent_boost_is_bought_once_and_the_second_time_refused_without_charge()
    {
        // The default 500 gold would not cover this boost: it costs 800, which leaves 200 of the
        // 1000.
        using var rig = AtStore(StoreScene.BOOST, p => p.gold = 1000);
        Buy(rig, ShopButtons.StoreBoost(BoostItem.NoReload));
        var save = PlayerSave.Ins;
        Assert.Equal((true, 200L), (save.noReload, save.gold));
        Assert.NotNull(rig.Host.FindUI(Card + "boostTop/playerBoostContainer/OwnNoReload/IconInf"));
        Assert.Equal("Owned", TextAt(rig, Card + "boostContent/boostContainer/NoReload/btnBuyNoReload/Caption"));

        // The 200 gold left would not pay for a second one either, so getting the owned message,
        // and not the offer to get more gold, shows that ownership is checked before the balance.
        Buy(rig, ShopButtons.StoreBoost(BoostItem.NoReload));
        var ok = DialogMan.Ins.TopDialog?.GetComponent<DialogOK>();
        Assert.NotNull(ok);
        Assert.Equal(StoreScene.OWNED_EN, ok!.desc!.GetText());
        Assert.Equal(200L, save.gold);
    }

    [Theory]
    [InlineData(StoreScene.BOOST, "btnBuyInfiniteBullet", 599)]
    [InlineData(StoreScene.BOOST, "btnBuyFireRate", 8)]
    [InlineData(StoreScene.ITEM, "btnBuyGrenade1", 9)]
    [InlineData(StoreScene.ITEM, "btnBuyMedkit50", 299)]
    public void Too_little_gold_asks_to_get_more_and_changes_nothing(string tab, string offer, long gold)
    {
        using var rig = AtStore(tab, p => p.gold = gold);
        // Taken once the store is open, so a difference can come only from the attempted purchase.
        var before = Snapshot(PlayerSave.Ins);
        Buy(rig, offer);
        Assert.NotNull(DialogMan.Ins.TopDialog?.GetComponent<DialogYesNo>());
        Assert.Equal(before, Snapshot(PlayerSave.Ins));
    }

    /// <summary>
    /// From 500 gold the rows imply prices of 40, 300 and 70. The zero in the other column checks
    /// that buying grenades leaves medkits alone, and the reverse.
    /// </summary>
    [Theory]
    [InlineData("btnBuyGrenade5", 5, 0, 460)]
    [InlineData("btnBuyGrenade50", 50, 0, 200)]
    [InlineData("btnBuyMedkit10", 0, 10, 430)]
    public void An_item_offer_adds_its_amount_for_its_price(string offer, int grenades, int medkits, long goldAfter)
    {
        using var rig = AtStore(StoreScene.ITEM);
        Buy(rig, offer);
        var save = PlayerSave.Ins;
        Assert.Equal((grenades, medkits, goldAfter), (save.grenadeNum, save.medKitNum, save.gold));
        Assert.Equal("x " + grenades, TextAt(rig, Card + "item/GrenadeAmount"));
        Assert.Equal("x " + medkits, TextAt(rig, Card + "item/MedKitAmount"));
    }

    [Fact]
    public void The_bonus_badge_shows_only_on_offers_with_a_bonus()
    {
        using var rig = AtStore(StoreScene.ITEM);
        Assert.Null(rig.Host.FindUI(Card + "item/ItemContainer/btnBuyGrenade1/BonusBadge"));
        Assert.Equal("+30%", TextAt(rig, Card + "item/ItemContainer/btnBuyGrenade10/BonusBadge/Bonus"));
    }

    // Every pack pays the same for a watched video, whatever its table amount; a video skipped pays nothing.
    [Theory]
    [InlineData(StoreScene.CASH, "5", true, 500000, 0)]
    [InlineData(StoreScene.CASH, "0", true, 500000, 0)]
    [InlineData(StoreScene.GOLD, "3", true, 0, 50)]
    [InlineData(StoreScene.GOLD, "1", false, 0, 0)]
    [InlineData(StoreScene.CASH, "2", false, 0, 0)]
    public void A_pack_pays_for_a_watched_video(string tab, string pack, bool watched, long dollars, long gold)
    {
        using var rig = AtStore(tab);
        // Set before the click, since the balances are checked straight after it.
        rig.Bridge.VideoResult = watched;
        int index = int.Parse(pack, System.Globalization.CultureInfo.InvariantCulture);
        rig.Host.Click(tab == StoreScene.CASH ? ShopButtons.CashPack(index) : ShopButtons.GoldPack(index));
        var save = PlayerSave.Ins;
        // For example, a watched cash pack gives 1000 + 500000 dollars and leaves gold at 500,
        // while a watched gold pack gives 550 gold and leaves the dollars at 1000.
        Assert.Equal((1000 + dollars, 500 + gold), (save.dollar, save.gold));
        // The video is requested whether or not it is watched to the end; the alert below is what
        // tells a skipped one apart.
        Assert.Contains("ADShowVideo " + StoreScene.VIDEO_LABEL + " True", rig.Bridge.Calls);
        Assert.Equal(watched ? Array.Empty<string>() : new[] { StoreScene.VIDEO_SHORT_EN }, rig.Bridge.Alerts);
    }

    [Fact]
    public void The_packs_show_their_amounts_pictures_and_free()
    {
        using var rig = AtStore(StoreScene.GOLD);
        Assert.Equal("20,000", TextAt(rig, Card + "gold/GoldContainer/5/Amount"));
        Assert.Equal(StoreScene.FREE_EN, TextAt(rig, Card + "gold/GoldContainer/5/PriceBand/Price"));
        var icon = rig.Host.RequireUI(Card + "gold/GoldContainer/5/Icon").GetComponent<Image>()!.Sprite;
        // Container 5 uses picture 4, so the two numbers are not interchangeable. Same compares
        // instances, which relies on repeated loads returning one shared sprite.
        Assert.Same(Holdout.Engine.Assets.Resources.Load<Holdout.Engine.Rendering.Sprite>(ShopPicturePaths.GoldPack(4)), icon);
    }

    [Fact]
    public void A_tab_pressed_shows_its_pane_alone_and_an_unknown_name_changes_nothing()
    {
        using var rig = AtStore(StoreScene.CASH);
        var store = rig.Handler.storeScene!;
        rig.Host.Click(ShopButtons.TAB_ITEM);
        Assert.Equal(StoreScene.ITEM, store.currentTab);
        Assert.True(store.item!.ActiveSelf);
        // The OR is false only when the three other panes are all inactive.
        Assert.False(store.cash!.ActiveSelf || store.boostContent!.ActiveSelf || store.gold!.ActiveSelf);
        store.ToStore("shop");
        Assert.Equal(StoreScene.ITEM, store.currentTab);
    }

    /// <summary>
    /// Reports a completed purchase directly, without a checkout. The cash row is paid although the
    /// gold tab is open, so the credit does not depend on the tab. For gold3, 500 + 1400 gives
    /// 1900, where a double credit would give 3300; an unknown product pays nothing.
    /// </summary>
    [Theory]
    [InlineData("gold3", 0, 1400)]
    [InlineData("cash1", 198000, 0)]
    [InlineData("nothing", 0, 0)]
    public void A_paid_pack_credits_the_profile_once(string product, long dollars, long gold)
    {
        using var rig = AtStore(StoreScene.GOLD);
        IAP.ins!.PurchaseSuccessful(product);
        var save = PlayerSave.Ins;
        Assert.Equal((1000 + dollars, 500 + gold), (save.dollar, save.gold));
    }
}
