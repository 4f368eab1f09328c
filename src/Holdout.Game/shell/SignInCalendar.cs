using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Shell;

/// <summary>
/// The daily sign-in over the catalogue's login bonus days. The first visit of a day moves the profile's
/// <c>lastLoginDay</c> to today and, when yesterday's day was claimed, the streak on by one (after the last
/// day it starts again at day 1); a day missed starts the streak over. A day is claimed by the daily bonus
/// rules: only when the streak is above 0 and not the day last claimed.
/// </summary>
public static class SignInCalendar
{
    public static IReadOnlyList<DailyBonusModel> Days => Configurator.Ins.GetDailyBonusCfg();

    /// <summary>Brings the streak up to today; true when today is a new day of sign-in. Saves when it changes.</summary>
    public static bool Advance()
    {
        var p = PlayerSave.Ins;
        var now = Utils.LocalNow();
        int today = now.DayOfYear;
        if (p.lastLoginDay == today) return false;
        int yesterday = now.AddDays(-1).DayOfYear;
        int days = Days.Count;
        if (p.lastLoginDay == yesterday)
        {
            if (p.claimedLoginStreak == p.loginStreak) p.loginStreak = p.loginStreak >= days ? 1 : p.loginStreak + 1;
        }
        else if (p.lastLoginDay != -1)
        {
            // A day went by without a visit: the streak starts again.
            p.loginStreak = 1;
            p.claimedLoginStreak = 0;
        }
        if (p.loginStreak < 1 || p.loginStreak > days) p.loginStreak = 1;
        p.lastLoginDay = today;
        p.Save();
        return true;
    }

    /// <summary>Today's bonus day can be claimed.</summary>
    public static bool CanClaim
    {
        get
        {
            var p = PlayerSave.Ins;
            return p.loginStreak > 0 && p.loginStreak != p.claimedLoginStreak && Current != null;
        }
    }

    /// <summary>The bonus day the streak stands on, or none.</summary>
    public static DailyBonusModel? Current
    {
        get
        {
            int day = PlayerSave.Ins.loginStreak;
            foreach (var d in Days)
                if (d.dayNum == day) return d;
            return null;
        }
    }

    /// <summary>Grants today's bonus and records the claim; false when there is nothing to claim.</summary>
    public static bool Claim()
    {
        if (!CanClaim) return false;
        var bonus = Current;
        if (bonus == null)
        {
            Log.Error("error");
            return false;
        }
        var p = PlayerSave.Ins;
        Utils.AddItemForPlayer(bonus.itemType, bonus.subEnum, bonus.count);
        p.claimedLoginStreak = p.loginStreak;
        p.Save();
        return true;
    }

    /// <summary>A day is behind the streak or is today's and claimed.</summary>
    public static bool IsClaimed(int dayNum)
    {
        var p = PlayerSave.Ins;
        return dayNum < p.loginStreak || (dayNum == p.loginStreak && p.claimedLoginStreak == p.loginStreak);
    }
}
