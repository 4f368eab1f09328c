/*
 * Checks how MainPanel refills stamina from a start time kept as text in PlayerPrefs. Most tests
 * store a stamina count and a start time, show the panel and compare what BrawnManager and the
 * preferences then hold. Time moves by advancing the rig's clock, and a frame must run afterwards
 * for an open panel to notice it. The last two tests cover what the first start writes and what a
 * returning player keeps.
 */
using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Game.Shell;
using Holdout.TestSupport.Time;

namespace Holdout.Game.Tests.Shell;

public class StaminaClockTests
{
    /// <summary>
    /// A period is 300 seconds, and more than 300 must have passed before anything is granted. For
    /// example, 1500 / 300 = 5 turns 2 into 7, while 700 / 300 = 2 would turn 9 into 11, so 9
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(9, 700, 9, true)]     // a grant of 2 would pass the maximum: refused whole, clock restarted
    [InlineData(8, 700, 10, true)]
    [InlineData(7, 599, 8, true)]     // whole periods only
    [InlineData(2, 1500, 7, true)]
    [InlineData(9, 300, 9, false)]    // not more than one period yet
    [InlineData(9, 301, 10, true)]
    [InlineData(10, 4000, 10, true)]
    public void The_main_panel_grants_one_unit_per_whole_period_on_its_clock(int stamina, int secondsAgo, int after, bool restarted)
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        // Kept as text so that the row without a restart can compare the stored string exactly.
        var since = ShellClock.Text(rig.Clock.LocalNow().AddSeconds(-secondsAgo));
        PlayerPrefs.SetInt(BrawnManager.BrawnsPPName, stamina);
        PlayerPrefs.SetString(BrawnManager.BrawnsTimePPName, since);
        rig.Show<MainPanel>();

        Assert.Equal(after, rig.Brawn.Brawns);
        Assert.Equal(after, PlayerPrefs.GetInt(BrawnManager.BrawnsPPName));
        Assert.Equal(restarted ? ShellClock.Text(rig.Clock.LocalNow()) : since, PlayerPrefs.GetString(BrawnManager.BrawnsTimePPName));
        // The message is expected once when the sum would pass 10, as in 9 + 2 = 11. Reaching
        // exactly 10, as in 8 + 2, logs nothing.
        Assert.Equal(stamina + (secondsAgo / 300) > 10 && restarted ? 1 : 0, Log.Count("体力已达上限!"));
    }

    [Fact]
    public void The_time_text_shows_elapsed_minutes_and_seconds_only_while_stamina_is_below_the_maximum()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        PlayerPrefs.SetInt(BrawnManager.BrawnsPPName, 9);
        PlayerPrefs.SetString(BrawnManager.BrawnsTimePPName, ShellClock.Text(rig.Clock.LocalNow().AddSeconds(-125)));
        var panel = rig.Show<MainPanel>()!;

        Assert.True(panel.brawnsTime!.GameObject.ActiveSelf);
        // 125 seconds are 2 minutes and 5 seconds, and the seconds are not padded with a zero.
        Assert.Equal("2:5", panel.brawnsTime.Value);
        Assert.Equal("9/10", panel.brawns!.Value);
        Assert.Equal(TimeSpan.FromSeconds(125), rig.Brawn.nextGetBrawnsTime);

        // The next frame after more than a period: granted, and the time text goes at the maximum.
        rig.Clock.Advance(TimeSpan.FromSeconds(200));
        // 125 + 200 = 325 seconds have now passed, enough for one unit.
        rig.Host.RunFrames(1);
        Assert.Equal(10, rig.Brawn.Brawns);
        Assert.Equal("10/10", panel.brawns.Value);
        Assert.False(panel.brawnsTime.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_damaged_stamina_clock_starts_again_from_now_instead_of_stopping_the_refills()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        PlayerPrefs.SetInt(BrawnManager.BrawnsPPName, 4);
        PlayerPrefs.SetString(BrawnManager.BrawnsTimePPName, "not a time");
        rig.Show<MainPanel>();
        Assert.Equal(ShellClock.Text(rig.Clock.LocalNow()), PlayerPrefs.GetString(BrawnManager.BrawnsTimePPName));

        // Counted from the restarted clock, 301 seconds are just over one period, so 4 becomes 5.
        rig.Clock.Advance(TimeSpan.FromSeconds(301));
        rig.Host.RunFrames(1);
        Assert.Equal(5, rig.Brawn.Brawns);
    }

    [Fact]
    public void The_very_first_start_fills_stamina_unlocks_one_level_and_owns_the_first_gun()
    {
        // With returning set to false, the panel itself has to write the starting values.
        using var rig = new ShellRig(returning: false);
        rig.Load(ShellRig.Bare);
        rig.Show<MainPanel>();

        Assert.Equal(10, PlayerPrefs.GetInt(BrawnManager.BrawnsPPName));
        Assert.Equal(1, PlayerPrefs.GetInt(BrawnManager.levelSaveName));
        Assert.Equal(1, PlayerPrefs.GetInt(ShellPrefs.FirstTestValue));
        Assert.Equal(1, PlayerPrefs.GetInt(ShellPrefs.FirstGunOwned));
        Assert.Equal(ShellClock.Text(rig.Clock.LocalNow()), PlayerPrefs.GetString(BrawnManager.BrawnsTimePPName));
    }

    [Fact]
    public void A_returning_player_keeps_what_was_stored()
    {
        using var rig = new ShellRig();
        // Stored before the scene loads, so any first-start defaults written later would show up
        // as a failure.
        PlayerPrefs.SetInt(BrawnManager.BrawnsPPName, 3);
        PlayerPrefs.SetInt(BrawnManager.levelSaveName, 5);
        rig.Load(ShellRig.Bare);
        rig.Show<MainPanel>();

        Assert.Equal(3, rig.Brawn.Brawns);
        Assert.Equal(5, rig.Brawn.Levels);
    }
}
