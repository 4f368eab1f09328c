using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

public static partial class ShopArt
{
    /// <summary>A rounded outline of exactly this size, white for tinting: the mark of a chosen tile.</summary>
    public static Sprite Frame(int w, int h, int radius, float width = 3f) => SpriteCache.Get($"shop_frame_{w}x{h}_{radius}_{width}", () =>
        new Painter(w, h)
            .Shape(q => MathF.Abs(RoundRect(width / 2f + 0.5f, width / 2f + 0.5f, w - width / 2f - 0.5f, h - width / 2f - 0.5f, radius)(q)) - width / 2f, Color.White)
            .ToImage("frame"));

    /// <summary>A tick on a round badge, white for tinting.</summary>
    public static Sprite Check => SpriteCache.Get("shop_check", () => new Painter(64, 64)
        .Shape(Circle(V(32, 32), 30), Color.White)
        .Shape(Segment(V(17, 33), V(28, 44), 7), Color.Black, erase: true)
        .Shape(Segment(V(28, 44), V(48, 22), 7), Color.Black, erase: true)
        .ToImage("check"));
}
