using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    /// <summary>Level cards per page; there are as many pages as the map table's levels need.</summary>
    public const int LEVELS_PER_PAGE = 4;
    /// <summary>Cards shown when there is no map table to count (at least the eight the shell's unlocks reach).</summary>
    public const int MIN_LEVEL_CARDS = 8;

    const int CardW = 210, CardH = 290;

    /// <summary>How many level cards the pages hold: one per level of the map table.</summary>
    public static int LevelCardCount() => Math.Max(MIN_LEVEL_CARDS, MapTable.Ins.GetMapCount());

    public static GameObject Levels()
    {
        var root = Root(nameof(LevelPanel), HudPalette.Shade);
        var p = new LevelPanel();
        var card = Card(root, "Card", 1080, 600);
        Heading(card, "Heading", Pick("SELECT LEVEL", "选择关卡"), 44, HudPalette.Text, 0, -26, 600, 60);
        p.CloseBtn = MakeButton(card, "CloseBtn", "X", -44, -48, 56, 56, false, UiNode.TopRight, 28);

        int n = LevelCardCount();
        int pages = (n + LEVELS_PER_PAGE - 1) / LEVELS_PER_PAGE;
        p.levelButtons = new Button[n];
        p.levelIds = new int[n];
        p.pages = new GameObject[pages];
        for (int page = 0; page < pages; page++)
        {
            var pageNode = card.Child("Page" + (page + 1)).Anchor(UiNode.Center).At(0, 10).Size(4 * CardW + 3 * 24, CardH);
            p.pages[page] = pageNode.Go;
            for (int k = 0; k < LEVELS_PER_PAGE && page * LEVELS_PER_PAGE + k < n; k++)
            {
                int i = page * LEVELS_PER_PAGE + k;
                // The card at position i shows level i + 1 and passes its id i (a level id starts mission id + 1),
                // so the lock marks, the win unlock and the next-level step all count in the same ids.
                p.levelIds[i] = i;
                float x = -(LEVELS_PER_PAGE - 1) * (CardW + 24) / 2f + k * (CardW + 24);
                p.levelButtons[i] = LevelCard(pageNode, i, i + 1, x);
            }
        }

        p.PrevBtn = MakeButton(card, "PrevBtn", "", 46, 10, 64, 120, false, new System.Numerics.Vector2(0f, 0.5f));
        Arrow(p.PrevBtn, right: false);
        p.NextBtn = MakeButton(card, "NextBtn", "", -46, 10, 64, 120, false, new System.Numerics.Vector2(1f, 0.5f));
        Arrow(p.NextBtn, right: true);
        p.pageText = card.Child("pageText").Anchor(UiNode.Bottom).At(0, 40).Size(200, 36).Text("", 24, HudPalette.TextDim, bold: true);
        p.UnlockBtn = MakeButton(card, "UnlockBtn", Pick("Unlock all (video)", "看视频解锁全部"), 150, 42, 260, 52, false, UiNode.BottomLeft, 20);

        var stamina = card.Child("Stamina").Anchor(UiNode.BottomRight).At(-120, 42).Size(200, 44);
        stamina.Child("Bolt").Anchor(UiNode.Center).At(-60, 0).Size(30, 30).Image(ShellArt.Bolt, Stamina);
        var readout = stamina.Child("Value").Anchor(UiNode.Center).At(16, 0).Size(130, 40).Text("", 26, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        stamina.Add<StaminaReadout>().value = readout;

        root.Go.AddComponent(p);
        return root.Go;
    }

    static void Arrow(Button b, bool right) =>
        UiNode.Make("Arrow", b.Transform).Anchor(UiNode.Center).Size(44, 44).Image(ShellArt.Chevron(right), HudPalette.Text);

    /// <summary>One level's card; child 0 is its label, child 1 its lock mark (the panel looks it up there).</summary>
    static Button LevelCard(UiNode page, int position, int level, float x)
    {
        var node = page.Child("Level" + (position + 1)).Anchor(UiNode.Center).At(x, 0).Size(CardW, CardH);
        var bg = node.Image(HudArt.Panel(CardW, CardH, 14, strong: true), Color.White, raycast: true);
        var label = node.Child("Label").Stretch();
        label.Child("Number").Anchor(UiNode.Top).At(0, -40).Size(CardW, 110).Text(level.ToString(), 96, HudPalette.Action, bold: true);
        label.Child("Name").Anchor(UiNode.Top).At(0, -160).Size(CardW - 20, 40)
            .Text(Pick("Level ", "关卡 ") + level, 28, HudPalette.Text, bold: true);
        label.Child("Map").Anchor(UiNode.Top).At(0, -200).Size(CardW - 20, 30).Text(MapLabel(level), 20, HudPalette.TextDim);

        var lockMark = node.Child("Lock").Stretch();
        lockMark.Image(HudArt.Solid(CardW, CardH, 14), new Color(0f, 0f, 0f, 0.6f));
        lockMark.Child("Padlock").Anchor(UiNode.Center).At(0, 20).Size(72, 72).Image(ShellArt.Lock, HudPalette.TextDim);

        CostMark(node, 1, 0, -CardH / 2f + 30, HudPalette.Text);
        var b = node.Add<Button>();
        b.TargetGraphic = bg;
        return b;
    }

    /// <summary>Where the mission is played, in the display language.</summary>
    static string MapLabel(int mission) => MapTable.Ins.GetMapData(mission)?.mapName switch
    {
        MissionScenes.City => Pick("Night street", "夜晚街道"),
        MissionScenes.Hospital => Pick("Hospital", "医院"),
        MissionScenes.Subway => Pick("Subway", "地铁站"),
        _ => "",
    };
}
