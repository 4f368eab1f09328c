/*
 * Checks that values written by one file store come back unchanged from a second store opened on
 * the same path. Each test fills a store and saves it inside a using block, so the writer is
 * closed before the reader opens. Awkward values are chosen on purpose: extreme numbers, broken
 * Unicode, and keys read as the wrong type.
 */
using System.Text;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

public class FilePreferencesStoreTests
{
    static string BigUnicodeText()
    {
        // A profile-sized JSON text with what JSON escaping and UTF-8 get wrong most often.
        var sb = new StringBuilder();
        // The control characters, line separators and NUL go in raw, and the quotes and
        // backslashes already carry one level of escaping. The store must add its own level and
        // take exactly that one off again; nothing here parses the text.
        sb.Append("{\"gold\":500,\"names\":[");
        for (int i = 0; i < 1500; i++)
            sb.Append($"{{\"txt\":\"僵尸 {i} \\\"quoted\\\" back\\\\slash\",\"e\":\"🧟‍♂️ é\u0301 \u2028\u2029 \t\r\n \u0000 \u007f\"}},");
        sb.Append("\"end\"]}");
        return sb.ToString();
    }

    [Fact]
    public void Every_type_and_a_big_unicode_string_come_back_exactly_after_a_save()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        var big = BigUnicodeText();
        // Keeps the test honest: a shorter text might never cross the reader's or writer's buffer
        // sizes.
        Assert.True(big.Length > 40_000);
        // JSON has no number form for NaN or the infinities, and -0 easily loses its sign, so
        // these need care in the file format.
        var floats = new[] { 0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1f / 3f };

        using (var s = new FilePreferencesStore(dir.File("prefs.json")))
        {
            s.SetInt("min", int.MinValue);
            s.SetInt("max", int.MaxValue);
            s.SetInt("zero", 0);
            for (int i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
            s.SetString("playerYLData", big);
            s.SetString("empty", "");
            // Half a surrogate pair has no UTF-8 form. Plain encoding would put U+FFFD in its
            // place and the text would come back changed.
            s.SetString("lone surrogate", "a\uD83Db\uDC00");
            s.SetString("键 with \"quotes\"", "值");
            s.Save();
        }

        using var r = new FilePreferencesStore(dir.File("prefs.json"));
        Assert.Equal(FilePreferencesStore.LoadSource.MainFile, r.LoadedFrom);
        Assert.Equal(int.MinValue, r.GetInt("min"));
        Assert.Equal(int.MaxValue, r.GetInt("max"));
        Assert.True(r.HasKey("zero"));
        // Bits are compared because -0 equals 0 in ordinary comparison, which would hide a lost
        // sign. The default of 42 makes a missing key show up.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(r.GetFloat("f" + i, 42f)));
        Assert.Equal(big, r.GetString("playerYLData"));
        Assert.True(r.HasKey("empty"));
        // An empty string is a stored value, so the default must not take its place.
        Assert.Equal("", r.GetString("empty", "default"));
        Assert.Equal("a\uD83Db\uDC00", r.GetString("lone surrogate"));
        Assert.Equal("值", r.GetString("键 with \"quotes\""));
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_after_a_reload_too()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        using (var s = new FilePreferencesStore(dir.File("prefs.json")))
        {
            s.SetInt("i", 5);
            s.SetFloat("f", 5f);
            s.SetString("s", "5");
            s.Save();
        }
        using var r = new FilePreferencesStore(dir.File("prefs.json"));
        // There is no conversion between types: the int 5 read as a float gives the default 7, not
        // 5, and the string "5" is not parsed as a number.
        Assert.Equal(7f, r.GetFloat("i", 7f));
        Assert.Equal("d", r.GetString("i", "d"));
        Assert.Equal(7, r.GetInt("f", 7));
        Assert.Equal(7, r.GetInt("s", 7));
        Assert.Equal(7f, r.GetFloat("s", 7f));
        // The mismatched reads above must not have changed or removed the entry.
        Assert.Equal(5, r.GetInt("i"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_and_the_file_holds_readable_text()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        using (var s = new FilePreferencesStore(dir.File("prefs.json")))
        {
            s.SetInt("keep", 1);
            s.SetInt("drop", 2);
            s.SetString("zh", "开始游戏");
            s.Save();
            // The first save has already put "drop" on the disk, so this proves that a later save
            // removes a key and does not merely leave it unwritten.
            s.DeleteKey("drop");
            s.Save();
        }
        var text = File.ReadAllText(dir.File("prefs.json"));
        Assert.Contains("\"keep\"", text);
        Assert.Contains("开始游戏", text);   // kept as text, not escaped
        using var r = new FilePreferencesStore(dir.File("prefs.json"));
        Assert.False(r.HasKey("drop"));
        Assert.Equal(1, r.GetInt("keep"));
    }
}
