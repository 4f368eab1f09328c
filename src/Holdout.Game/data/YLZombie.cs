namespace Holdout.Game.Data;

/// <summary>Zombie kinds; only Creeper to Boomer have a model.</summary>
public enum YLZombie
{
    None = 0,
    Creeper = 1,
    Walker = 2,
    Skinner = 3,
    Swat = 4,
    Boomer = 5,
    Nemesis = 6,
    WhiteWidow = 7,
    Witcher = 8,
}
