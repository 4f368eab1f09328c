namespace Holdout.Engine.UI;

/// <summary>
/// A text on a canvas: font size in canvas units, 9-way alignment, wrapping to the rect's width, line
/// spacing and, when <see cref="RichText"/> is on, colour, bold, italic and size tags. The layout is kept
/// until something that changes it changes; a new layout refills the old block, which only this text shows.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    float fontSize = 24f;
    TextAnchor alignment = TextAnchor.UpperLeft;
    bool wrap = true, richText = true, bold;
    float lineSpacing = 1f;
    float tabWidth;

    TextBlock? cached, spare;
    float cachedWidth = float.NaN, cachedHeight = float.NaN;
    ITextMeasurer? cachedMeasurer;
    List<TextRun>? runs;
    bool runsValid;

    public string Value
    {
        get => value;
        set { var v = value ?? ""; if (v != this.value) { this.value = v; runsValid = false; Invalidate(); } }
    }

    public float FontSize { get => fontSize; set { if (value != fontSize) { fontSize = value; Invalidate(); } } }
    public TextAnchor Alignment { get => alignment; set { if (value != alignment) { alignment = value; Invalidate(); } } }
    /// <summary>Breaks lines to fit the rect's width (off: lines run on past it).</summary>
    public bool Wrap { get => wrap; set { if (value != wrap) { wrap = value; Invalidate(); } } }
    public float LineSpacing { get => lineSpacing; set { if (value != lineSpacing) { lineSpacing = value; Invalidate(); } } }
    /// <summary>Distance between tab stops in canvas units; 0 puts one every four spaces.</summary>
    public float TabWidth { get => tabWidth; set { if (value != tabWidth) { tabWidth = value; Invalidate(); } } }
    public bool RichText { get => richText; set { if (value != richText) { richText = value; runsValid = false; Invalidate(); } } }
    /// <summary>The whole text in bold (tags can add bold to parts).</summary>
    public bool Bold { get => bold; set { if (value != bold) { bold = value; runsValid = false; Invalidate(); } } }

    /// <summary>The styled runs of the text, tags taken out.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runsValid && runs != null) return runs;
            var list = runs ??= new List<TextRun>();
            list.Clear();
            if (richText) UI.RichText.Parse(value, list);
            else if (value.Length > 0) list.Add(new TextRun(value, null, false, false, null));
            if (bold)
                for (int i = 0; i < list.Count; i++) list[i] = list[i] with { Bold = true };
            runsValid = true;
            return list;
        }
    }

    void Invalidate()
    {
        spare = cached ?? spare;
        cached = null;
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(Runs.Select(r => r.Text));

    /// <summary>The text laid out in its current rect.</summary>
    public TextBlock Layout()
    {
        var r = RectTransform.Rect;
        return Layout(r.Width, r.Height);
    }

    /// <summary>The text laid out in a rect of this size (canvas units), reused while nothing changes.</summary>
    public TextBlock Layout(float width, float height)
    {
        var m = TextMeasurer.Current;
        if (cached != null && width == cachedWidth && height == cachedHeight && ReferenceEquals(m, cachedMeasurer)) return cached;
        cached = TextLayout.Build(Runs, fontSize, width, height, wrap, alignment, lineSpacing, m, cached ?? spare, tabWidth);
        cachedWidth = width;
        cachedHeight = height;
        cachedMeasurer = m;
        return cached;
    }

    /// <summary>The size the text wants: its width on one line (or wrapped at <paramref name="maxWidth"/>) and its height.</summary>
    public (float Width, float Height) PreferredSize(float maxWidth = float.PositiveInfinity)
    {
        var b = TextLayout.Build(Runs, fontSize, maxWidth, 0, wrap && !float.IsPositiveInfinity(maxWidth), TextAnchor.UpperLeft, lineSpacing, TextMeasurer.Current, tabWidth);
        return (b.Width, b.Height);
    }
}
