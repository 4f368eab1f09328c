/*
 * Drives the mission controller with events alone, without playing a mission, and checks how it
 * counts, pays and saves the result. Mission loads a small map document, creates the controller,
 * chooses level 1, sets the boosts and fires the kills and head hits. Each test then fires success
 * or failure and reads MissionResultData, the profile and the shell's coins. The last test leaves
 * missions aside and checks the controller's one-second tick on training blocks.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;
using static Holdout.Game.Tests.Profile.ProfileFixture;
using Holdout.TestSupport.Time;

namespace Holdout.Game.Tests.Mission;

public class ControllerResultTests
{
    /// <summary>
    /// Swaps the default reward in the level's JSON for the given one. For level 1 the text sought
    /// is dollar 100, gold 1, exp 10; it must match MapDocs exactly, since Replace returns the text
    /// unchanged when it finds nothing.
    /// </summary>
    static string RewardLevel(int level, int dollar, int gold, int exp) =>
        MapDocs.Level(level).Replace(
            $$"""{"dollar":{{level * 100}},"gold":{{level}},"exp":{{level * 10}}}""",
            $$"""{"dollar":{{dollar}},"gold":{{gold}},"exp":{{exp}}}""");

    static Controller Mission(int dollar, int gold, int exp, bool boostDollar, bool boostExp)
    {
        Catalogue();
        MapTable.Ins.ParseMapData(MapDocs.Doc(RewardLevel(1, dollar, gold, exp), MapDocs.Level(2)));
        // The controller has to exist before the events below are fired, as it is what counts
        // them.
        var c = new GameObject("Controller").AddComponent<Controller>();
        c.SetChooseMapLevel(1);
        Boosts.Ins.SetBoostDollar(boostDollar);
        Boosts.Ins.SetBoostExp(boostExp);
        for (int i = 0; i < 12; i++) EventManager.fire(YLEvent.ZombieDie);
        // Five head hits, of which only the first carries true; all five are expected in the
        // count.
        for (int i = 0; i < 5; i++) EventManager.fire(YLEvent.BulletHitHead, i == 0);
        return c;
    }

    [Fact]
    public void A_won_mission_records_its_counts_and_pays_boosted_dollars_into_the_purse()
    {
        using var host = new HeadlessHost();
        Mission(dollar: 100, gold: 2, exp: 50, boostDollar: true, boostExp: false);
        // Read after the setup and before the success event, so the differences below are the
        // payout alone.
        long gold = PlayerSave.Ins.gold, exp = PlayerSave.Ins.exp;
        int coins = BrawnManager.Ins.Coins;

        EventManager.fire(YLEvent.OnMissionSuccess);

        var r = MissionResultData.Ins;
        Assert.True(r.isWin);
        // The result numbers the mission from 1, while the finished list further down stores it as
        // 0.
        Assert.Equal((1, 12, 5), (r.missionNum, r.zombieKilled, r.headShots));
        Assert.Equal((100, 2, 50), (r.rewardDollar, r.rewardGold, r.rewardExp));
        // Only the dollar boost is on, so 100 becomes 200, and gold and experience stay at their
        // base.
        Assert.Equal((200, 2, 50), (r.totalRewardDollar, r.totalRewardGold, r.totalRewardExp));
        Assert.Equal(gold + 2, PlayerSave.Ins.gold);
        Assert.Equal(exp + 50, PlayerSave.Ins.exp);
        Assert.Equal(coins + 200, BrawnManager.Ins.Coins);
        Assert.Equal(new[] { 0 }, PlayerSave.Ins.listFinishedMissionsIdx);
        // The win must already be in the stored profile, not only in memory.
        Assert.Contains("\"listFinishedMissionsIdx\":[0]", Stored);
    }

    [Fact]
    public void A_won_mission_at_the_top_balances_leaves_them_at_the_top()
    {
        using var host = new HeadlessHost();
        Mission(dollar: 100, gold: 2, exp: 50, boostDollar: false, boostExp: false);
        // Set after the setup, so that the payout is the first thing added to the full balances.
        PlayerSave.Ins.gold = long.MaxValue;
        PlayerSave.Ins.exp = long.MaxValue;
        BrawnManager.Ins.Coins = int.MaxValue;

        EventManager.fire(YLEvent.OnMissionSuccess);

        // The sums stop at the type's maximum instead of wrapping round to a negative balance.
        Assert.Equal((long.MaxValue, long.MaxValue), (PlayerSave.Ins.gold, PlayerSave.Ins.exp));
        Assert.Equal(int.MaxValue, BrawnManager.Ins.Coins);
        Assert.Contains($"\"gold\":{long.MaxValue},", Stored);
    }

    [Theory]
    [InlineData(100, 50, true, true, 10, 5, 20, 10)]
    [InlineData(15, 50, false, false, 1, 5, 1, 5)]
    [InlineData(100, 55, false, true, 10, 5, 10, 10)]
    public void A_lost_mission_pays_a_tenth_truncated_then_boosted(int dollar, int exp, bool bd, bool be,
        int rewardDollar, int rewardExp, int totalDollar, int totalExp)
    {
        using var host = new HeadlessHost();
        Mission(dollar, gold: 2, exp, bd, be);
        EventManager.fire(YLEvent.OnMissionFailed);
        var r = MissionResultData.Ins;
        Assert.False(r.isWin);
        Assert.Equal((rewardDollar, rewardExp, 0), (r.rewardDollar, r.rewardExp, r.rewardGold));
        Assert.Equal((totalDollar, totalExp, 0), (r.totalRewardDollar, r.totalRewardExp, r.totalRewardGold));
        // A lost level is not marked as finished.
        Assert.Empty(PlayerSave.Ins.listFinishedMissionsIdx);
    }

    [Fact]
    public void A_mission_ends_once_until_the_six_second_cool_down_has_passed()
    {
        using var host = new HeadlessHost();
        Mission(dollar: 100, gold: 2, exp: 50, boostDollar: false, boostExp: false);
        EventManager.fire(YLEvent.OnMissionSuccess);
        long gold = PlayerSave.Ins.gold;
        int coins = BrawnManager.Ins.Coins;

        // This failure falls within the cool-down, so the earlier win and its payout must stand.
        EventManager.fire(YLEvent.OnMissionFailed);
        Assert.True(MissionResultData.Ins.isWin);
        Assert.Equal(gold, PlayerSave.Ins.gold);
        Assert.Equal(coins, BrawnManager.Ins.Coins);

        // The cool-down counts real seconds, so even a nearly stopped clock ends it.
        host.World.Clock.TimeScale = 0.001f;
        // Just over the six seconds; at this time scale game time moves on by only about 0.006
        // seconds.
        host.RunSeconds(6.1f);
        Assert.False(Controller.Ins.missionFinished);
        Assert.Equal(Holdout.Game.Data.MissionType.ShootZombie, MissionResultData.Ins.missionType);
        // The same event that was ignored before now counts, which shows the controller is ready
        // for another mission.
        EventManager.fire(YLEvent.OnMissionFailed);
        Assert.False(MissionResultData.Ins.isWin);
    }

    [Fact]
    public void The_one_second_tick_frees_due_training_blocks_oldest_first()
    {
        using var host = new HeadlessHost();
        Catalogue();
        // A fixed clock keeps the milestones below exact, however long the test takes.
        var clock = LocalClock.At(new DateTime(2026, 12, 22, 12, 0, 0));
        Utils.clock = clock;
        long now = Utils.GetSecondSineEpoch();
        // One block is five seconds overdue, the others are due in 100 and 200 seconds.
        PlayerSave.Ins.listTrainingMileStone.AddRange(new[] { now - 5, now + 100, now + 200 });
        var c = new GameObject("Controller").AddComponent<Controller>();

        // Well under a second, yet the overdue block must go, so the first check cannot wait a
        // full interval.
        host.RunSeconds(0.2f);
        Assert.Equal(new[] { now + 100, now + 200 }, PlayerSave.Ins.listTrainingMileStone);
        // The change is either still flagged for saving or already written, depending on when the
        // save runs.
        Assert.True(c.saveData || Stored.Contains($"[{now + 100},{now + 200}]"));

        // 150 seconds pass the block due at 100 but not the one due at 200.
        clock.Advance(TimeSpan.FromSeconds(150));
        // Slightly more than one second, so that another tick is sure to fall within it.
        host.RunSeconds(1.05f);
        Assert.Equal(new[] { now + 200 }, PlayerSave.Ins.listTrainingMileStone);
    }

}
