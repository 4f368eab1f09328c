using Holdout.Engine;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>The payment bridge's way out of the game.</summary>
public static partial class IAP
{
    /// <summary>
    /// The channel's "leave the game". On the desktop the world map sits inside the shell, so leaving it
    /// shows the shell's main panel again instead of closing the window.
    /// </summary>
    public static void Exit()
    {
        Log.Info("IAP Exit");
        MenuLayer.BackToShell();
    }
}
