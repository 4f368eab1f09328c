using Holdout;
using Holdout.Demo;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Game.Content;
using Holdout.Raylib;

var (options, error) = CommandLine.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"holdout: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options.DataDir != null)
{
    try { Holdout.Engine.Preferences.DataPaths.Override(options.DataDir); }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine($"holdout: --data-dir: {e.Message}");
        return 2;
    }
}
if (options.Seed is int seed) Holdout.Game.Core.GameRandom.SetSeed(seed);
World.Reset();
GameContent.RegisterScenes();
if (options.Scene != null && !World.Current.Scenes.IsRegistered(options.Scene))
{
    Console.Error.WriteLine($"holdout: no scene named '{options.Scene}' ({string.Join(", ", World.Current.Scenes.Names)})");
    return 2;
}
// The display language: the option, else the system's (Chinese for any zh locale).
bool chinese = options.Lang == "zh" ||
    (options.Lang == null && System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "zh");
if (options.Headless)
{
    // No window: step the scene's game frames and report, for smoke runs on machines without a display.
    using var host = new Holdout.Engine.Hosting.HeadlessHost(quietLog: false);
    GameContent.RegisterScenes();   // the host starts a fresh world
    OpenFirstScene(options, chinese);
    int frames = options.Frames ?? 600;
    host.RunFrames(frames);
    Console.WriteLine($"{{\"frames\":{frames},\"objects\":{host.World.Roots.Count},\"time\":{host.World.Clock.Time:0.###}}}");
    return 0;
}

using var window = new RaylibHost(new HostOptions
{
    ScreenshotPath = options.Screenshot,
    ScreenshotFrames = options.Frames ?? 60,
});
OpenFirstScene(options, chinese);
return window.Run();

static void OpenFirstScene(CommandLine options, bool chinese)
{
    if (options.Scene != null) SceneManager.LoadScene(options.Scene);
    else DemoScene.Build(chinese);
}
