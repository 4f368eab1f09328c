/*
 * Checks the progress questions GameUtils answers: which missions to offer, whether an achievement
 * tier can be claimed, and whether a quest is finished or claimed today. The answers are worked
 * out from shared singletons, so each test first creates a host and then fills what its question
 * reads: MapTable, PlayerSave.Ins or Utils.clock. The mission and achievement tests also add a
 * Configurator object before calling GameUtils.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Mission;
using Holdout.TestSupport.Time;

namespace Holdout.Game.Tests.Core;

public class GameUtilsProgressTests
{
    /// <summary>
    /// Loads two levels for each of three scenes. Tests refer to them by zero-based index: 0 and 1
    /// are City, 2 and 3 Hospital, 4 and 5 Subway.
    /// </summary>
    static void SixLevels()
    {
        new GameObject("Configurator").AddComponent<Configurator>();
        MapTable.Ins.ParseMapData(MapDocs.Doc(
            MapDocs.Level(1, "City"), MapDocs.Level(2, "City"),
            MapDocs.Level(3, "Hospital"), MapDocs.Level(4, "Hospital"),
            MapDocs.Level(5, "Subway"), MapDocs.Level(6, "Subway")));
    }

    /// <summary>
    /// With nothing finished the first three open indices are 0, 1 and 2; 1 shares City with 0 and
    /// drops out, leaving 0 and 2. With 0 and 1 finished, 2, 3 and 4 shrink to 2 and 4 in the same
    /// way. When all six are finished the answer is 6, one past the last index, so callers cannot
    /// take each result as a valid level.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0, 2 })]
    [InlineData(new[] { 0, 1 }, new[] { 2, 4 })]
    [InlineData(new[] { 1 }, new[] { 0, 2 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 4 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 6 })]
    public void The_levels_offered_are_one_per_scene_from_the_first_three_unfinished(int[] finished, int[] expected)
    {
        using var host = new HeadlessHost();
        SixLevels();
        PlayerSave.Ins.listFinishedMissionsIdx = finished.ToList();
        Assert.Equal(expected, GameUtils.Ins.GetListMissionIdxToShow());
    }

    [Fact]
    public void With_no_levels_nothing_is_offered()
    {
        using var host = new HeadlessHost();
        new GameObject("Configurator").AddComponent<Configurator>();
        // An empty map list gives an empty result, unlike the all-finished case, which still
        // yields an index.
        MapTable.Ins.ParseMapData("""{"maps":[]}""");
        Assert.Empty(GameUtils.Ins.GetListMissionIdxToShow());
    }

    /// <summary>
    /// The number of claimed tiers picks the next target: 0 looks at 100, 1 at 1000, 2 at 10000,
    /// and reaching the target exactly is enough. From 3 on no target is left, so the achievement
    /// is claimed and never complete, whatever the progress.
    /// </summary>
    [Theory]
    [InlineData(0, 99, false, false)]
    [InlineData(0, 100, true, false)]
    [InlineData(1, 999, false, false)]
    [InlineData(1, 1000, true, false)]
    [InlineData(2, 10000, true, false)]
    [InlineData(3, 10000, false, true)]
    [InlineData(4, 50000, false, true)]
    public void An_achievement_is_complete_at_its_tier_target_until_all_three_tiers_are_claimed(int claimed, int process, bool complete, bool allClaimed)
    {
        using var host = new HeadlessHost();
        new GameObject("Configurator").AddComponent<Configurator>();
        var cfg = new Configurator.ArchievementCfg("Head shot {0} zombies", new[] { 100, 1000, 10000 }, new[] { 50, 100, 500000 }, ArchievementType.HeadShot);
        // The first entry is a decoy of another type with ample progress, so a lookup that ignored
        // the type would give wrong answers.
        PlayerSave.Ins.listArchievement = new List<ArchievementSave>
        {
            new(ArchievementType.DismemberArm, 1_000_000, 0),
            new(ArchievementType.HeadShot, process, claimed),
        };
        Assert.Equal(complete, GameUtils.Ins.IsArchievementCompleteAndNotClaimed(cfg));
        Assert.Equal(allClaimed, GameUtils.Ins.IsArchievementClaimed(cfg));
        Assert.Same(PlayerSave.Ins.listArchievement[1], GameUtils.Ins.GetPlayerArchievement(cfg));
    }

    /// <summary>
    /// A missing entry gives null from the lookup, and both questions must then answer false
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void An_achievement_the_profile_lacks_is_neither_complete_nor_claimed()
    {
        using var host = new HeadlessHost();
        new GameObject("Configurator").AddComponent<Configurator>();
        var cfg = new Configurator.ArchievementCfg("x {0}", new[] { 1, 2, 3 }, new[] { 1, 1, 1 }, ArchievementType.HeadShot);
        PlayerSave.Ins.listArchievement = new List<ArchievementSave>();
        Assert.Null(GameUtils.Ins.GetPlayerArchievement(cfg));
        Assert.False(GameUtils.Ins.IsArchievementCompleteAndNotClaimed(cfg));
        Assert.False(GameUtils.Ins.IsArchievementClaimed(cfg));
    }

    /// <summary>
    /// A claim counts for its own day: with claimDay 40 on day 41 the quest is open again and
    /// depends on its count, while claimDay 41 makes it claimed even at 1 of 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 40, true, false)]
    [InlineData(4, 5, 40, false, false)]
    [InlineData(9, 5, 41, false, true)]
    [InlineData(1, 5, 41, false, true)]
    public void A_quest_is_claimed_on_the_day_of_its_claim(int count, int require, int claimDay, bool finishedNotClaimed, bool claimed)
    {
        using var host = new HeadlessHost();
        // Fixes today at day 41 of the year (31 days of January plus 10), the number the claimDay
        // values are set against.
        Utils.clock = LocalClock.At(new DateTime(2025, 2, 10));   // day 41
        var q = new QuestModel { currentCount = count, countRequire = require, claimDay = claimDay };
        Assert.Equal(finishedNotClaimed, GameUtils.Ins.IsQuestFinishedButNotClaimed(q));
        Assert.Equal(claimed, GameUtils.Ins.IsQuestClaimed(q));
    }
}
