/*
 * Paints the store's gold and cash pictures, one for each pack size. Gold and Cash hold the number
 * to its range, then ask Cached for the picture under that number, so the painting code runs only
 * when no picture is kept yet. Painting starts from Disc and lays pieces over it in order, later
 * ones covering earlier ones. Coordinates are on the 96-unit grid with y growing downwards.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

public static partial class ShopArt
{
    const int GOLD_PICTURES = Data.ShopPicturePaths.GOLD_PICTURES;
    const int CASH_PICTURES = Data.ShopPicturePaths.CASH_PICTURES;

    static readonly Color GoldFace = new(1f, 0.78f, 0.2f);
    static readonly Color GoldTop = new(1f, 0.92f, 0.55f);
    /// <summary>
    /// Also draws the line across a bundle's paper band, so a change here shows in the cash
    /// pictures too.
    /// </summary>
    static readonly Color GoldEdge = new(0.7f, 0.48f, 0.08f);
    static readonly Color Band = new(0.95f, 0.85f, 0.6f);

    /// <summary>Gold bars, one to a pyramid of six as the pack grows (n from 1 to <see cref="GOLD_PICTURES"/>).</summary>
    public static Sprite Gold(int n)
    {
        // Clamped before the key is made, so out-of-range numbers share a picture: 0 becomes 1 and
        // uses "gold_1". Unclamped, 0 would reach GoldLayout's last arm and show six bars.
        n = Math.Clamp(n, 1, GOLD_PICTURES);
        return Cached("gold_" + n, () =>
        {
            var p = Disc(GoldFace);
            foreach (var (x, y, s) in GoldLayout(n)) Bar(p, x, y, s);
            if (n >= 4) Sparkle(p, V(74, 22), 8);
            if (n >= 5) Sparkle(p, V(22, 30), 6);
            return p.Done("gold_" + n);
        });
    }

    /// <summary>Dollar notes: a note, a fan, a stack, then one, two and three banded bundles (n from 1 to <see cref="CASH_PICTURES"/>).</summary>
    public static Sprite Cash(int n)
    {
        n = Math.Clamp(n, 1, CASH_PICTURES);
        return Cached("cash_" + n, () =>
        {
            var p = Disc(HudPalette.Dollar);
            switch (n)
            {
                case 1: Note(p, 18, 32, 1f); break;
                case 2: Note(p, 12, 24, 0.9f); Note(p, 24, 40, 0.9f); break;
                // Notes land at (14, 22), (19, 33) and (24, 44). Each is 28.8 units high, so the
                // next leaves a strip of 11 showing above it.
                case 3: for (int i = 0; i < 3; i++) Note(p, 14 + i * 5, 22 + i * 11, 0.9f); break;
                default:
                    var spots = n switch
                    {
                        4 => new[] { V(20, 30) },
                        5 => new[] { V(8, 20), V(32, 44) },
                        _ => new[] { V(6, 18), V(36, 18), V(21, 48) },
                    };
                    float s = n == 4 ? 0.95f : 0.85f;
                    // The scale drops as bundles are added: 0.95 for one, 0.85 for two, 0.72 for
                    // three.
                    foreach (var at in spots) Bundle(p, at.X, at.Y, n == 6 ? 0.72f : s);
                    break;
            }
            return p.Done("cash_" + n);
        });
    }

    /// <summary>
    /// Centre and scale of each bar, bottom row first. The bar count is not n: 4 gives five bars, 5
    /// gives six.
    /// </summary>
    static (float x, float y, float s)[] GoldLayout(int n) => n switch
    {
        1 => new[] { (48f, 52f, 1.35f) },
        2 => new[] { (48f, 62f, 1.1f), (48f, 44f, 1.1f) },
        3 => new[] { (33f, 62f, 0.95f), (63f, 62f, 0.95f), (48f, 46f, 0.95f) },
        4 => new[] { (24f, 64f, 0.8f), (48f, 64f, 0.8f), (72f, 64f, 0.8f), (36f, 50f, 0.8f), (60f, 50f, 0.8f) },
        _ => new[] { (24f, 68f, 0.78f), (48f, 68f, 0.78f), (72f, 68f, 0.78f), (36f, 54f, 0.78f), (60f, 54f, 0.78f), (48f, 40f, 0.78f) },
    };

    /// <summary>One gold bar seen from the front and a little above, centred at (x, y).</summary>
    static void Bar(Pic p, float x, float y, float s)
    {
        // Half the base width, half the top width and half the height; the narrower top gives the
        // view from above.
        float hw = 17 * s, tw = 12 * s, h = 8 * s;
        p.Glyph(Polygon(V(x - hw, y + h), V(x + hw, y + h), V(x + tw, y - h), V(x - tw, y - h)), GoldFace);
        p.Fill(Polygon(V(x - tw, y - h), V(x + tw, y - h), V(x + tw * 0.8f, y - h * 0.45f), V(x - tw * 0.8f, y - h * 0.45f)), GoldTop);
        p.Fill(Segment(V(x - hw + 1, y + h - 0.8f), V(x + hw - 1, y + h - 0.8f), 1.6f), GoldEdge);
    }

    /// <summary>A bundle of notes with its paper band.</summary>
    static void Bundle(Pic p, float x, float y, float s)
    {
        // Furthest note first, so the one at (x, y) ends up in front and the band fits its height.
        for (int i = 2; i >= 0; i--) Note(p, x + i * 2.5f * s, y + i * 3f * s, s);
        float bx = x + 22 * s;
        p.Fill(RoundRect(bx, y - 1, bx + 12 * s, y + 32 * s + 1, 1.5f), Band);
        p.Fill(Segment(V(bx + 1, y + 16 * s), V(bx + 12 * s - 1, y + 16 * s), 1.5f), GoldEdge);
    }

    /// <summary>A four-pointed glint.</summary>
    static void Sparkle(Pic p, Vector2 c, float r)
    {
        // Two thin diamonds crossed at c, each a quarter as wide as it is long.
        p.Fill(Polygon(c + V(0, -r), c + V(r * 0.25f, 0), c + V(0, r), c + V(-r * 0.25f, 0)), Color.White);
        p.Fill(Polygon(c + V(-r, 0), c + V(0, -r * 0.25f), c + V(r, 0), c + V(0, r * 0.25f)), Color.White);
    }
}
