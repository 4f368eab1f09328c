using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

/// <summary>The pieces every menu screen is made of, in the shell's look.</summary>
public static partial class MenuLayouts
{
    static readonly Color Ink = new(0.08f, 0.05f, 0.03f);
    static readonly Color GoldTint = new(1f, 0.8f, 0.25f);

    static bool Chinese => LanguageManager.mLanguage == Language.Chinese;
    static string Pick(string english, string chinese) => Chinese ? chinese : english;

    /// <summary>A centred glass card with the red line along its top.</summary>
    static UiNode Card(UiNode parent, string name, int w, int h, float y = -36f)
    {
        var card = parent.Child(name).Anchor(UiNode.Center).At(0, y).Size(w, h);
        card.Image(HudArt.Panel(w, h, 16, strong: true), Color.White, raycast: true);
        card.Child("Accent").Anchor(UiNode.Top).At(0, -1).Size(w - 28, 4).Image(HudArt.Accent(w - 28, 4), HudPalette.Danger);
        return card;
    }

    /// <summary>Bold text with a soft shadow under it.</summary>
    static Text Heading(UiNode parent, string name, string text, float size, Color color, float x, float y, float w, float h,
        Vector2? anchor = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var node = parent.Child(name).Anchor(anchor ?? UiNode.Top).At(x, y).Size(w, h);
        float off = MathF.Max(2f, size / 18f);
        node.Child("Shadow").Stretch().At(off, -off).Text(text, size, new Color(0f, 0f, 0f, 0.75f), align, bold: true);
        return node.Child("Text").Stretch().Text(text, size, color, align, bold: true);
    }

    /// <summary>Plain text in a box of its own.</summary>
    static Text Label(UiNode parent, string name, string text, float size, Color color, float x, float y, float w, float h,
        Vector2? anchor = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false) =>
        parent.Child(name).Anchor(anchor ?? UiNode.Center).At(x, y).Size(w, h).Text(text, size, color, align, bold);

    /// <summary>A label the game sets through <see cref="CText"/>.</summary>
    static CText CLabel(UiNode parent, string name, float size, Color color, float x, float y, float w, float h,
        Vector2? anchor = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        Label(parent, name, "", size, color, x, y, w, h, anchor, align, bold);
        return parent.Transform.Find(name)!.GameObject.AddComponent<CText>();
    }

    /// <summary>A button: solid orange when it is the way on, dark glass otherwise; its first child is the label.</summary>
    static Button MakeButton(UiNode parent, string name, string label, float x, float y, int w, int h, bool accent,
        Vector2? anchor = null, float fontSize = 24f)
    {
        var node = parent.Child(name).Anchor(anchor ?? UiNode.Center, UiNode.Center).At(x, y).Size(w, h);
        var bg = accent
            ? node.Image(HudArt.Solid(w, h, 14), HudPalette.Action, raycast: true)
            : node.Image(HudArt.Panel(w, h, 14, strong: true), Color.White, raycast: true);
        node.Child("Label").Stretch().Text(label, fontSize, accent ? Ink : HudPalette.Text, bold: true);
        var b = node.Add<Button>();
        b.TargetGraphic = bg;
        b.PressedSprite = accent ? () => HudArt.SolidPressed(w, h, 14) : () => HudArt.PanelPressed(w, h, 14, strong: true);
        return b;
    }

    /// <summary>A picture and a value beside it (a reward, a balance).</summary>
    static Text IconValue(UiNode parent, string name, Sprite icon, float x, float y, float w, float size = 24f, Vector2? anchor = null)
    {
        var node = parent.Child(name + "Box").Anchor(anchor ?? UiNode.Center).At(x, y).Size(w, 40);
        node.Child("Icon").Anchor(new Vector2(0f, 0.5f)).At(0, 0).Size(36, 36).Image(icon, Color.White);
        return node.Child(name).Anchor(new Vector2(0f, 0.5f)).At(44, 0).Size(w - 44, 40).Text("0", size, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>The red "!" badge a button carries while something waits to be claimed.</summary>
    static void Mark(UiNode button, float w, float h)
    {
        var mark = button.Child(WorldMapScene.MARK).Anchor(UiNode.Center).At(w / 2f - 8f, h / 2f - 8f).Size(34, 34);
        mark.Image(MenuArt.Exclamation, Color.White);
        mark.Hidden();
    }

    /// <summary>A screen of the menu root: full screen, hidden until the navigator shows it.</summary>
    static UiNode Screen(UiNode root, string name, bool dim = true)
    {
        var s = root.Child(name).Stretch();
        if (dim) s.Image(ShellArt.Vignette, new Color(0f, 0f, 0f, 0.8f), raycast: true);
        s.Hidden();
        return s;
    }
}
