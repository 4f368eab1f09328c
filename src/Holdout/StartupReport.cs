using Holdout.Engine;
using Holdout.Engine.SceneLoading;
using Holdout.Raylib;

namespace Holdout;

/// <summary>
/// With HOLDOUT_STARTUP_REPORT=1 in the environment, the window prints how long after the process started its
/// first frame of the start panel and of a mission were presented, then closes (the bench's start-up rows).
/// </summary>
static class StartupReport
{
    public const string Variable = "HOLDOUT_STARTUP_REPORT";

    static readonly bool on = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>The boot's steps on the way: printed with the report, or as detail lines with --verbose.</summary>
    public static void StartClock(bool verbose)
    {
        if (on) BootClock.Start(static (step, ms) => Console.WriteLine($"startup step {step} {ms:0} ms"));
        else if (verbose) BootClock.Start(static (step, ms) => Log.Detail($"boot: {step} at {ms:0} ms"));
    }

    public static void Mark(string step) => BootClock.Mark(step);

    public static void Install(RaylibHost window)
    {
        if (!on) return;
        window.AfterFrame = () =>
        {
            string scene = SceneManager.ActiveSceneName;
            bool mission = Holdout.Game.Mission.IngameHUD.ins != null && Holdout.Game.Mission.MissionScenes.All.Contains(scene);
            bool panel = scene == Holdout.Game.Mission.SceneNames.Start
                         && Holdout.Game.Shell.PanelRegistry.instance?.panels.ContainsKey(nameof(Holdout.Game.Shell.StartPanel)) == true;
            if (!mission && !panel) return;
            Console.WriteLine($"startup {(mission ? "mission" : "start-panel")} {BootClock.Now:0} ms");
            window.RequestClose();
        };
    }
}
