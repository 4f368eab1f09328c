using System.Globalization;
using System.Text;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.UI;

/// <summary>
/// Splits rich text into styled runs. Tags: &lt;color=#rrggbb&gt; or #rrggbbaa or a plain colour name,
/// &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;, each closed by its end tag; they nest. Anything that is not a
/// well-formed tag, or an end tag with nothing open, stays in the text as written.
/// </summary>
public static class RichText
{
    enum Tag { Color, Bold, Italic, Size }

    readonly record struct Open(Tag Tag, Color? Color, float? Size);

    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new Color(1f, 0.65f, 0f), ["cyan"] = new Color(0f, 1f, 1f), ["magenta"] = new Color(1f, 0f, 1f),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    public static void Parse(string text, List<TextRun> runs)
    {
        // No tag at all (most texts, and every counter): one run of the string itself, nothing to allocate.
        if (!text.Contains('<'))
        {
            if (text.Length > 0) Append(runs, text, null, false, false, null);
            return;
        }
        var stack = new List<Open>();
        var sb = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // Text so far keeps the style before the tag (runs of one style are joined again).
                Flush(sb, stack, runs);
                if (TryTag(text, i, stack, out int end))
                {
                    i = end;
                    continue;
                }
            }
            sb.Append(text[i++]);
        }
        Flush(sb, stack, runs);
    }

    /// <summary>Reads a tag at <paramref name="at"/>; on success updates the stack and says where the tag ends.</summary>
    static bool TryTag(string text, int at, List<Open> stack, out int end)
    {
        end = at;
        int close = text.IndexOf('>', at + 1);
        if (close < 0) return false;
        var body = text.AsSpan(at + 1, close - at - 1);
        if (body.Length == 0) return false;
        if (body[0] == '/')
        {
            if (!TagName(body[1..], out var tag) || body.Length - 1 != Name(tag).Length) return false;
            int idx = stack.FindLastIndex(o => o.Tag == tag);
            if (idx < 0) return false;
            stack.RemoveAt(idx);
            end = close + 1;
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) stack.Add(new Open(Tag.Bold, null, null));
        else if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) stack.Add(new Open(Tag.Italic, null, null));
        else if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var c = ParseColor(body[6..].Trim('"').ToString());
            if (c == null) return false;
            stack.Add(new Open(Tag.Color, c, null));
        }
        else if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(body[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0) return false;
            stack.Add(new Open(Tag.Size, null, size));
        }
        else return false;
        end = close + 1;
        return true;
    }

    static bool TagName(ReadOnlySpan<char> s, out Tag tag)
    {
        tag = default;
        if (s.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = Tag.Bold;
        else if (s.Equals("i", StringComparison.OrdinalIgnoreCase)) tag = Tag.Italic;
        else if (s.Equals("color", StringComparison.OrdinalIgnoreCase)) tag = Tag.Color;
        else if (s.Equals("size", StringComparison.OrdinalIgnoreCase)) tag = Tag.Size;
        else return false;
        return true;
    }

    static string Name(Tag t) => t switch { Tag.Bold => "b", Tag.Italic => "i", Tag.Color => "color", _ => "size" };

    static Color? ParseColor(string s) =>
        s.StartsWith('#') ? Color.FromHex(s) : Named.TryGetValue(s, out var c) ? c : null;

    static void Flush(StringBuilder sb, List<Open> stack, List<TextRun> runs)
    {
        if (sb.Length == 0) return;
        Color? color = null;
        float? size = null;
        bool bold = false, italic = false;
        foreach (var o in stack)
        {
            switch (o.Tag)
            {
                case Tag.Color: color = o.Color; break;
                case Tag.Size: size = o.Size; break;
                case Tag.Bold: bold = true; break;
                case Tag.Italic: italic = true; break;
            }
        }
        var s = sb.ToString();
        sb.Clear();
        Append(runs, s, color, bold, italic, size);
    }

    static void Append(List<TextRun> runs, string s, Color? color, bool bold, bool italic, float? size)
    {
        // Same style as the run before (a tag that changed nothing visible): join them.
        if (runs.Count > 0 && runs[^1] is var last && last.Color == color && last.Size == size && last.Bold == bold && last.Italic == italic)
            runs[^1] = last with { Text = last.Text + s };
        else runs.Add(new TextRun(s, color, bold, italic, size));
    }
}
