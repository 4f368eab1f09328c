/*
 * Follows the anti-aliasing preference from its stored integer to the places that show or use it:
 * the words of the settings row, the value in ScreenAdjust.Current and the window's multisampling
 * flag. Each test starts a headless host, stores a value where one is given, and calls
 * SettingsApplier.ApplyAll to put it in force. Two of the tests then change the quality preset or
 * step the row, and expect the new value without a second ApplyAll.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Settings;

/// <summary>The anti-aliasing choice: what each stored value (the old on/off switch's included) shows and puts in force.</summary>
public class AntiAliasingSettingTests
{
    /// <summary>
    /// Looked up afresh on each use. Single throws when no row or more than one is named Msaa, so a
    /// renamed or doubled row fails here.
    /// </summary>
    static SettingRow Row => SettingRows.Sections.SelectMany(s => s.Rows).Single(r => r.Name == "Msaa");

    /// <summary>
    /// Builds the raw table that ReadMsaa takes, without going through PlayerPrefs. Null gives an
    /// empty table, as if the key had never been stored; 1 gives one Int entry holding 1.
    /// </summary>
    static IReadOnlyDictionary<string, PreferencesStore.Value> Peek(int? stored) => stored is int v
        ? new Dictionary<string, PreferencesStore.Value> { [WindowPlacement.MSAA_KEY] = new(PreferencesStore.ValueKind.Int, v, 0, null) }
        : new Dictionary<string, PreferencesStore.Value>();

    [Theory]
    [InlineData(null, "FXAA", AntiAliasing.Fxaa, false)]              // nothing stored: FXAA, the window as it is
    [InlineData(0, "Off", AntiAliasing.Off, false)]                   // the old switch off
    [InlineData(1, "MSAA 4×", AntiAliasing.Msaa4x, true)] // the old switch on keeps its multisampling
    [InlineData(2, "FXAA", AntiAliasing.Fxaa, false)]
    public void A_stored_value_shows_its_words_is_in_force_at_start_and_tells_the_window(int? stored, string shown, AntiAliasing inForce, bool windowMsaa)
    {
        using var host = new HeadlessHost();
        if (stored is int v) PlayerPrefs.SetInt(WindowPlacement.MSAA_KEY, v);
        SettingsApplier.ApplyAll();
        Assert.Equal(shown, Row.Show());
        Assert.Equal(inForce, ScreenAdjust.Current.AntiAliasing);
        Assert.Equal(windowMsaa, WindowPlacement.ReadMsaa(Peek(stored)));
    }

    [Theory]
    [InlineData(null, AntiAliasing.Off)]     // nothing chosen: the low preset goes without
    [InlineData(2, AntiAliasing.Fxaa)]       // a choice made is kept
    [InlineData(1, AntiAliasing.Msaa4x)]
    public void At_the_low_preset_anti_aliasing_is_off_unless_chosen_and_follows_the_preset_at_once(int? stored, AntiAliasing atLow)
    {
        using var host = new HeadlessHost();
        if (stored is int v) PlayerPrefs.SetInt(WindowPlacement.MSAA_KEY, v);
        SettingsApplier.ApplyAll();
        // What is in force before the preset is touched, and must come back at the end. With
        // nothing stored it goes FXAA, Off, FXAA; with 2 stored it stays FXAA throughout.
        var medium = ScreenAdjust.Current.AntiAliasing;
        GameSettings.Quality.Write((int)QualityPreset.Low);
        Assert.Equal(atLow, ScreenAdjust.Current.AntiAliasing);
        Assert.Equal(atLow, SettingRows.AntiAliasingNow);
        GameSettings.Quality.Write((int)QualityPreset.Default);
        Assert.Equal(medium, ScreenAdjust.Current.AntiAliasing);
    }

    [Fact]
    public void Steps_go_off_fxaa_msaa_and_round_and_each_is_in_force_at_once()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(WindowPlacement.MSAA_KEY, 0);
        SettingsApplier.ApplyAll();
        var seen = new List<(string, AntiAliasing)>();
        for (int i = 0; i < 3; i++)
        {
            Row.Step(1);
            seen.Add((Row.Show(), ScreenAdjust.Current.AntiAliasing));
        }
        // The stored values run 0, 2, 1, 0, because FXAA is kept as 2 and MSAA as 1: the order of
        // the steps is not the order of the numbers.
        Assert.Equal([("FXAA", AntiAliasing.Fxaa), ("MSAA 4×", AntiAliasing.Msaa4x), ("Off", AntiAliasing.Off)], seen);
        Row.Step(-1);
        Assert.Equal(AntiAliasing.Msaa4x, ScreenAdjust.Current.AntiAliasing);
        Assert.Equal(1, GameSettings.AntiAliasing.ReadInt());
    }
}
