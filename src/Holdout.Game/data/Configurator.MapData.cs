using Holdout.Game.Mission;

namespace Holdout.Game.Data;

public partial class Configurator
{
    /// <summary>Parses the text resource "Misc/YLMapData" into the level table.</summary>
    public void ParseMapData() => MapTable.Ins.ParseMapData();

    /// <summary>Replaces the level table with a document given as text; a document that cannot be read leaves it as it was.</summary>
    public bool ParseMapData(string jsonString) => MapTable.Ins.ParseMapData(jsonString);

    /// <summary>The level, a number past the last level giving the last one; none and an error line when there is no such level.</summary>
    public MapDataParser.Map? GetMapData(int levelNum) => MapTable.Ins.GetMapData(levelNum);
}
