/*
 * Builds the daily quest and achievement screens together with the prefabs for their entries.
 * Quests and Achievements make only the empty containers and their layout groups; QuestItem and
 * ArchievementItem make one entry each and are registered as prefabs by MenuContent. The size
 * constants are shared by containers and entries, so a changed item size carries over to the list
 * or grid around it.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    const int QuestW = 940, QuestH = 46;
    /// <summary>
    /// Nine rows of 46 with a gap of 4 each give 450. The 4 has to match the column's Spacing
    /// below.
    /// </summary>
    const int QuestListH = 9 * (QuestH + 4);
    const int ArchW = 330, ArchH = 138;

    static void Quests(UiNode root)
    {
        var s = Screen(root, nameof(QuestScene));
        var card = Card(s, "Card", 1020, 600);
        var q = new QuestScene();
        Heading(card, "Title", Pick("DAILY QUESTS", "每日任务"), 30, HudPalette.Action, 0, -26, 600, 40);
        // A scroll list: all of today's quests fit, more would scroll.
        var view = card.Child("Viewport").Anchor(UiNode.Top).At(0, -58).Size(QuestW, QuestListH);
        // An invisible image that takes raycasts, so a drag that starts between two rows still
        // reaches the scroll list.
        view.Image(null, new Color(0f, 0f, 0f, 0f), raycast: true);
        // Cuts off the rows that leave the viewport; without it, scrolled rows would be drawn over
        // the title and the bonus bar.
        view.Add<RectMask>();
        var list = view.Child("questContainer").Anchor(UiNode.Top).Size(QuestW, QuestListH);
        var column = list.Add<VerticalLayoutGroup>();
        column.Spacing = 4f;
        // Lets the list's height follow its rows, which gives the scroll view its range; the
        // height set above is only the starting size.
        column.FitContent = true;
        var scroll = view.Add<ScrollRect>();
        scroll.Viewport = view.Rect;
        scroll.Content = list.Rect;
        q.questContainer = list.Transform;

        var bonus = card.Child("ClaimAll").Anchor(UiNode.Bottom).At(0, 16).Size(QuestW, 60);
        // With the pivot at the bottom middle, the 16 is the distance to the bar's lower edge. The
        // bar reaches up to 76, and the viewport ends 92 above the card's bottom, so 16 remain
        // between them.
        bonus.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        bonus.Image(HudArt.Panel(QuestW, 60, 12), Color.White);
        // The number of quests is written out in both languages, so this text follows no setting.
        Label(bonus, "Text", Pick("Claim 6 quests today for a bonus", "今天领取6个任务奖励可获得额外奖励"), 22, HudPalette.Text, 24, 0, 600, 40,
            new(0f, 0.5f), TextAnchor.MiddleLeft);
        q.completeDailyQuestReward = IconValue(bonus, "completeDailyQuestReward", MenuArt.GoldBar, -310, 0, 110, 24, new(1f, 0.5f));
        q.btnClaimAllQuest = MakeButton(bonus, "btnClaimAllQuest", Pick("Claim", "领取"), -90, 0, 150, 48, true, new(1f, 0.5f), 22);
        s.Go.AddComponent(q);
    }

    static void Achievements(UiNode root)
    {
        var s = Screen(root, nameof(ArchievementScene));
        var card = Card(s, "Card", 1080, 540, -50);
        var a = new ArchievementScene();
        Heading(card, "Title", Pick("ACHIEVEMENTS", "成就"), 30, HudPalette.Action, 0, -28, 600, 40);
        a.Close = MakeButton(card, "Close", "X", -36, -36, 48, 48, false, UiNode.TopRight, 24);
        // 3 * 330 + 24 = 1014 wide and 3 * 138 + 24 = 438 high. The gap of 12 is repeated in both
        // spacings below, so change all of them together.
        var grid = card.Child("archievementContainer").Anchor(UiNode.Top).At(0, -70).Size(3 * ArchW + 2 * 12, 3 * ArchH + 2 * 12);
        var layout = grid.Add<GridLayoutGroup>();
        layout.CellSize = new System.Numerics.Vector2(ArchW, ArchH);
        layout.Columns = 3;
        layout.Spacing = 12f;
        layout.RowSpacing = 12f;
        a.archievementContainer = grid.Transform;
        s.Go.AddComponent(a);
    }

    /// <summary>"UI/QuestItem": one quest on one line.</summary>
    public static GameObject QuestItem()
    {
        var item = UiNode.Make("QuestItem", null).Size(QuestW, QuestH);
        item.Image(HudArt.Panel(QuestW, QuestH, 10), Color.White);
        // The columns follow each other from the left: title to 490, count 500 to 610, icon 620 to
        // 658, amount 666 to 776. The claim button starts at 792, so a wider column needs the
        // later ones moved.
        CLabel(item, "Title", 22, HudPalette.Text, 20, 0, 470, 40, new(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
        Label(item, "Count", "(0/0)", 22, HudPalette.TextDim, 500, 0, 110, 40, new(0f, 0.5f), TextAnchor.MiddleLeft);
        item.Child("Icon").Anchor(new(0f, 0.5f)).At(620, 0).Size(38, 38).Image(MenuArt.GoldBar, Color.White);
        Label(item, "Amount", "0", 22, HudPalette.Text, 666, 0, 110, 40, new(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
        var claim = MakeButton(item, "btnClaim", "", -80, 0, 136, 38, true, new(1f, 0.5f), 22);
        // The button's own label is renamed and given a CText, so the row's caption is found as
        // "CText". If MakeButton stopped naming that child "Label", building the row would throw.
        var label = claim.Transform.Find("Label")!.GameObject;
        label.Name = "CText";
        label.AddComponent<CText>();
        return item.Go;
    }

    /// <summary>"UI/ArchievementItem": one achievement with its three tier skulls, progress and reward.</summary>
    public static GameObject ArchievementItem()
    {
        var item = UiNode.Make("ArchievementItem", null).Size(ArchW, ArchH);
        item.Image(HudArt.Panel(ArchW, ArchH, 10), Color.White);
        // The skulls start inactive, so a new entry shows no tier until some are activated.
        var skulls = item.Child("YelloSkullContainer").Anchor(UiNode.TopLeft).At(14, -10).Size(90, 28);
        for (int i = 0; i < 3; i++)
            skulls.Child("Skull" + i).Anchor(UiNode.TopLeft).At(i * 30, 0).Size(26, 26).Image(MenuArt.Skull, GoldTint).GameObject.SetActive(false);
        var title = CLabel(item, "Title", 20, HudPalette.Text, 14, -40, ArchW - 28, 50, UiNode.TopLeft, TextAnchor.UpperLeft, bold: true);
        title.GetComponent<Text>()!.Wrap = true;

        var track = item.Child("Slider").Anchor(UiNode.BottomLeft).At(14, 52).Size(170, 12);
        track.Image(HudArt.Bar(170, 12), HudPalette.Track);
        var fill = track.Child("Fill Area").Stretch().Child("Fill").Stretch();
        fill.Image(HudArt.Bar(170, 12), HudPalette.Action);
        // Shows progress as a fraction, so counts must be divided first: 30 of 120 is 0.25. It
        // only displays, and can't be dragged.
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Rect;
        slider.Interactable = false;
        slider.TintTransition = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;

        item.Child("PriceIcon").Anchor(UiNode.BottomLeft).At(14, 12).Size(30, 30).Image(HudArt.Coin, GoldTint);
        CLabel(item, "Price", 20, HudPalette.Text, 50, 10, 140, 34, UiNode.BottomLeft, TextAnchor.MiddleLeft, bold: true);
        // Placed by its centre from the bottom right corner: 68 - 55 leaves 13 to the right edge,
        // and 34 - 23 leaves 11 below.
        MakeButton(item, "btnClaim", Pick("Claim", "领取"), -68, 34, 110, 46, true, new(1f, 0f), 20);
        return item.Go;
    }
}
