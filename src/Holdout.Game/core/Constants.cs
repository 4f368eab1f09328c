namespace Holdout.Game.Core;

/// <summary>Shared constants and small enumerations.</summary>
public static class Constants
{
    /// <summary>Gap, in HUD units, between the cross-hair's centre and each of its four bars at zero spread.</summary>
    public const float minDistanceBeetweenCrossHaire = 18f;

    /// <summary>What went wrong with a rewarded video or an offer.</summary>
    public enum Error
    {
        None = 0,
        NoInternetConnection = 1,
        CanNotConnectToAdServer = 2,
        Tapjoy_ContentNotAvailable = 3,
        Tapjoy_ContentIsNotReady = 4,
    }
}
