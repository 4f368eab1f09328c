namespace Holdout.Engine.Rendering;

/// <summary>The full-screen effects backends provide, and their parameter names.</summary>
public static class PostProcessShaders
{
    /// <summary>
    /// Bloom: bright parts are cut out into a small square target, blurred back and forth, and added onto
    /// the picture.
    /// </summary>
    public const string Glow = "Glow";

    /// <summary>Side of the square blur target in pixels (int).</summary>
    public const string GlowDownsampleSize = "downsampleSize";
    /// <summary>Blur passes (int, at least 1).</summary>
    public const string GlowBlurIterations = "blurIterations";
    /// <summary>Distance between blur taps, in target pixels.</summary>
    public const string GlowBlurSpread = "blurSpread";
    /// <summary>How strongly the blurred glow is added.</summary>
    public const string GlowStrength = "glowStrength";
    /// <summary>Colour the glow is multiplied by.</summary>
    public const string GlowColorMultiplier = "glowColorMultiplier";
    /// <summary>Brightness (0..1) above which a pixel glows.</summary>
    public const string GlowThreshold = "threshold";

    /// <summary>The scene's colour grade (see <see cref="ColorGrade"/>), folded into the pass that lays the picture on the window.</summary>
    public const string Grade = "Grade";

    /// <summary>Shadow colour added where the picture is dark (colour).</summary>
    public const string GradeLift = "lift";
    /// <summary>Mid-tone bend per channel (colour, -1..1; above 0 brightens).</summary>
    public const string GradeMids = "mids";
    /// <summary>Highlight multiplier (colour).</summary>
    public const string GradeGain = "gain";
    /// <summary>1 keeps the colours, 0 is grey.</summary>
    public const string GradeSaturation = "saturation";

    /// <summary>The corner shade (see <see cref="SceneVignette"/>), folded into the same pass as the grade.</summary>
    public const string Vignette = "Vignette";
    /// <summary>The shade's alpha at the corners (0 to 1).</summary>
    public const string VignetteStrength = "strength";
}
