namespace Holdout.Engine.Hosting;

public enum WindowMode { Windowed, Borderless, FullScreen }

/// <summary>What the game asks of the window: its mode, its size (the resolution in full screen), vsync and a frame cap (0: none).</summary>
public sealed record DisplayRequest(WindowMode Mode, int Width, int Height, bool VSync, int FrameCap);

/// <summary>The window as the settings see it. The desktop host puts its own in; without one the request is only kept.</summary>
public interface IDisplay
{
    /// <summary>Window sizes (and full-screen resolutions) the monitor under the window can show, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }
    /// <summary>The window was opened with multisampling (it can only change at the next start).</summary>
    bool MsaaActive { get; }
    void Apply(DisplayRequest request);
}

/// <summary>No window: remembers the last request, so a window installed later can take it over.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    static readonly (int, int)[] sizes = [(1280, 720), (1600, 900), (1920, 1080)];

    public DisplayRequest? Last { get; private set; }
    public int Applied { get; private set; }
    public IReadOnlyList<(int Width, int Height)> Resolutions => sizes;
    public bool MsaaActive { get; set; }

    public void Apply(DisplayRequest request)
    {
        Last = request;
        Applied++;
    }
}

/// <summary>The display in use.</summary>
public static class Display
{
    static readonly StaticSlot<IDisplay> slot = new("Display");

    public static IDisplay Current
    {
        get
        {
            if (slot.Current is { } d) return d;
            var made = new HeadlessDisplay();
            slot.Set(made);
            return made;
        }
    }

    /// <summary>Puts <paramref name="display"/> in; what was asked of the stand-in before it is applied to it.</summary>
    public static void Install(IDisplay display)
    {
        if (ReferenceEquals(slot.Current, display)) return;
        var pending = (slot.Current as HeadlessDisplay)?.Last;
        slot.Set(display);
        if (pending != null) display.Apply(pending);
    }
}
