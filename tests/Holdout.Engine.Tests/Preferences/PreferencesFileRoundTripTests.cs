/*
 * Checks that writing, reading and writing again gives identical file content, using
 * PreferencesFile directly with no store or disk.
 */
using Holdout.Engine.Preferences;
using static Holdout.Engine.Preferences.PreferencesStore;

namespace Holdout.Engine.Tests.Preferences;

public class PreferencesFileRoundTripTests
{
    [Theory]
    [InlineData(2147483648d)]   // a float whose shortest text reads back as 2147483600
    [InlineData(1e30d)]
    [InlineData(0.1d)]
    [InlineData(0.5d)]
    [InlineData(16777217d)]
    public void A_float_written_read_and_written_again_gives_the_same_file(double value)
    {
        var values = new Dictionary<string, Value> { ["f"] = new(ValueKind.Float, 0, value, null) };
        var first = PreferencesFile.Write(values, out _);
        var back = new Dictionary<string, Value>();
        Assert.True(PreferencesFile.TryRead(first, back, out _));
        // 16777217 is 2^24 + 1, which a 32-bit float cannot hold, so that row passes only if the
        // value stays a double all the way through.
        Assert.Equal(value, back["f"].Float);
        Assert.Equal(first, PreferencesFile.Write(back, out _));
    }
}
