using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Game.Data;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The gun pictures of the shops, the slots and the HUD ("UI/WeaponInShop/" + picture name): side views in
/// the HUD's manner, white and tinted where shown, 256×96 with the muzzle to the right. Each gun reads by
/// its outline: the pistol's slide, the bullpups' shells, the shotgun's twin tubes, the rifles' magazines,
/// and the VIP models' extras (the laser box, the launcher, the scope).
/// </summary>
public static class GunSilhouettes
{
    public const int W = 256, H = 96;

    static readonly YLGun[] Guns =
    {
        YLGun.Glock, YLGun.P90, YLGun.P90VIP, YLGun.KSG, YLGun.M4A1, YLGun.AK47, YLGun.M4A1VIP, YLGun.AK47VIP,
    };

    public static void Register()
    {
        foreach (var gun in Guns)
        {
            var path = ResourceFolders.GUN_SPRITES + Mapping.GetGunSprite(gun);
            if (Resources.Contains(path)) continue;
            var g = gun;
            Resources.RegisterLazy(path, () => new Sprite(path, Paint(g)));
        }
    }

    public static ImageData Paint(YLGun gun)
    {
        var p = new Painter(W, H);
        switch (gun)
        {
            case YLGun.Glock: Pistol(p); break;
            case YLGun.P90: Bullpup(p, laser: false); break;
            case YLGun.P90VIP: Bullpup(p, laser: true); break;
            case YLGun.KSG: Shotgun(p); break;
            case YLGun.M4A1: Carbine(p, launcher: false); break;
            case YLGun.M4A1VIP: Carbine(p, launcher: true); break;
            case YLGun.AK47: Kalashnikov(p, scope: false); break;
            case YLGun.AK47VIP: Kalashnikov(p, scope: true); break;
        }
        return p.ToImage(gun.ToString());
    }

    static readonly Color Ink = Color.White;

    static Painter Fill(Painter p, Func<Vector2, float> shape) => p.Shape(shape, Ink);

    static Painter Cut(Painter p, Func<Vector2, float> shape) => p.Shape(shape, Color.Black, erase: true);

    static Vector2 V(float x, float y) => new(x, y);

    static void Pistol(Painter p)
    {
        Fill(p, RoundRect(58, 18, 198, 42, 4));                        // slide
        Fill(p, RoundRect(64, 40, 192, 52, 3));                        // frame and rail
        Fill(p, Polygon(V(70, 46), V(114, 46), V(104, 92), V(62, 90))); // grip, leaning back
        Fill(p, RoundRect(62, 12, 70, 20, 1));                         // rear sight
        Fill(p, RoundRect(186, 12, 193, 20, 1));                       // front sight
        Fill(p, Ring(V(128, 58), 11, 4));                              // trigger guard
        Fill(p, Segment(V(124, 52), V(128, 62), 3));                   // trigger
        for (int i = 0; i < 4; i++) Cut(p, Segment(V(76 + i * 7, 22), V(76 + i * 7, 38), 2.2f));   // slide serrations
        Cut(p, RoundRect(130, 24, 160, 30, 2));                        // ejection port
        for (int i = 0; i < 3; i++) Cut(p, Segment(V(76 + i * 2, 60 + i * 9), V(102 - i * 2, 60 + i * 9), 2f));  // grip texture
    }

    static void Bullpup(Painter p, bool laser)
    {
        Fill(p, RoundRect(24, 34, 212, 62, 12));                       // the rounded shell
        Fill(p, RoundRect(52, 22, 196, 36, 5));                        // the magazine lying on top
        Fill(p, Polygon(V(24, 56), V(80, 56), V(74, 78), V(28, 80)));  // the butt under the shoulder
        Fill(p, Polygon(V(130, 58), V(158, 58), V(152, 88), V(128, 86))); // grip
        Fill(p, RoundRect(206, 42, 240, 50, 2));                       // barrel
        Fill(p, RoundRect(140, 10, 176, 22, 3));                       // reflex sight
        Cut(p, Circle(V(166, 66), 6));                                 // thumbhole
        Cut(p, Segment(V(64, 29), V(184, 29), 2.5f));                  // rounds seen through the magazine
        Cut(p, Segment(V(36, 46), V(118, 46), 2f));
        if (laser)
        {
            Fill(p, RoundRect(190, 62, 230, 74, 3));                   // laser box under the muzzle
            Cut(p, Circle(V(224, 68), 3));
        }
    }

    static void Shotgun(Painter p)
    {
        Fill(p, RoundRect(26, 28, 196, 50, 4));                        // receiver
        Fill(p, RoundRect(20, 26, 32, 62, 3));                         // butt pad
        Fill(p, Polygon(V(28, 48), V(92, 48), V(88, 60), V(30, 62)));  // lower butt
        Fill(p, RoundRect(96, 50, 218, 58, 3));                        // upper tube
        Fill(p, RoundRect(96, 59, 218, 67, 3));                        // lower tube
        Fill(p, RoundRect(146, 46, 194, 72, 5));                       // pump
        Fill(p, RoundRect(192, 32, 240, 40, 2));                       // barrel
        Fill(p, RoundRect(56, 20, 186, 27, 2));                        // top rail
        Fill(p, Polygon(V(104, 48), V(124, 48), V(120, 82), V(100, 80))); // grip
        for (int i = 0; i < 4; i++) Cut(p, Segment(V(154 + i * 10, 50), V(154 + i * 10, 68), 2f)); // pump grooves
        Cut(p, RoundRect(60, 34, 94, 40, 2));                          // loading port
    }

    static void Carbine(Painter p, bool launcher)
    {
        Fill(p, Polygon(V(8, 32), V(56, 36), V(56, 54), V(12, 66), V(8, 62)));  // stock
        Fill(p, RoundRect(48, 38, 82, 46, 2));                         // buffer tube
        Fill(p, RoundRect(76, 30, 150, 52, 3));                        // receiver
        Fill(p, RoundRect(146, 32, 200, 48, 4));                       // handguard
        Fill(p, RoundRect(198, 37, 240, 42, 1));                       // barrel
        Fill(p, RoundRect(234, 34, 250, 45, 2));                       // flash hider
        Fill(p, Polygon(V(182, 20), V(188, 20), V(190, 34), V(180, 34))); // front sight post
        Fill(p, Polygon(V(114, 50), V(132, 50), V(138, 82), V(120, 84))); // magazine
        Fill(p, Polygon(V(86, 50), V(100, 50), V(96, 80), V(82, 78)));  // grip
        Fill(p, Ring(V(108, 56), 7, 3));                               // trigger guard
        for (int i = 0; i < 4; i++) Cut(p, RoundRect(154 + i * 11, 37, 161 + i * 11, 42, 1.5f)); // handguard vents
        Cut(p, RoundRect(108, 36, 126, 41, 1.5f));                     // ejection port
        if (launcher)
        {
            Fill(p, RoundRect(146, 48, 198, 60, 4));                   // launcher tube under the barrel
            Fill(p, RoundRect(134, 50, 150, 58, 2));
            Fill(p, RoundRect(96, 14, 126, 26, 4));                    // sight on the top rail
            Fill(p, RoundRect(104, 24, 118, 31, 1));
        }
        else Fill(p, RoundRect(84, 22, 140, 31, 2));                   // carry handle
    }

    static void Kalashnikov(Painter p, bool scope)
    {
        Fill(p, Polygon(V(6, 42), V(60, 36), V(62, 50), V(10, 68), V(6, 62)));  // stock with its drop
        Fill(p, RoundRect(56, 32, 152, 50, 3));                        // receiver
        Fill(p, RoundRect(64, 27, 146, 34, 3));                        // dust cover
        Fill(p, RoundRect(150, 34, 196, 48, 6));                       // wooden handguard
        Fill(p, RoundRect(150, 28, 208, 33, 2));                       // gas tube
        Fill(p, RoundRect(194, 38, 240, 42, 1));                       // barrel
        Fill(p, Polygon(V(228, 28), V(234, 28), V(236, 39), V(226, 39))); // front sight
        Fill(p, RoundRect(236, 35, 250, 45, 2));                       // muzzle brake
        Fill(p, Polygon(V(112, 48), V(132, 48), V(146, 70), V(126, 72)));  // magazine, curving forward
        Fill(p, Polygon(V(126, 70), V(146, 68), V(142, 86), V(124, 84)));
        Fill(p, Polygon(V(80, 48), V(94, 48), V(88, 78), V(74, 76)));  // grip
        Fill(p, Ring(V(102, 55), 7, 3));                               // trigger guard
        Cut(p, Segment(V(160, 41), V(188, 41), 2f));                   // the handguard's grain
        if (scope)
        {
            Fill(p, RoundRect(72, 8, 144, 22, 7));                     // scope tube
            Fill(p, RoundRect(64, 6, 78, 24, 4));                      // eyepiece
            Fill(p, RoundRect(138, 4, 152, 26, 4));                    // objective
            Fill(p, RoundRect(92, 20, 100, 28, 1));                    // mounts
            Fill(p, RoundRect(118, 20, 126, 28, 1));
        }
    }
}
