using System.Text.Json;
using Holdout.Game.Core;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// One played mission: the level, whether it was won, the kills and head hits counted by the controller,
/// what it paid (dollars, gold, experience, boosts included) and how long it took in game seconds from the
/// tap on the start overlay to its end. <see cref="Ended"/> is false when the time cap stopped it first.
/// <see cref="Guns"/> are the guns it was played with, slot 1 first, each with its star: <c>"M4A1*2"</c>.
/// </summary>
public sealed record MissionRecord(int level, bool win, int kills, int headShots, int dollar, int gold, int exp, double seconds, bool Ended = true,
    IReadOnlyList<string>? Guns = null)
{
    /// <summary>The mission that just ended, as the controller filled in its result.</summary>
    public static MissionRecord FromResult(int level, bool won, double seconds)
    {
        var r = MissionResultData.Ins;
        return new MissionRecord(level, won, r.zombieKilled, r.headShots, r.totalRewardDollar, r.totalRewardGold, r.totalRewardExp, seconds,
            Guns: EquippedGuns());
    }

    // Two records of the same play are equal: the guns are compared by what they list.
    public bool Equals(MissionRecord? other) =>
        other is not null && level == other.level && win == other.win && kills == other.kills && headShots == other.headShots
        && dollar == other.dollar && gold == other.gold && exp == other.exp && seconds.Equals(other.seconds) && Ended == other.Ended
        && (Guns ?? Array.Empty<string>()).SequenceEqual(other.Guns ?? Array.Empty<string>());

    public override int GetHashCode() => HashCode.Combine(level, win, kills, headShots, dollar, gold, exp, seconds);

    /// <summary>The profile's equipped guns, slot 1 then slot 2, as "name*star" (the star index a new gun starts at 0).</summary>
    public static IReadOnlyList<string> EquippedGuns()
    {
        var save = Profile.PlayerSave.Ins;
        var guns = new List<string>(2);
        for (int slot = 1; slot <= 2; slot++)
            if (save.GetGunSaveAtSlot(slot) is { } g) guns.Add(g.name + "*" + g.currentStarIdx.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return guns;
    }

    /// <summary>One line of JSON: <c>{"level":1,"win":true,"kills":14,"headShots":6,"dollar":120,"gold":2,"exp":60,"seconds":93.5}</c>; a run stopped by the cap adds <c>"ended":false</c>, and the guns played with come last: <c>"guns":["M4A1*2","KSG*0"]</c>.</summary>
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
        if (r.Guns != null)
        {
            w.WriteStartArray("guns");
            foreach (var g in r.Guns) w.WriteStringValue(g);
            w.WriteEndArray();
        }
    };
}
