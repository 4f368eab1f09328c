using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Game.Data;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// Side views of the guns (white, tinted where shown), as stand-ins for the shop's pictures: they fill the
/// gun picture paths that nothing else has registered.
/// </summary>
public static class GunSilhouettes
{
    /// <summary>Proportions of one side view, in pixels of a 256×96 picture.</summary>
    sealed record Shape(float BodyStart, float BodyEnd, float BarrelEnd, float MagX, float MagDepth, float StockStart, bool Pistol, bool Vip);

    static readonly Dictionary<YLGun, Shape> Shapes = new()
    {
        [YLGun.M4A1] = new(70, 170, 240, 120, 30, 10, false, false),
        [YLGun.M4A1VIP] = new(70, 172, 244, 122, 30, 8, false, true),
        [YLGun.AK47] = new(66, 168, 236, 118, 34, 12, false, false),
        [YLGun.AK47VIP] = new(66, 170, 246, 118, 34, 10, false, true),
        [YLGun.Glock] = new(70, 180, 186, 0, 0, 0, true, false),
        [YLGun.KSG] = new(60, 180, 236, 0, 0, 14, false, false),
        [YLGun.P90] = new(40, 200, 222, 150, 0, 30, false, false),
        [YLGun.P90VIP] = new(40, 202, 228, 150, 0, 28, false, true),
    };

    public static void Register()
    {
        foreach (var (gun, _) in Shapes)
        {
            var path = ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun);
            if (Resources.Contains(path)) continue;
            var g = gun;
            Resources.RegisterLazy(path, () => new Sprite(path, Paint(g)));
        }
    }

    public static ImageData Paint(YLGun gun)
    {
        var s = Shapes[gun];
        var p = new Painter(256, 96);
        var white = Color.White;
        if (s.Pistol)
        {
            p.Shape(RoundRect(s.BodyStart, 22, s.BodyEnd, 44, 4), white)
             .Shape(Polygon(new(s.BodyStart + 10, 42), new(s.BodyStart + 44, 42), new(s.BodyStart + 36, 86), new(s.BodyStart + 4, 86)), white)
             .Shape(Ring(new(s.BodyStart + 58, 50), 9, 4), white);
            return p.ToImage(gun.ToString());
        }
        p.Shape(RoundRect(s.BodyStart, 30, s.BodyEnd, 52, 4), white)
         .Shape(RoundRect(s.BodyEnd - 4, 36, s.BarrelEnd, 44, 2), white)
         .Shape(Polygon(new(s.BodyStart + 10, 50), new(s.BodyStart + 34, 50), new(s.BodyStart + 26, 84), new(s.BodyStart + 6, 84)), white);
        if (s.StockStart > 0)
            p.Shape(Polygon(new(s.StockStart, 34), new(s.BodyStart + 2, 32), new(s.BodyStart + 2, 52), new(s.StockStart, 66)), white);
        if (s.MagDepth > 0)
            p.Shape(Polygon(new(s.MagX, 50), new(s.MagX + 22, 50), new(s.MagX + 30, 50 + s.MagDepth), new(s.MagX + 10, 52 + s.MagDepth)), white);
        if (gun is YLGun.P90 or YLGun.P90VIP)
            p.Shape(RoundRect(s.BodyStart + 40, 20, s.BodyEnd - 20, 30, 3), white);
        if (gun == YLGun.KSG)
            p.Shape(RoundRect(s.BodyEnd - 60, 46, s.BarrelEnd - 10, 56, 3), white);
        p.Shape(RoundRect(s.BodyStart + 30, 22, s.BodyStart + 80, 30, 2), white);
        if (s.Vip) p.Shape(Polygon(new(s.BodyStart + 90, 34), new(s.BodyStart + 98, 41), new(s.BodyStart + 90, 48), new(s.BodyStart + 82, 41)), Color.Black, erase: true);
        return p.ToImage(gun.ToString());
    }
}
