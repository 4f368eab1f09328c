/*
 * Holds the subway scene's colours as shared read-only values, with red, green and blue given as
 * fractions of one. The scene code uses them as surface colours and as light colours, often
 * multiplied to brighten or dim them, so changing one entry can shift both the paint and the light
 * around it.
 */
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>An underground platform: grimy cream tiles, soot-black track bed, a dead train, emergency red.</summary>
static class SubwayPalette
{
    public static readonly Color Platform = new(0.24f, 0.23f, 0.22f);
    public static readonly Color PlatformJoint = new(0.18f, 0.17f, 0.17f);
    public static readonly Color EdgeStripe = new(0.65f, 0.52f, 0.12f);
    public static readonly Color EdgeStone = new(0.34f, 0.33f, 0.31f);
    public static readonly Color TrackBed = new(0.07f, 0.065f, 0.06f);
    public static readonly Color Sleeper = new(0.14f, 0.11f, 0.09f);
    public static readonly Color Rail = new(0.36f, 0.35f, 0.34f);
    public static readonly Color WallTile = new(0.42f, 0.41f, 0.36f);
    public static readonly Color WallTileDark = new(0.34f, 0.33f, 0.29f);
    public static readonly Color Band = new(0.35f, 0.12f, 0.1f);
    public static readonly Color Grime = new(0.2f, 0.19f, 0.17f);
    public static readonly Color Ceiling = new(0.16f, 0.16f, 0.17f);
    public static readonly Color Beam = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Pillar = new(0.36f, 0.35f, 0.31f);
    public static readonly Color PillarBase = new(0.2f, 0.19f, 0.18f);
    public static readonly Color Bench = new(0.3f, 0.18f, 0.1f);
    /// <summary>
    /// Serves as the general dark metal too: the vent grille, the fallen bin and the lamp rods use
    /// it, so a change here reaches beyond the benches.
    /// </summary>
    public static readonly Color BenchLeg = new(0.15f, 0.15f, 0.16f);
    public static readonly Color Poster = new(0.25f, 0.18f, 0.28f);
    public static readonly Color PosterTorn = new(0.4f, 0.38f, 0.32f);
    public static readonly Color Tunnel = new(0.015f, 0.015f, 0.02f);
    public static readonly Color TunnelRim = new(0.22f, 0.21f, 0.2f);
    public static readonly Color TrainBody = new(0.4f, 0.42f, 0.44f);
    public static readonly Color TrainStripe = new(0.45f, 0.1f, 0.1f);
    public static readonly Color TrainDark = new(0.13f, 0.14f, 0.15f);
    /// <summary>
    /// Both the lit glass of the first car and the colour of the light it throws on the platform;
    /// the train's inner light uses it at 2.2 times.
    /// </summary>
    public static readonly Color TrainWindow = new(0.28f, 0.34f, 0.26f);
    public static readonly Color TrainWindowDark = new(0.04f, 0.05f, 0.05f);
    public static readonly Color TrainInside = new(0.09f, 0.1f, 0.09f);
    public static readonly Color Step = new(0.28f, 0.27f, 0.26f);
    public static readonly Color StepNose = new(0.5f, 0.42f, 0.12f);
    /// <summary>
    /// Colours the emergency glass, halo, light and baked pool, and at 0.8 strength the train's
    /// tail lamp.
    /// </summary>
    public static readonly Color Emergency = new(1f, 0.08f, 0.05f);
    /// <summary>
    /// The glass of a working lamp; the light it casts takes its colour from LampLight, so keep the
    /// two close in hue.
    /// </summary>
    public static readonly Color Lamp = new(0.78f, 0.86f, 0.8f);
    public static readonly Color LampLight = new(0.66f, 0.78f, 0.7f);
    public static readonly Color LampDead = new(0.22f, 0.23f, 0.22f);
    public static readonly Color Blood = new(0.2f, 0.02f, 0.02f);
    public static readonly Color Sandbag = new(0.3f, 0.28f, 0.22f);
    public static readonly Color SandbagDark = new(0.22f, 0.21f, 0.17f);
    public static readonly Color Fog = new(0.025f, 0.03f, 0.035f);
    /// <summary>
    /// Darker than Fog, so it reads as a silhouette; FarShapeDeep lies between the two, as if
    /// further sunk into the haze.
    /// </summary>
    public static readonly Color FarShape = new(0.008f, 0.01f, 0.012f);
    public static readonly Color FarShapeDeep = new(0.013f, 0.016f, 0.019f);
    public static readonly Color FarGlow = new(0.075f, 0.085f, 0.08f);
    /// <summary>What the platform keeps of its colour away from the lamps.</summary>
    public static readonly Color Unlit = new(0.6f, 0.62f, 0.64f);
    public static readonly Color Ambient = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Fill = new(0.3f, 0.32f, 0.36f);
}
