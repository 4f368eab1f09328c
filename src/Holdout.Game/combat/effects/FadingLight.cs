using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Combat.Effects;

/// <summary>A flash of light that dies away over <see cref="seconds"/> each time its object is switched on.</summary>
public sealed class FadingLight : Component
{
    public float intensity = 4f;
    public float seconds = 0.5f;

    Light? light;
    float age;

    protected override void Awake() => light = GetComponent<Light>();

    protected override void OnEnable()
    {
        age = 0f;
        if (light != null) light.Intensity = intensity;
    }

    protected override void Update()
    {
        if (light == null || age >= seconds) return;
        age += Time.DeltaTime;
        float k = 1f - Math.Clamp(age / seconds, 0f, 1f);
        light.Intensity = intensity * k * k;
    }
}
