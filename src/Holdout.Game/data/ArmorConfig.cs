namespace Holdout.Game.Data;

/// <summary>One armour level. A profile at level L uses entry L−1 of the armour table.</summary>
public class ArmorConfig
{
    public int level;
    public int hp;
    /// <summary>Price of a repair from 0 to full; a partial repair costs the missing share.</summary>
    public long repairDollar;
    /// <summary>Price of reaching this level from the one below.</summary>
    public long upgradeGold;

    public ArmorConfig(int level, int hp, long repairDollar, long upgradeGold)
    {
        this.level = level;
        this.hp = hp;
        this.repairDollar = repairDollar;
        this.upgradeGold = upgradeGold;
    }
}
