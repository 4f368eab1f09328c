/*
 * Plays through the gun shop panel by clicking its cards and buttons, then compares what it shows
 * with the coins in BrawnManager and the guns in PlayerSave. Open sets the language and balance,
 * loads the menu and returns the panel once it is up. The tests cover buying guns and ammunition
 * at the edge of the price, the profile as the one source of ownership, the filling bars and the
 * equip dialog.
 */
using Holdout.Engine.Preferences;
using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class GunShopPanelTests
{
    const string Card = "GunShopPanel/Card/";
    /// <summary>
    /// A position in the gun table, which also ends the button's name and indexes gunsItems;
    /// reordering the table would break the tests that use it.
    /// </summary>
    const int KsgIndex = 3;

    /// <summary>
    /// The language is fixed because the tests compare English labels, and the coins are set before
    /// the menu loads so that its panels start from this balance. The extra frames after the panel
    /// appears let it settle before a click.
    /// </summary>
    static GunShopPanel Open(ShellRig rig, int coins)
    {
        LanguageManager.mLanguage = Language.English;
        rig.Brawn.Coins = coins;
        rig.Load(SceneNames.Menu);
        rig.Host.Click("weaponBtn");
        Assert.True(rig.Host.Until(() => rig.IsShown(nameof(GunShopPanel)), 1f));
        rig.Host.RunFrames(15);
        return (GunShopPanel)PanelRegistry.Ins.panels[nameof(GunShopPanel)];
    }

    static string TextOf(ShellRig rig, string path) => rig.Host.RequireUI(path).GetComponent<Text>()!.Value;

    static bool Shown(ShellRig rig, string path) => rig.Host.FindUI(path) != null;

    [Fact]
    public void The_first_gun_shows_owned_with_its_equip_button_and_the_ammunition_it_holds()
    {
        using var rig = new ShellRig();
        var p = Open(rig, 0);
        Assert.Equal(YLGun.Glock, p.selectedGun);
        Assert.Equal("Owned", p.GunPrice!.Value);
        Assert.True(Shown(rig, Card + "equipBtn"));
        Assert.False(Shown(rig, Card + "buyBtn"));
        Assert.True(Shown(rig, Card + "ammoBtn"));
        // The figure after the slash is the profile's currentBullet, so the label must follow the
        // save.
        Assert.Equal("7/" + PlayerSave.Ins.GetGunSave(YLGun.Glock)!.currentBullet, TextOf(rig, Card + "Info/Ammo/HaveAmmo"));
    }

    /// <summary>
    /// One coin short, the exact price, and more than enough: 3999 is refused and kept, 4000 leaves
    /// 0, and 9000 leaves 5000.
    /// </summary>
    [Theory]
    [InlineData(3999, false)]
    [InlineData(4000, true)]
    [InlineData(9000, true)]
    public void Buying_a_gun_takes_its_coin_price_or_opens_the_free_coins_panel_and_changes_nothing(int coins, bool bought)
    {
        using var rig = new ShellRig();
        var p = Open(rig, coins);
        rig.Host.Click(Card + "GunList/gun" + KsgIndex);
        Assert.Equal(YLGun.KSG, p.selectedGun);
        Assert.Equal("4000 Coins", p.GunPrice!.Value);
        Assert.Equal("6/360", TextOf(rig, Card + "Info/Ammo/HaveAmmo"));
        Assert.False(Shown(rig, Card + "ammoBtn"));
        // Taken after the gun is selected but before the press, so selecting it cannot count as a
        // change made by the purchase.
        string before = ProfileText();

        rig.Host.Click(Card + "buyBtn");
        rig.Host.RunFrames(15);

        var ksg = PlayerSave.Ins.GetGunSave(YLGun.KSG);
        Assert.Equal(bought, ksg != null);
        Assert.Equal(!bought, rig.IsShown(nameof(GetCoinsPanel)));
        int left = bought ? coins - 4000 : coins;
        Assert.Equal(left, rig.Brawn.Coins);
        Assert.Equal(left.ToString(), p.coins!.Value);
        // The main panel shows the balance too, and has to be brought up to date by a purchase
        // made in the shop.
        Assert.Equal(left.ToString(), ((MainPanel)PanelRegistry.Ins.panels[nameof(MainPanel)]).coins!.Value);
        if (!bought)
        {
            // Comparing the whole saved text catches any change to the profile, not only a gun
            // added to the list.
            Assert.Equal(before, ProfileText());
            // The number 3999 can stand in the text because the only refused row has that balance.
            Assert.Contains("4000 needed, you have 3999", TextOf(rig, "GetCoinsPanel/Card/need"));
            return;
        }
        // Buying does not equip: the gun arrives unequipped, at star index 0 and with 6 bullets.
        Assert.False(ksg!.equipped);
        Assert.Equal(0, ksg.currentStarIdx);
        Assert.Equal(6, ksg.currentBullet);
        Assert.Equal("Owned", p.GunPrice.Value);
        Assert.True(Shown(rig, Card + "equipBtn"));
        Assert.Contains("Buy item successful!", rig.Bridge.Alerts);
        // A second press on the spot where the buy button was charges nothing more.
        p.BuyGun(KsgIndex);
        Assert.Equal(left, rig.Brawn.Coins);
        Assert.Single(PlayerSave.Ins.listOwnedGun, g => g.name == YLGun.KSG);
    }

    /// <summary>
    /// Saves first so that the text matches the profile in memory; calling it therefore also writes
    /// to the preferences.
    /// </summary>
    static string ProfileText()
    {
        PlayerSave.Ins.Save();
        return PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA);
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void Ammunition_costs_500_coins_a_pack(int coins, bool bought)
    {
        using var rig = new ShellRig();
        var p = Open(rig, coins);
        var glock = PlayerSave.Ins.GetGunSave(YLGun.Glock)!;
        int bullets = glock.currentBullet;
        rig.Host.Click(Card + "ammoBtn");
        rig.Host.RunFrames(5);
        // The pack size comes from the gun table, so a change of balance there does not break the
        // test; the price of 500 is fixed in the rows.
        int pack = Configurator.Ins.GetGunConfig(YLGun.Glock)!.bulletPack;
        Assert.Equal(bought ? bullets + pack : bullets, PlayerSave.Ins.GetGunSave(YLGun.Glock)!.currentBullet);
        Assert.Equal(bought ? 0 : 499, rig.Brawn.Coins);
        Assert.Equal(!bought, rig.IsShown(nameof(GetCoinsPanel)));
        Assert.Equal("7/" + (bought ? bullets + pack : bullets), TextOf(rig, Card + "Info/Ammo/HaveAmmo"));
        Assert.Equal(rig.Brawn.Coins.ToString(), p.coins!.Value);
    }

    [Fact]
    public void Ownership_is_the_profiles_alone_in_both_directions()
    {
        using var rig = new ShellRig();
        // Bought in the weapon shop: the profile has it, no shell key does.
        PlayerSave.Ins.listOwnedGun.Add(new GunSave(YLGun.AK47, false, 2, 30, 1));
        PlayerSave.Ins.Save();
        // A stale shell key claims a gun the profile does not hold.
        PlayerPrefs.SetInt("Brindlewood" + KsgIndex, 1);
        // Opened only after both records are in place, so the panel has to choose between them:
        // the AK47 must show as owned, and the KSG must still have its price.
        var p = Open(rig, 10000);
        int ak = IndexOf(YLGun.AK47);
        rig.Host.Click(Card + "GunList/gun" + ak);
        Assert.Equal("Owned", p.GunPrice!.Value);
        Assert.Equal("30/30", TextOf(rig, Card + "Info/Ammo/HaveAmmo"));
        rig.Host.Click(Card + "GunList/gun" + KsgIndex);
        Assert.Equal("4000 Coins", p.GunPrice.Value);

        // Bought here: in the profile as written to disk, as the weapon shop reads it.
        int m4 = IndexOf(YLGun.M4A1);
        rig.Host.Click(Card + "GunList/gun" + m4);
        rig.Host.Click(Card + "buyBtn");
        // Reloading drops what is only in memory, so the M4A1 is found only if the purchase was
        // saved. The AK47's star index of 2 shows that saving it left the other guns alone.
        PlayerSave.LoadPlayerData();
        Assert.NotNull(PlayerSave.Ins.GetGunSave(YLGun.M4A1));
        Assert.Equal(2, PlayerSave.Ins.GetGunSave(YLGun.AK47)!.currentStarIdx);
    }

    /// <summary>
    /// Looks the position up by gun, as the buttons are numbered in table order. A missing gun
    /// throws here instead of giving an index that would fail later at a click.
    /// </summary>
    static int IndexOf(YLGun gun)
    {
        var list = Configurator.Ins.GetListGunConfig();
        for (int i = 0; i < list.Count; i++) if (list[i].gunName == gun) return i;
        throw new InvalidOperationException(gun + " is not in the gun table");
    }

    [Fact]
    public void A_profile_without_the_first_gun_gets_it_back_and_the_panel_shows_it_owned()
    {
        using var rig = new ShellRig();
        // The gun is removed before the panel opens, and Single below checks that it comes back
        // once, not twice.
        PlayerSave.Ins.listOwnedGun.RemoveAll(g => g.name == YLGun.Glock);
        var p = Open(rig, 0);
        Assert.Equal("Owned", p.GunPrice!.Value);
        Assert.Single(PlayerSave.Ins.listOwnedGun, g => g.name == YLGun.Glock);
    }

    [Fact]
    public void The_bars_fill_from_empty_a_step_at_a_time_up_to_the_guns_values()
    {
        using var rig = new ShellRig();
        var p = Open(rig, 0);
        rig.Host.Click(Card + "GunList/gun" + KsgIndex);
        var entry = p.gunsItems[KsgIndex];
        var damage = p.damageBar!;
        Assert.Equal(1f, entry.Damage);                 // the hardest hitter of the table
        Assert.InRange(damage.FillAmount, 0.01f, 0.05f); // the frame of the release has filled a step or so
        rig.Host.RunSeconds(0.5f);
        // After half a second a bar bound for 1 is about half full, so a full one takes about a
        // second; the next wait brings the total to 1.5 s, enough for the bars to finish.
        Assert.InRange(damage.FillAmount, 0.45f, 0.56f);
        Assert.True(p.BarsFilling);
        rig.Host.RunSeconds(1f);
        Assert.False(p.BarsFilling);
        Assert.Equal(entry.Damage, damage.FillAmount, 3);
        Assert.Equal(entry.Bullets, p.bulletsBar!.FillAmount, 3);
    }

    [Fact]
    public void The_equip_button_opens_the_equip_dialog_for_the_selected_gun()
    {
        using var rig = new ShellRig();
        Open(rig, 0);
        rig.Host.Click(Card + "equipBtn");
        rig.Host.RunFrames(5);
        // Single fails if the press opened no dialog or more than one.
        var dialog = rig.Host.World.FindObjectsOfType<DialogEquipWeapon>().Single();
        Assert.Equal(YLGun.Glock, dialog.equipGun);
    }
}
