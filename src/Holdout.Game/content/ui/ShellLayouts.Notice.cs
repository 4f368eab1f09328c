using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    /// <summary>The save notice over whatever the shell shows: a wide card, the heading in the HUD's orange.</summary>
    public static GameObject SaveNotice()
    {
        var report = (PlayerPrefs.Store as FilePreferencesStore)?.Report ?? PreferencesLoadReport.Clean;
        var (title, body) = Holdout.Game.Shell.SaveNotice.Texts(report, Chinese);
        var root = Root(nameof(SaveNoticePanel), new Color(0f, 0f, 0f, 0.8f));
        // A solid backing: the glass card alone lets the title screen's words show through the message.
        root.Child("Backing").Anchor(UiNode.Center).At(0, 0).Size(872, 432).Image(HudArt.Solid(872, 432, 16), new Color(0.03f, 0.03f, 0.04f, 0.96f));
        var card = Card(root, "Card", 880, 440, accent: HudPalette.Action);
        var p = new SaveNoticePanel
        {
            title = Heading(card, "Heading", title, 40, HudPalette.Action, 0, -34, 800, 56),
        };
        p.body = card.Child("Body").Anchor(UiNode.Top).At(0, -104).Size(800, 250).Text(body, 24, HudPalette.Text, TextAnchor.UpperCenter);
        p.body.Wrap = true;
        p.okBtn = MakeButton(card, "okBtn", Pick("OK", "知道了"), 0, 50, 220, 64, true, UiNode.Bottom, 28);
        root.Go.AddComponent(p);
        return root.Go;
    }
}
