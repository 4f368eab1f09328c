using System.Net.NetworkInformation;

namespace Holdout.Game.Core;

/// <summary>Reachable when the operating system reports any usable network interface.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public static readonly SystemNetworkReachability Instance = new();

    public bool IsReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
