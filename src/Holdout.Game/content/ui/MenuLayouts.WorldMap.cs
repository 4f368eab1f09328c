/*
 * Lays out the city map screen of the menu: a pin with a district name for each zone in
 * CityMapArt.Zones, a row of buttons to the other screens, and the level box. WorldMap makes the
 * nodes first and adds the WorldMapScene component last, so the named children exist by the time
 * the component arrives. Several node names come from constants of WorldMapScene, which ties this
 * layout to that class: change a name through the constant. ToolBox wires its own plus and minus
 * buttons, while the other buttons get no listener here.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.UI;

public static partial class MenuLayouts
{
    /// <summary>
    /// Keyed by the scene names that CityMapArt.Zones yields, matched by exact case. WorldMap reads
    /// it with the indexer, so a zone without an entry here throws KeyNotFoundException while the
    /// menu is being built.
    /// </summary>
    static readonly Dictionary<string, (string en, string zh, Color tint)> Districts = new(StringComparer.Ordinal)
    {
        ["City"] = ("Downtown", "市中心", HudPalette.Action),
        ["Hospital"] = ("St. Mary's Hospital", "圣玛丽医院", HudPalette.Danger),
        ["Subway"] = ("Central Subway", "中央地铁站", new Color(0.45f, 0.7f, 1f)),
    };

    static WorldMapScene WorldMap(UiNode root)
    {
        var s = Screen(root, nameof(WorldMapScene), dim: false);
        foreach (var (scene, at) in CityMapArt.Zones)
        {
            var (en, zh, tint) = Districts[scene];
            var pin = s.Child(WorldMapScene.PIN_PREFIX + scene).Size(0, 0);
            // Both anchors on one point, with a size of zero, keep the pin at the same fraction of
            // the map at any window size. Y is flipped because anchors count up from the bottom: a
            // zone at (0.3, 0.2) is anchored at (0.3, 0.8).
            pin.Rect.AnchorMin = pin.Rect.AnchorMax = new Vector2(at.X, 1f - at.Y);
            pin.Child("Pin").Anchor(UiNode.Center).At(0, 46).Size(42, 56).Image(MenuArt.Pin, tint);
            Heading(pin, "District", Pick(en, zh), 24, HudPalette.Text, 0, 100, 300, 34, UiNode.Center);
        }

        // The ways to the other screens, along the bottom.
        var bar = s.Child("Buttons").Anchor(UiNode.Bottom).At(-150, 24).Size(760, 70);
        // Six buttons, 150 apart and 142 wide, run from -375 to 375 and so lie evenly about the
        // bar's middle with gaps of 8. Another entry in the list needs a new starting x to stay
        // centred.
        float x = -375;
        foreach (var (name, en, zh) in new[]
        {
            ("btnWeaponShop", "Guns", "枪械"), ("btnStore", "Store", "商店"), (WorldMapScene.BTN_CHEST, "Chests", "宝箱"), ("btnQuest", "Quests", "任务"),
            ("btnTraining", "Training", "训练"), ("btnArchievement", "Achievements", "成就"),
        })
        {
            var b = MakeButton(bar, name, Pick(en, zh), x, 0, 142, 60, false, fontSize: 20);
            var node = UiNode.Wrap(b.GameObject);
            if (name is "btnQuest" or "btnArchievement" or WorldMapScene.BTN_CHEST) Mark(node, 142, 60);
            if (name == "btnTraining")
            {
                var badge = node.Child("Badge").Anchor(UiNode.Center).At(62, 24).Size(34, 34);
                badge.Image(HudArt.Disc(), Color.White);
                badge.Child(WorldMapScene.TRAINING_COUNT).Stretch().Text("3", 20, HudPalette.Text, bold: true);
            }
            x += 150;
        }
        // No one to invite on the desktop: the button exists for the channel to show.
        MakeButton(bar, "btnInviteFriend", Pick("Invite", "邀请"), 450, 0, 142, 60, false, fontSize: 20).GameObject.SetActive(false);
        MakeButton(s, "btnTest", "Test", 70, -100, 110, 40, false, UiNode.TopLeft, 18).GameObject.SetActive(false);
        MakeButton(s, "btnQuickPlay", Pick("QUICK PLAY", "快速开始"), -150, 62, 260, 84, true, UiNode.BottomRight, 32);
        Heading(s, "Hint", Pick(DeviceWords.Tap("Tap a level marker for its briefing"), "点击关卡标记查看任务简报"), 20, HudPalette.TextDim, 0, -96, 700, 30);
        ToolBox(s);
        return s.Add<WorldMapScene>();
    }

    /// <summary>The designer's box: any level by number, or a new profile. Only with the developer preference.</summary>
    static void ToolBox(UiNode s)
    {
        var box = s.Child(WorldMapScene.TOOL_BOX).Anchor(UiNode.TopLeft).At(20, -96).Size(300, 120);
        box.Image(HudArt.Panel(300, 120, 12, strong: true), Color.White, raycast: true);
        var num = box.Child(WorldMapScene.LEVEL_NUM).Anchor(UiNode.Top).At(0, -10).Size(120, 44);
        num.Image(HudArt.Panel(120, 44, 8), Color.White);
        var value = num.Child("Text").Stretch().Text("1", 24, HudPalette.Text, bold: true);
        var minus = MakeButton(box, "btnMinus", "-", -100, 28, 44, 44, false, fontSize: 28);
        var plus = MakeButton(box, "btnPlus", "+", 100, 28, 44, 44, false, fontSize: 28);
        MakeButton(box, "btnPlay", Pick("Play", "开始"), -70, -32, 130, 44, true, fontSize: 20);
        MakeButton(box, "btnResetData", Pick("Reset", "重置"), 70, -32, 130, 44, false, fontSize: 20);
        // The label itself holds the number, so there is no separate counter to keep in step. Text
        // that doesn't parse counts as 1, and the result stays within 1 to 999: minus at 1 leaves
        // 1, plus at 999 leaves 999.
        void Step(int by) => value.Value = Math.Clamp((int.TryParse(value.Value, out int n) ? n : 1) + by, 1, 999).ToString();
        minus.OnClick.AddListener(() => Step(-1));
        plus.OnClick.AddListener(() => Step(1));
        box.Hidden();
    }
}
