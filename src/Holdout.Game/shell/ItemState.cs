namespace Holdout.Game.Shell;

/// <summary>The states of a role or gear entry as its preference key stores them.</summary>
public static class ItemState
{
    public const int ForSale = 0;
    public const int Owned = 1;
    public const int InUse = 2;

    public static bool IsKnown(int s) => s is ForSale or Owned or InUse;
}
