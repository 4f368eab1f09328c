using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>The kit's way home: the loading panel over everything, then the menu scene.</summary>
public class LoadHomeScene : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        var loading = PanelRegistry.Ins.ShowPanel<LoadingPanel>();
        ShellPanels.HideForLoading();
        loading?.GoToMain(() => SceneManager.LoadScene(SceneNames.Menu));
    }
}
