using Holdout.Game.Menu;

namespace Holdout.Game.Data;

/// <summary>A boost for sale; its texts are in the display language of the time the record was made.</summary>
public class BoostItemInfo
{
    public BoostItem name;
    public string storeName = "";
    public LanString description = new();
    public int goldPrice;
    /// <summary>−1 for a permanent boost, else the boosts one purchase adds.</summary>
    public int amount;
    public BoostItem_CN name_CN;

    public BoostItemInfo(BoostItem name, string storeName, LanString description, int goldPrice, int amount)
    {
        this.name = name;
        this.storeName = storeName;
        this.description = description;
        this.goldPrice = goldPrice;
        this.amount = amount;
        name_CN = (BoostItem_CN)(int)name;
    }
}
