/*
 * Lays out the mission briefing: the map picture and mission name on the left, the description,
 * rewards and recommended gun on the right, and the accept button below. Briefing creates the
 * MissionInfoScene early, hands it each widget as it is made, and adds it to the screen's object
 * last, when its fields are filled.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    static void Briefing(UiNode root)
    {
        var s = Screen(root, nameof(MissionInfoScene));
        var card = Card(s, "Card", 1040, 540);
        var m = new MissionInfoScene();
        Heading(card, "Title", Pick("MISSION BRIEFING", "任务简报"), 30, HudPalette.Action, 0, -30, 600, 40);

        var frame = card.Child("Thumbnail").Anchor(UiNode.TopLeft).At(40, -90).Size(464, 264);
        frame.Image(HudArt.Panel(464, 264, 6), Color.White);
        var thumb = frame.Child("missionThumnail").Stretch();
        // Insets the picture by 6 on each side so the frame shows around it: 464 by 264 leaves 452
        // by 252. The maximum offset is negative because it is measured inward from the top right
        // corner.
        thumb.Rect.OffsetMin = new System.Numerics.Vector2(6, 6);
        thumb.Rect.OffsetMax = new System.Numerics.Vector2(-6, -6);
        m.missionThumnail = thumb.Image(null, Color.White);
        m.missionName = Label(card, "missionName", "", 34, HudPalette.Text, 40, -370, 464, 48, UiNode.TopLeft, TextAnchor.MiddleLeft, bold: true);

        var desc = CLabel(card, "missionDesc", 22, HudPalette.TextDim, -40, -90, 460, 150, UiNode.TopRight, TextAnchor.UpperLeft);
        // Wrapping is a setting of the Text beside the CText, so CLabel must keep both on one
        // object or this line throws.
        desc.GetComponent<Text>()!.Wrap = true;
        m.missionDesc = desc;

        Label(card, "RewardsTitle", Pick("Rewards", "奖励"), 22, HudPalette.Text, -40, -250, 460, 30, UiNode.TopRight, TextAnchor.MiddleLeft, bold: true);
        m.rewardExp = IconValue(card, "rewardExp", MenuArt.Star, -352, -300, 150, 22, UiNode.TopRight);
        m.rewardDollar = IconValue(card, "rewardDollar", MenuArt.Note, -196, -300, 160, 22, UiNode.TopRight);
        m.rewardGold = IconValue(card, "rewardGold", MenuArt.GoldBar, -40, -300, 120, 22, UiNode.TopRight);

        Label(card, "RecommendTitle", Pick("Recommended gun", "推荐武器"), 22, HudPalette.Text, -40, -350, 460, 30, UiNode.TopRight, TextAnchor.MiddleLeft, bold: true);
        // The box runs from -500 to -260 from the card's right edge, and the name starts 20
        // further on at -240.
        m.recommendWeapon = card.Child("recommendWeapon").Anchor(UiNode.TopRight).At(-260, -388).Size(240, 90).Image(null, HudPalette.Text);
        m.recommendWeapon.PreserveAspect = true;
        m.recommendWeaponName = Label(card, "recommendWeaponName", "", 22, HudPalette.Action, -40, -378, 200, 40, UiNode.TopRight, TextAnchor.MiddleLeft, bold: true);

        m.btnAccept = MakeButton(card, "btnAccept", Pick("ACCEPT", "接受任务"), -170, 56, 260, 70, true, UiNode.BottomRight, 28);
        s.Go.AddComponent(m);
    }
}
