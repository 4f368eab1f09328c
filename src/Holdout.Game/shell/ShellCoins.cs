using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>How the shell writes an amount of its coins, and the check every coin purchase makes first.</summary>
public static class ShellCoins
{
    /// <summary>"500 Coins" / "500 金币": every shell price names its currency.</summary>
    public static string Price(int amount) =>
        LanguageManager.mLanguage == Language.Chinese ? amount + " 金币" : amount + " Coins";

    /// <summary>
    /// True when the purse holds <paramref name="price"/>; otherwise the free-coins panel opens, saying what
    /// is missing, and the caller changes nothing.
    /// </summary>
    public static bool CanPay(int price)
    {
        int have = BrawnManager.Ins.Coins;
        if (have >= price) return true;
        PanelRegistry.Ins.ShowPanel<GetCoinsPanel>()?.ShowShortage(price, have);
        return false;
    }
}
