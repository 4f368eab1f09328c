namespace Holdout.Game.Bridges;

/// <summary>The kinds of operation the channel runs.</summary>
public static class ChannelOperations
{
    public const string LuckyBagRain = "Lucky bag rain";
    public const string RandomProps = "Random props";
}
