using System.Diagnostics;

namespace Holdout.Engine;

/// <summary>
/// How long after the process started each step of the boot was reached, up to the first frames: a maintainer's
/// log (--verbose) and the start-up report read it. Off, a mark costs one flag test.
/// </summary>
public static class BootClock
{
    static double offset;
    static readonly Stopwatch clock = new();

    /// <summary>Where the marks go (step, milliseconds since the process started); none leaves them off.</summary>
    public static Action<string, double>? Sink { get; private set; }

    /// <summary>Turns the marks on; the process's start is read once here, not on the way.</summary>
    public static void Start(Action<string, double> sink)
    {
        offset = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        clock.Restart();
        Sink = sink;
    }

    /// <summary>Milliseconds since the process started (0 while the clock is off).</summary>
    public static double Now => Sink == null ? 0 : offset + clock.Elapsed.TotalMilliseconds;

    public static void Mark(string step) => Sink?.Invoke(step, Now);
}
