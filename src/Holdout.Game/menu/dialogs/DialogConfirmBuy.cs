/*
 * Fills a purchase prompt from an item or a boost and reports the answer as an event. Each SetInfo
 * overload writes the picture, price, amount and name, then gives OnYes a closure that fires the
 * matching event with the info object as its payload. Yes fires that event and closes the dialog,
 * while No just closes it; the purchase itself is left to whoever handles the event.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>Asks before the store buys an item or a boost; Yes tells the store what was chosen.</summary>
public sealed class DialogConfirmBuy : DialogBase
{
    public const string PERMANENT_PREFIX = "This is permanent boost. ";
    public const string PERMANENT_PREFIX_CN = "这是一个永久的升级. ";

    public CText? txtInfo;
    public CText? txtPrice;
    public CText? txtAmount;
    public CText? txtItemName;
    public Image? img;
    public Button? btnYes;
    public Button? btnNo;
    public BoostItemInfo? boostInfo;

    protected override void Start() => btnNo?.OnClick.AddListener(OnClickNo);

    public void SetInfo(ItemInfo itemInfo)
    {
        // An item has no description to show here, so the info line is hidden; the boost overload
        // switches it back on.
        txtInfo?.GameObject.SetActive(false);
        SetPicture(Mapping.GetItemSpriteName(itemInfo.name));
        txtPrice?.SetText(itemInfo.priceGold.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        txtAmount?.SetText(itemInfo.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        txtItemName?.SetText(itemInfo.itemName, true);
        OnYes(() => EventManager.fire(YLEvent.UI_Click_Yes_BuyItem, itemInfo));
    }

    public void SetInfo(BoostItem boostItem)
    {
        var info = Configurator.Ins.GetBoosItem(boostItem);
        boostInfo = info;
        // Without a catalogue entry the method stops here: boostInfo is null, and the texts and
        // the Yes handler stay as they were.
        if (info == null) return;
        var copy = new LanString(info.description);
        if (IsPermanent(info.name))
            copy.txt = (IsChinese ? PERMANENT_PREFIX_CN : PERMANENT_PREFIX) + "\n" + copy.txt;
        txtInfo?.GameObject.SetActive(true);
        txtInfo?.SetText(copy, true);
        SetPicture(Mapping.GetBoostSpriteName(info.name));
        txtPrice?.SetText(info.goldPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        if (txtAmount != null)
        {
            // An amount of -1 means there is no count to show, so the label is hidden; an amount
            // of 3 shows as "3".
            txtAmount.GameObject.SetActive(info.amount != -1);
            if (info.amount != -1) txtAmount.SetText(info.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        }
        txtItemName?.SetText(IsChinese ? info.name_CN.ToString() : Words(info.name.ToString()), true);
        OnYes(() => EventManager.fire(YLEvent.UI_Click_Yes_BuyBoost, info));
    }

    /// <summary>"NoReload" as "No Reload": the boost's name in words, as a title reads.</summary>
    public static string Words(string name)
    {
        var sb = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // A space goes before a capital that follows anything but a capital. "X2Dollar"
            // becomes "X2 Dollar", since D follows a digit, while the capitals in "ABTest" stay
            // joined and it comes out unchanged.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) sb.Append(' ');
            sb.Append(name[i]);
        }
        return sb.ToString();
    }

    static bool IsPermanent(BoostItem b) => b is BoostItem.InfiniteBullet or BoostItem.NoReload or BoostItem.X2Dollar or BoostItem.X2Exp;

    void SetPicture(string spriteName)
    {
        if (img == null) return;
        var sprite = Resources.Load<Sprite>(ResourceFolders.ITEM_SPRITES + spriteName);
        // When no sprite is found, the image keeps the picture it already has.
        if (sprite != null) img.Sprite = sprite;
    }

    void OnYes(Action fire)
    {
        if (btnYes == null) return;
        // Clearing first lets a later SetInfo replace the earlier choice; otherwise one press of
        // Yes would fire the events of both.
        btnYes.OnClick.RemoveAllListeners();
        btnYes.OnClick.AddListener(() =>
        {
            PlayButtonSound();
            fire();
            Close();
        });
    }

    void OnClickNo()
    {
        PlayButtonSound();
        Close();
    }
}
