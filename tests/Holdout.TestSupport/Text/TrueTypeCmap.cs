using System.Collections.Frozen;

namespace Holdout.TestSupport.Text;

/// <summary>
/// The Unicode character map of a TrueType/OpenType face: which codepoints
/// have a glyph. Reads the 'cmap' table's format 4 (BMP) and format 12 (full
/// range) subtables; other formats are ignored. Used to check that the text
/// the game draws is covered by the bundled font before a glyph turns into '?'.
/// </summary>
public sealed class TrueTypeCmap
{
    private const uint TagCmap = 0x636D6170;     // 'cmap'
    private const uint TagCollection = 0x74746366; // 'ttcf'
    private const int MaxCodepoint = 0x10FFFF;

    private readonly FrozenSet<int> mapped;

    private TrueTypeCmap(HashSet<int> mapped) => this.mapped = mapped.ToFrozenSet();

    /// <summary>Every codepoint mapped to a real glyph (not .notdef), in no particular order.</summary>
    public IReadOnlySet<int> Codepoints => mapped;

    public bool HasGlyph(int codepoint) => mapped.Contains(codepoint);

    /// <summary>Parses a single-face font file. Throws <see cref="InvalidDataException"/> on malformed data.</summary>
    public static TrueTypeCmap Parse(byte[] fontData)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        var r = new FontDataReader(fontData);
        r.Require(0, 12, "table directory");

        uint version = r.U32(0);
        if (version == TagCollection)
            throw new InvalidDataException("Font data is a collection (.ttc); extract one face first.");
        if (version != 0x00010000 && version != 0x74727565 /* 'true' */ && version != 0x4F54544F /* 'OTTO' */)
            throw new InvalidDataException($"Not a TrueType/OpenType font (version 0x{version:X8}).");

        int numTables = r.U16(4);
        r.Require(12, numTables * 16L, "table records");
        for (int i = 0; i < numTables; i++)
        {
            long rec = 12 + i * 16L;
            if (r.U32(rec) != TagCmap)
                continue;
            long offset = r.U32(rec + 8);
            long length = r.U32(rec + 12);
            r.Require(offset, length, "'cmap' table");
            return new TrueTypeCmap(ReadCmap(r, offset));
        }
        throw new InvalidDataException("Font has no 'cmap' table.");
    }

    /// <summary>Reads and parses a font file. Throws <see cref="InvalidDataException"/> on malformed data.</summary>
    public static TrueTypeCmap Load(string path) => Parse(File.ReadAllBytes(path));

    private static HashSet<int> ReadCmap(FontDataReader r, long cmap)
    {
        int count = r.U16(cmap + 2);
        r.Require(cmap + 4, count * 8L, "'cmap' encoding records");
        var result = new HashSet<int>();
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            long rec = cmap + 4 + i * 8L;
            int platform = r.U16(rec);
            int encoding = r.U16(rec + 2);
            if (!IsUnicode(platform, encoding))
                continue;
            long sub = cmap + r.U32(rec + 4);
            switch (r.U16(sub))
            {
                case 4:
                    ReadFormat4(r, sub, result);
                    any = true;
                    break;
                case 12:
                    ReadFormat12(r, sub, result);
                    any = true;
                    break;
            }
        }
        if (!any)
            throw new InvalidDataException("Font 'cmap' has no Unicode subtable of format 4 or 12.");
        return result;
    }

    // Platform 0 is Unicode; platform 3 (Windows) encoding 1 is the BMP, 10 the full range.
    private static bool IsUnicode(int platform, int encoding) =>
        platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));

    private static void ReadFormat4(FontDataReader r, long sub, HashSet<int> result)
    {
        int length = r.U16(sub + 2);
        r.Require(sub, length, "format 4 subtable");
        int segCount = r.U16(sub + 6) / 2;
        long ends = sub + 14;
        long starts = ends + segCount * 2L + 2;
        long deltas = starts + segCount * 2L;
        long rangeOffsets = deltas + segCount * 2L;
        r.Require(ends, segCount * 8L + 2, "format 4 segments");

        // Segments must be sorted and disjoint; enforcing it also bounds the
        // work on garbage input to one pass over the BMP.
        int previousEnd = -1;
        for (int s = 0; s < segCount; s++)
        {
            int end = r.U16(ends + s * 2L);
            int start = r.U16(starts + s * 2L);
            int delta = r.I16(deltas + s * 2L);
            long rangeOffsetAt = rangeOffsets + s * 2L;
            int rangeOffset = r.U16(rangeOffsetAt);
            if (start > end || start <= previousEnd)
                throw new InvalidDataException($"Format 4 segment {s} is out of order (0x{start:X4}..0x{end:X4}).");
            previousEnd = end;

            for (int c = start; c <= end; c++)
            {
                if (c == 0xFFFF)
                    break; // the closing sentinel segment maps nothing
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    glyph = r.U16(rangeOffsetAt + rangeOffset + (c - start) * 2L);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    result.Add(c);
            }
        }
    }

    private static void ReadFormat12(FontDataReader r, long sub, HashSet<int> result)
    {
        r.Require(sub, 16, "format 12 header");
        long groups = r.U32(sub + 12);
        r.Require(sub + 16, groups * 12, "format 12 groups");
        long previousEnd = -1;
        for (long g = 0; g < groups; g++)
        {
            long at = sub + 16 + g * 12;
            long start = r.U32(at);
            long end = r.U32(at + 4);
            long glyph = r.U32(at + 8);
            if (start > end || end > MaxCodepoint || start <= previousEnd)
                throw new InvalidDataException($"Format 12 group {g} has a bad range (0x{start:X}..0x{end:X}).");
            previousEnd = end;
            for (long c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                    result.Add((int)c);
            }
        }
    }
}
