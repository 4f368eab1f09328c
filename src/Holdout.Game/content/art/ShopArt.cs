using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The store's and the inventory's pictures: items, boosts and money packs, each a coloured glyph with a
/// soft shadow on the HUD's dark glass disc, painted once per process on first use. Drawn on a 96-unit
/// grid (the HUD icons' grid) and painted at 128 pixels, so they stay sharp on the larger shop tiles.
/// </summary>
public static partial class ShopArt
{
    public const int Size = 128;
    const float K = Size / 96f;

    static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    static readonly Color SteelDark = new(0.34f, 0.35f, 0.4f);
    static readonly Color Brass = new(0.93f, 0.72f, 0.3f);
    static readonly Color BrassDark = new(0.62f, 0.42f, 0.14f);
    static readonly Color Bone = new(0.94f, 0.91f, 0.84f);
    static readonly Color Olive = new(0.42f, 0.52f, 0.27f);
    static readonly Color OliveDark = new(0.25f, 0.32f, 0.15f);
    static readonly Color Wood = new(0.58f, 0.39f, 0.2f);
    static readonly Color WoodDark = new(0.36f, 0.23f, 0.11f);
    static readonly Color ExpBlue = new(0.55f, 0.8f, 1f);
    static readonly Color Ink = new(0.08f, 0.05f, 0.03f);
    static readonly Color Highlight = new(1f, 1f, 1f, 0.3f);

    static Sprite Cached(string name, Func<ImageData> paint) => SpriteCache.Get("shop_" + name, paint);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A picture on the 96-unit grid: every shape is scaled up to the painted size.</summary>
    sealed class Pic
    {
        readonly Painter p = new(Size, Size);

        public Pic Fill(Func<Vector2, float> f, Color c, bool erase = false)
        {
            p.Shape(q => f(q / K) * K, c, erase);
            return this;
        }

        /// <summary>A shape with the HUD's drop shadow under it.</summary>
        public Pic Glyph(Func<Vector2, float> f, Color c)
        {
            p.Shape(q => f(q / K - new Vector2(1.6f, 2.2f)) * K, HudPalette.Shade);
            return Fill(f, c);
        }

        public ImageData Done(string name) => p.ToImage(name);
    }

    /// <summary>The HUD's button disc: dark glass, a pale rim and a faint ring of the picture's own colour.</summary>
    static Pic Disc(Color accent) => new Pic()
        .Fill(Circle(V(48, 48), 45.5f), HudPalette.PanelStrong)
        .Fill(Circle(V(48, 48), 40f), new Color(accent.R, accent.G, accent.B, 0.1f))
        .Fill(Ring(V(48, 48), 44.5f, 2f), HudPalette.Edge)
        .Fill(Ring(V(48, 48), 40.5f, 1.5f), accent with { A = 0.5f });

    // ---- items ---------------------------------------------------------------------------------

    /// <summary>"luu-dan": an olive hand grenade, lever and pin ring in steel.</summary>
    public static Sprite Grenade => Cached("grenade", () => Disc(Olive)
        .Glyph(Union(Circle(V(46, 60), 23), RoundRect(36, 27, 56, 40, 3)), Olive)
        .Fill(Segment(V(25, 60), V(67, 60), 2.5f), OliveDark)
        .Fill(Segment(V(46, 40), V(46, 82), 2.5f), OliveDark)
        .Fill(Circle(V(37, 51), 6), Highlight)
        .Glyph(Segment(V(55, 30), V(72, 48), 6), Steel)
        .Fill(Ring(V(30, 27), 7, 3.5f), Steel)
        .Done("grenade"));

    /// <summary>"hoi-mau": a white first-aid box with the red cross.</summary>
    public static Sprite Medkit => Cached("medkit", () => Disc(HudPalette.Health)
        .Glyph(RoundRect(36, 19, 60, 31, 4), Steel)
        .Fill(RoundRect(41, 23, 55, 29, 2), Color.Black, erase: true)
        .Glyph(RoundRect(14, 28, 82, 80, 9), Bone)
        .Fill(RoundRect(42, 37, 54, 73, 2), HudPalette.Health)
        .Fill(RoundRect(30, 49, 66, 61, 2), HudPalette.Health)
        .Done("medkit"));

    // ---- boosts --------------------------------------------------------------------------------

    /// <summary>"thung_dan": an ammunition crate with rounds on top and the infinity sign on its front.</summary>
    public static Sprite InfiniteBullet => Cached("infinite_bullet", () =>
    {
        var p = Disc(HudPalette.Action);
        foreach (float x in new[] { 30f, 44f, 58f }) Round(p, x, 20, 12);
        return p.Glyph(RoundRect(14, 40, 82, 80, 5), Wood)
            .Fill(Segment(V(16, 52), V(80, 52), 2f), WoodDark)
            .Fill(Segment(V(16, 68), V(80, 68), 2f), WoodDark)
            .Fill(Lemniscate(V(48, 61), 20, 5.5f), HudPalette.Action)
            .Done("infinite_bullet");
    });

    /// <summary>"bang-dan": a magazine and a lightning bolt, no reloading.</summary>
    public static Sprite NoReload => Cached("no_reload", () =>
    {
        var p = Disc(HudPalette.Action);
        Round(p, 38, 12, 10);
        return p.Glyph(Polygon(V(28, 24), V(52, 24), V(58, 82), V(36, 84)), Steel)
            .Fill(Segment(V(34, 36), V(52, 36), 2f), SteelDark)
            .Fill(Segment(V(35, 48), V(54, 48), 2f), SteelDark)
            .Fill(Segment(V(36, 60), V(55, 60), 2f), SteelDark)
            .Glyph(Union(Polygon(V(70, 12), V(84, 12), V(72, 44), V(58, 48)), Polygon(V(58, 48), V(84, 40), V(64, 86))), HudPalette.Action)
            .Done("no_reload");
    });

    /// <summary>"MONEY_icon": two dollar notes and the "x2" badge.</summary>
    public static Sprite X2Dollar => Cached("x2_dollar", () =>
    {
        var p = Disc(HudPalette.Dollar);
        Note(p, 12, 24, 0.8f);
        Note(p, 22, 36, 1f);
        return X2(p).Done("x2_dollar");
    });

    /// <summary>"iconSkull": a skull with the experience star and the "x2" badge.</summary>
    public static Sprite X2Exp => Cached("x2_exp", () =>
    {
        var p = Disc(ExpBlue)
            .Glyph(Union(Circle(V(42, 40), 25), RoundRect(29, 50, 55, 72, 6)), Bone)
            .Fill(Circle(V(33, 41), 7), Ink)
            .Fill(Circle(V(51, 41), 7), Ink)
            .Fill(Polygon(V(42, 48), V(38, 56), V(46, 56)), Ink)
            .Fill(Segment(V(36, 62), V(36, 72), 2.5f), Ink)
            .Fill(Segment(V(42, 62), V(42, 72), 2.5f), Ink)
            .Fill(Segment(V(48, 62), V(48, 72), 2.5f), Ink);
        Star(p, V(74, 24), 15, ExpBlue);
        return X2(p).Done("x2_exp");
    });

    /// <summary>"iconGlock": a pistol with a muzzle burst, harder hits.</summary>
    public static Sprite Damage => Cached("damage", () =>
    {
        var p = Disc(HudPalette.Danger);
        Burst(p, V(76, 36), 19, HudPalette.Danger, HudPalette.Flare);
        return p.Glyph(Polygon(V(20, 44), V(42, 44), V(36, 80), V(14, 80)), SteelDark)
            .Glyph(RoundRect(12, 28, 64, 45, 4), Steel)
            .Fill(Segment(V(20, 33), V(40, 33), 2f), SteelDark)
            .Fill(Ring(V(47, 52), 7, 3.5f), SteelDark)
            .Done("damage");
    });

    /// <summary>"toc-do-ban": three rounds flying with speed lines, faster fire.</summary>
    public static Sprite FireRate => Cached("fire_rate", () =>
    {
        var p = Disc(HudPalette.Flare);
        foreach (var (x, y) in new[] { (44f, 28f), (32f, 48f), (44f, 68f) })
        {
            p.Fill(Segment(V(12, y), V(x - 6, y), 3f), HudPalette.Text with { A = 0.55f });
            p.Glyph(Union(RoundRect(x, y - 6, x + 24, y + 6, 2), Polygon(V(x + 23, y - 6), V(x + 23, y + 6), V(x + 36, y))), Brass);
            p.Fill(Segment(V(x + 5, y - 6), V(x + 5, y + 6), 2f), BrassDark);
        }
        return p.Done("fire_rate");
    });

    // ---- pieces --------------------------------------------------------------------------------

    /// <summary>A standing round: brass case, copper tip.</summary>
    static void Round(Pic p, float x, float top, float w)
    {
        p.Glyph(Union(RoundRect(x, top + 10, x + w, top + 30, 1.5f), Polygon(V(x, top + 11), V(x + w, top + 11), V(x + w / 2f, top))), Brass);
        p.Fill(Segment(V(x + 1, top + 12), V(x + w - 1, top + 12), 1.8f), BrassDark);
    }

    /// <summary>A dollar note at (x, y), 60 by 32 units times <paramref name="s"/>.</summary>
    static void Note(Pic p, float x, float y, float s)
    {
        float w = 60 * s, h = 32 * s;
        p.Glyph(RoundRect(x, y, x + w, y + h, 4), HudPalette.Dollar);
        p.Fill(q => MathF.Abs(RoundRect(x + 3, y + 3, x + w - 3, y + h - 3, 3)(q)) - 0.8f, new Color(0.2f, 0.45f, 0.18f));
        p.Fill(Circle(V(x + w / 2f, y + h / 2f), 8 * s), new Color(0.2f, 0.45f, 0.18f));
        p.Fill(Segment(V(x + w / 2f, y + h / 2f - 5 * s), V(x + w / 2f, y + h / 2f + 5 * s), 2.2f), HudPalette.Dollar);
    }

    /// <summary>The orange "x2" badge at the bottom right.</summary>
    static Pic X2(Pic p) => p
        .Glyph(Circle(V(72, 72), 16), HudPalette.Action)
        .Fill(Segment(V(61, 67), V(68, 78), 3.2f), Ink)
        .Fill(Segment(V(68, 67), V(61, 78), 3.2f), Ink)
        .Fill(Arc(V(77, 69.5f), 4.5f, 3f, 180f, 380f), Ink)
        .Fill(Segment(V(81.2f, 71.2f), V(73, 78.5f), 3f), Ink)
        .Fill(Segment(V(73, 78.5f), V(82, 78.5f), 3f), Ink);

    static void Star(Pic p, Vector2 c, float r, Color color)
    {
        var parts = new Func<Vector2, float>[5];
        for (int i = 0; i < 5; i++)
        {
            float a = -90f + i * 72f;
            parts[i] = Polygon(c + Dir(a) * r, c + Dir(a + 36f) * r * 0.42f, c, c + Dir(a - 36f) * r * 0.42f);
        }
        p.Glyph(Union(parts), color);
    }

    /// <summary>A jagged burst: long outer spikes, a bright core.</summary>
    static void Burst(Pic p, Vector2 c, float r, Color outer, Color inner)
    {
        var spikes = new Func<Vector2, float>[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f + 10f, len = i % 2 == 0 ? r : r * 0.7f;
            spikes[i] = Polygon(c + Dir(a) * len, c + Dir(a + 22f) * r * 0.35f, c, c + Dir(a - 22f) * r * 0.35f);
        }
        p.Glyph(Union(spikes), outer);
        p.Fill(Circle(c, r * 0.33f), inner);
    }

    /// <summary>The infinity sign as a thick lemniscate, <paramref name="half"/> units to each side.</summary>
    static Func<Vector2, float> Lemniscate(Vector2 c, float half, float width)
    {
        const int n = 48;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = i * MathF.Tau / n, s = MathF.Sin(t), co = MathF.Cos(t), k = 1f + s * s;
            pts[i] = c + new Vector2(half * co / k, half * s * co / k);
        }
        var segs = new Func<Vector2, float>[n];
        for (int i = 0; i < n; i++) segs[i] = Segment(pts[i], pts[(i + 1) % n], width);
        return Union(segs);
    }
}
