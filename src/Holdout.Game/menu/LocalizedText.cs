using Holdout.Engine;

namespace Holdout.Game.Menu;

/// <summary>The text rules behind the game's text components, kept apart from the widgets they drive.</summary>
public static class LocalizedText
{
    /// <summary>A key as shown with translation: trimmed, then translated.</summary>
    public static string Translated(string key) => Language1.Ins.Translate(key.Trim());

    /// <summary>
    /// A key as shown with parameters: trimmed, translated, with {0}, {1} … filled in. No parameters shows the
    /// translated key as it is; a key whose placeholders the parameters cannot fill is shown unfilled.
    /// </summary>
    public static string Formatted(string key, string[]? pars)
    {
        var text = Translated(key);
        if (pars == null || pars.Length == 0) return text;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, pars);
        }
        catch (FormatException)
        {
            Log.Warning($"Text '{text}' does not take {pars.Length} parameter(s); shown unfilled.");
            return text;
        }
    }

    /// <summary>Scene texts mark line breaks with a backslash-n pair or a "*".</summary>
    public static string WithLineBreaks(string? text) =>
        (text ?? "").Replace("\\n", "\n", StringComparison.Ordinal).Replace('*', '\n');

    /// <summary>
    /// The replacement table of a scene text: walking the table from the first entry to the last, a text equal
    /// to an entry of <paramref name="from"/> becomes the entry of <paramref name="to"/> at the same index.
    /// </summary>
    public static string Replaced(string? text, string[]? from, string[]? to)
    {
        var result = text ?? "";
        if (from == null || to == null) return result;
        int n = Math.Min(from.Length, to.Length);
        for (int i = 0; i < n; i++)
        {
            if (string.Equals(result, from[i], StringComparison.Ordinal)) result = to[i] ?? "";
        }
        return result;
    }
}
