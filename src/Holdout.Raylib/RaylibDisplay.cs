using Holdout.Engine.Hosting;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib;

/// <summary>
/// The settings' window requests carried out on the real window: windowed at a size, borderless over the
/// monitor, or full screen at a resolution; vsync and a frame cap. Leaving a mode goes back to windowed first.
/// </summary>
sealed class RaylibDisplay : IDisplay
{
    static readonly (int, int)[] usual = [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    readonly bool fixedFrames;
    DisplayRequest? applied;

    public RaylibDisplay(bool msaa, bool fixedFrames)
    {
        MsaaActive = msaa;
        this.fixedFrames = fixedFrames;
    }

    public bool MsaaActive { get; }

    public IReadOnlyList<(int Width, int Height)> Resolutions
    {
        get
        {
            int m = GetCurrentMonitor();
            int mw = GetMonitorWidth(m), mh = GetMonitorHeight(m);
            var list = new List<(int, int)>();
            foreach (var (w, h) in usual) if (w <= mw && h <= mh) list.Add((w, h));
            if (mw > 0 && mh > 0 && !list.Contains((mw, mh))) list.Add((mw, mh));
            if (list.Count == 0) list.Add((WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight));
            return list;
        }
    }

    public static WindowMode ModeNow =>
        IsWindowFullscreen() ? WindowMode.FullScreen
        : IsWindowState(R.ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless : WindowMode.Windowed;

    public void Apply(DisplayRequest r)
    {
        // A picture for a screenshot is drawn as it comes, at the window's first size.
        if (fixedFrames) return;
        if (applied == null || applied.VSync != r.VSync)
        {
            if (r.VSync) SetWindowState(R.ConfigFlags.VSyncHint);
            else ClearWindowState(R.ConfigFlags.VSyncHint);
        }
        SetTargetFPS(Math.Max(0, r.FrameCap));
        var now = ModeNow;
        // The first request finds the window already opened where it was (fitted to today's monitors).
        bool sizeChanged = applied != null && (applied.Width != r.Width || applied.Height != r.Height);
        if (now != r.Mode || (sizeChanged && r.Mode != WindowMode.Borderless))
        {
            if (now == WindowMode.FullScreen) ToggleFullscreen();
            else if (now == WindowMode.Borderless) ToggleBorderlessWindowed();
            int m = GetCurrentMonitor();
            var area = new MonitorArea(0, 0, GetMonitorWidth(m), GetMonitorHeight(m));
            var fit = new WindowPlacement(0, 0, r.Width, r.Height, r.Mode, 0).FitTo([area]);
            int w = r.Mode == WindowMode.FullScreen ? Math.Min(r.Width, area.Width) : fit.Width;
            int h = r.Mode == WindowMode.FullScreen ? Math.Min(r.Height, area.Height) : fit.Height;
            if (w >= WindowPlacement.MinWidth && h >= WindowPlacement.MinHeight && (GetScreenWidth() != w || GetScreenHeight() != h))
            {
                SetWindowSize(w, h);
                if (r.Mode == WindowMode.Windowed) KeepOnMonitor(m, w, h);
            }
            if (r.Mode == WindowMode.FullScreen) ToggleFullscreen();
            else if (r.Mode == WindowMode.Borderless) ToggleBorderlessWindowed();
        }
        applied = r;
    }

    // A window grown past the monitor's right or bottom edge comes back onto it.
    static void KeepOnMonitor(int m, int w, int h)
    {
        var at = GetWindowPosition();
        var origin = GetMonitorPosition(m);
        int mw = GetMonitorWidth(m), mh = GetMonitorHeight(m);
        int x = (int)Math.Clamp(at.X, origin.X, Math.Max(origin.X, origin.X + mw - w));
        int y = (int)Math.Clamp(at.Y, origin.Y, Math.Max(origin.Y, origin.Y + mh - h));
        if (x != (int)at.X || y != (int)at.Y) SetWindowPosition(x, y);
    }
}
