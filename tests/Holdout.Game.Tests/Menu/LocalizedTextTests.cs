/*
 * Tests the text helpers behind the menus: filling placeholders, trimming, line breaks and the
 * replacement table for Chinese texts. They are static functions from string to string; only the
 * translation key is state, kept by Language1 and changed through an event.
 */
using Holdout.Engine.Hosting;
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class LocalizedTextTests
{
    /// <summary>
    /// A placeholder without a matching parameter, or a stray brace, leaves the text as it is,
    /// where string.Format would throw.
    /// </summary>
    [Theory]
    [InlineData("Rank {0}", new[] { "7" }, "Rank 7")]
    [InlineData("Day {0}", new string[0], "Day {0}")]
    [InlineData("  Rank {0} ", new[] { "7" }, "Rank 7")]
    [InlineData("{0} of {1}", new[] { "3", "5" }, "3 of 5")]
    [InlineData("Rank {1}", new[] { "7" }, "Rank {1}")]
    [InlineData("Odd { brace", new[] { "7" }, "Odd { brace")]
    public void Parameters_fill_the_placeholders_of_the_trimmed_key(string key, string[] pars, string shown)
    {
        using var host = new HeadlessHost();

        Assert.Equal(shown, LocalizedText.Formatted(key, pars));
    }

    [Fact]
    public void Translation_is_a_pass_through_that_trims()
    {
        using var host = new HeadlessHost();

        Assert.Equal("Head shot", LocalizedText.Translated("  Head shot \t"));
    }

    [Fact]
    public void The_translation_key_follows_the_change_language_event()
    {
        using var host = new HeadlessHost();
        var language = Language1.Ins;
        Assert.Equal(LanguageName.TiengViet, language.curLanName);

        // The event is handled during the call, so the new key can be read at once.
        EventManager.fire(YLEvent.ChangeLanguage, LanguageName.ThaiLand);

        Assert.Equal(LanguageName.ThaiLand, language.curLanName);
    }

    /// <summary>
    /// Both marks become a newline, also when mixed in one text, and null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Fire*rate", "Fire\nrate")]
    [InlineData("Fire\\nrate", "Fire\nrate")]
    [InlineData("a*b\\nc", "a\nb\nc")]
    [InlineData("plain", "plain")]
    [InlineData(null, "")]
    public void Scene_texts_break_lines_at_backslash_n_and_star(string? text, string shown)
    {
        Assert.Equal(shown, LocalizedText.WithLineBreaks(text));
    }

    [Theory]
    [InlineData("开始", "开始游戏")]
    [InlineData("商店", "商城")]
    [InlineData("设置", "设置")]
    [InlineData("甲", "丙")]   // entries are walked in order, so a replacement can be replaced again
    public void The_chinese_text_is_replaced_by_the_table(string chinese, string shown)
    {
        // The arrays pair up by index. The first character of the third pair becomes that of the
        // fourth, which the next step replaces again; a text not in the list passes through.
        string[] from = { "开始", "商店", "甲", "乙" };
        string[] to = { "开始游戏", "商城", "乙", "丙" };

        Assert.Equal(shown, LocalizedText.Replaced(chinese, from, to));
    }
}
