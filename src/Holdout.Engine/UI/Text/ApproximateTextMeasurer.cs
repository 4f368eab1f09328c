namespace Holdout.Engine.UI;

/// <summary>
/// A font-free measure for headless layout: half the font size per character, the full size for wide
/// (CJK and full-width) characters, one font size per line. Close enough to the bundled font for wrapping.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float w = 0;
        foreach (var c in text) w += IsWide(c) ? fontSize : fontSize * 0.5f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize;

    /// <summary>CJK ideographs, kana, hangul, full-width forms and CJK punctuation.</summary>
    public static bool IsWide(char c) =>
        (int)c is >= 0x1100 and <= 0x115F
          or >= 0x2E80 and <= 0xA4CF
          or >= 0xAC00 and <= 0xD7A3
          or >= 0xF900 and <= 0xFAFF
          or >= 0xFE30 and <= 0xFE4F
          or >= 0xFF00 and <= 0xFF60
          or >= 0xFFE0 and <= 0xFFE6;
}
