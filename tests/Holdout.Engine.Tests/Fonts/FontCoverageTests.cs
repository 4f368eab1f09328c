/*
 * Checks which characters of a text a font cannot draw, and how they are reported. The cases run
 * against a tiny font built in memory, so the expected gaps follow from its few segments and not
 * from a shipped asset.
 */
using Holdout.TestSupport.Text;
using static Holdout.Engine.Tests.Fonts.SyntheticFont;

namespace Holdout.Engine.Tests.Fonts;

public class FontCoverageTests
{
    // Maps A..Z, '!' and 开始游戏 only.
    private static readonly TrueTypeCmap Font = TrueTypeCmap.Parse(WithCmap((3, 1, Format4(
        new Segment('!', '!', 1),
        new Segment('A', 'Z', 1),
        new Segment(0x59CB, 0x59CB, 1),
        new Segment(0x5F00, 0x5F00, 1),
        new Segment(0x620F, 0x620F, 1),
        new Segment(0x6E38, 0x6E38, 1)))));

    [Theory]
    [InlineData("START 开始游戏!", new int[0])]
    [InlineData("", new int[0])]
    [InlineData(" \t\r\n\u3000\u00A0\u200B\uFEFF\u0007", new int[0])]           // whitespace, format and control chars need no glyph
    [InlineData("开始 GAME over", new int[] { 'o', 'v', 'e', 'r' })]
    [InlineData("僵尸，僵尸！", new[] { 0x50F5, 0x5C38, 0xFF0C, 0xFF01 })]    // distinct, first-seen order
    [InlineData("HIT \U0001F600\U0001F600", new[] { 0x1F600 })]                // a surrogate pair is one codepoint
    public void Reports_distinct_missing_codepoints(string text, int[] expected)
    {
        // Assert.Equal compares in sequence, so order and duplicates count: "开始 GAME over" must
        // give o, v, e, r, as only capitals are mapped.
        Assert.Equal(expected, FontCoverage.MissingCharacters(text, Font));
    }

    [Fact]
    public void Describe_names_codepoints_and_characters()
    {
        // Codepoints above U+FFFF print with five hex digits and their full surrogate pair.
        Assert.Equal("U+50F5 僵, U+1F600 \U0001F600", FontCoverage.Describe([0x50F5, 0x1F600]));
    }
}
