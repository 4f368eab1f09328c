using System.Numerics;
using Holdout.Engine.Timing;
using Holdout.Game.Combat;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// The automatic player: turns towards the nearest living zombie at a bounded speed, aims for its weak spot
/// (head, or a boomer's vulnerable spot) and holds the trigger only while the spot sits inside the spread, so
/// it taps when the spread is wide and holds when it is tight. It reloads an empty clip (and a half-empty one
/// when nothing is near), switches to the other gun when the one in hand is out of ammunition, buys
/// ammunition when the reserve is gone and the dollars allow, throws a grenade when swamped and uses a medkit
/// when nearly dead.
/// </summary>
public sealed class AutoPlayer : MissionPilot
{
    /// <summary>How fast the view turns, in degrees per second of game time.</summary>
    public float turnDegreesPerSecond = 300f;
    /// <summary>Zombies this close to the player count as on top of it.</summary>
    public float closeRange = 4f;
    /// <summary>This many zombies close by, with a grenade in stock, is a throw.</summary>
    public int swampedCount = 3;
    /// <summary>Hit points at or under which a medkit is used.</summary>
    public int medkitAtHp = 30;
    /// <summary>Game seconds to look ahead along a zombie's walk when aiming.</summary>
    public float leadSeconds;

    float nextItemAt;
    const float ItemPause = 1f;

    /// <summary>What the pilot's presses did: grenades thrown, medkits used, packs bought, guns switched, reloads started.</summary>
    public int grenadesThrown, medkitsUsed, ammoBought, switches, reloads;

    protected override void Think()
    {
        if (Locked || !PlayerAlive)
        {
            HoldFire(false);
            return;
        }
        var target = Nearest(out int close);
        UseItems(close);
        if (!ManageAmmo(target != null)) return;
        if (target == null)
        {
            HoldFire(false);
            return;
        }
        var point = AimPoint(target);
        TurnTowards(point, turnDegreesPerSecond * Time.DeltaTime);
        HoldFire(OnTarget(target, point));
    }

    ZombieTarget? Nearest(out int close)
    {
        close = 0;
        ZombieTarget? best = null;
        float bestD = float.PositiveInfinity;
        var eye = cam!.Transform.Position;
        for (int i = 0; i < targets.Living.Count; i++)
        {
            var t = targets.Living[i];
            float d = Vector3.Distance(eye, t.zombie.Transform.Position);
            if (d <= closeRange) close++;
            if (d < bestD)
            {
                bestD = d;
                best = t;
            }
        }
        return best;
    }

    Vector3 AimPoint(ZombieTarget t)
    {
        var p = AimMath.CenterOf((t.spot ?? t.body)!);
        if (leadSeconds > 0f && t.zombie.agent is { } agent) p += agent.Velocity * leadSeconds;
        return p;
    }

    /// <summary>Fire when the spot, grown by what a miss still hits nearby, holds most of the spread.</summary>
    bool OnTarget(ZombieTarget t, Vector3 point)
    {
        var spot = (t.spot ?? t.body)!;
        float spotPx = AimMath.PixelsAt(cam!, point, AimMath.RadiusOf(spot));
        float off = PixelsOffCentre(point);
        if (off > spotPx) return false;
        return off + SpreadPixels() * 0.5f <= spotPx * 1.5f;
    }

    void UseItems(int close)
    {
        double now = Time.UnscaledTime;
        if (now < nextItemAt || player == null) return;
        var save = PlayerSave.Ins;
        if (player.GetCurHP() <= medkitAtHp && save.medKitNum > 0)
        {
            int had = save.medKitNum;
            Press(HudAction.Medkit);
            if (save.medKitNum < had) medkitsUsed++;
            nextItemAt = (float)now + ItemPause;
            return;
        }
        bool hurt = player.GetCurHP() <= 50;
        if (save.grenadeNum > 0 && (close >= swampedCount || (hurt && close >= 2)) && hud?.btnGrenade?.IsInteractable() == true)
        {
            HoldFire(false);
            int had = save.grenadeNum;
            Press(HudAction.Grenade);
            if (save.grenadeNum < had) grenadesThrown++;
            nextItemAt = (float)now + ItemPause;
        }
    }

    /// <summary>Reloads, switches or buys as needed; false while the gun in hand cannot shoot this frame.</summary>
    bool ManageAmmo(bool enemyInSight)
    {
        if (debugShooter != null) return true;
        var gun = Gun;
        if (gun?.firingComp == null) return false;
        int clip = ClipOf(gun);
        int reserve = ReserveOf(gun);
        if (!GunReady(gun))
        {
            HoldFire(false);
            return false;
        }
        if (clip > 0 && (enemyInSight || clip * 2 >= gun.firingComp.clipSize || reserve <= 0)) return true;

        HoldFire(false);
        if (clip > 0 || reserve > 0)
        {
            if (reserve > 0 && gun.IsAnimating(GunAnim.IdleHash) || clip == 0 && reserve > 0)
            {
                Press(HudAction.Reload);
                if (!gun.firingComp.trapDoorOpen) reloads++;
            }
            return clip > 0;
        }
        // Empty clip and no reserve: the other gun, else bought rounds.
        var other = player!.GetOtherGun();
        if (other != null && (ClipOf(other) > 0 || ReserveOf(other) > 0))
        {
            if (gun.IsAnimating(GunAnim.IdleHash))
            {
                Press(HudAction.Switch);
                if (player.GetUsingGun() != gun) switches++;
            }
            return false;
        }
        if (CanBuyAmmo(player.GetUsingGunName()))
        {
            long had = PlayerSave.Ins.dollar;
            Press(HudAction.BuyAmmo);
            if (PlayerSave.Ins.dollar < had) ammoBought++;
        }
        return false;
    }

    static bool CanBuyAmmo(YLGun kind)
    {
        var config = Configurator.Ins.GetGunConfig(kind);
        return config != null && PlayerSave.Ins.AffordableDollar(config.bulletPrice);
    }
}
