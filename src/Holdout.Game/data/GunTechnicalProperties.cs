namespace Holdout.Game.Data;

/// <summary>
/// A gun's statistics. The same shape serves for the base values, the values in use, and an upgrade step,
/// whose five floats are then fractions relative to the base (0.2 = +20 %) and whose price is set.
/// </summary>
public class GunTechnicalProperties
{
    public float dmg;
    public float acc;
    public float fRate;
    public float reloadTime;
    public float reCoil;
    public long upgradeDollar;

    public GunTechnicalProperties(float dmg, float acc, float fRate, float reloadTime, float reCoil, long upgradeDollar)
    {
        this.dmg = dmg;
        this.acc = acc;
        this.fRate = fRate;
        this.reloadTime = reloadTime;
        this.reCoil = reCoil;
        this.upgradeDollar = upgradeDollar;
    }

    /// <summary>Copies the five statistics; the price is not carried over.</summary>
    public GunTechnicalProperties(GunTechnicalProperties other)
        : this(other.dmg, other.acc, other.fRate, other.reloadTime, other.reCoil, 0) { }

    /// <summary>Called on an upgrade step: a new record with each statistic = base × (1 + fraction).</summary>
    public GunTechnicalProperties Mul(GunTechnicalProperties baseProp) => new(
        baseProp.dmg + baseProp.dmg * dmg,
        baseProp.acc + baseProp.acc * acc,
        baseProp.fRate + baseProp.fRate * fRate,
        baseProp.reloadTime + baseProp.reloadTime * reloadTime,
        baseProp.reCoil + baseProp.reCoil * reCoil,
        0);
}
