namespace Holdout.Engine.Rendering;

/// <summary>The named quality presets of the settings screen.</summary>
public enum QualityPreset { Low, Default, High }

/// <summary>
/// What the renderer may spend on a frame. The settings screen picks a preset (or edits the fields) and the renderer
/// reads <see cref="Current"/> every drawn frame, so a change shows on the next frame.
/// </summary>
public sealed class RenderQuality
{
    static readonly StaticSlot<RenderQuality> current = new("RenderQuality");

    /// <summary>The quality in force; the default preset until something sets another.</summary>
    public static RenderQuality Current
    {
        get
        {
            if (current.Current is { } q) return q;
            var made = For(QualityPreset.Default);
            current.Set(made);
            return made;
        }
        set => current.Set(value);
    }

    public QualityPreset Preset { get; init; } = QualityPreset.Default;
    /// <summary>The bloom-like glow pass around bright and emissive things.</summary>
    public bool Glow { get; init; } = true;
    /// <summary>Point and spot lights shaded per pixel; the rest are dropped, nearest kept.</summary>
    public int MaxLightsPerPixel { get; init; } = 8;
    /// <summary>Multiplier on particle counts (sparks, blood, debris).</summary>
    public float ParticleScale { get; init; } = 1f;
    /// <summary>Size of the 3D picture against the window (1 = full size; the UI is always drawn at full size).</summary>
    public float Internal3DScale { get; init; } = 1f;
    /// <summary>The scene's colour grade, folded into the pass that lays the 3D picture on the window.</summary>
    public bool ColorGrade { get; init; } = true;

    public static RenderQuality For(QualityPreset preset) => preset switch
    {
        QualityPreset.Low => new RenderQuality
        {
            Preset = preset, Glow = false, MaxLightsPerPixel = 2, ParticleScale = 0.4f, Internal3DScale = 0.5f,
        },
        QualityPreset.High => new RenderQuality { Preset = preset, MaxLightsPerPixel = 8 },
        _ => new RenderQuality { Preset = QualityPreset.Default, MaxLightsPerPixel = 4 },
    };
}
