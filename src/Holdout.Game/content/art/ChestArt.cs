using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The chest screen's pictures, in the HUD's icon manner: a closed chest as a white silhouette with its seams,
/// bands and keyhole cut out (tinted by the image that shows it), and the soft rays that turn behind a prize.
/// </summary>
public static class ChestArt
{
    static readonly Color White = Color.White;

    static Sprite Cached(string name, Func<ImageData> paint) => SpriteCache.Get(name, paint);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A closed chest: a rounded lid over a box, two bands, the seam and a lock plate with its keyhole.</summary>
    public static Sprite Closed => Cached("chest_closed", () => new Painter(128, 128)
        .Shape(RoundRect(14, 58, 114, 110, 6), White)
        .Shape(RoundRect(14, 34, 114, 62, 6), White)
        .Shape(RoundRect(18, 24, 110, 46, 18), White)
        // The seam between lid and box, and the two bands across both.
        .Shape(Segment(V(16, 60), V(112, 60), 3.5f), Color.Black, erase: true)
        .Shape(Segment(V(36, 30), V(36, 108), 3f), Color.Black, erase: true)
        .Shape(Segment(V(92, 30), V(92, 108), 3f), Color.Black, erase: true)
        // The lock plate over the seam, with its keyhole.
        .Shape(RoundRect(54, 50, 74, 76, 4), Color.Black, erase: true)
        .Shape(RoundRect(57, 53, 71, 73, 3), White)
        .Shape(Circle(V(64, 60), 3.5f), Color.Black, erase: true)
        .Shape(Segment(V(64, 61), V(64, 69), 3f), Color.Black, erase: true)
        .ToImage("chest"));

    /// <summary>The chest's shadow on the floor of its slot.</summary>
    public static Sprite Shadow => Cached("chest_shadow", () => new Painter(128, 32)
        .Field(p =>
        {
            var q = new Vector2((p.X - 64f) / 60f, (p.Y - 16f) / 12f);
            return 1f - q.Length();
        }, new Color(0f, 0f, 0f, 0.7f))
        .ToImage("chest_shadow"));

    /// <summary>Twelve soft rays round a bright core: the glow behind an opened chest's prize.</summary>
    public static Sprite Glow => Cached("chest_glow", () =>
    {
        const int n = 192;
        var c = V(n / 2f, n / 2f);
        return new Painter(n, n)
            .Field(p =>
            {
                var d = p - c;
                float r = d.Length() / (n / 2f);
                if (r >= 1f) return 0f;
                float ang = MathF.Atan2(d.Y, d.X);
                float ray = MathF.Pow(MathF.Abs(MathF.Cos(ang * 6f)), 6f);
                return ray * (1f - r) * 0.9f;
            }, White)
            .Field(p =>
            {
                float r = Vector2.Distance(p, c) / (n * 0.3f);
                return MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.5f);
            }, White)
            .ToImage("chest_glow");
    });
}
