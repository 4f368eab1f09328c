namespace Holdout.Engine.UI;

/// <summary>A text laid out in a rect: its runs, line count and the size of the block.</summary>
public sealed class TextBlock
{
    internal TextBlock(List<TextGlyphRun> runs, int lines, float width, float height)
    {
        RunList = runs;
        Set(lines, width, height);
    }

    internal List<TextGlyphRun> RunList { get; }

    internal void Set(int lines, float width, float height)
    {
        LineCount = lines;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<TextGlyphRun> Runs => RunList;
    public int LineCount { get; private set; }
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>The text of each line, styles dropped (for tests and logs).</summary>
    public IReadOnlyList<string> LineTexts()
    {
        var lines = new string[LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = "";
        foreach (var r in Runs) lines[r.Line] += r.Text;
        return lines;
    }
}
