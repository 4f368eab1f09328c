using System.Diagnostics;

namespace Holdout.Tests;

/// <summary>The built program, run as a player runs it: a bad command line is one line on stderr and exit 2.</summary>
public class ProgramExitTests
{
    static (int code, string[] errorLines) Run(string arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Holdout.exe" : "Holdout");
        string data = Directory.CreateTempSubdirectory("holdout-cli-").FullName;
        var info = new ProcessStartInfo(program, $"{arguments} --data-dir {data}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(60_000)) p.Kill(entireProcessTree: true);
        Directory.Delete(data, recursive: true);
        return (p.ExitCode, err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("holdout:")).ToArray());
    }

    [Theory]
    [InlineData("--headless --mission 99999", "holdout: --mission 99999: there is no level 99999; the last is 30")]
    [InlineData("--headless --seed 99999999999", "holdout: --seed 99999999999 is out of range: it needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--headless --wave 3", "holdout: unknown option '--wave' (--help lists them)")]
    public void A_bad_option_or_a_level_past_the_last_exits_2_with_one_line(string arguments, string line)
    {
        var (code, lines) = Run(arguments);
        Assert.Equal(2, code);
        Assert.Equal(new[] { line }, lines);
    }
}
