namespace Holdout.Game.Data;

/// <summary>One day of the login bonus; <see cref="subEnum"/> is an <see cref="Item"/>, <see cref="BoostItem"/> or <see cref="MoneyType"/> number as <see cref="itemType"/> says.</summary>
public class DailyBonusModel
{
    public int dayNum;
    public int count;
    public ItemType itemType;
    public int subEnum;

    public DailyBonusModel(int dayNum, int count, ItemType itemType, int subEnum)
    {
        this.dayNum = dayNum;
        this.count = count;
        this.itemType = itemType;
        this.subEnum = subEnum;
    }
}
