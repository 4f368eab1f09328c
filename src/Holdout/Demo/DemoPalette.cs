/*
 * Gives the scene builders one shared set of colours, so a tone used in several places stays the
 * same in each. The street code hands them to the mesh builder with each shape, while figures,
 * lamps and the render settings put them into materials, lights and fog.
 */
using Holdout.Engine.Rendering;

namespace Holdout.Demo;

/// <summary>The night-street colours: desaturated, sodium orange light, sickly greens, bruised purples, blood.</summary>
static class DemoPalette
{
    public static readonly Color Asphalt = new(0.13f, 0.14f, 0.16f);
    public static readonly Color WetAsphalt = new(0.07f, 0.08f, 0.11f);
    public static readonly Color Kerb = new(0.36f, 0.35f, 0.33f);
    public static readonly Color Pavement = new(0.27f, 0.26f, 0.25f);
    public static readonly Color LaneMark = new(0.55f, 0.5f, 0.3f);
    public static readonly Color Brick = new(0.3f, 0.19f, 0.17f);
    public static readonly Color Concrete = new(0.3f, 0.31f, 0.32f);
    public static readonly Color DarkWindow = new(0.05f, 0.06f, 0.08f);
    public static readonly Color LitWindow = new(0.55f, 0.45f, 0.25f);
    public static readonly Color Pole = new(0.18f, 0.19f, 0.2f);
    /// <summary>
    /// Lamp light, bulb and halo share this tone; the bulb's emission is 0.6 of it, about (0.6,
    /// 0.37, 0.16).
    /// </summary>
    public static readonly Color Sodium = new(1f, 0.62f, 0.26f);
    public static readonly Color Charred = new(0.1f, 0.09f, 0.085f);
    public static readonly Color Rust = new(0.36f, 0.19f, 0.1f);
    public static readonly Color Tyre = new(0.06f, 0.06f, 0.06f);
    public static readonly Color Skin = new(0.36f, 0.47f, 0.3f);
    public static readonly Color Shirt = new(0.32f, 0.22f, 0.34f);
    public static readonly Color Trousers = new(0.2f, 0.22f, 0.27f);
    public static readonly Color Blood = new(0.36f, 0.03f, 0.03f);
    public static readonly Color Bone = new(0.75f, 0.72f, 0.6f);
    /// <summary>
    /// Serves as both fog and clear colour, so distant geometry fades into the background.
    /// </summary>
    public static readonly Color Night = new(0.05f, 0.055f, 0.08f);
    public static readonly Color Moon = new(0.28f, 0.32f, 0.48f);
    public static readonly Color Ambient = new(0.12f, 0.12f, 0.17f);
}
