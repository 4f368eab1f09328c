using Holdout;
using Holdout.Demo;
using Holdout.Engine;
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

World.Reset();
if (options.Headless)
{
    // No window: step the scene's game frames and report, for smoke runs on machines without a display.
    using var host = new Holdout.Engine.Hosting.HeadlessHost(quietLog: false);
    DemoScene.Build();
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
DemoScene.Build();
return window.Run();
