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
    // "Reduce flashes" dims a blast's light as it does the screen's flashes.
    float scale = 1f;

    protected override void Awake() => light = GetComponent<Light>();

    protected override void OnEnable()
    {
        age = 0f;
        scale = Shell.GameSettings.FlashScale;
        if (light != null) light.Intensity = intensity * scale;
    }

    protected override void Update()
    {
        if (light == null || age >= seconds) return;
        age += Time.DeltaTime;
        float k = 1f - Math.Clamp(age / seconds, 0f, 1f);
        light.Intensity = intensity * scale * k * k;
    }
}
