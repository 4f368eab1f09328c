/*
 * Draws the HUD's white icons out of simple shapes. Each property hands Cached its own key and a
 * paint function, which takes a canvas from Icon(), lays shapes on it with Shape and ends with
 * ToImage. Coordinates run right and down, with most icons laid out around (48, 48). Order matters
 * within a chain: an erase shape cuts only what was painted before it, so the cuts follow the
 * white they open. The two hearts share one painting method, and every other icon is built in its
 * own property.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

public static partial class HudArt
{
    /// <summary>A cartridge standing up, with a spark at its tip.</summary>
    public static Sprite Fire => Cached("icon_fire", () => Icon()
        .Shape(RoundRect(36, 40, 60, 82, 3), White)
        .Shape(Polygon(V(36, 42), V(60, 42), V(56, 26), V(48, 16), V(40, 26)), White)
        .Shape(RoundRect(33, 80, 63, 86, 2), White)
        .Shape(Segment(V(36, 46), V(60, 46), 2.5f), Color.Black, erase: true)
        .Shape(Segment(V(20, 18), V(28, 24), 4f), White)
        .Shape(Segment(V(76, 18), V(68, 24), 4f), White)
        .Shape(Segment(V(48, 4), V(48, 10), 4f), White)
        .ToImage("fire"));

    /// <summary>A circular arrow.</summary>
    public static Sprite Reload => Cached("icon_reload", () => Icon()
        .Shape(Arc(V(48, 50), 28, 9, 320, 320 + 280), White)
        .Shape(Polygon(V(62, 10), V(82, 30), V(56, 36)), White)
        .ToImage("reload"));

    /// <summary>Two arrows passing each other.</summary>
    public static Sprite Switch => Cached("icon_switch", () => Icon()
        .Shape(Segment(V(18, 34), V(70, 34), 8), White)
        .Shape(Polygon(V(66, 20), V(84, 34), V(66, 48)), White)
        .Shape(Segment(V(26, 64), V(78, 64), 8), White)
        .Shape(Polygon(V(30, 50), V(12, 64), V(30, 78)), White)
        .ToImage("switch"));

    /// <summary>A scope's reticle.</summary>
    public static Sprite Aim => Cached("icon_aim", () => Icon()
        .Shape(Ring(V(48, 48), 30, 6), White)
        .Shape(Segment(V(48, 6), V(48, 30), 5), White)
        .Shape(Segment(V(48, 66), V(48, 90), 5), White)
        .Shape(Segment(V(6, 48), V(30, 48), 5), White)
        .Shape(Segment(V(66, 48), V(90, 48), 5), White)
        .Shape(Circle(V(48, 48), 4), White)
        .ToImage("aim"));

    /// <summary>A hand grenade: ribbed body, lever and pin ring.</summary>
    public static Sprite Grenade => Cached("icon_grenade", () => Icon()
        .Shape(Circle(V(46, 58), 26), White)
        .Shape(RoundRect(36, 22, 56, 36, 3), White)
        .Shape(Segment(V(54, 26), V(74, 44), 6), White)
        .Shape(Ring(V(30, 22), 8, 4), White)
        .Shape(Segment(V(22, 58), V(70, 58), 3), Color.Black, erase: true)
        .Shape(Segment(V(46, 34), V(46, 84), 3), Color.Black, erase: true)
        .ToImage("grenade"));

    /// <summary>A launcher shell flying right.</summary>
    public static Sprite Launcher => Cached("icon_launcher", () => Icon()
        .Shape(RoundRect(24, 34, 66, 62, 4), White)
        .Shape(Circle(V(66, 48), 14), White)
        .Shape(Segment(V(36, 36), V(36, 60), 3), Color.Black, erase: true)
        .Shape(Segment(V(6, 40), V(18, 40), 4), White)
        .Shape(Segment(V(2, 48), V(18, 48), 4), White)
        .Shape(Segment(V(6, 56), V(18, 56), 4), White)
        .ToImage("launcher"));

    /// <summary>A first-aid box with the cross cut out.</summary>
    public static Sprite Medkit => Cached("icon_medkit", () => Icon()
        .Shape(RoundRect(12, 24, 84, 82, 9), White)
        .Shape(RoundRect(36, 14, 60, 28, 4), White)
        .Shape(RoundRect(40, 18, 56, 26, 2), Color.Black, erase: true)
        .Shape(RoundRect(42, 34, 54, 72, 2), Color.Black, erase: true)
        .Shape(RoundRect(29, 47, 67, 59, 2), Color.Black, erase: true)
        .ToImage("medkit"));

    /// <summary>Two rounds and a plus: more ammunition.</summary>
    public static Sprite Ammo => Cached("icon_ammo", () =>
    {
        var p = Icon();
        // x is the left edge of a round 16 wide, so the two cover 20 to 36 and 42 to 58, with a
        // gap of 6 between them.
        foreach (float x in new[] { 20f, 42f })
        {
            // The result of Shape can be dropped here because the call also changes p itself; the
            // chain after the loop goes on with the same painter.
            p.Shape(RoundRect(x, 40, x + 16, 84, 2), White);
            // The bullet starts at 42, two units inside the case that begins at 40, so no seam
            // shows. It narrows to a point at x + 8, the middle of the round.
            p.Shape(Polygon(V(x, 42), V(x + 16, 42), V(x + 13, 28), V(x + 8, 20), V(x + 3, 28)), White);
        }
        return p.Shape(Segment(V(72, 30), V(72, 62), 8), White)
            .Shape(Segment(V(56, 46), V(88, 46), 8), White)
            .ToImage("ammo");
    });

    /// <summary>
    /// The bars are 14 wide with 12 between them, and mirror each other about x = 48.
    /// </summary>
    public static Sprite Pause => Cached("icon_pause", () => Icon()
        .Shape(RoundRect(28, 22, 42, 74, 3), White)
        .Shape(RoundRect(54, 22, 68, 74, 3), White)
        .ToImage("pause"));

    /// <summary>The infinity sign: a thick lemniscate.</summary>
    public static Sprite Infinity => Cached("icon_infinity", () =>
    {
        const int segments = 64;
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            // t stops one step short of a full turn, so the first point is not repeated at the
            // end.
            float t = i * MathF.Tau / segments;
            // k runs from 1 to 2, so the divisions below never meet zero.
            float s = MathF.Sin(t), c = MathF.Cos(t), k = 1f + s * s;
            // Point 0 lies at (86, 48), point 16 at the crossing (48, 48), point 32 at (10, 48),
            // and point 48 at the crossing again.
            pts[i] = new Vector2(48 + 38 * c / k, 48 + 38 * s * c / k);
        }
        var shapes = new Func<Vector2, float>[segments];
        // The modulo joins point 63 back to point 0 and closes the loop.
        for (int i = 0; i < segments; i++) shapes[i] = Segment(pts[i], pts[(i + 1) % segments], 8);
        return Icon().Shape(Union(shapes), White).ToImage("infinity");
    });

    public static Sprite Heart => Cached("icon_heart", () => HeartShape(filled: true));

    public static Sprite HeartOutline => Cached("icon_heart_outline", () => HeartShape(filled: false));

    /// <summary>
    /// Paints both hearts from one outline, so a change to its numbers moves the full and the empty
    /// one together.
    /// </summary>
    static ImageData HeartShape(bool filled)
    {
        // The triangle's top corners lie on the circles: at y = 44 a circle of radius 18 centred
        // at y = 38 reaches about 17 sideways, giving x = 17 and x = 79. Moving a circle without
        // the corners leaves a step in the side.
        var heart = Union(Circle(V(34, 38), 18), Circle(V(62, 38), 18), Polygon(V(17, 44), V(79, 44), V(48, 82)));
        var p = Icon();
        // Shapes are negative inside, so the outline is painted where the heart's value lies
        // between -3 and 3: -2 gives -1 and is drawn, -10 gives 7 and stays empty. The line
        // therefore reaches 3 units outside the filled heart.
        if (filled) p.Shape(heart, White);
        else p.Shape(q => MathF.Abs(heart(q)) - 3f, White);
        // Both variants give the image the same name; only their Cached keys tell them apart.
        return p.ToImage("heart");
    }

    /// <summary>
    /// The cut covers just the right half, from x = 48 outwards, leaving a rim there and the left
    /// half solid.
    /// </summary>
    public static Sprite Shield => Cached("icon_shield", () => Icon()
        .Shape(Polygon(V(48, 8), V(84, 20), V(80, 56), V(48, 90), V(16, 56), V(12, 20)), White)
        .Shape(Polygon(V(48, 20), V(72, 28), V(69, 54), V(48, 78)), Color.Black, erase: true)
        .ToImage("shield"));

    /// <summary>A plus sign for hit points.</summary>
    public static Sprite Cross => Cached("icon_cross", () => Icon()
        .Shape(RoundRect(36, 10, 60, 86, 4), White)
        .Shape(RoundRect(10, 36, 86, 60, 4), White)
        .ToImage("cross"));
}
