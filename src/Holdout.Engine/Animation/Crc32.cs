/*
 * Folds a string's UTF-8 bytes one at a time into a running value, using a table built once when
 * the type initializes.
 */
using System.Text;

namespace Holdout.Engine.Animation;

/// <summary>CRC-32 (IEEE 802.3) over the UTF-8 bytes of a string: stable across runs and machines, unlike string.GetHashCode.</summary>
internal static class Crc32
{
    static readonly uint[] table = BuildTable();

    static uint[] BuildTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Drops the low bit eight times, folding in the reflected polynomial whenever that bit
            // was 1, so entry 1 becomes 0x77073096.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    public static uint Of(string s)
    {
        uint crc = 0xFFFFFFFFu;
        Span<byte> buf = stackalloc byte[4];
        for (int i = 0; i < s.Length; i++)
        {
            char ch = s[i];
            if (ch < 0x80) { crc = table[(crc ^ ch) & 0xFF] ^ (crc >> 8); continue; }
            // An unpaired surrogate hashes as U+FFFD; a valid pair uses two chars, so the index
            // skips the second.
            if (!Rune.TryGetRuneAt(s, i, out var rune)) rune = Rune.ReplacementChar;
            else if (rune.Utf16SequenceLength == 2) i++;
            int n = rune.EncodeToUtf8(buf);
            for (int k = 0; k < n; k++) crc = table[(crc ^ buf[k]) & 0xFF] ^ (crc >> 8);
        }
        return ~crc;
    }
}
