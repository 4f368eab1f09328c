using Holdout.Engine;

namespace Holdout.Game.Bridges;

/// <summary>Static front of the installed channel bridge (the desktop one unless a host or a test installs another).</summary>
public static class ChannelBridge
{
    static readonly StaticSlot<IChannelBridge> slot = new("channel bridge");

    public static IChannelBridge Current
    {
        get => slot.Current ?? Install(new DesktopChannelBridge());
        set => slot.Set(value);
    }

    static IChannelBridge Install(IChannelBridge bridge)
    {
        slot.Set(bridge);
        return bridge;
    }

    public static void InGameAd() => Current.InGameAd();
}
