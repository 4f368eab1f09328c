using Holdout.Engine;

namespace Holdout.Game.Bridges;

/// <summary>
/// Whether the desktop channel writes its routine calls (placements, operation requests, channel
/// information, pictures, commands) to the log. Off unless the program is told to be verbose; the
/// counts are kept either way.
/// </summary>
public static class ChannelLog
{
    static bool verbose;

    static ChannelLog() => EngineStatics.Register(() => verbose = false);

    public static bool Verbose
    {
        get => verbose;
        set => verbose = value;
    }

    public static void Routine(string line)
    {
        if (verbose) Log.Info(line);
    }
}
