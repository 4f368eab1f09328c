/*
 * Tests the cmap parser on the shipped font, on small synthetic fonts and on damaged bytes. The
 * shipped font is compared with sample characters and with its charset list. Synthetic fonts pin
 * down the glyph arithmetic of formats 4 and 12. The damage tests cut or alter the shipped bytes,
 * using TableRange to find the cmap, and accept InvalidDataException as the only failure.
 */
using System.Buffers.Binary;
using CsCheck;
using Holdout.TestSupport.Text;
using static Holdout.Engine.Tests.Fonts.SyntheticFont;

namespace Holdout.Engine.Tests.Fonts;

public class TrueTypeCmapTests
{
    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "holdout-ui.ttf");
    /// <summary>
    /// Read once on first use and shared by the damage tests, so a test must copy the array before
    /// changing it.
    /// </summary>
    private static readonly Lazy<byte[]> ShippedBytes = new(() => File.ReadAllBytes(ShippedFont));

    [Theory]
    [InlineData('A', true)]
    [InlineData('z', true)]
    [InlineData('0', true)]
    [InlineData('~', true)]
    [InlineData('僵', true)]
    [InlineData('尸', true)]
    [InlineData('齐', true)]  // last-but-some GB2312 level-1 row
    [InlineData('，', true)]
    [InlineData('】', true)]
    [InlineData('★', true)]
    [InlineData('✗', true)]  // borrowed from the fallback face
    [InlineData('가', false)] // Hangul: in the source face, not in the subset
    [InlineData('ก', false)] // Thai
    [InlineData('\u0001', false)]
    public void Shipped_font_maps_the_expected_characters(char ch, bool expected)
    {
        var cmap = TrueTypeCmap.Load(ShippedFont);
        Assert.Equal(expected, cmap.HasGlyph(ch));
    }

    [Fact]
    public void Shipped_font_matches_its_charset_list()
    {
        var cmap = TrueTypeCmap.Load(ShippedFont);
        string listed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "charset.txt"));
        var fromList = listed.EnumerateRunes().Select(r => r.Value).ToHashSet();

        Assert.True(fromList.Count > 3755 + 95, $"charset.txt lists only {fromList.Count} characters");
        // Control codes below 0x20 that the font maps are added to the expected side, so they need
        // not be listed. Any other difference, in either direction, fails.
        Assert.True(cmap.Codepoints.SetEquals(fromList.Concat(cmap.Codepoints.Where(c => c < 0x20))),
            "charset.txt and the font's cmap disagree; rerun tools/font/make_font_subset.sh");
        Assert.False(cmap.HasGlyph(0x1F600));
    }

    [Fact]
    public void Format4_follows_deltas_and_glyph_arrays_and_skips_notdef()
    {
        byte[] font = WithCmap((3, 1, Format4(
            new Segment('A', 'C', 1),                                      // A..C -> 66..68
            new Segment(0x4E00, 0x4E03, 0, [5, 0, 7, 0]),                  // holes map to .notdef
            new Segment(0x7FFF, 0x7FFF, unchecked((short)0x8001)))));     // delta wraps to glyph 0

        var cmap = TrueTypeCmap.Parse(font);

        // The glyph array 5, 0, 7, 0 leaves only 0x4E00 and 0x4E02, since glyph 0 means the
        // character is missing.
        Assert.Equal(new[] { 'A', 'B', 'C', 0x4E00, 0x4E02 }, cmap.Codepoints.Order().ToArray());
        Assert.False(cmap.HasGlyph('D'));
        Assert.False(cmap.HasGlyph(0x7FFF));
        // Format4 appends this segment itself, and 0xFFFF + 1 wraps to glyph 0, so the sentinel
        // must not show up as a character.
        Assert.False(cmap.HasGlyph(0xFFFF));
    }

    [Fact]
    public void Format12_reaches_beyond_the_basic_plane_and_is_merged_with_format4()
    {
        byte[] font = WithCmap(
            (3, 1, Format4(new Segment('a', 'b', 5))),
            (3, 10, Format12(new Group(0x1F600, 0x1F602, 10), new Group(0x20000, 0x20000, 0))));

        var cmap = TrueTypeCmap.Parse(font);

        Assert.True(cmap.HasGlyph('a'));
        Assert.True(cmap.HasGlyph(0x1F601));
        Assert.False(cmap.HasGlyph(0x1F603));
        Assert.False(cmap.HasGlyph(0x20000)); // mapped to .notdef
        // Two letters from format 4 and three codepoints from format 12; 0x20000 is left out
        // because its glyph is 0.
        Assert.Equal(5, cmap.Codepoints.Count);
    }

    [Fact]
    public void Non_unicode_subtables_are_ignored()
    {
        // Platform 1 is Macintosh, so the font has a well-formed subtable but none that is keyed
        // by Unicode.
        byte[] font = WithCmap((1, 0, Format4(new Segment('A', 'A', 1))));
        var e = Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Parse(font));
        Assert.Contains("Unicode", e.Message);
    }

    /// <summary>
    /// The fixed lengths cut inside the 12-byte file header, exactly after it, and in the table
    /// directory. The others are worked out from the real cmap position: at its start, in its
    /// headers, halfway, and one byte before its end.
    /// </summary>
    public static TheoryData<int> TruncatedLengths()
    {
        var data = new TheoryData<int> { 0, 3, 11, 12, 40 };
        var (cmapOffset, cmapLength) = TableRange(ShippedBytes.Value, "cmap");
        data.Add(cmapOffset);
        data.Add(cmapOffset + 3);
        data.Add(cmapOffset + 30);
        data.Add(cmapOffset + cmapLength / 2);
        data.Add(cmapOffset + cmapLength - 1);
        return data;
    }

    [Theory]
    [MemberData(nameof(TruncatedLengths))]
    public void Truncated_file_is_rejected_with_InvalidDataException(int length)
    {
        byte[] cut = ShippedBytes.Value.AsSpan(0, length).ToArray();
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Parse(cut));
    }

    [Fact]
    public void Collection_and_non_font_files_are_rejected()
    {
        // A collection opens with the tag ttcf where a single font has its version, and the
        // message must tell the user so.
        byte[] ttc = "ttcf\0\u0001\0\0\0\0\0\u0001"u8.ToArray();
        Assert.Contains("collection", Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Parse(ttc)).Message);
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 0, 0];
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Parse(png));
    }

    [Fact]
    public void Out_of_order_segments_are_rejected()
    {
        // The end codes run Z then P, while format 4 needs them ascending for lookup.
        byte[] font = WithCmap((3, 1, Format4(new Segment('M', 'Z', 1), new Segment('A', 'P', 1))));
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Parse(font));
    }

    [Fact]
    public void Corrupted_cmap_bytes_never_escape_as_other_exceptions()
    {
        byte[] original = ShippedBytes.Value;
        var (cmapOffset, cmapLength) = TableRange(original, "cmap");
        // Mostly the cmap headers and segment arrays, sometimes the table directory.
        var flip = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 12 + 16 * 16 - 1], Gen.Int[0, Math.Min(cmapLength, 2048) - 1], Gen.Byte)
            .Select((where, inDirectory, inCmap, value) => (At: where == 0 ? inDirectory : cmapOffset + inCmap, Value: value));
        flip.Array[1, 8].Sample(flips =>
        {
            // Each sample damages its own clone, as the original array is shared with other tests.
            byte[] bad = (byte[])original.Clone();
            foreach (var (at, value) in flips) bad[at] = value;
            try
            {
                // Parsing may also succeed, since a changed byte can leave the table valid. Any
                // exception other than the caught one fails the sample.
                TrueTypeCmap.Parse(bad);
            }
            catch (InvalidDataException)
            {
            }
        }, iter: 300, threads: 1);
    }

    /// <summary>
    /// Walks the 16-byte directory records that follow the 12-byte header. The tag is compared as a
    /// big-endian number, and the offset and length lie 8 and 12 bytes into the record.
    /// </summary>
    private static (int Offset, int Length) TableRange(byte[] font, string tag)
    {
        uint want = BinaryPrimitives.ReadUInt32BigEndian(System.Text.Encoding.ASCII.GetBytes(tag));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var rec = font.AsSpan(12 + i * 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(rec) == want)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]));
        }
        throw new InvalidOperationException($"no '{tag}' table");
    }
}
