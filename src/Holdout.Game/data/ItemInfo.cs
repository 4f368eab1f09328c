namespace Holdout.Game.Data;

/// <summary>An item offer of the store.</summary>
public class ItemInfo
{
    public Item name;
    public int amount;
    public int priceGold;
    /// <summary>Shown as "+bonus%"; 0 hides the badge.</summary>
    public int bonus;
    /// <summary>"Grenade"/"Medkit", or the Chinese name when the record was made in Chinese.</summary>
    public string itemName = "";

    public ItemInfo(Item name, int amount, int priceGold, int bonus, string itemName)
    {
        this.name = name;
        this.amount = amount;
        this.priceGold = priceGold;
        this.bonus = bonus;
        this.itemName = itemName;
    }
}
