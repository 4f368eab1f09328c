using Holdout.Engine.Preferences;

namespace Holdout.Game.Shell;

/// <summary>Gun finishes for coins, kept by state under keys of their own; the first finish is on from the start.</summary>
public class SkinShopPanel : ItemShopPanel
{
    public SkinShopPanel()
    {
        SaveSkinName = "VessaItemSkin";
    }

    public override void Init()
    {
        if (skinItems.Length > 0) MakeDefault(skinItems[0].id, ShellPrefs.CurrentVessaSkinNum);
        base.Init();
    }

    protected override void Close() => PanelRegistry.Ins.HidePanel<SkinShopPanel>();

    public override void Buy(int id)
    {
        PlayButtonSound();
        var item = Skin(id);
        if (item == null || item.state != ItemState.ForSale) return;
        if (!Charge(item.price)) return;
        PlayerPrefs.SetInt(SaveSkinName + id, ItemState.Owned);
        PlayerPrefs.Save();
        RefItem();
    }

    protected override void OnUsed(int id) => PlayerPrefs.SetInt(ShellPrefs.CurrentVessaSkinNum, id);
}
