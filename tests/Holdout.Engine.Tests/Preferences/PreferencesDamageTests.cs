/*
 * Spoils a preferences file in many ways and checks what the store rescues, reports and leaves on
 * the disk. Most tests write or save a file, damage its bytes, open a new store on it, and then
 * compare values, the load report and the log. Two limits are tested beside this: how many damaged
 * copies are kept, and that a file which cannot be read at all is not replaced. The last test
 * covers batches, whose writes must reach the disk together.
 */
using System.Text;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

/// <summary>A preferences file that cannot be read whole is never destroyed, and every entry that can be read is kept.</summary>
public class PreferencesDamageTests
{
    /// <summary>
    /// Opens a well-formed file as far as its values. A test adds its entries and then closes two
    /// braces, one for the values and one for the whole.
    /// </summary>
    const string Head = "{\"format\":\"holdout-prefs\",\"version\":1,\"values\":{";

    // A profile worth keeping: what a damaged file must not take with it.
    static string Saved(TempDir dir)
    {
        var path = dir.File("prefs.json");
        using var s = new FilePreferencesStore(path);
        s.SetInt("coins", 59740);
        s.SetString("playerYLData", "{\"exp\":14500,\"levels\":10}");
        // Stays last on purpose: the "cut inside the last entry" case cuts the text at this 0.5
        // and expects the other two entries to survive.
        s.SetFloat("volume", 0.5f);
        s.Save();
        return path;
    }

    static string[] DamagedCopies(TempDir dir) => Directory.GetFiles(dir.Path, "prefs.json.damaged-*");

    // How a file is spoilt, and how many of the three entries must still come back from it.
    [Theory]
    [InlineData("cut by one byte", 3)]
    [InlineData("no final brace", 3)]
    [InlineData("cut inside the last entry", 2)]
    [InlineData("empty", 0)]
    [InlineData("binary garbage", 0)]
    [InlineData("over the size limit", 0)]
    public void A_damaged_file_with_no_other_copy_is_set_aside_and_what_can_be_read_is_kept(string how, int kept)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = Saved(dir);
        var good = File.ReadAllText(path);
        // The first two cases both lose the outermost closing brace, and the second gains a line
        // end after the gap. "over the size limit" has no arm of its own: it starts from the empty
        // default and is stretched below.
        byte[] bad = how switch
        {
            "cut by one byte" => Encoding.UTF8.GetBytes(good.TrimEnd()[..^1]),
            "no final brace" => Encoding.UTF8.GetBytes(good.TrimEnd()[..^1] + "\n"),
            "cut inside the last entry" => Encoding.UTF8.GetBytes(good[..good.IndexOf("0.5", StringComparison.Ordinal)]),
            "empty" => [],
            "binary garbage" => [0x8B, 0x1F, 0x00, 0xFF, 0x13, 0x37, 0xC0, 0xDE],
            _ => [],
        };
        File.WriteAllBytes(path, bad);
        // One byte more than 64 MiB, that is 67,108,865 bytes, so the file is only just too big.
        if (how == "over the size limit")
            using (var f = new FileStream(path, FileMode.Open)) f.SetLength(64L * 1024 * 1024 + 1);   // sparse: quick to make
        // Measured before the store opens, because opening moves the damaged file to another name.
        long size = new FileInfo(path).Length;

        using (var s = new FilePreferencesStore(path))
        {
            Assert.Equal(kept, s.Values.Count);
            // With nothing rescued there is no "coins" to ask for, so only the cases that keep two
            // or more entries check it.
            if (kept >= 2) Assert.Equal(59740, s.GetInt("coins"));
            var aside = Assert.Single(s.Report.SetAside);
            Assert.Matches(@"prefs\.json\.damaged-\d{8}-\d{6}$", aside);
            Assert.True(s.Report.NeedsNotice);
            // One log line in all, and it names the copy, so a player can find the file.
            Assert.Contains(aside, Assert.Single(Log.Recent).Text);
            s.SetInt("coins", 1);   // the game goes on and saves
            s.Save();
            s.Save();
        }
        // The damaged copy outlives both saves, whole.
        var copy = Assert.Single(DamagedCopies(dir));
        Assert.Equal(size, new FileInfo(copy).Length);
        // The huge file is compared by length alone, which avoids reading 64 MiB into memory.
        if (size < 1024) Assert.Equal(bad, File.ReadAllBytes(copy));
        using var again = new FilePreferencesStore(path);
        // The fresh file written after the damage must itself be readable.
        Assert.Equal(1, again.GetInt("coins"));
    }

    [Theory]
    [InlineData("UTF-8 with a byte-order mark")]
    [InlineData("UTF-16 little-endian with a byte-order mark")]
    [InlineData("UTF-16 big-endian with a byte-order mark")]
    [InlineData("UTF-16 little-endian without a mark")]
    [InlineData("trailing NUL bytes")]
    [InlineData("trailing whitespace")]
    public void Harmless_encodings_read_as_the_file_itself(string how)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = Saved(dir);
        var text = File.ReadAllText(path);
        // GetBytes never writes a byte-order mark, so the preamble is joined on by hand. In the
        // case without a mark, the reader has to recognise UTF-16 from the bytes themselves.
        byte[] bytes = how switch
        {
            "UTF-8 with a byte-order mark" => [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text)],
            "UTF-16 little-endian with a byte-order mark" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)],
            "UTF-16 big-endian with a byte-order mark" => [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(text)],
            "UTF-16 little-endian without a mark" => Encoding.Unicode.GetBytes(text),
            "trailing NUL bytes" => [.. Encoding.UTF8.GetBytes(text), .. new byte[300]],
            _ => Encoding.UTF8.GetBytes(text + " \r\n\t\n"),
        };
        File.WriteAllBytes(path, bytes);

        using var s = new FilePreferencesStore(path);
        Assert.Equal(FilePreferencesStore.LoadSource.MainFile, s.LoadedFrom);
        Assert.Equal(59740, s.GetInt("coins"));
        Assert.Equal("{\"exp\":14500,\"levels\":10}", s.GetString("playerYLData"));
        // Reading an odd encoding is not damage: no notice, no copy set aside and no log line.
        Assert.False(s.Report.NeedsNotice);
        Assert.Empty(DamagedCopies(dir));
        Assert.Empty(Log.Recent);
    }

    /// <summary>
    /// In turn: text where an int belongs, a number too large for an int, an escaped lone
    /// surrogate, an unknown type name, an array in place of an object, and two types in one entry.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":\"lots\"}")]
    [InlineData("{\"int\":123456789012345678901234567890}")]
    [InlineData("{\"string\":\"\\ud800\"}")]
    [InlineData("{\"colour\":\"red\"}")]
    [InlineData("[1,2]")]
    [InlineData("{\"int\":1,\"float\":2}")]
    public void One_unreadable_entry_leaves_every_other_key_and_is_reported(string entry)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        // The bad entry sits between two good ones, so the reader must step over it and carry on.
        // The three closing braces end the last entry, the values and the file.
        File.WriteAllText(path, Head + "\"coins\":{\"int\":59740},\"odd\":" + entry + ",\"playerYLData\":{\"string\":\"kept\"}}}");

        using var s = new FilePreferencesStore(path);
        Assert.Equal(59740, s.GetInt("coins"));
        Assert.Equal("kept", s.GetString("playerYLData"));
        Assert.False(s.HasKey("odd"));
        Assert.Equal(["odd"], s.Report.UnreadableKeys);
        Assert.Contains("odd", Assert.Single(Log.Recent).Text);
        Assert.Single(s.Report.SetAside);   // the entry we could not read still exists somewhere
    }

    [Fact]
    public void A_damaged_newer_file_is_kept_aside_even_when_the_backup_is_good()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = Saved(dir);
        using (var s = new FilePreferencesStore(path)) { s.SetInt("coins", 60000); s.Save(); }   // the .bak holds 59740
        // Losing ten bytes spoils only the end, so "coins" might still be rescued as 60000. The
        // test wants the whole backup to win over a partly readable newer file.
        var newer = File.ReadAllBytes(path)[..^10];
        File.WriteAllBytes(path, newer);

        using (var s = new FilePreferencesStore(path))
        {
            Assert.Equal(FilePreferencesStore.LoadSource.Backup, s.LoadedFrom);
            Assert.Equal(59740, s.GetInt("coins"));
            // Repeated saves replace the files in normal use; the copy set aside must outlast
            // them.
            s.Save();
            s.Save();
        }
        Assert.Equal(newer, File.ReadAllBytes(Assert.Single(DamagedCopies(dir))));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_replaced_and_nothing_is_saved()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        // A folder in the file's place fails to read exactly as a file without read permission does (root reads those).
        Directory.CreateDirectory(path);
        // Gives the folder contents, so that deleting or replacing it would show up below.
        File.WriteAllText(Path.Combine(path, "inside"), "mine");

        using (var s = new FilePreferencesStore(path))
        {
            Assert.NotNull(s.NotSaving);
            Assert.True(s.Report.NeedsNotice);
            s.SetInt("coins", 5);
            s.Save();
            s.Flush();
            Assert.True(s.SaveFailing);
            // The session still works from memory while NotSaving blocks the disk.
            Assert.Equal(5, s.GetInt("coins"));
        }
        Assert.Equal("mine", File.ReadAllText(Path.Combine(path, "inside")));
        // No temporary file, backup or damaged copy may appear beside it either.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
        Assert.Equal(1, Log.Count("cannot be read"));
        Assert.Single(Log.Recent);
    }

    [Fact]
    public void Only_the_newest_damaged_copies_are_kept()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        // Makes seven copies stamped 20200100 to 20200106. The stamp has a fixed width, so ordinal
        // order of the names is also order of age.
        for (int i = 0; i < 7; i++) File.WriteAllText($"{path}.damaged-2020010{i}-000000", "old " + i);
        File.WriteAllText(path, "garbage");

        using var s = new FilePreferencesStore(path);
        var kept = DamagedCopies(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(FilePreferencesStore.KeptDamagedCopies, kept.Length);
        Assert.Equal(Path.GetFileName(s.Report.SetAside[0]), kept[^1]);
        // The new copy makes eight. Stamps 00, 01 and 02 go, which leaves four old copies and the
        // new one.
        Assert.Equal("prefs.json.damaged-20200103-000000", kept[0]);
    }

    [Fact]
    public void Writes_asked_for_inside_a_batch_reach_the_disk_once_together_at_its_end()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        using var s = new FilePreferencesStore(path);
        using (s.BeginBatch())
        {
            s.SetInt("coins", 100);
            s.Save();
            Assert.False(File.Exists(path));
            s.SetString("playerYLData", "won");
            // Save, Flush and SaveIfDirty are all held back by an open batch; a write here could
            // leave the coins on disk without the profile that belongs with them.
            s.Flush();
            s.SaveIfDirty();
            Assert.False(File.Exists(path));
        }
        // Opened while s is still alive, so the end of the batch must have done the writing, not
        // Dispose.
        using var r = new FilePreferencesStore(path);
        Assert.Equal((100, "won"), (r.GetInt("coins"), r.GetString("playerYLData")));
        Assert.False(File.Exists(path + ".bak"));   // one write: no earlier file was pushed to the backup
    }
}
