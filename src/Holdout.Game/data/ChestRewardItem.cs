namespace Holdout.Game.Data;

/// <summary>One possible chest prize with its share of the draw.</summary>
public class ChestRewardItem
{
    public RewardItem rewardItem;
    public float chance;
    public int amount;

    public ChestRewardItem(RewardItem rewardItem, float chance, int amount)
    {
        this.rewardItem = rewardItem;
        this.chance = chance;
        this.amount = amount;
    }
}
