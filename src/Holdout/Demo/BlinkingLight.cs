/*
 * Switches a lamp's light, halo and bulb emission together at seeded random intervals: Start
 * creates the generator and saves the light's full intensity, and Update flips the state once the
 * clock reaches the stored deadline.
 */
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

/// <summary>A failing street lamp: mostly on, with irregular stutters off (seeded, so every run blinks alike).</summary>
sealed class BlinkingLight : Component
{
    public Light? Light;
    public Billboard? Halo;
    public Material? Bulb;
    public Color BulbOn;
    public int Seed = 7;
    Random? rnd;
    float until;
    bool on = true;
    float intensity;

    protected override void Start()
    {
        rnd = new Random(Seed);
        intensity = Light?.Intensity ?? 1f;
    }

    protected override void Update()
    {
        float t = GameObject.World.Clock.Time;
        if (t < until) return;
        on = !on;
        // Lit spells last 0.4 to 2.9 seconds, dark ones 0.05 to 0.25.
        until = t + (on ? 0.4f + (float)rnd!.NextDouble() * 2.5f : 0.05f + (float)rnd!.NextDouble() * 0.2f);
        if (Light != null) Light.Intensity = on ? intensity : 0f;
        if (Halo != null) Halo.Enabled = on;
        if (Bulb != null) Bulb.Emission = on ? BulbOn : Color.Black;
    }
}
