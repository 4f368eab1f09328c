using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>The store's frame with its two tabs, dollars ("cash") and gold; the packs come with the shops.</summary>
public class StoreScene : FramedScreen
{
    public const string CASH = "cash";
    public const string GOLD = "gold";
    public const string SELECTED = "Selected";

    public Button? tabCash, tabGold;
    public string? currentTab;

    protected override void Start()
    {
        base.Start();
        Wire(tabCash, () => ToStore(CASH));
        Wire(tabGold, () => ToStore(GOLD));
    }

    /// <summary>
    /// Opens the tab of that name; the short-of-money prompt's "dollar" is the dollars tab. Any other name (or
    /// none) leaves the tab as it is.
    /// </summary>
    public void ToStore(string? storeName)
    {
        if (storeName == Core.GameUtils.STORE_DOLLAR) storeName = CASH;
        if (storeName is CASH or GOLD) currentTab = storeName;
        Mark(tabCash, currentTab == CASH);
        Mark(tabGold, currentTab == GOLD);
    }

    static void Mark(Button? tab, bool on) => tab?.Transform.Find(SELECTED)?.GameObject.SetActive(on);
}
