using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// The zombies' colours: desaturated flesh in sickly greens and bruised purples, blood reds, worn cloth.
/// One white material for every figure so each kind draws as instanced meshes; the colour is in the vertices.
/// </summary>
public static class ZombiePalette
{
    /// <summary>Takes the blood a zombie's hits spread over each part (<see cref="ZombieBlood"/>).</summary>
    public static readonly Material Flesh = new("ZombieFlesh", Color.White)
    {
        PaintLayer = ZombieBlood.Texture, PaintColor = ZombieBlood.Color, PaintScale = 1f / ZombieBlood.REPEAT,
    };
    /// <summary>The boomer's boil: glows from inside so it can be picked out at a distance.</summary>
    public static readonly Material Boil = new("BoomerBoil", new Color(0.78f, 0.9f, 0.35f)) { Emission = new Color(0.55f, 0.85f, 0.12f) };

    // Flesh
    public static readonly Color SkinGreen = new(0.42f, 0.5f, 0.36f);
    public static readonly Color SkinGreenDark = new(0.3f, 0.37f, 0.27f);
    public static readonly Color SkinPale = new(0.53f, 0.53f, 0.51f);
    public static readonly Color SkinPaleShadow = new(0.42f, 0.4f, 0.44f);
    public static readonly Color SkinBruise = new(0.37f, 0.33f, 0.38f);
    public static readonly Color SkinBruiseDark = new(0.27f, 0.22f, 0.29f);
    public static readonly Color SkinBloated = new(0.55f, 0.57f, 0.34f);
    public static readonly Color Vein = new(0.36f, 0.22f, 0.4f);
    public static readonly Color Muscle = new(0.52f, 0.13f, 0.12f);
    public static readonly Color Bone = new(0.78f, 0.74f, 0.62f);
    public static readonly Color Teeth = new(0.7f, 0.66f, 0.5f);
    public static readonly Color EyeSocket = new(0.07f, 0.05f, 0.06f);
    public static readonly Color EyeGlint = new(0.85f, 0.8f, 0.45f);

    // Blood
    public static readonly Color Blood = new(0.42f, 0.04f, 0.04f);
    public static readonly Color BloodDark = new(0.24f, 0.02f, 0.03f);
    public static readonly Color BloodBright = new(0.55f, 0.05f, 0.04f);

    // Cloth and gear
    public static readonly Color ShirtOlive = new(0.34f, 0.35f, 0.27f);
    public static readonly Color ShirtOliveDark = new(0.25f, 0.26f, 0.2f);
    public static readonly Color Denim = new(0.24f, 0.27f, 0.34f);
    public static readonly Color DenimDark = new(0.17f, 0.19f, 0.25f);
    public static readonly Color Leather = new(0.22f, 0.16f, 0.11f);
    public static readonly Color Rag = new(0.4f, 0.38f, 0.34f);
    public static readonly Color Hair = new(0.13f, 0.11f, 0.09f);
    public static readonly Color Armour = new(0.13f, 0.15f, 0.18f);
    public static readonly Color ArmourEdge = new(0.22f, 0.25f, 0.29f);
    public static readonly Color Webbing = new(0.2f, 0.22f, 0.19f);
    public static readonly Color Visor = new(0.2f, 0.27f, 0.3f);
    public static readonly Color Boot = new(0.07f, 0.07f, 0.08f);

    /// <summary>
    /// A colour to model under a part's per-zombie tints (<paramref name="tints"/>; none: as it is): divided by their
    /// mean, so on average it shows as <paramref name="c"/> (skin or bone under a shirt that takes the shirt's tint).
    /// </summary>
    public static Color Untinted(Color c, Color[]? tints)
    {
        if (tints == null || tints.Length == 0) return c;
        float r = 0, g = 0, b = 0;
        foreach (var t in tints) { r += t.R; g += t.G; b += t.B; }
        float n = tints.Length;
        return new Color(MathF.Min(1f, c.R * n / r), MathF.Min(1f, c.G * n / g), MathF.Min(1f, c.B * n / b));
    }
}
