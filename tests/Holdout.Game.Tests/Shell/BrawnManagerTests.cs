/*
 * Checks the limits on stamina, coins and open levels in BrawnManager, and that its changes reach
 * PlayerPrefs. Each test puts the starting values into PlayerPrefs first and touches
 * BrawnManager.Ins afterwards, since the manager loads them on first use. Results are then
 * compared both in the manager and in the store, and some tests also count log lines.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Shell;

public class BrawnManagerTests
{
    /// <summary>
    /// Rows are stamina, grant, result, refused. 7 + 3 reaches 10 exactly and is taken; 7 + 4 would
    /// make 11, so nothing is added and 7 stays, rather than a top-up to 10.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 10, false)]
    [InlineData(7, 4, 7, true)]
    [InlineData(10, 1, 10, true)]
    [InlineData(0, 10, 10, false)]
    public void A_timed_refill_is_refused_whole_when_it_would_pass_the_maximum(int stamina, int grant, int after, bool refused)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(BrawnManager.BrawnsPPName, stamina);
        BrawnManager.Ins.AddBrawnByTime(grant);
        Assert.Equal(after, BrawnManager.Ins.Brawns);
        Assert.Equal(after, PlayerPrefs.GetInt(BrawnManager.BrawnsPPName));
        Assert.Equal(refused ? 1 : 0, Log.Count("体力已达上限!"));
    }

    [Fact]
    public void Coins_and_levels_load_lazily_and_every_change_is_stored()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(BrawnManager.CoinsPPName, 40);
        PlayerPrefs.SetInt(BrawnManager.levelSaveName, 3);
        var b = BrawnManager.Ins;
        b.AddCoins(25);
        b.DelCoins(5);
        // 40 + 25 - 5 = 60, read from the store and not from the manager, so a change kept only in
        // memory would fail.
        Assert.Equal(60, PlayerPrefs.GetInt(BrawnManager.CoinsPPName));
        b.NextLevel();
        Assert.Equal(4, PlayerPrefs.GetInt(BrawnManager.levelSaveName));
        Assert.Equal(1, PlayerPrefs.GetInt("Level"));
        MapTable.Ins.ParseMapData(MapDocs.Levels(2));
        b.UnlockAllLevel();
        Assert.Equal(8, b.Levels);
    }

    /// <summary>
    /// 4294967336 is 2^32 + 40, which a plain cast to int would turn into a believable 40. Likewise
    /// -4294967296 would become 0 without a trace, so the log line is checked too. The largest int
    /// itself is valid and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(4294967336L, int.MaxValue, 1)]
    [InlineData(-5L, 0, 1)]
    [InlineData(-4294967296L, 0, 1)]
    [InlineData(2147483647L, int.MaxValue, 0)]
    [InlineData(40L, 40, 0)]
    public void Stored_coins_past_32_bits_or_below_zero_are_clamped_with_one_log_line(long stored, int coins, int lines)
    {
        using var host = new HeadlessHost();
        var dir = Directory.CreateTempSubdirectory("holdout-coins-");
        try
        {
            var file = Path.Combine(dir.FullName, DataPaths.PreferencesFileName);
            // Written by hand so that the number enters as a 64-bit value from the file, without
            // passing through the game's own setters.
            File.WriteAllText(file, "{\"format\":\"holdout-prefs\",\"version\":1,\"values\":{\"" + BrawnManager.CoinsPPName + "\":{\"int\":" + stored + "}}}");
            using var store = new FilePreferencesStore(file);
            PlayerPrefs.Store = store;

            Assert.Equal(coins, BrawnManager.Ins.Coins);
            Assert.Equal(lines, Log.Count("stored coins"));
            // Reads the store as a long, to show that the clamped number has replaced the bad one
            // there as well.
            Assert.Equal(coins, PlayerPrefs.GetLong(BrawnManager.CoinsPPName));
            PlayerPrefs.Store = new PreferencesStore();
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// In plain int arithmetic each of these sums would wrap round to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 200, int.MaxValue)]
    [InlineData(1, int.MaxValue, int.MaxValue)]
    public void Coins_added_past_the_32_bit_limit_stop_there(int start, int add, int after)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(BrawnManager.CoinsPPName, start);
        BrawnManager.Ins.AddCoins(add);
        Assert.Equal(after, BrawnManager.Ins.Coins);
        Assert.Equal(after, PlayerPrefs.GetInt(BrawnManager.CoinsPPName));
    }

    [Theory]
    [InlineData(3, 2, 8)]     // a short table still opens the shell's first eight
    [InlineData(30, 2, 30)]   // every level of the table
    [InlineData(12, 20, 20)]  // never fewer than already open
    public void Unlocking_all_opens_every_level_of_the_map_table(int mapLevels, int open, int after)
    {
        using var host = new HeadlessHost();
        MapTable.Ins.ParseMapData(MapDocs.Levels(mapLevels));
        PlayerPrefs.SetInt(BrawnManager.levelSaveName, open);
        BrawnManager.Ins.UnlockAllLevel();
        Assert.Equal(after, BrawnManager.Ins.Levels);
    }
}
