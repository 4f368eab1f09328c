using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Mission;

/// <summary>A button's recharge shown as a radial fill that grows from empty to full as its cool-down runs out.</summary>
public class RadialFill : Component
{
    public Image? imageToFill;
    public CoolDown? coolDownByTime;

    /// <summary>Starts the recharge with <paramref name="sec"/> seconds left; the first call fixes the full time.</summary>
    public void CountDown(float sec, float maxSec)
    {
        coolDownByTime ??= new CoolDown(maxSec);
        coolDownByTime.Reset();
        coolDownByTime.Heat(sec);
        ShowFill();
    }

    protected override void Update()
    {
        if (coolDownByTime == null) return;
        coolDownByTime.Cool(Time.DeltaTime);
        ShowFill();
    }

    void ShowFill()
    {
        if (imageToFill == null || coolDownByTime == null) return;
        float max = coolDownByTime.GetMaxValue();
        imageToFill.FillAmount = max > 0f ? 1f - coolDownByTime.GetValue() / max : 1f;
    }
}
