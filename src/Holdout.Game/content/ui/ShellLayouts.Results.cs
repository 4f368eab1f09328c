/*
 * Builds the two end-of-mission screens, Win and Lost. Both follow the same path: a tinted root, a
 * card with a glow and headings, a summary line, the buttons stored in the panel, cost marks, and
 * finally the panel attached to the root. The summary is read from MissionResultData while the
 * screen is being built, so the result must be recorded before either method is called.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    public static GameObject Win()
    {
        var root = Root(nameof(WinPanel), HudPalette.Shade);
        var card = Card(root, "Card", 720, 360, accent: HudPalette.Action);
        // The with expression makes a copy with lower alpha, leaving the shared palette colour as
        // it is. The glow is added before the headings so that it lies behind them.
        card.Child("Glow").Anchor(UiNode.Top).At(0, 10).Size(560, 150).Image(ShellArt.Glow, HudPalette.Action with { A = 0.35f });
        Heading(card, "Heading", Pick("MISSION COMPLETE", "任务完成"), 54, HudPalette.Action, 0, -40, 680, 70);
        Heading(card, "Line", Pick("The street is quiet. For now.", "街道暂时安静了。"), 24, HudPalette.TextDim, 0, -120, 680, 36);
        Heading(card, "Summary", ResultSummary.Text(MissionResultData.Ins, LanguageManager.mLanguage), 22, HudPalette.Text, 0, -170, 680, 32);
        var p = new WinPanel
        {
            homeBtn = MakeButton(card, "homeBtn", Pick("Home", "主页"), -230, 70, 200, 70, false, UiNode.Bottom, 28),
            restartBtn = MakeButton(card, "restartBtn", Pick("Restart", "重玩"), 0, 70, 200, 70, false, UiNode.Bottom, 28),
            nextBtn = MakeButton(card, "nextBtn", Pick("Next", "下一关"), 230, 70, 200, 70, true, UiNode.Bottom, 28),
        };
        // One mark each for Restart and Next, the two choices that start a level. The x values 0
        // and 230 repeat those buttons' offsets, so moving a button means moving its mark.
        CostMark(card, 1, 0, -52, HudPalette.TextDim);
        CostMark(card, 1, 230, -52, HudPalette.TextDim);
        root.Go.AddComponent(p);
        return root.Go;
    }

    public static GameObject Lost()
    {
        var root = Root(nameof(LostPanel), HudPalette.Blood with { A = 0.45f });
        var card = Card(root, "Card", 620, 360);
        card.Child("Glow").Anchor(UiNode.Top).At(0, 10).Size(520, 150).Image(ShellArt.Glow, HudPalette.Danger with { A = 0.35f });
        Heading(card, "Heading", Pick("YOU DIED", "你阵亡了"), 60, HudPalette.Danger, 0, -40, 580, 76);
        Heading(card, "Line", Pick("They broke through. Try again.", "防线被突破了，再试一次。"), 24, HudPalette.TextDim, 0, -124, 580, 36);
        Heading(card, "Summary", ResultSummary.Text(MissionResultData.Ins, LanguageManager.mLanguage), 22, HudPalette.Text, 0, -172, 580, 32);
        var p = new LostPanel
        {
            homeBtn = MakeButton(card, "homeBtn", Pick("Home", "主页"), -130, 70, 220, 70, false, UiNode.Bottom, 28),
            restartBtn = MakeButton(card, "restartBtn", Pick("Restart", "重玩"), 130, 70, 220, 70, true, UiNode.Bottom, 28),
        };
        // Only Restart carries a cost here, and 130 is that button's x offset.
        CostMark(card, 1, 130, -52, HudPalette.TextDim);
        root.Go.AddComponent(p);
        return root.Go;
    }
}
