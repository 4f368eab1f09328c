using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>Panel moves that several scene entries share.</summary>
public static class ShellPanels
{
    /// <summary>Everything a loading screen replaces: result, pause, level, main and in-game panels.</summary>
    public static void HideForLoading()
    {
        var r = PanelRegistry.Ins;
        r.HidePanel(PanelNames.WinPanel);
        r.HidePanel(PanelNames.LostPanel);
        r.HidePanel<PausePanel>();
        r.HidePanel<LevelPanel>();
        r.HidePanel<MainPanel>();
        r.HidePanel(PanelNames.GamePanel);
    }

    /// <summary>Coins won or spent show at once on every open panel that shows the purse.</summary>
    public static void ShowCoins()
    {
        if (PanelRegistry.instance is not { } r) return;
        foreach (var p in r.panels.Values)
            if (p.IsAlive && p is ICoinDisplay d) d.ChangeCoins();
    }

    /// <summary>The main panel when one is up; none otherwise (asking never makes one).</summary>
    public static MainPanel? LiveMain() =>
        PanelRegistry.instance?.panels.TryGetValue(nameof(MainPanel), out var p) == true && p is MainPanel { IsAlive: true } main ? main : null;

    /// <summary>A lucky-bag scene is left for the menu once its panel is closed; elsewhere the panel just goes.</summary>
    public static void LeaveBagScene()
    {
        var scene = Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName;
        if (scene is SceneNames.LuckyBag or SceneNames.LuckyBagRain) Holdout.Engine.SceneLoading.SceneManager.LoadScene(SceneNames.Menu);
    }
}
