using System.Globalization;
using System.Text;

namespace Holdout.TestSupport.Text;

/// <summary>Which characters of a text a font cannot draw.</summary>
public static class FontCoverage
{
    /// <summary>
    /// Distinct codepoints of <paramref name="text"/> with no glyph in
    /// <paramref name="cmap"/>, in order of first appearance. Whitespace,
    /// control and format characters are skipped: they draw nothing.
    /// </summary>
    public static IReadOnlyList<int> MissingCharacters(string text, TrueTypeCmap cmap)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(cmap);
        var missing = new List<int>();
        var seen = new HashSet<int>();
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (!NeedsGlyph(rune))
                continue;
            int cp = rune.Value;
            if (!cmap.HasGlyph(cp) && seen.Add(cp))
                missing.Add(cp);
        }
        return missing;
    }

    /// <summary>"U+50F5 僵, U+5C38 尸" — for error messages and logs.</summary>
    public static string Describe(IReadOnlyList<int> codepoints)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        var sb = new StringBuilder();
        for (int i = 0; i < codepoints.Count; i++)
        {
            if (i > 0)
                sb.Append(", ");
            int cp = codepoints[i];
            sb.Append("U+").Append(cp.ToString("X4", CultureInfo.InvariantCulture));
            if (Rune.IsValid(cp))
                sb.Append(' ').Append(new Rune(cp).ToString());
        }
        return sb.ToString();
    }

    private static bool NeedsGlyph(Rune rune)
    {
        if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune))
            return false;
        return Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;
    }
}
