/*
 * Runs PlayerSaveJson.Write and Read on random profiles and texts, with no host, catalogue or
 * preferences. ProfileGen supplies the profiles, and Read below pairs a freshly constructed
 * PlayerSave with the result the reader reports. The properties compare written texts instead of
 * objects, so a difference in any written member shows up.
 */
using System.Text;
using CsCheck;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Profile;

public class ProfileFormatPropertyTests
{
    static (PlayerSave profile, ProfileReadResult result) Read(string text)
    {
        var p = new PlayerSave();
        return (p, PlayerSaveJson.Read(text, p));
    }

    [Fact]
    public void A_profile_in_range_written_read_and_written_again_gives_the_same_text()
    {
        ProfileGen.Profile(any: false).Sample(p =>
        {
            var written = PlayerSaveJson.Write(p);
            var (back, result) = Read(written);
            Assert.False(result.Damaged, result.Error);
            // A note would mean that the reader changed or dropped something, so a value inside
            // its range must leave none.
            Assert.Empty(result.Notes);
            Assert.Equal(written, PlayerSaveJson.Write(back));
        }, iter: 20_000);
    }

    [Fact]
    public void Any_profile_is_stable_after_one_load()
    {
        // Out-of-range values are clamped by the first load; after that the text must not move.
        ProfileGen.Profile(any: true).Sample(p =>
        {
            // The inner Write may hold values out of range; reading clamps them, and the outer
            // Write gives the settled text that the second round must reproduce.
            var once = PlayerSaveJson.Write(Read(PlayerSaveJson.Write(p)).profile);
            var (back, result) = Read(once);
            Assert.Empty(result.Notes);
            Assert.Equal(once, PlayerSaveJson.Write(back));
        }, iter: 20_000);
    }

    // Structure-aware damage: a written profile cut, spliced with escapes and odd bytes, or with a value swapped.
    static readonly string[] Splices =
    {
        "\\ud800", "\\udfff", "\\ud800\\u0041", "\\u0000", "\\", "\"", "{", "}", "[", "]", ",", ":", "null", "1e400",
        "-0", "99999999999999999999", "\"gold\":1,\"gold\":", "\u0000", "\ufeff", "[[[[[[[[[[[[[[[[[[", "\\uZZZZ", "\ud800",
    };

    /// <summary>
    /// Has to stay below Splices, since static fields are initialised in the order they are written
    /// and this one reads Splices.Length.
    /// </summary>
    static readonly Gen<string> Damaged =
        Gen.Select(ProfileGen.Profile(any: true), Gen.Int[0, 5000], Gen.Int[0, 3], Gen.Int[0, Splices.Length - 1], ProfileGen.Text,
            (p, at, how, splice, text) =>
            {
                var s = PlayerSaveJson.Write(p);
                // The remainder turns the drawn number into a position from 0 to the length
                // itself, so an insertion at the very end is possible. For a text of 1000
                // characters, 5000 % 1001 gives 996.
                int i = at % (s.Length + 1);
                return how switch
                {
                    0 => s[..i],
                    1 => s.Insert(i, Splices[splice]),
                    2 => s.Insert(i, text),
                    _ => s[..i] + Splices[splice] + s[Math.Min(s.Length, i + 3)..],
                };
            });

    [Fact]
    public void No_damaged_or_random_text_makes_the_reader_throw()
    {
        // Decoding turns invalid bytes into U+FFFD, so lone surrogates have to come from the other
        // two sources.
        var raw = Gen.Byte.Array[0, 200].Select(b => Encoding.UTF8.GetString(b));
        Gen.OneOf(Damaged, ProfileGen.Text, raw).Sample(text =>
        {
            var (p, _) = Read(text);
            // Whatever was read writes out as a document that reads back whole.
            Assert.False(Read(PlayerSaveJson.Write(p)).result.Damaged);
        }, iter: 20_000);
    }
}
