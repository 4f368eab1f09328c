using System.Globalization;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

/// <summary>The stamina clock's text: local date and time, written and read the same way everywhere.</summary>
public static class ShellClock
{
    public const string FORMAT = "yyyy/MM/dd HH:mm:ss";

    public static string NowText() => Text(Utils.LocalNow());

    public static string Text(DateTime t) => t.ToString(FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The clock's time, or none when the text is damaged.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)
            ? t
            : DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out t) ? t : null;
}
