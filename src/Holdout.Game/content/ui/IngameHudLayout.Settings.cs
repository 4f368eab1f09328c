using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

public static partial class IngameHudLayout
{
    public const string CAPTIONS = "Captions";

    /// <summary>The player's HUD settings and the caption strip above the bottom edge.</summary>
    static void BuildSettings(UiNode root, IngameHUD hud)
    {
        // Above the ammunition warnings; the plate grows upwards with each line.
        var strip = UiNode.Make(CAPTIONS, root.Transform).Anchor(UiNode.Bottom, UiNode.Bottom).At(0, 190).Size(520, 120);
        var plate = strip.Child("Plate").Anchor(UiNode.Bottom, UiNode.Bottom).Size(520, SoundCaptions.LINE_HEIGHT + 12).Hidden();
        plate.Image(HudArt.Panel(520, 120, 10, strong: true), Color.White with { A = 0.85f });
        var text = plate.Child("Text").Stretch().Text("", 22, HudPalette.Text, TextAnchor.MiddleCenter, bold: true);
        strip.Go.AddComponent(new SoundCaptions { text = text });
        root.Go.AddComponent(new HudSettings { hud = hud });
    }
}
