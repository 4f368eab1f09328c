/*
 * Builds map documents as nested JSON text, Doc around Level around Wave, so that a test states
 * only the values it cares about.
 */
namespace Holdout.Game.Tests.Mission;

/// <summary>Small map documents for tests.</summary>
internal static class MapDocs
{
    public static string Wave(string spawnTime = "1,1", int walker = 1, int skinner = 0, int boomer = 0, int swat = 0, int creeper = 0) =>
        $$"""{"spawnTime":"{{spawnTime}}","walker":{{walker}},"skinner":{{skinner}},"boomer":{{boomer}},"swat":{{swat}},"creeper":{{creeper}},"witcher":0,"nemesis":0}""";

    /// <summary>
    /// Rewards follow the level: level 2 pays 200 dollars, 2 gold and 20 exp. Without waves it gets
    /// one default Wave, and the invariant culture keeps a decimal comma out of the JSON number.
    /// </summary>
    public static string Level(int level, string mapName = "City", float hitPointMul = 1f, params string[] waves) =>
        $$"""{"level":{{level}},"recommendWeapon":"AK47","reward":{"dollar":{{level * 100}},"gold":{{level}},"exp":{{level * 10}}},"mapName":"{{mapName}}","mapName_CN":"城市","spawnData":{"hitPointMul":{{hitPointMul.ToString(System.Globalization.CultureInfo.InvariantCulture)}},"waves":[{{string.Join(",", waves.Length == 0 ? new[] { Wave() } : waves)}}]},"mapDesc":"d","mapDesc_CN":"描述"}""";

    public static string Doc(params string[] levels) => $$"""{"maps":[{{string.Join(",", levels)}}]}""";

    /// <summary>Levels 1..n, all on one wave of one walker.</summary>
    public static string Levels(int n) => Doc(Enumerable.Range(1, n).Select(i => Level(i)).ToArray());
}
