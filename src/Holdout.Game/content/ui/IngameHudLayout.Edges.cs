using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

public static partial class IngameHudLayout
{
    /// <summary>"Edges": the light vignette, the low-health glow and the four side flashes of a blow, over the effects.</summary>
    static void BuildEdges(UiNode form)
    {
        var node = UiNode.Make("Edges", form.Transform).Stretch();
        var edges = node.Add<ScreenEdges>();
        edges.vignette = node.Child("Vignette").Stretch().Image(HudArt.EdgeShade, Color.White);
        var glow = node.Child("LowHealth").Stretch().Hidden();
        edges.lowGlow = glow.Image(HudArt.LowHealthGlow, Color.White with { A = 0f });
        // Strips along each edge, as deep as a fifth of the screen: top (front), right, bottom (behind), left.
        (string name, Vector2 min, Vector2 max, Vector2 size)[] strips =
        {
            ("Front", V(0f, 1f), V(1f, 1f), V(0f, 200f)),
            ("Right", V(1f, 0f), V(1f, 1f), V(300f, 0f)),
            ("Behind", V(0f, 0f), V(1f, 0f), V(0f, 200f)),
            ("Left", V(0f, 0f), V(0f, 1f), V(300f, 0f)),
        };
        for (int i = 0; i < strips.Length; i++)
        {
            var (name, min, max, size) = strips[i];
            var side = node.Child("Hit" + name).Hidden();   // "Hit…": the cross-hair has its own "Left" and "Right"
            side.Rect.AnchorMin = min;
            side.Rect.AnchorMax = max;
            side.Rect.Pivot = (min + max) / 2f;
            side.Rect.SizeDelta = size;
            edges.sides[i] = side.Image(HudArt.EdgeFlash(i), Color.White with { A = 0f });
        }
    }
}
