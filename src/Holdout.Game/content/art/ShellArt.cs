using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>The shell's own pictures: stamina bolt, padlock, page arrows and the dark frame over the menus.</summary>
public static class ShellArt
{
    static readonly Color White = Color.White;

    static Sprite Cached(string name, Func<ImageData> paint) => SpriteCache.Get(name, paint);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A lightning bolt: stamina.</summary>
    public static Sprite Bolt => Cached("shell_bolt", () => new Painter(96, 96)
        // Two convex pieces: the painter's polygons are convex.
        .Shape(Polygon(V(20, 56), V(52, 56), V(74, 4), V(52, 4)), White)
        .Shape(Polygon(V(32, 94), V(78, 40), V(42, 40)), White)
        .ToImage("bolt"));

    /// <summary>A padlock: a level not reached yet.</summary>
    public static Sprite Lock => Cached("shell_lock", () => new Painter(96, 96)
        .Shape(Arc(V(48, 42), 20, 8, 180, 360), White)
        .Shape(Segment(V(28, 42), V(28, 50), 8), White)
        .Shape(Segment(V(68, 42), V(68, 50), 8), White)
        .Shape(RoundRect(18, 46, 78, 88, 8), White)
        .Shape(Circle(V(48, 62), 6), Color.Black, erase: true)
        .Shape(Segment(V(48, 62), V(48, 76), 5), Color.Black, erase: true)
        .ToImage("lock"));

    /// <summary>A chevron pointing left, or right when <paramref name="right"/>.</summary>
    public static Sprite Chevron(bool right) => Cached(right ? "shell_chev_r" : "shell_chev_l", () =>
    {
        float s = right ? 1f : -1f;
        return new Painter(96, 96)
            .Shape(Segment(V(48 - 14 * s, 18), V(48 + 16 * s, 48), 11), White)
            .Shape(Segment(V(48 + 16 * s, 48), V(48 - 14 * s, 78), 11), White)
            .ToImage("chevron");
    });

    /// <summary>Clear in the middle, darkening to the edges: keeps the panels readable over the city.</summary>
    public static Sprite Vignette => Cached("shell_vignette", () => new Painter(320, 180)
        .Field(p =>
        {
            var d = (p - V(160, 100)) / V(160, 110);
            float r = d.Length();
            return 0.15f + 0.85f * MathF.Pow(Math.Clamp((r - 0.35f) / 0.75f, 0f, 1f), 1.6f);
        }, White)
        .ToImage("vignette"));

    /// <summary>A soft glow for titles and selected cards.</summary>
    public static Sprite Glow => Cached("shell_glow", () => new Painter(128, 64)
        .Field(p =>
        {
            var d = (p - V(64, 32)) / V(64, 32);
            return MathF.Max(0f, 1f - d.Length()) * MathF.Max(0f, 1f - d.Length());
        }, White)
        .ToImage("glow"));

    /// <summary>A tied sack: the lucky bag.</summary>
    public static Sprite Bag => Cached("shell_bag", () => new Painter(96, 96)
        .Shape(Circle(V(48, 62), 30), White)
        .Shape(Polygon(V(36, 38), V(60, 38), V(56, 26), V(40, 26)), White)
        .Shape(Circle(V(38, 16), 9), White)
        .Shape(Circle(V(58, 16), 9), White)
        .Shape(Polygon(V(40, 26), V(56, 26), V(58, 16), V(38, 16)), White)
        .Shape(Segment(V(34, 28), V(62, 28), 4), Color.Black, erase: true)
        .ToImage("bag"));

    /// <summary>A plain disc large enough for the lucky wheel.</summary>
    public static Sprite Round => Cached("shell_round", () => new Painter(256, 256)
        .Shape(Circle(V(128, 128), 126), White)
        .ToImage("round"));

    /// <summary>One slice of a disc cut into <paramref name="slices"/>, centred on straight up.</summary>
    public static Sprite Wedge(int slices) => Cached("shell_wedge_" + slices, () =>
    {
        var c = V(128, 128);
        float half = MathF.PI / slices;
        // Far points either side of "up" (y runs down in the painter): the slice is the disc inside that triangle.
        var a = c + 400f * V(MathF.Sin(-half), -MathF.Cos(half));
        var b = c + 400f * V(MathF.Sin(half), -MathF.Cos(half));
        var disc = Circle(c, 126);
        var cone = Polygon(c, a, b);
        return new Painter(256, 256).Shape(p => MathF.Max(disc(p), cone(p)), White).ToImage("wedge");
    });

    /// <summary>A wedge pointing down: the wheel's pointer.</summary>
    public static Sprite Pointer => Cached("shell_pointer", () => new Painter(64, 64)
        .Shape(Polygon(V(10, 8), V(54, 8), V(32, 58)), White)
        .ToImage("pointer"));
}
