using System.Globalization;

namespace Holdout.Bench;

/// <summary>
/// One figure of the table as a child run prints it (a tab-separated line starting "@row") and the table reads it.
/// </summary>
readonly record struct TableRow(string Key, double Value, string Unit, string Label)
{
    const string Mark = "@row";

    public static void Print(string key, double value, string unit, string label) =>
        Console.WriteLine(string.Join('\t', Mark, key, value.ToString("R", CultureInfo.InvariantCulture), unit, label));

    public static TableRow? Parse(string line)
    {
        var p = line.Split('\t');
        if (p.Length != 5 || p[0] != Mark) return null;
        return double.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? new TableRow(p[1], v, p[3], p[4]) : null;
    }
}
