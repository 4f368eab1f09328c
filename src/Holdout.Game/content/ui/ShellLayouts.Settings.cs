using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

public static partial class ShellLayouts
{
    public static GameObject Settings()
    {
        var root = Root(nameof(SettingPanel), HudPalette.Shade);
        var card = Card(root, "Card", 680, 400, accent: HudPalette.Action);
        Heading(card, "Heading", Pick("SETTINGS", "设置"), 46, HudPalette.Text, 0, -30, 640, 60);
        var p = new SettingPanel();
        (p.musicSlider, p.musicValue, p.musicDownBtn, p.musicUpBtn) = VolumeRow(card, "Music", Pick("Music", "音乐"), -130);
        (p.soundSlider, p.soundValue, p.soundDownBtn, p.soundUpBtn) = VolumeRow(card, "Sound", Pick("Sound", "音效"), -215);
        p.closeBtn = MakeButton(card, "closeBtn", Pick("Close", "关闭"), 0, 64, 240, 64, true, UiNode.Bottom, 26);
        root.Go.AddComponent(p);
        return root.Go;
    }

    /// <summary>A label, a step down, a bar that can be dragged, a step up and the value in per cent.</summary>
    static (Slider, Text, Button, Button) VolumeRow(UiNode card, string name, string label, float y)
    {
        var row = card.Child(name).Anchor(UiNode.Top).At(0, y).Size(620, 60);
        row.Child("Label").Anchor(UiNode.TopLeft).At(0, 0).Size(120, 60).Text(label, 26, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
        var down = MakeButton(row, name + "DownBtn", "−", -170, 0, 52, 52, false, UiNode.Center, 30);
        var track = row.Child(name + "Slider").Anchor(UiNode.Center).At(20, 0).Size(300, 18);
        track.Image(HudArt.Bar(300, 18), HudPalette.Track, raycast: true);
        var fill = track.Child("Fill").Stretch();
        fill.Image(HudArt.Bar(300, 18), HudPalette.Action);
        var handle = track.Child("Handle").Anchor(UiNode.Center).Size(26, 34);
        handle.Image(HudArt.Solid(26, 34, 8), HudPalette.Text);
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.TargetGraphic = handle.Go.GetComponent<Image>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        var up = MakeButton(row, name + "UpBtn", "+", 210, 0, 52, 52, false, UiNode.Center, 30);
        var value = row.Child(name + "Value").Anchor(UiNode.Center).At(280, 0).Size(80, 40).Text("", 24, HudPalette.TextDim, TextAnchor.MiddleRight, bold: true);
        return (slider, value, down, up);
    }
}
