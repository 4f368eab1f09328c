namespace Holdout.Game.Core;

/// <summary>Whether the device reports any network reachability.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
