using Holdout.Game.Data;

namespace Holdout.Game.Content.UI;

/// <summary>
/// What the shell's shops sell and at what price in coins: the data their layouts set on each entry.
/// Missions pay about 140,000 coins over the thirty levels; each gun costs about what the levels before
/// the one that recommends it pay.
/// </summary>
public static class ShellShopData
{
    /// <summary>Coin prices by gun; the first gun of the table is every player's from the start.</summary>
    public static readonly IReadOnlyDictionary<YLGun, int> GunPrices = new Dictionary<YLGun, int>
    {
        [YLGun.Glock] = 0,
        [YLGun.P90] = 1000,
        [YLGun.P90VIP] = 25000,
        [YLGun.KSG] = 4000,
        [YLGun.M4A1] = 1200,
        [YLGun.AK47] = 8000,
        [YLGun.M4A1VIP] = 20000,
        [YLGun.AK47VIP] = 30000,
    };

    /// <summary>A role or gear entry: its id, price and the names of it.</summary>
    public sealed record Entry(int id, int price, string en, string zh, string descEn = "", string descZh = "");

    /// <summary>
    /// The shop's boosts, by the ids the HUD reads. Once in use a boost is on in every mission, so each costs
    /// what a run of levels pays.
    /// </summary>
    public static readonly Entry[] Boosts =
    {
        new(0, 30000, "Infinite bullets", "无限子弹"),
        new(1, 15000, "No reload", "免装弹"),
        new(2, 20000, "Double dollars", "双倍奖励"),
        new(3, 12000, "Double experience", "双倍经验"),
    };

    public static readonly Entry[] Packs =
    {
        new(0, 600, "Medkits ×5", "医疗包×5"),
        new(1, 800, "Grenades ×5", "手雷×5"),
    };

    public static readonly Entry[] Outfits =
    {
        new(4, 0, "Survivor", "幸存者", "Jacket and jeans. What you ran out of the house in.", "逃命时穿的夹克和牛仔裤。"),
        new(5, 1500, "Riot police", "防暴警察", "Dark blue, built for crowds.", "深蓝色，专为人群而生。"),
        new(6, 2500, "Field medic", "战地医生", "White with a red cross on the arm.", "白色，臂上有红十字。"),
        new(7, 4000, "Hazmat", "防化服", "Yellow, sealed, no skin showing.", "黄色，全封闭，不露一点皮肤。"),
    };

    public static readonly Entry[] Gear =
    {
        new(2, 1800, "Combat helmet", "战术头盔"),
        new(3, 2400, "Plated vest", "防弹背心"),
    };

    public static readonly Entry[] Finishes =
    {
        new(0, 0, "Factory", "出厂", "Black steel, as it left the factory.", "黑色钢材，出厂原样。"),
        new(1, 1200, "Desert", "沙漠", "Sand over steel.", "沙色涂装。"),
        new(2, 1800, "Jungle", "丛林", "Green and brown stripes.", "绿棕条纹。"),
        new(3, 3000, "Crimson", "猩红", "Red as what it leaves behind.", "红得像它留下的一切。"),
    };

    /// <summary>The five bars of a gun, each 0..1, against the other guns of the table at no upgrade.</summary>
    public static (float damage, float accuracy, float fireRate, float portability, float bullets) Bars(GunConfigurator gun, IReadOnlyList<GunConfigurator> all)
    {
        float maxDmg = 0, minAcc = float.MaxValue, maxAcc = 0, minRate = float.MaxValue, minRecoil = float.MaxValue, maxClip = 0;
        foreach (var g in all)
        {
            var b = g.baseGunProperties;
            maxDmg = MathF.Max(maxDmg, b.dmg);
            minAcc = MathF.Min(minAcc, b.acc);
            maxAcc = MathF.Max(maxAcc, b.acc);
            minRate = MathF.Min(minRate, b.fRate);
            minRecoil = MathF.Min(minRecoil, b.reCoil);
            maxClip = MathF.Max(maxClip, g.clipSize);
        }
        var p = gun.baseGunProperties;
        // A spread of 0 is perfect aim; the widest still shows a sliver of bar.
        float acc = maxAcc > minAcc ? 0.15f + 0.85f * (1f - (p.acc - minAcc) / (maxAcc - minAcc)) : 1f;
        return (Round(p.dmg / maxDmg), Round(acc), Round(minRate / p.fRate), Round(minRecoil / p.reCoil), Round(gun.clipSize / maxClip));
    }

    // Bars move in steps of 0.01: a value between steps would never be reached exactly.
    static float Round(float v) => MathF.Round(Math.Clamp(v, 0f, 1f), 2);
}
