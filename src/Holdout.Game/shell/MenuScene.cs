using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Bridges;

namespace Holdout.Game.Shell;

/// <summary>The menu scene's entry: normal clock, the main panel, and the channel told the menu is up.</summary>
public class MenuScene : Component
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        // Back from a mission of the world map the menu opens on the map, not on the shell.
        if (!Menu.MenuLayer.OnWorldMap) PanelRegistry.Ins.ShowPanel<MainPanel>();
        ChannelBridge.Current.ReqOperate(1);
        // Back from a mission the mission's music would go on playing.
        KitMusic.PlayMusic(KitMusic.MainTheme);
    }
}
