namespace Holdout.Engine.Preferences;

public sealed partial class FilePreferencesStore
{
    /// <summary>
    /// The crash test's aim: with <c>HOLDOUT_SAVE_WINDOW_MS</c> set, every save says when it begins and ends on
    /// stderr and lingers that long in its riskiest steps (half the temporary file written, then before the
    /// rename), so a kill can be sent inside it. Unset for players.
    /// </summary>
    public const string SaveWindowVariable = "HOLDOUT_SAVE_WINDOW_MS";

    static readonly int saveWindowMs =
        int.TryParse(Environment.GetEnvironmentVariable(SaveWindowVariable), out int ms) && ms > 0 ? Math.Min(ms, 5000) : 0;

    static void SaveWindowMark(string what)
    {
        if (saveWindowMs > 0) Console.Error.WriteLine($"[holdout-save] {what}");
    }

    static void SaveWindowPause()
    {
        if (saveWindowMs > 0) Thread.Sleep(saveWindowMs / 2);
    }
}
