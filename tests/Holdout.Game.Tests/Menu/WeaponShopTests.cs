/*
 * Plays the gun shop as a player would: selecting, buying, equipping, upgrading and buying rounds,
 * with the dialogs these open. Most tests go through WeaponShopRig, which sets the money and
 * enters from the map; the long loadout test uses MenuRig because its way in and back differs.
 * Clicks change the shared PlayerSave, and the tests compare that save with the captions, button
 * states and ribbons. The remaining tests cover the turning stand, the displayed model and the
 * showroom camera.
 */
using System.Numerics;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class WeaponShopTests
{
    /// <summary>
    /// The root name of the instantiated prompt, as OpenDialogs lists it.
    /// </summary>
    const string Prompt = "DialogYesNo(Clone)";

    [Fact]
    public void An_unowned_gun_shows_its_dollar_price_no_stars_the_table_reserve_and_neither_upgrade_nor_ammunition()
    {
        using var rig = new WeaponShopRig(dollars: 100);
        rig.Select(YLGun.KSG);
        Assert.Equal(BtnEquip.BUY, rig.Shop.btnEquip!.State);
        Assert.Equal("80000", rig.TextUnder("btnEquip", BtnEquip.PRICE_DOLLAR));
        Assert.Equal("x 0", rig.TextOf("StarNum"));
        // For a gun not owned, the second number is the table's reserve; once the gun is owned, it
        // is the player's own rounds, as the purchase test shows with 6/6.
        Assert.Equal("6/360", rig.TextOf("GunAmmo"));
        Assert.Equal("KSG", rig.TextOf("GunName/Text"));
        Assert.False(rig.Shown("btnUpgrade"));
        Assert.False(rig.Shown("btnBuyAmmo"));
        // Index 3 is the shotgun's zero-based place in the row, after Glock, P90 and P90VIP.
        var item = rig.Shop.listGunInShop[3];
        Assert.False(item.redRibbon!.ActiveSelf || item.greyRibbon!.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on the price boundary: the exact price buys and leaves 0, one dollar more
    /// leaves 1, and one dollar less is refused with the balance intact.
    /// </summary>
    [Theory]
    [InlineData(80_000, true, 0)]
    [InlineData(80_001, true, 1)]
    [InlineData(79_999, false, 79_999)]
    public void Buying_pays_the_dollar_price_or_prompts_and_changes_nothing(long dollars, bool bought, long left)
    {
        using var rig = new WeaponShopRig(dollars, gold: 5000);
        // Any rank buys any gun: a new player is below the rank the table gives the shotgun.
        Assert.True(rig.Save.GetRank() < Configurator.Ins.GetGunConfig(YLGun.KSG)!.rankRequire);
        int owned = rig.Save.listOwnedGun.Count;
        rig.Select(YLGun.KSG);
        rig.Click("btnEquip");
        Assert.Equal(left, rig.Save.dollar);
        // The 5000 gold is there to show that neither a purchase nor a refusal touches it.
        Assert.Equal(5000, rig.Save.gold);
        if (!bought)
        {
            Assert.Equal(new[] { Prompt }, rig.OpenDialogs());
            Assert.Null(rig.Gun(YLGun.KSG));
            // The count would catch an entry added to the list even if looking the gun up by name
            // found nothing.
            Assert.Equal(owned, rig.Save.listOwnedGun.Count);
            Assert.Equal(BtnEquip.BUY, rig.Shop.btnEquip!.State);
            return;
        }
        Assert.Empty(rig.OpenDialogs());
        var ksg = rig.Gun(YLGun.KSG)!;
        // A new gun comes unequipped, at star index 0 and with 6 rounds. The caption counts stars
        // from one, so index 0 reads as x 1.
        Assert.Equal((false, 0, 6), (ksg.equipped, ksg.currentStarIdx, ksg.currentBullet));
        Assert.Equal("x 1", rig.TextOf("StarNum"));
        Assert.Equal("6/6", rig.TextOf("GunAmmo"));
        Assert.Equal(BtnEquip.MAIN_TEXT, rig.Shop.btnEquip!.State);
        Assert.Equal("Equip", rig.TextOf("btnEquip/CText"));
        Assert.Equal(BtnEquip.UPGRADE, rig.Shop.btnUpgrade!.State);
        Assert.Equal("40000", rig.TextUnder("btnUpgrade", BtnEquip.UPGRADE_PRICE));
        Assert.True(rig.Shown("btnBuyAmmo"));
        // Grey marks a gun that is owned but not equipped; the red ribbon replaces it once the gun
        // is in a slot.
        Assert.True(rig.Shop.listGunInShop[3].greyRibbon!.ActiveSelf);
    }

    [Fact]
    public void Equip_opens_the_slot_dialog_and_the_gun_placed_in_slot_one_shows_as_equipped()
    {
        using var rig = new WeaponShopRig(dollars: 80_000);
        rig.Select(YLGun.KSG);
        rig.Click("btnEquip");
        // The same button serves both steps: the first click spends the 80,000 dollars, and the
        // second, now that the gun is owned, opens the slot dialog.
        rig.Click("btnEquip");
        Assert.Equal(new[] { "DialogEquipWeapon(Clone)" }, rig.OpenDialogs());
        rig.Click("btnSlot1");
        rig.Click("btnOK");
        // Gives the dialog time to close before the open ones are listed.
        rig.Host.RunSeconds(0.6f);
        Assert.Empty(rig.OpenDialogs());
        Assert.Equal(YLGun.KSG, rig.Save.GetGunAtSlot(1));
        Assert.Equal("Equiped", rig.TextOf("btnEquip/CText"));
        var item = rig.Shop.listGunInShop[3];
        Assert.True(item.redRibbon!.ActiveSelf);
        Assert.False(item.greyRibbon!.ActiveSelf);
        // An equipped gun's button does nothing.
        rig.Click("btnEquip");
        Assert.Empty(rig.OpenDialogs());
    }

    [Theory]
    [InlineData(0, 40_000, 1)]
    [InlineData(1, 50_000, 2)]
    [InlineData(2, 70_000, 3)]
    public void Each_upgrade_costs_its_step_and_adds_one_star_and_too_little_money_prompts(int star, long price, int next)
    {
        // Starts one dollar short to get the refusal, then sets the exact price below, so both
        // sides of the boundary are tested on one gun.
        using var rig = new WeaponShopRig(dollars: price - 1);
        rig.Give(YLGun.KSG, star);
        rig.Select(YLGun.KSG);
        Assert.Equal(price.ToString(), rig.TextUnder("btnUpgrade", BtnEquip.UPGRADE_PRICE));
        rig.Click("btnUpgrade");
        Assert.Equal(new[] { Prompt }, rig.OpenDialogs());
        Assert.Equal((star, price - 1), (rig.Gun(YLGun.KSG)!.currentStarIdx, rig.Save.dollar));
        // The prompt has to be answered before the upgrade button can be pressed again.
        rig.Click("btnNo");

        rig.Save.dollar = price;
        rig.Click("btnUpgrade");
        Assert.Equal((next, 0L), (rig.Gun(YLGun.KSG)!.currentStarIdx, rig.Save.dollar));
        Assert.Equal("x " + (next + 1), rig.TextOf("StarNum"));
    }

    [Fact]
    public void A_gun_at_its_last_star_shows_max_and_its_button_takes_nothing()
    {
        // With this much money, a refusal can only come from the gun being at its last star.
        using var rig = new WeaponShopRig(dollars: 1_000_000);
        rig.Give(YLGun.KSG, star: 3);
        rig.Select(YLGun.KSG);
        Assert.Equal(BtnEquip.MAX, rig.Shop.btnUpgrade!.State);
        Assert.Equal("x 4", rig.TextOf("StarNum"));
        rig.Click("btnUpgrade");
        Assert.Equal((3, 1_000_000L), (rig.Gun(YLGun.KSG)!.currentStarIdx, rig.Save.dollar));
        Assert.Empty(rig.OpenDialogs());
    }

    [Theory]
    [InlineData(10, 12, 1, 20, 0)]          // one pack: 10 rounds for 12 dollars
    [InlineData(10, 36, 3, 40, 0)]
    [InlineData(355, 12, 1, 365, 0)]        // past the table's reserve: no ceiling
    [InlineData(10, 11, 1, 10, 11)]         // too little: the prompt, nothing changes
    public void Ammunition_packs_add_rounds_for_dollars(int bullets, long dollars, int clicks, int after, long left)
    {
        using var rig = new WeaponShopRig(dollars);
        rig.Give(YLGun.KSG, bullets: bullets);
        rig.Select(YLGun.KSG);
        Assert.Equal("+10 rounds", rig.TextUnder("btnBuyAmmo", "Pack"));
        Assert.Equal("12", rig.TextUnder("btnBuyAmmo", "CText"));
        // Each click buys one pack, so 36 dollars and three clicks take 10 rounds to 40 and leave
        // 0.
        for (int i = 0; i < clicks; i++) rig.Click("btnBuyAmmo");
        Assert.Equal((after, left), (rig.Gun(YLGun.KSG)!.currentBullet, rig.Save.dollar));
        Assert.Equal("6/" + after, rig.TextOf("GunAmmo"));
        // Unchanged rounds identify the row that could not pay, which is the one expected to end
        // with the prompt open.
        Assert.Equal(after == bullets ? new[] { Prompt } : Array.Empty<string>(), rig.OpenDialogs());
    }

    [Fact]
    public void A_gun_bought_elsewhere_is_owned_here_when_the_shop_is_shown_again()
    {
        using var rig = new WeaponShopRig();
        rig.Menu.Back();
        // Given while the shop is closed, so the ribbon checked below can only be right if
        // reopening reads the save again. It is checked before the gun is selected, since
        // selecting could refresh the entry too.
        rig.Give(YLGun.M4A1VIP);
        rig.Menu.Host.Click("btnWeaponShop");
        rig.Host.RunFrames(2);
        Assert.True(rig.Shop.listGunInShop[6].greyRibbon!.ActiveSelf);
        rig.Select(YLGun.M4A1VIP);
        Assert.Equal("Equip", rig.TextOf("btnEquip/CText"));
    }

    [Fact]
    public void The_stand_turns_by_itself_stops_while_dragged_and_turns_again_a_second_after_the_last_drag()
    {
        using var rig = new WeaponShopRig();
        var shop = rig.Shop;
        Assert.True(shop.IsAutoRotating);
        rig.Host.RunSeconds(1f);
        float a = shop.turntableAngle;
        Assert.InRange(a, 30f, 42f);   // 36 degrees a second

        rig.Host.PointerDown("GunRotationInput");
        rig.Host.PointerDrag(new Vector2(20f, 0f));
        Assert.False(shop.IsAutoRotating);
        float held = shop.turntableAngle;
        Assert.True(held < a, "dragging right turns the stand back");
        rig.Host.RunSeconds(0.8f);
        Assert.Equal(held, shop.turntableAngle);
        rig.Host.PointerDrag(new Vector2(10f, 0f));
        // By now 1.6 s have passed since the first drag but 0.8 s since the second, so the stand
        // staying still shows that each drag restarts the wait.
        rig.Host.RunSeconds(0.8f);
        Assert.False(shop.IsAutoRotating);
        rig.Host.PointerUp();
        // 0.8 + 0.4 = 1.2 s after the last drag the stand turns again, so releasing the pointer
        // does not restart the wait.
        rig.Host.RunSeconds(0.4f);
        Assert.True(shop.IsAutoRotating);
    }

    [Fact]
    public void Each_gun_shows_its_own_model_without_hands_on_the_stand()
    {
        using var rig = new WeaponShopRig();
        foreach (var gun in new[] { YLGun.Glock, YLGun.P90, YLGun.P90VIP, YLGun.KSG, YLGun.M4A1, YLGun.AK47, YLGun.M4A1VIP, YLGun.AK47VIP })
        {
            rig.Select(gun);
            rig.Host.RunFrames(1);
            var model = rig.Shop.curViewGun!;
            Assert.Equal("WeaponInShop_" + gun, model.Name);
            Assert.Same(rig.Shop.viewingWeaponContainer, model.Transform.Parent);
            // A single child means that the previously selected model has left the stand, so
            // models do not pile up as the selection changes.
            Assert.Single(rig.Shop.viewingWeaponContainer!.Children);
            Assert.Null(Holdout.Game.Core.Utils.FindDeepChild(model.Transform, "LeftArm"));
        }
    }

    [Fact]
    public void From_the_loadout_a_player_buys_the_shotgun_puts_it_in_slot_one_upgrades_it_fully_buys_rounds_and_carries_it()
    {
        using var rig = new MenuRig();
        var save = Holdout.Game.Profile.PlayerSave.Ins;
        // The exact sum of the gun, its three upgrades and one pack of rounds. Ending at 0 dollars
        // therefore checks the total charged along the way.
        save.dollar = 80_000 + 40_000 + 50_000 + 70_000 + 12;
        rig.EnterWorldMap();
        rig.Host.Click("Canvas/WorldMapScene/P_City/LevelChoose");
        rig.Host.Click("btnAccept");
        // Enters the shop from the loadout, which is why Back at the end leads to the inventory
        // and not to the map.
        rig.Host.Click("btnChange");
        rig.Host.RunFrames(2);
        Assert.Equal(nameof(WeaponShopScene), rig.Active);

        rig.Host.Click(GunInShop.NAME_PREFIX + YLGun.KSG);
        Assert.Contains("Placement " + Holdout.Game.Bridges.AdPlacements.LevelChoose, rig.Bridge.Calls);
        rig.Host.Click("btnEquip");                          // buy
        rig.Host.Click("btnEquip");                          // equip
        rig.Host.RunFrames(2);
        rig.Host.Click("btnSlot1");
        rig.Host.Click("btnOK");
        rig.Host.RunSeconds(0.6f);
        for (int i = 0; i < 3; i++) rig.Host.Click("btnUpgrade");
        rig.Host.Click("btnBuyAmmo");

        var ksg = save.GetGunSave(YLGun.KSG)!;
        // The 16 rounds are the 6 that come with the gun plus one pack of 10. Slots count from
        // one, while slotNames below counts from zero.
        Assert.Equal((true, 1, 3, 16, 0L), (ksg.equipped, ksg.equipSlot, ksg.currentStarIdx, ksg.currentBullet, save.dollar));
        Assert.Equal(BtnEquip.MAX, rig.Handler.weaponShopScene!.btnUpgrade!.State);
        rig.Back();
        Assert.Equal(nameof(InventoryScene), rig.Active);
        Assert.Equal("KSG", rig.Handler.inventoryScene!.slotNames[0]!.Value);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void The_showroom_picture_is_drawn_a_little_finer_than_its_place_on_screen(int w, int h)
    {
        using var rig = new WeaponShopRig();
        // Changed while the shop is open, so the picture has to be resized during the frames that
        // follow and not just sized on entry.
        Holdout.Engine.Rendering.Screen.Width = w;
        Holdout.Engine.Rendering.Screen.Height = h;
        rig.Host.RunFrames(2);
        var shown = rig.Shop.showroomPicture!.ScreenRect;
        var picture = rig.Shop.showroomCamera!.TargetTexture!;
        Assert.Equal((int)MathF.Round(shown.Width * WeaponShopScene.PICTURE_SUPERSAMPLE), picture.Width);
        Assert.Equal((int)MathF.Round(shown.Height * WeaponShopScene.PICTURE_SUPERSAMPLE), picture.Height);
        // At a width of 1280 this allows 640 to 960 pixels, which keeps the supersampled picture
        // from growing past three quarters of the screen width.
        Assert.InRange(picture.Width, 0.5f * w, 0.75f * w);
        Assert.True(rig.Shop.showroomCamera.Enabled);
        rig.Menu.Back();
        Assert.False(rig.Shop.showroomCamera.Enabled);   // no drawing while the shop is not shown
    }

    [Fact]
    public void The_showroom_is_drawn_and_lit_only_by_its_own_camera()
    {
        using var rig = new WeaponShopRig();
        // The layer is an index and a culling mask holds one bit per layer, hence the shift.
        // Equality below means that the showroom camera draws this layer alone; the zero AND means
        // that the main camera leaves it out.
        int room = 1 << Holdout.Game.Core.GameLayers.Showroom;
        Assert.Equal(room, rig.Shop.showroomCamera!.CullingMask);
        var main = Holdout.Engine.Rendering.Camera.Main!;
        Assert.NotSame(rig.Shop.showroomCamera, main);
        Assert.Equal(0, main.CullingMask & room);
    }

    [Fact]
    public void Every_path_a_script_clicks_in_the_shop_takes_the_pointer()
    {
        using var rig = new WeaponShopRig(dollars: 1_000_000);
        rig.Give(YLGun.KSG);
        // None is a value of the enum but not a gun, so it has no entry to hit.
        foreach (var gun in Enum.GetValues<YLGun>().Where(g => g != YLGun.None))
            rig.Host.ExpectHit(WeaponShopButtons.Gun(gun));
        rig.Host.Click(WeaponShopButtons.Gun(YLGun.KSG));
        foreach (var path in new[] { WeaponShopButtons.EQUIP, WeaponShopButtons.UPGRADE, WeaponShopButtons.BUY_AMMO, WeaponShopButtons.STAND })
            rig.Host.ExpectHit(path);
        // The gun is owned and not equipped, so this opens the slot dialog, whose buttons exist to
        // be hit only from here on.
        rig.Click(WeaponShopButtons.EQUIP);
        rig.Host.ExpectHit(WeaponShopButtons.DialogSlot(1));
        rig.Host.ExpectHit(WeaponShopButtons.DialogSlot(2));
        rig.Host.ExpectHit(WeaponShopButtons.DIALOG_DONE);
    }
}
