using System.Text.Json;
using Holdout.Game.Core;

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
    public string ToJson() => JsonLine.Write(this, writeMembers);

    static readonly Action<Utf8JsonWriter, MissionRecord> writeMembers = (w, r) =>
    {
        w.WriteNumber(nameof(level), r.level);
        w.WriteBoolean(nameof(win), r.win);
        w.WriteNumber(nameof(kills), r.kills);
        w.WriteNumber(nameof(headShots), r.headShots);
        w.WriteNumber(nameof(dollar), r.dollar);
        w.WriteNumber(nameof(gold), r.gold);
        w.WriteNumber(nameof(exp), r.exp);
        w.WriteFixed(nameof(seconds), Math.Round(r.seconds, 1), "0.0");
        if (!r.Ended) w.WriteBoolean("ended", false);
    };
}
