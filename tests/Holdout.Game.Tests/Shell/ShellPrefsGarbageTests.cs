/*
 * Puts damaged or odd values into the preferences and checks that the game's getters return
 * something usable, write it back and log it once. The log is counted over the whole test, so a
 * count that stays at 1 after a second read proves that the first read repaired the stored value.
 * The stamina clock gets the same treatment against a fixed clock, and the last test checks that
 * refills go on after such a repair.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Core;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Profile;

namespace Holdout.Game.Tests.Shell;

public class ShellPrefsGarbageTests
{
    public enum Stored { Text, Int, Float }

    /// <summary>
    /// The value comes as text so that one theory can carry all three kinds. Floats are parsed with
    /// the invariant culture, so "3.0" means three whatever the machine's locale, and "NaN" gives a
    /// real NaN.
    /// </summary>
    static void Put(string key, Stored kind, string value)
    {
        switch (kind)
        {
            case Stored.Text: PlayerPrefs.SetString(key, value); break;
            case Stored.Int: PlayerPrefs.SetInt(key, int.Parse(value)); break;
            default: PlayerPrefs.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>
    /// Numbers outside the range go to its nearest end: stamina -4 to 0, level -2 to 1, volume 3 to
    /// 1. What is no number falls back to a default, as "loud" and NaN do to 1. Text that is a
    /// number, such as "7", keeps its value but is still logged.
    /// </summary>
    [Theory]
    [InlineData(BrawnManager.BrawnsPPName, Stored.Text, "lots", 0f)]
    [InlineData(BrawnManager.BrawnsPPName, Stored.Text, "7", 7f)]
    [InlineData(BrawnManager.BrawnsPPName, Stored.Int, "-4", 0f)]
    [InlineData(BrawnManager.BrawnsPPName, Stored.Float, "3.0", 3f)]
    [InlineData(BrawnManager.levelSaveName, Stored.Text, "third", 1f)]
    [InlineData(BrawnManager.levelSaveName, Stored.Int, "-2", 1f)]
    [InlineData(BrawnManager.MusicPPName, Stored.Text, "loud", 1f)]
    [InlineData(BrawnManager.MusicPPName, Stored.Float, "NaN", 1f)]
    [InlineData(BrawnManager.SoundPPName, Stored.Float, "3", 1f)]
    [InlineData(BrawnManager.SoundPPName, Stored.Float, "-0.5", 0f)]
    public void A_number_the_file_holds_as_text_or_out_of_range_reads_sane_with_one_log_line(string key, Stored kind, string value, float expected)
    {
        using var host = new HeadlessHost();
        Put(key, kind, value);
        // The rows use four keys, so the last arm stands for the sound volume.
        float Read() => key switch
        {
            BrawnManager.BrawnsPPName => BrawnManager.Ins.Brawns,
            BrawnManager.levelSaveName => BrawnManager.Ins.Levels,
            BrawnManager.MusicPPName => BrawnManager.Ins.MusicValue,
            _ => BrawnManager.Ins.SoundValue,
        };
        Assert.Equal(expected, Read(), 3);
        Assert.Equal(1, Log.Count("Preference " + key + " holds"));
        // Stored back sane: a second start reads it without a word.
        float again = key is BrawnManager.BrawnsPPName or BrawnManager.levelSaveName
            ? PrefValues.ReadInt(key, -1, int.MinValue, int.MaxValue)
            : PrefValues.ReadFloat(key, -1f, float.MinValue, float.MaxValue);
        // The fallback of -1 matches no expected value, so a missing entry would show, and the
        // widest limits keep this read from correcting anything itself.
        Assert.Equal(expected, again, 3);
        Assert.Equal(1, Log.Count("Preference " + key + " holds"));
    }

    [Fact]
    public void Numbers_stored_right_read_without_a_word()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(BrawnManager.BrawnsPPName, 6);
        PlayerPrefs.SetFloat(BrawnManager.MusicPPName, 0.4f);
        Assert.Equal(6, BrawnManager.Ins.Brawns);
        Assert.Equal(0.4f, BrawnManager.Ins.MusicValue, 3);
        // The prefix without a key covers both preferences at once.
        Assert.Equal(0, Log.Count("Preference "));
    }

    [Theory]
    [InlineData("tomorrow-ish", "not a date")]
    [InlineData("2099/01/01 00:00:00", "in the future")]
    public void A_stamina_clock_that_is_not_a_date_or_lies_ahead_restarts_now_with_one_log_line(string stored, string reason)
    {
        using var host = new HeadlessHost();
        // The clock is fixed, so the text taken here as now equals the one the getter writes.
        ProfileFixture.ClockOnDay(100);
        PlayerPrefs.SetString(BrawnManager.BrawnsTimePPName, stored);
        var now = ShellClock.NowText();
        Assert.Equal(now, BrawnManager.Ins.GetBrawnsTime);
        // Reading the property also repairs the store, which is why the second read below logs
        // nothing more.
        Assert.Equal(now, PlayerPrefs.GetString(BrawnManager.BrawnsTimePPName));
        Assert.Equal(1, Log.Count(reason));
        Assert.Equal(now, BrawnManager.Ins.GetBrawnsTime);
        Assert.Equal(1, Log.Count("stamina clock"));
    }

    [Fact]
    public void A_damaged_stamina_clock_does_not_stop_the_refills_on_the_main_panel()
    {
        using var rig = new ShellRig();
        PlayerPrefs.SetInt(BrawnManager.BrawnsPPName, 4);
        // The damage is done before the menu loads, so the main panel is the one to meet it.
        PlayerPrefs.SetString(BrawnManager.BrawnsTimePPName, "garbage");
        rig.Load(Holdout.Game.Mission.SceneNames.Menu);
        // The repaired clock starts at the menu load, and 301 seconds from there bring one refill,
        // 4 to 5. A clock restarted again on later reads would never get that far.
        rig.Clock.Advance(TimeSpan.FromSeconds(301));
        rig.Host.RunFrames(2);
        Assert.Equal(5, rig.Brawn.Brawns);
        Assert.Equal(1, Log.Count("stamina clock"));
    }
}
