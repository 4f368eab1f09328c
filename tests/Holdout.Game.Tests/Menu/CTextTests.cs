/*
 * Pins down how CText turns a key, its parameters or a LanString into the string on the Text
 * beside it, and what it keeps in originalKey and pars. Each test creates a host before any
 * object, calls SetText or lets auto-translate run, then compares the shown string with the
 * remembered key.
 */
using Holdout.Engine.UI;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class CTextTests
{
    /// <summary>
    /// The Text is added first and already holds its string when the CText joins it on the same
    /// object.
    /// </summary>
    static (CText c, Text text) NewText(string shown = "")
    {
        var go = new GameObject("Label");
        var text = go.AddComponent<Text>();
        text.Value = shown;
        return (go.AddComponent<CText>(), text);
    }

    [Fact]
    public void A_translated_key_is_shown_trimmed_and_remembered_as_given()
    {
        using var host = new HeadlessHost();
        var (c, text) = NewText();

        c.SetText("  Head shot ", true);

        Assert.Equal("Head shot", text.Value);
        Assert.Equal("  Head shot ", c.originalKey);
        Assert.Equal("Head shot", c.GetText());
    }

    [Fact]
    public void An_untranslated_key_is_shown_with_its_blanks_and_not_remembered()
    {
        using var host = new HeadlessHost();
        var (c, text) = NewText();

        c.SetText("  Head shot ", false);

        Assert.Equal("  Head shot ", text.Value);
        Assert.Equal("", c.originalKey);
    }

    /// <summary>
    /// An empty parameter array leaves "{0}" standing, where a plain string.Format would throw. The
    /// last row shows that blanks are trimmed on screen but kept in the key.
    /// </summary>
    [Theory]
    [InlineData("Rank {0}", new[] { "7" }, "Rank 7")]
    [InlineData("Day {0}", new string[0], "Day {0}")]
    [InlineData(" Day {0} ", new string[0], "Day {0}")]
    public void Parameters_are_remembered_and_fill_the_key(string key, string[] pars, string shown)
    {
        using var host = new HeadlessHost();
        var (c, text) = NewText();

        c.SetText(key, pars);

        Assert.Equal(shown, text.Value);
        Assert.Equal(key, c.originalKey);
        Assert.Equal(pars, c.pars);
    }

    [Fact]
    public void A_complex_text_is_shown_with_its_parameters_and_a_plain_one_as_asked()
    {
        using var host = new HeadlessHost();
        var (c, text) = NewText();

        // Parameters are filled in even when the flag is false; for a LanString the flag decides
        // whether the outer blanks are trimmed.
        c.SetText(new LanString("Boost your gun fire rate by {0}", "30%"), false);
        Assert.Equal("Boost your gun fire rate by 30%", text.Value);

        c.SetText(new LanString(" Win mission "), false);
        Assert.Equal(" Win mission ", text.Value);
        c.SetText(new LanString(" Win mission "), true);
        Assert.Equal("Win mission", text.Value);
    }

    [Fact]
    public void With_auto_translate_the_text_shown_becomes_the_key_on_first_run()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Label");
        // The object stays inactive while it is built, so the text and autoTranslate are both set
        // before the component first runs.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        text.Value = "  Store ";
        var c = go.AddComponent<CText>();
        c.autoTranslate = true;
        go.SetActive(true);

        host.RunFrames(1);

        Assert.Equal("Store", text.Value);
        Assert.Equal("  Store ", c.originalKey);
    }

    [Fact]
    public void Without_an_engine_text_setting_a_key_shows_nothing_and_does_not_fail()
    {
        using var host = new HeadlessHost();
        // With no Text on the object, GetText gives an empty string and GetTextComp gives null.
        var c = new GameObject("Bare").AddComponent<CText>();

        c.SetText("Rank {0}", new[] { "7" });

        Assert.Equal("", c.GetText());
        Assert.Null(c.GetTextComp());
    }
}
