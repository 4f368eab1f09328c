namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// A scripted player for exact runs: it snaps the view onto the weak spot of a zombie whose spot a shot
/// through the screen centre would meet first, and fires one shot only once the gun has cooled and its spread
/// has closed, so every shot lands on that spot. It reloads on an empty clip and does nothing else.
/// </summary>
public sealed class ScriptedPlayer : MissionPilot
{
    /// <summary>Shots fired, each at a spot the centre ray met first.</summary>
    public int shotsAtSpots;

    protected override void Think()
    {
        if (FireHeld)
        {
            // A tap: the trigger was held for one frame, which takes one bullet.
            HoldFire(false);
            return;
        }
        if (Locked || !PlayerAlive) return;

        var gun = Gun;
        if (gun != null)
        {
            if (!GunReady(gun)) return;
            if (ClipOf(gun) == 0)
            {
                Press(HudAction.Reload);
                return;
            }
            if (gun.accProcessor != null && gun.accProcessor.GetValue() > 0f) return;
        }
        if (!CanShootNow()) return;

        for (int i = 0; i < targets.Living.Count; i++)
        {
            var t = targets.Living[i];
            if (t.spot == null) continue;
            TurnTowards(AimMath.CenterOf(t.spot), 360f);
            if (CentreRayHit() != t.spot) continue;
            HoldFire(true);
            shotsAtSpots++;
            return;
        }
    }
}
