/*
 * Fills the store's items tab from the profile and the offer table, and completes a purchase once
 * it is confirmed. InitItems writes the owned counts and hands each offer to SetItemSelling, whose
 * click only opens the confirmation dialog. The dialog's Yes reaches OnClickYesToBuyItem through
 * the event bus, where Start registers it; the gold is taken there, and InitItems runs again to
 * show the new counts.
 */
using System.Globalization;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class StoreScene
{
    public const string GRENADE_AMOUNT = "GrenadeAmount";
    public const string MEDKIT_AMOUNT = "MedKitAmount";
    public const string ITEM_CONTAINER = "ItemContainer";
    public const string BONUS = "Bonus";

    /// <summary>The player's grenades and medkits, then each of the eight offers.</summary>
    public void InitItems()
    {
        if (item == null) return;
        var save = PlayerSave.Ins;
        SetChildText(item.Transform, GRENADE_AMOUNT, "x " + save.grenadeNum.ToString(CultureInfo.InvariantCulture));
        SetChildText(item.Transform, MEDKIT_AMOUNT, "x " + save.medKitNum.ToString(CultureInfo.InvariantCulture));
        var container = Core.Utils.FindDeepChild(item.Transform, ITEM_CONTAINER);
        if (container == null) return;
        var list = Configurator.Ins.GetItemList();
        // Stops at the shorter of tiles and offers: with 8 tiles and 6 offers, tiles 6 and 7 are
        // not touched.
        for (int i = 0; i < container.ChildCount && i < list.Count; i++)
        {
            var offer = list[i];
            // The offer itself is the action's parameter, so the cast in the click gets that same
            // object back.
            SetItemSelling(container.GetChild(i), offer.name, offer.amount, offer.priceGold, offer.bonus, offer,
                o => DialogMan.Ins.CreateDialogConfirmBuy()?.SetInfo((ItemInfo)o!));
        }
    }

    /// <summary>One item offer: picture, "x N", gold price, the "+N%" badge (hidden at 0) and what its click does.</summary>
    public void SetItemSelling(Transform trans, Item itemName, int amount, int price, int bonus, object actionPar, Action<object?> actionWhenClick)
    {
        // A picture that fails to load leaves the one the tile already has.
        if (Core.Utils.FindDeepChild(trans, StoreBoost.ICON)?.GameObject.GetComponent<Image>() is { } icon)
            icon.Sprite = Resources.Load<Sprite>(ShopPicturePaths.Item(itemName)) ?? icon.Sprite;
        SetChildText(trans, AMOUNT, "x " + amount.ToString(CultureInfo.InvariantCulture));
        SetChildText(trans, StoreBoost.PRICE, price.ToString(CultureInfo.InvariantCulture));
        var badge = Core.Utils.FindDeepChild(trans, BONUS);
        if (badge != null)
        {
            badge.Parent?.GameObject.SetActive(bonus > 0);
            // SetChildText searches under the transform it is given, so the badge's parent is
            // passed to reach the badge.
            if (bonus > 0) SetChildText(badge.Parent!, BONUS, "+" + bonus.ToString(CultureInfo.InvariantCulture) + "%");
        }
        Wire(trans.GameObject.GetComponent<Button>(), () => actionWhenClick(actionPar));
    }

    /// <summary>Yes in the confirmation of an item offer: too little gold asks to get more; otherwise paid and counted.</summary>
    public void OnClickYesToBuyItem(object? data)
    {
        if (data is not ItemInfo it) return;
        var save = PlayerSave.Ins;
        // Checked before anything changes, so a refusal leaves gold and counts as they were.
        if (!save.AffordableGold(it.priceGold))
        {
            Core.GameUtils.Ins.ShowDialogInsufficientMoney(false);
            return;
        }
        save.SubGold(it.priceGold);
        if (it.name == Item.Medkit) save.medKitNum += it.amount;
        else if (it.name == Item.Grenade) save.grenadeNum += it.amount;
        save.Save();
        InitItems();
        TopMenu.Refresh();
    }

    /// <summary>
    /// Writes to the node's CText if it has one, else to its Text; a missing node is skipped
    /// silently.
    /// </summary>
    static void SetChildText(Transform parent, string name, string value)
    {
        var node = Core.Utils.FindDeepChild(parent, name);
        if (node == null) return;
        if (node.GameObject.GetComponent<CText>() is { } c) c.SetText(value, false);
        else if (node.GameObject.GetComponent<Text>() is { } t) t.Value = value;
    }
}
