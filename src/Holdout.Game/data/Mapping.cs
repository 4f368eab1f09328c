/*
 * Turns gun, item, boost and money values into picture names, and guns into display names. The
 * picture names carry no folder; callers such as ShopPicturePaths put one from ResourceFolders in
 * front. For a reward, the two-argument GetItemSpriteName casts the sub-kind and passes it to the
 * lookup of its kind. Unknown guns get a fallback silently, while the other lookups also log an
 * error.
 */
using Holdout.Engine;
using Holdout.Game.Menu;

namespace Holdout.Game.Data;

/// <summary>Display names and picture names of guns, items, boosts and money.</summary>
public static class Mapping
{
    /// <summary>
    /// The letter case is irregular (p90_vip but ak47_VIP), so a name can't be derived from the
    /// enum. None gives an empty string.
    /// </summary>
    public static string GetGunSprite(YLGun gun) => gun switch
    {
        YLGun.M4A1 => "m4a1",
        YLGun.AK47 => "ak47",
        YLGun.Glock => "glock",
        YLGun.KSG => "ksg",
        YLGun.P90 => "p90",
        YLGun.P90VIP => "p90_vip",
        YLGun.AK47VIP => "ak47_VIP",
        YLGun.M4A1VIP => "m4a1_VIP",
        _ => "",
    };

    /// <summary>The gun's name in the current display language.</summary>
    public static string GetGunName(YLGun gun) => GunNameIn(gun, LanguageManager.mLanguage);

    /// <summary>The gun's name in <paramref name="language"/>.</summary>
    public static string GunNameIn(YLGun gun, Language language)
    {
        // Any language other than Chinese gets the English names.
        bool cn = language == Language.Chinese;
        return gun switch
        {
            YLGun.M4A1 => cn ? "M4A1步枪" : "M4A1",
            YLGun.AK47 => cn ? "阿卡47" : "AK47",
            YLGun.Glock => cn ? "格洛克" : "Glock",
            YLGun.KSG => cn ? "自动散弹枪" : "KSG",
            YLGun.P90 => cn ? "P90冲锋枪" : "P90",
            YLGun.P90VIP => cn ? "P90升级版" : "P90 VIP",
            YLGun.AK47VIP => cn ? "阿卡47升级版" : "AK47 VIP",
            YLGun.M4A1VIP => cn ? "M4A1升级版" : "M4A1 VIP",
            _ => cn ? "无" : "Unkown",
        };
    }

    public static string GetItemSpriteName(Item itemName)
    {
        switch (itemName)
        {
            case Item.Medkit: return "hoi-mau";
            case Item.Grenade: return "luu-dan";
            default:
                Log.Error("Can not get sprite : " + itemName);
                return "";
        }
    }

    public static string GetBoostSpriteName(BoostItem boost)
    {
        // The fallback is also the Damage picture, so for an unknown boost only the log shows that
        // something went wrong.
        switch (boost)
        {
            case BoostItem.InfiniteBullet: return "thung_dan";
            case BoostItem.NoReload: return "bang-dan";
            case BoostItem.X2Dollar: return "MONEY_icon";
            case BoostItem.X2Exp: return "iconSkull";
            case BoostItem.Damage: return "iconGlock";
            case BoostItem.FireRate: return "toc-do-ban";
            default:
                Log.Error("Can not get sprite : " + boost);
                return "iconGlock";
        }
    }

    public static string GetMoneySpriteName(MoneyType money)
    {
        // These are the names ShopPicturePaths builds for the first gold and cash packs.
        switch (money)
        {
            case MoneyType.Gold: return "gold_1";
            case MoneyType.Cash: return "tien-1";
            default:
                Log.Error("Can not get MoneyType : " + money);
                return "dollar";
        }
    }

    /// <summary>The picture of a reward; <paramref name="subType"/> is read as the enumeration <paramref name="itemType"/> names.</summary>
    public static string GetItemSpriteName(ItemType itemType, int subType)
    {
        // The same number means different things per kind: 1 is Medkit under Item but Cash under
        // Money, giving "hoi-mau" or "tien-1". The casts don't check the range; an undefined
        // number ends in the inner lookup's default branch.
        switch (itemType)
        {
            case ItemType.Item: return GetItemSpriteName((Item)subType);
            case ItemType.Boost: return GetBoostSpriteName((BoostItem)subType);
            case ItemType.Money: return GetMoneySpriteName((MoneyType)subType);
            default:
                Log.Error("Can not get GetItemSpriteName : " + itemType);
                return "";
        }
    }
}
