namespace Holdout.Game.Data;

/// <summary>The Chinese names of <see cref="BoostItem"/>, number for number.</summary>
public enum BoostItem_CN
{
    无限子弹 = 0,
    无需装弹 = 1,
    双倍钞票 = 2,
    双倍经验 = 3,
    伤害 = 4,
    射速 = 5,
}
