namespace Holdout.Game.Bridges;

/// <summary>Analytics event names: a value's name is the event sent.</summary>
public enum YLAnltcs
{
    LogMoney = 0,
    RankUp = 1,
    CompleteMission = 2,
}
