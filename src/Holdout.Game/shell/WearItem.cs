using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Profile;

namespace Holdout.Game.Shell;

/// <summary>One gear entry of a shop panel: a pack the profile counts (medkits, grenades) or a piece kept by state.</summary>
public class WearItem : Component
{
    public const int MEDKIT_ID = 0;
    public const int GRENADE_ID = 1;

    public int id;
    /// <summary>How many the player holds, shown for the counted packs.</summary>
    public Text? Numbers;
    /// <summary>Price in shell coins.</summary>
    public int price;
    public int state;
    public GameObject? priceObj;
    public Text? priceText;
    public Button? buyBtn, UseBtn, UsedBtn;
    public int WearNumber;

    /// <summary>A pack of medkits or grenades: the count is the profile's, and it can be bought again and again.</summary>
    public bool IsPack => id is MEDKIT_ID or GRENADE_ID;

    protected override void Start()
    {
        if (priceText != null) priceText.Value = ShellCoins.Price(price);
        Reflesh();
        var panel = GetComponentInParent<ItemShopPanel>();
        buyBtn?.OnClick.AddListener(() => panel?.BuyWear(id));
        UseBtn?.OnClick.AddListener(() => panel?.UseWear(id));
    }

    public void Reflesh()
    {
        if (!IsPack) return;
        var p = PlayerSave.Ins;
        WearNumber = id == MEDKIT_ID ? p.medKitNum : p.grenadeNum;
        if (Numbers != null) Numbers.Value = (Menu.LanguageManager.mLanguage == Menu.Language.Chinese ? "拥有 " : "Have ") + WearNumber;
    }

    public void UpdateState(int s)
    {
        if (!ItemState.IsKnown(s)) return;
        state = s;
        priceObj?.SetActive(s == ItemState.ForSale);
        buyBtn?.GameObject.SetActive(s == ItemState.ForSale);
        UseBtn?.GameObject.SetActive(s == ItemState.Owned);
        UsedBtn?.GameObject.SetActive(s == ItemState.InUse);
    }
}
