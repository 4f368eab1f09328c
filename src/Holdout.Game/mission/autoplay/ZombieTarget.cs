using Holdout.Engine.Simulation;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>A zombie as a pilot sees it: where to shoot it for the most damage, and its body.</summary>
public sealed class ZombieTarget
{
    public readonly BaseZombie zombie;
    /// <summary>The spot that takes the most damage: the vulnerable spot of a boomer, else the head.</summary>
    public readonly Collider? spot;
    /// <summary>The pelvis, or any collider of the zombie.</summary>
    public readonly Collider? body;

    public ZombieTarget(BaseZombie zombie)
    {
        this.zombie = zombie;
        var colliders = zombie.GetComponentsInChildren<Collider>(true);
        Collider? head = null, vulnerable = null;
        foreach (var c in colliders)
        {
            string name = c.GameObject.Name;
            if (vulnerable == null && name.Contains(ZombieBones.VulnerableSpot, StringComparison.Ordinal)) vulnerable = c;
            if (head == null && name.Contains(ZombieBones.HeadPart, StringComparison.OrdinalIgnoreCase)) head = c;
            if (body == null && name is ZombieBones.Hip or ZombieBones.Pelvis) body = c;
        }
        spot = vulnerable ?? head;
        body ??= colliders.Count > 0 ? colliders[0] : null;
    }

    /// <summary>Still in the fight: alive, in the scene, with something to shoot at.</summary>
    public bool IsLiving => !zombie.IsDestroyed && zombie.GameObject.ActiveInHierarchy && !zombie.IsDead() && (spot ?? body) != null;
}
