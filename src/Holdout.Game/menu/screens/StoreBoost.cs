using System.Globalization;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>One boost offer of the store: its picture, what one purchase adds ("+2", or the infinity sign for a permanent boost) and its gold price.</summary>
public class StoreBoost : Component
{
    public const string ICON = "Icon";
    public const string TITLE = "Title";
    public const string PRICE = "Price";
    public const string CAPTION = "Caption";
    public const string CURRENCY = "Currency";

    public Image? icon, iconInf;
    public CText? amount, price, title;

    bool bound;

    protected override void Awake() => Bind();

    /// <summary>Finds the tile's parts by name (once; also when asked before the tile first woke).</summary>
    void Bind()
    {
        if (bound) return;
        bound = true;
        icon = Find(ICON)?.GetComponent<Image>();
        iconInf = Find(StoreScene.ICON_INF)?.GetComponent<Image>();
        amount = Find(StoreScene.AMOUNT)?.GetComponent<CText>();
        price = Find(PRICE)?.GetComponent<CText>();
        title = Find(TITLE)?.GetComponent<CText>();
    }

    GameObject? Find(string name) => Core.Utils.FindDeepChild(Transform, name)?.GameObject;

    public void SetBoost(BoostItemInfo info)
    {
        Bind();
        if (icon != null) icon.Sprite = Resources.Load<Sprite>(ShopPicturePaths.Boost(info.name)) ?? icon.Sprite;
        bool permanent = info.amount == -1;
        amount?.GameObject.SetActive(!permanent);
        iconInf?.GameObject.SetActive(permanent);
        amount?.SetText("+" + info.amount.ToString(CultureInfo.InvariantCulture), false);
        price?.SetText(info.goldPrice.ToString(CultureInfo.InvariantCulture), false);
        title?.SetText(info.storeName, false);
    }

    /// <summary>A permanent boost the player has: its button says so (pressing it still explains, and charges nothing).</summary>
    public void ShowOwned(bool owned, bool chinese)
    {
        if (Find(CAPTION)?.GetComponent<Text>() is { } t)
            t.Value = owned ? (chinese ? "已拥有" : "Owned") : (chinese ? "购买" : "Buy");
        price?.GameObject.SetActive(!owned);
        Find(CURRENCY)?.SetActive(!owned);
    }
}
