using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// Colours of the guns and the player's arms. Kept dark and desaturated like the scenes, with one warm or
/// cold accent per gun so each reads at a glance: the AK's wood and bakelite, the M4's black polymer, the
/// P90's olive drab, the VIP models' gold, tan and violet.
/// </summary>
public static class GunPalette
{
    // Arms: a worn field jacket and brown leather gloves that stand out against black guns.
    public static readonly Color Sleeve = new(0.25f, 0.27f, 0.22f);
    public static readonly Color SleeveShade = new(0.18f, 0.19f, 0.16f);
    public static readonly Color Cuff = new(0.16f, 0.15f, 0.12f);
    public static readonly Color Glove = new(0.28f, 0.23f, 0.16f);
    public static readonly Color GlovePad = new(0.17f, 0.14f, 0.1f);
    public static readonly Color Skin = new(0.6f, 0.45f, 0.37f);

    // Metals.
    public static readonly Color Steel = new(0.34f, 0.35f, 0.37f);
    public static readonly Color Gunmetal = new(0.17f, 0.18f, 0.19f);
    public static readonly Color Blackened = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Brass = new(0.7f, 0.55f, 0.22f);
    public static readonly Color Gold = new(0.78f, 0.6f, 0.24f);
    public static readonly Color SightDot = new(0.92f, 0.9f, 0.82f);

    // Furniture.
    public static readonly Color Wood = new(0.46f, 0.25f, 0.12f);
    public static readonly Color WoodDark = new(0.33f, 0.17f, 0.08f);
    public static readonly Color Bakelite = new(0.5f, 0.2f, 0.08f);
    public static readonly Color Polymer = new(0.12f, 0.12f, 0.13f);
    public static readonly Color PolymerLight = new(0.2f, 0.2f, 0.21f);
    public static readonly Color Tan = new(0.6f, 0.5f, 0.34f);
    public static readonly Color TanDark = new(0.45f, 0.37f, 0.25f);
    public static readonly Color Olive = new(0.3f, 0.32f, 0.22f);
    public static readonly Color OliveDark = new(0.21f, 0.23f, 0.16f);
    public static readonly Color Violet = new(0.36f, 0.22f, 0.44f);
    public static readonly Color VioletDark = new(0.22f, 0.13f, 0.28f);
    public static readonly Color Bone = new(0.74f, 0.72f, 0.66f);
    public static readonly Color Smoke = new(0.3f, 0.34f, 0.32f);

    // Shotgun shell, glass, glowing parts.
    public static readonly Color ShellRed = new(0.62f, 0.1f, 0.08f);
    public static readonly Color Lens = new(0.12f, 0.2f, 0.32f);
    public static readonly Color LaserRed = new(1f, 0.12f, 0.08f);
    public static readonly Color Copper = new(0.7f, 0.4f, 0.2f);
    public static readonly Color CoilCore = new(0.45f, 0.95f, 1f);
}
