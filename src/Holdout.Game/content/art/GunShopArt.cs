using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>The gun shop's own pictures, in the HUD's manner: white shapes tinted by the images that show them.</summary>
public static class GunShopArt
{
    static Sprite Cached(string name, Func<ImageData> paint) => SpriteCache.Get(name, paint);

    /// <summary>A rounded outline of exactly this size: the highlight of the selected gun.</summary>
    public static Sprite Frame(int w, int h, int radius, float width) => Cached($"gunshop_frame_{w}x{h}_{radius}_{width}", () =>
        new Painter(w, h).Shape(p => MathF.Abs(RoundRect(width / 2f, width / 2f, w - width / 2f, h - width / 2f, radius)(p)) - width / 2f, Color.White)
            .ToImage("frame"));

    /// <summary>A corner tag with a notched tail (the equipped and owned ribbons).</summary>
    public static Sprite Ribbon => Cached("gunshop_ribbon", () => new Painter(128, 32)
        .Shape(Polygon(new(0, 0), new(128, 0), new(128, 32), new(0, 32), new(10, 16)), Color.White)
        .ToImage("ribbon"));

    /// <summary>A five-pointed star: a gun's upgrade stars.</summary>
    public static Sprite Star => Cached("gunshop_star", () =>
    {
        var p = new Painter(64, 64);
        var c = new Vector2(32f, 34f);
        for (int i = 0; i < 5; i++)
        {
            float a = -90f + i * 72f;
            p.Shape(Polygon(c + Dir(a) * 29f, c + Dir(a + 36f) * 12f, c, c + Dir(a - 36f) * 12f), Color.White);
        }
        return p.ToImage("star");
    });

    /// <summary>A soft vertical band of light, brightest in its middle: the bar that sweeps across the stand.</summary>
    public static Sprite ScanBar => Cached("gunshop_scan", () => new Painter(64, 8)
        .Field(p => { float k = 1f - MathF.Abs(p.X - 32f) / 32f; return k * k; }, Color.White)
        .ToImage("scan"));

    /// <summary>A round pad with an inner ring: where the turning stand sits in the picture's corner.</summary>
    public static Sprite Turn => Cached("gunshop_turn", () =>
    {
        var c = new Vector2(32f);
        return new Painter(64, 64)
            .Shape(Arc(c, 22f, 5f, 20f, 160f), Color.White)
            .Shape(Arc(c, 22f, 5f, 200f, 340f), Color.White)
            .Shape(Polygon(c + Dir(160f) * 22f + new Vector2(-8f, 2f), c + Dir(160f) * 22f + new Vector2(7f, 4f), c + Dir(175f) * 28f), Color.White)
            .Shape(Polygon(c + Dir(340f) * 22f + new Vector2(8f, -2f), c + Dir(340f) * 22f + new Vector2(-7f, -4f), c + Dir(355f) * 28f), Color.White)
            .ToImage("turn");
    });
}
