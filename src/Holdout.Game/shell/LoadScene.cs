using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>The level loading scene's entry: the loading panel over everything, then the level start.</summary>
public class LoadScene : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        // A run that began in a mission never passed the menu: the level start still needs its listeners.
        SceneHandler.RegisterLevelStart();
        var loading = PanelRegistry.Ins.ShowPanel<LoadingPanel>();
        ShellPanels.HideForLoading();
        loading?.GoToMain(StartAgain);
    }

    // A restart after a lost training run trains again; anything else starts the level.
    static void StartAgain()
    {
        bool training = PlayerPrefs.GetString(ShellPrefs.Levelname) == SceneNames.Training;
        PlayerPrefs.DeleteKey(ShellPrefs.Levelname);
        if (training) SceneHandler.ToTraining();
        else LevelStart.Run();
    }
}
