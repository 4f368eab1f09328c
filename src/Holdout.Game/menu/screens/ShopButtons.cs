using System.Globalization;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>
/// The names and paths a script clicks in the inventory and the store (the headless host's Click takes a bare
/// name when it is the only one shown, else a path from the canvas). The layouts name their objects from here.
/// </summary>
public static class ShopButtons
{
    public const string INVENTORY = "Canvas/InventoryScene/Card/";
    public const string STORE = "Canvas/StoreScene/Card/";

    // ---- inventory -------------------------------------------------------------------------------
    public const string FIGHT = "btnFight";
    public const string SWAP = "btnSwap";
    public const string CHANGE_WEAPON = "btnChange";
    public const string BOOST_TILE = "Boost";
    public const string ITEM_TILE = "Item";
    public const string REPAIR = INVENTORY + "armorContainer/" + InventoryScene.BTN_REPAIR;
    public const string UPGRADE = INVENTORY + "armorContainer/" + InventoryScene.BTN_UPGRADE;

    /// <summary>"Slot1", "Slot2": a gun slot (a tap puts the next owned gun there).</summary>
    public static string Slot(int slot) => "Slot" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>The inventory's tile of a boost: a tap switches it on or off (or offers the store's "+").</summary>
    public static string InventoryBoost(BoostItem boost) => INVENTORY + "boostContainer/" + BOOST_TILE + boost;

    public static string InventoryBoostPlus(BoostItem boost) => InventoryBoost(boost) + "/" + InventoryScene.BTN_PLUS;

    public static string InventoryItemPlus(Item item) => INVENTORY + "itemContainer/" + ITEM_TILE + item + "/" + InventoryScene.BTN_PLUS;

    // ---- store -----------------------------------------------------------------------------------
    public const string TAB_BOOST = "tabBoost";
    public const string TAB_ITEM = "tabItem";
    public const string TAB_CASH = "tabCash";
    public const string TAB_GOLD = "tabGold";
    public const string BUY = "btnBuy";
    /// <summary>The confirmation's buttons.</summary>
    public const string YES = "btnYes";
    public const string NO = "btnNo";

    /// <summary>"btnBuyDamage": the buy button of a boost offer.</summary>
    public static string StoreBoost(BoostItem boost) => BUY + boost;

    /// <summary>"btnBuyGrenade5": the offer of that many grenades or medkits.</summary>
    public static string StoreItem(Item item, int amount) => BUY + item + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pack <paramref name="index"/> (from 0) of the dollars tab.</summary>
    public static string CashPack(int index) => STORE + "cash/" + StoreScene.CASH_CONTAINER + "/" + index.ToString(CultureInfo.InvariantCulture);

    public static string GoldPack(int index) => STORE + "gold/" + StoreScene.GOLD_CONTAINER + "/" + index.ToString(CultureInfo.InvariantCulture);
}
