using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The shell shops' pictures, in the HUD icons' manner: 96×96, white, tinted where shown; details are cut
/// out, so a tint reads as one flat piece. The coin is the exception: it carries its own gold.
/// </summary>
public static class ShellShopArt
{
    static readonly Color White = Color.White;
    static readonly Color Black = Color.Black;

    static Sprite Cached(string name, Func<ImageData> paint) => SpriteCache.Get(name, paint);

    static Painter Icon() => new(96, 96);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The shell's coin: a gold disc, a rim and a star struck in the middle (gold bars and notes look nothing like it).</summary>
    public static Sprite Coin => Cached("shop_coin", () =>
    {
        var c = V(48, 48);
        var p = Icon()
            .Shape(Circle(c, 44), new Color(0.78f, 0.52f, 0.1f))
            .Shape(Circle(c, 38), new Color(1f, 0.8f, 0.25f))
            .Shape(Ring(c, 31, 2.5f), new Color(0.85f, 0.6f, 0.15f));
        for (int i = 0; i < 5; i++)
        {
            float a = -90f + i * 72f;
            p.Shape(Polygon(c + Dir(a) * 22f, c + Dir(a + 36f) * 9f, c, c + Dir(a - 36f) * 9f), new Color(0.85f, 0.58f, 0.12f));
        }
        return p.Shape(Circle(V(34, 30), 7), new Color(1f, 1f, 0.85f, 0.55f)).ToImage("coin");
    });

    /// <summary>A screen with a play mark: a rewarded video.</summary>
    public static Sprite Video => Cached("shop_video", () => Icon()
        .Shape(RoundRect(8, 18, 88, 78, 10), White)
        .Shape(Polygon(V(40, 32), V(64, 48), V(40, 64)), Black, erase: true)
        .ToImage("video"));

    /// <summary>A wrapped box with a bow.</summary>
    public static Sprite Gift => Cached("shop_gift", () => Icon()
        .Shape(RoundRect(14, 44, 82, 88, 4), White)
        .Shape(RoundRect(8, 30, 88, 46, 4), White)
        .Shape(Circle(V(36, 22), 11), White)
        .Shape(Circle(V(60, 22), 11), White)
        .Shape(Circle(V(36, 22), 5), Black, erase: true)
        .Shape(Circle(V(60, 22), 5), Black, erase: true)
        .Shape(Segment(V(14, 47), V(82, 47), 3), Black, erase: true)
        .Shape(RoundRect(44, 30, 52, 88, 1), Black, erase: true)
        .Shape(RoundRect(46, 30, 50, 88, 1), White)
        .ToImage("gift"));

    /// <summary>A curved magazine with a lock on it: never reload.</summary>
    public static Sprite Magazine => Cached("shop_magazine", () => Icon()
        .Shape(Polygon(V(24, 10), V(50, 10), V(60, 84), V(34, 88)), White)
        .Shape(Segment(V(30, 24), V(48, 24), 3), Black, erase: true)
        .Shape(Segment(V(32, 38), V(50, 38), 3), Black, erase: true)
        .Shape(Arc(V(72, 52), 10, 5, 180, 360), White)
        .Shape(RoundRect(58, 52, 86, 78, 4), White)
        .Shape(Circle(V(72, 64), 4), Black, erase: true)
        .ToImage("magazine"));

    /// <summary>Two notes fanned out and an arrow up: double the dollars.</summary>
    public static Sprite DoubleMoney => Cached("shop_double_money", () => Icon()
        .Shape(RoundRect(6, 44, 66, 80, 5), White)
        .Shape(Circle(V(36, 62), 9), Black, erase: true)
        .Shape(RoundRect(16, 32, 76, 68, 5), Black, erase: true)
        .Shape(RoundRect(19, 35, 73, 65, 4), White)
        .Shape(Circle(V(46, 50), 9), Black, erase: true)
        .Shape(Segment(V(80, 88), V(80, 40), 7), White)
        .Shape(Polygon(V(66, 44), V(94, 44), V(80, 24)), White)
        .ToImage("double money"));

    /// <summary>Two stars, one behind the other: double the experience.</summary>
    public static Sprite DoubleStar => Cached("shop_double_star", () =>
    {
        var p = Icon();
        Star(p, V(34, 56), 30, White);
        Star(p, V(62, 40), 34, Black, erase: true);
        Star(p, V(62, 40), 28, White);
        return p.ToImage("double star");
    });

    static void Star(Painter p, Vector2 c, float r, Color color, bool erase = false)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = -90f + i * 72f;
            p.Shape(Polygon(c + Dir(a) * r, c + Dir(a + 36f) * r * 0.42f, c, c + Dir(a - 36f) * r * 0.42f), color, erase);
        }
    }

    /// <summary>Head and shoulders: an outfit.</summary>
    public static Sprite Figure => Cached("shop_figure", () => Icon()
        .Shape(Circle(V(48, 32), 18), White)
        .Shape(RoundRect(16, 56, 80, 96, 18), White)
        .Shape(Segment(V(48, 52), V(48, 94), 3), Black, erase: true)
        .ToImage("figure"));

    /// <summary>A combat helmet with its strap.</summary>
    public static Sprite Helmet => Cached("shop_helmet", () => Icon()
        .Shape(p => MathF.Max(Circle(V(48, 56), 38)(p), p.Y - 58f), White)
        .Shape(RoundRect(6, 54, 90, 64, 4), White)
        .Shape(Arc(V(48, 60), 26, 4, 20, 160), White)
        .Shape(Segment(V(24, 40), V(40, 26), 3), Black, erase: true)
        .ToImage("helmet"));

    /// <summary>A plated vest.</summary>
    public static Sprite Vest => Cached("shop_vest", () => Icon()
        // Convex pieces only: the painter's polygons are convex.
        .Shape(RoundRect(14, 34, 82, 88, 10), White)
        .Shape(Segment(V(28, 12), V(30, 40), 13), White)
        .Shape(Segment(V(68, 12), V(66, 40), 13), White)
        .Shape(Polygon(V(36, 30), V(60, 30), V(48, 48)), Black, erase: true)
        .Shape(RoundRect(24, 52, 42, 68, 3), Black, erase: true)
        .Shape(RoundRect(54, 52, 72, 68, 3), Black, erase: true)
        .Shape(Segment(V(14, 77), V(82, 77), 3), Black, erase: true)
        .ToImage("vest"));

    /// <summary>A paint drop over a swatch: a gun finish.</summary>
    public static Sprite Swatch => Cached("shop_swatch", () => Icon()
        .Shape(RoundRect(10, 54, 86, 88, 8), White)
        .Shape(Circle(V(48, 44), 22), Black, erase: true)
        .Shape(Circle(V(48, 44), 17), White)
        .Shape(Polygon(V(33, 36), V(63, 36), V(48, 8)), White)
        .ToImage("swatch"));

    /// <summary>A die showing five: the chances of a draw.</summary>
    public static Sprite Die => Cached("shop_die", () => Icon()
        .Shape(RoundRect(12, 12, 84, 84, 14), White)
        .Shape(Circle(V(32, 32), 7), Black, erase: true)
        .Shape(Circle(V(64, 32), 7), Black, erase: true)
        .Shape(Circle(V(48, 48), 7), Black, erase: true)
        .Shape(Circle(V(32, 64), 7), Black, erase: true)
        .Shape(Circle(V(64, 64), 7), Black, erase: true)
        .ToImage("die"));

    /// <summary>A tick: owned or in use.</summary>
    public static Sprite Tick => Cached("shop_tick", () => Icon()
        .Shape(Segment(V(16, 50), V(38, 72), 11), White)
        .Shape(Segment(V(38, 72), V(80, 26), 11), White)
        .ToImage("tick"));

    /// <summary>Everything the shops show, by name, for the side-by-side sheet and the look-up test.</summary>
    public static IReadOnlyList<(string name, Func<Sprite> sprite)> All { get; } = new (string, Func<Sprite>)[]
    {
        ("coin", () => Coin), ("video", () => Video), ("gift", () => Gift), ("magazine", () => Magazine),
        ("double money", () => DoubleMoney), ("double star", () => DoubleStar), ("figure", () => Figure),
        ("helmet", () => Helmet), ("vest", () => Vest), ("swatch", () => Swatch), ("die", () => Die), ("tick", () => Tick),
    };
}
