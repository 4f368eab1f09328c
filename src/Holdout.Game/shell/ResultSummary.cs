/*
 * Builds the result line from a mission's counters, in Chinese or, for any other language value,
 * in English, with four spaces between the parts.
 */
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>The one line under a result panel's heading: what the mission counted and paid.</summary>
public static class ResultSummary
{
    public static string Text(MissionResultData r, Language language)
    {
        bool zh = language == Language.Chinese;
        string kills = zh ? $"击杀 {r.zombieKilled}" : $"Kills {r.zombieKilled}";
        string heads = zh ? $"命中头部 {r.headShots}" : $"Head hits {r.headShots}";
        string coins = zh ? $"+{r.totalRewardDollar} 金币" : $"+{r.totalRewardDollar} coins";
        string exp = zh ? $"+{r.totalRewardExp} 经验" : $"+{r.totalRewardExp} XP";
        // A loss leaves gold out even when totalRewardGold is not zero; a win puts it between
        // coins and XP.
        if (!r.isWin) return string.Join("    ", kills, heads, coins, exp);
        string gold = zh ? $"+{r.totalRewardGold} 金块" : $"+{r.totalRewardGold} gold";
        return string.Join("    ", kills, heads, coins, gold, exp);
    }
}
