/*
 * Builds the HUD's touch buttons and stores them in the IngameHUD's fields. BuildButtons places
 * them, HoldButton and PlainButton make the two kinds, and both start from Disc and finish with
 * KeyHint, so each has a round plate that takes the press and a badge for its key. Order matters
 * within a button, because later children are drawn over earlier ones; the recharge ring relies on
 * this. Apart from pause, no button gets its action here.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class IngameHudLayout
{
    public const string KEY_HINT = "Key";

    static void BuildButtons(UiNode root, IngameHUD hud)
    {
        // Right thumb: fire with reload, switch, aim and launcher around it.
        hud.btnFire = HoldButton(root, "btnFire", UiNode.BottomRight, V(-132, 146), 176, HudArt.Fire, danger: true, HudAction.Fire);
        hud.btnReload = HoldButton(root, "btnReload", UiNode.BottomRight, V(-310, 78), 96, HudArt.Reload, danger: false, HudAction.Reload);
        hud.btnChangeWeapon = HoldButton(root, "btnChangeWeapon", UiNode.BottomRight, V(-132, 330), 96, HudArt.Switch, danger: false, HudAction.Switch);
        hud.btnAim = PlainButton(root, "btnAim", UiNode.BottomRight, V(-300, 238), 96, HudArt.Aim, HudAction.Aim);
        // Starts hidden, as the launcher button does below, and stays so until other code switches
        // it on.
        hud.btnAim.GameObject.SetActive(false);
        hud.btnGrenadeLaunch = PlainButton(root, "btnGrenadeLaunch", UiNode.BottomRight, V(-448, 92), 96, HudArt.Launcher, HudAction.Launcher);
        var recharge = UiNode.Make("Recharge", hud.btnGrenadeLaunch.Transform).Anchor(UiNode.Center).Size(96, 96);
        // PlainButton has already made the icon (child 0) and the key badge (child 1). Moving the
        // ring from the end to index 1 puts it over the icon but under the badge, which stays
        // readable.
        recharge.Transform.SetSiblingIndex(1);
        var ring = recharge.Image(HudArt.RechargeRing, HudPalette.Action);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // A full ring to begin with; RadialFill gets the image and with it the means to change the
        // amount.
        ring.FillAmount = 1f;
        hud.btnGrenadeLaunch.GameObject.AddComponent(new RadialFill { imageToFill = ring });
        hud.btnGrenadeLaunch.GameObject.SetActive(false);

        // Left of the fire cluster: buy ammunition, beside the counters.
        // Kept to the bottom edge, so a larger HUD scale or a taller window does not push it off.
        hud.btnBuyAmmo = PlainButton(root, "btnBuyAmmo", UiNode.Bottom, V(150, 44), 64, HudArt.Ammo, HudAction.BuyAmmo);
        // What a pack costs, in the profile's dollars.
        var price = UiNode.Make("Price", hud.btnBuyAmmo.Transform).Anchor(UiNode.Center).At(78, 0).Size(84, 30);
        // The plate starts 4 to the right of the button: its centre is 78 away and its half width
        // 42, against the button's half width of 32.
        price.Image(HudArt.Panel(84, 30, 8, strong: true), Color.White);
        hud.txtAmmoPrice = price.Text("", 20, HudPalette.Dollar, bold: true);

        // Under the health panel: the items with their counts.
        hud.btnMedkit = PlainButton(root, "btnMedkit", UiNode.TopLeft, V(66, -160), 84, HudArt.Medkit, HudAction.Medkit);
        hud.txtMedkit = ItemCount(hud.btnMedkit);
        hud.btnGrenade = PlainButton(root, "btnGrenade", UiNode.TopLeft, V(168, -160), 84, HudArt.Grenade, HudAction.Grenade);
        hud.txtGrenade = ItemCount(hud.btnGrenade);

        hud.btnPause = PlainButton(root, "btnPause", UiNode.TopRight, V(-52, -52), 72, HudArt.Pause, HudAction.Pause);
        // The registry is looked up when the button is pressed, not now, so it need not be ready
        // while the HUD is built.
        hud.btnPause.OnClick.AddListener(() => PanelRegistry.Ins.ShowPanel<PausePanel>());

        // Made after the buttons, so it lies over those in the bottom-right corner. Its 560 by 430
        // take in the whole cluster: the launcher reaches 448 + 48 = 496 in from the side, the
        // switch button 330 + 48 = 378 up. A button moved further out would need a larger block.
        var block = UiNode.Make("rightCornerBlock", root.Transform).Anchor(UiNode.BottomRight).Size(560, 430);
        block.Add<Touchable>();
        hud.rightCornerBlock = block.Go;
    }

    /// <summary>
    /// The pivot is the disc's centre, so "at" is the distance from the screen corner to that
    /// centre. Fire, 176 wide at (-132, 146), therefore ends 132 - 88 = 44 from the right edge and
    /// 58 from the bottom. The disc image is the raycast target for the button.
    /// </summary>
    static UiNode Disc(UiNode root, string name, Vector2 corner, Vector2 at, float size, bool danger)
    {
        var node = UiNode.Make(name, root.Transform).Anchor(corner, UiNode.Center).At(at.X, at.Y).Size(size, size);
        node.Image(HudArt.Disc(danger), Color.White, raycast: true);
        return node;
    }

    /// <summary>The badge with the key (or the pad's button) that works the button, kept to the bindings.</summary>
    static void KeyHint(UiNode button, HudAction action, float size)
    {
        // The offset grows with the button, so the badge sits at the lower right on each size; on
        // a 96 button it is about 35 across and 35 down. The badge itself stays 46 by 22.
        var hint = button.Child(KEY_HINT).Anchor(UiNode.Center).At(size * 0.36f, -size * 0.36f).Size(46, 22);
        hint.Image(HudArt.Panel(46, 22, 8, strong: true), Color.White);
        // Starts with the keyboard's label; KeyBadge gets the action and the text so that it can
        // write another one later.
        var text = hint.Child("Label").Stretch().Text(ControlBindings.Current.BadgeLabel(action, pad: false), 13, HudPalette.TextDim, bold: true);
        hint.Go.AddComponent(new KeyBadge { action = action, text = text });
    }

    /// <summary>A press-and-hold button with a white picture and an orange one shown while held.</summary>
    static HoldDownableButton HoldButton(UiNode root, string name, Vector2 corner, Vector2 at, float size, Sprite icon, bool danger, HudAction key)
    {
        var node = Disc(root, name, corner, at, size, danger);
        float s = size * 0.56f;
        var normal = node.Child("Normal").Anchor(UiNode.Center).Size(s, s).Image(icon, HudPalette.Text);
        var pressed = node.Child("Pressed").Anchor(UiNode.Center).Size(s, s).Image(icon, HudPalette.Action);
        var hold = node.Add<HoldDownableButton>();
        // Both pictures are made at the same place and size and neither is hidden here; GButton
        // receives them together with the hold state to show the right one.
        node.Go.AddComponent(new GButton { normal = normal, pressed = pressed, holdDownableBtn = hold });
        KeyHint(node, key, size);
        return hold;
    }

    /// <summary>
    /// A button for single presses. It has one icon and shows its state by colour, where HoldButton
    /// swaps two pictures.
    /// </summary>
    static Button PlainButton(UiNode root, string name, Vector2 corner, Vector2 at, float size, Sprite icon, HudAction key)
    {
        var node = Disc(root, name, corner, at, size, danger: false);
        float s = size * 0.56f;
        node.Child("Icon").Anchor(UiNode.Center).Size(s, s).Image(icon, HudPalette.Text);
        var button = node.Add<Button>();
        button.Colors = HudButtonColors;
        KeyHint(node, key, size);
        return button;
    }

    /// <summary>
    /// The label hangs just below an 84 button: its centre is 58 down and its half height 13, so it
    /// begins at 45, 3 past the disc's edge. "x 0" stands until a real count is written.
    /// </summary>
    static CText ItemCount(Button button)
    {
        var node = UiNode.Make("Count", button.Transform).Anchor(UiNode.Center).At(0, -58).Size(84, 26);
        node.Text("x 0", 20, HudPalette.Text, bold: true);
        return node.Add<CText>();
    }

    /// <summary>
    /// Only the pressed and disabled colours differ from the default block; "with" works on a copy,
    /// so the default itself stays unchanged.
    /// </summary>
    static ColorBlock HudButtonColors => ColorBlock.Default with
    {
        Pressed = HudPalette.Action,
        Disabled = new Color(0.45f, 0.45f, 0.45f, 0.6f),
    };
}
