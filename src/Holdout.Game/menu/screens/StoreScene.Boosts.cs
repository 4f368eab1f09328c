using System.Globalization;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class StoreScene
{
    public const string AMOUNT = "Amount";
    public const string ICON_INF = "IconInf";

    /// <summary>The "already yours" message, English and Chinese.</summary>
    public const string OWNED_EN = "You already own this item";
    public const string OWNED_CN = "你已经拥有这个东西了";

    public void InitBoosts()
    {
        InitPlayerOwnBoosts();
        if (boostContainer == null) return;
        var list = Configurator.Ins.GetListBoostItemInfo();
        for (int i = 0; i < boostContainer.ChildCount && i < list.Count; i++)
        {
            var tile = boostContainer.GetChild(i);
            if (tile.GameObject.GetComponent<StoreBoost>() is { } offer)
            {
                offer.SetBoost(list[i]);
                offer.ShowOwned(IsPermanent(list[i].name) && InventoryScene.OwnedAmount(PlayerSave.Ins, list[i].name) == -1, IsChinese);
            }
            int index = i;
            Wire(tile.GameObject.GetComponentInChildren<Button>(), () => OnClickBoostBuy(index));
        }
    }

    /// <summary>The row of what the player owns: the infinity sign for a permanent boost, "x 0" in red when not, the counts of the others.</summary>
    public void InitPlayerOwnBoosts()
    {
        if (playerBoostContainer == null) return;
        var save = PlayerSave.Ins;
        for (int i = 0; i < playerBoostContainer.ChildCount && i < LIST_BOOST.Count; i++)
        {
            var tile = playerBoostContainer.GetChild(i);
            int amount = InventoryScene.OwnedAmount(save, LIST_BOOST[i]);
            var text = tile.Find(AMOUNT)?.GameObject;
            tile.Find(ICON_INF)?.GameObject.SetActive(amount == -1);
            text?.SetActive(amount != -1);
            if (text?.GetComponent<Text>() is { } t)
            {
                t.Value = "x " + Math.Max(0, amount).ToString(CultureInfo.InvariantCulture);
                t.Color = amount == 0 ? HudPalette.Alert : HudPalette.Text;
            }
        }
    }

    /// <summary>Asks to confirm the boost at <paramref name="index"/> of <see cref="LIST_BOOST"/>.</summary>
    public void OnClickBoostBuy(int index)
    {
        if (index < 0 || index >= LIST_BOOST.Count) return;
        DialogMan.Ins.CreateDialogConfirmBuy()?.SetInfo(LIST_BOOST[index]);
    }

    public static bool IsPermanent(BoostItem b) => b is BoostItem.InfiniteBullet or BoostItem.NoReload or BoostItem.X2Dollar or BoostItem.X2Exp;

    /// <summary>
    /// Yes in the confirmation of a boost: a permanent one already owned is refused with a message and costs
    /// nothing; too little gold asks to get more; otherwise the gold is paid and the boost is the player's.
    /// </summary>
    public void OnClickYesToBuyBoost(object? data)
    {
        if (data is not BoostItemInfo b) return;
        var save = PlayerSave.Ins;
        if (IsPermanent(b.name) && InventoryScene.OwnedAmount(save, b.name) == -1)
        {
            DialogMan.Ins.CreateOKDialog()?.SetText(IsChinese ? OWNED_CN : OWNED_EN);
            return;
        }
        if (!save.AffordableGold(b.goldPrice))
        {
            Core.GameUtils.Ins.ShowDialogInsufficientMoney(false);
            return;
        }
        save.SubGold(b.goldPrice);
        switch (b.name)
        {
            case BoostItem.InfiniteBullet: save.infiniteBullet = true; break;
            case BoostItem.NoReload: save.noReload = true; break;
            case BoostItem.X2Dollar: save.x2Dollar = true; break;
            case BoostItem.X2Exp: save.x2Exp = true; break;
            case BoostItem.Damage: save.boostDmgNum += b.amount; break;
            case BoostItem.FireRate: save.boostFRateNum += b.amount; break;
        }
        save.Save();
        OnBuyBoostSuccess();
    }

    public void OnBuyBoostSuccess()
    {
        InitBoosts();
        TopMenu.Refresh();
    }
}
