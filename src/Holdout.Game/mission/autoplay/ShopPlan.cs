using Holdout.Game.Data;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// What the automatic player wants to buy before a level, read from the profile and the balances alone: the
/// gun the level recommends (bought for coins in the shell's gun panel, or for dollars in the gun shop), a
/// reserve of rounds for both equipped guns (dollars first, the dearer coins when dollars run short), the next
/// star of the gun in slot 1 while dollars are left over for rounds, the armour repaired and raised, and the
/// free chests. Every want turns false once it is bought, so the menu route cannot loop on it.
/// </summary>
public static class ShopPlan
{
    /// <summary>Rounds in reserve wanted for the gun in slot 1 before a mission; slot 2 wants half.</summary>
    public const int AMMO_TARGET = 400;
    /// <summary>Dollars kept back from upgrades and armour repairs, so rounds can still be bought.</summary>
    public const long DOLLAR_RESERVE = 1500;
    /// <summary>Gold kept back from the chest offer and the armour, for the counted boosts.</summary>
    public const long GOLD_RESERVE = 20;

    /// <summary>The gun the level recommends, or none.</summary>
    public static YLGun Recommended(int level) => Configurator.Ins.GetMapData(level)?.GetRecommendWeapon() ?? YLGun.None;

    public static int AmmoTarget(int slot) => slot == 1 ? AMMO_TARGET : AMMO_TARGET / 2;

    /// <summary>The equipped gun of the lowest slot whose reserve is under its target; none when both are stocked.</summary>
    public static GunSave? Short()
    {
        var save = PlayerSave.Ins;
        if (save.infiniteBullet) return null;
        for (int slot = 1; slot <= 2; slot++)
            if (save.GetGunSaveAtSlot(slot) is { } g && g.currentBullet < AmmoTarget(slot)) return g;
        return null;
    }

    /// <summary>A short gun whose pack the dollars pay for.</summary>
    public static GunSave? AmmoForDollars()
    {
        var g = Short();
        return g != null && Configurator.Ins.GetGunConfig(g.name) is { } cfg && PlayerSave.Ins.AffordableDollar(cfg.bulletPrice) ? g : null;
    }

    /// <summary>A short gun the dollars cannot stock but the coins can, pack by pack.</summary>
    public static GunSave? AmmoForCoins()
    {
        var g = Short();
        if (g == null || Configurator.Ins.GetGunConfig(g.name) is not { } cfg) return null;
        int slot = g.equipSlot;
        int packs = (AmmoTarget(slot) - g.currentBullet + cfg.bulletPack - 1) / Math.Max(1, cfg.bulletPack);
        bool dollarsDo = PlayerSave.Ins.AffordableDollar((long)packs * cfg.bulletPrice);
        return !dollarsDo && BrawnManager.Ins.Coins >= GunShopPanel.AMMO_PRICE ? g : null;
    }

    /// <summary>The recommended gun when nobody owns it yet and the dollars buy it with the reserve left.</summary>
    public static YLGun GunForDollars(int level)
    {
        var gun = Recommended(level);
        if (gun == YLGun.None || PlayerSave.Ins.GetGunSave(gun) != null) return YLGun.None;
        var cfg = Configurator.Ins.GetGunConfig(gun);
        return cfg != null && PlayerSave.Ins.AffordableDollar(cfg.buyDollar + DOLLAR_RESERVE) ? gun : YLGun.None;
    }

    /// <summary>The recommended gun when nobody owns it yet and the coins pay its price in the gun panel.</summary>
    public static YLGun GunForCoins(int level, int coinPrice)
    {
        var gun = Recommended(level);
        return gun != YLGun.None && PlayerSave.Ins.GetGunSave(gun) == null && BrawnManager.Ins.Coins >= coinPrice ? gun : YLGun.None;
    }

    /// <summary>The gun in slot 1 when its next star costs no more than the dollars beyond the reserve.</summary>
    public static GunSave? Upgrade()
    {
        var g = PlayerSave.Ins.GetGunSaveAtSlot(1);
        if (g == null || Configurator.Ins.GetGunConfig(g.name) is not { } cfg || g.currentStarIdx >= cfg.GetMaxStarNum()) return null;
        long price = cfg.upgradeProperties[g.currentStarIdx].upgradeDollar;
        return PlayerSave.Ins.AffordableDollar(price + DOLLAR_RESERVE) ? g : null;
    }

    /// <summary>The recommended gun is owned but not in slot 1.</summary>
    public static bool WantsRecommendedInSlot1(int level)
    {
        var gun = Recommended(level);
        return gun != YLGun.None && PlayerSave.Ins.GetGunSave(gun) != null && PlayerSave.Ins.GetGunAtSlot(1) != gun;
    }

    /// <summary>Gold the bullets that never run out cost in the store.</summary>
    public static long InfiniteBulletPrice => Configurator.Ins.GetBoostItemInfo(BoostItem.InfiniteBullet)?.goldPrice ?? long.MaxValue;

    /// <summary>
    /// Bullets that never run out are the end of buying rounds: gold is saved for them first, and bought as soon
    /// as it is there.
    /// </summary>
    public static bool WantsInfiniteBullets() => !PlayerSave.Ins.infiniteBullet && PlayerSave.Ins.AffordableGold(InfiniteBulletPrice);

    /// <summary>Gold free to spend on anything else: what is left above the reserve (and above the infinite bullets' price until they are owned).</summary>
    public static long SpareGold()
    {
        var save = PlayerSave.Ins;
        return save.gold - GOLD_RESERVE - (save.infiniteBullet ? 0 : InfiniteBulletPrice);
    }

    /// <summary>The gun shop has something to do: buy, stock, raise a star or equip.</summary>
    public static bool WantsGunShop(int level)
    {
        if (GunForDollars(level) != YLGun.None || AmmoForDollars() != null || Upgrade() != null) return true;
        var gun = Recommended(level);
        // Unequipped guns are equipped from the shop; one in slot 2 is swapped in the inventory.
        return WantsRecommendedInSlot1(level) && PlayerSave.Ins.GetGunSave(gun) is { equipped: false };
    }
}
