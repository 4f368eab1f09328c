namespace Holdout.Game.Shell;

/// <summary>The shell's prize tables, in the order the wheel shows them clockwise from the top.</summary>
public static class ShellPrizes
{
    /// <summary>The lucky wheel's eight segments; weights out of 100.</summary>
    public static readonly IReadOnlyList<ShellPrize> Wheel = new ShellPrize[]
    {
        new(ShellPrizeKind.Coins, 20, 26),
        new(ShellPrizeKind.Stamina, 1, 16),
        new(ShellPrizeKind.Coins, 50, 18),
        new(ShellPrizeKind.Grenade, 1, 10),
        new(ShellPrizeKind.Coins, 100, 10),
        new(ShellPrizeKind.Medkit, 1, 10),
        new(ShellPrizeKind.Stamina, 3, 6),
        new(ShellPrizeKind.Coins, 300, 4),
    };

    /// <summary>What one lucky bag holds: shell coins.</summary>
    public static readonly IReadOnlyList<ShellPrize> Bag = new ShellPrize[]
    {
        new(ShellPrizeKind.Coins, 30, 40),
        new(ShellPrizeKind.Coins, 50, 30),
        new(ShellPrizeKind.Coins, 80, 18),
        new(ShellPrizeKind.Coins, 150, 9),
        new(ShellPrizeKind.Coins, 300, 3),
    };

    /// <summary>Coins for each bag caught in a lucky-bag rain.</summary>
    public const int RAIN_BAG_COINS = 10;
}
