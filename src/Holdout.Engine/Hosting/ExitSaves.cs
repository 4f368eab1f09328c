using System.Runtime.InteropServices;
using Holdout.Engine.Preferences;

namespace Holdout.Engine.Hosting;

/// <summary>
/// Whatever is pending is written before the process ends: on SIGTERM, SIGINT and SIGHUP (logout, a closed
/// terminal), on an unhandled exception and at a normal exit. A signal only asks: the frame loop's
/// <see cref="ExitSaveSystem"/> writes at the end of the frame (never in the middle of a change) and ends the
/// process; if no frame comes within <see cref="FallbackSeconds"/>, the signal's own thread writes and ends it.
/// </summary>
public static class ExitSaves
{
    public const double FallbackSeconds = 2.0;

    static readonly object gate = new();
    static readonly List<PosixSignalRegistration> registrations = new();
    static volatile int stopSignal;
    static bool installed;

    /// <summary>What "everything pending" is; the game adds its profile's pending save. Process configuration, not reset with the world.</summary>
    public static Action Pending { get; set; } = () => PlayerPrefs.Flush();

    /// <summary>Set once a stop signal came in.</summary>
    public static bool StopRequested => stopSignal != 0;

    /// <summary>The exit code a signal asks for (128 + its number, as a shell reports it).</summary>
    public static int StopExitCode => 128 + stopSignal;

    /// <summary>Registers the signal and crash handlers (once per process).</summary>
    public static void Install()
    {
        lock (gate)
        {
            if (installed) return;
            installed = true;
            foreach (var (signal, number) in new[] { (PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1) })
                registrations.Add(PosixSignalRegistration.Create(signal, ctx => OnSignal(ctx, number)));
            AppDomain.CurrentDomain.UnhandledException += (_, _) => RunPending();
        }
    }

    static void OnSignal(PosixSignalContext ctx, int number)
    {
        ctx.Cancel = true;   // the frame loop ends the process once the write is done
        if (stopSignal != 0) return;
        stopSignal = number;
        Log.Info($"Stop signal {ctx.Signal} received; saving before exit.");
        new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(FallbackSeconds));
            RunPending();
            Environment.Exit(StopExitCode);
        }) { IsBackground = true, Name = "exit-save fallback" }.Start();
    }

    /// <summary>Writes everything pending now; never throws.</summary>
    public static void RunPending()
    {
        lock (gate)
        {
            try { Pending(); }
            catch (Exception e) { Log.Error($"Saving at exit failed: {e.Message}"); }
        }
    }

    /// <summary>Called by the frame loop: after a stop signal, writes and ends the process.</summary>
    internal static void StopIfAsked()
    {
        if (!StopRequested) return;
        RunPending();
        Environment.Exit(StopExitCode);
    }
}
