using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

/// <summary>The dialogs at their resource paths, and the item, boost and money pictures they show.</summary>
public static class DialogContent
{
    public static IReadOnlyDictionary<string, Func<GameObject>> Dialogs { get; } = new Dictionary<string, Func<GameObject>>(StringComparer.Ordinal)
    {
        [DialogMan.DIALOG_OK] = DialogLayouts.OK,
        [DialogMan.DIALOG_YES_NO] = DialogLayouts.YesNo,
        [DialogMan.DIALOG_CONFIRM_BUY] = DialogLayouts.ConfirmBuy,
        [DialogMan.DIALOG_EQUIP_WEAPON] = DialogLayouts.EquipWeapon,
        [DialogMan.DIALOG_SETTING] = DialogLayouts.Setting,
        [DialogMan.DIALOG_OFFER_WALL_FAILED] = DialogLayouts.OfferWallFailed,
        [DialogMan.DIALOG_DAILY_BONUS] = DialogLayouts.DailyBonus,
        [DialogMan.DIALOG_FIRST_TIME_CHARGE] = DialogLayouts.FirstTimeCharge,
        [DialogMan.DIALOG_TRAINING_COUNT_DOWN] = DialogLayouts.TrainingCountDown,
        [Bridges.SponsorScreen.RESOURCE] = BridgeLayouts.Sponsor,
        [Bridges.PrivacyPage.RESOURCE] = BridgeLayouts.Privacy,
        [Bridges.CheckoutDialog.RESOURCE] = BridgeLayouts.Checkout,
        [ControlsPanel.RESOURCE] = DialogLayouts.Controls,
    };

    /// <summary>Stand-in pictures, white and tinted by the image that shows them; real art registered first wins.</summary>
    static readonly (string name, Func<Sprite> sprite)[] Pictures =
    {
        (Mapping.GetItemSpriteName(Item.Grenade), () => HudArt.Grenade),
        (Mapping.GetItemSpriteName(Item.Medkit), () => HudArt.Medkit),
        (Mapping.GetBoostSpriteName(BoostItem.InfiniteBullet), () => HudArt.Infinity),
        (Mapping.GetBoostSpriteName(BoostItem.NoReload), () => HudArt.Reload),
        (Mapping.GetBoostSpriteName(BoostItem.X2Dollar), () => HudArt.Coin),
        (Mapping.GetBoostSpriteName(BoostItem.X2Exp), () => HudArt.Aim),
        (Mapping.GetBoostSpriteName(BoostItem.Damage), () => HudArt.Fire),
        (Mapping.GetBoostSpriteName(BoostItem.FireRate), () => HudArt.Ammo),
        (Mapping.GetMoneySpriteName(MoneyType.Gold), () => HudArt.Coin),
        (Mapping.GetMoneySpriteName(MoneyType.Cash), () => HudArt.Coin),
    };

    public static void Register()
    {
        foreach (var (path, build) in Dialogs)
            if (!Resources.Contains(path)) Resources.RegisterPrefab(path, build);
        foreach (var (name, sprite) in Pictures)
        {
            var path = ResourceFolders.ITEM_SPRITES + name;
            if (!Resources.Contains(path)) Resources.RegisterLazy(path, () => sprite());
        }
    }
}
