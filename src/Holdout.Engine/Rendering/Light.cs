using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>A light source. Backends use the brightest directional light and the point lights nearest the camera.</summary>
public sealed class Light : Component, IRegisteredComponent
{
    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Distance at which a point light has faded out.</summary>
    public float Range { get; set; } = 10f;

    int IRegisteredComponent.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => GameObject.World.Renderables.Lights.Add(this);
    protected override void OnDisable() => GameObject.World.Renderables.Lights.Remove(this);

    /// <summary>Share of the light left at <paramref name="distance"/>: smooth fall-off to zero at the range.</summary>
    public float Attenuation(float distance)
    {
        if (Type == LightType.Directional) return 1f;
        if (Range <= 0f || distance >= Range) return 0f;
        float k = distance / Range;
        float f = 1f - k * k;
        return f * f;
    }
}
