/*
 * Covers the HUD's messages about ammunition: the refusal shown when a pack costs too much, and
 * the warning shown when the gun is empty. The purchase tests use the light HudRig and its Glock,
 * while the last test plays a real mission because it needs two guns and an actual switch between
 * them. Dollars and stored rounds live in PlayerSave, so the tests set them there and then read
 * both the save and the HUD texts.
 */
using Holdout.Engine.Devices;
using Holdout.Game.Combat;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Hud;

public class HudAmmoTests
{
    // The Glock's pack: 10 rounds for 12 dollars.
    [Theory]
    [InlineData(Language.English, "Ammo costs $12, you have $7")]
    [InlineData(Language.Chinese, "弹药需要 12 美元，你只有 7 美元")]
    public void Buying_ammunition_without_the_dollars_says_what_it_costs_and_what_the_player_has(Language language, string message)
    {
        // The language is chosen before the HUD is built, so its texts are produced in that
        // language from the start.
        using var rig = new HudRig(beforeHud: () => LanguageManager.mLanguage = language);
        PlayerSave.Ins.dollar = 7;
        int reserve = rig.Glock.currentBullet;
        Assert.Equal("$12", rig.Hud.txtAmmoPrice!.Value);

        rig.Tap("btnBuyAmmo");

        var shown = rig.Hud.txtDollarShort!;
        Assert.True(shown.GameObject.ActiveInHierarchy);
        Assert.Equal(message, shown.Value);
        // A refusal must change neither side of the trade: the dollars and the reserve both stay
        // as they were.
        Assert.Equal(7, PlayerSave.Ins.dollar);
        Assert.Equal(reserve, rig.Glock.currentBullet);

        rig.Host.RunSeconds(IngameHUD.DOLLAR_SHORT_SECONDS + 0.1f);
        Assert.False(shown.GameObject.ActiveInHierarchy);

        // With the dollars the pack is bought and nothing is said.
        PlayerSave.Ins.dollar = 30;
        // 30 - 12 leaves 18 dollars, and the pack adds its 10 rounds to the reserve.
        rig.Tap("btnBuyAmmo");
        Assert.False(shown.GameObject.ActiveInHierarchy);
        Assert.Equal(18, PlayerSave.Ins.dollar);
        Assert.Equal(reserve + 10, rig.Glock.currentBullet);
    }

    [Fact]
    public void A_second_refusal_keeps_the_message_up_its_full_time_from_then()
    {
        using var rig = new HudRig();
        PlayerSave.Ins.dollar = 0;
        rig.Tap("btnBuyAmmo");
        rig.Host.RunSeconds(2f);
        rig.Tap("btnBuyAmmo");
        // This is three seconds after the first refusal but only one after the second. The last
        // check, 2.6 seconds after the second, needs the message gone, so the first refusal's own
        // time has already run out here and only a restarted timer keeps the text up.
        rig.Host.RunSeconds(1f);
        Assert.True(rig.Hud.txtDollarShort!.GameObject.ActiveInHierarchy);
        rig.Host.RunSeconds(1.6f);
        Assert.False(rig.Hud.txtDollarShort.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_out_of_ammo_warning_goes_when_the_player_switches_to_a_loaded_gun_and_the_price_follows_the_gun()
    {
        using var rig = new PlayedMissionRig();
        var hud = IngameHUD.Ins;
        var pistol = (BulletGun)rig.Player.GetUsingGun()!;
        Assert.Equal(YLGun.Glock, rig.Player.GetUsingGunName());
        // The reserve and the clip are separate stores and both must be empty: rounds in reserve
        // would allow a reload, and rounds in the clip would simply be fired.
        PlayerSave.Ins.GetGunSave(YLGun.Glock)!.currentBullet = 0;
        pistol.firingComp!.remainBulletCount = 0;

        hud.actionPressFire!();
        rig.Host.RunFrames(5);
        hud.actionReleaseFire!();
        Assert.True(hud.outOfAmmo!.GameObject.ActiveInHierarchy);

        rig.Host.Tap(Key.Q);
        rig.Host.RunSeconds(1f);
        Assert.Equal(YLGun.P90, rig.Player.GetUsingGunName());
        Assert.False(hud.outOfAmmo.GameObject.ActiveInHierarchy);
        // The price is taken from the configuration so that the test follows a change to the gun's
        // data.
        Assert.Equal("$" + Configurator.Ins.GetGunConfig(YLGun.P90)!.bulletPrice, hud.txtAmmoPrice!.Value);

        // Back to the empty pistol with nothing in reserve: the warning is right again.
        rig.Host.Tap(Key.Q);
        rig.Host.RunSeconds(1f);
        Assert.Equal(YLGun.Glock, rig.Player.GetUsingGunName());
        Assert.True(hud.outOfAmmo.GameObject.ActiveInHierarchy);
    }
}
