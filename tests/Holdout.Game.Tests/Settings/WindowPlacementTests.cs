/*
 * Checks where the game window opens and how that choice survives a restart. FitTo adapts a stored
 * placement to the monitors present, Store and Read carry it through the preferences file, and a
 * display installed late receives the request made before it. The file test works in order: store
 * and flush under a host, read the file with PreferencesPeek after that host is gone, then feed
 * Read bad values.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;

namespace Holdout.Game.Tests.Settings;

public class WindowPlacementTests
{
    /// <summary>
    /// Two screens side by side: Wide starts at x 1366, where Laptop ends. Their order in the list
    /// passed to FitTo gives the monitor numbers 0 and 1.
    /// </summary>
    static readonly MonitorArea Laptop = new(0, 0, 1366, 768);
    static readonly MonitorArea Wide = new(1366, 0, 2560, 1440);

    [Theory]
    // x, y, w, h, monitor  →  x, y, w, h, monitor
    [InlineData(1500, 100, 1920, 1080, 1, 1500, 100, 1920, 1080, 1)]   // as it was: kept
    [InlineData(1500, 100, 3000, 1800, 1, 1500, 100, 1920, 1080, 1)]   // larger than its monitor: the largest usual size that fits, same place
    [InlineData(1500, 100, 1920, 1080, 4, 171, 96, 1024, 576, 0)]      // its monitor is gone: the first, at a size that fits it, centred
    [InlineData(-3000, 50, 1280, 720, 0, 43, 24, 1280, 720, 0)]        // off every screen: centred
    [InlineData(WindowPlacement.Unplaced, WindowPlacement.Unplaced, 1280, 720, 0, 43, 24, 1280, 720, 0)]
    public void A_stored_placement_is_fitted_to_the_monitors_there_are_now(int x, int y, int w, int h, int monitor,
        int ex, int ey, int ew, int eh, int emonitor)
    {
        // Centring halves the space left over: 1024 × 576 on the laptop gives (1366 - 1024) / 2 =
        // 171 and (768 - 576) / 2 = 96, while 1280 × 720 gives 43 and 24.
        var fit = new WindowPlacement(x, y, w, h, WindowMode.Windowed, monitor).FitTo([Laptop, Wide]);
        Assert.Equal((ex, ey, ew, eh, emonitor), (fit.X, fit.Y, fit.Width, fit.Height, fit.Monitor));
    }

    [Fact]
    public void A_placement_stored_is_the_one_read_before_the_next_window_opens_and_garbage_gives_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("holdout-window-");
        var file = Path.Combine(dir.FullName, DataPaths.PreferencesFileName);
        try
        {
            using (new HeadlessHost())
            {
                PlayerPrefs.Store = new FilePreferencesStore(file);
                new WindowPlacement(40, 60, 1600, 900, WindowMode.FullScreen, 1).Store();
                PlayerPrefs.SetInt(WindowPlacement.MSAA_KEY, 1);
                PlayerPrefs.Flush();
                PlayerPrefs.Store = new PreferencesStore();
            }
            // Read between the two hosts, because the window's size and mode are needed before a
            // window exists.
            var peek = PreferencesPeek.Read(file);
            Assert.Equal(new WindowPlacement(40, 60, 1600, 900, WindowMode.FullScreen, 1), WindowPlacement.Read(peek));
            Assert.True(WindowPlacement.ReadMsaa(peek));

            using var host = new HeadlessHost();
            // Two kinds of garbage: a width of the wrong type, and a mode of the right type with
            // the unknown number 9. Each falls back on its own and logs its own line.
            var bad = new Dictionary<string, PreferencesStore.Value>
            {
                [WindowPlacement.WIDTH_KEY] = new(PreferencesStore.ValueKind.String, 0, 0, "wide"),
                [WindowPlacement.MODE_KEY] = new(PreferencesStore.ValueKind.Int, 9, 0, null),
            };
            var read = WindowPlacement.Read(bad);
            Assert.Equal(WindowPlacement.DefaultWidth, read.Width);
            Assert.Equal(WindowMode.Windowed, read.Mode);
            Assert.Equal(1, Log.Count("Preference " + WindowPlacement.WIDTH_KEY));
            Assert.Equal(1, Log.Count("Preference " + WindowPlacement.MODE_KEY));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void A_window_put_in_later_takes_what_was_asked_before_it_came()
    {
        using var host = new HeadlessHost();
        var request = new DisplayRequest(WindowMode.Borderless, 1920, 1080, false, 60);
        // No window has been installed by the test yet, so the request goes to the display already
        // in place; Install must pass it on to the new one.
        Display.Current.Apply(request);
        var window = new HeadlessDisplay();
        Display.Install(window);
        Assert.Equal(request, window.Last);
        Assert.Same(window, Display.Current);
    }
}
