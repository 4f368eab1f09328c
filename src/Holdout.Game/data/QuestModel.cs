using Holdout.Game.Menu;

namespace Holdout.Game.Data;

/// <summary>One daily quest: the catalogue's template, or the player's copy stored in the profile.</summary>
public class QuestModel
{
    public QuestType questType;
    public bool isDaily;
    public LanString questName = new();
    public int countRequire;
    public int rewardGold;
    public int rewardDollar;
    public int currentCount;
    public long lastReceiveTime;
    /// <summary>Day of the year of the last claim.</summary>
    public int claimDay = -1;
    /// <summary>Day of the year the progress belongs to.</summary>
    public int receiveDay = -1;

    /// <summary>For the profile reader, which fills the fields by name.</summary>
    public QuestModel() { }

    public QuestModel(QuestType questType, bool isDaily, LanString questName, int countRequire, int rewardGold, int rewardDollar)
    {
        this.questType = questType;
        this.isDaily = isDaily;
        this.questName = questName;
        this.countRequire = countRequire;
        this.rewardGold = rewardGold;
        this.rewardDollar = rewardDollar;
    }

    /// <summary>A separate copy, so the player's progress never writes into the catalogue.</summary>
    public QuestModel(QuestModel other)
    {
        questType = other.questType;
        isDaily = other.isDaily;
        questName = new LanString(other.questName);
        countRequire = other.countRequire;
        rewardGold = other.rewardGold;
        rewardDollar = other.rewardDollar;
        currentCount = other.currentCount;
        lastReceiveTime = other.lastReceiveTime;
        claimDay = other.claimDay;
        receiveDay = other.receiveDay;
    }
}
