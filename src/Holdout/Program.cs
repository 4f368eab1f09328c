using Holdout;
using Holdout.Engine;
using Holdout.Engine.SceneLoading;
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

// SIGTERM, SIGINT, a closed terminal and a crash write what is pending first.
Holdout.Engine.Hosting.ExitSaves.Install();

if (options.PrintNewProfile)
{
    // A first start in the given folder, then the stored profile on one line.
    Log.Quiet = true;
    if (!ProfileTool.TryPrintNewProfile(options.DataDir!, out var printed))
    {
        Console.Error.WriteLine($"holdout: {printed}");
        return 2;
    }
    Console.WriteLine(printed);
    return 0;
}

Log.Verbose = options.Verbose;
if (!options.Headless) StartupReport.StartClock(options.Verbose);
if (options.Seed is int seed) Holdout.Game.Core.GameRandom.SetSeed(seed);

if (options.Headless)
{
    // No window: the same frames, stepped as fast as they go.
    using var host = new Holdout.Engine.Hosting.HeadlessHost(quietLog: false);
    if (!Boot(options)) return 2;
    if (GameBoot.SavingProblem is { } problem)
    {
        // A headless run exists to write its results: without a place to keep them it stops here.
        Console.Error.WriteLine($"holdout: {problem}; nothing would be saved");
        return 2;
    }
    if (options.Training is int runs)
    {
        // One JSON line per training run on stdout.
        var trainer = new Holdout.Game.Mission.Autoplay.TrainingRunner(host);
        for (int i = 0; i < runs; i++)
        {
            var record = trainer.Play();
            if (record == null)
            {
                Console.Error.WriteLine("holdout: --training: the training range did not open");
                return 2;
            }
            Holdout.Engine.Preferences.PlayerPrefs.WaitForWrites();
            Console.WriteLine(record.ToJson());
            GameBoot.FlushPending();
        }
        return 0;
    }
    if (options.Autoplay)
    {
        // One JSON line per mission on stdout; the profile is written after each.
        var runner = new Holdout.Game.Mission.Autoplay.MissionRunner(host) { ReportClaim = Console.WriteLine };
        var stopped = runner.PlayFromProfile(options.Missions ?? 1, r => Console.WriteLine(r.ToJson()));
        GameBoot.FlushPending();
        if (stopped == null) return 0;
        Console.Error.WriteLine($"holdout: --autoplay: {stopped}");
        return 2;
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
    GameBoot.FlushPending();
    return 0;
}

StartupReport.Mark("main");
// Beside the window's opening rather than after it: the boot's longest stretch of compiling.
Holdout.Engine.Simulation.PhysicsWarmUp.Start();
Holdout.Game.Content.GameContent.StartCodeOnlyWarmUp();
// On a low-priority thread while the window opens and the game boots: the code start-up and the first mission
// run, compiled before the main thread gets there (physics first: its warm-up is the longest wait of the boot).
Holdout.Engine.Hosting.CodeWarmUp.Start(typeof(Jitter2.World).Assembly, typeof(World).Assembly, typeof(GameBoot).Assembly,
    typeof(RaylibHost).Assembly);
// The content's registration needs no window and outlives the engine reset: it is made while the window opens.
var registration = new Thread(Holdout.Game.Content.GameContent.RegisterAll) { IsBackground = true, Name = "Content registration" };
registration.Start();
// The window opens where it was and with the samples the settings asked for: both are read before anything else.
var stored = Holdout.Engine.Preferences.PreferencesPeek.Read(Path.Combine(options.DataDir ?? Holdout.Engine.Preferences.DataPaths.DataDirectory,
    Holdout.Engine.Preferences.DataPaths.PreferencesFileName));
using var window = new RaylibHost(new HostOptions
{
    ScreenshotPath = options.Screenshot,
    ScreenshotFrames = options.Frames ?? 60,
    ExitOnEscape = false,   // Esc pauses the mission
    Placement = Holdout.Engine.Hosting.WindowPlacement.Read(stored),
    Msaa = Holdout.Engine.Hosting.WindowPlacement.ReadMsaa(stored),
});
StartupReport.Mark("window");
registration.Join();
World.Reset();
Action<float> loading = ShowLoading(window, options);
loading(0.1f);
// The briefing's pictures of the mission scenes, rendered by this window once per data folder.
if (!Boot(options, loading, () =>
    {
        if (options.Mission != null || options.Scene != null) return;
        Holdout.Raylib.SceneThumbnails.Provide(window, Holdout.Game.Mission.MissionScenes.All, Holdout.Game.Content.Art.MapThumbnails.Width,
            Holdout.Game.Content.Art.MapThumbnails.Height, Holdout.Game.Content.UI.MenuContent.UseThumbnail);
    })) return 2;
if (options.ExitAfterMissions is int ends)
{
    // The same lines as the headless runner prints, one per ended mission; then the window closes.
    int left = ends;
    Holdout.Game.Mission.Autoplay.MissionEndReporter.Create(ends, r =>
    {
        Console.WriteLine(r.ToJson());
        if (--left == 0) window.RequestClose();
    }, t =>
    {
        Console.WriteLine(t.ToJson());
        if (--left == 0) window.RequestClose();
    });
}
StartupReport.Mark("first scene");
StartupReport.Install(window);
int code = window.Run();
GameBoot.FlushPending();
return code;

// The window's loading picture in the display language, at a share of the start done.
static Action<float> ShowLoading(RaylibHost window, CommandLine options)
{
    bool chinese;
    try { chinese = Holdout.Game.Menu.LanguageSelection.Resolve(options.Lang, System.Globalization.CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable) == Holdout.Game.Menu.Language.Chinese; }
    catch (ArgumentException) { chinese = false; }   // Boot reports the bad language
    var title = chinese ? Holdout.Game.Content.UI.ShellLayouts.TITLE_ZH : Holdout.Game.Content.UI.ShellLayouts.TITLE_EN;
    float size = Holdout.Game.Content.UI.ShellLayouts.TitleSize(chinese);
    return progress => window.ShowLoading(title, size, progress);
}

// Services, managers and the first scene of a fresh world; false (with a message) when the options cannot be met.
static bool Boot(CommandLine options, Action<float>? loading = null, Action? beforeFirstScene = null)
{
    try { GameBoot.InstallServices(options.DataDir, options.Lang); }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine($"holdout: {e.Message}");
        return false;
    }
    // The automatic player does not sit in front of a sponsor screen unless told to.
    var videos = Holdout.Game.Bridges.DesktopChannelBridge.ParseVideos(options.Videos)
                 ?? (options.Autoplay ? Holdout.Game.Bridges.VideoAnswer.Skip : null);
    Holdout.Game.Bridges.ChannelBridge.Current = new Holdout.Game.Bridges.DesktopChannelBridge(videos);
    // The window's run keeps its painted pictures for the next start (a headless run paints its own).
    if (loading != null && GameBoot.SavingProblem == null)
        Holdout.Game.Content.Art.PictureStore.Open(Holdout.Engine.Preferences.DataPaths.DataDirectory);
    loading?.Invoke(0.35f);
    StartupReport.Mark("services");
    GameBoot.StartWorld();
    StartupReport.Mark("world");
    loading?.Invoke(0.8f);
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
    beforeFirstScene?.Invoke();
    if (options.Scene != null)
    {
        if (!SceneManager.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine($"holdout: no scene named '{options.Scene}' ({string.Join(", ", World.Current.Scenes.Names)})");
            return false;
        }
        SceneManager.LoadScene(options.Scene);
    }
    else if (options.MenuScreen != null)
    {
        if (!Holdout.Game.Menu.MenuLayer.OpenOn(options.MenuScreen))
        {
            Console.Error.WriteLine($"holdout: no menu screen named '{options.MenuScreen}' ({string.Join(", ", Holdout.Game.Menu.MenuLayer.Screens)})");
            return false;
        }
    }
    else if (options.Mission is int level)
    {
        if (Holdout.Game.Mission.LevelCheck.WhyNotPlayable(level) is { } why)
        {
            Console.Error.WriteLine($"holdout: --mission {level}: {why}");
            return false;
        }
        if (!GameBoot.StartMission(level))
        {
            Console.Error.WriteLine($"holdout: level {level} cannot be played");
            return false;
        }
    }
    else if (options.Autoplay && !options.Headless && options.Mission == null)
    {
        // The automatic player in the window: from the shell's main panel through the world map, as a player;
        // first a look that its level can be played at all.
        int next = Holdout.Game.Mission.Autoplay.MissionRunner.NextUnfinishedLevel();
        if (Holdout.Game.Mission.LevelCheck.WhyNotPlayable(next) is { } why)
        {
            Console.Error.WriteLine($"holdout: --autoplay: level {next} cannot be played: {why}");
            return false;
        }
        SceneManager.LoadScene(Holdout.Game.Mission.SceneNames.Menu);
    }
    else if (!options.Autoplay) SceneManager.LoadScene(Holdout.Game.Mission.SceneNames.Start);
    if (options.Dialog != null) DialogPreview.OpenSoon(options.Dialog);
    if (options.Autoplay && !options.Headless)
        World.Current.Find(GameBoot.MANAGERS)!.AddComponent(new Holdout.Game.Mission.Autoplay.WindowAutoplay { missions = options.Missions ?? 0, throughMenu = options.Mission == null });
    return true;
}
