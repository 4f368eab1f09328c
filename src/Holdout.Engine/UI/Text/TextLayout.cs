using System.Text;

namespace Holdout.Engine.UI;

/// <summary>
/// Breaks styled runs into lines and places them in a rect. Lines break at "\n", and, when wrapping, after
/// spaces and tabs and around wide (CJK) characters; a word longer than the line is broken between characters.
/// Spaces at a wrapped line's end do not count towards its width. A tab moves on to the next tab stop, a
/// multiple of the tab width from the line's start, so columns line up; it is never part of a placed run.
/// </summary>
public static class TextLayout
{
    readonly struct StyledChar(char c, int run, float width)
    {
        public readonly char C = c;
        public readonly int Run = run;
        public readonly float Width = width;
    }

    // Working lists of one layout, kept per thread: laying out a changed text (a counter on every shot)
    // then allocates only what the block keeps.
    [ThreadStatic] static List<StyledChar>? scratchChars;
    [ThreadStatic] static List<(int, int)>? scratchLines;
    [ThreadStatic] static List<float>? scratchHeights;
    [ThreadStatic] static List<int>? scratchRunStarts;
    [ThreadStatic] static StringBuilder? scratchText;

    public static TextBlock Build(IReadOnlyList<TextRun> runs, float fontSize, float width, float height, bool wrap,
        TextAnchor alignment, float lineSpacing, ITextMeasurer m, float tabWidth = 0f) =>
        Build(runs, fontSize, width, height, wrap, alignment, lineSpacing, m, null, tabWidth);

    /// <summary>Tab stops when none is set: every four spaces of the text's size.</summary>
    public const int SPACES_PER_TAB = 4;

    /// <summary>
    /// The same, filling <paramref name="reuse"/> (a block its owner no longer shows) when given.
    /// <paramref name="tabWidth"/> of 0 or less means <see cref="SPACES_PER_TAB"/> spaces.
    /// </summary>
    internal static TextBlock Build(IReadOnlyList<TextRun> runs, float fontSize, float width, float height, bool wrap,
        TextAnchor alignment, float lineSpacing, ITextMeasurer m, TextBlock? reuse, float tabWidth = 0f)
    {
        if (tabWidth <= 0f) tabWidth = SPACES_PER_TAB * m.Measure(" ", fontSize, false);
        if (tabWidth <= 0f) tabWidth = fontSize * 2f;
        var chars = scratchChars ??= new List<StyledChar>();
        var runStarts = scratchRunStarts ??= new List<int>();
        chars.Clear();
        runStarts.Clear();
        Span<char> one = stackalloc char[1];
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = run.Size ?? fontSize;
            runStarts.Add(chars.Count);
            foreach (var c in run.Text)
            {
                one[0] = c;
                chars.Add(new StyledChar(c, r, c is '\n' or '\t' ? 0 : m.Measure(one, size, run.Bold)));
            }
        }

        var lines = BreakLines(chars, wrap ? width : float.PositiveInfinity, tabWidth, scratchLines ??= new List<(int, int)>());
        var placed = reuse?.RunList ?? new List<TextGlyphRun>();
        placed.Clear();
        float y = 0, blockWidth = 0;
        var lineHeights = scratchHeights ??= new List<float>();
        lineHeights.Clear();
        for (int li = 0; li < lines.Count; li++)
        {
            var (s, e) = lines[li];
            float biggest = fontSize;
            for (int i = s; i < e; i++) biggest = MathF.Max(biggest, runs[chars[i].Run].Size ?? fontSize);
            lineHeights.Add(m.LineHeight(biggest) * lineSpacing);
        }
        float blockHeight = 0;
        for (int li = 0; li < lines.Count; li++) blockHeight += lineHeights[li];
        if (lines.Count > 0) blockHeight -= lineHeights[^1] - m.LineHeight(LineFont(lines[^1], chars, runs, fontSize));

        float top = VerticalOffset(alignment, height, blockHeight);
        var sb = scratchText ??= new StringBuilder();
        for (int li = 0; li < lines.Count; li++)
        {
            var (s, e) = lines[li];
            int visibleEnd = e;
            while (visibleEnd > s && chars[visibleEnd - 1].C == ' ') visibleEnd--;
            float lineWidth = 0;
            for (int i = s; i < visibleEnd; i++) lineWidth += chars[i].Width;
            blockWidth = MathF.Max(blockWidth, lineWidth);
            float x = HorizontalOffset(alignment, width, lineWidth);
            int i0 = s;
            while (i0 < visibleEnd)
            {
                if (chars[i0].C == '\t')
                {
                    // A backend would draw a tab with its own advance: the gap is left out of the runs.
                    x += chars[i0].Width;
                    i0++;
                    continue;
                }
                int run = chars[i0].Run;
                int i1 = i0;
                float w = 0;
                sb.Clear();
                while (i1 < visibleEnd && chars[i1].Run == run && chars[i1].C != '\t') { sb.Append(chars[i1].C); w += chars[i1].Width; i1++; }
                var tr = runs[run];
                // A piece that is the whole run keeps the run's own string.
                var text = i0 == runStarts[run] && i1 - i0 == tr.Text.Length ? tr.Text : sb.ToString();
                placed.Add(new TextGlyphRun(text, x, top + y, w, tr.Size ?? fontSize, tr.Color, tr.Bold, tr.Italic, li));
                x += w;
                i0 = i1;
            }
            y += lineHeights[li];
        }
        if (reuse == null) return new TextBlock(placed, lines.Count, blockWidth, blockHeight);
        reuse.Set(lines.Count, blockWidth, blockHeight);
        return reuse;
    }

    static float LineFont((int s, int e) line, List<StyledChar> chars, IReadOnlyList<TextRun> runs, float fontSize)
    {
        float biggest = fontSize;
        for (int i = line.s; i < line.e; i++) biggest = MathF.Max(biggest, runs[chars[i].Run].Size ?? fontSize);
        return biggest;
    }

    /// <summary>Line extents [start, end) into the characters, newlines left out.</summary>
    static List<(int, int)> BreakLines(List<StyledChar> chars, float maxWidth, float tabWidth, List<(int, int)> lines)
    {
        lines.Clear();
        int start = 0, breakAt = -1;
        float w = 0;
        for (int i = 0; i < chars.Count; i++)
        {
            if (chars[i].C == '\t') SetTab(chars, i, w, tabWidth);
            var c = chars[i];
            if (c.C == '\n')
            {
                lines.Add((start, i));
                start = i + 1;
                w = 0;
                breakAt = -1;
                continue;
            }
            if (c.C is not (' ' or '\t') && i > start && w + c.Width > maxWidth + 1e-3f)
            {
                int end = breakAt > start ? breakAt : i;
                lines.Add((start, end));
                start = end;
                while (start < i && chars[start].C is ' ' or '\t') start++;
                w = 0;
                breakAt = -1;
                for (int k = start; k < i; k++)
                {
                    if (chars[k].C == '\t') SetTab(chars, k, w, tabWidth);
                    w += chars[k].Width;
                    breakAt = BreakAfter(chars, k, breakAt);
                }
                if (i > start && w + c.Width > maxWidth + 1e-3f)
                {
                    // The carried-over word alone is too long: break it here.
                    lines.Add((start, i));
                    start = i;
                    w = 0;
                    breakAt = -1;
                }
            }
            w += c.Width;
            breakAt = BreakAfter(chars, i, breakAt);
        }
        lines.Add((start, chars.Count));
        return lines;
    }

    /// <summary>A tab at <paramref name="i"/>, <paramref name="lineX"/> into its line, reaches the next stop.</summary>
    static void SetTab(List<StyledChar> chars, int i, float lineX, float tabWidth)
    {
        float next = (MathF.Floor(lineX / tabWidth + 1e-4f) + 1f) * tabWidth;
        chars[i] = new StyledChar('\t', chars[i].Run, next - lineX);
    }

    /// <summary>A line may end after a space, a tab or a wide character, or before a wide character.</summary>
    static int BreakAfter(List<StyledChar> chars, int i, int current)
    {
        var c = chars[i].C;
        if (c is ' ' or '\t' || ApproximateTextMeasurer.IsWide(c)) return i + 1;
        if (i + 1 < chars.Count && ApproximateTextMeasurer.IsWide(chars[i + 1].C)) return i + 1;
        return current;
    }

    static float HorizontalOffset(TextAnchor a, float width, float lineWidth) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (width - lineWidth) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width - lineWidth,
        _ => 0f,
    };

    static float VerticalOffset(TextAnchor a, float height, float blockHeight) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (height - blockHeight) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => height - blockHeight,
        _ => 0f,
    };
}
