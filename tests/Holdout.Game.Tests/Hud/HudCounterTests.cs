/*
 * Checks what the HUD displays: ammunition counter, bars, item counts, warning, crosshair, boosts
 * and training lives. Most tests change the state first and then fire an event or call a HUD
 * method, because the texts are refreshed at that moment and not when the gun's fields change.
 * Values that the HUD reads while it is being built, such as item counts and stored skins, have to
 * be set in the beforeHud callback instead.
 */
using System.Numerics;
using Holdout.Engine.Preferences;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Hud;

public class HudCounterTests
{
    [Fact]
    public void The_counter_shows_the_clip_then_a_slash_then_the_reserve_of_the_gun_in_use()
    {
        using var rig = new HudRig();
        // The number before the slash arrives with the event, but the reserve is read from the
        // gun, so it must be set before the event fires.
        rig.Glock.currentBullet = 90;
        EventManager.fire(YLEvent.OnBulletOut, 12);
        Assert.Equal("12/", rig.Ammo1);
        Assert.Equal("90", rig.Ammo2);
        Assert.True(rig.Hud.txtAmmo2!.GameObject.ActiveSelf);
        Assert.False(rig.Hud.imgInf!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_infinite_bullets_the_infinity_sign_stands_for_the_reserve()
    {
        using var rig = new HudRig();
        Boosts.Ins.isInfinitedBullet = true;
        rig.Glock.currentBullet = 90;
        EventManager.fire(YLEvent.OnBulletOut, 12);
        Assert.Equal("12/", rig.Ammo1);
        Assert.True(rig.Hud.imgInf!.GameObject.ActiveSelf);
        Assert.False(rig.Hud.txtAmmo2!.GameObject.ActiveSelf);

        // Updating the reserve refreshes a text that is hidden under this boost; the call must not
        // make it visible again.
        rig.Hud.UpdateGunCurrentAmmo(40);   // a purchase does not bring the number back
        Assert.False(rig.Hud.txtAmmo2.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reload_shows_the_clip_it_filled_and_a_purchase_the_new_reserve()
    {
        using var rig = new HudRig();
        rig.Glock.currentBullet = 7;
        // The two numbers are the clip after the reload and the rounds moved into it, so a reserve
        // of 7 ends as 7 - 5 = 2.
        EventManager.fire(YLEvent.OnGunReloaded, new[] { 30, 5 });
        Assert.Equal("30/", rig.Ammo1);
        Assert.Equal("2", rig.Ammo2);   // the controller took the five rounds first
        rig.Hud.UpdateGunCurrentAmmo(67);
        Assert.Equal("67", rig.Ammo2);
    }

    [Fact]
    public void The_first_frame_shows_the_gun_in_use_its_bars_and_the_item_counts()
    {
        using var rig = new HudRig(beforeHud: () =>
        {
            PlayerSave.Ins.grenadeNum = 3;
            PlayerSave.Ins.medKitNum = 0;
            PlayerSave.Ins.armorRemainHP = 1;
        });
        Assert.Equal("x 3", rig.Hud.txtGrenade!.GetText());
        Assert.Equal("x 0", rig.Hud.txtMedkit!.GetText());
        Assert.Equal(1f, rig.Hud.hpSlider!.Value, 3);
        // The cast is needed because a division of whole numbers would give 0 for any maximum
        // above 1. One point of armour keeps the expected bar above zero, so an unset slider would
        // not pass.
        Assert.Equal((float)1 / rig.Player.GetMaxArmor(), rig.Hud.armorSlider!.Value, 3);
        Assert.NotNull(rig.Hud.imgGunIcon!.Sprite);
        Assert.Equal("0/", rig.Ammo1);   // the test gun carries no clip
    }

    [Fact]
    public void The_out_of_ammo_warning_blinks_and_a_second_warning_does_not_restart_it()
    {
        using var rig = new HudRig();
        var warn = rig.Hud.outOfAmmo!;
        Assert.False(warn.GameObject.ActiveSelf);
        EventManager.fire(YLEvent.OutOfAmmo);
        Assert.True(warn.GameObject.ActiveSelf);
        rig.Host.RunSeconds(0.3f);
        float faded = warn.Color.A;
        // A range rather than an exact value, because the alpha depends on where the frames fall
        // within the fade.
        Assert.InRange(faded, 0.3f, 0.5f);

        EventManager.fire(YLEvent.OutOfAmmo);
        rig.Host.RunSeconds(0.1f);
        // A restarted blink would be near full alpha a tenth of a second in, well above the value
        // noted before the second event.
        Assert.True(warn.Color.A < faded, "the fade went on instead of starting again");
        rig.Host.RunSeconds(0.4f);
        Assert.True(warn.Color.A > 0.1f, "the fade comes back (ping-pong)");

        EventManager.fire(YLEvent.AmmoSufficent);
        Assert.False(warn.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The distance is 18 + spread / 2: a spread of 30 gives 18 + 15 = 33, and 38 gives 18 + 19 =
    /// 37. All four arms move by the same amount, each along its own axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 18f)]
    [InlineData(30f, 33f)]
    [InlineData(38f, 37f)]
    public void The_cross_hair_opens_by_half_the_spread_beyond_its_gap(float spread, float distance)
    {
        using var rig = new HudRig();
        rig.Hud.SetCrossHairPrecision(spread);
        Assert.Equal(new Vector2(-distance, 0), rig.Hud.crLeft!.AnchoredPosition);
        Assert.Equal(new Vector2(distance, 0), rig.Hud.crRight!.AnchoredPosition);
        Assert.Equal(new Vector2(0, distance), rig.Hud.crTop!.AnchoredPosition);
        Assert.Equal(new Vector2(0, -distance), rig.Hud.crBottom!.AnchoredPosition);
    }

    /// <summary>
    /// The digit selects the skin and the stored number its state, where only 2 means in use. Skin
    /// 2 doubles dollars and skin 0 gives infinite bullets, so the last row expects the dollar
    /// boost to stay at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(0, 2, false)]
    public void A_shell_skin_in_use_turns_its_boost_on(int digit, int stored, bool dollarBoost)
    {
        using var rig = new HudRig(start: false, beforeHud: () => PlayerPrefs.SetInt(IngameHUD.SaveSkinName + digit, stored));
        Assert.Equal(dollarBoost ? 2f : 1f, Boosts.Ins.GetBoostDollar());
        Assert.Equal(digit == 0 && stored == 2, Boosts.Ins.isInfinitedBullet);
    }

    [Fact]
    public void Training_lives_switch_on_in_child_order()
    {
        using var rig = new HudRig();
        rig.Hud.OnTrainingMap(true);
        Assert.False(rig.Hud.HPAndArmor!.ActiveSelf);
        Assert.False(rig.Hud.btnMedkit!.GameObject.ActiveSelf);
        Assert.True(rig.Hud.trainingLife!.ActiveSelf);
        // Passing true includes inactive objects, so the list holds every toggle whatever its
        // state, in child order. With one life left, the first stays on and the later two go off.
        var toggles = rig.Hud.trainingLife.Transform.Find(HudNames.TrainingLifeList)!.GameObject.GetComponentsInChildren<Toggle>(true);
        Assert.Equal(new[] { true, true, true }, toggles.Select(t => t.IsOn));
        rig.Hud.SetTrainingLife(1);
        Assert.Equal(new[] { true, false, false }, toggles.Select(t => t.IsOn));
    }
}
