/*
 * Builds the canvas that carries the dialogs, and the cards that mostly show a message and one or
 * two buttons. Each card follows the same path: Card makes the frame, the DialogKit helpers add
 * texts and buttons, the dialog object takes references to the parts it works with, and it is
 * attached before the card is returned. Layer does the same for DialogMan, which receives the
 * layers, the blocker and the waiting overlay. Pick chooses the wording while a card is built, so
 * a label holds a plain string from then on.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using static Holdout.Game.Content.UI.DialogKit;

namespace Holdout.Game.Content.UI;

/// <summary>The dialog layer and the message dialogs, each a card made at "UI/" + its name.</summary>
public static partial class DialogLayouts
{
    /// <summary>
    /// The persistent canvas above every screen: the dialog layer with its blocker first (dialogs go after
    /// it), the unused loading layer, and the waiting overlay on top.
    /// </summary>
    public static GameObject Layer()
    {
        var canvas = new GameObject(DialogMan.CANVAS_NAME).AddComponent<Canvas>();
        canvas.SortingOrder = DialogMan.SORTING_ORDER;
        canvas.RectTransform.Stretch();
        var root = canvas.GameObject;
        // The order in which the three children of the root are made is also their stacking order:
        // dialogs, loading, waiting. Moving the waiting overlay up would let dialogs cover it.
        var layer = UiNode.Make("DialogLayer", root.Transform).Stretch();
        var block = layer.Child(DialogMan.BLOCKER_NAME).Stretch();
        Holdout.Engine.UI.FocusHint.Mark(block.Go, Holdout.Engine.UI.FocusRole.Skip);
        // The shade is a raycast target over the full layer, so it catches presses meant for the
        // screen beneath, while dialogs placed after it still get their own. At 0.7 alpha the
        // screen stays dimly visible.
        var shade = block.Image(null, new Color(0f, 0f, 0f, 0.7f), raycast: true);
        block.Add<Button>().TargetGraphic = shade;
        block.Go.SetActive(false);
        var loading = UiNode.Make("LoadingLayer", root.Transform).Stretch();
        var waiting = UiNode.Make(DialogMan.WAITING_NAME, root.Transform).Stretch();
        waiting.Image(null, HudPalette.Shade, raycast: true);
        var ring = waiting.Child("Spinner").Anchor(UiNode.Center).At(0, 24).Size(72, 72);
        ring.Image(HudArt.RechargeRing, HudPalette.Edge);
        // The dot going round is what shows the wait is alive.
        ring.Child("Dot").Anchor(UiNode.Center).At(0, 30).Size(16, 16).Image(HudArt.Coin, HudPalette.Action);
        // Sits on the ring, not on the dot: the dot is a child placed 30 off the ring's centre, so
        // turning the ring carries it round near the rim (the ring's radius is 36).
        ring.Add<WaitingSpin>();
        waiting.Child(WAITING_TEXT).Anchor(UiNode.Center).At(0, -42).Size(400, 36).Text(WaitingText(), 24, HudPalette.Text, bold: true);
        waiting.Add<Bridges.ScreenPlacement>();
        // Hidden only once its parts are in place. While active it would cover the whole canvas
        // and take the presses.
        waiting.Go.SetActive(false);
        var man = new DialogMan
        {
            dialogLayer = layer.Transform,
            loadingLayer = loading.Transform,
            btnBlock = block.Go,
            waiting = waiting.Go,
        };
        root.AddComponent(man);
        return root;
    }

    /// <summary>
    /// Name of the overlay's text node, public so that other code can find it and write
    /// WaitingText() into it again.
    /// </summary>
    public const string WAITING_TEXT = "Text";

    /// <summary>
    /// A method rather than a stored string, so the wording is picked anew on each call; the label
    /// made in Layer keeps the string it got at that time.
    /// </summary>
    public static string WaitingText() => Pick("Please wait…", "请稍候…");

    /// <summary>
    /// A message with a single button. The text is empty here and has to be set through desc for
    /// each use; it wraps within 560 by 150.
    /// </summary>
    public static GameObject OK()
    {
        var card = Card(nameof(DialogOK), 620, 290);
        var d = new DialogOK
        {
            desc = Label(card, "desc", "", 26, HudPalette.Text, 0, -36, 560, 150, wrap: true, bold: true),
            btnOK = Button(card, "btnOK", Pick("OK", "确定"), 0, 58, 220, 60, accent: true),
        };
        card.Go.AddComponent(d);
        return card.Go;
    }

    /// <summary>
    /// A question with two answers. The initializers run as written and each one makes a node, so
    /// Yes is created before No although it stands to the right of it. Swapping those lines changes
    /// the child order, not the places on screen.
    /// </summary>
    public static GameObject YesNo()
    {
        var card = Card(nameof(DialogYesNo), 640, 300);
        var d = new DialogYesNo
        {
            desc = Label(card, "desc", "", 26, HudPalette.Text, 0, -36, 580, 160, wrap: true, bold: true),
            btnYes = Button(card, "btnYes", Pick("Yes", "是"), 130, 58, 220, 60, accent: true),
            btnNo = Button(card, "btnNo", Pick("No", "否"), -130, 58, 220, 60, accent: false),
        };
        card.Go.AddComponent(d);
        return card.Go;
    }

    /// <summary>
    /// The wording is fixed, so the dialog holds no reference to the message, only to its two
    /// buttons.
    /// </summary>
    public static GameObject OfferWallFailed()
    {
        var card = Card(nameof(DialogOfferWallFailed), 600, 300);
        Title(card, Pick("NO GOLD EARNED", "未获得金块"));
        Label(card, "Message", Pick("The offers gave no gold this time. Nothing was taken from you.", "这次的任务没有获得金块，你没有任何损失。"),
            24, HudPalette.TextDim, 0, -84, 540, 90, wrap: true);
        var d = new DialogOfferWallFailed
        {
            btnCancel = Button(card, "btnCancel", Pick("Close", "关闭"), -130, 58, 220, 60, accent: false),
            btnTryAgain = Button(card, "btnTryAgain", Pick("Try again", "再试一次"), 130, 58, 220, 60, accent: true),
        };
        card.Go.AddComponent(d);
        return card.Go;
    }

    /// <summary>
    /// The three plays and five minutes in the message are literal text, as is the starting "05 :
    /// 00". If the training limits change, these have to be edited by hand.
    /// </summary>
    public static GameObject TrainingCountDown()
    {
        var card = Card(nameof(DialogTrainingCountDown), 620, 360);
        Title(card, Pick("NO TRAINING LEFT", "训练次数已用完"));
        Label(card, "Message", Pick("Three plays every five minutes. The next one is back in:", "每五分钟可训练三次。下一次恢复还需："),
            22, HudPalette.TextDim, 0, -78, 560, 60, wrap: true);
        var d = new DialogTrainingCountDown
        {
            countDownTime = Label(card, "countDownTime", "05 : 00", 48, HudPalette.Action, 0, -144, 400, 64, bold: true),
            btnOK = Button(card, "btnOK", Pick("OK", "确定"), -140, 56, 240, 60, accent: false),
            btnWatchVideo = Button(card, "btnWatchVideo", Pick("Video: play now", "看视频立即训练"), 140, 56, 240, 60, accent: true, fontSize: 22),
        };
        card.Go.AddComponent(d);
        return card.Go;
    }

    public static GameObject FirstTimeCharge()
    {
        var card = Card(nameof(DialogFirstTimeCharge), 700, 430, Gold);
        // Text and prize go into separate stretched areas so that the dialog can handle each as a
        // whole. The buttons are made later, directly on the card, and so lie above both.
        var area2D = card.Child("Canvas2D").Stretch();
        Title(area2D, Pick("FIRST PACK BONUS", "首充奖励"), w: 640);
        Label(area2D, "Message", Pick("Take any gold or dollar pack and the M4A1 VIP rifle is yours as well.", "领取任意金块或美元礼包，即可额外获得M4A1升级版步枪。"),
            24, HudPalette.TextDim, 0, -78, 620, 70, wrap: true);
        var area3D = card.Child("Canvas3D").Stretch();
        var stand = area3D.Child("Stand").Anchor(UiNode.Center).At(0, -14).Size(360, 130);
        stand.Image(HudArt.Panel(360, 130, 60), Color.White);
        var gun = stand.Child("Prize").Anchor(UiNode.Center).Size(300, 110);
        // The sprite is loaded while the card is built. The message above names the same rifle in
        // both languages, so another prize means changing the text as well.
        gun.Image(Holdout.Engine.Assets.Resources.Load<Sprite>(Data.ResourceFolders.GUN_SPRITES + Data.Mapping.GetGunSprite(Data.YLGun.M4A1VIP)), Gold);
        // rotationObject is the gun picture alone, so turning it leaves the stand behind it still.
        var d = new DialogFirstTimeCharge
        {
            canvas2D = area2D.Rect,
            canvas3D = area3D.Rect,
            rotationObject = gun.Transform,
            btnCancel = Button(card, "btnCancel", Pick("Later", "以后再说"), -140, 58, 240, 60, accent: false),
            btnChargeNow = Button(card, "btnChargeNow", Pick("See the packs", "查看礼包"), 140, 58, 240, 60, accent: true),
        };
        card.Go.AddComponent(d);
        return card.Go;
    }
}
