namespace Holdout.Game.Data;

public partial class Configurator
{
    List<GunConfigurator>? listGunConfig;
    List<ArmorConfig>? listArmorCfg;

    public IReadOnlyList<GunConfigurator> GetListGunConfig() => listGunConfig ??= GunTable.Build();

    /// <summary>The record of a gun; null for a gun without one (None).</summary>
    public GunConfigurator? GetGunConfig(YLGun gunName)
    {
        foreach (var g in GetListGunConfig())
            if (g.gunName == gunName) return g;
        return null;
    }

    /// <summary>Armour levels 1 to 6; a profile at level L uses entry L−1.</summary>
    public IReadOnlyList<ArmorConfig> GetListArmorCfg() => listArmorCfg ??= new List<ArmorConfig>
    {
        new(1, 20, 300, 0),
        new(2, 40, 600, 50),
        new(3, 50, 900, 100),
        new(4, 70, 1500, 200),
        new(5, 90, 2100, 300),
        new(6, 120, 4500, 500),
    };
}
