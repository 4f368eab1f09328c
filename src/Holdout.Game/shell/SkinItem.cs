using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>One role entry of a shop panel: for sale with its price, owned with a use button, or in use.</summary>
public class SkinItem : Component
{
    public int id;
    /// <summary>Price in shell coins.</summary>
    public int price;
    public int state;
    public GameObject? priceObj;
    public Text? priceText;
    public Button? buyBtn, UseBtn, UsedBtn;
    public Text? DescText;

    protected override void Start()
    {
        if (priceText != null) priceText.Value = ShellCoins.Price(price);
        var panel = GetComponentInParent<ItemShopPanel>();
        buyBtn?.OnClick.AddListener(() => panel?.Buy(id));
        UseBtn?.OnClick.AddListener(() => panel?.Use(id));
        if (DescText != null && panel != null && panel.RoleDescription(id) is { } d) DescText.Value = d;
    }

    /// <summary>Keeps the state and shows exactly its controls; a value that is no state changes nothing.</summary>
    public void UpdateState(int s)
    {
        if (!ItemState.IsKnown(s)) return;
        state = s;
        priceObj?.SetActive(s == ItemState.ForSale);
        buyBtn?.GameObject.SetActive(s == ItemState.ForSale);
        UseBtn?.GameObject.SetActive(s == ItemState.Owned);
        UsedBtn?.GameObject.SetActive(s == ItemState.InUse);
    }

    /// <summary>What the shop's boosts do, by the entry's id (the boost it switches on).</summary>
    public static string? BoostDescription(int id)
    {
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        return id switch
        {
            0 => cn ? "无限的子弹。你不用再买弹药了" : "Inifite bullets. You don't have to buy ammo any more",
            1 => cn ? "你不用再装子弹了" : "You don't have to reload any more",
            2 => cn ? "消灭僵尸你会得到双倍的奖励!!" : "You get double dollar reward for killing zombies!!",
            3 => cn ? "消灭僵尸你会得到双倍的经验!!" : "You get double exp for killing zombies!!",
            _ => null,
        };
    }
}
