/*
 * Checks the text pipeline: RichText.Parse turns markup into styled runs, and TextLayout.Build
 * breaks and positions them as a TextBlock. Layouts use the approximate measurer at size 20, where
 * a letter is 10 px and an ideograph 20 px, so expected widths can be added up by hand. Positions
 * inside a block start at its top-left with y growing downwards. The last test goes through a Text
 * component instead, which needs a HeadlessHost.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Rich_text_splits_into_coloured_and_bold_runs_and_nests()
    {
        // The inner bold run inherits red from the enclosing tag, and the two adjacent closing
        // tags leave no empty run between them.
        var runs = RichText.Parse("Get <color=#ff0000>500 <b>gold</b></color> now");
        Assert.Equal(new[]
        {
            new TextRun("Get ", null, false, false, null),
            new TextRun("500 ", Color.Red, false, false, null),
            new TextRun("gold", Color.Red, true, false, null),
            new TextRun(" now", null, false, false, null),
        }, runs);
    }

    [Theory]
    [InlineData("a < b and c > d")]
    [InlineData("stray </b> end")]
    [InlineData("<color=#zz0000>bad</color>")]
    [InlineData("<u>unknown</u>")]
    public void What_is_not_a_well_formed_tag_stays_as_written(string text)
    {
        var runs = RichText.Parse(text);
        // The parser may split the literal text into several runs, so they are joined before
        // comparing. A rejected opening tag must also leave its closing tag in the text.
        var plain = string.Concat(runs.Select(r => r.Text));
        Assert.Equal(text, plain);
        Assert.All(runs, r => Assert.Null(r.Color));
    }

    [Fact]
    public void Colour_names_alpha_and_size_tags_are_read()
    {
        var runs = RichText.Parse("<color=yellow>a</color><color=#00ff0080>b</color><size=40>c</size>");
        Assert.Equal(Color.Yellow, runs[0].Color);
        // The last hex pair is alpha: 80 is 128, giving 128/255.
        Assert.Equal(new Color(0, 1, 0, 128 / 255f), runs[1].Color);
        Assert.Equal(40f, runs[2].Size);
    }

    static TextBlock Lay(string text, float width, bool wrap = true, TextAnchor a = TextAnchor.UpperLeft, float height = 100) =>
        TextLayout.Build(RichText.Parse(text), 20, width, height, wrap, a, 1f, ApproximateTextMeasurer.Instance);

    /// <summary>
    /// A line may fill the width exactly: three ideographs take 60 of 60, and "Score 分数" takes 60 +
    /// 40 = 100. The space at a break is dropped from both lines.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100, new[] { "the quick", "brown fox" })]   // 10 px a letter
    [InlineData("the quick brown fox", 60, new[] { "the", "quick", "brown", "fox" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })]
    [InlineData("one\ntwo three", 500, new[] { "one", "two three" })]
    [InlineData("僵尸射击开始", 60, new[] { "僵尸射", "击开始" })]            // 20 px an ideograph
    [InlineData("Score 分数很高", 100, new[] { "Score 分数", "很高" })]
    public void Text_wraps_at_spaces_between_ideographs_and_inside_overlong_words(string text, float width, string[] lines) =>
        Assert.Equal(lines, Lay(text, width).LineTexts());

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        // The 19 characters measure 190, and the width of 50 neither breaks nor clips them.
        var b = Lay("the quick brown fox", 50, wrap: false);
        Assert.Equal(new[] { "the quick brown fox" }, b.LineTexts());
        Assert.Equal(190, b.Width);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 35, 30)]
    [InlineData(TextAnchor.LowerRight, 70, 60)]
    public void Alignment_places_the_block_in_its_rect(TextAnchor a, float x, float y)
    {
        // The free space is 100 - 30 = 70 across and 100 - 40 = 60 down; centring takes half of
        // each, lower-right all of it.
        var b = Lay("abc\nabc", 100, a: a, height: 100);   // each line 30 wide, block 40 tall
        Assert.Equal(x, b.Runs[0].X, 3);
        Assert.Equal(y, b.Runs[0].Y, 3);
        Assert.Equal(y + 20, b.Runs[1].Y, 3);
    }

    [Fact]
    public void Runs_keep_their_style_across_a_wrap()
    {
        // "aa bb" is 50 wide and adding " cc" would make 80, over the limit of 60. The red run
        // starts at 30, after "aa " with its space, and line numbers count from zero.
        var b = Lay("aa <color=red>bb cc</color>", 60);
        Assert.Equal(new[] { "aa bb", "cc" }, b.LineTexts());
        Assert.Equal(Color.Red, b.Runs[^1].Color);
        Assert.Equal(1, b.Runs[^1].Line);
        Assert.Equal(30, b.Runs[1].X, 3);
    }

    // 10 px a letter at size 20, so the default stop (four spaces) is every 40 px.
    [Theory]
    [InlineData("ab\tc", 0f, 40f)]
    [InlineData("abcd\tc", 0f, 80f)]                 // a tab right on a stop goes on to the next
    [InlineData("Gold\t\t12.50%", 100f, 200f)]
    [InlineData("<color=#FFFFFFFF>Gold</color>\t\t12.50%", 100f, 200f)]
    [InlineData("Grenades x5\t3.00%", 100f, 200f)]   // 110 px of name passes the first stop
    public void A_tab_moves_the_text_after_it_to_the_next_stop(string text, float tabWidth, float x)
    {
        // A tab width of 0 selects the default stop. Stops are measured from the start of the
        // line, not of the run, so the coloured "Gold" gives the same x as the plain one: 40 goes
        // to 100, then 200.
        var b = TextLayout.Build(RichText.Parse(text), 20, 1000, 100, false, TextAnchor.UpperLeft, 1f, ApproximateTextMeasurer.Instance, tabWidth);
        Assert.Equal(x, b.Runs[^1].X, 3);
        Assert.All(b.Runs, r => Assert.DoesNotContain('\t', r.Text));
        // The block's width includes the gaps left by tabs, not just the glyphs.
        Assert.Equal(x + b.Runs[^1].Width, b.Width, 3);
    }

    [Fact]
    public void Tabbed_columns_line_up_from_line_to_line_and_the_text_keeps_its_tab_width()
    {
        using var host = new Holdout.Engine.Hosting.HeadlessHost();
        var t = new Holdout.Engine.SceneGraph.GameObject("t").AddComponent<Text>();
        t.FontSize = 20;
        t.TabWidth = 120;
        t.Value = "<color=#FFD700FF>Gold</color>\t\t12.50%\nMedkit x5\t\t3.00%\n金币\t\t50.00%";
        var b = t.Layout(800, 200);
        // Text after a tab begins its own run, so the percentages can be picked out by suffix. The
        // names end at 40, 90 and 40, all before the first stop at 120, so two tabs bring each
        // line to 240.
        var columns = b.Runs.Where(r => r.Text.EndsWith('%')).Select(r => (r.Line, r.X)).ToArray();
        Assert.Equal(new[] { (0, 240f), (1, 240f), (2, 240f) }, columns);
        Assert.Equal(new[] { "Gold12.50%", "Medkit x53.00%", "金币50.00%" }, b.LineTexts());
    }
}
