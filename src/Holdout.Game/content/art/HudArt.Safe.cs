/*
 * Paints and caches, under its own key, a screen-edge tint that strengthens with elliptical
 * distance from the centre.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.Art;

public static partial class HudArt
{
    /// <summary>The hit flash in the colour-blind-safe blue.</summary>
    public static Sprite HitVignetteSafe => Cached("hit_vignette_safe", () =>
        new Painter(256, 144).Field(p =>
        {
            var q = new Vector2((p.X - 128f) / 128f, (p.Y - 72f) / 72f);
            // Clear within 0.45; about 0.52 at mid-edge, capped at 0.85 in corners.
            return MathF.Pow(Math.Clamp((q.Length() - 0.45f) / 0.75f, 0f, 1f), 1.6f) * 0.85f;
        }, SettingTables.SafeHit).ToImage("vignette_safe"));
}
