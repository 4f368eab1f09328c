/*
 * Checks the one-line mission summary that ResultSummary.Text builds from a result, in both
 * languages and for a win and a loss.
 */
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ResultSummaryTests
{
    [Theory]
    [InlineData(true, Language.English, "Kills 12    Head hits 5    +200 coins    +2 gold    +50 XP")]
    [InlineData(true, Language.Chinese, "击杀 12    命中头部 5    +200 金币    +2 金块    +50 经验")]
    [InlineData(false, Language.English, "Kills 12    Head hits 5    +200 coins    +50 XP")]
    public void The_summary_line_shows_the_counts_and_what_was_paid(bool win, Language language, string expected)
    {
        // The data holds 2 gold in all the cases, so the loss row shows that the gold part is left
        // out of the line when the mission was not won.
        var r = new MissionResultData { isWin = win, zombieKilled = 12, headShots = 5, totalRewardDollar = 200, totalRewardGold = 2, totalRewardExp = 50 };
        Assert.Equal(expected, ResultSummary.Text(r, language));
    }
}
