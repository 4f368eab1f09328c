namespace Holdout.Game.Data;

/// <summary>A reward's kind: <see cref="subType"/> is an <see cref="Item"/>, <see cref="BoostItem"/> or <see cref="MoneyType"/> number as <see cref="itemType"/> says.</summary>
public class RewardItem
{
    public ItemType itemType;
    public int subType;

    public RewardItem(ItemType itemType, int subType)
    {
        this.itemType = itemType;
        this.subType = subType;
    }
}
