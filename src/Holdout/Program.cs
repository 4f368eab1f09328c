using Holdout;
using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.Scenes;
using Holdout.Game.Profile;
using Holdout.Game.Shell;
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

if (options.PrintNewProfile)
{
    // A first start in the given folder, then the stored profile on one line.
    Log.Quiet = true;
    Console.WriteLine(ProfileTool.PrintNewProfile(options.DataDir!));
    return 0;
}

if (options.Seed is int seed) Holdout.Game.Core.GameRandom.SetSeed(seed);

if (options.Headless)
{
    // No window: the same frames, stepped as fast as they go.
    using var host = new Holdout.Engine.Hosting.HeadlessHost(quietLog: false);
    if (!Boot(options)) return 2;
    if (options.Autoplay)
    {
        // One JSON line per mission on stdout; the profile is written after each.
        var runner = new Holdout.Game.Mission.Autoplay.MissionRunner(host);
        runner.PlayFromProfile(options.Missions ?? 1, r => Console.WriteLine(r.ToJson()));
        PlayerPrefs.Flush();
        return 0;
    }
    int frames = options.Frames ?? 600;
    host.RunFrames(frames);
    Console.WriteLine(Holdout.Game.Core.JsonLine.Write((host, frames), static (w, run) =>
    {
        w.WriteString("scene", SceneManager.ActiveSceneName);
        w.WriteNumber("frames", run.frames);
        w.WriteNumber("objects", run.host.World.Roots.Count);
        Holdout.Game.Core.JsonLine.WriteFixed(w, "time", run.host.World.Clock.Time, "0.###");
    }));
    PlayerPrefs.Flush();
    return 0;
}

using var window = new RaylibHost(new HostOptions
{
    ScreenshotPath = options.Screenshot,
    ScreenshotFrames = options.Frames ?? 60,
    ExitOnEscape = false,   // Esc pauses the mission
});
World.Reset();
if (!Boot(options)) return 2;
if (options.ExitAfterMissions is int ends)
{
    // The same lines as the headless runner prints, one per ended mission; then the window closes.
    int left = ends;
    Holdout.Game.Mission.Autoplay.MissionEndReporter.Create(ends, r =>
    {
        Console.WriteLine(r.ToJson());
        if (--left == 0) window.RequestClose();
    });
}
int code = window.Run();
PlayerPrefs.Flush();
return code;

// Services, managers and the first scene of a fresh world; false (with a message) when the options cannot be met.
static bool Boot(CommandLine options)
{
    try { GameBoot.InstallServices(options.DataDir, options.Lang); }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine($"holdout: {e.Message}");
        return false;
    }
    GameBoot.StartWorld();
    if (options.TouchBridgePort is int port)
    {
        // Lives as long as the process; its reader is a background thread.
        try { _ = Holdout.Game.Bridges.TouchBridgeServer.Install(port); }
        catch (System.Net.Sockets.SocketException e)
        {
            Console.Error.WriteLine($"holdout: --touch-bridge {port}: {e.Message}");
            return false;
        }
    }
    if (options.Scene != null)
    {
        if (!SceneManager.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"holdout: no scene named '{options.Scene}' ({string.Join(", ", World.Current.Scenes.Names)})");
            return false;
        }
        SceneManager.LoadScene(options.Scene);
    }
    else if (options.Mission is int level)
    {
        if (!GameBoot.StartMission(level))
        {
            Console.Error.WriteLine($"holdout: level {level} cannot be played");
            return false;
        }
    }
    else if (options.Autoplay && !options.Headless)
    {
        // The automatic player in the window: the profile's next level, then on from there.
        GameBoot.StartMission(Holdout.Game.Mission.Autoplay.MissionRunner.NextUnfinishedLevel());
    }
    else if (!options.Autoplay) SceneManager.LoadScene(Holdout.Game.Mission.SceneNames.Start);
    if (options.Autoplay && !options.Headless)
        World.Current.Find(GameBoot.MANAGERS)!.AddComponent(new Holdout.Game.Mission.Autoplay.WindowAutoplay { missions = options.Missions ?? 0 });
    return true;
}
