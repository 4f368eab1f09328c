/*
 * Feeds random argument lists to CommandLine.Parse by way of the shared Harness. Run gives the
 * harness lists of zero to eight tokens, the check, and a printer that quotes each argument so
 * that a failing list can be read. Check holds the rules and reports a broken one by throwing
 * FuzzFailure.
 */
using CsCheck;

namespace Holdout.Fuzz.Targets;

/// <summary>The command line: any arguments give options or one line of error, never an exception.</summary>
static class CommandLineTarget
{
    public const string NAME = "command-line";

    static readonly string[] options =
    {
        "--data-dir", "--lang", "--mission", "--scene", "--screenshot", "--frames", "--exit-after-missions", "--headless",
        "--autoplay", "--missions", "--print-new-profile", "--seed", "--help", "-h", "--", "-", "", "--Seed", "--seed=",
        "--mission=", "--=", "=", "--unknown",
    };

    /// <summary>
    /// Some numbers sit just on either side of the int limits, such as 2147483647 and 2147483648;
    /// others are padded or use digits of another script.
    /// </summary>
    static readonly string[] values =
    {
        "1", "0", "-1", "+1", "30", "99999", "2147483647", "2147483648", "-2147483648", "-2147483649", "99999999999",
        "9223372036854775808", "1.5", "1e3", "0x10", "٣", "１", " 5", "5 ", "en", "zh", "fr", "City", "/tmp/x", "",
        " ", "\n", "\0", "\ud800", "é", "--x", "-x", new string('9', 400), new string('a', 2000),
    };

    static readonly Gen<string> token = Gen.Frequency(
        (4, Gen.Int[0, options.Length - 1].Select(i => options[i])),
        (4, Gen.Int[0, values.Length - 1].Select(i => values[i])),
        (2, Gen.Select(Gen.Int[0, options.Length - 1], Gen.Int[0, values.Length - 1], (o, v) => options[o] + "=" + values[v])),
        (1, Gen.String));

    public static FuzzResult Run(int seconds, string? seed) =>
        Harness.Run(NAME, token.Array[0, 8], Check, args => "[" + string.Join(", ", args.Select(Harness.Quote)) + "]", seconds, seed);

    public static void Check(string[] args)
    {
        var (parsed, error) = CommandLine.Parse(args);
        // Just one of the two may be null: both null, or both set, makes the tests equal and
        // throws.
        if ((parsed == null) == (error == null)) throw new FuzzFailure($"options {(parsed == null ? "and" : "or")} error: {error}");
        // An error that echoed the 2000-letter value whole would exceed 300 characters and fail
        // here.
        if (error != null && (error.Contains('\n') || error.Contains('\r') || error.Length > 300))
            throw new FuzzFailure($"the error is not one short line: {Harness.Quote(error)}");
    }
}
