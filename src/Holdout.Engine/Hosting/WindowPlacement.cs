using Holdout.Engine.Preferences;

namespace Holdout.Engine.Hosting;

/// <summary>A monitor's place and size on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where the window was: its windowed size and position, its mode and its monitor, kept in the preferences
/// so the next start opens it the same way.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, WindowMode Mode, int Monitor)
{
    public const string X_KEY = "windowX";
    public const string Y_KEY = "windowY";
    public const string WIDTH_KEY = "windowWidth";
    public const string HEIGHT_KEY = "windowHeight";
    public const string MODE_KEY = "windowMode";
    public const string MONITOR_KEY = "windowMonitor";
    /// <summary>Multisampling, read before the window opens (it cannot change afterwards).</summary>
    public const string MSAA_KEY = "settingMsaa";

    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int MinWidth = 640, MinHeight = 360;
    /// <summary>No position stored: centre on the monitor.</summary>
    public const int Unplaced = int.MinValue;

    public static WindowPlacement Default { get; } = new(Unplaced, Unplaced, DefaultWidth, DefaultHeight, WindowMode.Windowed, 0);

    /// <summary>Sizes offered when the stored one does not fit, largest first.</summary>
    static readonly (int W, int H)[] fallbacks = [(2560, 1440), (1920, 1080), (1600, 900), (1366, 768), (1280, 720), (1024, 576), (640, 360)];

    /// <summary>
    /// The placement to open with on these monitors: a monitor that is gone gives the first; a size larger
    /// than the monitor gives the largest usual size that fits it; a position that would leave the title bar
    /// off the monitor is centred instead.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        int index = Monitor >= 0 && Monitor < monitors.Count ? Monitor : 0;
        var m = monitors[index];
        int w = Width, h = Height;
        if (w > m.Width || h > m.Height || w < MinWidth || h < MinHeight) (w, h) = LargestFitting(m);
        int x = X, y = Y;
        bool titleOnScreen = x != Unplaced && y != Unplaced
            && x + w / 2 >= m.X && x + w / 2 < m.X + m.Width && y >= m.Y && y + 32 <= m.Y + m.Height;
        if (!titleOnScreen)
        {
            x = m.X + (m.Width - w) / 2;
            y = m.Y + (m.Height - h) / 2;
        }
        return this with { X = x, Y = y, Width = w, Height = h, Monitor = index };
    }

    static (int, int) LargestFitting(MonitorArea m)
    {
        // A window as large as the monitor hides its frame under the panels; leave a margin.
        foreach (var (w, h) in fallbacks)
            if (w <= m.Width * 0.9f && h <= m.Height * 0.9f) return (w, h);
        return (Math.Max(MinWidth, m.Width), Math.Max(MinHeight, m.Height));
    }

    /// <summary>The stored placement; a value that does not read gives its default with one line each.</summary>
    public static WindowPlacement Read(IReadOnlyDictionary<string, PreferencesStore.Value> values)
    {
        var d = Default;
        return new WindowPlacement(
            ReadInt(values, X_KEY, d.X, -100_000, 100_000),
            ReadInt(values, Y_KEY, d.Y, -100_000, 100_000),
            ReadInt(values, WIDTH_KEY, d.Width, MinWidth, 16_384),
            ReadInt(values, HEIGHT_KEY, d.Height, MinHeight, 16_384),
            (WindowMode)ReadInt(values, MODE_KEY, 0, 0, 2),
            ReadInt(values, MONITOR_KEY, 0, 0, 63));
    }

    /// <summary>Multisampling asked for in the stored settings (the anti-aliasing choice that includes it).</summary>
    public static bool ReadMsaa(IReadOnlyDictionary<string, PreferencesStore.Value> values) =>
        ReadInt(values, MSAA_KEY, 0, 0, 2) == (int)Rendering.AntiAliasing.Msaa4x;

    /// <summary>Writes the placement into the preferences (the windowed size and place; the mode and monitor).</summary>
    public void Store()
    {
        if (X != Unplaced) PlayerPrefs.SetInt(X_KEY, X);
        if (Y != Unplaced) PlayerPrefs.SetInt(Y_KEY, Y);
        PlayerPrefs.SetInt(WIDTH_KEY, Width);
        PlayerPrefs.SetInt(HEIGHT_KEY, Height);
        PlayerPrefs.SetInt(MODE_KEY, (int)Mode);
        PlayerPrefs.SetInt(MONITOR_KEY, Monitor);
    }

    static int ReadInt(IReadOnlyDictionary<string, PreferencesStore.Value> values, string key, int fallback, int min, int max)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.Kind == PreferencesStore.ValueKind.Int && v.Int >= min && v.Int <= max) return (int)v.Int;
        Log.Warning($"Preference {key} does not hold a usable value; using {(fallback == Unplaced ? "the centre" : fallback.ToString(System.Globalization.CultureInfo.InvariantCulture))}.");
        return fallback;
    }
}
