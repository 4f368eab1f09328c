using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

/// <summary>
/// The shell's full-screen panels, in the HUD's look: dark glass cards with a thin pale edge, bold headings
/// with a drop shadow, orange for what moves the game on and red for danger.
/// </summary>
public static partial class ShellLayouts
{
    static readonly Color Ink = new(0.08f, 0.05f, 0.03f);
    static readonly Color Gold = new(1f, 0.8f, 0.25f);
    static readonly Color Stamina = new(0.55f, 0.85f, 1f);

    static bool Chinese => LanguageManager.mLanguage == Language.Chinese;
    static string Pick(string english, string chinese) => Chinese ? chinese : english;

    /// <summary>A full-screen root, optionally dimming what is behind and catching every touch.</summary>
    static UiNode Root(string name, Color? shade)
    {
        var root = UiNode.Make(name, null).Stretch();
        if (shade is { } c) root.Image(null, c, raycast: true);
        return root;
    }

    /// <summary>A centred card with the red line along its top.</summary>
    static UiNode Card(UiNode parent, string name, int w, int h, float y = 0f, Color? accent = null)
    {
        var card = parent.Child(name).Anchor(UiNode.Center).At(0, y).Size(w, h);
        card.Image(HudArt.Panel(w, h, 16, strong: true), Color.White, raycast: true);
        card.Child("Accent").Anchor(UiNode.Top).At(0, -1).Size(w - 28, 4).Image(HudArt.Accent(w - 28, 4), accent ?? HudPalette.Danger);
        return card;
    }

    /// <summary>Bold text with a soft shadow under it, so it reads over the city too.</summary>
    static Text Heading(UiNode parent, string name, string text, float size, Color color, float x, float y, float w, float h,
        System.Numerics.Vector2? anchor = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var node = parent.Child(name).Anchor(anchor ?? UiNode.Top).At(x, y).Size(w, h);
        float off = MathF.Max(2f, size / 18f);
        node.Child("Shadow").Stretch().At(off, -off).Text(text, size, new Color(0f, 0f, 0f, 0.75f), align, bold: true);
        return node.Child("Text").Stretch().Text(text, size, color, align, bold: true);
    }

    /// <summary>
    /// A button: solid orange when it is the way on, dark glass otherwise. Its first child is the label, so
    /// whatever the caller hangs on it comes after.
    /// </summary>
    static Button MakeButton(UiNode parent, string name, string label, float x, float y, int w, int h, bool accent,
        Vector2? anchor = null, float fontSize = 26f)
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

    /// <summary>A small "bolt n" mark: what a button costs in stamina.</summary>
    static void CostMark(UiNode parent, int cost, float x, float y, Color textColor)
    {
        var mark = parent.Child("Cost").Anchor(UiNode.Center).At(x, y).Size(64, 26);
        mark.Child("Bolt").Anchor(UiNode.Center).At(-14, 0).Size(22, 22).Image(ShellArt.Bolt, Stamina);
        mark.Child("Amount").Anchor(UiNode.Center).At(14, 0).Size(34, 26).Text("-" + cost, 20, textColor, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>An icon with a value beside it on a dark chip (coins, stamina).</summary>
    static Text Chip(UiNode parent, string name, Holdout.Engine.Rendering.Sprite icon, Color tint, float x, float y, int w, out UiNode chip)
    {
        chip = parent.Child(name).Anchor(UiNode.TopLeft).At(x, y).Size(w, 52);
        chip.Image(HudArt.Panel(w, 52, 26), Color.White);
        chip.Child("Icon").Anchor(UiNode.Center, UiNode.Center).At(-w / 2f + 28, 0).Size(34, 34).Image(icon, tint);
        return chip.Child("Value").Anchor(UiNode.Center, UiNode.Center).At(14, 0).Size(w - 64, 40)
            .Text("", 26, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
    }
}
