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
        var strip = UiNode.Make(CAPTIONS, root.Transform).Anchor(UiNode.Bottom).At(0, 200).Size(640, 110);
        var plate = strip.Child("Plate").Stretch().Hidden();
        plate.Image(HudArt.Panel(640, 110, 12, strong: true), Color.White);
        var text = plate.Child("Text").Stretch().Text("", 24, HudPalette.Text, TextAnchor.MiddleCenter, bold: true);
        strip.Go.AddComponent(new SoundCaptions { text = text });
        root.Go.AddComponent(new HudSettings { hud = hud });
    }
}
