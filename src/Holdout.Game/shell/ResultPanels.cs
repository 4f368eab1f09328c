using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Game.Bridges;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>What the win and loss panels share.</summary>
static class ResultPanels
{
    /// <summary>One unit of stamina; with none left the stamina panel opens and nothing is spent.</summary>
    public static bool SpendStamina()
    {
        var b = BrawnManager.Ins;
        if (b.Brawns <= 0)
        {
            PanelRegistry.Ins.ShowPanel<StaminaPanel>();
            return false;
        }
        b.Brawns -= 1;
        return true;
    }

    public static void GoHome()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneNames.LoadHomeScene);
        ChannelBridge.Current.Placement(AdPlacements.Home);
    }
}
