using Holdout.Engine;

namespace Holdout.Game.Mission;

/// <summary>
/// The in-game panel's game-over flag: set by the mission's finishing shot and by the loss panel; while it is
/// set no gun fires. Cleared when a mission or training scene loads, when its spawner starts and by the
/// engine's reset.
/// </summary>
public static class GameOverFlag
{
    static bool isGameOver;

    static GameOverFlag() => EngineStatics.Register(() => isGameOver = false);

    public static bool IsGameOver => isGameOver;

    public static void Set(bool gameOver) => isGameOver = gameOver;
}
