/*
 * Maps each dialog's resource path to the method that builds it, and hands those pairs to the
 * engine's resources as prefabs. The table holds the methods themselves, so filling it builds no
 * dialog. Register must run before a dialog is loaded by its path; it also registers the shop
 * pictures.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

/// <summary>The dialogs at their resource paths, and (through <see cref="ShopPictures"/>) the item, boost and money pictures they show.</summary>
public static class DialogContent
{
    /// <summary>
    /// Keys match by exact case. A path listed twice would not throw: the later entry would
    /// silently replace the earlier one.
    /// </summary>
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
    };

    public static void Register()
    {
        // A path that is already registered keeps its builder, so a repeated call does not
        // register the dialogs twice.
        foreach (var (path, build) in Dialogs)
            if (!Resources.Contains(path)) Resources.RegisterPrefab(path, build);
        ShopPictures.Register();
    }
}
