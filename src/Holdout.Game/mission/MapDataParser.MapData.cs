namespace Holdout.Game.Mission;

public static partial class MapDataParser
{
    /// <summary>The whole document: every level.</summary>
    public sealed class MapData
    {
        public List<Map> maps = new();
    }
}
