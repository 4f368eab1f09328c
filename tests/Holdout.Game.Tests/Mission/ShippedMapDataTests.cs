/*
 * Guards the shipped map document against edits that would break the campaign. Most tests read the
 * file as raw JSON through Levels, so they see what is written there and not what the parser makes
 * of it. The last test loads the same document through MapTable and compares the two. Failure
 * messages name the level, so that a bad entry can be found in the data.
 */
using System.Globalization;
using System.Text.Json;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Content;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

/// <summary>The mission map document the game ships, checked as raw JSON and through the parser.</summary>
public class ShippedMapDataTests
{
    static JsonElement[] Levels()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(MapDataContent.FilePath));
        // The elements are cloned because they would otherwise die with the document, which is
        // disposed on return. Sorting by number makes the order in the file irrelevant and lets
        // the tests compare neighbours.
        return doc.RootElement.GetProperty("maps").EnumerateArray().Select(e => e.Clone())
            .OrderBy(e => e.GetProperty("level").GetInt32()).ToArray();
    }

    [Fact]
    public void Levels_run_from_1_to_N_without_gaps_over_every_mission_scene()
    {
        var levels = Levels();
        Assert.True(levels.Length >= 24, $"{levels.Length} levels");
        // Comparing each position with its number catches both gaps and duplicates: 1, 2, 2, 4
        // fails at index 2, where 3 is expected.
        for (int i = 0; i < levels.Length; i++) Assert.Equal(i + 1, levels[i].GetProperty("level").GetInt32());
        var scenes = levels.Select(l => l.GetProperty("mapName").GetString()).ToHashSet();
        Assert.All(scenes, s => Assert.Contains(s, MissionScenes.All));
        // Together with the check above this makes the two sets equal: no level names an unknown
        // scene, and no mission scene is left without a level.
        Assert.All(MissionScenes.All, s => Assert.Contains(s, scenes));
    }

    [Fact]
    public void Every_wave_has_zombies_of_modelled_kinds_and_a_valid_pause()
    {
        foreach (var level in Levels())
        {
            int n = level.GetProperty("level").GetInt32();
            var waves = level.GetProperty("spawnData").GetProperty("waves").EnumerateArray().ToArray();
            Assert.True(waves.Length > 0, $"level {n} has no wave");
            foreach (var w in waves)
            {
                // The pause is a pair of "low,high" seconds in one string; equal ends such as
                // "1,1" are allowed, a negative or reversed pair is not.
                var parts = w.GetProperty("spawnTime").GetString()!.Split(',');
                Assert.Equal(2, parts.Length);
                float lo = float.Parse(parts[0], CultureInfo.InvariantCulture);
                float hi = float.Parse(parts[1], CultureInfo.InvariantCulture);
                Assert.True(lo >= 0 && lo <= hi, $"level {n}: {lo} > {hi}");
                int zombies = new[] { "walker", "skinner", "boomer", "swat", "creeper" }.Sum(k => w.GetProperty(k).GetInt32());
                Assert.True(zombies > 0, $"level {n} has an empty wave");
                // Witcher and nemesis must stay at zero and are left out of the sum above, so a
                // wave cannot count as filled through them.
                Assert.Equal(0, w.GetProperty("witcher").GetInt32());
                Assert.Equal(0, w.GetProperty("nemesis").GetInt32());
            }
        }
    }

    [Fact]
    public void Difficulty_and_rewards_rise_and_every_level_has_a_gun_and_both_languages()
    {
        var levels = Levels();
        for (int i = 1; i < levels.Length; i++)
        {
            var prev = levels[i - 1];
            var cur = levels[i];
            // Hit points and gold may stay level from one mission to the next, but dollars and exp
            // must strictly rise.
            Assert.True(Mul(cur) >= Mul(prev), $"level {i + 1} is softer than level {i}");
            foreach (var k in new[] { "dollar", "exp" })
                Assert.True(Reward(cur, k) > Reward(prev, k), $"level {i + 1} pays no more {k} than level {i}");
            Assert.True(Reward(cur, "gold") >= Reward(prev, "gold"));
        }
        // Small steps alone could leave the campaign flat, so the last level must also have at
        // least twice the multiplier and four times the zombies of the first.
        Assert.True(Mul(levels[^1]) >= 2 * Mul(levels[0]));
        Assert.True(Zombies(levels[^1]) >= 4 * Zombies(levels[0]));
        foreach (var l in levels)
        {
            // A bare Map with only the weapon name is enough to ask the game's own lookup whether
            // that name leads to a gun.
            var gun = new MapDataParser.Map { recommendWeapon = l.GetProperty("recommendWeapon").GetString()! }.GetRecommendWeapon();
            Assert.NotEqual(YLGun.None, gun);
            foreach (var k in new[] { "mapName_CN", "mapDesc", "mapDesc_CN" })
                Assert.False(string.IsNullOrWhiteSpace(l.GetProperty(k).GetString()), $"level {l.GetProperty("level")} lacks {k}");
        }
        // Descriptions must differ from level to level, so a copied entry with its text left
        // unchanged fails here.
        Assert.Equal(levels.Length, levels.Select(l => l.GetProperty("mapDesc").GetString()).Distinct().Count());
    }

    [Fact]
    public void The_parser_keeps_every_shipped_level_without_a_complaint()
    {
        using var host = new HeadlessHost();
        MapDataContent.Register();
        int count = MapTable.Ins.GetMapCount();
        Assert.Equal(Levels().Length, count);
        // A level that was read but drew a warning or an error also fails, since only Info lines
        // may be in the log.
        Assert.DoesNotContain(Log.Recent, l => l.Kind != Log.Kind.Info);
    }

    static float Mul(JsonElement l) => l.GetProperty("spawnData").GetProperty("hitPointMul").GetSingle();
    static int Reward(JsonElement l, string k) => l.GetProperty("reward").GetProperty(k).GetInt32();

    static int Zombies(JsonElement l) => l.GetProperty("spawnData").GetProperty("waves").EnumerateArray()
        .Sum(w => new[] { "walker", "skinner", "boomer", "swat", "creeper" }.Sum(k => w.GetProperty(k).GetInt32()));
}
