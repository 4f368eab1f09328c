/*
 * Fuzzes MapDataParser with mission map texts, most of them mutated from well-formed documents.
 * The generators build up from wave to level to a whole document, and Run mixes the mutated texts
 * with raw text at six to one. Check parses a text, serializes the levels, then parses and
 * serializes again. The input is not compared with the output, only the first written text with
 * the second.
 */
using System.Globalization;
using System.Text.Json;
using CsCheck;
using Holdout.Game.Mission;

namespace Holdout.Fuzz.Targets;

/// <summary>
/// The mission map document: never an exception from the parser, and what it keeps, written out again by
/// the serializer, reads back to the same levels and the same text.
/// </summary>
static class MapDocumentTarget
{
    public const string NAME = "map-document";

    /// <summary>
    /// System.Text.Json skips public fields by default, and a skipped field would drop out of the
    /// comparison unseen.
    /// </summary>
    static readonly JsonSerializerOptions writer = new() { IncludeFields = true };

    static readonly string[] scenes = { "City", "Hospital", "Subway" };
    static readonly string[] guns = { "Glock", "AK47", "P90VIP", "Tesla", "" };

    /// <summary>
    /// The end of the spawn time is the start plus span, so it is not below the start: lo 3 and
    /// span 2 give 1.5 and 3.5.
    /// </summary>
    static readonly Gen<string> wave = Gen.Select(Gen.Int[0, 5], Gen.Int[0, 5], Gen.Int[0, 8], Gen.Int[0, 3], Gen.Int[0, 3], Gen.Int[0, 3], Gen.Int[0, 3],
        (lo, span, walker, skinner, boomer, swat, creeper) =>
            $$"""{"spawnTime":"{{lo * 0.5f}},{{lo * 0.5f + span}}","walker":{{walker}},"skinner":{{skinner}},"boomer":{{boomer}},"swat":{{swat}},"creeper":{{creeper}},"witcher":0,"nemesis":0}""");

    /// <summary>
    /// A level is a function of its number, because the number is its place in the array, known
    /// only when the document is joined; the first gets 1.
    /// </summary>
    static readonly Gen<Func<int, string>> level = Gen.Select(Gen.Int[0, 2], Gen.Int[0, guns.Length - 1], Gen.Int[1, 40], wave.Array[1, 3], Gen.Int[0, 10],
        (scene, gun, hp, waves, pay) => new Func<int, string>(n =>
            $$"""{"level":{{n}},"recommendWeapon":"{{guns[gun]}}","reward":{"dollar":{{pay * 100}},"gold":{{pay}},"exp":{{pay * 10}}},"mapName":"{{scenes[scene]}}","mapName_CN":"城市","spawnData":{"hitPointMul":{{(hp / 10f).ToString(CultureInfo.InvariantCulture)}},"waves":[{{string.Join(",", waves)}}]},"mapDesc":"d","mapDesc_CN":"描述"}"""));

    static readonly Gen<string> generated = level.Array[1, 6].Select(ls => "{\"maps\":[" + string.Join(",", ls.Select((l, i) => l(i + 1))) + "]}");

    static Gen<string> Valid()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "Misc", "YLMapData.json");
        // With the map file beside the program, one text in five starts from it; without it, all
        // are generated.
        return File.Exists(file) ? Gen.Frequency((1, Gen.Const(File.ReadAllText(file))), (4, generated)) : generated;
    }

    public static FuzzResult Run(int seconds, string? seed) =>
        Harness.Run(NAME, Gen.Frequency((6, Mutations.Of(Valid())), (1, Mutations.RawText)), Check, Harness.Quote, seconds, seed);

    public static void Check(string text)
    {
        var maps = MapDataParser.Parse(text);
        var first = JsonSerializer.Serialize(new MapDataParser.MapData { maps = maps }, writer);
        var again = MapDataParser.Parse(first);
        if (again.Count != maps.Count) throw new FuzzFailure($"{maps.Count} levels read, {again.Count} read back from {first}");
        var second = JsonSerializer.Serialize(new MapDataParser.MapData { maps = again }, writer);
        if (second != first) throw new FuzzFailure($"written twice, differs:\n{first}\n{second}");
    }
}
