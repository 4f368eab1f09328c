namespace Holdout.Engine.Rendering;

/// <summary>The window's drawable size in pixels, written by the backend (1280×720 without one).</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static Screen() => EngineStatics.Register(() => { Width = DefaultWidth; Height = DefaultHeight; });

    public static int Width { get; set; } = DefaultWidth;
    public static int Height { get; set; } = DefaultHeight;
}
