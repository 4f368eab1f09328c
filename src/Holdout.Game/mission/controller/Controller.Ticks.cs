using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>Every second of game time: frees the training blocks whose time has come (oldest first).</summary>
    public void OnOneSecond()
    {
        long now = Utils.GetSecondSineEpoch();
        var blocks = PlayerSave.Ins.listTrainingMileStone;
        while (blocks.Count > 0 && now >= blocks[0])
        {
            blocks.RemoveAt(0);
            saveData = true;
        }
    }

    /// <summary>The first purchase of the run earns a VIP rifle, once per profile.</summary>
    void OnChargedSuccess(object? data)
    {
        var save = PlayerSave.Ins;
        if (save.chargedFirstTime) return;
        save.chargedFirstTime = true;
        save.listOwnedGun.Add(new GunSave(YLGun.M4A1VIP, false, 0, 100, 1));
        GameUtils.presenter.ShowOK(LanguageManager.mLanguage == Language.Chinese
            ? "你获得了一件VIP武器作为奖励。请检查你的库存"
            : "You have been rewarded with a VIP weapon. Please check your inventory");
        saveData = true;
    }
}
