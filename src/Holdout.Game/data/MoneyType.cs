namespace Holdout.Game.Data;

/// <summary>Cash is the dollar balance.</summary>
public enum MoneyType
{
    Gold = 0,
    Cash = 1,
}
