/*
 * Checks the gun shop's stat bars in two stages. GetMaxGunProp derives one set of maxima from the
 * gun catalogue, and GetGunPercent measures a gun at a star against them, without clamping. The
 * last test then selects guns in the real shop screen, where the sliders limit what is shown.
 */
using Holdout.Engine.Hosting;
using Holdout.Game.Data;
using Holdout.Game.Tests.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class WeaponShopStatTests
{
    [Fact]
    public void The_maxima_are_each_stat_at_the_last_star_over_every_gun()
    {
        using var host = new HeadlessHost();
        CatalogueFixture.Create();
        var max = WeaponShopScene.GetMaxGunProp(Configurator.Ins.GetListGunConfig());
        Assert.Equal(119f, max.dmg, 3);          // the shotgun's 85 × 1.4
        Assert.Equal(63f, max.acc, 3);           // the AK pair's 90 × 0.7
        Assert.Equal(1f, max.fRate, 3);          // the shotgun's 1.25 × 0.8
        Assert.Equal(1.9482f, max.reloadTime, 3);  // the pistol's 2.292 × 0.85
        Assert.Equal(1.2f, max.reCoil, 3);       // the shotgun's 3 × 0.4
    }

    // Spread and time between shots read the other way; values past the maxima are not clamped here (the bars are).
    [Theory]
    [InlineData(YLGun.Glock, 0, 0.16807f, 0.39683f, 0.75f, 0.83333f, 1.17647f)]
    [InlineData(YLGun.KSG, 0, 0.71429f, -0.11111f, -0.25f, 2.5f, 1.28324f)]
    [InlineData(YLGun.KSG, 3, 1f, 0.22222f, 0f, 1f, 0.76994f)]
    [InlineData(YLGun.AK47VIP, 3, 0.76471f, 0f, 0.856f, 0.83333f, 0.76994f)]
    [InlineData(YLGun.P90, 9, 0.16471f, 0.66667f, 0.8664f, 0.33333f, 0.76994f)]   // a star past the last counts as the last
    public void Bars_are_the_stats_at_a_star_against_the_maxima(YLGun gun, int star, float dmg, float acc, float fRate, float reCoil, float reload)
    {
        using var host = new HeadlessHost();
        CatalogueFixture.Create();
        var max = WeaponShopScene.GetMaxGunProp(Configurator.Ins.GetListGunConfig());
        // Damage, recoil and reload are plain ratios to the maximum; spread and time between shots
        // are one minus the ratio. The shotgun at star 0 gives 85 / 119 = 0.714 for damage, 1 -
        // 1.25 / 1 = -0.25 for fire rate and 3 / 1.2 = 2.5 for recoil.
        var p = WeaponShopScene.GetGunPercent(gun, star, max);
        Assert.Equal(dmg, p.dmg, 3);
        Assert.Equal(acc, p.acc, 3);
        Assert.Equal(fRate, p.fRate, 3);
        Assert.Equal(reCoil, p.reCoil, 3);
        Assert.Equal(reload, p.reloadTime, 3);
    }

    [Fact]
    public void The_shown_bars_follow_the_selected_gun_and_its_star_and_stay_within_their_track()
    {
        using var rig = new WeaponShopRig();
        // Added to the save with the shop already open; the selection that follows is what brings
        // the gun's star into the bars.
        rig.Give(YLGun.KSG, star: 3);
        rig.Select(YLGun.KSG);
        var bars = rig.Shop.listSlider.Select(s => s!.Value).ToArray();
        // The sliders run in the order damage, accuracy, fire rate, recoil, reload, which is why
        // index 4 below is the reload bar.
        Assert.Equal(new[] { 1f, 0.22222f, 0f, 1f, 0.76994f }, bars, new Near());
        rig.Select(YLGun.Glock);
        Assert.Equal(1f, rig.Shop.listSlider[4]!.Value);   // 1.18 shown as a full bar
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Two floats within the tolerance count as equal, so they must share a hash code; a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
