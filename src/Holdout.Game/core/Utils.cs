using System.Globalization;
using System.Text;
using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Core;

/// <summary>Stateless helpers shared by every screen: deep child search, number formats, the local clock, reachability.</summary>
public static class Utils
{
    static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    static Utils() => EngineStatics.Register(() =>
    {
        clock = TimeProvider.System;
        reachability = SystemNetworkReachability.Instance;
    });

    /// <summary>The clock read by the day and epoch helpers (a fake one in tests, to reach a chosen day).</summary>
    public static TimeProvider clock = TimeProvider.System;

    /// <summary>The local wall-clock time.</summary>
    public static DateTime LocalNow() => clock.GetLocalNow().DateTime;

    public static INetworkReachability reachability = SystemNetworkReachability.Instance;

    /// <summary>
    /// The direct child (or slash path) named <paramref name="aName"/>; failing that, the first match found
    /// searching the children in order, depth first.
    /// </summary>
    public static Transform? FindDeepChild(Transform aParent, string aName)
    {
        var result = aParent.Find(aName);
        if (result != null) return result;
        var kids = aParent.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            result = FindDeepChild(kids[i], aName);
            if (result != null) return result;
        }
        return null;
    }

    /// <summary>Groups of three digits split by ",", whatever the culture: 1200000 → "1,200,000".</summary>
    public static string ToCommaSeperate(long num) =>
        num == 0 ? "0" : num.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>At least <paramref name="totalDigit"/> digits, zero-padded on the left; the sign stays in front (-5, 2 → "-05").</summary>
    public static string PaddingZero(int numToPad, int totalDigit) => PaddingZero((long)numToPad, totalDigit);

    public static string PaddingZero(long numToPad, int totalDigit)
    {
        int digits = Math.Clamp(totalDigit, 0, 64);
        return numToPad.ToString("D" + digits.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>Day of the year of the local date, 1 to 366.</summary>
    public static int GetCurrentDayOfYear() => LocalNow().DayOfYear;

    /// <summary>Whole seconds from 1970-01-01 00:00 to the local wall-clock time (the zone offset is part of it).</summary>
    public static long GetSecondSineEpoch()
    {
        var local = DateTime.SpecifyKind(LocalNow(), DateTimeKind.Unspecified);
        return (long)(local - epoch).TotalSeconds;
    }

    public static bool IsInternetReachable() => reachability.IsReachable;

    /// <summary>
    /// Grants a reward to the profile; <paramref name="subType"/> is an <see cref="Item"/>, <see cref="BoostItem"/>
    /// or <see cref="MoneyType"/> number as <paramref name="itemType"/> says. The caller saves afterwards.
    /// </summary>
    public static void AddItemForPlayer(ItemType itemType, int subType, int amount)
    {
        var p = PlayerSave.Ins;
        switch (itemType)
        {
            case ItemType.Item:
                switch ((Item)subType)
                {
                    case Item.Grenade: p.grenadeNum += amount; break;
                    case Item.Medkit: p.medKitNum += amount; break;
                }
                break;
            case ItemType.Boost:
                switch ((BoostItem)subType)
                {
                    case BoostItem.InfiniteBullet: p.infiniteBullet = true; break;
                    case BoostItem.NoReload: p.noReload = true; break;
                    case BoostItem.X2Dollar: p.x2Dollar = true; break;
                    case BoostItem.X2Exp: p.x2Exp = true; break;
                    case BoostItem.Damage: p.boostDmgNum += amount; break;
                    case BoostItem.FireRate: p.boostFRateNum += amount; break;
                }
                break;
            case ItemType.Money:
                switch ((MoneyType)subType)
                {
                    case MoneyType.Gold: p.AddGold(amount); break;
                    case MoneyType.Cash: p.AddDollar(amount); break;
                }
                break;
            default:
                Log.Error("can not add item " + itemType);
                break;
        }
    }

    /// <summary>
    /// A downloaded document as text: UTF-8, with the byte-order mark dropped when there is one.
    /// </summary>
    public static string GetJsonstringWithouBOM(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return "";
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }
}
