using System.Globalization;
using System.Text;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// One played mission: the level, whether it was won, the kills and head hits counted by the controller,
/// what it paid (dollars, gold, experience, boosts included) and how long it took in game seconds from the
/// tap on the start overlay to its end. <see cref="Ended"/> is false when the time cap stopped it first.
/// </summary>
public sealed record MissionRecord(int level, bool win, int kills, int headShots, int dollar, int gold, int exp, double seconds, bool Ended = true)
{
    /// <summary>The mission that just ended, as the controller filled in its result.</summary>
    public static MissionRecord FromResult(int level, bool won, double seconds)
    {
        var r = MissionResultData.Ins;
        return new MissionRecord(level, won, r.zombieKilled, r.headShots, r.totalRewardDollar, r.totalRewardGold, r.totalRewardExp, seconds);
    }

    /// <summary>One line of JSON: <c>{"level":1,"win":true,"kills":14,"headShots":6,"dollar":120,"gold":2,"exp":60,"seconds":93.5}</c>; a run stopped by the cap adds <c>"ended":false</c>.</summary>
    public string ToJson()
    {
        var inv = CultureInfo.InvariantCulture;
        var b = new StringBuilder(128);
        b.Append("{\"level\":").Append(level.ToString(inv))
            .Append(",\"win\":").Append(win ? "true" : "false")
            .Append(",\"kills\":").Append(kills.ToString(inv))
            .Append(",\"headShots\":").Append(headShots.ToString(inv))
            .Append(",\"dollar\":").Append(dollar.ToString(inv))
            .Append(",\"gold\":").Append(gold.ToString(inv))
            .Append(",\"exp\":").Append(exp.ToString(inv))
            .Append(",\"seconds\":").Append(Math.Round(seconds, 1).ToString("0.0", inv));
        if (!Ended) b.Append(",\"ended\":false");
        return b.Append('}').ToString();
    }
}
