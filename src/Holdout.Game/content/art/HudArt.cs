using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The HUD's pictures, drawn once per process on first use: button discs, panels of any size, icons (white,
/// tinted by the images that show them), screen blood, the hit flash and the muzzle glow.
/// </summary>
public static partial class HudArt
{
    const int IconSize = 96;

    static Sprite Cached(string name, Func<ImageData> paint) => SpriteCache.Get(name, paint);

    static readonly Color White = Color.White;

    /// <summary>A round button: dark glass with a pale rim, or a red rim for the fire button.</summary>
    public static Sprite Disc(bool danger = false) => Cached(danger ? "disc_danger" : "disc", () =>
    {
        const int n = 160;
        var c = new Vector2(n / 2f);
        var p = new Painter(n, n)
            .Shape(Circle(c, n / 2f - 3f), HudPalette.Panel)
            .Shape(Ring(c, n / 2f - 4f, danger ? 5f : 2.5f), danger ? HudPalette.Danger with { A = 0.9f } : HudPalette.Edge);
        if (danger) p.Shape(Ring(c, n / 2f - 13f, 1.5f), HudPalette.Danger with { A = 0.45f });
        return p.ToImage("disc");
    });

    /// <summary>A plain coin disc.</summary>
    public static Sprite Coin => Cached("coin", () =>
        new Painter(64, 64).Shape(Circle(new Vector2(32f), 30f), White).ToImage("coin"));

    /// <summary>The thick rim a button's recharge fills round.</summary>
    public static Sprite RechargeRing => Cached("recharge_ring", () =>
        new Painter(160, 160).Shape(Ring(new Vector2(80f), 72f, 10f), White).ToImage("ring"));

    /// <summary>A panel of exactly this size (canvas units): rounded gunmetal plate with a bevel and a thin pale edge.</summary>
    public static Sprite Panel(int w, int h, int radius = 10, bool strong = false) => Cached($"panel_{w}x{h}_{radius}_{strong}", () =>
        PanelMaterial.Plate(w, h, radius, strong));

    /// <summary>A raised rounded plate in greys, tinted by the image (action buttons).</summary>
    public static Sprite Solid(int w, int h, int radius) => Cached($"solid_{w}x{h}_{radius}", () =>
        PanelMaterial.Button(w, h, radius));

    /// <summary>The panel sunk in: what a plate button shows while held down.</summary>
    public static Sprite PanelPressed(int w, int h, int radius = 10, bool strong = false) => Cached($"panel_in_{w}x{h}_{radius}_{strong}", () =>
        PanelMaterial.Plate(w, h, radius, strong, pressed: true));

    /// <summary>The raised plate pressed in: what an action button shows while held down.</summary>
    public static Sprite SolidPressed(int w, int h, int radius) => Cached($"solid_in_{w}x{h}_{radius}", () =>
        PanelMaterial.Button(w, h, radius, pressed: true));

    /// <summary>Worn hazard stripes along a panel's top, tinted by the image.</summary>
    public static Sprite Accent(int w, int h) => Cached($"accent_{w}x{h}", () => PanelMaterial.Hazard(w, h));

    /// <summary>A plain rounded bar (tracks and fills of the health and armour bars).</summary>
    public static Sprite Bar(int w, int h) => Cached($"bar_{w}x{h}", () =>
        new Painter(w, h).Shape(RoundRect(0, 0, w, h, h / 2f), White).ToImage("bar"));

    static Painter Icon() => new(IconSize, IconSize);

    static Vector2 V(float x, float y) => new(x, y);
}
