using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>
/// The beam gun's breathing glow on the shop's stand: a value rises from 0.25 to 1 in a second, holds two
/// seconds, falls back in a second, and starts again; it sets the glow strength and colour of the gun's own
/// glowing material, whose emission shows it.
/// </summary>
public class TeslaInShop : Component
{
    public const float LOW = 0.25f;
    public const float HIGH = 1f;
    /// <summary>How much emission one unit of glow strength gives (the strength itself runs 0.01..0.04).</summary>
    public const float EMISSION_PER_STRENGTH = 25f;

    public Color glowColor = new(0.45f, 0.9f, 1f);
    public Color noGlowColor = new(0.1f, 0.2f, 0.35f);
    /// <summary>The node of the glowing parts.</summary>
    public GameObject? containGlow;
    /// <summary>This model's own copy of the glow material.</summary>
    public Material? materialTesla;

    /// <summary>The material's "_GlowStrength" and "_GlowColor", as last set.</summary>
    public float GlowStrength { get; private set; }
    public Color GlowColor { get; private set; }

    protected override void Start()
    {
        SetMaterialValue(LOW);
        Cycle();
    }

    void Cycle()
    {
        if (!IsAlive) return;
        Tweens.Value(LOW, HIGH, 1f, SetMaterialValue).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            if (!IsAlive) return;
            Tweens.Value(HIGH, LOW, 1f, SetMaterialValue).SetEase(Ease.Linear).SetDelay(2f).SetTarget(this).OnComplete(Cycle);
        });
    }

    public void SetMaterialValue(float v)
    {
        var cfg = Configurator.Ins;
        float min = cfg.GetMinGlowValue(), max = cfg.GetMaxGlowValue();
        GlowStrength = (max - min) * v + min;
        GlowColor = Color.Lerp(noGlowColor, glowColor, v);
        if (materialTesla != null)
        {
            float k = GlowStrength * EMISSION_PER_STRENGTH;
            materialTesla.Emission = new Color(GlowColor.R * k, GlowColor.G * k, GlowColor.B * k);
            materialTesla.Color = GlowColor;
        }
    }

    protected override void OnDestroy() => Tweens.Cancel(this);
}
