namespace Holdout.Game.Data;

/// <summary>One owned gun in the profile.</summary>
public class GunSave
{
    public YLGun name;
    /// <summary>In one of the two equipment slots.</summary>
    public bool equipped;
    /// <summary>Upgrade steps bought, 0 to 3.</summary>
    public int currentStarIdx;
    /// <summary>Reserve bullets outside the magazine.</summary>
    public int currentBullet;
    /// <summary>1 or 2; meaningful only while equipped.</summary>
    public int equipSlot = 1;

    public GunSave() { }

    public GunSave(YLGun name, bool equipped, int currentStarIdx, int currentBullet, int equipSlot = 1)
    {
        this.name = name;
        this.equipped = equipped;
        this.currentStarIdx = currentStarIdx;
        this.currentBullet = currentBullet;
        this.equipSlot = equipSlot;
    }
}
