/*
 * Holds the street's colours in one place, so that surfaces, glowing parts and the light they
 * throw stay in tune. The scene code reads them directly and often scales them, as with half of
 * Sodium for a bulb's emission, so a change here also shifts those derived tones. Many end up in
 * built meshes and baked pools, so they are fixed values rather than something to animate.
 */
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>The night street: wet asphalt under sodium orange, soot, rust, sickly shop light.</summary>
static class CityPalette
{
    public static readonly Color Asphalt = new(0.11f, 0.12f, 0.14f);
    /// <summary>
    /// Darker than the dry road but with blue falling least, 0.14 to 0.12 against red's 0.11 to
    /// 0.085, so it looks colder as well as wetter.
    /// </summary>
    public static readonly Color WetAsphalt = new(0.085f, 0.095f, 0.12f);
    public static readonly Color Puddle = new(0.06f, 0.075f, 0.1f);
    /// <summary>Deep standing water, darker than the road even where the lamps light it more finely.</summary>
    public static readonly Color StandingWater = new(0.028f, 0.034f, 0.048f);
    public static readonly Color Kerb = new(0.34f, 0.33f, 0.31f);
    public static readonly Color Pavement = new(0.25f, 0.24f, 0.23f);
    public static readonly Color PavementJoint = new(0.19f, 0.18f, 0.18f);
    public static readonly Color LaneMark = new(0.52f, 0.48f, 0.3f);
    public static readonly Color Crossing = new(0.36f, 0.36f, 0.33f);
    public static readonly Color Brick = new(0.29f, 0.18f, 0.16f);
    public static readonly Color DarkBrick = new(0.21f, 0.13f, 0.12f);
    public static readonly Color Concrete = new(0.29f, 0.3f, 0.31f);
    public static readonly Color Plaster = new(0.33f, 0.31f, 0.29f);
    public static readonly Color Trim = new(0.17f, 0.17f, 0.18f);
    public static readonly Color DarkWindow = new(0.045f, 0.05f, 0.07f);
    public static readonly Color LitWindow = new(0.5f, 0.4f, 0.22f);
    public static readonly Color ShopGlass = new(0.16f, 0.3f, 0.24f);
    public static readonly Color ShopGlassDim = new(0.07f, 0.11f, 0.1f);
    public static readonly Color Shutter = new(0.3f, 0.31f, 0.32f);
    public static readonly Color ShutterRib = new(0.22f, 0.23f, 0.24f);
    public static readonly Color Awning = new(0.3f, 0.12f, 0.16f);
    public static readonly Color AwningDark = new(0.2f, 0.1f, 0.14f);
    public static readonly Color SignPharmacy = new(0.25f, 0.8f, 0.4f);
    /// <summary>
    /// Colours the neon tubes and also the pool and wash they cast, so sign and glow change
    /// together. The sign's middle bars use 0.8 of it, a red of 0.68.
    /// </summary>
    public static readonly Color SignRed = new(0.85f, 0.15f, 0.12f);
    public static readonly Color SignBoard = new(0.14f, 0.13f, 0.15f);
    public static readonly Color Pole = new(0.17f, 0.18f, 0.19f);
    /// <summary>
    /// The light itself: lamps, halos, beams, baked pools and puddle reflections take it, which
    /// keeps the painted light matched to the real one.
    /// </summary>
    public static readonly Color Sodium = new(1f, 0.6f, 0.25f);
    /// <summary>
    /// The lamp's visible glass, paler than the light it gives: green 0.78 against 0.6 and blue
    /// 0.45 against 0.25.
    /// </summary>
    public static readonly Color SodiumGlass = new(1f, 0.78f, 0.45f);
    public static readonly Color SodiumReflection = new(0.55f, 0.32f, 0.12f);
    public static readonly Color Charred = new(0.09f, 0.085f, 0.08f);
    /// <summary>
    /// Same value as Tyre but a separate entry, so scorch marks and burnt windows can be changed
    /// without touching the wheels.
    /// </summary>
    public static readonly Color Soot = new(0.05f, 0.05f, 0.05f);
    public static readonly Color Rust = new(0.34f, 0.18f, 0.09f);
    public static readonly Color BurntPaint = new(0.2f, 0.14f, 0.12f);
    public static readonly Color Tyre = new(0.05f, 0.05f, 0.05f);
    public static readonly Color Dumpster = new(0.16f, 0.24f, 0.18f);
    public static readonly Color TrashBag = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Blood = new(0.2f, 0.02f, 0.025f);
    public static readonly Color Hydrant = new(0.55f, 0.1f, 0.07f);
    public static readonly Color Barrier = new(0.7f, 0.5f, 0.1f);
    public static readonly Color BarrierStripe = new(0.12f, 0.11f, 0.1f);
    public static readonly Color Sandbag = new(0.33f, 0.29f, 0.21f);
    public static readonly Color SandbagDark = new(0.25f, 0.22f, 0.16f);
    public static readonly Color Paper = new(0.42f, 0.4f, 0.36f);
    public static readonly Color Night = new(0.045f, 0.05f, 0.075f);
    /// <summary>
    /// Lies between NearTowers and Night, with reds of 0.018, 0.028 and 0.045, so distant towers
    /// stand out less against the night than close ones. Keep that order when changing any of the
    /// three.
    /// </summary>
    public static readonly Color FarTowers = new(0.028f, 0.03f, 0.046f);
    public static readonly Color NearTowers = new(0.018f, 0.019f, 0.028f);
    public static readonly Color Moon = new(0.26f, 0.3f, 0.46f);
    public static readonly Color Ambient = new(0.1f, 0.1f, 0.14f);
    /// <summary>What the street keeps of its colour between the lamps' pools.</summary>
    public static readonly Color Unlamped = new(0.62f, 0.64f, 0.76f);
}
