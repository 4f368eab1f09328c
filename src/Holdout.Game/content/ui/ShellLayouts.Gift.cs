/*
 * Builds the gift, free-coins and prize-chances panels. Each of the three public methods lays a
 * card on a shaded root, fills the fields of its panel, adds the panel to the root as the last
 * step and returns the GameObject. GiftCell makes one prize cell for the gift, and AddOdds turns
 * prize weights into percentages for the chances. Amounts and the gift gun come from the panel
 * classes' constants and the gun configuration, so the pictures and labels follow those.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    public static GameObject SummaGift()
    {
        var root = Root(nameof(SummaGiftPanel), ShopShade);
        var card = Card(root, "Card", 760, 500, accent: Gold);
        Heading(card, "Heading", Pick("BIG GIFT", "超值礼包"), 46, HudPalette.Text, 0, -30, 700, 60);
        card.Child("Line").Anchor(UiNode.Top).At(0, -92).Size(700, 32)
            .Text(Pick("Watch one video, once: a gun and a purse of coins.", "看一次视频即可领取：一把枪和一袋金币（限一次）。"), 22, HudPalette.TextDim);
        var p = new SummaGiftPanel();
        // The gift is a position in the configured gun list, not a gun's name: reordering that
        // list changes the gun shown, and a list too short for the index makes this throw.
        var gun = Configurator.Ins.GetListGunConfig()[SummaGiftPanel.GIFT_GUN_INDEX].gunName;
        // The array order matches the cell ids, 0 for the gun and 1 for the coins. The gun's cell
        // is 380 wide about -150 and the coins' 220 about 170, so they span -340 to 40 and 60 to
        // 280 with 20 between them.
        p.cells = new[]
        {
            GiftCell(card, 0, -150, GunPicture(gun), HudPalette.Text, Mapping.GetGunName(gun), 300, 96),
            GiftCell(card, 1, 170, ShellShopArt.Coin, Color.White, ShellCoins.Price(SummaGiftPanel.GIFT_COINS), 96, 96),
        };
        p.closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), -150, 64, 240, 68, false, UiNode.Bottom, 26);
        p.rewardBtn = MakeButton(card, "rewardBtn", "", 150, 64, 240, 68, true, UiNode.Bottom, 28);
        // The button is made with an empty label, and the panel keeps its Text to fill in. The
        // next lines move the text 18 to the right and put the video icon on the left, so that the
        // two don't overlap.
        p.rewardText = p.rewardBtn.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        p.rewardText!.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(18, 0);
        UiNode.Wrap(p.rewardBtn.GameObject).Child("Video").Anchor(UiNode.Center, UiNode.Center).At(-70, 0).Size(34, 34).Image(ShellShopArt.Video, Ink);
        root.Go.AddComponent(p);
        return root.Go;
    }

    static GirdItem GiftCell(UiNode card, int id, float x, Sprite? picture, Color tint, string label, float w, float h)
    {
        // The id sets more than the cell's name: 0 gets the wide cell and the wide label, and any
        // other id the narrow ones. A further cell would also need its own x.
        var cell = card.Child("Cell" + id).Anchor(UiNode.Center).At(x, 10).Size(id == 0 ? 380 : 220, 200);
        cell.Image(HudArt.Panel(id == 0 ? 380 : 220, 200, 14), Color.White);
        cell.Child("Glow").Anchor(UiNode.Center).At(0, 16).Size(w + 60, h + 40).Image(ShellArt.Glow, Gold with { A = 0.3f });
        // w and h are the largest size the picture may take; keeping its aspect lets it shrink to
        // fit without being stretched.
        cell.Child("Picture").Anchor(UiNode.Center).At(0, 16).Size(w, h).Image(picture, tint).PreserveAspect = true;
        cell.Child("Label").Anchor(UiNode.Bottom).At(0, 14).Size(id == 0 ? 360 : 200, 34).Text(label, 24, Gold, bold: true);
        // The ribbon across the cell while the gift is still to claim.
        var box = cell.Child("box").Anchor(UiNode.TopRight).At(-8, -8).Size(48, 48);
        box.Image(ShellShopArt.Gift, HudPalette.Danger);
        var g = cell.Add<GirdItem>();
        g.id = id;
        // Hands over the ribbon's node itself, so the cell's component can switch it off without
        // touching the picture or the label.
        g.box = box.Go;
        return g;
    }

    public static GameObject GetCoins()
    {
        var root = Root(nameof(GetCoinsPanel), ShopShade);
        var card = Card(root, "Card", 620, 420, accent: Gold);
        Heading(card, "Heading", Pick("FREE COINS", "免费金币"), 46, HudPalette.Text, 0, -30, 580, 60);
        card.Child("Glow").Anchor(UiNode.Center).At(0, 30).Size(300, 160).Image(ShellArt.Glow, Gold with { A = 0.35f });
        card.Child("Coin").Anchor(UiNode.Center).At(-90, 30).Size(110, 110).Image(ShellShopArt.Coin, Color.White);
        card.Child("Amount").Anchor(UiNode.Center).At(80, 30).Size(200, 70)
            .Text("+" + GetCoinsPanel.VIDEO_COINS, 54, Gold, TextAnchor.MiddleLeft, bold: true);
        var p = new GetCoinsPanel
        {
            need = card.Child("need").Anchor(UiNode.Top).At(0, -96).Size(580, 32).Text("", 22, HudPalette.Danger, bold: true),
        };
        card.Child("Line").Anchor(UiNode.Bottom).At(0, 118).Size(580, 32)
            .Text(Pick("Watch a short video to fill your purse.", "观看一段短视频即可领取。"), 22, HudPalette.TextDim);
        p.noBtn = MakeButton(card, "noBtn", Pick("No thanks", "不用了"), -140, 60, 230, 64, false, UiNode.Bottom, 24);
        p.freeBtn = MakeButton(card, "freeBtn", "", 140, 60, 230, 64, true, UiNode.Bottom, 26);
        // MakeButton gets an empty text here and the label is written through its Text instead,
        // then shifted right by 18 to make room for the video icon at -48.
        var label = p.freeBtn.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        label.Value = Pick("Watch", "观看");
        label.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(18, 0);
        UiNode.Wrap(p.freeBtn.GameObject).Child("Video").Anchor(UiNode.Center, UiNode.Center).At(-48, 0).Size(32, 32).Image(ShellShopArt.Video, Ink);
        root.Go.AddComponent(p);
        return root.Go;
    }

    /// <summary>The wheel's and the lucky bag's chances, each prize in its own colour.</summary>
    public static GameObject RewardOdds()
    {
        var root = Root(nameof(PPNPanel), ShopShade);
        var card = Card(root, "Card", 640, 620, accent: Gold);
        card.Child("Die").Anchor(UiNode.Top).At(-210, -30).Size(52, 52).Image(ShellShopArt.Die, Gold);
        Heading(card, "Heading", Pick("WHEEL CHANCES", "转盘奖励概率"), 40, HudPalette.Text, 0, -30, 560, 56);
        var p = new PPNPanel();
        // Puts the wheel's prizes into rewardItems before the component is attached, so the panel
        // has its rows from the start. The text node itself is left empty.
        AddOdds(p, ShellPrizes.Wheel);
        var text = card.Child("contetText").Anchor(UiNode.Top).At(40, -110).Size(440, 400).Text("", 26, HudPalette.Text, TextAnchor.UpperLeft);
        // Sets how far apart the tab stops are, so that columns split by tabs line up whatever the
        // length of the prize names.
        text.TabWidth = 150;
        text.LineSpacing = 1.5f;
        p.contetText = text;
        p.closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), 0, 52, 220, 60, false, UiNode.Bottom, 24);
        root.Go.AddComponent(p);
        return root.Go;
    }

    static void AddOdds(PPNPanel p, IReadOnlyList<ShellPrize> prizes)
    {
        // Weights are relative and needn't add up to 100, so the sum is taken in a first pass and
        // each share worked out in a second. Weights of 1, 3 and 4 add up to 8 and give 12.5, 37.5
        // and 50 percent. An empty list adds no rows; otherwise the sum must be above zero for the
        // division.
        float total = 0;
        foreach (var z in prizes) total += z.weight;
        foreach (var z in prizes)
            p.rewardItems.Add(new PPNPanel.RewardItem(z.Label(Holdout.Game.Menu.LanguageManager.mLanguage), 100f * z.weight / total, OddsColor(z.kind)));
    }

    /// <summary>
    /// Coins and stamina have their own colours; any other kind, including one added later, falls
    /// through to white.
    /// </summary>
    static Color OddsColor(ShellPrizeKind k) => k switch
    {
        ShellPrizeKind.Coins => Gold,
        ShellPrizeKind.Stamina => Stamina,
        _ => Color.White,
    };
}
