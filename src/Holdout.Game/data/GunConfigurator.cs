namespace Holdout.Game.Data;

/// <summary>The fixed record of one gun. Shared and read-only: derived values are always new records.</summary>
public class GunConfigurator
{
    /// <summary>Properties at star 0.</summary>
    public GunTechnicalProperties baseGunProperties = new(0, 0, 0, 0, 0, 0);
    /// <summary>Entry k gives star k+1 as fractions of the base, each against the base alone, plus its dollar price.</summary>
    public List<GunTechnicalProperties> upgradeProperties = new();
    public int clipSize;
    public int maxBullet;
    public int bulletPrice;
    public int bulletPack;
    public int rankRequire;
    public long buyNowGold;
    public long buyDollar;
    public YLGun gunName;
    public string description = "";
    public string description_CN = "";

    /// <summary>The step bought to go from <paramref name="currentStar"/> to the next star; null past the last one.</summary>
    public GunTechnicalProperties? GetUpgrade(int currentStar) =>
        currentStar >= 0 && currentStar < upgradeProperties.Count ? upgradeProperties[currentStar] : null;

    /// <summary>Properties at a star level, clamped to 0..<see cref="GetMaxStarNum"/>. Star 0 is the base record itself.</summary>
    public GunTechnicalProperties GetGunConfig(int star)
    {
        star = Math.Clamp(star, 0, upgradeProperties.Count);
        return star == 0 ? baseGunProperties : upgradeProperties[star - 1].Mul(baseGunProperties);
    }

    public GunTechnicalProperties GetMaxUpgrade() => GetGunConfig(upgradeProperties.Count);

    public int GetMaxStarNum() => upgradeProperties.Count;
}
