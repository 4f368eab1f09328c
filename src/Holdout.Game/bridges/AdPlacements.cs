namespace Holdout.Game.Bridges;

/// <summary>The shell's advertisement placements and channel pages, by the moment they belong to.</summary>
public static class AdPlacements
{
    public const string Home = "home";
    public const string StartToGame = "startToGame";
    public const string InGame = "inGame";
    public const string LevelChoose = "levelChoose";
    public const string Win = "win";
    public const string Lost = "lost";
    /// <summary>Screens and dialogs of the menu frame as they open.</summary>
    public const string Common = "common";
    /// <summary>The waiting overlay appearing and going.</summary>
    public const string Loading = "loading";
    public const string LoadingEnd = "loadingEnd";
    /// <summary>The gift panel as it opens.</summary>
    public const string Other = "other";

    public const string PrivacyPage = "privacyPolicy";
    public const string MoreGamesPage = "moreGames";
}
