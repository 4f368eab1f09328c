/*
 * Paints a small still of a mission scene from flat shapes and glows, with coordinates written
 * straight in pixels. Paint picks the scene by name, and the scene's method starts from the opaque
 * gradient Sky returns, then lays its shapes back to front. The order of the calls is the depth
 * order, because each shape covers what is already there; the figures come last so they stand in
 * front. Nothing is cached or shared between calls: each one builds a new Painter and ends in
 * ToImage.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// Painted pictures of the three mission scenes for the briefing, used where the window has not rendered the
/// real scene (headless runs and tests): the night street, the hospital corridor, the subway platform.
/// </summary>
public static class MapThumbnails
{
    /// <summary>
    /// The scenes repeat these numbers as literals (floors end at 480 and 270, mirrored parts use
    /// 480 - x), so a new size means reworking their coordinates too.
    /// </summary>
    public const int Width = 480, Height = 270;

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The match is exact and case-sensitive; any other name, null included, gives the city.
    /// </summary>
    public static ImageData Paint(string scene) => scene switch
    {
        "Hospital" => Hospital(),
        "Subway" => Subway(),
        _ => City(),
    };

    static Painter Sky(Color top, Color bottom)
    {
        var p = new Painter(Width, Height);
        // A constant distance of -1 counts as fully inside, so this fills every pixel and leaves
        // no transparent gaps behind the scene.
        p.Shape(_ => -1f, bottom);
        // The top colour fades linearly over the fill: nearly full at y = 0, half at 135, almost
        // nothing at the bottom.
        p.Field(q => 1f - q.Y / Height, top);
        return p;
    }

    static ImageData City()
    {
        var p = Sky(new Color(0.05f, 0.07f, 0.16f), new Color(0.2f, 0.12f, 0.1f));
        // The fixed seed gives the same skyline each time. One sequence feeds both heights and
        // windows, so an extra draw changes everything after it.
        var rnd = new Random(11);
        for (int x = -10; x < Width; x += 38)
        {
            // Next excludes its upper bound, so h runs from 60 to 149 and roofs lie between y = 90
            // and y = 1.
            float h = 60 + rnd.Next(0, 90);
            p.Shape(RoundRect(x, 150 - h, x + 34, 190, 1), new Color(0.06f, 0.06f, 0.09f));
            for (int wy = (int)(160 - h); wy < 170; wy += 14)
                for (int wx = x + 5; wx < x + 30; wx += 9)
                    if (rnd.NextDouble() > 0.7) p.Shape(RoundRect(wx, wy, wx + 4, wy + 6, 0.5f), new Color(0.95f, 0.75f, 0.4f));
        }
        p.Shape(Polygon(V(0, 270), V(480, 270), V(300, 175), V(180, 175)), new Color(0.12f, 0.12f, 0.14f));
        p.Shape(Polygon(V(236, 270), V(244, 270), V(241, 175), V(239, 175)), new Color(0.8f, 0.7f, 0.3f, 0.6f));
        // The glow falls off linearly to nothing 70 pixels out: alpha is 0.6 at the centre and 0.3
        // at 35 pixels.
        p.Field(q => MathF.Max(0f, 1f - Vector2.Distance(q, V(380, 120)) / 70f), new Color(1f, 0.7f, 0.35f, 0.6f));
        p.Shape(RoundRect(120, 228, 360, 250, 3), new Color(0.35f, 0.22f, 0.1f));
        p.Shape(Segment(V(130, 226), V(350, 252), 5), new Color(0.45f, 0.3f, 0.12f));
        Figures(p, new[] { 200f, 262f, 300f }, 196f, 0.8f);
        return p.ToImage("thumb_city");
    }

    static ImageData Hospital()
    {
        var p = Sky(new Color(0.55f, 0.62f, 0.6f), new Color(0.25f, 0.3f, 0.28f));
        var wall = new Color(0.42f, 0.5f, 0.48f);
        p.Shape(Polygon(V(0, 0), V(170, 95), V(170, 190), V(0, 270)), wall);
        p.Shape(Polygon(V(480, 0), V(310, 95), V(310, 190), V(480, 270)), wall with { R = 0.38f });
        p.Shape(Polygon(V(0, 270), V(170, 190), V(310, 190), V(480, 270)), new Color(0.3f, 0.33f, 0.3f));
        p.Shape(RoundRect(170, 95, 310, 190, 0), new Color(0.12f, 0.14f, 0.14f));
        for (int i = 0; i < 3; i++)
        {
            // Lights shrink towards the far wall at y = 95: widths 120, 85 and 50 at y = 20, 46
            // and 72.
            float y = 20 + i * 26, w = 120 - i * 35;
            p.Shape(RoundRect(240 - w / 2, y, 240 + w / 2, y + 6, 2), new Color(0.95f, 1f, 0.95f));
        }
        // Two 28 by 8 bars, both centred on (240, 116), cross to form the sign.
        p.Shape(RoundRect(226, 112, 254, 120, 1), HudPalette.Danger);
        p.Shape(RoundRect(236, 102, 244, 130, 1), HudPalette.Danger);
        p.Shape(Circle(V(90, 240), 30), new Color(0.4f, 0.02f, 0.03f, 0.7f));
        Figures(p, new[] { 220f, 262f }, 186f, 0.6f);
        return p.ToImage("thumb_hospital");
    }

    static ImageData Subway()
    {
        var p = Sky(new Color(0.08f, 0.09f, 0.1f), new Color(0.16f, 0.15f, 0.12f));
        p.Shape(Polygon(V(0, 270), V(480, 270), V(270, 150), V(210, 150)), new Color(0.2f, 0.19f, 0.17f));
        p.Shape(Polygon(V(300, 270), V(330, 270), V(248, 150), V(244, 150)), new Color(0.5f, 0.45f, 0.35f));
        p.Shape(Polygon(V(150, 270), V(180, 270), V(236, 150), V(232, 150)), new Color(0.5f, 0.45f, 0.35f));
        p.Shape(Polygon(V(0, 210), V(120, 185), V(120, 195), V(0, 228)), new Color(0.85f, 0.7f, 0.1f));
        for (int i = 0; i < 4; i++)
        {
            // Pillars recede inwards: the first is 22 wide from y = 30 to 200, the last 10 wide
            // from 96 to 170. The second shape mirrors each about x = 240.
            float x = 40 + i * 30, w = 22 - i * 4, top = 30 + i * 22;
            p.Shape(RoundRect(x, top, x + w, 200 - i * 10, 1), new Color(0.3f, 0.3f, 0.32f));
            p.Shape(RoundRect(480 - x - w, top, 480 - x, 200 - i * 10, 1), new Color(0.3f, 0.3f, 0.32f));
        }
        p.Field(q => MathF.Max(0f, 1f - Vector2.Distance(q, V(240, 140)) / 40f), new Color(1f, 0.9f, 0.6f, 0.9f));
        Figures(p, new[] { 190f, 286f }, 176f, 0.55f);
        return p.ToImage("thumb_subway");
    }

    /// <summary>Shambling figures: a head, a hunched body and dragging arms.</summary>
    static void Figures(Painter p, float[] xs, float feetY, float scale)
    {
        var c = new Color(0.03f, 0.03f, 0.03f);
        foreach (var x in xs)
        {
            // Body measurements are fractions of s, counted up from feetY: at scale 0.8, s is 32
            // and the head's top is about 62 pixels above the feet.
            float s = scale * 40f;
            p.Shape(Circle(V(x + s * 0.1f, feetY - s * 1.75f), s * 0.18f), c);
            p.Shape(RoundRect(x - s * 0.22f, feetY - s * 1.55f, x + s * 0.22f, feetY - s * 0.7f, s * 0.1f), c);
            p.Shape(Segment(V(x - s * 0.1f, feetY - s * 0.7f), V(x - s * 0.2f, feetY), s * 0.12f), c);
            p.Shape(Segment(V(x + s * 0.1f, feetY - s * 0.7f), V(x + s * 0.18f, feetY), s * 0.12f), c);
            p.Shape(Segment(V(x + s * 0.15f, feetY - s * 1.45f), V(x + s * 0.55f, feetY - s * 1.15f), s * 0.09f), c);
        }
    }
}
