/*
 * Pins down what CommandLine.Parse accepts and the exact wording it answers with when it refuses.
 * Parse returns a pair of options and message, and the tests expect one of the two to be null: the
 * options on a bad line, the message on a good one. Lines are split at single spaces, so no value
 * in a test line can contain a space.
 */
namespace Holdout.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The cases separate errors that look alike. A number too large for an int is "out of range",
    /// while 'five', '1.5' and '0x10' are not whole numbers at all. After "--seed", "--headless"
    /// counts as the next option and the value is missing, yet "-1" after "--missions" is taken as
    /// a value and fails on its range. The last cases are options that are well formed alone but
    /// clash with, or lack, another one.
    /// </summary>
    [Theory]
    [InlineData("--seed 99999999999", "--seed 99999999999 is out of range: it needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--seed -2147483649", "--seed -2147483649 is out of range: it needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--seed five", "--seed needs a whole number from -2147483648 to 2147483647, not 'five'")]
    [InlineData("--seed 1.5", "--seed needs a whole number from -2147483648 to 2147483647, not '1.5'")]
    [InlineData("--seed", "--seed needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--seed --headless", "--seed needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--mission 0", "--mission 0 is out of range: it needs a level number from 1 to the last level")]
    [InlineData("--mission 99999999999", "--mission 99999999999 is out of range: it needs a level number from 1 to the last level")]
    [InlineData("--mission x", "--mission needs a level number from 1 to the last level, not 'x'")]
    [InlineData("--frames 0", "--frames 0 is out of range: it needs a whole number of frames from 1 to 2147483647")]
    [InlineData("--frames 0x10", "--frames needs a whole number of frames from 1 to 2147483647, not '0x10'")]
    [InlineData("--autoplay --missions -1", "--missions -1 is out of range: it needs a whole number of missions from 1 to 2147483647")]
    [InlineData("--exit-after-missions", "--exit-after-missions needs a whole number of missions from 1 to 2147483647")]
    [InlineData("--lang fr", "--lang needs en or zh, not 'fr'")]
    [InlineData("--lang", "--lang needs en or zh")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a file name")]
    [InlineData("--scene", "--scene needs a scene name")]
    [InlineData("--fullscreen", "unknown option '--fullscreen' (--help lists them)")]
    [InlineData("-v", "unknown option '-v' (--help lists them)")]
    [InlineData("--mision=3", "unknown option '--mision' (--help lists them)")]
    [InlineData("level1", "unexpected argument 'level1'; options start with --")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window; drop --headless")]
    [InlineData("--mission 2 --scene City", "--mission and --scene cannot be used together")]
    [InlineData("--missions 2", "--missions needs --autoplay")]
    [InlineData("--print-new-profile", "--print-new-profile needs --data-dir DIR")]
    public void A_bad_command_line_is_one_line_naming_the_option_and_what_it_wants(string line, string error)
    {
        var (options, message) = CommandLine.Parse(line.Split(' '));
        // No half-filled options may come back along with an error.
        Assert.Null(options);
        Assert.Equal(error, message);
    }

    /// <summary>
    /// A null column means the option was not given and must stay null. The first case is the
    /// lowest int, whose minus sign must not make it look like an option. Mission 99999 passes
    /// because Parse checks only the lower bound; whether such a level exists is decided later,
    /// when the program runs.
    /// </summary>
    [Theory]
    [InlineData("--seed -2147483648", null, -2147483648)]
    [InlineData("--seed=+42", null, 42)]
    [InlineData("--mission 99999", 99999, null)]
    [InlineData("--mission=3 --seed 7", 3, 7)]
    public void Whole_numbers_are_read_in_range_with_a_space_or_an_equals_sign(string line, int? mission, int? seed)
    {
        var (options, error) = CommandLine.Parse(line.Split(' '));
        Assert.Null(error);
        Assert.Equal(mission, options!.Mission);
        Assert.Equal(seed, options.Seed);
    }

    [Fact]
    public void Every_option_of_the_usage_is_still_read()
    {
        // Three lines are needed because some options exclude each other: --scene cannot go with
        // --mission, and --screenshot cannot go with --headless.
        var (options, error) = CommandLine.Parse("--data-dir /tmp/d --lang zh --screenshot s.png --frames 90 --seed 3 --scene City".Split(' '));
        Assert.Null(error);
        // Comparing tuples checks the six values at once, so a value stored under the wrong option
        // fails too.
        Assert.Equal(("/tmp/d", "zh", "s.png", 90, 3, "City"),
            (options!.DataDir, options.Lang, options.Screenshot, options.Frames, options.Seed, options.Scene));
        (options, error) = CommandLine.Parse("--exit-after-missions 2 --mission 4".Split(' '));
        Assert.Null(error);
        // --exit-after-missions is accepted here without --autoplay, unlike --missions.
        Assert.Equal((2, 4), (options!.ExitAfterMissions, options.Mission));
        (options, error) = CommandLine.Parse("--headless --autoplay --missions 4 --print-new-profile --data-dir d -h".Split(' '));
        Assert.Null(error);
        // Help is set by the short form -h; --missions and --print-new-profile are valid here only
        // because --autoplay and --data-dir are on the same line.
        Assert.True(options!.Headless && options.Autoplay && options.PrintNewProfile && options.Help);
        Assert.Equal(4, options.Missions);
    }
}
