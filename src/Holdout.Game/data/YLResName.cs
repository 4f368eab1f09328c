/*
 * Keys the shared assets: YLResPaths pairs names with paths, and ResourceLoader stores each loaded
 * asset under the name's text. The loader caches that text by number, in 64 slots, so larger
 * numbers skip the cache.
 */
namespace Holdout.Game.Data;

/// <summary>Names of the shared assets the resource loader preloads.</summary>
public enum YLResName
{
    Fx_BulletHitBlood = 0,
    KSG_WithHand = 1,
    M4A1_WithHand = 2,
    M4A1VIP_WithHand = 3,
    Glock_WithHand = 4,
    P90_WithHand = 5,
    AK47_WithHand = 6,
    BulletLine = 7,
    GunFlare = 8,
    Walker = 9,
    Skinner = 10,
    Creeper = 11,
    Swat = 12,
    Boomer = 13,
    Witcher = 14,
    Nemesis = 15,
    None = 16,
    Bullet = 17,
    Font_Common = 18,
    BulletHole = 19,
    LevelChoose = 20,
    Fx_CameraBlood = 21,
    GunInShop = 22,
    P90VIP_WithHand = 23,
    AK47VIP_WithHand = 24,
    Font_Archen = 25,
    Font_GoThic = 26,
}
