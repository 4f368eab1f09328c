/*
 * Checks how a load through PlayerSave.Ins repairs a stored profile: values out of range, old
 * mission counters, broken escapes and damaged text. Most tests change a piece of
 * NewPlayerDocument, hand it to Load and compare the loaded values and the number of log lines
 * that start with "Profile:". The limit for finished missions comes from MapTable, so a test that
 * depends on it parses its levels after opening the host and before calling Load. A repaired
 * profile is stored in place, while damaged text is also kept under its own key.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Mission;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Profile;

public class ProfileLoadChecksTests
{
    /// <summary>
    /// Has to match the first gun in NewPlayerDocument character for character, since ReplaceFirst
    /// searches for it as text.
    /// </summary>
    const string FirstGun = "{\"name\":3,\"equipped\":true,\"currentStarIdx\":0,\"currentBullet\":30,\"equipSlot\":1}";
    const string FirstAchievement = "{\"type\":1,\"process\":0,\"claimedCount\":0}";

    /// <summary>
    /// Needs an open host. The log is cleared after the catalogue and the profile are set up, so
    /// ProfileLines counts what the load itself wrote.
    /// </summary>
    static PlayerSave Load(string document, int version = PlayerSave.DATA_VERSION)
    {
        Catalogue();
        StoreProfile(document, version);
        Log.ClearRecent();
        return PlayerSave.Ins;
    }

    static int ProfileLines => Log.Recent.Count(l => l.Text.StartsWith("Profile:"));

    /// <summary>
    /// Gives a loaded value as text to compare with the expected column. A name without a case of
    /// its own must be a public field of PlayerSave and is read by reflection. The invariant
    /// culture keeps the decimal point the same on any machine.
    /// </summary>
    static string Value(PlayerSave p, string what) => what switch
    {
        "guns" => string.Join(",", p.listOwnedGun.Select(g => (int)g.name)),
        "gun" => $"{p.listOwnedGun[0].currentStarIdx}/{p.listOwnedGun[0].currentBullet}/{p.listOwnedGun[0].equipSlot}",
        "achievement" => $"{p.listArchievement[0].process}/{p.listArchievement[0].claimedCount}",
        "achievements" => string.Join(",", p.listArchievement.Select(a => (int)a.type)),
        "finished" => string.Join(",", p.listFinishedMissionsIdx),
        "training" => string.Join(",", p.listTrainingMileStone),
        "sensitive" => p.sensitive.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Convert.ToString(typeof(PlayerSave).GetField(what)!.GetValue(p), System.Globalization.CultureInfo.InvariantCulture)!,
    };

    /// <summary>
    /// A number beyond its range is clamped to the nearest limit, so gold -5 becomes 0 and 1e30
    /// becomes long.MaxValue. A value of the wrong kind, such as "lots" or 2.5 for gold, is ignored
    /// and leaves the constructed 10. List entries are dropped instead: a second gun with name 3
    /// goes and the first stays. An achievement of type 99 goes too, and the absent type 1 is then
    /// appended behind 2 to 9.
    /// </summary>
    [Theory]
    [InlineData("\"gold\":500", "\"gold\":-5", "gold", "0")]
    [InlineData("\"dollar\":1000", "\"dollar\":-9223372036854775808", "dollar", "0")]
    [InlineData("\"exp\":0", "\"exp\":99999999999999999999", "exp", "9223372036854775807")]
    [InlineData("\"gold\":500", "\"gold\":1e30", "gold", "9223372036854775807")]
    [InlineData("\"gold\":500", "\"gold\":\"lots\"", "gold", "10")]
    [InlineData("\"gold\":500", "\"gold\":2.5", "gold", "10")]
    [InlineData("\"grenadeNum\":0", "\"grenadeNum\":-3", "grenadeNum", "0")]
    [InlineData("\"medKitNum\":0", "\"medKitNum\":4294967296", "medKitNum", "2147483647")]
    [InlineData("\"boostDmgNum\":0", "\"boostDmgNum\":-1", "boostDmgNum", "0")]
    [InlineData("\"armorLevelNum\":1", "\"armorLevelNum\":9", "armorLevelNum", "6")]
    [InlineData("\"armorLevelNum\":1", "\"armorLevelNum\":0", "armorLevelNum", "1")]
    [InlineData("\"armorRemainHP\":2", "\"armorRemainHP\":5000", "armorRemainHP", "20")]
    [InlineData("\"armorRemainHP\":2", "\"armorRemainHP\":-1", "armorRemainHP", "0")]
    [InlineData("\"loginStreak\":1", "\"loginStreak\":0", "loginStreak", "1")]
    [InlineData("\"claimAllDailyQuestDay\":-1", "\"claimAllDailyQuestDay\":400", "claimAllDailyQuestDay", "366")]
    [InlineData("\"tapjoyBalance\":0", "\"tapjoyBalance\":-7", "tapjoyBalance", "0")]
    [InlineData("\"sensitive\":0.5", "\"sensitive\":3.5", "sensitive", "1")]
    [InlineData("\"soundOn\":true", "\"soundOn\":1", "soundOn", "True")]
    [InlineData("\"currentStarIdx\":0", "\"currentStarIdx\":7", "gun", "3/30/1")]
    [InlineData("\"currentBullet\":30", "\"currentBullet\":-1", "gun", "0/0/1")]
    [InlineData("\"equipSlot\":1", "\"equipSlot\":5", "gun", "0/30/2")]
    [InlineData("\"name\":3,", "\"name\":42,", "guns", "5")]
    [InlineData("\"name\":5,", "\"name\":3,", "guns", "3")]
    [InlineData(FirstGun, "7", "guns", "5")]
    [InlineData(FirstAchievement, "{\"type\":1,\"process\":-4,\"claimedCount\":0}", "achievement", "0/0")]
    [InlineData(FirstAchievement, "{\"type\":1,\"process\":0,\"claimedCount\":9}", "achievement", "0/3")]
    [InlineData(FirstAchievement, "{\"type\":99,\"process\":0,\"claimedCount\":0}", "achievements", "2,3,4,5,6,7,8,9,1")]
    [InlineData("\"listFinishedMissionsIdx\":[]", "\"listFinishedMissionsIdx\":[0,-1,2]", "finished", "0,2")]
    [InlineData("\"listFinishedMissionsIdx\":[]", "\"listFinishedMissionsIdx\":[0,4,5,2]", "finished", "0,4,2")]
    [InlineData("\"listTrainingMileStone\":[]", "\"listTrainingMileStone\":[-5,1767225600]", "training", "1767225600")]
    public void Each_value_out_of_range_or_of_the_wrong_kind_is_clamped_or_dropped_with_one_log_line(string find, string replace, string what, string expected)
    {
        using var host = new HeadlessHost();
        // Five levels allow the mission indexes 0 to 4, which is why 5 is dropped from [0,4,5,2]
        // while 4 stays.
        MapTable.Ins.ParseMapData(MapDocs.Levels(5));
        var doc = ReplaceFirst(NewPlayerDocument, find, replace);

        var save = Load(doc);

        Assert.Equal(expected, Value(save, what));
        Assert.Equal(1, ProfileLines);
        // The repaired profile is what is stored now, and it loads without a word.
        Assert.False(PlayerPrefs.HasKey(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
        var stored = Stored;
        using var second = new HeadlessHost();
        MapTable.Ins.ParseMapData(MapDocs.Levels(5));
        // Loading the repaired text must change nothing and log nothing; otherwise a player would
        // see the same repair at each start.
        Assert.Equal(stored, PlayerSaveJson.Write(Load(stored)));
        Assert.Equal(0, ProfileLines);
    }

    /// <summary>
    /// Changes one place, where string.Replace would also hit the second gun, as both have
    /// "currentBullet":30. The assert stops a fragment that no longer occurs from leaving the
    /// document unchanged unnoticed.
    /// </summary>
    static string ReplaceFirst(string s, string find, string replace)
    {
        int i = s.IndexOf(find, StringComparison.Ordinal);
        Assert.True(i >= 0, find);
        return s[..i] + replace + s[(i + find.Length)..];
    }

    /// <summary>
    /// A counter of n lists the missions 0 to n - 1, cut to the five levels: 3 gives 0, 1, 2, and 5
    /// gives 0 to 4 without a log line. 100000 gives the same five with one line for the clamping.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 1)]
    [InlineData(100000, 1)]
    [InlineData(5, 0)]
    [InlineData(3, 0)]
    public void The_old_mission_counter_lists_no_more_missions_than_there_are_levels(int counter, int lines)
    {
        using var host = new HeadlessHost();
        MapTable.Ins.ParseMapData(MapDocs.Levels(5));

        var save = Load(NewPlayerDocument.Replace("\"curMissionIdx\":0", $"\"curMissionIdx\":{counter}"), version: 5);

        Assert.Equal(Enumerable.Range(0, Math.Min(counter, 5)), save.listFinishedMissionsIdx);
        Assert.Equal(0, save.curMissionIdx);
        Assert.Equal(lines, ProfileLines);
        Assert.Contains("\"curMissionIdx\":0,", Stored);
    }

    [Fact]
    public void Without_a_level_table_the_old_counter_is_clamped_to_a_fixed_cap()
    {
        using var host = new HeadlessHost();
        // A document with no levels leaves the table without a highest level to clamp to. The
        // fixed cap then keeps the counter from listing more than two billion missions.
        MapTable.Ins.ParseMapData(MapDocs.Doc());

        var save = Load(NewPlayerDocument.Replace("\"curMissionIdx\":0", "\"curMissionIdx\":2147483647"), version: 5);

        Assert.Equal(Enumerable.Range(0, PlayerSave.OLD_COUNTER_CAP), save.listFinishedMissionsIdx);
        Assert.Equal(1, ProfileLines);
    }

    [Fact]
    public void With_a_hole_in_the_levels_the_old_counter_is_clamped_to_the_highest_level()
    {
        using var host = new HeadlessHost();
        // Levels count from 1 and missions from 0, so the highest level, 4, allows the indexes 0
        // to 3. The index 2 of the absent level 3 is listed too; counting the three levels would
        // have lost index 3.
        MapTable.Ins.ParseMapData(MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2), MapDocs.Level(4)));

        var save = Load(NewPlayerDocument.Replace("\"curMissionIdx\":0", "\"curMissionIdx\":2147483647"), version: 5);

        Assert.Equal(new[] { 0, 1, 2, 3 }, save.listFinishedMissionsIdx);
    }

    [Theory]
    [InlineData("\\ud800", "\ufffd", 1)]
    [InlineData("\\udc00x", "\ufffdx", 1)]
    [InlineData("a\\ud800\\u0041", "a\ufffdA", 1)]
    [InlineData("\\ud83d\\ude00", "😀", 0)]
    [InlineData("\\ude00\\ud83d", "\ufffd\ufffd", 1)]
    [InlineData("\\u0000\\b\\f\\/\\\"", "\0\b\f/\"", 0)]
    [InlineData("\\u7206\\u5934", "爆头", 0)]
    public void Any_escape_in_a_text_loads_and_a_lone_half_of_a_pair_becomes_the_replacement_character(string stored, string expected, int lines)
    {
        using var host = new HeadlessHost();
        var quest = "{\"questType\":2,\"isDaily\":true,\"questName\":{\"isComplex\":true,\"txt\":\"" + stored + "\",\"txtParams\":[\"" + stored + "\"]},"
                    + "\"countRequire\":5,\"rewardGold\":0,\"rewardDollar\":10,\"currentCount\":1,\"lastReceiveTime\":0,\"claimDay\":-1,\"receiveDay\":-1}";

        var save = Load(NewPlayerDocument.Replace("\"arrlistQuests\":[]", "\"arrlistQuests\":[" + quest + "]"));

        var name = Assert.Single(save.listQuests).questName;
        Assert.Equal(expected, name.txt);
        Assert.Equal(new[] { expected }, name.txtParams);
        // The same text stands in txt and in txtParams, and each of them is reported once.
        Assert.Equal(2 * lines, ProfileLines);
        Assert.False(PlayerPrefs.HasKey(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
        Assert.Equal(500, save.gold);
    }

    [Fact]
    public void A_member_name_with_a_lone_half_of_a_pair_is_left_out_and_the_rest_reads()
    {
        using var host = new HeadlessHost();

        // The broken name sits between two good members, so both the one before it and the one
        // behind it have to be read.
        var save = Load("{\"gold\":77,\"\\ud800\":1,\"dollar\":5,\"arrListOwnGun\":[]}");

        Assert.Equal((77L, 5L), (save.gold, save.dollar));
        Assert.Equal(1, ProfileLines);
        Assert.False(PlayerPrefs.HasKey(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
    }

    /// <summary>
    /// In the second row the object is complete and the fault is the extra brace behind it, so
    /// dollar 5 counts as read. In the third the text ends before any dollar value, which leaves
    /// the new player's 1000.
    /// </summary>
    [Theory]
    // A number cut off at the end may be part of a longer one ("5" of "5000"): not taken.
    [InlineData("{\"gold\":77,\"dollar\":5", 77, 1000)]
    [InlineData("{\"gold\":77,\"dollar\":5,\"grenadeNum\":3,\"exp\":12}}", 77, 5)]
    [InlineData("{\"gold\":77,\"arrListOwnGun\":[{\"name\":4,", 77, 1000)]
    public void A_damaged_text_is_kept_aside_and_what_read_before_the_fault_is_kept(string damaged, long gold, long dollar)
    {
        using var host = new HeadlessHost();

        var save = Load(damaged);

        Assert.Equal((gold, dollar), (save.gold, save.dollar));
        // Guns and everything else unread are a new player's.
        Assert.Equal(new[] { Holdout.Game.Data.YLGun.Glock, Holdout.Game.Data.YLGun.P90 }, save.listOwnedGun.Select(g => g.name));
        Assert.Equal(damaged, PlayerPrefs.GetString(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
        Assert.Single(Log.Recent, l => l.Text.Contains(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
    }
}
