using Holdout.Engine.Preferences;

namespace Holdout.Game.Shell;

/// <summary>
/// Outfits and gear for coins, kept by state: bought once, then put on. The first outfit is worn from the
/// start. Entries use ids of their own in the shop's keys, so an outfit never switches a boost on.
/// </summary>
public class WeaponPanel : ItemShopPanel
{
    /// <summary>The first outfit's id: the ids below it are the shop's boosts.</summary>
    public const int FIRST_OUTFIT = 4;

    public override void Init()
    {
        if (skinItems.Length > 0) MakeDefault(skinItems[0].id, ShellPrefs.CurrentSkinNum);
        base.Init();
    }

    protected override void Close() => PanelRegistry.Ins.HidePanel<WeaponPanel>();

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

    protected override void OnUsed(int id) => PlayerPrefs.SetInt(ShellPrefs.CurrentSkinNum, id);

    public override void BuyWear(int id)
    {
        PlayButtonSound();
        var item = Wear(id);
        if (item == null || item.state != ItemState.ForSale) return;
        if (!Charge(item.price)) return;
        PlayerPrefs.SetInt(SaveWearName + id, ItemState.Owned);
        PlayerPrefs.Save();
        RefWearItem();
    }

    public override void RefWearItem()
    {
        foreach (var w in wearItems) w.UpdateState(PlayerPrefs.GetInt(SaveWearName + w.id, 0));
    }
}
