namespace Holdout.Game.Combat;

/// <summary>Flashes the muzzle flare of one shot; sits on each bullet gun (the gun model's root).</summary>
public interface IGunFlare
{
    void Render();
}
