namespace Holdout.Game.Bridges;

/// <summary>What the channel offers: its more-games and privacy-policy pages and which scene entrances it shows.</summary>
public sealed record ChannelInfo(bool moreGames, bool privacyPolicy, IReadOnlyList<bool> entrances)
{
    public static readonly ChannelInfo None = new(false, false, Array.Empty<bool>());
}
