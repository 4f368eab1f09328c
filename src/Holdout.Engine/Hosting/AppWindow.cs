namespace Holdout.Engine.Hosting;

/// <summary>
/// What the game knows of its window: whether the player is at it (focused and not minimised), and a way to
/// ask the host to close it. The backend writes <see cref="HasFocus"/> every drawn frame; without one it stays true.
/// </summary>
public static class AppWindow
{
    static AppWindow() => EngineStatics.Register(() => { HasFocus = true; QuitRequested = false; });

    public static bool HasFocus { get; set; } = true;

    /// <summary>The game asked to close (quit to desktop); the host ends its loop after this frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void RequestQuit()
    {
        Log.Info("Quit to desktop.");
        QuitRequested = true;
    }
}
