/*
 * Checks the tables that drive player progress: daily quests, achievements, the daily bonus, chest
 * prizes, rank thresholds and invitation rewards. Each test asks a new catalogue for a table and
 * compares its columns in order, since position carries meaning in several of them. The quest
 * entries are templates, and QuestModel's copy constructor is what separates a player's counters
 * from the shared table.
 */
using Holdout.Engine.Hosting;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Data;

public class ProgressTableTests
{
    [Fact]
    public void Daily_quests_are_nine_templates_in_order_without_invite_or_video()
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        var quests = cfg.GetQuestCfg();
        Assert.Same(quests, cfg.GetQuestCfg());
        // The quest types must be numbered 1 to 9 in list order, which also keeps any other type
        // out of the daily set.
        Assert.Equal(Enumerable.Range(1, 9).Select(i => (QuestType)i), quests.Select(q => q.questType));
        Assert.Equal(new[] { 1, 5, 5, 5, 1, 1, 1, 1, 1 }, quests.Select(q => q.countRequire));
        Assert.Equal(new[] { 2500, 2500, 2500, 2500, 2500, 2500, 2500, 10000, 2500 }, quests.Select(q => q.rewardDollar));
        Assert.All(quests, q =>
        {
            Assert.True(q.isDaily);
            Assert.Equal(0, q.rewardGold);
            Assert.False(q.questName.IsComplex());
            // A template is unstarted: no progress, no receive time, and -1 in both day fields,
            // where 0 could be taken for a day number.
            Assert.Equal((0, 0L, -1, -1), (q.currentCount, q.lastReceiveTime, q.claimDay, q.receiveDay));
        });
        Assert.Equal("Top-up any dollar or gold", quests[7].questName.GetTxt());
    }

    [Fact]
    public void A_quest_copy_never_writes_into_the_template()
    {
        using var host = new HeadlessHost();
        var template = CatalogueFixture.Create().GetQuestCfg()[1];
        // The template belongs to the catalogue's cached list, so progress has to be written to a
        // copy.
        var copy = new QuestModel(template);
        copy.currentCount = 3;
        copy.receiveDay = 100;
        // The name is an object of its own. Changing its text through the copy shows that the
        // constructor duplicates it and does not share the reference.
        copy.questName.txt = "changed";
        Assert.Equal((0, -1, "Head shot"), (template.currentCount, template.receiveDay, template.questName.GetTxt()));
        Assert.Equal((QuestType.HeadShot, 5, 2500), (copy.questType, copy.countRequire, copy.rewardDollar));
    }

    [Fact]
    public void Achievements_follow_the_type_order_with_three_tiers_each()
    {
        using var host = new HeadlessHost();
        // Titles take the language in force when the list is built, so it is set before the
        // catalogue exists.
        LanguageManager.mLanguage = Language.English;
        var list = CatalogueFixture.Create().GetListArchievementCfg();
        Assert.Equal(Enumerable.Range(1, 9).Select(i => (ArchievementType)i), list.Select(a => a.type));
        // The first seven achievements use the same tiers; the last two, at indexes 7 and 8, have
        // their own and are checked separately below.
        for (int i = 0; i < 7; i++)
        {
            Assert.Equal(new[] { 100, 1000, 10000 }, list[i].targets);
            Assert.Equal(new[] { 50, 100, 500000 }, list[i].rewardDollar);
        }
        Assert.Equal(new[] { 5, 10, 100 }, list[7].targets);
        Assert.Equal(new[] { 20000, 50000, 100000 }, list[7].rewardDollar);
        Assert.Equal(new[] { 1, 5, 10 }, list[8].targets);
        Assert.Equal(new[] { 10000, 20000, 100000 }, list[8].rewardDollar);
        // The title is a format string filled with the target of a tier: index 1 is the second
        // tier, whose target is 5.
        Assert.Equal("Upgrade weapon 5 time(s)", string.Format(list[8].title, list[8].targets[1]));
        Assert.All(list, a => Assert.Contains("{0}", a.title));
    }

    [Fact]
    public void Achievements_share_no_tier_list_between_records()
    {
        using var host = new HeadlessHost();
        var list = CatalogueFixture.Create().GetListArchievementCfg();
        // The contents are equal, so identity is compared: with a shared list, editing the tiers
        // of one achievement would change another.
        Assert.NotSame(list[0].targets, list[1].targets);
        Assert.NotSame(list[0].rewardDollar, list[1].rewardDollar);
    }

    [Fact]
    public void Daily_bonus_gives_five_days_of_rewards()
    {
        using var host = new HeadlessHost();
        var days = CatalogueFixture.Create().GetDailyBonusCfg();
        // subEnum is a plain number that has to be read through itemType: as a boost on days 1 and
        // 3, an item on days 2 and 4, and a currency on day 5.
        Assert.Equal(
            new[]
            {
                (1, ItemType.Boost, (int)BoostItem.Damage, 2),
                (2, ItemType.Item, (int)Item.Grenade, 2),
                (3, ItemType.Boost, (int)BoostItem.FireRate, 4),
                (4, ItemType.Item, (int)Item.Grenade, 4),
                (5, ItemType.Money, (int)MoneyType.Gold, 30),
            },
            days.Select(d => (d.dayNum, d.itemType, d.subEnum, d.count)));
    }

    [Fact]
    public void Chest_prizes_are_nine_whose_chances_add_up_to_one()
    {
        using var host = new HeadlessHost();
        var prizes = CatalogueFixture.Create().GetListChestItemConfig();
        Assert.Equal(9, prizes.Count);
        // The float chances are summed as doubles and compared to five decimals, which absorbs
        // their rounding. Changing one chance means adjusting another to keep the total at one.
        Assert.Equal(1.0, prizes.Sum(p => (double)p.chance), 5);
        Assert.Equal(new[] { 1000, 2000, 1, 5, 10, 1, 2, 1, 2 }, prizes.Select(p => p.amount));
        Assert.Equal((ItemType.Money, (int)MoneyType.Cash), (prizes[0].rewardItem.itemType, prizes[0].rewardItem.subType));
        Assert.Equal((ItemType.Item, (int)Item.Medkit), (prizes[8].rewardItem.itemType, prizes[8].rewardItem.subType));
    }

    [Fact]
    public void Rank_thresholds_are_32_rising_from_zero_to_400000()
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        var ranks = cfg.GetRankExpCfg();
        Assert.Same(ranks, cfg.GetRankExpCfg());
        Assert.Equal(32, ranks.Count);
        Assert.Equal((0L, 500L, 1500L), (ranks[0], ranks[1], ranks[2]));
        Assert.Equal((200000L, 265000L), (ranks[26], ranks[27]));
        Assert.Equal(400000L, ranks[31]);
        // Thresholds must rise strictly; two equal values would leave a rank with no experience
        // range of its own. The message names the index that breaks the order.
        for (int i = 1; i < ranks.Count; i++) Assert.True(ranks[i] > ranks[i - 1], $"threshold {i} does not rise");
    }

    [Fact]
    public void Invitation_steps_and_quest_screen_constants()
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        // friendNum rises with gold by 10 per step, but the steps themselves are uneven: 3, 10, 15
        // and 20 friends.
        Assert.Equal(new[] { (3, 10), (10, 20), (15, 30), (20, 40) }, cfg.GetListInviteFriendCfg().Select(f => (f.friendNum, f.rewardGold)));
        Assert.Equal((6, 15), (cfg.GetDailyQuestClaimCount(), cfg.GetClaimAllDailyQuestRewardGold()));
    }
}
