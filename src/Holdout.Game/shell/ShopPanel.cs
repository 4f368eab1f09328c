using Holdout.Engine.Preferences;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Shell;

/// <summary>
/// The shell's shop for coins. Role tab: boosts that stay switched on for every mission while in use (the
/// HUD reads the same keys when a mission starts). Gear tab: packs of five medkits or five grenades, bought
/// as often as the purse allows.
/// </summary>
public class ShopPanel : ItemShopPanel
{
    public const int PACK_SIZE = 5;

    protected override void Close() => PanelRegistry.Ins.HidePanel<ShopPanel>();

    public override string? RoleDescription(int id) => SkinItem.BoostDescription(id);

    public override void Buy(int id)
    {
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
        PlayButtonSound();
        var item = Skin(id);
        if (item == null || item.state != ItemState.ForSale) return;
        if (!Charge(item.price)) return;
        PlayerPrefs.SetInt(SaveSkinName + id, ItemState.InUse);
        PlayerPrefs.Save();
        RefItem();
        SwitchOn(id);
        PlayerSave.Ins.Save();
    }

    /// <summary>The boost of an entry, on for the coming mission at once (by the ids the HUD reads).</summary>
    public static void SwitchOn(int id)
    {
        var b = Boosts.Ins;
        switch (id)
        {
            case 0: b.isInfinitedBullet = true; break;
            case 1: b.isNoReload = true; break;
            case 2: b.SetBoostDollar(true); break;
            case 3: b.SetBoostExp(true); break;
        }
    }

    public override void BuyWear(int id)
    {
        PlayButtonSound();
        var item = Wear(id);
        if (item == null) return;
        if (!Charge(item.price)) return;
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
        if (id == WearItem.MEDKIT_ID) Utils.AddItemForPlayer(ItemType.Item, (int)Item.Medkit, PACK_SIZE);
        else if (id == WearItem.GRENADE_ID) Utils.AddItemForPlayer(ItemType.Item, (int)Item.Grenade, PACK_SIZE);
        PlayerSave.Ins.Save();
        RefWearItem();
    }
}
