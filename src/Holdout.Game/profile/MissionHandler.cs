using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Profile;

/// <summary>
/// Counts the player's actions into the daily quests and achievements of the profile, keeps the quest list
/// in step with the catalogue (once per program start) and starts daily quests afresh on a new day.
/// Claiming is done by the quest screens; this only counts.
/// </summary>
public class MissionHandler
{
    static readonly StaticSlot<MissionHandler> slot = new(nameof(MissionHandler));

    /// <summary>The quest list was reconciled with the catalogue since the program started.</summary>
    public bool initPlayerQuest;

    public static MissionHandler? ins => slot.Current;

    public static MissionHandler Ins
    {
        get
        {
            var h = slot.Current;
            if (h == null) { h = new MissionHandler(); slot.Set(h); }
            return h;
        }
    }

    /// <summary>The player's quests, reconciled and brought to today; saved at once when the day moved on.</summary>
    public List<QuestModel> GetPlayerQuest()
    {
        var quests = GetLastestPlayerQuest();
        if (processExpiredDailyQuest(quests)) PlayerSave.Ins.Save();
        return quests;
    }

    /// <summary>
    /// The player's quests after dropping those the catalogue no longer has and appending fresh copies of
    /// those it gained. Runs once per program start; kept quests keep their progress and stored values.
    /// </summary>
    public List<QuestModel> GetLastestPlayerQuest()
    {
        var quests = PlayerSave.Ins.listQuests;
        if (initPlayerQuest) return quests;
        initPlayerQuest = true;

        var catalogue = Configurator.Ins.GetQuestCfg();
        var dropped = new List<QuestModel>();
        foreach (var q in quests)
        {
            if (!HasType(catalogue, q.questType)) dropped.Add(q);
        }
        var added = new List<QuestModel>();
        foreach (var c in catalogue)
        {
            if (!HasType(quests, c.questType)) added.Add(c);
        }

        foreach (var q in dropped) quests.Remove(q);
        foreach (var c in added)
        {
            quests.Add(new QuestModel(c) { currentCount = 0, claimDay = -1, receiveDay = -1 });
        }
        return quests;
    }

    /// <summary>Starts every daily quest of an earlier day afresh; true when any changed.</summary>
    public bool processExpiredDailyQuest(List<QuestModel> listQuest)
    {
        int today = Utils.GetCurrentDayOfYear();
        bool changed = false;
        foreach (var q in listQuest)
        {
            if (!q.isDaily || q.receiveDay == today) continue;
            q.currentCount = 0;
            q.receiveDay = today;
            changed = true;
        }
        return changed;
    }

    // Plain loops: these run on every head shot and lost limb, where a capturing predicate would allocate.
    public QuestModel? FindQuest(List<QuestModel> listQuest, QuestType questToFind)
    {
        for (int i = 0; i < listQuest.Count; i++)
            if (listQuest[i].questType == questToFind) return listQuest[i];
        return null;
    }

    public ArchievementSave? FindPlayerArchievement(ArchievementType type)
    {
        var list = PlayerSave.Ins.listArchievement;
        for (int i = 0; i < list.Count; i++)
            if (list[i].type == type) return list[i];
        return null;
    }

    /// <summary>Counts a quest until it reaches its target; a filled quest is left alone.</summary>
    public void OnQuestMakeProgress(QuestType questType, int count)
    {
        var quest = FindQuest(GetPlayerQuest(), questType);
        if (quest == null) return;
        if (quest.currentCount >= quest.countRequire) return;
        quest.currentCount += count;
        SchedulePlayerSave();
    }

    /// <summary>Counts an achievement without limit, creating its record when the profile has none.</summary>
    public void OnArchievementMakeProgress(ArchievementType archievementType, int count)
    {
        var record = FindPlayerArchievement(archievementType);
        if (record == null)
        {
            record = new ArchievementSave(archievementType, 0, 0);
            PlayerSave.Ins.listArchievement.Add(record);
        }
        record.process += count;
        SchedulePlayerSave();
    }

    public void OnHeadShot() => Both(QuestType.HeadShot, ArchievementType.HeadShot);
    public void OnDismemberArm() => Both(QuestType.DismemberArm, ArchievementType.DismemberArm);
    public void OnDisemberLeg() => Both(QuestType.DismemberLeg, ArchievementType.DismemberLeg);
    public void OnCompleteMission() => Both(QuestType.WinMission, ArchievementType.WinMission);
    public void UseMedkit() => Both(QuestType.UseMedkit, ArchievementType.UseMedkit);
    public void UseGrenade() => Both(QuestType.UseGrenade, ArchievementType.UseGrenade);
    public void OnPlayTraining() => Both(QuestType.PlayTraining, ArchievementType.PlayTraining);
    public void UpgradeWeapon() => Both(QuestType.UpgradeWeapon, ArchievementType.UpgradeWeapon);
    public void OnCompleteIAPPurchase() => Both(QuestType.Charge, ArchievementType.Charge);
    public void OnWatchVideo() => OnQuestMakeProgress(QuestType.WatchVideo, 1);

    public void OnInviteFriend(int count)
    {
        OnQuestMakeProgress(QuestType.InviteFriends, count);
        PlayerSave.Ins.invitedFriendsCount += count;
        // No quest of this kind exists, so the count above would otherwise never reach storage.
        SchedulePlayerSave();
    }

    void Both(QuestType quest, ArchievementType archievement)
    {
        OnQuestMakeProgress(quest, 1);
        OnArchievementMakeProgress(archievement, 1);
    }

    static bool HasType(IEnumerable<QuestModel> list, QuestType type)
    {
        foreach (var q in list)
        {
            if (q.questType == type) return true;
        }
        return false;
    }

    /// <summary>
    /// Progress waits for the mission controller's save tick; without a controller (menus built on their
    /// own, tools) it goes into the preferences at once, whose store paces the disk writes itself.
    /// </summary>
    static void SchedulePlayerSave()
    {
        var controller = Controller.ins;
        if (controller != null) controller.SchedulePlayerSave();
        else PlayerSave.Ins.Save();
    }
}
