/*
 * Checks that SetUtf8 can stand in for SetString: the same text given as bytes yields an identical
 * file and reads back as the same string. The second test works on a PreferencesStore without a
 * file and counts Changed events, which must come only when the text differs from the stored one.
 */
using System.Text;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Tests.Preferences;

public class PreferencesUtf8Tests
{
    [Theory]
    [InlineData("{\"gold\":1}")]
    [InlineData("中文 \"quoted\" \\ back\nslash </script> & 'single'")]
    [InlineData("emoji 🧟 and a tab\t")]
    public void Text_given_as_utf8_is_stored_and_written_exactly_as_the_same_string(string text)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDir();
        // Both stores must be disposed before the files are compared, since disposal is what
        // writes their pending values.
        using (var a = new FilePreferencesStore(dir.File("a.json")))
        using (var b = new FilePreferencesStore(dir.File("b.json")))
        {
            a.SetString("profile", text);
            b.SetUtf8("profile", Encoding.UTF8.GetBytes(text));
            Assert.Equal(text, b.GetString("profile"));
        }
        Assert.Equal(File.ReadAllBytes(dir.File("a.json")), File.ReadAllBytes(dir.File("b.json")));
        using var back = new FilePreferencesStore(dir.File("b.json"));
        Assert.Equal(text, back.GetString("profile"));
    }

    [Fact]
    public void The_same_utf8_text_again_changes_nothing_and_a_new_one_is_read_back()
    {
        var store = new PreferencesStore();
        int changes = 0;
        store.Changed += () => changes++;
        store.SetUtf8("k", "first"u8);
        // Equal bytes count as no change, so the counter stays at 1.
        store.SetUtf8("k", "first"u8);
        Assert.Equal(1, changes);
        Assert.Equal("first", store.GetString("k"));
        // The new text is longer than the old one, so a value cut to the earlier length would
        // show.
        store.SetUtf8("k", "a longer second text"u8);
        Assert.Equal(2, changes);
        Assert.Equal("a longer second text", store.GetString("k"));
    }
}
