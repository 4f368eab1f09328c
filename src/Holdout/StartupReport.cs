using System.Diagnostics;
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
    static readonly DateTime started = Process.GetCurrentProcess().StartTime;

    /// <summary>A step of the start on the way (printed with the report only).</summary>
    public static void Mark(string step)
    {
        if (on) Console.WriteLine($"startup step {step} {(DateTime.Now - started).TotalMilliseconds:0} ms");
    }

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
            Console.WriteLine($"startup {(mission ? "mission" : "start-panel")} {(DateTime.Now - started).TotalMilliseconds:0} ms");
            window.RequestClose();
        };
    }
}
