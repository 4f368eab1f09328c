using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Mission;

/// <summary>A finished mission reaches the disk whole: the shell's coins and the profile in the same write.</summary>
public class MissionSaveTests
{
    sealed class DataFolder : IDisposable
    {
        public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "holdout-mission-" + Guid.NewGuid().ToString("N"));
        public DataFolder() => Directory.CreateDirectory(Path);
        public string Prefs => System.IO.Path.Combine(Path, "prefs.json");
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    // What a restart would find on the disk: the shell's coins and the stored profile's gold, experience and won levels.
    static (int coins, string profile) OnDisk(string prefs)
    {
        using var s = new FilePreferencesStore(prefs);
        return (s.GetInt(BrawnManager.CoinsPPName), s.GetString(PlayerSave.KEY_PLAYER_DATA));
    }

    static Controller StartedMission(string prefs)
    {
        var store = new FilePreferencesStore(prefs) { MinSaveInterval = 3600 };   // only deliberate writes reach the disk
        PlayerPrefs.Store = store;
        Catalogue();
        MapTable.Ins.ParseMapData(MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2)));
        _ = PlayerSave.Ins;
        BrawnManager.Ins.Coins = 700;
        PlayerSave.Ins.Save();
        PlayerPrefs.Save();
        store.WaitForWrites();   // the state before the mission is on the disk
        var c = new GameObject("Controller").AddComponent<Controller>();
        c.SetChooseMapLevel(1);
        return c;
    }

    [Theory]
    [InlineData(YLEvent.OnMissionSuccess, 800, "\"gold\":501,", "\"exp\":10,", "\"listFinishedMissionsIdx\":[0]")]
    [InlineData(YLEvent.OnMissionFailed, 710, "\"gold\":500,", "\"exp\":1,", "\"listFinishedMissionsIdx\":[]")]
    public void The_end_of_a_mission_writes_coins_and_profile_in_one_go(YLEvent end, int coins, string gold, string exp, string levels)
    {
        using var host = new HeadlessHost();
        using var dir = new DataFolder();
        StartedMission(dir.Prefs);

        EventManager.fire(end);

        // No frame ran, no lazy save came: what the disk holds now is what a kill here would leave.
        var (storedCoins, profile) = OnDisk(dir.Prefs);
        Assert.Equal(coins, storedCoins);
        Assert.Contains(gold, profile);
        Assert.Contains(exp, profile);
        Assert.Contains(levels, profile);
        // And it took one write: the copy it pushed aside is the state before the mission, not coins without the profile.
        var (bakCoins, bakProfile) = OnDisk(dir.Prefs + ".bak");
        Assert.Equal(700, bakCoins);
        Assert.Contains("\"gold\":500,", bakProfile);
        Assert.Contains("\"exp\":0,", bakProfile);
    }

    [Fact]
    public void Flushing_at_exit_writes_the_profile_save_that_waits_for_its_tick()
    {
        using var host = new HeadlessHost();
        using var dir = new DataFolder();
        var c = StartedMission(dir.Prefs);
        PlayerSave.Ins.gold = 4321;
        c.SchedulePlayerSave();

        GameBoot.FlushPending();

        Assert.Contains("\"gold\":4321,", OnDisk(dir.Prefs).profile);
        Assert.False(c.saveData);
    }
}
