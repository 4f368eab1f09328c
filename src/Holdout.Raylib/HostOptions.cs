namespace Holdout.Raylib;

/// <summary>How the desktop window is opened and run.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Holdout";
    /// <summary>Draw this many frames (one game frame each, so the picture is the same on any machine), save a PNG, exit.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrames { get; init; } = 60;
    public bool VSync { get; init; } = true;
    /// <summary>Escape closes the window (the game turns this off to use Escape itself).</summary>
    public bool ExitOnEscape { get; init; } = true;
    public bool ShowFps { get; init; }
    /// <summary>Where the window was last time (size, place, mode, monitor); null opens it at Width×Height in the middle.</summary>
    public Holdout.Engine.Hosting.WindowPlacement? Placement { get; init; }
    /// <summary>Four samples per pixel; fixed once the window is open.</summary>
    public bool Msaa { get; init; }
    /// <summary>Opens the sound device (silent without one).</summary>
    public bool Sound { get; init; } = true;
}
