/*
 * Builds four screens in code as trees of UI nodes: a sponsor break, a privacy page, a checkout
 * and a toast layer. The first three start from the shared card in DialogKit; the toast layer
 * makes its own canvas. Each builder hands the widgets it made to a component through its fields,
 * attaches that component to the root and returns the root. DialogContent lists the three cards by
 * resource path, while the toast layer is not in that table. Nothing is kept between calls, so
 * each call gives a new tree.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Content.Art;
using static Holdout.Game.Content.UI.DialogKit;

namespace Holdout.Game.Content.UI;

/// <summary>The desktop channel's own screens: the sponsor break, the privacy page, the checkout and the toasts.</summary>
public static class BridgeLayouts
{
    /// <summary>
    /// Offsets from the top edge are negative going down: the poster covers -80 to -280, the reward
    /// line starts at -298 and the countdown at -344. Buttons are placed by their centre above the
    /// bottom edge, so 56 with a height of 60 covers 26 to 86.
    /// </summary>
    public static GameObject Sponsor()
    {
        var card = Card(nameof(SponsorScreen), 760, 500, Gold);
        Title(card, Pick("SPONSORED BREAK", "赞助时间"));
        var poster = card.Child("Poster").Anchor(UiNode.Top).At(0, -80).Size(680, 200);
        poster.Image(HudArt.Panel(680, 200, 14, strong: true), Color.White);
        poster.Child("Stripe").Anchor(UiNode.Top).At(0, -10).Size(640, 6).Image(null, HudPalette.Danger);
        poster.Child("Brand").Anchor(UiNode.Top).At(0, -26).Size(640, 56).Text(Pick("LAST LIGHT SUPPLY CO.", "最后之光补给站"), 40, HudPalette.Action, bold: true);
        poster.Child("Slogan").Anchor(UiNode.Top).At(0, -88).Size(640, 34).Text(Pick("Boarded windows. Loud guns. Open all night.", "封好窗户，备足枪弹，整夜营业。"), 24, HudPalette.Text);
        poster.Child("Grenade").Anchor(UiNode.Bottom).At(-120, 16).Size(56, 56).Image(HudArt.Grenade, HudPalette.Health);
        poster.Child("Medkit").Anchor(UiNode.Bottom).At(0, 16).Size(56, 56).Image(HudArt.Medkit, HudPalette.Text);
        poster.Child("Ammo").Anchor(UiNode.Bottom).At(120, 16).Size(56, 56).Image(HudArt.Ammo, Gold);
        var s = new SponsorScreen
        {
            txtReward = Label(card, "txtReward", "", 30, Gold, 0, -298, 680, 42, bold: true),
            txtCountdown = Label(card, "txtCountdown", "", 22, HudPalette.TextDim, 0, -344, 680, 32),
            btnSkip = Button(card, "btnSkip", Pick("Skip", "跳过"), -140, 56, 240, 60, accent: false),
            btnCollect = Button(card, "btnCollect", Pick("Collect", "领取"), 140, 56, 240, 60, accent: true),
        };
        // Attached only once its fields are set, so code that runs on attaching already finds its
        // texts and buttons.
        card.Go.AddComponent(s);
        return card.Go;
    }

    /// <summary>
    /// The language is read while the card is built; nothing here rewrites the lines if it changes
    /// later.
    /// </summary>
    public static GameObject Privacy()
    {
        var card = Card(nameof(PrivacyPage), 820, 560);
        Title(card, Pick("PRIVACY", "隐私"));
        // Both lists must keep the same length and order, because the loop below picks the
        // emphasised lines by index.
        string[] lines = Chinese
            ? new[]
            {
                "本游戏只在这台电脑上保存以下内容：",
                "• 你的进度：关卡、金块、美元、经验、枪械、道具和任务。",
                "• 你的设置：音效、音乐、灵敏度和语言。",
                "• 游戏事件记录（analytics.jsonl），供你自己查看。",
                "它们都在你的用户数据文件夹中，删除即可清除。",
                "没有任何数据离开这台电脑：没有账号、没有广告、没有追踪。",
                "“获取数据”只会从偏好设置文件中的数据地址下载关卡。",
            }
            : new[]
            {
                "The game keeps only this, on this computer:",
                "• Your progress: levels, gold, dollars, experience, guns, items, quests.",
                "• Your settings: sound, music, sensitivity and language.",
                "• A log of game events (analytics.jsonl), for you to read.",
                "All of it is in your user data folder; delete it to start over.",
                "Nothing leaves this computer: no account, no ads, no tracking.",
                "\"Get data\" only downloads levels from the address in your preferences file.",
            };
        // Lines are 50 apart and 44 high: the seventh (i = 6) starts at -390 and ends at -434,
        // above the button's top edge at -474. An eighth would end at -484 and run into the
        // button.
        for (int i = 0; i < lines.Length; i++)
        {
            // The heading and the statement that nothing leaves the computer stand out; a line
            // inserted before index 5 would shift the emphasis to the wrong text.
            bool strong = i == 0 || i == 5;
            card.Child("Line" + i).Anchor(UiNode.Top).At(0, -90 - i * 50).Size(740, 44)
                .Text(lines[i], strong ? 24 : 22, strong ? HudPalette.Text : HudPalette.TextDim, TextAnchor.MiddleLeft, bold: strong);
        }
        var p = new PrivacyPage { btnClose = Button(card, "btnClose", Pick("Close", "关闭"), 0, 56, 240, 60, accent: true) };
        card.Go.AddComponent(p);
        return card.Go;
    }

    /// <summary>
    /// The pack's name starts empty and is reached through txtPack; the message is fixed, so no
    /// reference to it is kept.
    /// </summary>
    public static GameObject Checkout()
    {
        var card = Card("Checkout", 680, 380, Gold);
        Title(card, Pick("NO STORE IN THIS BUILD", "此版本没有商店"));
        var d = new CheckoutDialog
        {
            txtPack = Label(card, "txtPack", "", 34, Gold, 0, -84, 620, 48, bold: true),
        };
        Label(card, "Message", Pick("Nothing is charged and nothing leaves this computer. Confirm gives you this pack for free.",
                "不会收取任何费用，也没有数据离开这台电脑。点击确认即可免费获得此礼包。"),
            22, HudPalette.TextDim, 0, -146, 600, 90, wrap: true);
        // The buttons are made after the message but still before the component is attached, so
        // all three fields are set by then.
        d.btnCancel = Button(card, "btnCancel", Pick("Cancel", "取消"), -140, 56, 240, 60, accent: false);
        d.btnConfirm = Button(card, "btnConfirm", Pick("Confirm", "确认"), 140, 56, 240, 60, accent: true);
        card.Go.AddComponent(d);
        return card.Go;
    }

    public static GameObject Toasts()
    {
        var canvas = new GameObject(ToastLayer.CANVAS_NAME).AddComponent<Canvas>();
        canvas.SortingOrder = ToastLayer.SORTING_ORDER;
        canvas.RectTransform.Stretch();
        var root = canvas.GameObject;
        var toast = UiNode.Make(ToastLayer.TOAST_NAME, root.Transform).Anchor(UiNode.Top).At(0, -110).Size(600, 56);
        // Near-opaque under the glass edge: a toast reads over a title as well as over the street.
        toast.Image(HudArt.Solid(960, 56, 28), new Color(0.03f, 0.03f, 0.04f, 0.92f));
        toast.Child("Frame").Stretch().Image(HudArt.Panel(960, 56, 28, strong: true), Color.White);
        var group = toast.Add<CanvasGroup>();
        // Lets clicks and taps through to whatever lies under the toast while it shows.
        group.BlocksRaycasts = false;
        var text = toast.Child("text").Stretch().Text("", 24, HudPalette.Text, bold: true);
        text.Wrap = true;
        // Only the toast node starts hidden. The layer component sits on the canvas root, which
        // stays active, so hiding the toast does not switch off the component that has to show it
        // again.
        toast.Go.SetActive(false);
        var layer = new ToastLayer { toast = toast.Go, text = text, pill = toast.Rect, group = group };
        root.AddComponent(layer);
        return root;
    }
}
