/*
 * Builds the mission's prompts and pause panel as detached node trees, each returned as a
 * GameObject with its panel component attached. Card makes the part they share, a full-screen
 * shade with a framed card in the middle, and CardButton and ColumnButton add the buttons at the
 * foot or in a column. The panel's fields are filled before the component is added to the root.
 * Texts are picked in the current language at the moment of building.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

/// <summary>The mission's small panels: the two reward prompts and the pause panel, each a dimmed screen with a card.</summary>
public static class PanelLayouts
{
    /// <summary>
    /// Read afresh on each use, so a panel takes the language that is set when it is built, not the
    /// one set at start-up.
    /// </summary>
    static bool Chinese => LanguageManager.mLanguage == Language.Chinese;
    static string Pick(string english, string chinese) => Chinese ? chinese : english;

    /// <summary>
    /// The type argument decides the root's name, the component and the icon: MsgPanel1 shows the
    /// medkit, and any other T shows the grenade. The message is left empty here, with wrapping on
    /// for longer text.
    /// </summary>
    public static GameObject MsgPanel<T>() where T : MsgPanelBase, new()
    {
        var (root, card) = Card(typeof(T).Name, 600, 280);
        var panel = new T();
        var icon = typeof(T) == typeof(MsgPanel1) ? HudArt.Medkit : HudArt.Grenade;
        card.Child("Icon").Anchor(UiNode.Top).At(0, -22).Size(64, 64).Image(icon, HudPalette.Action);
        var msg = card.Child("message").Anchor(UiNode.Top).At(0, -96).Size(540, 70);
        panel.message = msg.Text("", 24, HudPalette.Text, bold: true);
        panel.message.Wrap = true;
        panel.okBtm = CardButton(card, "okBtm", -130, Pick("Watch video", "观看视频"), accent: true);
        panel.noBtm = CardButton(card, "noBtm", 130, Pick("No thanks", "不用了"), accent: false);
        root.Go.AddComponent(panel);
        return root.Go;
    }

    public static GameObject Pause()
    {
        // One column of six 320-wide buttons, the way on first: the focus moves down it with the arrows or the pad.
        const int w = 440, h = 590;
        var (root, card) = Card(nameof(PausePanel), w, h);
        card.Child("Title").Anchor(UiNode.Top).At(0, -24).Size(400, 50).Text(Pick("PAUSED", "暂停"), 38, HudPalette.Text, bold: true);
        card.Child("Hint").Anchor(UiNode.Top).At(0, -80).Size(400, 30).Text(Pick("Esc or Start to resume", "按 Esc 或 Start 继续"), 18, HudPalette.TextDim);
        var panel = new PausePanel
        {
            resumeBtn = ColumnButton(card, "resumeBtn", 0, Pick("Resume", "继续"), accent: true),
            restartBtn = ColumnButton(card, "restartBtn", 1, Pick("Restart level", "重新开始"), accent: false),
            settingsBtn = ColumnButton(card, "settingsBtn", 2, Pick("Settings", "设置"), accent: false),
            controlsBtn = ColumnButton(card, "controlsBtn", 3, Pick("Controls", "操作设置"), accent: false),
            menuBtn = ColumnButton(card, "menuBtn", 4, Pick("Main menu", "主菜单"), accent: false),
            quitBtn = ColumnButton(card, "quitBtn", 5, Pick("Quit to desktop", "退出到桌面"), accent: false),
        };
        // Gives the focus a place to start, so that the column can be worked from the keyboard or
        // pad without a pointer.
        FocusHint.Mark(panel.resumeBtn.GameObject, FocusRole.Default);
        root.Go.AddComponent(panel);
        return root.Go;
    }

    static Button ColumnButton(UiNode card, string name, int row, string label, bool accent)
    {
        const int bw = 320, bh = 56;
        // With the pivot on the top edge, y is where the button begins. Row 0 starts 130 below the
        // card's top and row 5 at 130 + 5 * 72 = 490, ending at 546 inside the card's 590. The
        // step of 72 leaves 16 between buttons 56 high, so a seventh row would need a taller card.
        var node = card.Child(name).Anchor(UiNode.Top).At(0, -130 - row * 72).Size(bw, bh);
        node.Rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        var bg = accent
            ? node.Image(HudArt.Solid(bw, bh, 12), HudPalette.Action, raycast: true)
            : node.Image(HudArt.Panel(bw, bh, 12, strong: true), Color.White, raycast: true);
        node.Child("Label").Stretch().Text(label, 24, accent ? new Color(0.08f, 0.05f, 0.03f) : HudPalette.Text, bold: true);
        var b = node.Add<Button>();
        b.TargetGraphic = bg;
        return b;
    }

    static (UiNode root, UiNode card) Card(string name, int w, int h)
    {
        var root = UiNode.Make(name, null).Stretch();
        // The shade takes pointer hits as well as darkening the view, so a click beside the card
        // doesn't fall through to what lies beneath.
        root.Image(null, HudPalette.Shade, raycast: true);
        var card = root.Child("Card").Anchor(UiNode.Center).Size(w, h);
        card.Image(HudArt.Panel(w, h, 14, strong: true), Color.White, raycast: true);
        card.Child("Accent").Anchor(UiNode.Top).Size(w, 4).Image(HudArt.Accent(w, 4), HudPalette.Danger);
        return (root, card);
    }

    static Button CardButton(UiNode card, string name, float x, string label, bool accent)
    {
        var node = card.Child(name).Anchor(UiNode.Bottom).At(x, 28).Size(220, 58);
        // The pivot on the bottom edge makes 28 the clear space under the button. At x of -130 and
        // 130, two buttons 220 wide leave 40 between them.
        node.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        var bg = accent
            ? node.Image(HudArt.Solid(220, 58, 12), HudPalette.Action, raycast: true)
            : node.Image(HudArt.Panel(220, 58, 12, strong: true), Color.White, raycast: true);
        node.Child("Label").Stretch().Text(label, 24, accent ? new Color(0.08f, 0.05f, 0.03f) : HudPalette.Text, bold: true);
        var b = node.Add<Button>();
        // The background is the graphic the button tints for its states, and it is made with
        // raycast on so that the whole face can be pressed.
        b.TargetGraphic = bg;
        return b;
    }
}
