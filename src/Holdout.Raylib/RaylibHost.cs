using Holdout.Engine;
using Holdout.Engine.Sound;
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;
using Holdout.Raylib.Sound;
using Holdout.Raylib.Devices;
using Holdout.Raylib.Rendering;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib;

/// <summary>
/// The desktop window. Runs the engine's fixed 60 Hz game frames against real time and draws on the last
/// game frame of each batch (or without a game frame when the display is faster than the game).
/// F11 toggles full screen.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly HostOptions options;
    readonly FrameLoop loop = new();
    RenderSystem? system;
    World? attached;
    bool disposed;

    public RaylibHost(HostOptions options)
    {
        this.options = options;
        var flags = R.ConfigFlags.ResizableWindow;
        if (options.VSync && options.ScreenshotPath == null) flags |= R.ConfigFlags.VSyncHint;
        if (options.Msaa) flags |= R.ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        SetTraceLogLevel(R.TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, options.Title);
        BootClock.Mark("window open");
        SetWindowMinSize(640, 360);
        // Screenshots keep the first size, so the picture is the same on every machine.
        bool remember = options.Placement != null && options.ScreenshotPath == null;
        if (remember) placement = WindowMemory.Restore(options.Placement!);
        display = new RaylibDisplay(options.Msaa, fixedFrames: options.ScreenshotPath != null);
        Holdout.Engine.Hosting.Display.Install(display);
        if (!options.ExitOnEscape) SetExitKey(R.KeyboardKey.Null);
        Renderer = new RaylibRenderer();
        BootClock.Mark("shaders");
        Input = new RaylibInput();
        if (options.Sound) sound = AudioBackendSelector.Install(RaylibAudioBackend.TryOpen);
        BootClock.Mark("audio device");
    }

    IAudioBackend? sound;
    readonly RaylibDisplay display;
    Holdout.Engine.Hosting.WindowPlacement? placement;

    public RaylibRenderer Renderer { get; }
    public RaylibInput Input { get; }
    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    bool closeRequested;

    /// <summary>
    /// Draws the loading picture at once (the title and a progress line at <paramref name="progress"/>, 0–1),
    /// so the window shows life while the game builds its first scene. Skipped for screenshots.
    /// </summary>
    public void ShowLoading(string title, float titleSize, float progress)
    {
        if (options.ScreenshotPath != null || WindowShouldClose()) return;
        Holdout.Raylib.UI.LoadingSplash.Draw(Renderer.Font, title, titleSize, progress);
    }

    /// <summary>Called after each presented frame (the start-up report watches for its first panels here).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Ends <see cref="Run"/> after the frame being drawn, as closing the window would.</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Runs until the window closes (or the screenshot is taken). Returns the process exit code.</summary>
    public int Run()
    {
        double last = GetTime();
        while (!closeRequested && !WindowShouldClose() && !Holdout.Engine.Hosting.AppWindow.QuitRequested)
        {
            if (IsKeyPressed(R.KeyboardKey.F11)) ToggleFullScreenKey();
            if (FramesDrawn % 60 == 0) NotePlacement();
            int n = 1;
            if (options.ScreenshotPath == null)
            {
                double now = GetTime();
                n = loop.Advance(now - last);
                last = now;
            }
            DrawFrame(n);
            if (options.ScreenshotPath != null && FramesDrawn >= options.ScreenshotFrames)
                return SaveScreenshot(options.ScreenshotPath) ? 0 : 1;
        }
        NotePlacement();
        return 0;
    }

    // F11: borderless over the monitor and back, kept as the settings' window mode.
    void ToggleFullScreenKey()
    {
        if (IsWindowFullscreen()) ToggleFullscreen();
        else ToggleBorderlessWindowed();
        Holdout.Engine.Preferences.PlayerPrefs.SetInt(Holdout.Engine.Hosting.WindowPlacement.MODE_KEY, (int)RaylibDisplay.ModeNow);
    }

    // The preferences keep where the window is; they reach the disk with the next lazy save or the exit flush.
    void NotePlacement()
    {
        if (placement == null) return;
        var now = WindowMemory.Now(placement);
        if (now == placement) return;
        placement = now;
        now.Store();
    }

    /// <summary>
    /// One drawn frame: polls the devices, runs <paramref name="gameFrames"/> game frames drawing on the last
    /// (or only draws when there are none) and presents the picture.
    /// </summary>
    public void DrawFrame(int gameFrames)
    {
        var world = World.Current;
        Attach(world);
        system!.Drew = false;
        // A picture being taken has no player to step away; otherwise the game pauses and mutes in the background.
        Holdout.Engine.Hosting.AppWindow.HasFocus = options.ScreenshotPath != null || (IsWindowFocused() && !IsWindowMinimized());
        Input.Poll();
        BeginDrawing();
        for (int i = 0; i < gameFrames; i++)
        {
            World.Current.Step(Clock.FrameSeconds, render: i == gameFrames - 1);
            if (World.Current != world) { world = World.Current; Attach(world); }
        }
        if (!system.Drew) World.Current.RenderOnly();
        ApplyCursorCapture();
        if (options.ShowFps) DrawFPS(10, 10);
        if (FramesDrawn < 2) BootClock.Mark($"frame {FramesDrawn + 1} drawn");
        EndDrawing();
        FramesDrawn++;
        if (FramesDrawn <= 2) BootClock.Mark($"frame {FramesDrawn} presented");
        AfterFrame?.Invoke();
    }

    bool cursorCaptured;

    // The game asks for mouse look through Cursor.Captured; a window in the background never holds the mouse.
    void ApplyCursorCapture()
    {
        bool want = Holdout.Engine.Devices.Cursor.Captured && IsWindowFocused() && options.ScreenshotPath == null;
        if (want == cursorCaptured) return;
        cursorCaptured = want;
        if (want) DisableCursor();
        else EnableCursor();
        Input.NoteCaptureChanged();
    }

    internal void Attach(World world)
    {
        if (world == attached) return;
        attached = world;
        system = new RenderSystem(Renderer);
        world.AddSystem(system);
        world.GetSystem<InputSystem>().Device = Input;
        Holdout.Engine.Hosting.Display.Install(display);
        Holdout.Engine.UI.TextMeasurer.Current = Renderer.TextMeasurer;
        // The engine reset puts a silent backend back; the device stays ours.
        if (sound != null && !ReferenceEquals(Holdout.Engine.Sound.Audio.Backend, sound)) Holdout.Engine.Sound.Audio.Backend = sound;
    }

    static bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = LoadImageFromScreen();
        bool ok = ExportImage(img, full);
        UnloadImage(img);
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Could not save the screenshot to {full}");
        return ok;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Renderer.Dispose();
        if (sound is RaylibAudioBackend) sound.Dispose();
        CloseWindow();
    }
}
