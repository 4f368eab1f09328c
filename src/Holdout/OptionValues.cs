/*
 * Holds one table of the command-line options and checks their values against it. A caller asks
 * IsKnown first, since TakesValue and Read index the table and throw on an unknown name. Read
 * reports a bad value as a message in its result instead of throwing.
 */
using System.Globalization;

namespace Holdout;

/// <summary>Each option's value: what it wants, in words for the error line, and how it is read.</summary>
static class OptionValues
{
    enum Kind { Flag, Text, Language, Number, Choice }

    /// <summary>
    /// Wants completes the sentence "name needs ...". Min and Max default to the whole int range,
    /// so --mission is checked here only for being at least 1.
    /// </summary>
    sealed record Spec(Kind Kind, string Wants, int Min = int.MinValue, int Max = int.MaxValue, IReadOnlyCollection<string>? Choices = null);

    /// <summary>
    /// Names match by exact case. The --dialog choices come from DialogPreview's keys, so a dialog
    /// added there is accepted and listed here too.
    /// </summary>
    static readonly Dictionary<string, Spec> specs = new(StringComparer.Ordinal)
    {
        ["--help"] = new(Kind.Flag, ""),
        ["--headless"] = new(Kind.Flag, ""),
        ["--autoplay"] = new(Kind.Flag, ""),
        ["--print-new-profile"] = new(Kind.Flag, ""),
        ["--verbose"] = new(Kind.Flag, ""),
        ["--data-dir"] = new(Kind.Text, "a folder"),
        ["--screenshot"] = new(Kind.Text, "a file name"),
        ["--scene"] = new(Kind.Text, "a scene name"),
        ["--menu"] = new(Kind.Text, "a menu screen name"),
        ["--lang"] = new(Kind.Language, "en or zh"),
        ["--frames"] = new(Kind.Number, "a whole number of frames from 1 to 2147483647", 1),
        ["--seed"] = new(Kind.Number, "a whole number from -2147483648 to 2147483647"),
        ["--mission"] = new(Kind.Number, "a level number from 1 to the last level", 1),
        ["--missions"] = new(Kind.Number, "a whole number of missions from 1 to 2147483647", 1),
        ["--exit-after-missions"] = new(Kind.Number, "a whole number of missions from 1 to 2147483647", 1),
        ["--touch-bridge"] = new(Kind.Number, "a port number from 1 to 65535", 1, 65535),
        ["--training"] = new(Kind.Number, "a whole number of training runs from 1 to 2147483647", 1),
        ["--videos"] = new(Kind.Choice, "ask, watch or skip", Choices: new[] { "ask", "watch", "skip" }),
        ["--dialog"] = new(Kind.Choice, "one of " + string.Join(", ", DialogPreview.Dialogs.Keys), Choices: DialogPreview.Dialogs.Keys.ToArray()),
    };

    public static bool IsKnown(string name) => specs.ContainsKey(name);

    public static bool TakesValue(string name) => specs[name].Kind != Kind.Flag;

    /// <summary>The value of <paramref name="name"/> read from <paramref name="value"/> (none: it was missing).</summary>
    public static (int number, string? text, string? error) Read(string name, string? value)
    {
        var spec = specs[name];
        // Also guarantees at least one character for the s[0] below. On any error the number is 0
        // and the text null, so check the error first.
        if (string.IsNullOrWhiteSpace(value)) return (0, null, $"{name} needs {spec.Wants}");
        switch (spec.Kind)
        {
            case Kind.Language:
                return value is "en" or "zh" ? (0, value, null) : (0, null, $"{name} needs {spec.Wants}, not '{CommandLine.Shown(value)}'");
            case Kind.Text:
                return (0, value, null);
            case Kind.Choice:
                return spec.Choices!.Contains(value) ? (0, value, null) : (0, null, $"{name} needs {spec.Wants}, not '{CommandLine.Shown(value)}'");
        }
        // Digits with an optional sign, nothing else: " 5", "5.0", "1e3" and "0x10" are refused.
        var s = value.AsSpan();
        int digits = s[0] is '-' or '+' ? 1 : 0;
        // A lone "-" has length 1 and one sign, so it fails here; "-5" passes with its one digit.
        bool whole = s.Length > digits;
        for (int k = digits; k < s.Length; k++) whole &= char.IsAsciiDigit(s[k]);
        if (!whole) return (0, null, $"{name} needs {spec.Wants}, not '{CommandLine.Shown(value)}'");
        // Parsing as long lets 2147483648 be read and then refused by the limits; a number too
        // long even for that fails the parse and gets the same message.
        if (!long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) || n < spec.Min || n > spec.Max)
            return (0, null, $"{name} {CommandLine.Shown(value)} is out of range: it needs {spec.Wants}");
        // Min and Max are ints, so the cast cannot lose anything.
        return ((int)n, null, null);
    }
}
