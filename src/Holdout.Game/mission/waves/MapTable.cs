using Holdout.Engine;
using Holdout.Engine.Assets;

namespace Holdout.Game.Mission;

/// <summary>
/// The level table read from the mission map document, parsed on the first lookup. The catalogue's map
/// lookups (ParseMapData, GetMapData) are this table's.
/// </summary>
public sealed class MapTable
{
    /// <summary>The text resource of the shipped document.</summary>
    public const string MAP_DATA_RESOURCE = "Misc/YLMapData";

    static readonly StaticSlot<MapTable> slot = new(nameof(MapTable));

    public static MapTable Ins
    {
        get
        {
            var t = slot.Current;
            if (t == null)
            {
                t = new MapTable();
                slot.Set(t);
            }
            return t;
        }
    }

    List<MapDataParser.Map>? maps;
    int lastLevel;

    /// <summary>Parses the text resource "Misc/YLMapData" into the table.</summary>
    public void ParseMapData()
    {
        var asset = Resources.Load<TextAsset>(MAP_DATA_RESOURCE);
        if (asset == null)
        {
            Log.Error("Can not load map data " + MAP_DATA_RESOURCE);
            SetMaps(new List<MapDataParser.Map>());
            return;
        }
        SetMaps(MapDataParser.Parse(asset.Text));
    }

    /// <summary>
    /// Replaces the table with a document given as text. A document that cannot be read at all leaves the
    /// table as it was (returns false), so a bad download never empties the game.
    /// </summary>
    public bool ParseMapData(string jsonString)
    {
        if (!MapDataParser.TryParse(jsonString, out var parsed))
        {
            Log.Error("Map data not replaced: the new document cannot be read");
            return false;
        }
        SetMaps(parsed);
        return true;
    }

    /// <summary>
    /// The level <paramref name="levelNum"/>, a number past the last level giving the last one; none with
    /// the error line when there is no such level.
    /// </summary>
    public MapDataParser.Map? GetMapData(int levelNum)
    {
        var list = EnsureParsed();
        // Clamped to the highest level number: the same as clamping to the count when levels run 1..count,
        // and still right when a bad level was left out of the document.
        int level = Math.Min(levelNum, lastLevel);
        foreach (var m in list)
            if (m.level == level) return m;
        Log.Error("Can not get map data of level : " + levelNum);
        return null;
    }

    /// <summary>True once the table was filled (from the resource or a given document).</summary>
    public bool IsLoaded => maps != null;

    /// <summary>The level numbered exactly <paramref name="level"/>, or none (no clamping, no log line).</summary>
    public MapDataParser.Map? Find(int level)
    {
        foreach (var m in EnsureParsed())
            if (m.level == level) return m;
        return null;
    }

    /// <summary>The highest level number of the table; 0 when it has none.</summary>
    public int LastLevel
    {
        get { EnsureParsed(); return lastLevel; }
    }

    /// <summary>
    /// A number below the last level that no level has, as when a bad level was left out of the document:
    /// progress steps over it.
    /// </summary>
    public bool IsHole(int level) => level >= 1 && level < LastLevel && Find(level) == null;

    /// <summary>The lowest level number above <paramref name="level"/>, or none past the last.</summary>
    public int? NextLevelAfter(int level)
    {
        int? next = null;
        foreach (var m in EnsureParsed())
            if (m.level > level && (next == null || m.level < next)) next = m.level;
        return next;
    }

    /// <summary>Number of levels in the table.</summary>
    public int GetMapCount() => EnsureParsed().Count;

    public IReadOnlyList<MapDataParser.Map> GetAllMaps() => EnsureParsed();

    List<MapDataParser.Map> EnsureParsed()
    {
        if (maps == null) ParseMapData();
        return maps!;
    }

    void SetMaps(List<MapDataParser.Map> list)
    {
        maps = list;
        lastLevel = 0;
        foreach (var m in list) lastLevel = Math.Max(lastLevel, m.level);
    }
}
