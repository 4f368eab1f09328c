/*
 * Checks that Utils.AddItemForPlayer turns a reward, given as type, sub-type and amount, into the
 * right change on PlayerSave. Each test calls Boot first, then compares the save's fields before
 * and after the call. Counted rewards add their amount, permanent boosts are flags, and unknown
 * values must change nothing.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Core;

public class UtilsRewardTests
{
    [Theory]
    [InlineData(ItemType.Item, (int)Item.Grenade, 3, "grenade", 3L)]
    [InlineData(ItemType.Item, (int)Item.Medkit, 2, "medkit", 2L)]
    [InlineData(ItemType.Boost, (int)BoostItem.Damage, 2, "dmg", 2L)]
    [InlineData(ItemType.Boost, (int)BoostItem.FireRate, 4, "frate", 4L)]
    [InlineData(ItemType.Money, (int)MoneyType.Gold, 50, "gold", 50L)]
    [InlineData(ItemType.Money, (int)MoneyType.Cash, 700, "dollar", 700L)]
    public void Counted_rewards_add_their_amount(ItemType type, int sub, int amount, string field, long added)
    {
        using var host = Boot();
        var p = PlayerSave.Ins;
        // Read first, so the test holds whatever amount a new save starts with.
        long before = Read(p, field);
        Utils.AddItemForPlayer(type, sub, amount);
        Assert.Equal(before + added, Read(p, field));
    }

    [Theory]
    [InlineData(BoostItem.InfiniteBullet)]
    [InlineData(BoostItem.NoReload)]
    [InlineData(BoostItem.X2Dollar)]
    [InlineData(BoostItem.X2Exp)]
    public void Permanent_boosts_are_switched_on_whatever_the_amount(BoostItem boost)
    {
        using var host = Boot();
        var p = PlayerSave.Ins;
        // All four start off, so the checks below catch a boost that switches on a neighbour as
        // well as its own flag.
        p.infiniteBullet = p.noReload = p.x2Dollar = p.x2Exp = false;
        // An amount of zero still switches the boost on.
        Utils.AddItemForPlayer(ItemType.Boost, (int)boost, 0);
        Assert.Equal(boost == BoostItem.InfiniteBullet, p.infiniteBullet);
        Assert.Equal(boost == BoostItem.NoReload, p.noReload);
        Assert.Equal(boost == BoostItem.X2Dollar, p.x2Dollar);
        Assert.Equal(boost == BoostItem.X2Exp, p.x2Exp);
    }

    [Fact]
    public void An_unknown_sub_type_does_nothing_and_an_unknown_type_logs()
    {
        using var host = Boot();
        var p = PlayerSave.Ins;
        long gold = p.gold;
        int grenades = p.grenadeNum;
        Utils.AddItemForPlayer(ItemType.Item, 9, 5);
        Utils.AddItemForPlayer(ItemType.Money, 7, 5);
        // Has to come before the next call, which logs this very text.
        Assert.False(Log.Contains("can not add item"));
        Utils.AddItemForPlayer((ItemType)9, 0, 5);
        Assert.True(Log.Contains("can not add item"));
        Assert.Equal((gold, grenades), (p.gold, p.grenadeNum));
    }

    /// <summary>
    /// Adds the Configurator before a test touches PlayerSave.Ins. The caller owns the returned
    /// host and disposes it.
    /// </summary>
    static HeadlessHost Boot()
    {
        var host = new HeadlessHost();
        new Holdout.Engine.SceneGraph.GameObject("Configurator").AddComponent<Configurator>();
        return host;
    }

    /// <summary>
    /// Widens each field to long so one theory can serve them all. An unknown name throws, so a
    /// mistyped row fails.
    /// </summary>
    static long Read(PlayerSave p, string field) => field switch
    {
        "grenade" => p.grenadeNum,
        "medkit" => p.medKitNum,
        "dmg" => p.boostDmgNum,
        "frate" => p.boostFRateNum,
        "gold" => p.gold,
        "dollar" => p.dollar,
        _ => throw new ArgumentException(field),
    };
}
