/*
 * Checks the weapon and armour tables and the arithmetic that turns a gun's base statistics and
 * star count into its current ones. A gun holds one base record and three upgrade steps;
 * GetGunConfig(star) applies a single step to the base, while GetUpgrade(star) returns the raw
 * step to buy next. The steps are relative changes, such as 0.3 for 30 percent more, so the two
 * results must not be mixed up. Guns and armour come from lists built once per catalogue, which is
 * why deriving statistics must not write into them.
 */
using Holdout.Engine.Hosting;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Data;

public class GunTableTests
{
    [Fact]
    public void Gun_list_is_built_once_with_eight_records_in_shop_order()
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        var guns = cfg.GetListGunConfig();
        Assert.Same(guns, cfg.GetListGunConfig());
        // Shop order is not rank order: M4A1VIP needs rank 10 but stands after AK47, which needs
        // 14.
        Assert.Equal(
            new[] { YLGun.Glock, YLGun.P90, YLGun.P90VIP, YLGun.KSG, YLGun.M4A1, YLGun.AK47, YLGun.M4A1VIP, YLGun.AK47VIP },
            guns.Select(g => g.gunName));
        Assert.All(guns, g => Assert.Equal(3, g.GetMaxStarNum()));
    }

    [Theory]
    [InlineData(YLGun.Glock, 7, 120, 12, 10, 0, 0L, 0L, 3000L, 5000L, 8000L)]
    [InlineData(YLGun.P90, 30, 120, 12, 30, 0, 0L, 0L, 5000L, 6000L, 8000L)]
    [InlineData(YLGun.P90VIP, 40, 120, 12, 40, 2, 50000L, 750L, 25000L, 30000L, 45000L)]
    [InlineData(YLGun.KSG, 6, 360, 12, 10, 5, 80000L, 950L, 40000L, 50000L, 70000L)]
    [InlineData(YLGun.M4A1, 30, 360, 12, 10, 9, 130000L, 1500L, 50000L, 60000L, 70000L)]
    [InlineData(YLGun.AK47, 30, 360, 24, 10, 14, 180000L, 1900L, 70000L, 85000L, 105000L)]
    [InlineData(YLGun.M4A1VIP, 30, 360, 12, 10, 10, 150000L, 1750L, 50000L, 65000L, 75000L)]
    [InlineData(YLGun.AK47VIP, 45, 360, 30, 10, 20, 360000L, 3400L, 100000L, 120000L, 150000L)]
    public void Gun_record_carries_its_shop_figures(YLGun gun, int clip, int maxBullet, int bulletPrice, int bulletPack,
        int rank, long buyDollar, long buyGold, long up1, long up2, long up3)
    {
        using var host = new HeadlessHost();
        var g = CatalogueFixture.Create().GetGunConfig(gun)!;
        Assert.Equal((clip, maxBullet, bulletPrice, bulletPack, rank, buyDollar, buyGold),
            (g.clipSize, g.maxBullet, g.bulletPrice, g.bulletPack, g.rankRequire, g.buyDollar, g.buyNowGold));
        Assert.Equal(new[] { up1, up2, up3 }, g.upgradeProperties.Select(u => u.upgradeDollar));
        // The base record costs nothing as an upgrade; the price of the gun itself is in buyDollar
        // and buyNowGold.
        Assert.Equal(0, g.baseGunProperties.upgradeDollar);
        Assert.False(string.IsNullOrEmpty(g.description));
        Assert.False(string.IsNullOrEmpty(g.description_CN));
    }

    [Fact]
    public void Lookup_of_a_gun_without_a_record_gives_null()
    {
        using var host = new HeadlessHost();
        // None is a valid enumeration value without a table entry, so callers of the lookup must
        // be ready for null.
        Assert.Null(CatalogueFixture.Create().GetGunConfig(YLGun.None));
    }

    /// <summary>
    /// Steps do not add up or compound. M4A1 has a base damage of 30 and steps of 0.2, 0.3 and 0.4,
    /// so star 3 gives 30 * 1.4 = 42; compounding the three steps would give 65.52.
    /// </summary>
    [Theory]
    // gun, star, dmg, acc, fRate, reloadTime, reCoil
    [InlineData(YLGun.M4A1, 3, 42f, 31.5f, 0.1336f, 1.5f, 0.8f)]
    [InlineData(YLGun.M4A1, 1, 36f, 40.5f, 0.1503f, 2.0f, 1.6f)]
    [InlineData(YLGun.Glock, 2, 26f, 30.4f, 0.2f, 2.0628f, 1f)]
    [InlineData(YLGun.Glock, 3, 28f, 26.6f, 0.175f, 1.9482f, 1f)]
    [InlineData(YLGun.KSG, 2, 110.5f, 56f, 1.0625f, 1.75f, 1.8f)]
    [InlineData(YLGun.AK47VIP, 3, 91f, 63f, 0.144f, 1.5f, 1f)]
    public void Properties_at_a_star_apply_that_step_alone_to_the_base(YLGun gun, int star,
        float dmg, float acc, float fRate, float reload, float recoil)
    {
        using var host = new HeadlessHost();
        var p = CatalogueFixture.Create().GetGunConfig(gun)!.GetGunConfig(star);
        // The results come from float multiplication, so they are compared to a few decimals and
        // not exactly.
        Assert.Equal(dmg, p.dmg, 3);
        Assert.Equal(acc, p.acc, 3);
        Assert.Equal(fRate, p.fRate, 4);
        Assert.Equal(reload, p.reloadTime, 4);
        Assert.Equal(recoil, p.reCoil, 4);
        Assert.Equal(0, p.upgradeDollar);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Star_zero_or_below_is_the_base_record_itself(int star)
    {
        using var host = new HeadlessHost();
        var g = CatalogueFixture.Create().GetGunConfig(YLGun.AK47)!;
        // At star zero or below no new record is made: the caller receives the table's own base
        // object, and writing to it would change the gun for later readers.
        Assert.Same(g.baseGunProperties, g.GetGunConfig(star));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void Star_above_the_last_gives_the_top_star(int star)
    {
        using var host = new HeadlessHost();
        var g = CatalogueFixture.Create().GetGunConfig(YLGun.P90)!;
        var top = g.GetGunConfig(star);
        var max = g.GetMaxUpgrade();
        // A star above the top is clamped, even int.MaxValue, so the result equals GetMaxUpgrade.
        // For P90 that is the base damage 14 raised by 40 percent, 19.6.
        Assert.Equal((max.dmg, max.acc, max.fRate, max.reloadTime, max.reCoil), (top.dmg, top.acc, top.fRate, top.reloadTime, top.reCoil));
        Assert.Equal(14f * 1.4f, top.dmg, 4);
    }

    [Fact]
    public void Deriving_properties_leaves_the_table_untouched()
    {
        using var host = new HeadlessHost();
        var g = CatalogueFixture.Create().GetGunConfig(YLGun.M4A1)!;
        var a = g.GetGunConfig(2);
        var b = g.GetGunConfig(2);
        Assert.NotSame(a, b);
        // Writing to a derived record must reach neither the base nor a later result. Star 2 still
        // gives 30 * 1.3 = 39 afterwards, and the stored step stays 0.3.
        a.dmg = 999;
        Assert.Equal(30f, g.baseGunProperties.dmg);
        Assert.Equal(39f, g.GetGunConfig(2).dmg, 4);
        Assert.Equal(0.3f, g.upgradeProperties[1].dmg);
    }

    [Theory]
    [InlineData(0, 50000L)]
    [InlineData(1, 60000L)]
    [InlineData(2, 70000L)]
    public void Upgrade_from_a_star_is_priced_by_the_entry_at_that_index(int currentStar, long price)
    {
        using var host = new HeadlessHost();
        var g = CatalogueFixture.Create().GetGunConfig(YLGun.M4A1)!;
        // The index is the star the gun has now, not the one being bought: at star 0, entry 0
        // holds the price of reaching star 1.
        Assert.Equal(price, g.GetUpgrade(currentStar)!.upgradeDollar);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void No_upgrade_exists_past_the_top_star_or_below_zero(int currentStar)
    {
        using var host = new HeadlessHost();
        // With three steps the valid indexes are 0 to 2. Unlike GetGunConfig, this method does not
        // clamp, and null tells the caller that nothing can be bought.
        Assert.Null(CatalogueFixture.Create().GetGunConfig(YLGun.Glock)!.GetUpgrade(currentStar));
    }

    [Fact]
    public void Copy_constructor_keeps_the_statistics_and_drops_the_price()
    {
        var step = new GunTechnicalProperties(0.2f, -0.1f, -0.1f, -0.2f, -0.2f, 5000);
        var copy = new GunTechnicalProperties(step);
        // The price of 5000 is deliberately absent from the copy, in line with the zero
        // upgradeDollar expected on derived statistics.
        Assert.Equal((0.2f, -0.1f, -0.1f, -0.2f, -0.2f, 0L),
            (copy.dmg, copy.acc, copy.fRate, copy.reloadTime, copy.reCoil, copy.upgradeDollar));
    }

    [Fact]
    public void Armour_table_has_six_levels_in_order()
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        var armour = cfg.GetListArmorCfg();
        Assert.Same(armour, cfg.GetListArmorCfg());
        // Levels count from 1, so level n sits at index n - 1, and the columns below follow the
        // same order.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, armour.Select(a => a.level));
        Assert.Equal(new[] { 20, 40, 50, 70, 90, 120 }, armour.Select(a => a.hp));
        Assert.Equal(new long[] { 300, 600, 900, 1500, 2100, 4500 }, armour.Select(a => a.repairDollar));
        Assert.Equal(new long[] { 0, 50, 100, 200, 300, 500 }, armour.Select(a => a.upgradeGold));
    }
}
