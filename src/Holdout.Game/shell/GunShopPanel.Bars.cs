using Holdout.Engine.Timing;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

public partial class GunShopPanel
{
    /// <summary>The bars grow by this much every <see cref="BAR_STEP_SECONDS"/> until they reach their value.</summary>
    public const float BAR_STEP = 0.01f;
    public const float BAR_STEP_SECONDS = 0.01f;

    readonly float[] barTargets = new float[5];
    float barClock;
    bool barsFilling;

    Image?[]? bars;
    Image?[] Bars => bars ??= new[] { damageBar, accuracyBar, fireRateBar, portablityBar, bulletsBar };

    /// <summary>Empties the five bars and lets them fill to the entry's values, step by step, on real time.</summary>
    void FillBars(GunsItem entry)
    {
        barTargets[0] = entry.Damage;
        barTargets[1] = entry.Accuracy;
        barTargets[2] = entry.FireRate;
        barTargets[3] = entry.Portablity;
        barTargets[4] = entry.Bullets;
        foreach (var bar in Bars) if (bar != null) bar.FillAmount = 0f;
        barClock = 0f;
        barsFilling = true;
    }

    /// <summary>The bars are still growing.</summary>
    public bool BarsFilling => barsFilling;

    protected override void Update()
    {
        if (!barsFilling) return;
        barClock += Time.UnscaledDeltaTime;
        float reach = MathF.Floor(barClock / BAR_STEP_SECONDS + 1e-4f) * BAR_STEP;
        bool any = false;
        var bars = Bars;
        for (int i = 0; i < bars.Length; i++)
        {
            if (bars[i] is not { } bar) continue;
            float target = Math.Clamp(barTargets[i], 0f, 1f);
            bar.FillAmount = MathF.Min(target, reach);
            any |= bar.FillAmount < target;
        }
        barsFilling = any;
    }
}
