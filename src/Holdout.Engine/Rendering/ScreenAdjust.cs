namespace Holdout.Engine.Rendering;

/// <summary>What the player set for the picture as a whole: the brightness the 3D view is drawn at (the UI is not changed) and its anti-aliasing.</summary>
public sealed class ScreenAdjust
{
    public const float MinBrightness = 0.5f, MaxBrightness = 1.5f;

    static readonly StaticSlot<ScreenAdjust> current = new("ScreenAdjust");

    public static ScreenAdjust Current
    {
        get
        {
            if (current.Current is { } s) return s;
            var made = new ScreenAdjust();
            current.Set(made);
            return made;
        }
    }

    float brightness = 1f;

    /// <summary>1 as made; below darkens, above brightens, as a multiplier on the drawn colour.</summary>
    public float Brightness
    {
        get => brightness;
        set => brightness = Math.Clamp(float.IsFinite(value) ? value : 1f, MinBrightness, MaxBrightness);
    }

    /// <summary>How the 3D picture's edges are smoothed, at once; the window's own multisampling waits for the next start.</summary>
    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Fxaa;

    /// <summary>Set by the renderer when the driver cannot multisample the 3D picture (FXAA stands in).</summary>
    public bool MultisamplingUnavailable { get; set; }

    /// <summary>
    /// Set by a renderer whose present pass lays the scene's <see cref="SceneVignette"/>; false while nothing draws it
    /// (headless) or the pass cannot, and the HUD then draws the shade as an image.
    /// </summary>
    public bool VignetteInPresent { get; set; }
}
