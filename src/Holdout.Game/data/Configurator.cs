using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Mission;

namespace Holdout.Game.Data;

/// <summary>
/// The catalogue of fixed tuning data. Each table is built on first request and the same list is handed out
/// from then on; callers treat lists and records as shared and read-only, and derive into new records.
/// </summary>
public partial class Configurator : Component
{
    static readonly StaticSlot<Configurator> ins = new(nameof(Configurator));

    /// <summary>The live catalogue; fails with the type's name when none was created.</summary>
    public static Configurator Ins => ins.Value;

    /// <summary>True while a catalogue holds the instance.</summary>
    public static bool HasInstance => ins.HasValue;

    public readonly float BOOST_DMG = 1.5f;
    public readonly float BOOST_FIRE_RATE = 0.8f;
    public readonly float BOOST_DOLLAR = 2f;
    public readonly float BOOST_EXP = 2f;
    public readonly int TIME_SAVE_DATA = 1;

    protected override void Awake()
    {
        // A copy made while another catalogue lives stays passive.
        ins.TryClaim(this);
    }

    protected override void OnDestroy()
    {
        ins.Release(this);
    }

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

    /// <summary>Damage multiplier of a hit by limb; the zombie hit does not change it.</summary>
    public float GetDmgMultBaseOnLimp(HitLimp hitLimp, Component? zombieHit = null) => hitLimp == HitLimp.Head ? 2f : 1f;

    /// <summary>Seconds over which each shot's kick is turned back.</summary>
    public float GetRecoilSpeed() => 0.06f;

    /// <summary>Seconds between the end of a wave and the next.</summary>
    public float GetWaveDelay() => 8f;

    public float GetFailedMissionRewardEXPMul() => 0.1f;

    public float GetFailedMissionRewardDollarMul() => 0.1f;

    public int GetRewardDollarForShotDummy(int dummyShotted) => dummyShotted * 10;

    public float GetM4A1VIPLaunchCoolDownTime() => 35f;

    /// <summary>Training runs that can be blocked at once.</summary>
    public int GetMaxTrainingCount() => 3;

    /// <summary>Seconds a training run stays blocked after it starts.</summary>
    public int GetTrainingIntervalSec() => 300;

    public float GetMinGlowValue() => 0.01f;

    public float GetMaxGlowValue() => 0.04f;

    /// <summary>Parses the text resource "Misc/YLMapData" into the level table.</summary>
    public void ParseMapData() => MapTable.Ins.ParseMapData();

    /// <summary>Replaces the level table with a document given as text; a document that cannot be read leaves it as it was.</summary>
    public bool ParseMapData(string jsonString) => MapTable.Ins.ParseMapData(jsonString);

    /// <summary>The level, a number past the last level giving the last one; none and an error line when there is no such level.</summary>
    public MapDataParser.Map? GetMapData(int levelNum) => MapTable.Ins.GetMapData(levelNum);
}
