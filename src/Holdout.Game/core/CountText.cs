using System.Globalization;

namespace Holdout.Game.Core;

/// <summary>
/// Texts of the small counts the HUD shows after every shot (the clip, the items), each made once per value,
/// so the counters change without making a string each time.
/// </summary>
public static class CountText
{
    public const int CACHED = 1024;

    static readonly string?[] plain = new string?[CACHED];
    static readonly string?[] slashed = new string?[CACHED];

    /// <summary>The count in invariant digits.</summary>
    public static string Of(int n) =>
        (uint)n < CACHED ? plain[n] ??= Format(n) : Format(n);

    /// <summary>The count followed by "/" (the clip before its reserve).</summary>
    public static string WithSlash(int n) =>
        (uint)n < CACHED ? slashed[n] ??= Format(n) + "/" : Format(n) + "/";

    static readonly string?[] clock = new string?[60 * 60];

    /// <summary>"minutes:seconds" as the stamina clock shows it ("4:7"); each made once, so the clock's tick makes nothing.</summary>
    public static string Clock(int minutes, int seconds)
    {
        if ((uint)minutes >= 60 || (uint)seconds >= 60) return Format(minutes) + ":" + Format(seconds);
        return clock[minutes * 60 + seconds] ??= Format(minutes) + ":" + Format(seconds);
    }

    static string Format(int n) => n.ToString(CultureInfo.InvariantCulture);
}
