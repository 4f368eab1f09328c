using System.Text.Json;
using Holdout.Engine;

namespace Holdout.Game.Mission;

/// <summary>
/// Reads the mission map document. Tolerant: a document that is not a JSON object with a <c>maps</c> array
/// yields no level, and a level that cannot be played (no waves, a wave without zombies, a bad spawn pause,
/// no scene, kinds without a model) is left out; each with one log line, never an exception. A name given
/// twice in one object is read as its last value, as the serializer does, with a warning.
/// </summary>
public static partial class MapDataParser
{
    // One clean level in the document's shape: reading it says nothing and runs every path of a real read.
    const string WarmUpDocument = """
        {"maps": [{"level": 1, "mapName": "City", "mapName_CN": "", "mapDesc": "", "mapDesc_CN": "", "recommendWeapon": "Glock",
          "reward": {"dollar": 1, "gold": 1, "exp": 1},
          "spawnData": {"hitPointMul": 1.0, "waves": [{"spawnTime": "1,2", "walker": 1, "skinner": 0, "boomer": 0, "swat": 0, "creeper": 0, "witcher": 0, "nemesis": 0}]}}]}
        """;

    /// <summary>
    /// Reads a one-level document and drops it, so the first real read (the profile's check on the start's first
    /// frames) finds the reader compiled and the document's shape built: about 40 ms off the main thread.
    /// Safe beside a real read on another thread; it logs nothing. Returns the levels it read (one).
    /// </summary>
    public static int WarmUp() => TryParse(WarmUpDocument, out var maps) ? maps.Count : 0;

    /// <summary>The playable levels of the document, in document order.</summary>
    public static List<Map> Parse(string? jsonString)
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

        // JsonDocument, not JsonNode: the node's member dictionary throws on a duplicated name at first use.
        JsonDocument doc;
        try { doc = JsonDocument.Parse(jsonString, new JsonDocumentOptions { AllowTrailingCommas = false }); }
        catch (JsonException e)
        {
            Log.Error("Map data is not valid JSON: " + e.Message);
            return false;
        }
        catch (ArgumentException)
        {
            // A lone surrogate in the text itself (not as an escape) cannot be turned into UTF-8.
            Log.Error("Map data is not valid text: it holds half of a UTF-16 surrogate pair");
            return false;
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Map data is not a JSON object");
                return false;
            }
            if (!TryGetLast(root, "maps", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error("Map data has no \"maps\" array");
                return false;
            }
            if (FirstDuplicateName(root, nested: false) is { } top) Log.Warning($"Map data: \"{Shown(top)}\" is given twice at the top; the last one is read");

            var seen = new HashSet<int>();
            int index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                var map = ReadMap(entry, index++);
                if (map == null) continue;
                if (!seen.Add(map.level))
                {
                    Log.Error($"Map data: level {map.level} appears twice; the later one is skipped");
                    continue;
                }
                maps.Add(map);
            }
        }
        return true;
    }

    static Map? ReadMap(JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"Map data: entry {index} is not an object; skipped");
            return null;
        }
        Map? map;
        // GetString throws InvalidOperationException on a lone surrogate such as "\ud800"; a number past
        // 32 bits or a value of the wrong kind is a JsonException.
        try { map = entry.Deserialize(MapDataJson.Default.Map); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Map data: entry {index} cannot be read ({e.Message}); skipped");
            return null;
        }
        if (map == null) return null;
        if (FirstDuplicateName(entry) is { } twice)
            Log.Warning($"Map data: entry {index} gives \"{Shown(twice)}\" twice; the last one is read");
        bool hadReward = TryGetLast(entry, "reward", out var reward) && reward.ValueKind == JsonValueKind.Object;
        map.Normalize();
        if (!hadReward) Log.Warning($"Map data: level {map.level} has no reward; it pays nothing");
        var problem = map.FindProblem();
        if (problem != null)
        {
            Log.Error($"Map data: level {map.level} (entry {index}) {problem}; skipped");
            return null;
        }
        if (map.recommendWeapon.Length > 0 && map.GetRecommendWeapon() == Data.YLGun.None)
            Log.Warning($"Map data: level {map.level} recommends \"{Shown(map.recommendWeapon)}\", which is no gun; no recommendation");
        return map;
    }

    /// <summary>The first member name given twice in one object of <paramref name="e"/>, nested ones included; none when each name is once.</summary>
    static string? FirstDuplicateName(JsonElement e, bool nested = true)
    {
        // Bounded: the document reader refuses nesting deeper than 64.
        if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
                if (FirstDuplicateName(item) is { } inner) return inner;
            return null;
        }
        if (e.ValueKind != JsonValueKind.Object) return null;
        HashSet<string>? names = null;
        foreach (var p in e.EnumerateObject())
        {
            names ??= new HashSet<string>(StringComparer.Ordinal);
            if (TryName(p, out var name) && !names.Add(name)) return name;
            if (nested && FirstDuplicateName(p.Value) is { } inner) return inner;
        }
        return null;
    }

    /// <summary>The last member named <paramref name="name"/>, as the serializer reads it.</summary>
    static bool TryGetLast(JsonElement obj, string name, out JsonElement value)
    {
        // Not TryGetProperty: it throws on a member name with a lone surrogate escape such as "\ud800".
        value = default;
        bool found = false;
        foreach (var p in obj.EnumerateObject())
            if (TryName(p, out var n) && n == name) { value = p.Value; found = true; }
        return found;
    }

    // A name with a lone surrogate escape cannot become a string; such a name is left out of the check.
    static bool TryName(JsonProperty p, out string name)
    {
        try { name = p.Name; return true; }
        catch (InvalidOperationException) { name = ""; return false; }
    }

    /// <summary>A text of the document quoted in a log line: one line, at most 40 characters.</summary>
    internal static string Shown(string s)
    {
        var cut = s.Length > 40 ? s[..40] + "…" : s;
        return string.Create(cut.Length, cut, static (span, c) =>
        {
            for (int i = 0; i < c.Length; i++) span[i] = char.IsControl(c[i]) ? '?' : c[i];
        });
    }
}
