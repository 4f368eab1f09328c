/*
 * Tests the quest screen: the order of its rows, paying out a claim, the daily bonus for six
 * claims, and where Go leads. The tests put the player's quests into a state by writing counts and
 * claim days straight into them, then open the screen from the world map and read what it made of
 * them. Days are plain numbers, taken from the rig's fixed clock.
 */
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Menu;

public class QuestSceneTests
{
    /// <summary>
    /// Must equal the day on which MenuRig sets its clock, since a quest counts as claimed today
    /// when its claimDay is the current day.
    /// </summary>
    const int Today = 100;

    /// <summary>
    /// The tests change these objects in place and rely on the screen reading the same ones.
    /// </summary>
    static List<QuestModel> Quests() => MissionHandler.Ins.GetPlayerQuest();

    static void OpenQuests(MenuRig rig)
    {
        rig.Host.Click("btnQuest");
        rig.Host.RunFrames(2);
        Assert.Equal(nameof(QuestScene), rig.Active);
    }

    static List<string> Titles(MenuRig rig)
    {
        // Hidden rows are skipped, and the order of the children is the order shown.
        var list = rig.Handler.questScene!.questContainer!;
        return list.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.Find("Title")!.GameObject.GetComponent<CText>()!.originalKey).ToList();
    }

    [Fact]
    public void Claimable_quests_come_first_then_those_to_do_then_those_claimed_today()
    {
        using var rig = new MenuRig();
        var q = Quests();
        Assert.True(q.Count >= 3);
        // In list order: A claimed today, B finished, C in progress.
        q[0].currentCount = q[0].countRequire; q[0].claimDay = Today;
        q[1].currentCount = q[1].countRequire;
        q[2].currentCount = 0;
        // The states are set before the screen opens, because its rows are arranged from them.
        rig.EnterWorldMap();
        OpenQuests(rig);

        var titles = Titles(rig);
        Assert.Equal(q[1].questName.GetTxt(), titles[0]);
        // Among the quests still to do, the list order holds, so q[2] comes first of them; the
        // claimed q[0] is looked up from the end because the others lie between.
        Assert.Equal(q[2].questName.GetTxt(), titles[1]);
        Assert.Equal(q[0].questName.GetTxt(), titles[^1]);
    }

    [Fact]
    public void The_quest_mark_shows_while_a_quest_waits_and_a_claim_pays_it()
    {
        using var rig = new MenuRig();
        var quest = Quests()[1];
        quest.currentCount = quest.countRequire;
        rig.EnterWorldMap();
        Assert.True(rig.IsShown(rig.Handler.worldMapScene!.QuestMark));

        long gold = PlayerSave.Ins.gold, dollar = PlayerSave.Ins.dollar;
        OpenQuests(rig);
        // Single also proves that the one finished quest is the only claimable one. The click goes
        // by full path because rows share the name of their claim button.
        var claim = rig.Handler.questScene!.claimable.Single();
        rig.Host.Click(claim.Transform.GetPath());
        Assert.Equal(Today, quest.claimDay);
        // A negative reward counts as none and must not take anything away.
        Assert.Equal(gold + Math.Max(0, quest.rewardGold), PlayerSave.Ins.gold);
        Assert.Equal(dollar + Math.Max(0, quest.rewardDollar), PlayerSave.Ins.dollar);
        Assert.Empty(rig.Handler.questScene.claimable);

        rig.Back();
        Assert.Equal(nameof(WorldMapScene), rig.Active);
        Assert.False(rig.IsShown(rig.Handler.worldMapScene.QuestMark));
    }

    [Fact]
    public void Six_claims_in_a_day_earn_the_bonus_once_and_again_the_next_day()
    {
        using var rig = new MenuRig();
        // Writing claimDay marks six claims without paying their rewards, so the gold moves by the
        // bonus of 15 alone.
        foreach (var q in Quests().Take(6)) q.claimDay = Today;
        rig.EnterWorldMap();
        OpenQuests(rig);
        var bonus = rig.Handler.questScene!.btnClaimAllQuest!;
        Assert.True(bonus.Interactable);

        long gold = PlayerSave.Ins.gold;
        rig.Host.Click("btnClaimAllQuest");
        Assert.Equal(gold + 15, PlayerSave.Ins.gold);
        Assert.False(bonus.Interactable);

        // Shown and rebuilt again the same day: still taken.
        rig.Back();
        OpenQuests(rig);
        rig.Handler.questScene.Rebuild();
        Assert.False(bonus.Interactable);
        // Invoke bypasses the disabled button and calls the handler itself, which must refuse a
        // second bonus on its own.
        bonus.OnClick.Invoke();
        Assert.Equal(gold + 15, PlayerSave.Ins.gold);

        // The next day, with six claims of that day, it can be taken again.
        rig.Clock.Advance(TimeSpan.FromDays(1));
        foreach (var q in Quests().Take(6)) q.claimDay = Today + 1;
        rig.Handler.questScene.Rebuild();
        Assert.True(bonus.Interactable);
    }

    /// <summary>
    /// A null screen means that Go stays on the quest screen, as for head shots.
    /// </summary>
    [Theory]
    [InlineData(QuestType.HeadShot, null)]
    [InlineData(QuestType.WinMission, nameof(MissionInfoScene))]
    [InlineData(QuestType.UpgradeWeapon, nameof(WeaponShopScene))]
    [InlineData(QuestType.Charge, nameof(StoreScene))]
    public void Go_leads_where_the_quest_is_done(QuestType type, string? screen)
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        OpenQuests(rig);
        // First throws if the player's list holds no quest of this type, so each row also needs
        // such a quest.
        var quest = Quests().First(q => q.questType == type);
        rig.Handler.questScene!.OnClickGo(quest);
        rig.Host.RunFrames(2);
        Assert.Equal(screen ?? nameof(QuestScene), rig.Active);
    }
}
