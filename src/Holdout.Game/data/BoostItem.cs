/*
 * Numbers the boosts; BoostItemInfo casts these numbers to BoostItem_CN, so both enums must stay
 * aligned.
 */
namespace Holdout.Game.Data;

public enum BoostItem
{
    InfiniteBullet = 0,
    NoReload = 1,
    X2Dollar = 2,
    X2Exp = 3,
    Damage = 4,
    FireRate = 5,
}
