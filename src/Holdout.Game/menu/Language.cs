namespace Holdout.Game.Menu;

/// <summary>The display languages.</summary>
public enum Language
{
    English = 0,
    Chinese = 1,
}
