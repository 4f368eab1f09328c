/*
 * Checks buying and using items in ShopPanel, WeaponPanel and SkinShopPanel by clicking through a
 * ShellRig and reading back PlayerPrefs, coins and the UI tree. Tests start from Open<T>, which
 * sets the coins, loads the menu and waits for the panel, then press item buttons by path. Item
 * states are stored under a key prefix plus the item's index, and the tests address both by the
 * same number. Boosts and outfits share the RunItemSkin prefix, so outfit numbers start at
 * WeaponPanel.FIRST_OUTFIT to keep clear of the boost keys. A purchase the coins cannot cover
 * changes nothing and opens GetCoinsPanel over the shop.
 */
using Holdout.Engine.Preferences;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ShellShopPanelTests
{
    /// <summary>
    /// With a button name the panel is opened by a click in the menu, otherwise straight through
    /// the registry. The registry is keyed by type name, so the same name serves for the wait and
    /// for the final lookup.
    /// </summary>
    static T Open<T>(ShellRig rig, int coins, string? button = null) where T : BasePanel
    {
        // Language and coins are set before the scene loads, because tests compare English labels
        // and prices against the balance.
        LanguageManager.mLanguage = Language.English;
        rig.Brawn.Coins = coins;
        rig.Load(SceneNames.Menu);
        if (button != null) rig.Host.Click(button);
        else PanelRegistry.Ins.ShowPanel<T>();
        Assert.True(rig.Host.Until(() => rig.IsShown(typeof(T).Name), 1f));
        rig.Host.RunFrames(15);
        return (T)PanelRegistry.Ins.panels[typeof(T).Name];
    }

    /// <summary>
    /// The tests rely on FindUI giving null for a button that the item's state has replaced, such
    /// as buyBtn once the item is owned.
    /// </summary>
    static bool Shown(ShellRig rig, string path) => rig.Host.FindUI(path) != null;

    const string Role = "ShopPanel/Card/RoleForm/Item";
    const string Gear = "ShopPanel/Card/WearForm/Item";

    /// <summary>
    /// The two rows sit on either side of the 30000 price: one coin short buys nothing, the exact
    /// sum buys and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(29999, false)]
    [InlineData(30000, true)]
    public void A_boost_bought_in_the_shop_is_in_use_and_on_for_the_coming_mission(int coins, bool bought)
    {
        using var rig = new ShellRig();
        Open<ShopPanel>(rig, coins, "shopBtn");
        Assert.Equal("30000 Coins", rig.Host.RequireUI(Role + "0/Price/priceText").GetComponent<Text>()!.Value);
        Assert.Equal("Inifite bullets. You don't have to buy ammo any more", rig.Host.RequireUI(Role + "0/Desc").GetComponent<Text>()!.Value);
        rig.Host.Click(Role + "0/buyBtn");
        rig.Host.RunFrames(5);
        // A bought boost goes straight to InUse, whereas an outfit or gun finish stops at Owned
        // until its UseBtn is pressed.
        Assert.Equal(bought ? ItemState.InUse : ItemState.ForSale, PlayerPrefs.GetInt("RunItemSkin0"));
        Assert.Equal(bought, Boosts.Ins.isInfinitedBullet);
        Assert.Equal(bought ? 0 : coins, rig.Brawn.Coins);
        Assert.Equal(!bought, rig.IsShown(nameof(GetCoinsPanel)));
        Assert.Equal(bought, Shown(rig, Role + "0/UsedBtn"));
        Assert.Equal(!bought, Shown(rig, Role + "0/buyBtn"));
        Assert.False(Boosts.Ins.isNoReload);
    }

    [Fact]
    public void Use_moves_the_in_use_mark_between_owned_boosts_and_never_to_one_not_bought()
    {
        using var rig = new ShellRig();
        // States are stored before the panel opens. Item 1 is left out on purpose, as the one that
        // is not owned.
        PlayerPrefs.SetInt("RunItemSkin0", ItemState.InUse);
        PlayerPrefs.SetInt("RunItemSkin2", ItemState.Owned);
        var p = Open<ShopPanel>(rig, 0);
        // Calls the method directly, without a button press. The mark must stay on item 0.
        p.Use(1);
        Assert.Equal(ItemState.InUse, PlayerPrefs.GetInt("RunItemSkin0"));
        rig.Host.Click(Role + "2/UseBtn");
        Assert.Equal(ItemState.Owned, PlayerPrefs.GetInt("RunItemSkin0"));
        Assert.Equal(ItemState.InUse, PlayerPrefs.GetInt("RunItemSkin2"));
        Assert.True(Shown(rig, Role + "0/UseBtn"));
        Assert.True(Shown(rig, Role + "2/UsedBtn"));
    }

    /// <summary>
    /// A pack costs 600: 1200 pays for two and leaves 0, 1000 pays for one and leaves 400, and 599
    /// pays for none.
    /// </summary>
    [Theory]
    [InlineData(1200, 2, 10, 0)]   // the medkit pack twice
    [InlineData(1000, 1, 5, 400)]  // enough for one: the second opens the free coins
    [InlineData(599, 0, 0, 599)]
    public void Medkit_packs_add_five_each_time_while_the_coins_last(int coins, int packs, int medkits, int left)
    {
        using var rig = new ShellRig();
        PlayerSave.Ins.medKitNum = 0;
        Open<ShopPanel>(rig, coins, "shopBtn");
        rig.Host.Click("ShopPanel/Card/WearBtn");
        // Two presses, unless the first already opened the free coins over the shop.
        for (int i = 0; i < 2 && !rig.IsShown(nameof(GetCoinsPanel)); i++) rig.Host.Click(Gear + "0/buyBtn");
        rig.Host.RunFrames(3);
        Assert.Equal(medkits, PlayerSave.Ins.medKitNum);
        Assert.Equal(left, rig.Brawn.Coins);
        Assert.Equal(packs < 2, rig.IsShown(nameof(GetCoinsPanel)));
        Assert.Equal("Have " + medkits, rig.Host.RequireUI(Gear + "0/Numbers").GetComponent<Text>()!.Value);
        // Packs can be bought again and again, so the buy button stays, unlike that of a boost.
        Assert.True(Shown(rig, Gear + "0/buyBtn"));
    }

    [Fact]
    public void The_outfit_panel_wears_its_first_outfit_free_and_its_outfits_switch_no_boost_on()
    {
        using var rig = new ShellRig();
        var p = Open<WeaponPanel>(rig, 1500);
        int first = WeaponPanel.FIRST_OUTFIT;
        Assert.Equal(ItemState.InUse, PlayerPrefs.GetInt("RunItemSkin" + first));
        // The default of -1 makes a key that was never written differ from a stored outfit number.
        Assert.Equal(first, PlayerPrefs.GetInt(ShellPrefs.CurrentSkinNum, -1));
        rig.Host.Click($"WeaponPanel/Card/RoleForm/Item{first + 1}/buyBtn");
        // The second outfit costs the whole 1500, so a balance of 0 proves the first one took no
        // coins.
        Assert.Equal(0, rig.Brawn.Coins);
        Assert.Equal(ItemState.Owned, PlayerPrefs.GetInt("RunItemSkin" + (first + 1)));
        rig.Host.Click($"WeaponPanel/Card/RoleForm/Item{first + 1}/UseBtn");
        Assert.Equal(first + 1, PlayerPrefs.GetInt(ShellPrefs.CurrentSkinNum));
        Assert.Equal(ItemState.Owned, PlayerPrefs.GetInt("RunItemSkin" + first));
        // The four keys the mission reads for its boosts are untouched.
        for (int id = 0; id < first; id++) Assert.Equal(0, PlayerPrefs.GetInt("RunItemSkin" + id));
        Assert.False(Boosts.Ins.isInfinitedBullet);
    }

    [Fact]
    public void A_gear_piece_of_the_outfit_panel_is_bought_once_then_put_on()
    {
        using var rig = new ShellRig();
        Open<WeaponPanel>(rig, 5000);
        rig.Host.Click("WeaponPanel/Card/WearBtn");
        rig.Host.Click("WeaponPanel/Card/WearForm/Item2/buyBtn");
        // The piece costs 1800, which leaves 3200. Gear has its own RunItemWear keys, apart from
        // the outfits.
        Assert.Equal(5000 - 1800, rig.Brawn.Coins);
        Assert.False(Shown(rig, "WeaponPanel/Card/WearForm/Item2/buyBtn"));
        rig.Host.Click("WeaponPanel/Card/WearForm/Item2/UseBtn");
        Assert.Equal(ItemState.InUse, PlayerPrefs.GetInt("RunItemWear2"));
        Assert.Equal(2, PlayerPrefs.GetInt(ShellPrefs.CurrentWearNum));
    }

    [Fact]
    public void A_gun_finish_is_kept_under_the_finish_keys()
    {
        using var rig = new ShellRig();
        // One coin below the price of 1200, so the first press must fail.
        Open<SkinShopPanel>(rig, 1199);
        Assert.Equal(ItemState.InUse, PlayerPrefs.GetInt("VessaItemSkin0"));
        rig.Host.Click("SkinShopPanel/Card/RoleForm/Item1/buyBtn");
        Assert.True(rig.IsShown(nameof(GetCoinsPanel)));
        Assert.Equal(ItemState.ForSale, PlayerPrefs.GetInt("VessaItemSkin1"));
        rig.Brawn.Coins = 1200;
        // The coins panel lies over the shop, so it is hidden and given 20 frames to go before the
        // shop's button is pressed again.
        PanelRegistry.Ins.HidePanel<GetCoinsPanel>();
        rig.Host.RunFrames(20);
        rig.Host.Click("SkinShopPanel/Card/RoleForm/Item1/buyBtn");
        rig.Host.Click("SkinShopPanel/Card/RoleForm/Item1/UseBtn");
        Assert.Equal(1, PlayerPrefs.GetInt(ShellPrefs.CurrentVessaSkinNum));
        Assert.Equal(ItemState.Owned, PlayerPrefs.GetInt("VessaItemSkin0"));
        Assert.Equal(0, rig.Brawn.Coins);
    }
}
