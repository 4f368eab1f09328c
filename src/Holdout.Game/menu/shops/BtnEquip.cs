using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>
/// A price button with six faces (buy for dollars, buy now for gold, locked at a rank, the plain caption,
/// upgrade for dollars, max): each state hides all six and shows one. A click runs the action last set, if any.
/// </summary>
public class BtnEquip : Component
{
    public const string BUY_NOW = "BuyNow";
    public const string BUY = "Buy";
    public const string LOCK = "Lock";
    public const string MAIN_TEXT = "CText";
    public const string MAX = "Max";
    public const string UPGRADE = "Upgrade";
    public const string TEXT_RANK = "TextRank";
    public const string PRICE = "Price";
    public const string PRICE_DOLLAR = "PriceDollar";
    public const string UPGRADE_PRICE = "UpgradePrice";

    GameObject? buyNow, buy, lockGroup, mainText, max, upgrade;
    Text? txtRank, txtPrice, txtPriceDollar, txtUpgradePrice;
    CText? txtMain;
    bool found;

    /// <summary>What a click does now; none does nothing.</summary>
    public Action? clickAction;

    /// <summary>The face shown, for a script or a test to read: one of the group names.</summary>
    public string State { get; private set; } = "";

    protected override void Awake()
    {
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    void OnClick()
    {
        if (clickAction == null) return;
        Core.SoundPlayer.PlayAtPath(Shell.BasePanel.BUTTON_SOUND);
        clickAction();
    }

    void Find()
    {
        if (found) return;
        found = true;
        buyNow = Group(BUY_NOW);
        buy = Group(BUY);
        lockGroup = Group(LOCK);
        mainText = Group(MAIN_TEXT);
        max = Group(MAX);
        upgrade = Group(UPGRADE);
        txtRank = TextIn(lockGroup, TEXT_RANK);
        txtPrice = TextIn(buyNow, PRICE);
        txtPriceDollar = TextIn(buy, PRICE_DOLLAR);
        txtUpgradePrice = TextIn(upgrade, UPGRADE_PRICE);
        txtMain = mainText?.GetComponent<CText>();
    }

    GameObject? Group(string name) => Transform.Find(name)?.GameObject;

    static Text? TextIn(GameObject? group, string name) =>
        group == null ? null : Core.Utils.FindDeepChild(group.Transform, name)?.GameObject.GetComponent<Text>();

    /// <summary>Hides the six faces and shows the one named (found on first use, so not passed in).</summary>
    void Show(string state)
    {
        Find();
        foreach (var g in new[] { buyNow, buy, lockGroup, mainText, max, upgrade }) g?.SetActive(false);
        var group = state switch
        {
            BUY_NOW => buyNow, BUY => buy, LOCK => lockGroup, MAIN_TEXT => mainText, MAX => max, _ => upgrade,
        };
        group?.SetActive(true);
        State = state;
        // Only the equipped face has nothing to do; it looks it (the click does nothing either way).
        if (GameObject.GetComponent<Button>() is { } b) b.Interactable = true;
    }

    static bool Chinese => LanguageManager.mLanguage == Language.Chinese;

    public void SetEquip()
    {
        Show(MAIN_TEXT);
        txtMain?.SetText(Chinese ? "装备" : "Equip", true);
    }

    public void SetEquipped()
    {
        Show(MAIN_TEXT);
        txtMain?.SetText(Chinese ? "已装备" : "Equiped", true);
        if (GameObject.GetComponent<Button>() is { } b) b.Interactable = false;
    }

    public void SetBuy(long dollar)
    {
        Show(BUY);
        if (txtPriceDollar != null) txtPriceDollar.Value = dollar.ToString();
    }

    public void SetBuyNow(long gold)
    {
        Show(BUY_NOW);
        if (txtPrice != null) txtPrice.Value = gold.ToString();
    }

    public void SetLock(int rank)
    {
        Show(LOCK);
        if (txtRank != null) txtRank.Value = rank.ToString();
    }

    public void SetUpgrade(long upgradeDollar)
    {
        Show(UPGRADE);
        if (txtUpgradePrice != null) txtUpgradePrice.Value = upgradeDollar.ToString();
    }

    public void SetMax() => Show(MAX);

    public void SetAction(Action? action) => clickAction = action;
}
