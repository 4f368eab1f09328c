/*
 * Assembles big-endian font bytes in memory for the cmap tests. Format4 and Format12 each encode
 * one subtable, and WithCmap wraps such subtables in a cmap header and a one-entry table
 * directory. Segments and groups are written in the order given, without sorting or checks, so a
 * test can also build a malformed table.
 */
using System.Buffers.Binary;

namespace Holdout.Engine.Tests.Fonts;

/// <summary>
/// Builds the smallest sfnt a cmap reader accepts: a table directory with one
/// 'cmap' table holding the given subtables, so each cmap format can be tested
/// on exact, hand-written mappings.
/// </summary>
internal static class SyntheticFont
{
    /// <summary>A format 4 segment; <paramref name="GlyphIds"/> null means the glyph is code + delta.</summary>
    public record Segment(int Start, int End, short Delta, ushort[]? GlyphIds = null);

    public record Group(uint Start, uint End, uint StartGlyph);

    public static byte[] WithCmap(params (ushort Platform, ushort Encoding, byte[] Subtable)[] subtables)
    {
        var cmap = new List<byte>();
        U16(cmap, 0);
        U16(cmap, (ushort)subtables.Length);
        // Subtable offsets count from the start of the cmap table: 4 header bytes plus 8 per
        // record. With two subtables the first starts at 20 and the second at 20 plus the first
        // one's length.
        int offset = 4 + subtables.Length * 8;
        foreach (var (platform, encoding, sub) in subtables)
        {
            U16(cmap, platform);
            U16(cmap, encoding);
            U32(cmap, (uint)offset);
            offset += sub.Length;
        }
        foreach (var s in subtables)
            cmap.AddRange(s.Subtable);

        var font = new List<byte>();
        U32(font, 0x00010000);
        U16(font, 1);
        U16(font, 16);
        U16(font, 0);
        U16(font, 0);
        U32(font, 0x636D6170); // 'cmap'
        U32(font, 0);
        // The table starts right after the 12-byte header and its single 16-byte directory record.
        U32(font, 28);
        U32(font, (uint)cmap.Count);
        font.AddRange(cmap);
        return font.ToArray();
    }

    public static byte[] Format4(params Segment[] segments)
    {
        // Format 4 must end with a segment for 0xFFFF. Its delta of 1 wraps the glyph to 0, so the
        // sentinel maps no character.
        var all = segments.Append(new Segment(0xFFFF, 0xFFFF, 1)).ToArray();
        int segCount = all.Length;
        var glyphArray = new List<ushort>();
        var rangeOffsets = new ushort[segCount];
        for (int s = 0; s < segCount; s++)
        {
            if (all[s].GlyphIds is not { } ids)
                continue;
            // Offset in bytes from this idRangeOffset entry to its first glyph id.
            rangeOffsets[s] = (ushort)((segCount - s + glyphArray.Count) * 2);
            glyphArray.AddRange(ids);
        }

        var b = new List<byte>();
        U16(b, 4);
        // Seven header words and the pad word make 16 bytes, and each segment adds one word to
        // each of four arrays.
        U16(b, (ushort)(16 + segCount * 8 + glyphArray.Count * 2));
        U16(b, 0);
        U16(b, (ushort)(segCount * 2));
        U16(b, 0);
        U16(b, 0);
        U16(b, 0);
        foreach (var s in all)
            U16(b, (ushort)s.End);
        U16(b, 0);
        foreach (var s in all)
            U16(b, (ushort)s.Start);
        foreach (var s in all)
            U16(b, (ushort)s.Delta);
        foreach (ushort r in rangeOffsets)
            U16(b, r);
        foreach (ushort g in glyphArray)
            U16(b, g);
        return b.ToArray();
    }

    public static byte[] Format12(params Group[] groups)
    {
        var b = new List<byte>();
        U16(b, 12);
        U16(b, 0);
        U32(b, (uint)(16 + groups.Length * 12));
        U32(b, 0);
        U32(b, (uint)groups.Length);
        foreach (var g in groups)
        {
            U32(b, g.Start);
            U32(b, g.End);
            U32(b, g.StartGlyph);
        }
        return b.ToArray();
    }

    private static void U16(List<byte> b, ushort v)
    {
        Span<byte> s = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(s, v);
        b.AddRange(s.ToArray());
    }

    private static void U32(List<byte> b, uint v)
    {
        Span<byte> s = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(s, v);
        b.AddRange(s.ToArray());
    }
}
