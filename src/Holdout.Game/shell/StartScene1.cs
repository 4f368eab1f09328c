using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Shell;

/// <summary>The first scene's entry: normal clock, the kit's start panel and the main theme.</summary>
public class StartScene1 : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        PanelRegistry.Ins.ShowPanel<StartPanel>();
        SaveNotice.ShowOnce();
        KitMusic.PlayMusic(KitMusic.MainTheme);
    }
}
