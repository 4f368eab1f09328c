namespace Holdout.Game.Mission;

/// <summary>The scenes a level can be played in; a level's <c>mapName</c> must be one of them.</summary>
public static class MissionScenes
{
    public const string City = "City";
    public const string Hospital = "Hospital";
    public const string Subway = "Subway";

    public static IReadOnlyList<string> All { get; } = new[] { City, Hospital, Subway };

    public static bool IsMissionScene(string? name)
    {
        foreach (var s in All)
            if (s == name) return true;
        return false;
    }
}
