using System.Text.Encodings.Web;

namespace Holdout.Game.Core;

/// <summary>
/// The escaping of the game's stored JSON: only what JSON requires (the quote, the backslash and control
/// characters: \n, \r, \t by name, the rest as lowercase \u00xx); every other character, Chinese and emoji
/// included, is written as it is. The built-in encoders escape far more (pairs outside the basic plane,
/// \b and \f by name, uppercase hex), which would change every stored profile.
/// </summary>
public sealed class PlainJsonEncoder : JavaScriptEncoder
{
    public static readonly PlainJsonEncoder Instance = new();

    PlainJsonEncoder() { }

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar < 0x20 || unicodeScalar == '"' || unicodeScalar == '\\';

    // The writer asks this of every text it writes; the base class would decode each character to ask WillEncode.
    public override int FindFirstCharacterToEncodeUtf8(ReadOnlySpan<byte> utf8Text)
    {
        for (int i = 0; i < utf8Text.Length; i++)
        {
            byte b = utf8Text[i];
            if (b < 0x20 || b == '"' || b == '\\') return i;
        }
        return -1;
    }

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (int i = 0; i < textLength; i++)
        {
            char c = text[i];
            if (c < 0x20 || c == '"' || c == '\\') return i;
            if (char.IsHighSurrogate(c) && i + 1 < textLength && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            if (char.IsSurrogate(c)) return i;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var dest = new Span<char>(buffer, bufferLength);
        numberOfCharactersWritten = 0;
        ReadOnlySpan<char> named = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            _ => default,
        };
        if (!named.IsEmpty)
        {
            if (!named.TryCopyTo(dest)) return false;
            numberOfCharactersWritten = named.Length;
            return true;
        }
        if (unicodeScalar < 0x20)
        {
            if (dest.Length < 6) return false;
            "\\u00".CopyTo(dest);
            dest[4] = Hex(unicodeScalar >> 4);
            dest[5] = Hex(unicodeScalar & 0xF);
            numberOfCharactersWritten = 6;
            return true;
        }
        // Not one to escape: the scalar itself.
        var rune = new System.Text.Rune(unicodeScalar);
        if (!rune.TryEncodeToUtf16(dest, out int written)) return false;
        numberOfCharactersWritten = written;
        return true;
    }

    static char Hex(int v) => (char)(v < 10 ? '0' + v : 'a' + v - 10);
}
