/*
 * Checks the rules that act on a loaded profile: rank from experience, rank announcements, guns in
 * slots, reset and money. Nothing is stored beforehand, so PlayerSave.Ins starts as a new player
 * with 500 gold, 1000 dollars and two equipped guns. A test then sets public fields directly to
 * reach its starting point, calls one operation and reads the fields, listeners or log afterwards.
 * Setting a field runs no rule, which is why exp can be placed near a threshold without announcing
 * a rank.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Profile;

public class PlayerSaveProgressTests
{
    /// <summary>
    /// A threshold belongs to the higher rank: 499 is still rank 1 and 500 is rank 2, 1999 is rank
    /// 3 and 2000 is rank 4. The last row of the table runs from 385000 or below up to 399999.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(1999, 3)]
    [InlineData(2000, 4)]
    [InlineData(385000, 31)]
    [InlineData(399999, 31)]
    public void The_rank_follows_the_experience_table(long exp, int rank)
    {
        using var host = new HeadlessHost();
        Catalogue();

        Assert.Equal(rank, PlayerSave.Ins.GetRank(exp));
        Assert.Equal(0, Log.Count("error"));
    }

    [Fact]
    public void Negative_experience_has_no_rank_and_logs_error()
    {
        using var host = new HeadlessHost();
        Catalogue();

        Assert.Equal(0, PlayerSave.Ins.GetRank(-1));
        Assert.Equal(1, Log.Count("error"));
    }

    /// <summary>
    /// 400000 is the first value beyond the last row covered above, and it keeps rank 31 instead of
    /// falling back to the 0 that negative experience gives.
    /// </summary>
    [Theory]
    [InlineData(400000)]
    [InlineData(5000000)]
    public void Experience_past_the_table_stays_at_the_top_rank(long exp)
    {
        using var host = new HeadlessHost();
        Catalogue();

        Assert.Equal(31, PlayerSave.Ins.GetRank(exp));
    }

    [Fact]
    public void A_rank_gained_is_announced_once_pooled_and_reported()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var sink = new RecordingAnalyticsSink();
        // The sink has to be in place before AddExp, which reports the rank while it runs.
        YLAnalytics.Sink = sink;
        var save = PlayerSave.Ins;
        save.exp = 400;
        var heard = new List<object?>();
        EventManager.registerIfNotRegister(YLEvent.RankUp, heard.Add);

        // 400 + 1600 = 2000 goes from rank 1 straight to rank 4. Ranks 2 and 3 are passed in the
        // same call, so one announcement with the final rank is expected and not three.
        save.AddExp(1600);

        Assert.Equal(2000, save.exp);
        Assert.Equal(new object?[] { 4 }, heard);
        Assert.True(EventManager.IsPooled("RankUp"));
        var e = Assert.Single(sink.Events);
        Assert.Equal("RankUp", e.Name);
        Assert.Equal(4, e.Params["rank"]);

        // A screen shown later still gets the rank once.
        var later = new List<object?>();
        EventManager.registerIfNotRegister(YLEvent.RankUp, later.Add);
        // The pooled announcement is given two frames to reach the late listener, and the list
        // must then hold it once, not once per frame.
        host.RunFrames(2);
        Assert.Equal(new object?[] { 4 }, later);
    }

    /// <summary>
    /// 400 + 99 = 499 is the last point of rank 1, and a gain of 0 must not announce the current
    /// rank again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void Experience_within_the_rank_announces_nothing(int gained)
    {
        using var host = new HeadlessHost();
        Catalogue();
        var sink = new RecordingAnalyticsSink();
        YLAnalytics.Sink = sink;
        var save = PlayerSave.Ins;
        save.exp = 400;
        var heard = new List<object?>();
        EventManager.registerIfNotRegister(YLEvent.RankUp, heard.Add);

        save.AddExp(gained);

        Assert.Empty(heard);
        Assert.Empty(sink.Events);
        Assert.False(EventManager.IsPooled("RankUp"));
    }

    // Starting from Glock in slot 1, P90 in slot 2 and an owned, unequipped KSG.
    [Theory]
    [InlineData(YLGun.P90, 1, YLGun.P90, YLGun.Glock)]
    [InlineData(YLGun.Glock, 2, YLGun.P90, YLGun.Glock)]
    [InlineData(YLGun.KSG, 1, YLGun.KSG, YLGun.P90)]
    [InlineData(YLGun.KSG, 2, YLGun.Glock, YLGun.KSG)]
    [InlineData(YLGun.Glock, 1, YLGun.Glock, YLGun.P90)]
    [InlineData(YLGun.AK47, 1, YLGun.Glock, YLGun.P90)]
    public void Equipping_a_gun_moves_the_one_in_its_slot(YLGun gun, int slot, YLGun inSlot1, YLGun inSlot2)
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        // The KSG carries slot 1 although it is not equipped, as Glock does while equipped, so
        // equipSlot alone does not tell which gun is in hand.
        save.listOwnedGun.Add(new GunSave(YLGun.KSG, false, 0, 10, 1));

        // An equipped gun that moves swaps places: P90 into slot 1 sends Glock to slot 2. A gun
        // from outside the slots replaces the holder, so KSG into slot 1 leaves Glock unequipped.
        // Asking for the slot a gun already has, or for AK47, which is not owned, changes nothing.
        save.SetEquipGun(gun, slot);

        Assert.Equal(inSlot1, save.GetGunAtSlot(1));
        Assert.Equal(inSlot2, save.GetGunAtSlot(2));
        // Both slots stay filled in each case, so a displaced gun must lose its equipped flag when
        // it gets no other slot.
        Assert.Equal(2, save.listOwnedGun.Count(g => g.equipped));
    }

    [Fact]
    public void Reset_gives_a_new_players_money_and_guns_and_keeps_items_armour_settings_and_training_blocks()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        // Claims slot 1 beside Glock, so a reset that merely re-equipped the starting guns would
        // leave two guns there.
        save.listOwnedGun.Add(new GunSave(YLGun.AK47VIP, true, 2, 80, 1));
        save.listOwnedGun[0].currentStarIdx = 3;
        save.gold = 9;
        save.exp = 12345;
        save.x2Exp = true;
        save.chargedFirstTime = true;
        save.listFinishedMissionsIdx.Add(0);
        save.grenadeNum = 4;
        save.medKitNum = 2;
        save.armorLevelNum = 5;
        save.armorRemainHP = 7;
        save.musicOn = false;
        save.sensitive = 0.9f;
        save.listTrainingMileStone.Add(99);
        save.claimAllDailyQuestDay = 12;
        PlayerPrefs.SetInt(PlayerSave.KEY_FIRST_TIME_PLAY, 1);

        save.Reset();

        Assert.Equal((500L, 1000L, 0L), (save.gold, save.dollar, save.exp));
        Assert.False(save.x2Exp);
        Assert.False(save.chargedFirstTime);
        Assert.Empty(save.listFinishedMissionsIdx);
        // The load had filled this list with an entry per achievement; Reset leaves it empty and
        // does not add them again.
        Assert.Empty(save.listArchievement);
        Assert.Empty(save.listQuests);
        Assert.False(PlayerPrefs.HasKey(PlayerSave.KEY_FIRST_TIME_PLAY));
        Assert.Equal(
            new[] { (YLGun.Glock, true, 0, 30, 1), (YLGun.P90, true, 0, 30, 2) },
            save.listOwnedGun.Select(g => (g.name, g.equipped, g.currentStarIdx, g.currentBullet, g.equipSlot)));
        Assert.Equal((4, 2, 5, 7), (save.grenadeNum, save.medKitNum, save.armorLevelNum, save.armorRemainHP));
        Assert.False(save.musicOn);
        Assert.Equal(0.9f, save.sensitive);
        Assert.Equal(new long[] { 99 }, save.listTrainingMileStone);
        Assert.Equal(12, save.claimAllDailyQuestDay);
    }

    [Fact]
    public void Money_operations_neither_check_balances_nor_save()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        var before = Stored;

        // The player has 500 gold and 1000 dollars: 501 is too much, while a price equal to the
        // whole balance is affordable.
        Assert.False(save.AffordableGold(501));
        Assert.True(save.AffordableDollar(1000));
        // 500 - 600 gives -100, so a caller has to ask AffordableGold first, and has to call Save
        // afterwards for the change to reach the preferences.
        save.SubGold(600);
        save.AddDollar(5);

        Assert.Equal(-100, save.gold);
        Assert.Equal(1005, save.dollar);
        Assert.Equal(before, Stored);
    }

    [Theory]
    [InlineData("AddGold", long.MaxValue, 1, long.MaxValue)]
    [InlineData("AddGold", long.MaxValue - 2, 500, long.MaxValue)]
    [InlineData("AddGold", 10, -4, 6)]
    [InlineData("AddDollar", long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData("SubGold", long.MinValue + 1, 5, long.MinValue)]
    [InlineData("SubDollar", 0, long.MinValue, long.MaxValue)]
    [InlineData("SubDollar", 100, 30, 70)]
    [InlineData("AddExp", long.MaxValue - 10, 2000, long.MaxValue)]
    public void Balances_stop_at_the_64_bit_limits_instead_of_changing_sign(string op, long start, long amount, long after)
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        // The three balances get the same start, so the check at the end can read whichever one
        // the operation changed.
        save.gold = save.dollar = save.exp = start;

        switch (op)
        {
            case "AddGold": save.AddGold(amount); break;
            case "SubGold": save.SubGold(amount); break;
            case "AddDollar": save.AddDollar(amount); break;
            // With amount long.MinValue the result would be 2^63, one more than a long holds, so
            // it stops at long.MaxValue. Turning the subtraction into adding -amount would fail
            // here, because -long.MinValue overflows back to itself.
            case "SubDollar": save.SubDollar(amount); break;
            case "AddExp": save.AddExp((int)amount); break;
        }

        long value = op.EndsWith("Gold") ? save.gold : op.EndsWith("Dollar") ? save.dollar : save.exp;
        Assert.Equal(after, value);
    }
}
