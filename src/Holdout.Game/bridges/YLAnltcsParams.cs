namespace Holdout.Game.Bridges;

/// <summary>Analytics parameter names: a value's name is the parameter sent.</summary>
public enum YLAnltcsParams
{
    Gold = 0,
    Dollar = 1,
    rank = 2,
    mission = 3,
}
