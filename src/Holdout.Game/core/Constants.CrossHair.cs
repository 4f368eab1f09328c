namespace Holdout.Game.Core;

public static partial class Constants
{
    /// <summary>Gap, in HUD units, between the cross-hair's centre and each of its four bars at zero spread.</summary>
    public const float minDistanceBeetweenCrossHaire = 18f;
}
