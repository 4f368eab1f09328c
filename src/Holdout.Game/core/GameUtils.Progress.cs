using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Core;

public sealed partial class GameUtils
{
    /// <summary>
    /// The 0-based indices of the levels to offer next: at most one per scene, in level order, from the first
    /// three unfinished levels (indices past the last level count as unfinished). A number missing from the
    /// table is stepped over, so one bad level does not hide the ones after it.
    /// </summary>
    public List<int> GetListMissionIdxToShow()
    {
        var result = new List<int>();
        var seenScenes = new HashSet<string>(StringComparer.Ordinal);
        var finished = PlayerSave.Ins.listFinishedMissionsIdx;
        int unfinished = 0;
        var table = Mission.MapTable.Ins;
        for (int i = 0; ; i++)
        {
            if (table.IsHole(i + 1)) continue;
            var map = Configurator.Ins.GetMapData(i + 1);
            if (map == null) break;
            if (!finished.Contains(i))
            {
                unfinished++;
                if (seenScenes.Add(map.mapName)) result.Add(i);
            }
            if (unfinished > 2) break;
        }
        return result;
    }

    /// <summary>The profile's record of that achievement, or none.</summary>
    public ArchievementSave? GetPlayerArchievement(Configurator.ArchievementCfg archievemtCfg)
    {
        foreach (var a in PlayerSave.Ins.listArchievement)
            if (a.type == archievemtCfg.type) return a;
        return null;
    }

    /// <summary>The current tier's target is reached and not all three tiers are claimed.</summary>
    public bool IsArchievementCompleteAndNotClaimed(Configurator.ArchievementCfg archieveCfg)
    {
        var save = GetPlayerArchievement(archieveCfg);
        if (save == null || save.claimedCount > 2) return false;
        int tier = save.claimedCount;
        if (tier < 0 || tier >= archieveCfg.targets.Count) return false;
        return save.process >= archieveCfg.targets[tier];
    }

    /// <summary>All three tiers claimed.</summary>
    public bool IsArchievementClaimed(Configurator.ArchievementCfg archievementCfg) =>
        GetPlayerArchievement(archievementCfg) is { claimedCount: > 2 };

    public bool IsQuestFinishedButNotClaimed(QuestModel questModel) =>
        questModel.currentCount >= questModel.countRequire && questModel.claimDay != Utils.GetCurrentDayOfYear();

    public bool IsQuestClaimed(QuestModel questModel) => questModel.claimDay == Utils.GetCurrentDayOfYear();
}
