/*
 * Checks how MissionHandler keeps the player's quests and achievements in step with the catalogue,
 * the calendar day and the saved profile. Reading the quests is not passive: it brings the list in
 * line with the catalogue, renews daily quests when the day has changed and saves the result. Game
 * events then add progress, which is written at once or left for the Controller's save tick if one
 * exists. Each test fills the catalogue and sets the clock before it touches the handler, and
 * reads the saved text through Stored.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Profile;

public class MissionHandlerTests
{
    /// <summary>
    /// The order in which quests are expected to be listed, which is also the order in which
    /// missing ones are appended.
    /// </summary>
    static readonly QuestType[] CatalogueOrder =
    {
        QuestType.WinMission, QuestType.HeadShot, QuestType.DismemberArm, QuestType.DismemberLeg, QuestType.PlayTraining,
        QuestType.UseGrenade, QuestType.UseMedkit, QuestType.Charge, QuestType.UpgradeWeapon,
    };

    /// <summary>
    /// An empty profile receives all nine quests with no progress, a claim day of -1 and today as
    /// the day received.
    /// </summary>
    [Fact]
    public void A_first_start_gets_the_nine_catalogue_quests_brought_to_today()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);

        var quests = MissionHandler.Ins.GetPlayerQuest();

        Assert.Equal(CatalogueOrder, quests.Select(q => q.questType));
        Assert.All(quests, q => Assert.Equal((0, -1, 50), (q.currentCount, q.claimDay, q.receiveDay)));
        // The player's quests must be copies, or counting progress would change the catalogue
        // itself.
        Assert.NotSame(Configurator.Ins.GetQuestCfg()[0], quests[0]);
        Assert.Contains("\"receiveDay\":50", Stored);
    }

    /// <summary>
    /// Starts from a profile with one quest the catalogue does not have and one it does. The first
    /// goes, the second stays as the same object at the front, and the eight missing ones follow in
    /// catalogue order.
    /// </summary>
    [Fact]
    public void Reconciling_drops_quests_the_catalogue_lost_and_appends_those_it_gained_once_per_start()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);
        var save = PlayerSave.Ins;
        var kept = new QuestModel(QuestType.HeadShot, true, new LanString("Head shot"), 8, 1, 99) { currentCount = 3, receiveDay = 50 };
        save.listQuests.Add(new QuestModel(QuestType.WatchVideo, true, new LanString("Watch"), 1, 0, 10));
        save.listQuests.Add(kept);

        var quests = MissionHandler.Ins.GetLastestPlayerQuest();

        Assert.Equal(QuestType.HeadShot, quests[0].questType);
        Assert.Same(kept, quests[0]);
        // The player's own target and rewards are kept: 8 head shots here, although the catalogue
        // asks for 5.
        Assert.Equal((3, 8, 1, 99), (kept.currentCount, kept.countRequire, kept.rewardGold, kept.rewardDollar));
        Assert.Equal(CatalogueOrder.Where(t => t != QuestType.HeadShot), quests.Skip(1).Select(q => q.questType));

        // Once per program start: a quest of a dropped kind added later stays.
        save.listQuests.Add(new QuestModel(QuestType.WatchVideo, true, new LanString("Watch"), 1, 0, 10));
        // Nine catalogue quests plus the one just added, which a second reconciling would have
        // removed.
        Assert.Equal(10, MissionHandler.Ins.GetLastestPlayerQuest().Count);
    }

    /// <summary>
    /// A new day clears the count and moves the day received, but leaves the day of the last claim
    /// alone.
    /// </summary>
    [Fact]
    public void A_new_day_starts_the_daily_quests_afresh_and_saves_once()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var clock = ClockOnDay(50);
        var handler = MissionHandler.Ins;
        var quests = handler.GetPlayerQuest();
        quests[1].currentCount = 5;
        quests[1].claimDay = 50;

        clock.Advance(TimeSpan.FromDays(1));
        handler.GetPlayerQuest();

        Assert.All(quests, q => Assert.Equal((0, 51), (q.currentCount, q.receiveDay)));
        Assert.Equal(50, quests[1].claimDay);
        var afterDayChange = Stored;
        Assert.Contains("\"receiveDay\":51", afterDayChange);

        // A marker held in memory only: if the second read saved again, the stored text would
        // contain it and differ from the earlier copy.
        PlayerSave.Ins.gold = 777;
        handler.GetPlayerQuest();
        Assert.Equal(afterDayChange, Stored);
    }

    /// <summary>
    /// The call still returns true, because the other eight quests are daily and were renewed; this
    /// one keeps its count and its old day.
    /// </summary>
    [Fact]
    public void A_quest_that_is_not_daily_keeps_its_count_over_a_day_change()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var clock = ClockOnDay(50);
        var quest = MissionHandler.Ins.GetPlayerQuest()[0];
        quest.isDaily = false;
        quest.currentCount = 1;

        clock.Advance(TimeSpan.FromDays(1));

        Assert.True(MissionHandler.Ins.processExpiredDailyQuest(PlayerSave.Ins.listQuests));
        Assert.Equal((1, 50), (quest.currentCount, quest.receiveDay));
    }

    /// <summary>
    /// The same event feeds two counters. Six head shots leave the quest at its target of 5 and
    /// bring the achievement to 6.
    /// </summary>
    [Fact]
    public void Head_shots_fill_the_quest_at_five_while_the_achievement_counts_on()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);
        var handler = MissionHandler.Ins;

        for (int i = 0; i < 6; i++) handler.OnHeadShot();

        Assert.Equal(5, handler.FindQuest(handler.GetPlayerQuest(), QuestType.HeadShot)!.currentCount);
        Assert.Equal(6, handler.FindPlayerArchievement(ArchievementType.HeadShot)!.process);
    }

    /// <summary>
    /// Progress is refused once the target is reached but not cut down to fit it. With a target of
    /// 5 the count goes 4, then 8, and the third call adds nothing; the highest possible value is 5
    /// - 1 + 4 = 8.
    /// </summary>
    [Fact]
    public void A_quest_counted_by_more_than_one_passes_its_target_by_at_most_count_minus_one()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);
        var handler = MissionHandler.Ins;

        handler.OnQuestMakeProgress(QuestType.HeadShot, 4);
        handler.OnQuestMakeProgress(QuestType.HeadShot, 4);
        handler.OnQuestMakeProgress(QuestType.HeadShot, 4);

        Assert.Equal(8, handler.FindQuest(handler.GetPlayerQuest(), QuestType.HeadShot)!.currentCount);
    }

    /// <summary>
    /// The list of achievements may lack a type, so progress has to add the record, starting with
    /// nothing claimed.
    /// </summary>
    [Fact]
    public void Progress_on_an_achievement_without_a_record_creates_it()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);
        PlayerSave.Ins.listArchievement.Clear();

        MissionHandler.Ins.OnArchievementMakeProgress(ArchievementType.Charge, 3);

        var record = Assert.Single(PlayerSave.Ins.listArchievement);
        Assert.Equal((ArchievementType.Charge, 3, 0), (record.type, record.process, record.claimedCount));
    }

    /// <summary>
    /// The catalogue has no quest for invitations, so the call must pass over the missing quest
    /// without error and still save the number of friends.
    /// </summary>
    [Fact]
    public void Inviting_friends_raises_the_count_and_finds_no_quest()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);
        var before = MissionHandler.Ins.GetPlayerQuest().Select(q => q.currentCount).ToArray();

        MissionHandler.Ins.OnInviteFriend(3);

        Assert.Equal(3, PlayerSave.Ins.invitedFriendsCount);
        Assert.Equal(before, PlayerSave.Ins.listQuests.Select(q => q.currentCount));
        Assert.DoesNotContain(PlayerSave.Ins.listArchievement, a => a.type == ArchievementType.InviteFriends);
        Assert.Contains("\"invitedFriendsCount\":3", Stored);
    }

    /// <summary>
    /// With a Controller present, progress raises its saveData flag and leaves the stored text
    /// alone. The tick within the next 1.1 seconds writes the profile and lowers the flag.
    /// </summary>
    [Fact]
    public void Progress_waits_for_the_controllers_save_tick_when_there_is_a_controller()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);
        var controller = new GameObject("Controller").AddComponent<Controller>();
        // Reading the quests first gets their initial save out of the way, so the text taken next
        // changes only if the grenade's progress is written.
        MissionHandler.Ins.GetPlayerQuest();
        var before = Stored;

        MissionHandler.Ins.UseGrenade();

        Assert.True(controller.saveData);
        Assert.Equal(before, Stored);
        host.RunSeconds(1.1f);
        Assert.False(controller.saveData);
        Assert.Contains("{\"type\":6,\"process\":1,\"claimedCount\":0}", Stored);
    }

    /// <summary>
    /// With no Controller there is no tick to wait for, so the record must be in the stored text as
    /// soon as the call returns.
    /// </summary>
    [Fact]
    public void Without_a_controller_progress_goes_into_the_preferences_at_once()
    {
        using var host = new HeadlessHost();
        Catalogue();
        ClockOnDay(50);

        MissionHandler.Ins.UseMedkit();

        Assert.Contains("{\"type\":7,\"process\":1,\"claimedCount\":0}", Stored);
    }
}
