/*
 * Builds the two text overlays of the mission screen. BuildOverlays makes the shaded start screen
 * with guide, tap prompt and watermark, and stores its root in hud.Tuts so that the HUD can handle
 * it as one piece. BuildLegend makes the list of keys from the rows DesktopBindings supplies and
 * returns its node to the caller. Neither decides when its overlay is shown or hidden.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

public static partial class IngameHudLayout
{
    /// <summary>"Tuts": the guide (first child, first play only), the full-screen start tap and the watermark.</summary>
    static void BuildOverlays(UiNode root, IngameHUD hud)
    {
        var tuts = UiNode.Make("Tuts", root.Transform).Stretch();
        tuts.Image(null, HudPalette.Shade, raycast: true);

        var guide = tuts.Child("Guide").Anchor(UiNode.Center).At(0, 80).Size(640, 220);
        guide.Image(HudArt.Panel(640, 220, 14, strong: true), Color.White);
        guide.Child("Accent").Anchor(UiNode.Top).Size(640, 4).Image(HudArt.Accent(640, 4), HudPalette.Action);
        Words(guide.Child("Title").Anchor(UiNode.Top).At(0, -16).Size(600, 44), "HOLD THE LINE", "守住防线", 32, HudPalette.Text, bold: true);
        Words(guide.Child("Body").Anchor(UiNode.Top).At(0, -68).Size(580, 140),
            "Drag or move the mouse to aim, hold fire to shoot.\nReload before the clip runs dry; switch guns when it does.\nGrenades and medkits wait on the left.\nHead shots do double damage.",
            "拖动屏幕或移动鼠标瞄准，按住开火键射击。\n弹夹打空前换弹，来不及就切换武器。\n手雷和急救箱在左侧。\n爆头造成双倍伤害。",
            20, HudPalette.TextDim, TextAnchor.UpperCenter).LineSpacing = 1.35f;

        // Stretched over the whole overlay and made after the guide, so a tap anywhere, even on
        // the guide, lands on this button.
        var tap = tuts.Child(HudNames.TapToStart).Stretch();
        tap.Add<Touchable>();
        tap.Add<Button>();
        var label = tap.Child("Label").Anchor(UiNode.Center).At(0, -150).Size(560, 60);
        var text = label.Text(Pick("TAP TO START", "点击开始"), 42, HudPalette.Action, bold: true);
        label.Add<StartPrompt>().text = text;
        // Pulses the prompt between full and 35% alpha, 0.9 seconds each way, without end.
        // Ignoring the time scale keeps it moving while the game's time stands still. Only alpha
        // is replaced, so a colour set elsewhere survives.
        Tweens.Value(1f, 0.35f, 0.9f, a => text.Color = text.Color with { A = a })
            .SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine).SetIgnoreTimeScale().SetTarget(text);

        tuts.Child(HudNames.Grimmark).Anchor(UiNode.Bottom).At(0, 24).Size(400, 26)
            .Text("HOLDOUT", 16, HudPalette.TextDim, bold: true);
        hud.Tuts = tuts.Go;
    }

    /// <summary>The key legend in the bottom-left corner (F1 shows and hides it).</summary>
    static UiNode BuildLegend(UiNode root)
    {
        var rows = DesktopBindings.Legend(Chinese);
        // Room for the title, the rows and a small foot: rows begin 28 down and take 17 each,
        // which leaves 6 below the last. Ten rows give 34 + 170 = 204.
        float h = 34 + rows.Count * 17;
        var legend = UiNode.Make(LEGEND, root.Transform).Anchor(UiNode.BottomLeft).At(16, 16).Size(236, h);
        legend.Image(HudArt.Panel(236, (int)h, 10), Color.White);
        var keyLegend = legend.Add<KeyLegend>();
        keyLegend.title = legend.Child("Title").Anchor(UiNode.TopLeft).At(12, -6).Size(212, 22)
            .Text(Pick("CONTROLS  (F1)", "操作  (F1)"), 14, HudPalette.Action, TextAnchor.MiddleLeft, bold: true);
        // Both arrays are sized from the same rows as the panel, and entry i of each belongs to
        // row i. Code that rewrites the legend later has to keep to that number of rows.
        keyLegend.keys = new Text?[rows.Count];
        keyLegend.actions = new Text?[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            var (keys, action) = rows[i];
            // Negative because the rows hang from the top-left corner: row 0 at -28, row 1 at -45.
            float y = -28 - i * 17;
            keyLegend.keys[i] = legend.Child("Keys" + i).Anchor(UiNode.TopLeft).At(12, y).Size(96, 17)
                .Text(keys, 13, HudPalette.Text, TextAnchor.MiddleLeft, bold: true);
            keyLegend.actions[i] = legend.Child("Action" + i).Anchor(UiNode.TopLeft).At(106, y).Size(124, 17)
                .Text(action, 13, HudPalette.TextDim, TextAnchor.MiddleLeft);
        }
        return legend;
    }
}
