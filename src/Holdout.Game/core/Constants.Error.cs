namespace Holdout.Game.Core;

public static partial class Constants
{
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
