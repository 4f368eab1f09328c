using System.Numerics;
using Holdout.Engine.Hosting;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib;

/// <summary>
/// Opens the window where it was last time and notes where it is now. The windowed size and place are
/// kept while the window is windowed, so leaving full screen finds them again.
/// </summary>
static class WindowMemory
{
    public static IReadOnlyList<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            Vector2 at = GetMonitorPosition(i);
            list.Add(new MonitorArea((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>Moves and sizes the freshly opened window to the stored placement, fitted to today's monitors.</summary>
    public static WindowPlacement Restore(WindowPlacement stored)
    {
        var fit = stored.FitTo(Monitors());
        if (GetScreenWidth() != fit.Width || GetScreenHeight() != fit.Height) SetWindowSize(fit.Width, fit.Height);
        if (fit.X != WindowPlacement.Unplaced) SetWindowPosition(fit.X, fit.Y);
        if (fit.Mode == WindowMode.FullScreen)
        {
            SetWindowMonitor(fit.Monitor);
            ToggleFullscreen();
        }
        else if (fit.Mode == WindowMode.Borderless) ToggleBorderlessWindowed();
        return fit;
    }

    /// <summary>The placement now: size and place from the window while it is windowed, else as last kept.</summary>
    public static WindowPlacement Now(WindowPlacement last)
    {
        var mode = RaylibDisplay.ModeNow;
        var p = last with { Mode = mode, Monitor = GetCurrentMonitor() };
        if (mode != WindowMode.Windowed || IsWindowState(R.ConfigFlags.MinimizedWindow) || IsWindowState(R.ConfigFlags.MaximizedWindow)) return p;
        var at = GetWindowPosition();
        return p with { X = (int)at.X, Y = (int)at.Y, Width = GetScreenWidth(), Height = GetScreenHeight() };
    }
}
