namespace Holdout.Game.Data;

/// <summary>Where the store finds the pictures of its offers and packs.</summary>
public static class ShopPicturePaths
{
    public const string CASH_PREFIX = "tien-";
    public const string GOLD_PREFIX = "gold_";
    /// <summary>Cash packs past this many share the last picture.</summary>
    public const int CASH_PICTURES = 6;
    /// <summary>Gold packs past this many share the last picture.</summary>
    public const int GOLD_PICTURES = 5;

    public static string Item(Item item) => ResourceFolders.ITEM_SPRITES + Mapping.GetItemSpriteName(item);

    public static string Boost(BoostItem boost) => ResourceFolders.ITEM_SPRITES + Mapping.GetBoostSpriteName(boost);

    /// <summary>The picture of cash pack <paramref name="index"/> (from 0): the first is the plain note of the item pictures, the rest the pack pictures.</summary>
    public static string CashPack(int index)
    {
        int n = Math.Clamp(index + 1, 1, CASH_PICTURES);
        return (n == 1 ? ResourceFolders.ITEM_SPRITES : ResourceFolders.PACK_SPRITES) + CASH_PREFIX + n;
    }

    /// <summary>The picture of gold pack <paramref name="index"/> (from 0).</summary>
    public static string GoldPack(int index) => ResourceFolders.ITEM_SPRITES + GOLD_PREFIX + Math.Clamp(index + 1, 1, GOLD_PICTURES);
}
