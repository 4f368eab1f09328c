/*
 * Builds the cards for confirming a purchase, choosing a weapon slot and claiming the daily bonus.
 * Each builder makes its nodes, hands them to the dialog component and attaches that component
 * last. Texts and pictures that depend on the item, gun or day start empty, since the builders
 * know only the layout. The equip and bonus cards name such nodes with constants from their dialog
 * classes, so layout and dialog share one spelling. DailyBonus also takes its width from the
 * configured number of days.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using static Holdout.Game.Content.UI.DialogKit;

namespace Holdout.Game.Content.UI;

public static partial class DialogLayouts
{
    /// <summary>
    /// The middle of the left edge, used to line up the parts of the price row.
    /// </summary>
    static readonly System.Numerics.Vector2 Left = new(0f, 0.5f);

    public static GameObject ConfirmBuy()
    {
        // The name is a literal because it differs from the class name by a letter;
        // nameof(DialogConfirmBuy) would give the card another name.
        var card = Card("DialogConfimBuy", 640, 420);
        var d = new DialogConfirmBuy();
        d.txtItemName = Label(card, "txtItemName", "", 34, HudPalette.Text, 0, -22, 580, 48, bold: true);
        var well = Well(card, "Offer", -170, -86, 200, 170);
        d.img = well.Child("img").Anchor(UiNode.Center).At(0, 14).Size(110, 110).Image(null, Color.White);
        d.txtAmount = Label(well, "txtAmount", "", 26, HudPalette.Text, 0, 14, 180, 34, UiNode.Bottom, bold: true);
        // The right column: what it costs, then what it does (boosts only).
        var price = card.Child("Price").Anchor(UiNode.Top).At(110, -96).Size(340, 44);
        Label(price, "Caption", Pick("Price", "价格"), 22, HudPalette.TextDim, 0, 0, 110, 40, Left, TextAnchor.MiddleLeft);
        price.Child("IconGold").Anchor(Left).At(120, 0).Size(30, 30).Image(HudArt.Coin, Gold);
        d.txtPrice = Label(price, "txtPrice", "", 30, Gold, 160, 0, 170, 44, Left, TextAnchor.MiddleLeft, bold: true);
        d.txtInfo = Label(card, "txtInfo", "", 22, HudPalette.TextDim, 110, -150, 340, 150, align: TextAnchor.UpperLeft, wrap: true);
        d.btnNo = Button(card, "btnNo", Pick("Cancel", "取消"), -130, 56, 220, 60, accent: false);
        d.btnYes = Button(card, "btnYes", Pick("Buy", "购买"), 130, 56, 220, 60, accent: true);
        card.Go.AddComponent(d);
        return card.Go;
    }

    public static GameObject EquipWeapon()
    {
        var card = Card(nameof(DialogEquipWeapon), 720, 420);
        Title(card, Pick("EQUIP IN WHICH SLOT?", "装备到哪个栏位？"));
        var d = new DialogEquipWeapon();
        d.txtEquip = Label(card, "txtEquip", "", 22, HudPalette.TextDim, 0, -68, 640, 30);
        (d.btnSlot1, d.slot1) = Slot(card, 1, -170);
        (d.btnSlot2, d.slot2) = Slot(card, 2, 170);
        d.btnOK = Button(card, "btnOK", Pick("Done", "完成"), 0, 56, 240, 60, accent: true);
        card.Go.AddComponent(d);
        return card.Go;
    }

    /// <summary>
    /// Makes one slot and returns both halves: the button that takes the press, and the node over
    /// it that holds the slot's texts and gun picture. The slots are placed 340 apart and are 300
    /// wide, so 40 stays free between them.
    /// </summary>
    static (Button, GameObject) Slot(UiNode card, int number, float x)
    {
        var btn = Button(card, "btnSlot" + number, "", x, -200, 300, 180, accent: false, UiNode.Top);
        var node = UiNode.Make("slot" + number, btn.Transform).Stretch();
        Label(node, "SlotName", Pick("Slot " + number, "栏位 " + number), 20, HudPalette.TextDim, 0, -12, 260, 28);
        node.Child(DialogEquipWeapon.ICON_GUN).Anchor(UiNode.Center).At(0, 6).Size(220, 80).Image(null, HudPalette.Text);
        Label(node, DialogEquipWeapon.GUN_NAME, "", 26, HudPalette.Text, 0, 22, 260, 34, UiNode.Bottom, bold: true);
        return (btn, node.Go);
    }

    public static GameObject DailyBonus()
    {
        var days = Configurator.Ins.GetDailyBonusCfg();
        const int cardW = 150, gap = 14;
        // Cells, the gaps between them, and a margin of 30 on each side. Five days give 5 * 150 +
        // 4 * 14 + 60 = 866. The card, hint and container all take their width from this, so a
        // longer configuration widens the whole card.
        int w = days.Count * cardW + (days.Count - 1) * gap + 60;
        var card = Card(nameof(DialogDailyBonus), w, 420, Gold);
        Title(card, Pick("DAILY BONUS", "每日奖励"));
        Label(card, "Hint", Pick("Sign in every day for a bigger reward.", "每天签到，奖励越来越多。"), 22, HudPalette.TextDim, 0, -70, w - 60, 30);
        var container = card.Child("rewardContainer").Anchor(UiNode.Top).At(0, -110).Size(w - 60, 190);
        // The centre of the first cell, measured from the container's middle. With five days the
        // container is 806 wide, so x0 is -403 + 75 = -328; steps of 164 then put the fifth cell
        // at +328, which keeps the row centred.
        float x0 = -(w - 60) / 2f + cardW / 2f;
        for (int i = 0; i < days.Count; i++)
        {
            var day = container.Child("Day" + (i + 1)).Anchor(UiNode.Top).At(x0 + i * (cardW + gap), 0).Size(cardW, 190);
            day.Image(HudArt.Panel(cardW, 190, 12), Color.White);
            // Made before the day's label, icon and count so that the gold highlight lies behind
            // them. It starts hidden on each cell, so no day looks chosen until the dialog marks
            // one.
            var sel = day.Child(DialogDailyBonus.SELECTED).Stretch();
            sel.Image(HudArt.Panel(cardW, 190, 12, strong: true), Gold);
            sel.Child("Edge").Anchor(UiNode.Top).At(0, -2).Size(cardW - 20, 4).Image(null, Gold);
            sel.Go.SetActive(false);
            Label(day, DialogDailyBonus.DAY, "", 22, HudPalette.Text, 0, -10, cardW - 12, 30, bold: true);
            day.Child(DialogDailyBonus.ICON).Anchor(UiNode.Center).At(0, 4).Size(80, 80).Image(null, Color.White);
            Label(day, DialogDailyBonus.COUNT, "", 24, Gold, 0, 14, cardW - 12, 32, UiNode.Bottom, bold: true);
        }
        // The dialog gets only the container, not the single cells, so it has to reach them as
        // children; their order is the order of the configured days.
        var d = new DialogDailyBonus
        {
            rewardContainer = container.Transform,
            btnCancel = Button(card, "btnCancel", Pick("Later", "以后再说"), -130, 56, 220, 60, accent: false),
            btnOK = Button(card, "btnOK", Pick("Claim", "领取"), 130, 56, 220, 60, accent: true),
        };
        card.Go.AddComponent(d);
        return card.Go;
    }
}
