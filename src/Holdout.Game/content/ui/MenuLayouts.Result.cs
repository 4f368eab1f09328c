/*
 * Builds the mission result screen: a card with a heading, three rows for kills, pay and totals,
 * and an OK button. Result creates a MissionResultScene, stores the parts it makes in its fields,
 * and attaches it to the hidden screen node last, once those fields are filled. Row makes a fixed
 * plate and Title the sliding layer on it, which carries the row's contents. RewardText and
 * TotalRow place the pictures and amounts on that layer.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    /// <summary>
    /// The Title is 780 wide and centred on this, so its right edge starts at -900 + 390 = -510,
    /// beyond the card's left edge at -430.
    /// </summary>
    const float RowStartX = -900f;

    static void Result(UiNode root)
    {
        var s = Screen(root, nameof(MissionResultScene));
        var card = Card(s, "Card", 860, 560, 0);
        var r = new MissionResultScene();
        var success = CLabel(card, "txtMissionSuccess", 44, HudPalette.Action, 0, -44, 700, 60, UiNode.Top, bold: true);
        r.txtMissionSuccess = success;
        r.txtMission = CLabel(card, "txtMission", 24, HudPalette.TextDim, 0, -96, 500, 34, UiNode.Top);

        // Rows are 70 tall and 90 apart, which leaves 20 between them. Texts and icons go on the
        // Title, not the row, so they slide together.
        var row1 = Row(card, "item1", -170);
        var t1 = Title(row1);
        r.killedLabel = Label(t1, "KilledLabel", Pick("Zombies killed", "击杀丧尸"), 24, HudPalette.Text, -270, 0, 200, 40, align: TextAnchor.MiddleLeft);
        r.txtZombieKilled = Label(t1, "txtZombieKilled", "0", 30, HudPalette.Text, -100, 0, 100, 40, align: TextAnchor.MiddleLeft, bold: true);
        r.headLabel = Label(t1, "HeadLabel", Pick("Head hits", "命中头部"), 24, HudPalette.Text, 90, 0, 160, 40, align: TextAnchor.MiddleLeft);
        r.txtHeadShots = Label(t1, "txtHeadShots", "0", 30, HudPalette.Text, 250, 0, 100, 40, align: TextAnchor.MiddleLeft, bold: true);
        r.item1 = row1.Go;

        var row2 = Row(card, "item2", -260);
        var t2 = Title(row2);
        Label(t2, "MissionLabel", Pick("Mission pay", "任务奖励"), 24, HudPalette.Text, -270, 0, 200, 40, align: TextAnchor.MiddleLeft);
        r.missionExp = RewardText(t2, "missionExp", MenuArt.Star, -60);
        r.missionDollar = RewardText(t2, "missionDollar", MenuArt.Note, 90);
        r.missionGold = RewardText(t2, "missionGold", MenuArt.GoldBar, 260);
        r.item2 = row2.Go;

        var row3 = Row(card, "item3", -350);
        var t3 = Title(row3);
        Label(t3, "TotalLabel", Pick("Total", "总计"), 24, HudPalette.Action, -270, 0, 200, 40, align: TextAnchor.MiddleLeft, bold: true);
        r.totalExp = TotalRow(t3, "totalExp", MenuArt.Star, -60);
        r.totalDollar = TotalRow(t3, "totalDollar", MenuArt.Note, 90);
        r.totalGold = TotalRow(t3, "totalGold", MenuArt.GoldBar, 260);
        r.item3 = row3.Go;

        r.dollarIcon = MenuArt.Note;
        r.coinIcon = HudArt.Coin;
        r.btnOK = MakeButton(card, "btnOK", "OK", 0, 60, 240, 70, true, UiNode.Bottom, 30);
        s.Go.AddComponent(r);
    }

    /// <summary>A row whose "Title" starts off to the left and slides onto its "Nail".</summary>
    static UiNode Row(UiNode card, string name, float y)
    {
        var row = card.Child(name).Anchor(UiNode.Top).At(0, y).Size(780, 70);
        row.Image(HudArt.Panel(780, 70, 10), Color.White);
        row.Child("Nail").Anchor(UiNode.Center).Size(780, 70);
        return row;
    }

    static UiNode Title(UiNode row) => row.Child("Title").Anchor(UiNode.Center).At(RowStartX, 0).Size(780, 70);

    /// <summary>
    /// With x = -60 the text box is centred at 12 and starts at -41; the icon, 44 further left,
    /// starts at -85. TotalRow arrives at the same two positions, so pay and totals line up in
    /// columns.
    /// </summary>
    static Text RewardText(UiNode row, string name, Sprite icon, float x)
    {
        // The icon hangs on the text, so hiding the text hides the whole reward.
        var node = row.Child(name).Anchor(UiNode.Center).At(x + 72, 0).Size(106, 40);
        var t = node.Text("0", 26, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        node.Child("Icon").Anchor(new(0f, 0.5f)).At(-44, 0).Size(36, 36).Image(icon, Color.White);
        return t;
    }

    /// <summary>A total: its own object with the amount in "Price".</summary>
    static GameObject TotalRow(UiNode row, string name, Sprite icon, float x)
    {
        // The object is returned rather than its text, so the amount has to be looked up as the
        // "Price" child, under that exact name.
        var node = row.Child(name).Anchor(UiNode.Center).At(x + 50, 0).Size(150, 40);
        node.Child("Icon").Anchor(new(0f, 0.5f)).At(0, 0).Size(36, 36).Image(icon, Color.White);
        node.Child("Price").Anchor(new(0f, 0.5f)).At(44, 0).Size(106, 40).Text("0", 26, HudPalette.Action, TextAnchor.MiddleLeft, bold: true);
        return node.Go;
    }
}
