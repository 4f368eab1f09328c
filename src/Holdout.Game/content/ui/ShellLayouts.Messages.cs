/*
 * Builds the message screen: a card with a scrolling list and a close button. Messages makes a
 * masked view, puts a taller content node inside it, and has MessageItem add one fixed-height row
 * per entry of ShellMessages.All. The content is then sized from the row count and handed to the
 * ScrollRect, which moves it behind the mask.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    public static GameObject Messages()
    {
        var root = Root(nameof(MessagePanel), HudPalette.Shade);
        var card = Card(root, "Card", 860, 600, accent: Stamina);
        Heading(card, "Heading", Pick("MESSAGES", "消息"), 46, HudPalette.Text, 0, -30, 820, 60);
        var view = card.Child("List").Anchor(UiNode.Top).At(0, -100).Size(800, 400);
        // Practically invisible, but as a raycast target it lets pointer input reach the list in
        // the gaps between rows too.
        view.Image(null, new Color(0f, 0f, 0f, 0.001f), raycast: true);
        view.Add<RectMask>();
        var content = view.Child("Content").Anchor(UiNode.Top).Size(800, 0);
        var column = content.Add<VerticalLayoutGroup>();
        column.Spacing = 12f;
        var messages = ShellMessages.All;
        for (int i = 0; i < messages.Count; i++) MessageItem(content, "Message" + i, messages[i]);
        // Each row is 110 high plus a 12 gap, with no gap after the last. Four messages give 4 *
        // 122 - 12 = 476, which exceeds the 400 high view and so scrolls. Change the row height or
        // Spacing and this sum must change too.
        content.Rect.SizeDelta = new System.Numerics.Vector2(800, messages.Count * 122 - 12);
        var scroll = view.Add<ScrollRect>();
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        var p = new MessagePanel
        {
            closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), 0, 50, 220, 64, true, UiNode.Bottom, 26),
        };
        root.Go.AddComponent(p);
        return root.Go;
    }

    static void MessageItem(UiNode list, string name, ShellMessage m)
    {
        var item = list.Child(name).Anchor(UiNode.Top).Size(800, 110);
        item.Image(HudArt.Panel(800, 110, 12), Color.White);
        item.Child("Title").Anchor(UiNode.TopLeft).At(20, -10).Size(600, 34)
            .Text(Pick(m.titleEn, m.titleZh), 24, HudPalette.Action, TextAnchor.MiddleLeft, bold: true);
        item.Child("Date").Anchor(UiNode.TopRight).At(-20, -10).Size(160, 34).Text(m.date, 18, HudPalette.TextDim, TextAnchor.MiddleRight);
        var body = item.Child("Body").Anchor(UiNode.TopLeft).At(20, -46).Size(760, 56)
            .Text(Pick(m.bodyEn, m.bodyZh), 19, HudPalette.Text, TextAnchor.UpperLeft);
        body.Wrap = true;
    }
}
