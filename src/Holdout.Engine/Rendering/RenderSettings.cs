namespace Holdout.Engine.Rendering;

/// <summary>The look of the whole scene: ambient light, distance fog and the colour behind everything.</summary>
public sealed class RenderSettings
{
    public Color AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.55f);
    /// <summary>Distance from the camera where fog begins (linear fog).</summary>
    public float FogStart { get; set; } = 10f;
    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd { get; set; } = 60f;
    public Color ClearColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>How much of the fog colour covers a point at <paramref name="distance"/> (0 = none, 1 = all).</summary>
    public float FogAmount(float distance)
    {
        if (!Fog) return 0f;
        if (FogEnd <= FogStart) return distance >= FogEnd ? 1f : 0f;
        return Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f);
    }

    public void CopyFrom(RenderSettings o)
    {
        AmbientLight = o.AmbientLight; Fog = o.Fog; FogColor = o.FogColor;
        FogStart = o.FogStart; FogEnd = o.FogEnd; ClearColor = o.ClearColor;
    }
}
