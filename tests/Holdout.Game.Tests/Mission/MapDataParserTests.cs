/*
 * Checks how map JSON becomes a list of levels and what is logged when the text is bad. Faults
 * come in three grades: an unreadable document gives no levels, a faulty entry is skipped while
 * its neighbours stay, and a minor fault such as an unknown gun or a repeated name only logs a
 * line. Most tests build their text with MapDocs, often by replacing one piece of a good level,
 * and call MapDataParser directly; the repeated-name test goes through MapTable. Log lines count
 * entries and waves from 0, whatever level number an entry gives itself.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

public class MapDataParserTests
{
    [Fact]
    public void A_level_reads_every_field_by_its_exact_name()
    {
        // The five zombie counts all differ, so two fields read in each other's place would show.
        var maps = MapDataParser.Parse(MapDocs.Doc(MapDocs.Level(3, "Subway", 1.5f,
            MapDocs.Wave("2.5,4", walker: 3, skinner: 2, boomer: 1, swat: 4, creeper: 5))));
        var m = Assert.Single(maps);
        Assert.Equal(3, m.level);
        Assert.Equal("Subway", m.mapName);
        Assert.Equal("城市", m.mapName_CN);
        Assert.Equal("描述", m.mapDesc_CN);
        Assert.Equal(YLGun.AK47, m.GetRecommendWeapon());
        Assert.Equal((300, 3, 30), (m.reward.dollar, m.reward.gold, m.reward.exp));
        Assert.Equal(1.5f, m.spawnData.hitPointMul);
        var w = Assert.Single(m.spawnData.waves);
        Assert.Equal((3, 2, 1, 4, 5, 0, 0), (w.walker, w.skinner, w.boomer, w.swat, w.creeper, w.witcher, w.nemesis));
        Assert.True(w.TryGetSpawnTime(out var lo, out var hi));
        Assert.Equal((2.5f, 4f), (lo, hi));
    }

    [Fact]
    public async Task The_warm_up_reads_its_one_level_beside_a_real_read()
    {
        // The warm-up may run at the same time as the parse below. It must report its own single
        // level, and the parse must return only level 2, so neither result leaks into the other.
        var warm = Task.Run(MapDataParser.WarmUp);
        var maps = MapDataParser.Parse(MapDocs.Doc(MapDocs.Level(2, "City", 1f, MapDocs.Wave("1,2", walker: 2))));
        Assert.Equal(1, await warm);
        Assert.Equal(2, Assert.Single(maps).level);
    }

    [Fact]
    public void Absent_and_unknown_fields_are_tolerated()
    {
        using var host = new HeadlessHost();
        // "extra" and "version" are unknown names; the reward, the Chinese name, the gun and most
        // zombie counts are absent. Absent texts must read as empty and absent numbers as 0, and
        // the reward must still be an object, though its absence is logged.
        const string doc = """{"maps":[{"level":1,"mapName":"City","extra":true,"spawnData":{"hitPointMul":1,"waves":[{"spawnTime":"1,2","walker":2}]}}],"version":3}""";
        var m = Assert.Single(MapDataParser.Parse(doc));
        Assert.Equal("", m.mapName_CN);
        Assert.Equal("", m.recommendWeapon);
        Assert.Equal(0, m.reward.gold);
        Assert.Equal(0, m.spawnData.waves[0].skinner);
        Assert.True(Log.Contains("level 1 has no reward"));
    }

    [Theory]
    [InlineData("AK47", YLGun.AK47)]
    [InlineData("P90VIP", YLGun.P90VIP)]
    [InlineData("Tesla", YLGun.None)]
    [InlineData("", YLGun.None)]
    [InlineData("3", YLGun.None)]
    [InlineData("m4a1", YLGun.None)]
    public void The_recommended_gun_is_a_gun_s_exact_name_or_none(string name, YLGun expected)
    {
        // The name must match exactly. "3" is among the cases because Enum.TryParse would accept a
        // number as an enum value.
        var m = new MapDataParser.Map { recommendWeapon = name };
        Assert.Equal(expected, m.GetRecommendWeapon());
    }

    /// <summary>
    /// Each row gives a document, a piece of the expected log line and the number of levels left.
    /// Rows with 0 fail as a whole document; rows with 1 lose their second entry and keep level 1.
    /// The last row keeps both, since an unknown gun is logged without costing the level.
    /// </summary>
    public static TheoryData<string, string, int> BadDocuments => new()
    {
        { "", "Map data is empty", 0 },
        { "this is not json", "Map data is not valid JSON", 0 },
        { """{"maps":[{"level":1,""", "Map data is not valid JSON", 0 },
        { "[1,2]", "Map data is not a JSON object", 0 },
        { """{"levels":[]}""", "Map data has no \"maps\" array", 0 },
        { """{"maps":{"level":1}}""", "Map data has no \"maps\" array", 0 },
        { MapDocs.Doc(MapDocs.Level(1), "7"), "entry 1 is not an object", 1 },
        { MapDocs.Doc(MapDocs.Level(1), """{"level":"two","mapName":"City"}"""), "entry 1 cannot be read", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, waves: MapDocs.Wave(spawnTime: "3"))), "level 2 (entry 1) wave 0: spawnTime \"3\"", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, waves: MapDocs.Wave(spawnTime: "4,1"))), "spawnTime \"4,1\"", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, waves: MapDocs.Wave(spawnTime: "1,2,3"))), "spawnTime \"1,2,3\"", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, waves: MapDocs.Wave(spawnTime: "1;2"))), "spawnTime \"1;2\"", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, waves: MapDocs.Wave(spawnTime: "a,b"))), "spawnTime \"a,b\"", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, waves: MapDocs.Wave(spawnTime: "1,5", walker: 0))), "has no zombie and would never end", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, waves: MapDocs.Wave(walker: -1, skinner: 2))), "a zombie count is below 0", 1 },
        { MapDocs.Doc(MapDocs.Level(1), """{"level":2,"mapName":"City","spawnData":{"hitPointMul":1,"waves":[{"spawnTime":"1,1","witcher":1}]}}"""), "witcher and nemesis have no model", 1 },
        { MapDocs.Doc(MapDocs.Level(1), """{"level":2,"mapName":"City","spawnData":{"hitPointMul":1,"waves":[]}}"""), "level 2 (entry 1) has no wave", 1 },
        { MapDocs.Doc(MapDocs.Level(1), """{"level":2,"mapName":"City"}"""), "level 2 (entry 1) has no hit-point multiplier", 1 },
        { MapDocs.Doc(MapDocs.Level(1), """{"level":2,"spawnData":{"hitPointMul":1,"waves":[{"spawnTime":"1,1","walker":1}]}}"""), "names no scene", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2, "Moon")), "names \"Moon\", which is no mission scene", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(0)), "has no level number", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(1, "Subway")), "level 1 appears twice", 1 },
        { MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2).Replace("\"AK47\"", "\"Tesla\"")), "recommends \"Tesla\", which is no gun", 2 },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_or_level_gives_a_log_line_and_no_crash(string doc, string logged, int levelsLeft)
    {
        using var host = new HeadlessHost();
        var maps = MapDataParser.Parse(doc);
        Assert.Equal(levelsLeft, maps.Count);
        Assert.True(Log.Contains(logged), $"expected a log line with: {logged}\n" + string.Join("\n", Log.Recent.Select(l => l.Text)));
        // The good level comes first in the rows that keep any, so it must still be at the front.
        if (levelsLeft > 0) Assert.Equal(1, maps[0].level);
    }

    /// <summary>
    /// In most rows the earlier value would lose the level or give another: number 7, a wave
    /// without zombies, the scene "Moon" or an empty "maps". Reading the last value is therefore
    /// visible in the result. The "gold" row repeats the same value and must still warn. In the
    /// "mapName" row the second name spells its N as an escape, so names have to be compared after
    /// unescaping.
    /// </summary>
    public static TheoryData<string, int, string> DuplicatedNames => new()
    {
        // document, the level read, the warning
        { MapDocs.Doc(MapDocs.Level(1).Replace("\"level\":1,", "\"level\":7,\"level\":1,")), 1, "entry 0 gives \"level\" twice" },
        { MapDocs.Doc(MapDocs.Level(1).Replace("\"gold\":1", "\"gold\":1,\"gold\":1")), 1, "entry 0 gives \"gold\" twice" },
        { MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave().Replace("\"walker\":1", "\"walker\":0,\"walker\":1"))), 1, "entry 0 gives \"walker\" twice" },
        { MapDocs.Doc(MapDocs.Level(1).Replace("\"mapName\":\"City\"", "\"mapName\":\"Moon\",\"map\\u004eame\":\"City\"")), 1, "entry 0 gives \"mapName\" twice" },
        { """{"maps":[],"maps":[""" + MapDocs.Level(1) + "]}", 1, "\"maps\" is given twice at the top" },
    };

    [Theory]
    [MemberData(nameof(DuplicatedNames))]
    public void A_name_given_twice_is_read_as_its_last_value_with_a_warning(string doc, int level, string warned)
    {
        using var host = new HeadlessHost();
        Assert.True(MapTable.Ins.ParseMapData(doc));
        Assert.Equal(level, MapTable.Ins.GetMapData(level)!.level);
        Assert.Equal("City", MapTable.Ins.GetMapData(level)!.mapName);
        Assert.True(Log.Contains(warned), string.Join("\n", Log.Recent.Select(l => l.Text)));
    }

    [Theory]
    [InlineData("""{"maps":[{"level":1,"mapName":"\ud800"}]}""", "entry 0 cannot be read")]
    [InlineData("""{"maps":[{"\ud800":1,"\ud800":2,"level":1,"mapName":"City"}]}""", "entry 0 cannot be read")]
    [InlineData("""{"maps":[{"level":99999999999}]}""", "entry 0 cannot be read")]
    [InlineData("""{"maps":[{"level":1,"mapName":"City","spawnData":{"hitPointMul":1e999}}]}""", "has no hit-point multiplier above 0")]
    [InlineData("""{"maps":[{"level":1,"spawnData":[]}]}""", "entry 0 cannot be read")]
    public void Odd_escapes_numbers_and_shapes_skip_the_entry_without_a_crash(string doc, string logged)
    {
        using var host = new HeadlessHost();
        Assert.Empty(MapDataParser.Parse(doc));
        Assert.True(Log.Contains(logged), string.Join("\n", Log.Recent.Select(l => l.Text)));
    }

    [Fact]
    public void A_name_that_is_no_text_beside_the_levels_is_passed_over()
    {
        using var host = new HeadlessHost();
        // The opening brace of the built document is trimmed so that the odd name and "maps" join
        // into one object. The replacement puts a second odd name inside the level.
        var doc = "{\"\\ud800\":[]," + MapDocs.Doc(MapDocs.Level(1).Replace("\"reward\"", "\"\\udc00\":0,\"reward\"")).TrimStart('{');
        // Makes sure the text holds the escape as typed characters and not the surrogate itself,
        // which is a different case, tested below.
        Assert.Contains("\\ud800", doc);
        Assert.Empty(MapDataParser.Parse(doc));   // the level's own odd name makes it unreadable...
        doc = "{\"\\ud800\":[]," + MapDocs.Doc(MapDocs.Level(1)).TrimStart('{');
        Assert.Equal(1, Assert.Single(MapDataParser.Parse(doc)).level);   // ...one beside "maps" does not
    }

    [Fact]
    public void A_lone_surrogate_in_the_text_itself_is_an_unreadable_document()
    {
        using var host = new HeadlessHost();
        Assert.False(MapDataParser.TryParse(MapDocs.Doc(MapDocs.Level(1, "City\ud800")), out var maps));
        Assert.Empty(maps);
        Assert.True(Log.Contains("Map data is not valid text"));
    }
}
