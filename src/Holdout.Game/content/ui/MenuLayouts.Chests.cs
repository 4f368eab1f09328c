/*
 * Builds the chest screen, the prefab for a single chest, and the friend invitation screen. Chests
 * leaves its grid empty and only sets up the container, while MenuContent registers Chest as the
 * prefab for the cells; both use ChestCell, so a chest fits its slot. Invite stands apart and
 * reads its reward steps from the Configurator while it is being built. Both screens fill the
 * fields of their scene component first and add it to the screen's object at the end.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    const int ChestCell = 124;
    const int ChestColumns = 3;
    const int ChestGap = 12;

    /// <summary>The chest screen: the chests in two rows, the line under them and the offer that follows the third.</summary>
    static void Chests(UiNode root)
    {
        var s = Screen(root, nameof(OpenChestScene));
        var card = Card(s, "Card", 800, 610, -36f);
        var screen = new OpenChestScene();
        Heading(card, "Title", Pick("Chests", "宝箱"), 34, HudPalette.Action, 0, -34, 560, 48);
        Label(card, "Hint", Pick("Three open for free after every mission", "每次任务后可免费开三个宝箱"), 20, HudPalette.TextDim, 0, -74, 700, 28, UiNode.Top);
        screen.btnClose = MakeButton(card, "btnClose", "✕", -40, -40, 52, 52, false, UiNode.TopRight, 26);

        // Cells plus the gaps between them: 3 * 124 + 2 * 12 = 396 each way, room for three rows
        // of three. Starting 104 below the card's top, the grid ends at 500 of 610 and leaves 110
        // for the status line and the offer.
        var grid = card.Child("ChestContainer").Anchor(UiNode.Top).At(0, -104).Size(ChestColumns * ChestCell + (ChestColumns - 1) * ChestGap, 3 * ChestCell + 2 * ChestGap);
        // The layout group places the chests, so whoever fills the container gives them no
        // positions. Its cell size and gaps must agree with the size computed above.
        var layout = grid.Add<GridLayoutGroup>();
        layout.CellSize = new Vector2(ChestCell, ChestCell);
        layout.Columns = ChestColumns;
        layout.Spacing = ChestGap;
        layout.RowSpacing = ChestGap;
        screen.chestContainer = grid.Transform;
        screen.txtStatus = Label(card, OpenChestScene.STATUS, "", 24, HudPalette.Text, 0, 40, 740, 36, UiNode.Bottom, bold: true);

        // Covers the band from 14 to 98 above the card's bottom, where the status line also sits.
        // Being created later, the menu is drawn over that line once it is shown.
        var menu = card.Child("BottomMenu").Anchor(UiNode.Bottom).At(0, 14).Size(760, 84);
        menu.Image(HudArt.Panel(760, 84, 14, strong: true), Color.White, raycast: true);
        Label(menu, "Offer", Pick("Three more for", "再开三个只需"), 24, HudPalette.Text, 24, 0, 220, 40, new Vector2(0f, 0.5f), TextAnchor.MiddleLeft, bold: true);
        // The price is printed from EXTRA_GOLD, so the label follows that constant without an edit
        // here.
        screen.btnOpenByGold = MakeButton(menu, OpenChestScene.BTN_OPEN_GOLD, OpenChestScene.EXTRA_GOLD.ToString(), -60, 0, 150, 60, true, fontSize: 28);
        // Wrap gives the finished button the node helpers again, so the icon can be hung inside it
        // at the left edge.
        var goldIcon = UiNode.Wrap(screen.btnOpenByGold.GameObject).Child("Icon").Anchor(new Vector2(0f, 0.5f)).At(22, 0).Size(40, 40);
        goldIcon.Image(MenuArt.GoldBar, Color.White);
        screen.btnWathVid = MakeButton(menu, OpenChestScene.BTN_WATCH_VIDEO, Pick("Watch a video", "看视频"), 110, 0, 150, 60, false, fontSize: 22);
        screen.btnNo = MakeButton(menu, OpenChestScene.BTN_NO, Pick("No thanks", "不用了"), 270, 0, 180, 60, false, fontSize: 24);
        screen.bottomMenu = menu.Go;
        menu.Hidden();
        s.Go.AddComponent(screen);
    }

    /// <summary>"UI/Chest": one chest in its slot; opened, the glow turns behind the prize and its amount.</summary>
    public static GameObject Chest()
    {
        // A prefab root has no parent; the caller places it. The children are drawn in the order
        // they are added, which puts the glow behind the chest, the prize and the amount.
        var c = UiNode.Make("Chest", null).Size(ChestCell, ChestCell);
        var bg = c.Image(HudArt.Panel(ChestCell, ChestCell, 14), Color.White, raycast: true);
        c.Child("Shadow").Anchor(UiNode.Bottom).At(0, 10).Size(96, 22).Image(ChestArt.Shadow, Color.White);
        // Wider than its cell on purpose of the layout: 150 against 124 lets the glow spill 13
        // over each side.
        c.Child(OpenChestScene.GLOW).Anchor(UiNode.Center).At(0, 8).Size(150, 150).Image(ChestArt.Glow, GoldTint with { A = 0.9f }).GameObject.SetActive(false);
        c.Child(OpenChestScene.CHEST_IMG).Anchor(UiNode.Center).At(0, 4).Size(100, 100).Image(ChestArt.Closed, new Color(0.86f, 0.56f, 0.24f));
        c.Child(OpenChestScene.ICON).Anchor(UiNode.Center).At(0, 14).Size(64, 64).Image(null, Color.White).GameObject.SetActive(false);
        var amount = c.Child(OpenChestScene.AMOUNT).Anchor(UiNode.Bottom).At(0, 6).Size(116, 32);
        amount.Text("", 24, HudPalette.Text, bold: true);
        amount.Go.SetActive(false);
        // The button sits on the root and targets the panel, which takes raycasts, so the whole
        // cell reacts to a tap and not just the chest picture.
        var b = c.Add<Button>();
        b.TargetGraphic = bg;
        return c.Go;
    }

    /// <summary>Friend invitations: the four reward steps along a bar, the reward due, claim and invite.</summary>
    static void Invite(UiNode root)
    {
        var s = Screen(root, nameof(InviteFriendScene));
        var card = Card(s, "Card", 900, 480);
        var screen = new InviteFriendScene();
        Heading(card, "Title", Pick("Invite friends", "邀请好友"), 34, HudPalette.Action, 0, -34, 700, 48);
        Label(card, "Note", Pick("Invite friends and earn gold at every step", "邀请好友，每一步都有金块奖励"), 22, HudPalette.TextDim, 0, -84, 760, 32, UiNode.Top);

        var steps = Configurator.Ins.GetListInviteFriendCfg();
        var track = card.Child("Slider").Anchor(UiNode.Center).At(0, 0).Size(720, 18);
        track.Image(HudArt.Bar(720, 18), HudPalette.Edge);
        var fill = track.Child("Fill Area").Stretch().Child("Fill").Stretch();
        fill.Image(HudArt.Bar(720, 18), HudPalette.Action);
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Rect;
        slider.Interactable = false;
        // The last step sets the full length of the bar, so the list has to be in ascending order
        // of friendNum. An empty list gets 1, as steps[^1] would throw.
        slider.MaxValue = steps.Count == 0 ? 1 : steps[^1].friendNum;
        slider.SetValueWithoutNotify(0);
        screen.slider = slider;

        var targets = card.Child("Targets").Anchor(UiNode.Center).At(0, 0).Size(720, 150);
        foreach (var step in steps)
        {
            // Maps a friend count onto the 720 wide track, whose middle is 0. With a last step of
            // 20, a step of 5 lands at -360 + 720 * 5 / 20 = -180 and the last one at 360, the
            // right end.
            float x = -360f + 720f * step.friendNum / slider.MaxValue;
            // The friend count is part of the node's name, such as "Target5", so it should differ
            // from step to step.
            var t = targets.Child("Target" + step.friendNum).Anchor(UiNode.Center).At(x, 0).Size(110, 150);
            t.Child("Dot").Anchor(UiNode.Center).Size(30, 30).Image(HudArt.Coin, HudPalette.Action);
            Label(t, "Friends", Pick($"{step.friendNum} friends", $"{step.friendNum} 位好友"), 20, HudPalette.TextDim, 0, -8, 110, 28, UiNode.Top);
            IconValue(t, "Gold", MenuArt.GoldBar, 0, 30, 90, 22, UiNode.Bottom).Value = step.rewardGold.ToString();
        }
        screen.targets = targets.Transform;
        screen.txtRewardGold = CLabel(card, "txtRewardGold", 24, GoldTint, 0, 130, 500, 36, UiNode.Bottom, bold: true);
        screen.txtRewardGold.SetText(Pick("Friends invited: 0", "已邀请好友：0"), false);
        screen.btnClaim = MakeButton(card, "btnClaim", Pick("Claim", "领取"), -130, 56, 220, 64, false, UiNode.Bottom, 26);
        screen.btnInvite = MakeButton(card, "btnInvite", Pick("Invite", "邀请"), 130, 56, 220, 64, true, UiNode.Bottom, 26);
        s.Go.AddComponent(screen);
    }
}
