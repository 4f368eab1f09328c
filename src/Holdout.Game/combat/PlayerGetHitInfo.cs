using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>A zombie's blow reaching the player: the payload of <c>PlayerGetHit</c>.</summary>
public sealed class PlayerGetHitInfo
{
    public YLZombie zombie;
    public float dmg;
    /// <summary>Where the blow came from (world), when the attacker says: the HUD lights that side of the screen.</summary>
    public System.Numerics.Vector3? from;
    public Dictionary<string, object?>? tagData;

    public PlayerGetHitInfo() { }

    public PlayerGetHitInfo(YLZombie zombie, float dmg)
    {
        this.zombie = zombie;
        this.dmg = dmg;
    }

    /// <summary>Adds an entry under a new key, making the map on first use.</summary>
    public void PutTag(string key, object? data)
    {
        tagData ??= new Dictionary<string, object?>();
        tagData.Add(key, data);
    }

    public bool HaveTagData() => tagData != null;
}
