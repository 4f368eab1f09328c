using Holdout.Engine.Timing;
namespace Holdout.Game.Combat.Zombies;

public abstract partial class BaseZombie
{
    /// <summary>Game seconds after the beam's last touch before the zombie picks up its walk.</summary>
    public const float TESLA_RESUME_SECONDS = 1f;

    /// <summary>One frame's touch of the beam: it holds the zombie idle and takes its damage off in the frame's step.</summary>
    public void OnHitByTesla(float dmgPerSec)
    {
        if (IsDead()) return;
        teslaDmgPerSec = dmgPerSec;
        isAccumHPLost = true;
        PerformAnimIdle();
        Invoke(nameof(ResumeAction), TESLA_RESUME_SECONDS);
    }

    /// <summary>Whole hit points only; the fraction is carried. Damage accrues only in frames the beam touched.</summary>
    protected void TeslaStep()
    {
        if (!isAccumHPLost) return;
        isAccumHPLost = false;
        if (IsDead()) return;   // killed by something else since the touch: that death was already reported
        accumHPLost += teslaDmgPerSec * Time.DeltaTime;
        if (accumHPLost < 1f) return;
        float whole = MathF.Floor(accumHPLost);
        accumHPLost -= whole;
        hp = MathF.Max(0f, hp - whole);
        if (hp == 0f)
        {
            CancelInvoke(nameof(ResumeAction));
            OnDead();
        }
    }
}
