/*
 * Tests how the game's language is chosen at start and spread to texts and pictures. The first
 * LanguageManager reads the UI culture as it is added and stores the result in static state; a
 * later one removes itself. After a scene load the manager updates the language components in the
 * scene, and a component that is switched on updates itself.
 */
using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class LanguageManagerTests
{
    static Sprite NewSprite(string name) => new(name, new ImageData(2, 2));

    static LanguageManager NewManager() => new GameObject("LanguageManager").AddComponent<LanguageManager>();

    /// <summary>
    /// The culture is set only around the call, and the finally block restores it even if the call
    /// throws, so that other tests on this thread see the old one.
    /// </summary>
    static T WithUiCulture<T>(string culture, Func<T> run)
    {
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try { return run(); }
        finally { CultureInfo.CurrentUICulture = before; }
    }

    [Theory]
    [InlineData("zh-TW", Language.Chinese)]
    [InlineData("zh-CN", Language.Chinese)]
    [InlineData("ja-JP", Language.English)]
    public void The_first_manager_takes_the_devices_language(string culture, Language expected)
    {
        using var host = new HeadlessHost();

        // No frame is run before the checks, so the language must already be set by the time
        // AddComponent returns.
        WithUiCulture(culture, NewManager);

        Assert.Equal(expected, LanguageManager.mLanguage);
        Assert.True(LanguageManager.isLoad);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_language_alone()
    {
        using var host = new HeadlessHost();
        var first = WithUiCulture("zh-CN", NewManager);

        var second = WithUiCulture("en-US", NewManager);
        // Gives the second manager a frame to complete its removal.
        host.RunFrames(1);

        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
        Assert.True(second.IsDestroyed);
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void After_a_scene_load_every_language_text_and_picture_switches_also_when_hidden()
    {
        using var host = new HeadlessHost();
        var chinese = NewSprite("cn");
        var english = NewSprite("en");
        Text? hiddenText = null;
        Image? hiddenImage = null;
        SceneManager.Register("Menu", _ =>
        {
            var hidden = new GameObject("Hidden");
            // The parent is switched off, so the components below it get no switch-on of their
            // own; only the manager's pass after the load can fill them.
            hidden.SetActive(false);
            var t = new GameObject("Title", hidden.Transform);
            hiddenText = t.AddComponent<Text>();
            var lt = t.AddComponent<LanguageTextComponent>();
            lt.ChineseText = "开始";
            lt.EnglishText = "Start*game";
            var i = new GameObject("Badge", hidden.Transform);
            hiddenImage = i.AddComponent<Image>();
            var li = i.AddComponent<LanguageImageComponent>();
            li.ChineseSprite = chinese;
            li.EnglishSprite = english;
        });
        WithUiCulture("zh-HK", NewManager);

        SceneManager.LoadScene("Menu");
        host.RunFrames(1);

        Assert.Equal("开始", hiddenText!.Value);
        Assert.Same(chinese, hiddenImage!.Sprite);
        // Exactly one log line shows that the pass ran once for this load.
        Assert.Equal(1, Log.Count("=======================Chinese"));
    }

    [Fact]
    public void A_scene_text_switched_on_takes_its_replacement_then_shows_the_current_language()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Title");
        // Switched off before the components are added, so that their fields can be filled before
        // the switch-on reads them.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        var lt = go.AddComponent<LanguageTextComponent>();
        lt.ChineseText = "商店";
        lt.EnglishText = "Shop\\nnow";
        lt.TextArr = new[] { "商店" };
        lt.TextArr2 = new[] { "商城" };

        LanguageManager.mLanguage = Language.Chinese;
        go.SetActive(true);
        Assert.Equal("商城", text.Value);
        // The replacement is written back to the component, so later language changes use the new
        // text too.
        Assert.Equal("商城", lt.ChineseText);

        lt.ChangLanguage(Language.English);
        // The field holds a backslash and an n as two characters, which are turned into a real
        // line break when shown.
        Assert.Equal("Shop\nnow", text.Value);
    }
}
