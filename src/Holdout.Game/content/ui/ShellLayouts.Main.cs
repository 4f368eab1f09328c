/*
 * Builds the main menu: title, coin and stamina chips, the play button, a side column of entrances
 * and the corner buttons. Main creates the MainPanel first and fills its fields as the nodes are
 * made, because SideButton also needs the panel to record each entrance in it. The panel is
 * attached to the root only after the last button exists. The order of the SideButton calls sets
 * both the order in the column and the order in sceneEntrance.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    public static GameObject Main()
    {
        var root = Root(nameof(MainPanel), null);
        var p = new MainPanel();
        // Fully transparent but still a raycast target, so it can receive pointer input over the
        // whole screen. It is created first so that the controls come after it in the tree.
        p.bgImg = root.Child("bgImg").Stretch().Image(ShellArt.Vignette, new Color(0f, 0f, 0f, 0f), raycast: true);

        Heading(root, "Title", Pick(TITLE_EN, TITLE_ZH), Chinese ? 104 : 112, HudPalette.Action, 0, -96, 900, 130);
        Heading(root, "Tagline", Pick("The city has fallen. Hold the line.", "城市已经沦陷，守住防线！"), 30, HudPalette.Text, 0, -226, 900, 44);

        // Chip returns the count's Text and gives the chip node through the out parameter, which
        // the "+" needs as its parent. The chip is 210 wide, 105 each side of its centre; the 40
        // wide button at 84 reaches 104, so it just fits.
        var coins = Chip(root, "Coins", ShellShopArt.Coin, Color.White, 24, -20, 210, out var coinChip);
        p.coins = coins;
        p.coinsBtn = MakeButton(coinChip, "coinsBtn", "+", 84, 0, 40, 40, true, fontSize: 28);
        // The count, the clock to the next unit and the "+" each keep their own room (a 16 px gap before the "+").
        var brawns = Chip(root, "Brawns", ShellArt.Bolt, Stamina, 250, -20, 290, out var brawnChip);
        p.brawns = brawns;
        brawns.Alignment = TextAnchor.MiddleLeft;
        p.brawnsTime = brawnChip.Child("brawnsTime").Anchor(UiNode.Center, UiNode.Center).At(50, 0).Size(72, 30)
            .Text("", 20, HudPalette.TextDim, TextAnchor.MiddleRight);
        // The clock box spans 14 to 86 from the chip's centre and this button 102 to 142, inside
        // the half width of 145. Widening either one uses up the 16 px between them.
        p.brawnBtn = MakeButton(brawnChip, "brawnBtn", "+", 122, 0, 40, 40, true, fontSize: 28);

        p.playBtn = MakeButton(root, "playBtn", Pick("PLAY", "开始游戏"), 0, -150, 360, 96, true, UiNode.Center, 44);
        var hint = root.Child("PlayHint").Anchor(UiNode.Center).At(0, -222).Size(600, 30);
        // The bolt sits left of centred text, so its offset depends on the language: the Chinese
        // line is shorter and needs the bolt closer in.
        hint.Child("Bolt").Anchor(UiNode.Center).At(Chinese ? -140 : -170, 0).Size(24, 24).Image(ShellArt.Bolt, Stamina);
        hint.Child("Text").Stretch().At(12, 0).Text(Pick("Each level costs 1 stamina, 1 back every 5 min",
            "每关消耗1点体力，每5分钟恢复1点"), 20, HudPalette.TextDim);

        p.worldMapBtn = MakeButton(root, "worldMapBtn", Pick("World map", "世界地图"), 0, -300, 300, 64, false, UiNode.Center, 28);

        var side = root.Child("Entrances").Anchor(UiNode.Center).At(450, -40).Size(240, 440);
        // The layout group places the buttons, which is why SideButton passes 0, 0 as their
        // position.
        var column = side.Add<VerticalLayoutGroup>();
        column.Spacing = 14f;
        p.trainBtn = SideButton(side, "trainBtn", Pick("Training", "训练场"), p);
        p.weaponBtn = SideButton(side, "weaponBtn", Pick("Guns", "枪械"), p);
        p.shopBtn = SideButton(side, "shopBtn", Pick("Shop", "商店"), p);
        p.signBtn = SideButton(side, "signBtn", Pick("Daily sign-in", "每日签到"), p);
        p.turnBtn = SideButton(side, "turnBtn", Pick("Lucky wheel", "幸运转盘"), p);
        p.biggiftBtn = SideButton(side, "biggiftBtn", Pick("Big gift", "超值礼包"), p);
        p.settingBtn = SideButton(side, "settingBtn", Pick("Settings", "设置"), p);

        p.messageBtn = MakeButton(root, "messageBtn", Pick("Messages", "消息"), -114, -46, 180, 52, false, UiNode.TopRight, 22);
        p.privacyBtn = MakeButton(root, "privacyBtn", Pick("Privacy policy", "隐私政策"), 110, 40, 200, 48, false, UiNode.BottomLeft, 20);
        p.moveBtn = MakeButton(root, "moveBtn", Pick("More games", "更多游戏"), -110, 40, 200, 48, false, UiNode.BottomRight, 20);
        root.Go.AddComponent(p);
        return root.Go;
    }

    static Button SideButton(UiNode column, string name, string label, MainPanel p)
    {
        var b = MakeButton(column, name, label, 0, 0, 240, 52, false, UiNode.Top, 22);
        b.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(240, 52);
        // Registers the button in the panel's entrance list as well as returning it for its own
        // field; an entrance built with plain MakeButton would be missing from that list.
        p.sceneEntrance.Add(b.GameObject);
        return b;
    }
}
