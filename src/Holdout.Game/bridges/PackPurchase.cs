using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Bridges;

/// <summary>
/// What a bought currency pack does, shared by the screens that sell them: counts the purchase for the
/// quests, announces it (the first one earns the VIP rifle), credits the pack and saves. The screen then
/// refreshes its balances.
/// </summary>
public static class PackPurchase
{
    /// <summary>False when no pack has that identifier (nothing is granted).</summary>
    public static bool Credit(string productId)
    {
        var pack = Configurator.Ins.GetProductCfg(productId);
        if (pack == null) return false;
        var save = PlayerSave.Ins;
        if (pack.storeAbstractID.Contains("cash", StringComparison.Ordinal))
        {
            MissionHandler.Ins.OnCompleteIAPPurchase();
            EventManager.fire(YLEvent.OnChargedSuccess);
            save.AddDollar(pack.amount);
        }
        else if (pack.storeAbstractID.Contains("gold", StringComparison.Ordinal))
        {
            MissionHandler.Ins.OnCompleteIAPPurchase();
            EventManager.fire(YLEvent.OnChargedSuccess);
            save.AddGold(pack.amount);
        }
        save.Save();
        return true;
    }
}
