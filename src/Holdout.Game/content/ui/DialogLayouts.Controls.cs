/*
 * Builds the controls screen: one row per desktop binding with a keyboard slot and a gamepad slot,
 * and beside them the mouse sliders, the invert switches and a warning text. The small helpers
 * below make one widget each and return it, or its label, so that Controls can store it in the
 * ControlsPanel. The panel is attached last, with its fields filled. Texts that depend on the
 * current settings are created empty here.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using static Holdout.Game.Content.UI.DialogKit;

namespace Holdout.Game.Content.UI;

public static partial class DialogLayouts
{
    /// <summary>The controls screen: the actions' slots on the left, the mouse on the right, reset and close below.</summary>
    public static GameObject Controls()
    {
        const int w = 1160, h = 690;
        var card = Card(nameof(ControlsPanel), w, h);
        Title(card, Pick("CONTROLS", "操作设置"), y: -16);
        var p = new ControlsPanel();

        // The two heads share their x with the slot columns below, -110 and 100; move a head and
        // its column together.
        Label(card, "KeysHead", Pick("Keyboard / mouse", "键盘 / 鼠标"), 18, HudPalette.TextDim, -110, -66, 200, 26, bold: true);
        Label(card, "PadHead", Pick("Gamepad", "手柄"), 18, HudPalette.TextDim, 100, -66, 200, 26, bold: true);
        var rows = new List<ControlsPanel.Row>();
        for (int i = 0; i < DesktopBindings.All.Count; i++)
        {
            var b = DesktopBindings.All[i];
            // Rows hang 42 apart from -104 and are 38 high. The eleventh (i = 10) ends at -562,
            // just above the hint, whose top edge is at -566; a twelfth would run over it.
            float y = -104 - i * 42;
            Label(card, "Name" + b.Action, Pick(b.English, b.Chinese), 21, HudPalette.Text, -400, y, 260, 38, align: TextAnchor.MiddleLeft, bold: true);
            var row = new ControlsPanel.Row { action = b.Action };
            row.keyBtn = Slot(card, "key" + b.Action, -110, y, out row.keyLabel);
            row.padBtn = Slot(card, "pad" + b.Action, 100, y, out row.padLabel);
            rows.Add(row);
        }
        p.rows = rows.ToArray();
        // Needs at least one binding, since the first row is read without a check.
        FocusHint.Mark(p.rows[0].keyBtn!.GameObject, FocusRole.First);

        // Centre of the right column. The names, sliders and switch names are offset by their
        // widths to share a left edge at 245: 395 - 300/2, 355 - 220/2 and 335 - 180/2.
        const float rx = 395;
        Label(card, "SensitivityName", Pick("Mouse sensitivity", "鼠标灵敏度"), 21, HudPalette.Text, rx, -104, 300, 32, align: TextAnchor.MiddleLeft, bold: true);
        p.sensitivitySlider = LookSlider(card, "sensitivitySlider", rx - 40, -144);
        // Starts 8 higher than its slider because it is 32 high against 16, which puts both
        // centres at -152.
        p.sensitivityValue = Value(card, "sensitivityValue", rx + 115, -136);
        Label(card, "ZoomName", Pick("Zoomed sensitivity", "开镜灵敏度"), 21, HudPalette.Text, rx, -194, 300, 32, align: TextAnchor.MiddleLeft, bold: true);
        p.zoomSlider = LookSlider(card, "zoomSlider", rx - 40, -234);
        p.zoomValue = Value(card, "zoomValue", rx + 115, -226);
        Label(card, "InvertXName", Pick("Invert X", "水平反转"), 21, HudPalette.Text, rx - 60, -296, 180, 40, align: TextAnchor.MiddleLeft, bold: true);
        p.invertXBtn = Switch(card, "invertXBtn", rx + 95, -296, out p.invertXText);
        Label(card, "InvertYName", Pick("Invert Y", "垂直反转"), 21, HudPalette.Text, rx - 60, -352, 180, 40, align: TextAnchor.MiddleLeft, bold: true);
        p.invertYBtn = Switch(card, "invertYBtn", rx + 95, -352, out p.invertYText);
        // Starts empty; it wraps within 300 by 110 and ends at -550, clear of the hint below.
        var warn = card.Child("warning").Anchor(UiNode.Top).At(rx, -440).Size(300, 110);
        p.warning = warn.Text("", 19, new Color(1f, 0.42f, 0.36f), TextAnchor.UpperLeft, bold: true);
        p.warning.Wrap = true;

        var hint = card.Child("Hint").Anchor(UiNode.Bottom).At(0, 96).Size(w - 80, 28);
        hint.Text(Pick("Choose a control, then press its new key or button. Esc cancels, Delete clears.",
            "选择一项操作，再按下新的按键。Esc 取消，Delete 清除。"), 18, HudPalette.TextDim);
        p.resetBtn = Button(card, "resetBtn", Pick("Reset to defaults", "恢复默认"), -150, 48, 260, 56, accent: false);
        p.closeBtn = Button(card, "closeBtn", Pick("Close", "关闭"), 150, 48, 260, 56, accent: true);
        card.Go.AddComponent(p);
        return card.Go;
    }

    static Button Slot(UiNode card, string name, float x, float y, out Text? label)
    {
        // Centred on the row of its name (whose rect hangs from y).
        var b = Button(card, name, "", x, y - 19, 190, 36, accent: false, UiNode.Top, 20);
        // Relies on DialogKit.Button naming its text child "Label"; if that name changes, this
        // lookup fails.
        label = b.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        return b;
    }

    /// <summary>
    /// Buttons are placed by their centre, so y - 20, half the height of 40, lines the switch up
    /// with a name hanging from the same y. The caption is empty until set through the label handed
    /// back.
    /// </summary>
    static Button Switch(UiNode card, string name, float x, float y, out Text? label)
    {
        var b = Button(card, name, "", x, y - 20, 110, 40, accent: true, UiNode.Top, 20);
        label = b.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        return b;
    }

    static Text Value(UiNode card, string name, float x, float y) =>
        card.Child(name).Anchor(UiNode.Top).At(x, y).Size(80, 32).Text("", 21, HudPalette.Action, TextAnchor.MiddleRight, bold: true);

    /// <summary>
    /// The track takes the pointer as well as the handle, while the fill does not.
    /// </summary>
    static Slider LookSlider(UiNode card, string name, float x, float y)
    {
        var track = card.Child(name).Anchor(UiNode.Top).At(x, y).Size(220, 16);
        track.Image(HudArt.Bar(220, 16), HudPalette.Track, raycast: true);
        var fill = track.Child("Fill Area").Stretch().Child("Fill").Stretch();
        fill.Image(HudArt.Bar(220, 16), HudPalette.Action);
        var handle = track.Child("Handle Slide Area").Stretch().Child("Handle").Anchor(UiNode.Center).Size(28, 14);
        handle.Image(HudArt.Disc(), Color.White, raycast: true);
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        // The slider only carries a fraction from 0 to 1; turning it into a sensitivity is left to
        // the code that reads it.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }
}
