using System.Numerics;
using Holdout.Game.Mission.Autoplay;

namespace Holdout.Bench;

/// <summary>Holds the trigger down at a fixed point of the street (holes in the road, no zombie hit), reloading when the clip runs dry.</summary>
sealed class TriggerPilot : MissionPilot
{
    public Vector3 aimAt;

    protected override void Think()
    {
        if (Locked || Gun?.firingComp is not { } firing)
        {
            HoldFire(false);
            return;
        }
        TurnTowards(aimAt, 600f * Holdout.Engine.Timing.Time.DeltaTime);
        if (firing.remainBulletCount == 0 && GunReady(Gun))
        {
            HoldFire(false);
            Press(Holdout.Game.Mission.HudAction.Reload);
            return;
        }
        HoldFire(true);
    }
}
