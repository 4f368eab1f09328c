namespace Holdout.Game.Data;

/// <summary>What the last run was: a mission against zombies or a training run against dummies.</summary>
public enum MissionType
{
    None = 0,
    ShootZombie = 1,
    ShootDummy = 2,
}
