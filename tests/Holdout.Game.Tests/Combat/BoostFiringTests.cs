using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class BoostFiringTests
{
    // A P90 (clip 30, 11 frames between shots) with the trigger held for 20 s: about 109 firing periods.
    [Theory]
    //          noReload infinite reserve  shots        reloads  outOfAmmo reserveAfter reloadAnimation
    [InlineData(false,   false,   0,       30,  30,     0,       true,     0,           false)]
    [InlineData(false,   false,   40,      70,  70,     2,       true,     0,           true)]
    [InlineData(false,   true,    0,       75,  90,     -1,      false,    0,           true)]
    [InlineData(true,    false,   45,      75,  75,     2,       false,    0,           false)]
    [InlineData(true,    false,   0,       30,  30,     0,       false,    0,           false)]
    [InlineData(true,    true,    0,       100, 110,    -1,      false,    0,           false)]
    public void The_boosts_decide_how_an_empty_clip_refills(bool noReload, bool infinite, int reserve,
        int minShots, int maxShots, int reloads, bool outOfAmmo, int reserveAfter, bool reloadAnimation)
    {
        using var rig = new GunRig(YLGun.P90, reserve: reserve, infinite: infinite, noReload: noReload);
        bool sawReload = false;
        rig.Hold();
        for (int i = 0; i < 20 * 60; i++)
        {
            rig.Host.RunFrames(1);
            sawReload |= rig.State == GunAnim.Reload;
        }

        Assert.InRange(rig.BulletOut.Count, minShots, maxShots);
        if (reloads >= 0) Assert.Equal(reloads, rig.Reloaded.Count);
        else Assert.True(rig.Reloaded.Count >= rig.BulletOut.Count / 30 - 1, "a reload after every clip");
        // Every round fired came from the first clip or a reload; with infinite bullets a reload always fills up.
        Assert.InRange(30 + rig.Reloaded.Sum(r => r[1]) - rig.BulletOut.Count, 0, 30);
        if (infinite) Assert.All(rig.Reloaded, r => Assert.Equal(30, r[0]));
        Assert.Equal(outOfAmmo, rig.OutOfAmmo > 0);
        Assert.Equal(reserveAfter, rig.Reserve(YLGun.P90));
        Assert.Equal(reloadAnimation, sawReload);
    }

    [Fact]
    public void With_no_reserve_the_held_trigger_reports_out_of_ammo_once_per_firing_period()
    {
        using var rig = new GunRig(YLGun.AK47, reserve: 0);   // 11 frames between shots
        rig.Firing.remainBulletCount = 0;
        rig.Hold();
        rig.Host.RunFrames(11 * 4);
        Assert.Equal(4, rig.OutOfAmmo);
        Assert.Equal(4, GunRig.Played(YLSound.OutOfAmmo));
        Assert.Equal(GunAnim.Idle, rig.State);   // no reload was started
        Assert.Empty(rig.BulletOut);
    }
}
