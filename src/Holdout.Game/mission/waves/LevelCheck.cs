using Holdout.Engine.SceneLoading;

namespace Holdout.Game.Mission;

/// <summary>Why a level cannot be started, in words for the command line; none when it can.</summary>
public static class LevelCheck
{
    public static string? WhyNotPlayable(int level)
    {
        var table = MapTable.Ins;
        if (table.LastLevel == 0) return "the map document has no playable level (see the log)";
        if (level < 1) return $"there is no level {level}; levels start at 1";
        if (level > table.LastLevel) return $"there is no level {level}; the last is {table.LastLevel}";
        var map = table.Find(level);
        if (map == null) return $"level {level} was left out of the map document as unplayable (see the log)";
        if (!SceneManager.IsRegistered(map.mapName)) return $"the scene \"{map.mapName}\" of level {level} is not available";
        return null;
    }
}
