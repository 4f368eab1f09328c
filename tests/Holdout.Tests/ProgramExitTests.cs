/*
 * Starts the built executable as a separate process and checks its exit code and what it writes to
 * stderr. Run does the launching: it gives the process a fresh data folder, collects its output
 * and deletes the folder afterwards. One test passes bad arguments to the program in the test's
 * own output folder; the other runs a copy whose map document has been overwritten.
 */
using System.Diagnostics;

namespace Holdout.Tests;

/// <summary>The built program, run as a player runs it: a bad command line is one line on stderr and exit 2.</summary>
public class ProgramExitTests
{
    /// <summary>
    /// Appends --data-dir itself, so arguments must not contain it: an option given twice is an
    /// error. errorLines keeps only lines that start with "holdout:", while stderr holds the full
    /// text.
    /// </summary>
    static (int code, string[] errorLines, string stderr) Run(string arguments, string? programDir = null)
    {
        programDir ??= AppContext.BaseDirectory;
        string program = Path.Combine(programDir, OperatingSystem.IsWindows() ? "Holdout.exe" : "Holdout");
        string data = Directory.CreateTempSubdirectory("holdout-cli-").FullName;
        var info = new ProcessStartInfo(program, $"{arguments} --data-dir {data}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = programDir,
        };
        using var p = Process.Start(info)!;
        // Standard output is drained in the background; otherwise a full pipe would block the
        // program while the next line waits for stderr to end.
        _ = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(60_000)) p.Kill(entireProcessTree: true);
        Directory.Delete(data, recursive: true);
        return (p.ExitCode, err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("holdout:")).ToArray(), err);
    }

    /// <summary>
    /// The first case gets through the parser and is refused only once the number of levels is
    /// known; the other two fail in parsing.
    /// </summary>
    [Theory]
    [InlineData("--headless --mission 99999", "holdout: --mission 99999: there is no level 99999; the last is 30")]
    [InlineData("--headless --seed 99999999999", "holdout: --seed 99999999999 is out of range: it needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--headless --wave 3", "holdout: unknown option '--wave' (--help lists them)")]
    public void A_bad_option_or_a_level_past_the_last_exits_2_with_one_line(string arguments, string line)
    {
        var (code, lines, _) = Run(arguments);
        Assert.Equal(2, code);
        Assert.Equal(new[] { line }, lines);
    }

    /// <summary>
    /// The first document is well-formed JSON with a repeated mapName, the second is not JSON; both
    /// must end in the same message.
    /// </summary>
    [Theory]
    [InlineData("""{"maps":[{"level":1,"mapName":"City","mapName":"Atlantis","spawnData":{"hitPointMul":1,"waves":[{"spawnTime":"1,1","walker":1}]}}]}""")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void Headless_autoplay_on_an_unplayable_map_document_exits_2_with_one_line(string document)
    {
        // A copy of the program whose shipped map document is replaced.
        string copy = Directory.CreateTempSubdirectory("holdout-doc-").FullName;
        try
        {
            // The whole output folder is copied so that overwriting the map document leaves the
            // files used by other tests untouched.
            foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            File.WriteAllText(Path.Combine(copy, "assets", "Misc", "YLMapData.json"), document);
            // The program can only be started on Unix if the copy has the execute permission, so
            // the mode is carried over explicitly.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(copy, "Holdout"), File.GetUnixFileMode(Path.Combine(AppContext.BaseDirectory, "Holdout")));

            var (code, lines, stderr) = Run("--headless --autoplay --missions 2", copy);

            Assert.Equal(2, code);
            Assert.Equal(new[] { "holdout: --autoplay: level 1 cannot be played: the map document has no playable level (see the log)" }, lines);
            // Searches the full stderr, since a crash report would not start with "holdout:" and
            // so would be missing from lines.
            Assert.DoesNotContain("Unhandled exception", stderr);
        }
        finally { Directory.Delete(copy, recursive: true); }
    }
}
