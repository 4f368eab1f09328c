/*
 * Builds the two lucky-bag panels: a single bag to open, and a timed rain of bags. Each method
 * makes the nodes, stores the ones the panel works with in its fields, adds the panel component to
 * the root last and returns the root's GameObject. The rain panel also receives a factory,
 * makeBag, because its bags are made while it runs and not with the layout.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    public static GameObject LuckyBag()
    {
        var root = Root(nameof(LuckyBagPanel), HudPalette.Shade);
        var card = Card(root, "Card", 620, 480, accent: Gold);
        Heading(card, "Heading", Pick("LUCKY BAG", "福袋"), 46, HudPalette.Text, 0, -30, 580, 60);
        card.Child("Glow").Anchor(UiNode.Center).At(0, 10).Size(360, 200).Image(ShellArt.Glow, Gold with { A = 0.35f });
        var bag = card.Child("bagBtn").Anchor(UiNode.Center).At(0, 10).Size(190, 190);
        // One image serves as the bag's picture and as the button's target, so it needs raycast on
        // to receive the press.
        var bagImg = bag.Image(ShellArt.Bag, HudPalette.Danger, raycast: true);
        bag.Child("Coin").Anchor(UiNode.Center).At(0, -24).Size(56, 56).Image(ShellShopArt.Coin, Color.White);
        var bagBtn = bag.Add<Button>();
        bagBtn.TargetGraphic = bagImg;
        var p = new LuckyBagPanel
        {
            bagBtn = bagBtn,
            prize = card.Child("prize").Anchor(UiNode.Bottom).At(0, 130).Size(580, 44)
                .Text(Pick(DeviceWords.Tap("Tap the bag to open it"), "点击福袋打开"), 26, Gold, bold: true),
            closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), 0, 58, 220, 64, false, UiNode.Bottom, 26),
        };
        root.Go.AddComponent(p);
        return root.Go;
    }

    public static GameObject LuckyBagRain()
    {
        var root = Root(nameof(LuckyBagRainPanel), new Color(0.02f, 0.02f, 0.05f, 0.7f));
        var p = new LuckyBagRainPanel();
        var area = root.Child("area").Anchor(UiNode.Top, UiNode.Top).At(0, 0).Size(LuckyBagRainPanel.AREA_WIDTH, LuckyBagRainPanel.AREA_HEIGHT);
        p.area = area.Rect;
        // Runs when the panel calls it, once for each bag, and parents the new bag to the
        // transform it is given. The bag hangs from the parent's top left corner, so its position
        // is an offset from there. The button is returned without a listener, which leaves the
        // caller to attach one.
        p.makeBag = parent =>
        {
            var bag = UiNode.Make("Bag", parent).Anchor(UiNode.TopLeft, UiNode.Center).Size(96, 96);
            var img = bag.Image(ShellArt.Bag, HudPalette.Danger, raycast: true);
            bag.Child("Coin").Anchor(UiNode.Center).At(0, -12).Size(30, 30).Image(ShellShopArt.Coin, Color.White);
            var b = bag.Add<Button>();
            b.TargetGraphic = img;
            return b;
        };
        Heading(root, "Heading", Pick("LUCKY-BAG RAIN", "福袋雨"), 40, Gold, 0, -20, 700, 56);
        var coins = Chip(root, "Caught", ShellArt.Bag, HudPalette.Danger, 24, -20, 170, out _);
        p.caught = coins;
        var time = Chip(root, "Timer", HudArt.Reload, HudPalette.Text, -194, -20, 170, out var timeChip);
        // Moves the chip to the right corner, which overrides the x given to Chip above: its 170
        // of width now ends 24 from the right edge.
        timeChip.Anchor(UiNode.TopRight).At(-24, -20);
        p.timer = time;
        // Shows the full time before the rain starts. The cast drops any fraction, so 20.5 seconds
        // would read 20.
        time.Value = ((int)LuckyBagRainPanel.RAIN_SECONDS).ToString();
        p.startBtn = MakeButton(root, "startBtn", Pick("Start", "开始"), 0, 0, 300, 90, true, UiNode.Center, 36);
        // Made after the rain area and the start button, so it is drawn over them. The panel gets
        // this node through its summary field and can show or hide the whole card at once.
        var summary = Card(root, "summary", 620, 300, accent: Gold);
        Heading(summary, "Title", Pick("TIME'S UP", "时间到"), 44, HudPalette.Text, 0, -30, 580, 60);
        p.summaryText = summary.Child("summaryText").Anchor(UiNode.Top).At(0, -120).Size(580, 44).Text("", 26, Gold, bold: true);
        p.closeBtn = MakeButton(summary, "closeBtn", Pick("Collect", "收下"), 0, 56, 240, 64, true, UiNode.Bottom, 26);
        p.summary = summary.Go;
        root.Go.AddComponent(p);
        return root.Go;
    }
}
