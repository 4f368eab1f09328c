using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

public sealed partial class DialogMan
{
    public const string DIALOG_OK = "UI/DialogOK";
    public const string DIALOG_YES_NO = "UI/DialogYesNo";
    public const string DIALOG_CONFIRM_BUY = "UI/DialogConfimBuy";
    public const string DIALOG_EQUIP_WEAPON = "UI/DialogEquipWeapon";
    public const string DIALOG_SETTING = "UI/DialogSetting";
    public const string DIALOG_OFFER_WALL_FAILED = "UI/DialogOfferWallFailed";
    public const string DIALOG_DAILY_BONUS = "UI/DialogDailyBonus";
    public const string DIALOG_FIRST_TIME_CHARGE = "UI/DialogFirstTimeCharge";
    public const string DIALOG_TRAINING_COUNT_DOWN = "UI/DialogTrainingCountDown";
    /// <summary>The suffix every made copy carries; the channel's placements match on it.</summary>
    public const string CLONE_SUFFIX = "(Clone)";

    public DialogOK? CreateOKDialog() => Create<DialogOK>(DIALOG_OK, cached: false);

    public DialogYesNo? CreateDialogYesNo() => Create<DialogYesNo>(DIALOG_YES_NO, cached: true);

    public DialogConfirmBuy? CreateDialogConfirmBuy() => Create<DialogConfirmBuy>(DIALOG_CONFIRM_BUY, cached: false);

    public DialogEquipWeapon? CreateDialogEquipWeapon() => Create<DialogEquipWeapon>(DIALOG_EQUIP_WEAPON, cached: false);

    public DialogSetting? CreateDialogSeting() => Create<DialogSetting>(DIALOG_SETTING, cached: true);

    public DialogTrainingCountDown? CreateDialogTrainingCountDown() => Create<DialogTrainingCountDown>(DIALOG_TRAINING_COUNT_DOWN, cached: true);

    public DialogOfferWallFailed? CreateDialogOfferWallFailed() => Create<DialogOfferWallFailed>(DIALOG_OFFER_WALL_FAILED, cached: true);

    /// <summary>The login bonus; the sign-in panel opens it once it has moved the streak on.</summary>
    public DialogDailyBonus? CreateDialogDailyBonus() => Create<DialogDailyBonus>(DIALOG_DAILY_BONUS, cached: false);

    public DialogFirstTimeCharge? CreateDialogFirstTimeCharge() => Create<DialogFirstTimeCharge>(DIALOG_FIRST_TIME_CHARGE, cached: false);

    /// <summary>
    /// A new copy of the dialog resource at <paramref name="path"/>, named as a made copy, on the layer and
    /// opening; none (with the error line) when the resource is missing.
    /// </summary>
    public T? Create<T>(string path, bool cached) where T : Component
    {
        var prefab = cached && ResourceLoader.HasInstance
            ? ResourceLoader.Ins.Load<Prefab>(path, true)
            : Resources.Load<Prefab>(path);
        if (prefab == null)
        {
            Log.Error("Can not load dialog " + path);
            return null;
        }
        using (World.Current.BeginBatch())
        {
            // Named and placed before its components wake, so what reacts to being switched on sees the
            // copy's name and its place on the layer.
            var go = prefab.Instantiate();
            go.Name = prefab.Name.Substring(prefab.Name.LastIndexOf('/') + 1) + CLONE_SUFFIX;
            InitDialog(go);
            return go.GetComponent<T>();
        }
    }
}
