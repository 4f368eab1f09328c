/*
 * Checks how a reload, a weapon switch and the reserves of two guns interact: a reload blocks the
 * switch until its rounds are in the clip, and rounds are taken from the reserve of the gun that
 * reloads.
 */
using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class ReloadSwitchTests
{
    [Fact]
    public void A_switch_is_refused_until_the_reload_has_filled_the_clip_and_the_reloading_gun_pays_for_it()
    {
        using var rig = new GunRig(YLGun.M4A1, second: YLGun.AK47, reserve: 90);
        var carbine = (BulletGun)rig.Gun;
        rig.Firing.remainBulletCount = 24;
        rig.Hud.reload!();

        // The reload clip is over and the gun idles; its clip fills 0.2 s later.
        rig.Host.RunSeconds(carbine.GetAnimReloadLen() + 0.1f);
        Assert.Equal(GunAnim.Idle, rig.State);
        Assert.Empty(rig.Reloaded);
        // Being in Idle is not enough for a switch; the clip still waits for its rounds.
        rig.Hud.changeWeapon!();
        Assert.Same(carbine, rig.Player.GetUsingGun());

        Assert.True(rig.Host.Until(() => rig.Reloaded.Count == 1, 0.5f));
        Assert.Equal(30, carbine.firingComp!.GetRemainBullet());
        // 24 rounds filled up to 30 take 6, so 90 becomes 84 and the other gun's reserve is
        // untouched.
        Assert.Equal(84, rig.Reserve(YLGun.M4A1));
        Assert.Equal(90, rig.Reserve(YLGun.AK47));

        // Loaded: the switch goes through.
        rig.Hud.changeWeapon!();
        Assert.Equal(YLGun.AK47, rig.Player.GetUsingGunName());
    }

    [Fact]
    public void Each_gun_reads_its_own_reserve_whichever_is_in_hand()
    {
        using var rig = new GunRig(YLGun.M4A1, second: YLGun.AK47, reserve: 90);
        var carbine = (BulletGun)rig.Gun;
        var rifle = (BulletGun)rig.Player.GetOtherGun()!;
        // Different reserves tell the guns apart; the controller's figure follows the gun in hand,
        // here 90.
        Holdout.Game.Profile.PlayerSave.Ins.GetGunSave(YLGun.AK47)!.currentBullet = 7;
        Assert.Equal(90, carbine.AvailableBullets());
        Assert.Equal(7, rifle.AvailableBullets());
        Assert.Equal(90, Holdout.Game.Mission.Controller.Ins.GetUsingGunAvailableBullets());
    }
}
