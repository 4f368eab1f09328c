namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// A component on a zombie's root that keeps state of its own across a life: the zombie calls it when it is taken
/// back from the pool, placed at its spawn and awake, so it can start over as on a freshly made zombie.
/// </summary>
public interface IPooledZombiePart
{
    void OnTakenFromPool();
}
