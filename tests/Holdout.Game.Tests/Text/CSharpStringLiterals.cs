/*
 * Walks the source once with a shared cursor, pos, which each lexing method leaves just behind
 * what it consumed. Code skips comments and hands quotes to CharLiteral or TryString, which picks
 * RawString or QuotedString. QuotedString calls Code again for each interpolation hole, so the two
 * recurse as deep as the strings nest. A literal is added when it ends, so one inside a hole comes
 * before the string around it. The cursor and the list belong to one run, hence the new instance
 * for each Extract.
 */
using System.Globalization;
using System.Text;

namespace Holdout.Game.Tests.Text;

/// <summary>
/// Pulls the string and char literals out of C# source, with escapes decoded:
/// regular, verbatim, interpolated (holes are lexed as code, so strings nested
/// in them count too) and raw literals. Comments are skipped. Good enough for
/// scanning the game's display text; not a full C# lexer.
/// </summary>
internal sealed class CSharpStringLiterals
{
    /// <summary>
    /// Line is the 1-based line where the literal begins, counting any $ or @ prefix. Text leaves
    /// out the holes: $"a{b}c" gives "ac".
    /// </summary>
    public readonly record struct Literal(string Text, int Line);

    private readonly string src;
    private readonly List<Literal> found = [];
    private int pos;

    private CSharpStringLiterals(string source) => src = source;

    public static IReadOnlyList<Literal> Extract(string source)
    {
        var lexer = new CSharpStringLiterals(source);
        lexer.Code(stopAtBrace: false);
        return lexer.found;
    }

    /// <summary>
    /// Gives '\0' past the end, so looking ahead needs no bounds check.
    /// </summary>
    private char At(int i) => i < src.Length ? src[i] : '\0';

    private int Line(int at)
    {
        int line = 1;
        for (int i = 0; i < at && i < src.Length; i++)
            if (src[i] == '\n')
                line++;
        return line;
    }

    // Lexes code until the end, or until the '}' closing an interpolation hole.
    private void Code(bool stopAtBrace)
    {
        // Counts braces opened inside the hole. In {new[]{1}} the inner brace raises it to 1, the
        // first closing brace lowers it to 0, and the second finds 0 and ends the hole.
        int depth = 0;
        while (pos < src.Length)
        {
            char c = src[pos];
            if (c == '/' && At(pos + 1) == '/')
            {
                while (pos < src.Length && src[pos] != '\n')
                    pos++;
            }
            else if (c == '/' && At(pos + 1) == '*')
            {
                int end = src.IndexOf("*/", pos + 2, StringComparison.Ordinal);
                // A comment that is never closed swallows the rest of the source.
                pos = end < 0 ? src.Length : end + 2;
            }
            else if (c == '\'')
            {
                // Char literals must be consumed whole, or the quote in '"' would open a string.
                CharLiteral();
            }
            else if ((c is '"' or '@' or '$') && TryString())
            {
            }
            else if (stopAtBrace && c == '{')
            {
                depth++;
                pos++;
            }
            else if (stopAtBrace && c == '}')
            {
                pos++;
                if (depth-- == 0)
                    return;
            }
            else
            {
                // An @ before an identifier also ends up here: TryString declined it without
                // moving pos.
                pos++;
            }
        }
    }

    // At '"', '@' or '$': lexes a string literal if one starts here.
    private bool TryString()
    {
        int start = pos;
        int p = pos;
        bool interpolated = false;
        bool verbatim = false;
        // Takes the prefixes in either order, so $@ and @$ are the same.
        while (At(p) is '$' or '@')
        {
            if (At(p) == '$')
                interpolated = true;
            else
                verbatim = true;
            p++;
        }
        if (At(p) != '"')
            return false;

        // Three or more quotes are read as a raw fence. Two go to QuotedString, which closes at
        // once with empty text.
        int quotes = 0;
        while (At(p + quotes) == '"')
            quotes++;
        pos = p;
        if (quotes >= 3)
            RawString(quotes, start);
        else
            QuotedString(verbatim, interpolated, start);
        return true;
    }

    private void RawString(int quotes, int start)
    {
        pos += quotes;
        string fence = new('"', quotes);
        // Only a run as long as the opening fence ends the literal, so shorter runs of quotes
        // remain text. Line breaks and indentation are kept as they stand.
        int end = src.IndexOf(fence, pos, StringComparison.Ordinal);
        if (end < 0)
            end = src.Length;
        found.Add(new Literal(src[pos..end], Line(start)));
        // Without a closing fence, end is already the source length, and the cap keeps pos from
        // running past it.
        pos = Math.Min(src.Length, end + quotes);
    }

    private void QuotedString(bool verbatim, bool interpolated, int start)
    {
        pos++; // opening quote
        var text = new StringBuilder();
        while (pos < src.Length)
        {
            char c = src[pos];
            if (c == '"')
            {
                // In a verbatim string a doubled quote stands for one quote and does not close it.
                if (verbatim && At(pos + 1) == '"')
                {
                    text.Append('"');
                    pos += 2;
                    continue;
                }
                pos++;
                break;
            }
            if (!verbatim && c == '\\')
            {
                Escape(text);
                continue;
            }
            if (!verbatim && c == '\n')
                break; // unterminated: a regular literal cannot span lines
            if (interpolated && (c == '{' || c == '}'))
            {
                // A doubled brace is one literal brace. A single { starts a hole, and Code returns
                // with pos just after its closing brace.
                if (At(pos + 1) == c)
                {
                    text.Append(c);
                    pos += 2;
                    continue;
                }
                pos++;
                if (c == '{')
                    Code(stopAtBrace: true);
                continue;
            }
            text.Append(c);
            pos++;
        }
        // An unterminated literal arrives here too, and the text read so far is kept.
        found.Add(new Literal(text.ToString(), Line(start)));
    }

    private void CharLiteral()
    {
        int start = pos;
        pos++;
        var text = new StringBuilder();
        // Stopping at the line end limits a stray apostrophe to its own line.
        while (pos < src.Length && src[pos] != '\'' && src[pos] != '\n')
        {
            if (src[pos] == '\\')
                Escape(text);
            else
                text.Append(src[pos++]);
        }
        pos++;
        found.Add(new Literal(text.ToString(), Line(start)));
    }

    private void Escape(StringBuilder text)
    {
        char kind = At(pos + 1);
        // Steps over the backslash and the kind letter first, because Hex expects pos on the first
        // digit.
        pos += 2;
        switch (kind)
        {
            case 'u':
                AppendCodepoint(text, Hex(4, 4));
                break;
            case 'U':
                AppendCodepoint(text, Hex(8, 8));
                break;
            case 'x':
                AppendCodepoint(text, Hex(1, 4));
                break;
            case 'n': text.Append('\n'); break;
            case 'r': text.Append('\r'); break;
            case 't': text.Append('\t'); break;
            case '0': text.Append('\0'); break;
            case 'a': text.Append('\a'); break;
            case 'b': text.Append('\b'); break;
            case 'f': text.Append('\f'); break;
            case 'v': text.Append('\v'); break;
            case 'e': text.Append('\u001B'); break;
            // Covers \\, \" and \', which stand for the character itself.
            default: text.Append(kind); break;
        }
    }

    /// <summary>
    /// Reads between min and max hex digits at pos. With too few it returns -1 and leaves pos
    /// alone, so the characters are then read as ordinary text. \x takes as many as four digits:
    /// \x41 gives 'A'.
    /// </summary>
    private int Hex(int min, int max)
    {
        int n = 0;
        while (n < max && Uri.IsHexDigit(At(pos + n)))
            n++;
        if (n < min)
            return -1;
        int value = int.Parse(src.AsSpan(pos, n), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        pos += n;
        return value;
    }

    private static void AppendCodepoint(StringBuilder text, int cp)
    {
        if (cp < 0)
            return;
        // A code point above 0xFFFF becomes a surrogate pair, so \U0001F600 adds two chars. One
        // beyond the Unicode range adds nothing.
        if (cp > 0xFFFF && Rune.IsValid(cp))
            text.Append(new Rune(cp).ToString());
        else if (cp <= 0xFFFF)
            text.Append((char)cp);
    }
}
