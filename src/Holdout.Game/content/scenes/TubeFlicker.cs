using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// A failing fluorescent tube: steady for a few seconds, then a stutter of quick on-off flashes, now and then
/// dying for a moment. Seeded, so every run flickers alike.
/// </summary>
public sealed class TubeFlicker : Component
{
    public Light? Light;
    public MeshRenderer? Tube;
    public Material? On, Off;
    /// <summary>The light it spills on the floor (see <see cref="LightSpill"/>), dimmed and put out with it.</summary>
    public MeshRenderer? Spill;
    public int Seed = 1;
    /// <summary>Share of the time spent stuttering rather than steady.</summary>
    public float Nervousness = 0.3f;

    Random rnd = null!;
    float intensity, nextChange, stutterEnd;
    bool lit = true;

    public bool IsLit => lit;

    protected override void Start()
    {
        rnd = new Random(Seed);
        intensity = Light?.Intensity ?? 1f;
        nextChange = Steady();
    }

    float Steady() => 1.2f + (float)rnd.NextDouble() * 5f * (1f - Nervousness);

    protected override void Update()
    {
        float t = GameObject.World.Clock.Time;
        if (t < nextChange) return;
        if (t >= stutterEnd && lit)
        {
            // A new stutter starts after each steady stretch.
            stutterEnd = t + 0.25f + (float)rnd.NextDouble() * 1.2f * (0.5f + Nervousness);
        }
        if (t < stutterEnd)
        {
            bool goingDark = lit;
            Set(!lit, lit ? 0f : 0.35f + 0.65f * (float)rnd.NextDouble());
            bool dies = goingDark && rnd.NextDouble() < 0.08;
            nextChange = t + (dies ? 0.4f + 0.8f * (float)rnd.NextDouble() : 0.02f + (float)rnd.NextDouble() * (lit ? 0.18f : 0.09f));
        }
        else
        {
            Set(true, 1f);
            nextChange = t + Steady();
        }
    }

    void Set(bool on, float level)
    {
        lit = on;
        if (Light != null) Light.Intensity = on ? intensity * level : 0f;
        if (Tube != null) Tube.Material = on ? On : Off;
        if (Spill != null) Spill.Color = on ? new Color(level, level, level) : Color.Black;
    }
}
