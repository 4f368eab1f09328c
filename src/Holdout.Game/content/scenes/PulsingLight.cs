using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Scenes;

/// <summary>An emergency lamp that swells and fades on a slow beat (with its lit glass and halo).</summary>
public sealed class PulsingLight : Component
{
    public Light? Light;
    public Billboard? Halo;
    public float Period = 1.6f;
    public float Phase;
    /// <summary>Lowest share of full brightness.</summary>
    public float Floor = 0.4f;

    float intensity;
    Color haloColor;

    protected override void Start()
    {
        intensity = Light?.Intensity ?? 1f;
        haloColor = Halo?.Color ?? Color.White;
    }

    protected override void Update()
    {
        float t = GameObject.World.Clock.Time / Period + Phase;
        float wave = 0.5f - 0.5f * MathF.Cos(t * 2f * MathF.PI);
        float k = Floor + (1f - Floor) * wave * wave;
        if (Light != null) Light.Intensity = intensity * k;
        if (Halo != null) Halo.Color = haloColor.WithAlpha(haloColor.A * k);
    }
}
