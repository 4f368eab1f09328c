using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// The light darkening of a scene's corners, as a camera effect (<see cref="PostProcessShaders.Vignette"/>): laid in the
/// pass that puts the picture on the window, where it costs almost nothing, instead of a full-window image blended
/// over it. A host whose renderer does not lay it (see <see cref="ScreenAdjust.VignetteInPresent"/>) draws the
/// same shade as an image.
/// </summary>
public static class SceneVignette
{
    /// <summary>How dark the very corners get (the shade's alpha there).</summary>
    public const float Strength = 0.55f;
    /// <summary>The near-black the corners are pulled towards.</summary>
    public static readonly Color Shade = new(0.01f, 0f, 0.02f);
    /// <summary>Where the shade starts, as a distance from the centre (1 is the middle of an edge), and how far it grows.</summary>
    public const float Inner = 0.6f, Reach = 0.9f, Power = 1.8f;

    /// <summary>
    /// The shade's alpha at <paramref name="q"/> (-1 to 1 across the screen in each direction) before
    /// <see cref="Strength"/>, exactly as the present pass computes it.
    /// </summary>
    public static float Amount(Vector2 q) => MathF.Pow(Math.Clamp((q.Length() - Inner) / Reach, 0f, 1f), Power);

    public static PostProcessEffect ToEffect(float strength = Strength)
    {
        var fx = new PostProcessEffect(PostProcessShaders.Vignette);
        fx.SetFloat(PostProcessShaders.VignetteStrength, strength);
        return fx;
    }
}
