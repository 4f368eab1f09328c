/*
 * Builds the catalogue of gun records, with prices, ammunition, statistics and texts in two
 * languages. Build calls Gun once per weapon, and Gun turns its positional arguments into a
 * GunConfigurator. Steps or GlockSteps supplies that gun's three upgrade steps as fractions of the
 * base statistics, which GunTechnicalProperties.Mul turns into real values.
 */
namespace Holdout.Game.Data;

/// <summary>The eight gun records in shop order.</summary>
static class GunTable
{
    /// <summary>
    /// Each call makes new records and lists, so changing one result leaves another untouched. The
    /// order follows neither the YLGun numbers (Glock is 3 but stands at index 0) nor rank or
    /// price: M4A1VIP, rank 10, comes after AK47, rank 14. Find a gun by gunName rather than by
    /// casting the enum to an index.
    /// </summary>
    public static List<GunConfigurator> Build() => new()
    {
        Gun(YLGun.Glock, 7, 120, 12, 10, 0, 0, 0, new(20, 38, 0.25f, 2.292f, 1, 0), GlockSteps(3000, 5000, 8000),
            "The Glock is a serviceable first-round pistol that works best against unarmored opponents and is capable of firing three-round bursts.",
            "格洛克是一种实用的第一轮手枪，对没有装甲的对手最有效，能够发射三发子弹。"),
        Gun(YLGun.P90, 30, 120, 12, 30, 0, 0, 0, new(14, 30, 0.167f, 2.5f, 1, 0), Steps(5000, 6000, 8000),
            "Easily recognizable for its unique bullpup design, the P90 is a great weapon to shoot on the move due to its high-capacity magazine and low recoil.",
            "由于其独特的设计，P90是一种伟大的武器，可以在移动中拍摄，因为它的高容量弹夹和低后坐力."),
        Gun(YLGun.P90VIP, 40, 120, 12, 40, 2, 50000, 750, new(24, 30, 0.167f, 2.5f, 1, 0), Steps(25000, 30000, 45000),
            "This is a upgrade version of p90. With bigger clip size and damage",
            "这是p90的升级版。更大的弹夹和伤害"),
        Gun(YLGun.KSG, 6, 360, 12, 10, 5, 80000, 950, new(85, 70, 1.25f, 2.5f, 3, 0), Steps(40000, 50000, 70000),
            "Pump action slug shotgun. Fires a single slug for high damage at longer ranges",
            "泵动弹塞霰弹枪。在更远的距离发射一颗子弹造成高伤害"),
        Gun(YLGun.M4A1, 30, 360, 12, 10, 9, 130000, 1500, new(30, 45, 0.167f, 2.5f, 2, 0), Steps(50000, 60000, 70000),
            "This gun is fairly popular as it has decent accuracy, fairly low recoil and moderate damage but has a slower draw/reload time than AK47. Overall, M4A1 is a great gun for beginners, is good for almost any situation and is available without any rank requirements",
            "这把枪相当受欢迎，因为它有不错的精度，相当低的后坐力和中等的伤害，但有较慢的拔弹/装填时间比AK47。总的来说，M4A1对于初学者来说是一把很棒的枪，几乎适用于任何情况，并且不需要任何等级要求"),
        Gun(YLGun.AK47, 30, 360, 24, 10, 14, 180000, 1900, new(45, 90, 0.18f, 2.5f, 2.5f, 0), Steps(70000, 85000, 105000),
            "Powerful and reliable, the AK-47 is one of the most popular assault rifles in the world. It is most deadly in short, controlled bursts of fire.",
            "强大而可靠，AK-47是世界上最受欢迎的突击步枪之一。它最致命的是短暂的、有控制的火焰爆发."),
        Gun(YLGun.M4A1VIP, 30, 360, 12, 10, 10, 150000, 1750, new(30, 50, 0.167f, 2.5f, 2.2f, 0), Steps(50000, 65000, 75000),
            "An upgraded version of M4A1. Equiped with grenade launcher",
            "M4A1的升级版。配备榴弹发射器"),
        Gun(YLGun.AK47VIP, 45, 360, 30, 10, 20, 360000, 3400, new(65, 90, 0.18f, 2.5f, 2.5f, 0), Steps(100000, 120000, 150000),
            "An upgrade verion of AK-47. Stronger and have scope.",
            "AK-47的升级版。更强大，有能力。"),
    };

    // Every gun but the Glock shares these fractions; only the prices differ.
    static List<GunTechnicalProperties> Steps(long p1, long p2, long p3) => new()
    {
        new(0.2f, -0.1f, -0.1f, -0.2f, -0.2f, p1),
        new(0.3f, -0.2f, -0.15f, -0.3f, -0.4f, p2),
        new(0.4f, -0.3f, -0.2f, -0.4f, -0.6f, p3),
    };

    /// <summary>
    /// The zero recoil fraction keeps the Glock's recoil at its base of 1 through all steps, and
    /// its reload time falls by 15 % at most. Steps replace each other rather than add up: the
    /// third gives damage 20 + 20 × 0.4 = 28 and a reload time of 2.292 × 0.85 = 1.9482.
    /// </summary>
    static List<GunTechnicalProperties> GlockSteps(long p1, long p2, long p3) => new()
    {
        new(0.2f, -0.1f, -0.1f, -0.05f, 0, p1),
        new(0.3f, -0.2f, -0.2f, -0.1f, 0, p2),
        new(0.4f, -0.3f, -0.3f, -0.15f, 0, p3),
    };

    /// <summary>
    /// Several neighbouring parameters are plain integers, so swapped arguments would still
    /// compile; the Glock's 7, 120, 12, 10 are clip size, bullet limit, bullet price and pack size.
    /// </summary>
    static GunConfigurator Gun(YLGun name, int clipSize, int maxBullet, int bulletPrice, int bulletPack, int rankRequire,
        long buyDollar, long buyNowGold, GunTechnicalProperties baseProps, List<GunTechnicalProperties> steps,
        string description, string descriptionCn) => new()
    {
        gunName = name,
        clipSize = clipSize,
        maxBullet = maxBullet,
        bulletPrice = bulletPrice,
        bulletPack = bulletPack,
        rankRequire = rankRequire,
        buyDollar = buyDollar,
        buyNowGold = buyNowGold,
        baseGunProperties = baseProps,
        upgradeProperties = steps,
        description = description,
        description_CN = descriptionCn,
    };
}
