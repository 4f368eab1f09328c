using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Mission;

/// <summary>What the wave spawner and the mission controller need of a freshly made zombie.</summary>
public interface ISpawnedZombie
{
    GameObject GameObject { get; }

    /// <summary>Sets the starting and the current hit points.</summary>
    void SetInitHP(float hp);

    /// <summary>Switches the zombie's navigation agent on.</summary>
    void EnableAgent();

    void SetTargetAndMove(GameObject? destination, GameObject? player);
}
