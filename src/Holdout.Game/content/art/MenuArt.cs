/*
 * Draws the menu's icons from simple shapes, each painted through the sprite cache under a fixed
 * name. Mostly white pictures leave their colour to whoever shows them, while the badge, gold,
 * note and star carry their own. Shapes are laid in call order, so holes such as the pin's eye or
 * the skull's sockets must follow the shapes they cut: erasing only scales down what is already
 * painted, and the black passed with it is not used.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>The menu's small pictures: map pin, guide ring, exclamation mark, skull tier mark, money and a star.</summary>
public static class MenuArt
{
    static readonly Color White = Color.White;

    /// <summary>
    /// The name is the cache key, and HudArt draws on the same cache, so a new picture needs a name
    /// that neither class uses.
    /// </summary>
    static Sprite Cached(string name, Func<ImageData> paint) => SpriteCache.Get(name, paint);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A map pin: a drop with a hole, white for tinting.</summary>
    public static Sprite Pin => Cached("menu_pin", () => new Painter(96, 128)
        .Shape(Circle(V(48, 44), 34), White)
        .Shape(Polygon(V(20, 60), V(76, 60), V(48, 122)), White)
        .Shape(Circle(V(48, 44), 13), Color.Black, erase: true)
        .ToImage("pin"));

    /// <summary>The guide's ring.</summary>
    public static Sprite Ring => Cached("menu_ring", () => new Painter(128, 128)
        .Shape(Painter.Ring(V(64, 64), 56, 8), White)
        .Shape(Painter.Ring(V(64, 64), 45, 2.5f), White with { A = 0.6f })
        .ToImage("ring"));

    /// <summary>A round red badge with "!".</summary>
    public static Sprite Exclamation => Cached("menu_excl", () => new Painter(64, 64)
        .Shape(Circle(V(32, 32), 29), HudPalette.Danger)
        .Shape(Segment(V(32, 15), V(32, 37), 8), White)
        .Shape(Circle(V(32, 48), 5), White)
        .ToImage("exclamation"));

    /// <summary>A skull: one tier of an achievement.</summary>
    public static Sprite Skull => Cached("menu_skull", () => new Painter(64, 64)
        .Shape(Circle(V(32, 28), 22), White)
        .Shape(RoundRect(20, 36, 44, 56, 5), White)
        .Shape(Circle(V(24, 28), 6), Color.Black, erase: true)
        .Shape(Circle(V(40, 28), 6), Color.Black, erase: true)
        .Shape(Polygon(V(32, 34), V(28, 42), V(36, 42)), Color.Black, erase: true)
        .Shape(Segment(V(27, 48), V(27, 56), 2.5f), Color.Black, erase: true)
        .Shape(Segment(V(37, 48), V(37, 56), 2.5f), Color.Black, erase: true)
        .ToImage("skull"));

    /// <summary>A gold bar.</summary>
    public static Sprite GoldBar => Cached("menu_gold", () => new Painter(96, 96)
        .Shape(Polygon(V(10, 70), V(86, 70), V(72, 36), V(24, 36)), new Color(1f, 0.78f, 0.2f))
        .Shape(Polygon(V(24, 36), V(72, 36), V(66, 28), V(30, 28)), new Color(1f, 0.9f, 0.5f))
        .ToImage("gold"));

    /// <summary>A dollar note.</summary>
    public static Sprite Note => Cached("menu_note", () => new Painter(96, 96)
        .Shape(RoundRect(8, 26, 88, 70, 6), HudPalette.Dollar)
        .Shape(Circle(V(48, 48), 14), new Color(0.2f, 0.45f, 0.18f))
        .Shape(Segment(V(48, 38), V(48, 58), 3), HudPalette.Dollar)
        .ToImage("note"));

    /// <summary>A star: experience.</summary>
    public static Sprite Star => Cached("menu_star", () =>
    {
        var p = new Painter(96, 96);
        // The centre sits two pixels below the middle because the star reaches 42 up but only
        // about 34 down, spanning roughly y = 8 to 84.
        var c = V(48, 50);
        for (int i = 0; i < 5; i++)
        {
            // With y growing downwards, -90 degrees points up; the tips then follow clockwise at
            // -18, 54, 126 and 198.
            float a = -90f + i * 72f;
            // Polygon handles convex outlines only, so the star is five convex kites meeting at
            // the centre. Each runs from a tip 42 out to notches 17 out at 36 degrees either side,
            // and neighbours share a notch.
            p.Shape(Polygon(c + Dir(a) * 42f, c + Dir(a + 36f) * 17f, c, c + Dir(a - 36f) * 17f), new Color(0.55f, 0.8f, 1f));
        }
        return p.ToImage("star");
    });
}
