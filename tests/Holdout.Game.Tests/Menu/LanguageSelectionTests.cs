/*
 * Tests LanguageSelection.Resolve, which picks the language from three sources in order: the
 * command-line choice, the device culture, and, when that culture is the invariant one, the locale
 * variables. Chinese in any script or region gives Chinese; other languages found give English.
 * Culture and variables are passed in, so the tests never depend on the machine.
 */
using System.Globalization;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class LanguageSelectionTests
{
    /// <summary>
    /// Stands for an environment in which no variable is set.
    /// </summary>
    static string? NoEnv(string _) => null;

    [Theory]
    [InlineData("zh", Language.Chinese)]
    [InlineData("zh-CN", Language.Chinese)]
    [InlineData("zh-TW", Language.Chinese)]
    [InlineData("zh-HK", Language.Chinese)]
    [InlineData("zh-Hans", Language.Chinese)]
    [InlineData("zh-Hant", Language.Chinese)]
    [InlineData("zh-Hant-TW", Language.Chinese)]
    [InlineData("ja-JP", Language.English)]
    [InlineData("ko-KR", Language.English)]
    [InlineData("en-US", Language.English)]
    [InlineData("de-DE", Language.English)]
    public void The_device_culture_decides_without_a_command_line_choice(string culture, Language expected)
    {
        Assert.Equal(expected, LanguageSelection.Resolve(null, new CultureInfo(culture), NoEnv));
    }

    [Theory]
    [InlineData("zh_TW.UTF-8", null, Language.Chinese)]
    [InlineData("zh_CN.GB18030@pinyin", null, Language.Chinese)]
    [InlineData(null, "zh_HK.UTF-8", Language.Chinese)]
    [InlineData("ja_JP.UTF-8", "zh_CN.UTF-8", Language.English)]
    [InlineData("C", "zh_CN.UTF-8", Language.English)]
    [InlineData(null, null, Language.English)]
    public void Under_the_invariant_culture_the_locale_variables_decide_in_their_order(string? lcAll, string? lang, Language expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };

        Assert.Equal(expected, LanguageSelection.Resolve(null, CultureInfo.InvariantCulture, k => env.GetValueOrDefault(k)));
    }

    /// <summary>
    /// The choice is trimmed and its case ignored, so " zh " and "ZH" both count.
    /// </summary>
    [Theory]
    [InlineData("en", "zh-CN", Language.English)]
    [InlineData("ZH", "ja-JP", Language.Chinese)]
    [InlineData(" zh ", "en-US", Language.Chinese)]
    public void The_command_line_choice_wins(string cli, string culture, Language expected)
    {
        Assert.Equal(expected, LanguageSelection.Resolve(cli, new CultureInfo(culture), NoEnv));
    }

    /// <summary>
    /// Null means no choice was made, but an empty string is a wrong choice and throws. Only the
    /// short codes are accepted, hence the refusal of "chinese".
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("")]
    [InlineData("chinese")]
    public void A_language_the_game_does_not_have_is_refused(string cli)
    {
        var e = Assert.Throws<ArgumentException>(() => LanguageSelection.Resolve(cli, CultureInfo.InvariantCulture, NoEnv));
        // The message has to name the option, so the player can tell which argument to correct.
        Assert.Contains("--lang", e.Message);
    }
}
