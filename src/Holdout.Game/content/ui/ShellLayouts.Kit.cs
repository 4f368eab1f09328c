/*
 * Builds the start, loading and stamina screens as node trees and hands back each root object.
 * Each method makes the root, adds the visuals, stores the controls its panel class works with in
 * that panel's fields, and attaches the panel last, so it joins the tree with those fields already
 * set. Texts go through Pick, which takes the English and the Chinese wording. The title constants
 * and TitleSize keep the wording and size in one place for other screens to reuse.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    /// <summary>
    /// Shared with the main menu, which shows the same words at its own smaller size.
    /// </summary>
    public const string TITLE_EN = "HOLDOUT", TITLE_ZH = "坚守";

    /// <summary>The start panel's title size (canvas pixels); the window's loading picture draws it the same.</summary>
    public static float TitleSize(bool chinese) => chinese ? 128f : 140f;

    public static GameObject Start()
    {
        var root = Root(nameof(StartPanel), null);
        root.Child("Frame").Stretch().Image(ShellArt.Vignette, Color.Black);
        Heading(root, "Title", Pick(TITLE_EN, TITLE_ZH), TitleSize(Chinese), HudPalette.Action, 0, -150, 1000, 160);
        Heading(root, "Tagline", Pick("A night. A street. No way out.", "一个夜晚，一条街道，无路可退。"), 32, HudPalette.Text, 0, -310, 1000, 48);
        var p = new StartPanel
        {
            startBtn = MakeButton(root, "startBtn", Pick("TAP TO START", "点击开始"), 0, 140, 640, 90, true, UiNode.Bottom, 34),
        };
        root.Go.AddComponent(p);
        // The prompt needs the button's text, which is looked up by the child name "Label". If
        // that child or its Text is missing, the pattern fails and the button simply goes without
        // a StartPrompt.
        if (p.startBtn.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } words)
            p.startBtn.GameObject.AddComponent(new Holdout.Game.Mission.StartPrompt { text = words });
        FocusHint.Mark(p.startBtn.GameObject, FocusRole.Default);
        return root.Go;
    }

    public static GameObject Loading()
    {
        var root = Root(nameof(LoadingPanel), new Color(0.02f, 0.02f, 0.03f, 0.96f));
        Heading(root, "Heading", Pick("LOADING", "加载中"), 48, HudPalette.Text, 0, 70, 600, 64, UiNode.Center);
        var track = root.Child("Track").Anchor(UiNode.Center).At(0, -10).Size(640, 22);
        track.Image(HudArt.Bar(640, 22), HudPalette.Track);
        // The fill stretches over the whole track and is cropped by FillAmount rather than
        // resized, so its sprite uses the track's 640 by 22 size. It starts at 0 to agree with the
        // "0%" text below; change one and the other must follow.
        var fill = track.Child("fill").Stretch().Image(HudArt.Bar(640, 22), HudPalette.Action);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = root.Child("percent").Anchor(UiNode.Center).At(0, -52).Size(200, 36).Text("0%", 24, HudPalette.TextDim, bold: true);
        root.Child("Tip").Anchor(UiNode.Bottom).At(0, 90).Size(1000, 36)
            .Text(Pick("Aim for the head: head shots do double damage.", "瞄准头部：爆头伤害加倍。"), 24, HudPalette.TextDim);
        var p = new LoadingPanel { fill = fill, percent = percent };
        root.Go.AddComponent(p);
        return root.Go;
    }

    public static GameObject StaminaRefill()
    {
        var root = Root(nameof(StaminaPanel), HudPalette.Shade);
        var card = Card(root, "Card", 600, 380, accent: Stamina);
        Heading(card, "Heading", Pick("STAMINA", "体力"), 46, HudPalette.Text, 0, -30, 560, 60);
        card.Child("Bolt").Anchor(UiNode.Top).At(-70, -110).Size(64, 64).Image(ShellArt.Bolt, Stamina);
        // Left empty here; the panel receives this Text as brawns, so the number has to be written
        // through that field.
        var value = card.Child("brawns").Anchor(UiNode.Top).At(40, -110).Size(200, 64).Text("", 48, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        var line = card.Child("Line").Anchor(UiNode.Top).At(0, -190).Size(540, 60)
            .Text(Pick("Each level costs 1 stamina; 1 comes back every 5 minutes.", "每关消耗1点体力，每5分钟恢复1点。"), 22, HudPalette.TextDim);
        // The sentence is given a 540 by 60 box inside a 600 wide card, and wrapping lets a longer
        // wording use a second line.
        line.Wrap = true;
        var p = new StaminaPanel
        {
            brawns = value,
            closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), -140, 64, 220, 64, false, UiNode.Bottom, 26),
            videoBtn = MakeButton(card, "videoBtn", Pick("Video: +10", "看视频 +10"), 140, 64, 220, 64, true, UiNode.Bottom, 26),
        };
        root.Go.AddComponent(p);
        return root.Go;
    }
}
