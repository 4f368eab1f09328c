using System.Text.Json;
using System.Text.Json.Nodes;
using Holdout.Engine;

namespace Holdout.Game.Mission;

/// <summary>
/// Reads the mission map document. Tolerant: a document that is not a JSON object with a <c>maps</c> array
/// yields no level, and a level that cannot be played (no waves, a wave without zombies, a bad spawn pause,
/// no scene, kinds without a model) is left out; each with one log line, never an exception.
/// </summary>
public static partial class MapDataParser
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
    };

    /// <summary>The playable levels of the document, in document order.</summary>
    public static List<Map> Parse(string jsonString)
    {
        TryParse(jsonString, out var maps);
        return maps;
    }

    /// <summary>False when the document as a whole cannot be read (the levels it yields are then none).</summary>
    public static bool TryParse(string? jsonString, out List<Map> maps)
    {
        maps = new List<Map>();
        if (string.IsNullOrWhiteSpace(jsonString))
        {
            Log.Error("Map data is empty");
            return false;
        }

        JsonArray? list;
        try
        {
            var root = JsonNode.Parse(jsonString, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false });
            if (root is not JsonObject obj)
            {
                Log.Error("Map data is not a JSON object");
                return false;
            }
            if (!obj.TryGetPropertyValue("maps", out var node) || node is not JsonArray arr)
            {
                Log.Error("Map data has no \"maps\" array");
                return false;
            }
            list = arr;
        }
        catch (JsonException e)
        {
            Log.Error("Map data is not valid JSON: " + e.Message);
            return false;
        }

        var seen = new HashSet<int>();
        for (int i = 0; i < list.Count; i++)
        {
            var map = ReadMap(list[i], i);
            if (map == null) continue;
            if (!seen.Add(map.level))
            {
                Log.Error($"Map data: level {map.level} appears twice; the later one is skipped");
                continue;
            }
            maps.Add(map);
        }
        return true;
    }

    static Map? ReadMap(JsonNode? node, int index)
    {
        if (node is not JsonObject obj)
        {
            Log.Error($"Map data: entry {index} is not an object; skipped");
            return null;
        }
        Map? map;
        try { map = obj.Deserialize<Map>(options); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Error($"Map data: entry {index} cannot be read ({e.Message}); skipped");
            return null;
        }
        if (map == null) return null;
        bool hadReward = obj["reward"] is JsonObject;
        map.Normalize();
        if (!hadReward) Log.Warning($"Map data: level {map.level} has no reward; it pays nothing");
        var problem = map.FindProblem();
        if (problem != null)
        {
            Log.Error($"Map data: level {map.level} (entry {index}) {problem}; skipped");
            return null;
        }
        if (map.recommendWeapon.Length > 0 && map.GetRecommendWeapon() == Data.YLGun.None)
            Log.Warning($"Map data: level {map.level} recommends \"{map.recommendWeapon}\", which is no gun; no recommendation");
        return map;
    }
}
