namespace Holdout.Engine.Devices;

/// <summary>
/// Whether the game wants the mouse captured: hidden, held in the window, reporting only movement (mouse
/// look). The backend applies it; while it is set the UI ignores the mouse as a pointer.
/// </summary>
public static class Cursor
{
    static Cursor() => EngineStatics.Register(() => Captured = false);

    public static bool Captured { get; set; }
}
