/*
 * Opens the settings dialog and answers the offer wall for the controller, whose event handlers,
 * registered in StartUp, call the partial methods here. A pause slows the clock and turns HUD
 * input off, and ResumeFromSetting undoes both. The plain settings press touches neither.
 */
using Holdout.Engine.Timing;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>
    /// Ten real seconds under this scale move game time by one millisecond.
    /// </summary>
    public const float SETTING_PAUSE_TIME_SCALE = 0.0001f;

    partial void HandlePressSetting() => DialogMan.Ins.CreateDialogSeting();

    /// <summary>The settings over an all but stopped mission; closing them gives the game and the HUD back.</summary>
    partial void HandlePressPause()
    {
        Time.TimeScale = SETTING_PAUSE_TIME_SCALE;
        IngameHUD.ins?.EnableInput(false);
        var d = DialogMan.Ins.CreateDialogSeting();
        if (d == null)
        {
            // With no dialog there is no close action to fire, so the mission would stay slowed
            // with its input off.
            ResumeFromSetting();
            return;
        }
        d.SetOnCloseAction(ResumeFromSetting);
    }

    static void ResumeFromSetting()
    {
        Time.TimeScale = 1f;
        IngameHUD.ins?.EnableInput(true);
    }

    partial void HandleTapjoyOfferWallComplete(object? data)
    {
        DialogMan.Ins.ShowWaiting(false, 10f);
        // Only a boxed int counts; null or another type, even a long, becomes 0 and ends in the
        // failure dialog.
        int gold = data is int g ? g : 0;
        if (gold <= 0)
        {
            DialogMan.Ins.CreateDialogOfferWallFailed();
            return;
        }
        var save = PlayerSave.Ins;
        save.AddGold(gold);
        // Written at once instead of waiting for the save tick through saveData.
        save.Save();
        DialogMan.Ins.CreateOKDialog()?.SetText(LanguageManager.mLanguage == Language.Chinese ? "您已获得 {0} 金块" : "You have received {0} gold",
            new[] { gold.ToString(System.Globalization.CultureInfo.InvariantCulture) });
    }

    /// <summary>Tells the payment facade the products, when there is a network to buy over.</summary>
    void InitPayments()
    {
        if (Utils.IsInternetReachable()) IAP.ins?.init(Configurator.Ins.GetListProductInapp(""));
    }
}
