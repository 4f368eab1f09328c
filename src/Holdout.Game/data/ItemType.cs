namespace Holdout.Game.Data;

/// <summary>The kind of a reward; its sub-kind is an <see cref="Item"/>, <see cref="BoostItem"/> or <see cref="MoneyType"/>.</summary>
public enum ItemType
{
    Item = 0,
    Boost = 1,
    Money = 2,
}
