/*
 * Builds one level marker by hand on a bare canvas and checks its label in both languages and the
 * level number its click sends. LevelChoose.Init sets the level, the text child shows it, and the
 * click arrives through EventManager as OnChooseLevel.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class LevelChooseTests
{
    [Theory]
    [InlineData(Language.English, "Level 4")]
    [InlineData(Language.Chinese, "关卡 4")]
    public void A_marker_shows_its_level_and_a_click_chooses_it(Language language, string text)
    {
        using var host = new HeadlessHost();
        // Set before the marker is built and the frames run, so the label has its language by the
        // time it is read.
        LanguageManager.mLanguage = language;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.RectTransform.Stretch();
        var marker = new GameObject("Marker", canvas.Transform);
        var rt = marker.AddComponent<RectTransform>();
        rt.SizeDelta = new System.Numerics.Vector2(120, 60);
        marker.AddComponent<Image>().RaycastTarget = true;
        // The child must bear the name in TEXT_CHILD, the constant LevelChoose publishes for its
        // label.
        var label = new GameObject(LevelChoose.TEXT_CHILD, marker.Transform);
        label.AddComponent<RectTransform>();
        label.AddComponent<Holdout.Engine.UI.Text>();
        label.AddComponent<CText>();
        var choose = marker.AddComponent<LevelChoose>();
        choose.Init(4);
        object? chosen = null;
        // The handler is in place before the click. It receives the level as a plain object, so
        // the test compares it with a boxed 4.
        EventManager.registerIfNotRegister(YLEvent.OnChooseLevel, d => chosen = d);
        host.RunFrames(2);

        Assert.Equal(text, label.GetComponent<Holdout.Engine.UI.Text>()!.Value);
        host.Click("Marker");
        Assert.Equal(4, chosen);
    }
}
