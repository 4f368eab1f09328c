using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// The store: boosts and items for gold, dollar and gold packs for a watched video, on four tabs. Other
/// screens open it on a tab by name; purchases are confirmed in <see cref="DialogConfirmBuy"/>, whose Yes
/// comes back here through the bus.
/// </summary>
public partial class StoreScene : FramedScreen
{
    public const string BOOST = "boost";
    public const string ITEM = "item";
    public const string CASH = "cash";
    public const string GOLD = "gold";
    public const string SELECTED = "Selected";

    public static readonly IReadOnlyList<BoostItem> LIST_BOOST = new[]
    {
        BoostItem.InfiniteBullet, BoostItem.NoReload, BoostItem.X2Dollar, BoostItem.X2Exp, BoostItem.Damage, BoostItem.FireRate,
    };

    public Button? tabBoost, tabItem, tabCash, tabGold;
    public GameObject? boostTop, boostContent, item, cash, gold;
    public Transform? boostContainer, playerBoostContainer;
    /// <summary>The tab shown, or none before the first is opened.</summary>
    public string? currentTab;

    Action<object?>? onYesBoost, onYesItem;

    protected override void Start()
    {
        base.Start();
        InitIAP();
        Wire(tabBoost, () => ShowTab(BOOST));
        Wire(tabItem, () => ShowTab(ITEM));
        Wire(tabCash, () => ShowTab(CASH));
        Wire(tabGold, () => ShowTab(GOLD));
        onYesBoost = OnClickYesToBuyBoost;
        onYesItem = OnClickYesToBuyItem;
        EventManager.registerIfNotRegister(YLEvent.UI_Click_Yes_BuyBoost, onYesBoost);
        EventManager.registerIfNotRegister(YLEvent.UI_Click_Yes_BuyItem, onYesItem);
        // Opened without a tab named: the boosts.
        if (currentTab == null) ShowTab(BOOST);
    }

    protected override void OnDestroy()
    {
        if (onYesBoost != null) EventManager.removeListener(YLEvent.UI_Click_Yes_BuyBoost, onYesBoost);
        if (onYesItem != null) EventManager.removeListener(YLEvent.UI_Click_Yes_BuyItem, onYesItem);
    }

    // Balances may have changed elsewhere since the tab was filled.
    protected override void OnShown()
    {
        if (currentTab != null) ShowTab(currentTab);
    }

    /// <summary>
    /// Opens the tab of that name; the short-of-money prompt's "dollar" is the dollars tab. Any other name (or
    /// none) leaves the tab as it is.
    /// </summary>
    public void ToStore(string? storeName)
    {
        if (storeName == GameUtils.STORE_DOLLAR) storeName = CASH;
        if (storeName is BOOST or ITEM or CASH or GOLD) ShowTab(storeName);
    }

    /// <summary>Switches one tab on (filling it from the profile and the tables) and the others off.</summary>
    public void ShowTab(string tab)
    {
        currentTab = tab;
        Mark(tabBoost, tab == BOOST);
        Mark(tabItem, tab == ITEM);
        Mark(tabCash, tab == CASH);
        Mark(tabGold, tab == GOLD);
        boostTop?.SetActive(tab == BOOST);
        boostContent?.SetActive(tab == BOOST);
        item?.SetActive(tab == ITEM);
        cash?.SetActive(tab == CASH);
        gold?.SetActive(tab == GOLD);
        switch (tab)
        {
            case BOOST: InitBoosts(); break;
            case ITEM: InitItems(); break;
            case CASH: InitCash(); break;
            case GOLD: InitGold(); break;
        }
    }

    static void Mark(Button? tab, bool on) => tab?.Transform.Find(SELECTED)?.GameObject.SetActive(on);

    /// <summary>A paid pack credits the profile; a failed payment says so.</summary>
    public void InitIAP()
    {
        if (IAP.ins is not { } iap) return;
        iap.setOnPurchasedFailed(_ => GameUtils.Ins.ShowDialogChargeError(""));
        iap.setOnPurchasedSuccess(id =>
        {
            PackPurchase.Credit(id);
            TopMenu.Refresh();
        });
    }

    /// <summary>Nothing to prepare before a purchase on the desktop: <paramref name="onSuccess"/> runs at once.</summary>
    public void InitBeforeBuyProduct(Action onSuccess) => onSuccess();

    /// <summary>The whole profile back to a new player's, written.</summary>
    public void Reset()
    {
        PlayerSave.Ins.Reset();
        PlayerSave.Ins.Save();
        TopMenu.Refresh();
    }
}
