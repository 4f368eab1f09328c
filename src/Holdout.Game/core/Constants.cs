namespace Holdout.Game.Core;

/// <summary>Shared constants and small enumerations.</summary>
public static partial class Constants
{
}
