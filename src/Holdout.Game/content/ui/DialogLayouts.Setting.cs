/*
 * Builds the settings card in code. Setting lays out the rows and buttons, keeps each control in a
 * field of a DialogSetting, and attaches that component once the fields it sets are filled. Toggle
 * and SensitivitySlider make the two kinds of setting control. Both give neutral start values, an
 * empty state text and a slider at 0.5, because nothing here reads the player's stored settings.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Menu;
using static Holdout.Game.Content.UI.DialogKit;

namespace Holdout.Game.Content.UI;

public static partial class DialogLayouts
{
    public static GameObject Setting()
    {
        var card = Card(nameof(DialogSetting), 680, 630);
        Title(card, Pick("SETTINGS", "设置"));
        var d = new DialogSetting();
        d.btnSound = Toggle(card, "btnSound", Pick("Sound effects", "音效"), -88);
        // The three setting rows step down by 72 (-88, -160, -232) and are 60 high, which leaves
        // 12 between them.
        d.btnMusic = Toggle(card, "btnMusic", Pick("Music", "音乐"), -160);

        var row = Well(card, "Sensitivity", 0, -232, 600, 60);
        row.Child("Name").Anchor(new System.Numerics.Vector2(0f, 0.5f)).At(20, 0).Size(240, 40)
            .Text(Pick("Aim sensitivity", "瞄准灵敏度"), 24, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        d.sliderSensitive = SensitivitySlider(row);

        // The node's name ends in MUSIC_NAME_1, so a change to that constant also renames this
        // button.
        d.btnChangeMusic = Button(card, "btnChangeMusic" + DialogSetting.MUSIC_NAME_1, Pick("Change music", "更换音乐"), -150, -334, 280, 56, accent: false, UiNode.Top, 22);
        d.btnGetData = Button(card, "btnGetData", Pick("Get data", "获取数据"), 150, -334, 280, 56, accent: false, UiNode.Top, 22);
        d.txtDataStatus = Label(card, "txtDataStatus", Pick("\"Get data\" downloads new levels from the data address.", "“获取数据”会从数据地址下载新的关卡。"),
            19, HudPalette.TextDim, 0, -384, 600, 54, wrap: true);
        d.btnAllSettings = Button(card, "btnAllSettings", Pick("All settings…", "全部设置…"), 0, -472, 400, 56, accent: false, UiNode.Top, 22);
        d.btnCancel = Button(card, "btnCancel", Pick("Cancel", "取消"), -130, 56, 220, 60, accent: false);
        d.btnAccept = Button(card, "btnAccept", Pick("Accept", "确定"), 130, 56, 220, 60, accent: true);
        card.Go.AddComponent(d);
        return card.Go;
    }

    /// <summary>A row with the setting's name on the left and an On/Off button (its state in the child "text") on the right.</summary>
    static Button Toggle(UiNode card, string name, string label, float y)
    {
        var row = Well(card, name + "Row", 0, y, 600, 60);
        var left = row.Child("Name").Anchor(new System.Numerics.Vector2(0f, 0.5f)).At(20, 0).Size(360, 40);
        left.Text(label, 24, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        var btn = Button(row, name, "", -80, 0, 130, 46, accent: true, new System.Numerics.Vector2(1f, 0.5f), 22);
        // The button's own label is left empty because the On/Off word lives in this stretched
        // child. Its name comes from DialogSetting, which keeps the two in step.
        var state = UiNode.Make(DialogSetting.STATE_TEXT, btn.Transform).Stretch();
        var t = state.Text("", 22, Ink, bold: true);
        state.Add<CText>().text = t;
        return btn;
    }

    static Slider SensitivitySlider(UiNode row)
    {
        var track = row.Child("sliderSensitive").Anchor(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(1f, 0.5f)).At(-24, 0).Size(300, 16);
        track.Image(HudArt.Bar(300, 16), HudPalette.Track, raycast: true);
        var area = track.Child("Fill Area").Stretch();
        var fill = area.Child("Fill").Stretch();
        fill.Image(HudArt.Bar(300, 16), HudPalette.Action);
        var handleArea = track.Child("Handle Slide Area").Stretch();
        var handle = handleArea.Child("Handle").Anchor(UiNode.Center).Size(30, 14);
        handle.Image(HudArt.Disc(), Color.White, raycast: true);
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        // The range stops at 0.1 rather than 0, so the slider cannot bring aiming to a standstill.
        slider.MinValue = 0.1f;
        slider.MaxValue = 1f;
        // Set after the range, and without notifying, so that building the card does not pass for
        // a change by the player. The handle starts left of the middle: (0.5 - 0.1) / 0.9 is about
        // 44% of the way.
        slider.SetValueWithoutNotify(0.5f);
        return slider;
    }
}
