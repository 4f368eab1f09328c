using Holdout.Engine;
using Holdout.Engine.Scene;
using Holdout.Engine.Scenes;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Menu;

/// <summary>
/// Moves between the menu's places in answer to the bus. Starting a level is bound to no instance: levels are
/// started from the loading and result scenes too, after the menu scene is gone.
/// </summary>
public class SceneHandler : Component
{
    protected override void Start() => RegisterLevelStart();

    /// <summary>The quick-play and fight listeners, once for the whole run.</summary>
    public static void RegisterLevelStart()
    {
        EventManager.registerIfNotRegister(YLEvent.OnQuickPlay, OnQuickPlay);
        EventManager.registerIfNotRegister(YLEvent.UI_Click_Fight, OnClickFight);
    }

    static void OnQuickPlay(object? data)
    {
        if (data is int level && Controller.ins is { } c) c.chooseMapLevel = level;
        EventManager.fire(YLEvent.UI_Click_Fight);
    }

    static void OnClickFight(object? data)
    {
        var c = Controller.ins;
        if (c == null)
        {
            Log.Error("No mission controller to start a level.");
            return;
        }
        var map = Configurator.Ins.GetMapData(c.chooseMapLevel);
        if (map == null) return;
        SceneManager.LoadScene(map.mapName);
    }
}
