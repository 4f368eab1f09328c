/*
 * Checks the scanner that pulls string and character literals out of C# source, which has to skip
 * comments, decode escapes and report line numbers.
 */
using Holdout.TestSupport.Text;

namespace Holdout.Game.Tests.Fonts;

public class CSharpStringLiteralsTests
{
    [Theory]
    [InlineData("var s = \"开始\";", new[] { "开始" })]
    [InlineData("// \"注释\"\n/* \"块\" */ x = \"a\";", new[] { "a" })]
    [InlineData("x = @\"C:\\路径\"\"引\"\"\";", new[] { "C:\\路径\"引\"" })]
    [InlineData("x = \"\\u50F5\\x5C38\\\"\\U0001F600\";", new[] { "僵尸\"\U0001F600" })]
    [InlineData("x = $\"分数 {score:N0} {(a ? \"胜\" : \"败\")} {{括}}\";", new[] { "胜", "败", "分数   {括}" })]
    [InlineData("x = '★' + '\\'' + \"\";", new[] { "★", "'", "" })]
    [InlineData("x = \"\"\"\n  原 \"引\" 文\n  \"\"\";", new[] { "原 \"引\" 文" })]
    [InlineData("x = $@\"{n}个\" + @$\"{m}只\";", new[] { "个", "只" })]
    public void Extracts_literal_contents(string source, string[] expected)
    {
        // Order matters: in the interpolated case the literals nested in a hole come before the
        // text around it. Holes add nothing, and doubled braces become single ones.
        Assert.Equal(expected, CSharpStringLiterals.Extract(source).Select(l => l.Text));
    }

    [Fact]
    public void Reports_the_line_of_each_literal()
    {
        var lits = CSharpStringLiterals.Extract("a\n\"一\"\n// \"x\"\nb = \"二\";");
        Assert.Equal(new[] { 2, 4 }, lits.Select(l => l.Line));
    }
}
