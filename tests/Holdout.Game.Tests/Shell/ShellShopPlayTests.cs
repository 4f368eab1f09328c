/*
 * Plays one shopping trip through GunShopPanel in a single test, where each step depends on the
 * coins and panels the step before left behind. The player is refused the shotgun at 300 coins,
 * takes the free coins, buys it, is refused ammo, and equips the gun in slot 1.
 */
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ShellShopPlayTests
{
    [Fact]
    public void Short_of_coins_a_player_watches_for_more_buys_the_shotgun_stocks_up_and_equips_it()
    {
        using var rig = new ShellRig();
        LanguageManager.mLanguage = Language.English;
        rig.Brawn.Coins = 300;
        rig.Load(SceneNames.Menu);
        var host = rig.Host;

        host.Click("weaponBtn");
        host.RunFrames(15);
        host.Click("GunShopPanel/Card/GunList/gun3");
        host.Click("GunShopPanel/Card/buyBtn");
        Assert.True(host.Until(() => rig.IsShown(nameof(GetCoinsPanel)), 1f));
        host.RunFrames(15);
        host.Click("GetCoinsPanel/Card/freeBtn");
        // Waits until the panel has left the registry, since the next click is meant for the shop
        // beneath it.
        Assert.True(host.Until(() => !PanelRegistry.Ins.panels.ContainsKey(nameof(GetCoinsPanel)), 2f));
        Assert.Equal(4300, rig.Brawn.Coins);

        host.Click("GunShopPanel/Card/buyBtn");
        // The free coins added 4000 to the 300, and the gun costs those 4000 again.
        Assert.Equal(300, rig.Brawn.Coins);
        host.Click("GunShopPanel/Card/ammoBtn");
        Assert.Equal(300, rig.Brawn.Coins);
        Assert.True(rig.IsShown(nameof(GetCoinsPanel)));
        host.RunFrames(15);
        host.Click("GetCoinsPanel/Card/noBtn");
        Assert.True(host.Until(() => !PanelRegistry.Ins.panels.ContainsKey(nameof(GetCoinsPanel)), 2f));

        host.Click("GunShopPanel/Card/equipBtn");
        host.RunFrames(15);
        host.Click("btnSlot1");
        host.Click("btnOK");
        host.RunFrames(20);
        var save = PlayerSave.Ins;
        Assert.Equal(YLGun.KSG, save.GetGunAtSlot(1));
        // These rounds came with the gun, because the ammo purchase above was refused.
        Assert.Equal(6, save.GetGunSave(YLGun.KSG)!.currentBullet);
        Assert.Equal("300", ((MainPanel)PanelRegistry.Ins.panels[nameof(MainPanel)]).coins!.Value);

        host.Click("GunShopPanel/Card/closeBtn");
        Assert.True(host.Until(() => !PanelRegistry.Ins.panels.ContainsKey(nameof(GunShopPanel)), 2f));
        Assert.True(rig.IsShown(nameof(MainPanel)));
    }
}
