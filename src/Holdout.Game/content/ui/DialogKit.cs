using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

/// <summary>
/// The pieces every dialog is made of, in the HUD's look: a dark glass card with a thin pale edge and the
/// red line along its top, a bold title, wrapped message text and solid orange or glass buttons.
/// </summary>
static class DialogKit
{
    public static readonly Color Ink = new(0.08f, 0.05f, 0.03f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    static readonly Color Backing = new(0.02f, 0.02f, 0.03f, 0.7f);

    public static bool Chinese => LanguageManager.mLanguage == Language.Chinese;
    public static string Pick(string english, string chinese) => Chinese ? chinese : english;

    /// <summary>The dialog's root: a centred card that catches every touch.</summary>
    public static UiNode Card(string name, int w, int h, Color? accent = null)
    {
        var card = UiNode.Make(name, null).Anchor(UiNode.Center).Size(w, h);
        // A darker backing under the glass, so the screen behind does not read through the text.
        card.Image(HudArt.Solid(w, h, 16), Backing, raycast: true);
        card.Child("Frame").Stretch().Image(HudArt.Panel(w, h, 16, strong: true), Color.White);
        card.Child("Accent").Anchor(UiNode.Top).At(0, -1).Size(w - 28, 4).Image(HudArt.Accent(w - 28, 4), accent ?? HudPalette.Danger);
        card.Add<Holdout.Game.Bridges.ScreenPlacement>();
        return card;
    }

    public static void Title(UiNode card, string text, float y = -22, float w = 0, float size = 34)
    {
        float width = w > 0 ? w : card.Rect.SizeDelta.X - 60;
        var node = card.Child("Title").Anchor(UiNode.Top).At(0, y).Size(width, 48);
        node.Child("Shadow").Stretch().At(2, -2).Text(text, size, new Color(0f, 0f, 0f, 0.75f), bold: true);
        node.Child("Text").Stretch().Text(text, size, HudPalette.Text, bold: true);
    }

    /// <summary>A text driven through <see cref="CText"/>; wrapped when it is a message.</summary>
    public static CText Label(UiNode parent, string name, string text, float size, Color color, float x, float y, float w, float h,
        Vector2? anchor = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool wrap = false)
    {
        var node = parent.Child(name).Anchor(anchor ?? UiNode.Top).At(x, y).Size(w, h);
        var t = node.Text(text, size, color, align, bold);
        t.Wrap = wrap;
        var c = node.Add<CText>();
        c.text = t;
        return c;
    }

    /// <summary>A button hung from the card's bottom edge: solid orange when it moves on, glass otherwise.</summary>
    public static Button Button(UiNode parent, string name, string label, float x, float y, int w, int h, bool accent,
        Vector2? anchor = null, float fontSize = 24)
    {
        var node = parent.Child(name).Anchor(anchor ?? UiNode.Bottom, UiNode.Center).At(x, y).Size(w, h);
        var bg = accent
            ? node.Image(HudArt.Solid(w, h, 12), HudPalette.Action, raycast: true)
            : node.Image(HudArt.Panel(w, h, 12, strong: true), Color.White, raycast: true);
        node.Child("Label").Stretch().Text(label, fontSize, accent ? Ink : HudPalette.Text, bold: true);
        var b = node.Add<Button>();
        b.TargetGraphic = bg;
        b.PressedSprite = accent ? () => HudArt.SolidPressed(w, h, 12) : () => HudArt.PanelPressed(w, h, 12, strong: true);
        return b;
    }

    /// <summary>A glass well (an inner panel) to group a row.</summary>
    public static UiNode Well(UiNode parent, string name, float x, float y, int w, int h, Vector2? anchor = null)
    {
        var node = parent.Child(name).Anchor(anchor ?? UiNode.Top).At(x, y).Size(w, h);
        node.Image(HudArt.Panel(w, h, 12), Color.White);
        return node;
    }

    public static Sprite? ItemSprite(string spriteName) =>
        Holdout.Engine.Assets.Resources.Load<Sprite>(Data.ResourceFolders.ITEM_SPRITES + spriteName);
}
