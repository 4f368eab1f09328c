/*
 * Checks how settings are stored, cleaned and put into force outside a mission. The main theory
 * writes a value under one host, flushes it to a file, then starts a second host on the same file
 * and compares both the stored value and its effect. ByName turns a theory row's field name into
 * the setting, and InForce reads the effect from the display, renderer, audio backend or shake.
 * The other tests cover unreadable stored values, range and step rounding, and the reach of the
 * interface volume.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Sound;
using Holdout.Game.Combat;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Settings;

/// <summary>Each setting outside a mission: written, read back from the file by the next start, and in force there.</summary>
public class SettingsStoreTests
{
    /// <summary>
    /// Attribute rows can hold only constants, so a row names the field and reflection fetches it;
    /// a name with no public field fails the test here.
    /// </summary>
    static Setting ByName(string name) =>
        (Setting)typeof(GameSettings).GetField(name)!.GetValue(null)!;

    /// <summary>What the engine shows of a setting once it is in force.</summary>
    static float InForce(string name) => name switch
    {
        nameof(GameSettings.WindowMode) => Requested() is { } r ? (int)r.Mode : -1,
        nameof(GameSettings.WindowWidth) => Requested()?.Width ?? -1,
        nameof(GameSettings.WindowHeight) => Requested()?.Height ?? -1,
        nameof(GameSettings.VSync) => Requested() is { } r ? (r.VSync ? 1 : 0) : -1,
        nameof(GameSettings.FrameCap) => Requested()?.FrameCap ?? -1,
        nameof(GameSettings.Quality) => (int)RenderQuality.Current.Preset,
        nameof(GameSettings.Brightness) => ScreenAdjust.Current.Brightness,
        nameof(GameSettings.MasterVolume) => Audio.Backend.MasterVolume,
        nameof(GameSettings.MusicVolume) => Audio.Backend.GetChannelVolume(AudioChannel.Music),
        nameof(GameSettings.EffectsVolume) => Audio.Backend.GetChannelVolume(AudioChannel.Effects),
        nameof(GameSettings.ReduceShake) => ShakeOfOne(),
        nameof(GameSettings.ReduceFlashes) => Holdout.Game.Mission.ScreenEdges.ReduceFlashes ? 1f : 0f,
        _ => throw new ArgumentOutOfRangeException(name),
    };

    /// <summary>What the window was last asked for; null before anything was.</summary>
    static DisplayRequest? Requested() => ((HeadlessDisplay)Display.Current).Last;

    /// <summary>
    /// Measures the setting by its effect: a shake asked for at strength 1 comes back as the
    /// strength really used.
    /// </summary>
    static float ShakeOfOne()
    {
        var shake = new GameObject("Cam").AddComponent<CameraShake>();
        shake.ShakeCamera(1f, 1f);
        return shake.shakeAmount;
    }

    /// <summary>
    /// Each row is field name, value written, effect expected. The last two differ only for
    /// ReduceShake, where switching it on (1) leaves a shake of strength 1 at 0.2.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameSettings.WindowMode), 2f, 2f)]
    [InlineData(nameof(GameSettings.WindowWidth), 1600f, 1600f)]
    [InlineData(nameof(GameSettings.WindowHeight), 900f, 900f)]
    [InlineData(nameof(GameSettings.VSync), 0f, 0f)]
    [InlineData(nameof(GameSettings.FrameCap), 144f, 144f)]
    [InlineData(nameof(GameSettings.Quality), 0f, 0f)]
    [InlineData(nameof(GameSettings.Brightness), 1.3f, 1.3f)]
    [InlineData(nameof(GameSettings.MasterVolume), 0.4f, 0.4f)]
    [InlineData(nameof(GameSettings.MusicVolume), 0.3f, 0.3f)]
    [InlineData(nameof(GameSettings.EffectsVolume), 0.2f, 0.2f)]
    [InlineData(nameof(GameSettings.ReduceShake), 1f, 0.2f)]
    [InlineData(nameof(GameSettings.ReduceFlashes), 1f, 1f)]
    public void A_setting_is_stored_read_again_at_the_next_start_and_in_force(string name, float value, float inForce)
    {
        var dir = Directory.CreateTempSubdirectory("holdout-settings-");
        var file = Path.Combine(dir.FullName, DataPaths.PreferencesFileName);
        try
        {
            var s = ByName(name);
            using (var host = new HeadlessHost())
            {
                // The file store has to be in place before StartWorld, so that the start reads its
                // settings from this file.
                PlayerPrefs.Store = new FilePreferencesStore(file);
                GameBoot.StartWorld();
                host.RunFrames(2);
                s.Write(value);
                // At once, without a restart.
                Assert.Equal(inForce, InForce(name), 3);
                // Pushes the pending values to the file, which is the only thing the second host
                // shares with this one on purpose.
                PlayerPrefs.Flush();
            }
            using (var host = new HeadlessHost())
            {
                // Before the start the effect must differ from the expected one; otherwise a
                // leftover from the first host could pass for a value read from the file. A window
                // setting gives -1 here while nothing has been requested.
                Assert.NotEqual(inForce, InForce(name), 3);
                PlayerPrefs.Store = new FilePreferencesStore(file);
                GameBoot.StartWorld();
                host.RunFrames(2);
                Assert.Equal(value, s.Read(), 3);
                Assert.Equal(inForce, InForce(name), 3);
                // Takes the file store out of use before the folder is deleted.
                PlayerPrefs.Store = new PreferencesStore();
            }
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>
    /// Built from GameSettings.All, so a setting added to that list is tested without a new row.
    /// </summary>
    public static TheoryData<string> Every => new(GameSettings.All.Select(s => s.Key));

    [Theory]
    [MemberData(nameof(Every))]
    public void Garbage_in_a_stored_setting_reads_as_its_default_with_one_log_line(string key)
    {
        using var host = new HeadlessHost();
        var s = GameSettings.All.Single(x => x.Key == key);
        PlayerPrefs.SetString(key, "\u0000banana");
        // Read twice on purpose: both reads give the default, yet the log line below may appear
        // only once.
        Assert.Equal(s.Default, s.Read(), 3);
        Assert.Equal(s.Default, s.Read(), 3);
        Assert.Equal(1, Log.Count("Preference " + key + " holds"));
    }

    /// <summary>
    /// 500 is cut to the top of the range and 0.1 raised to the bottom, 1.23 moves to the nearest
    /// step at 1.25, and NaN, which no comparison could clamp, becomes 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameSettings.FieldOfView), 500f, 100f)]
    [InlineData(nameof(GameSettings.UiScale), 0.1f, 0.75f)]
    [InlineData(nameof(GameSettings.Brightness), 1.23f, 1.25f)]
    [InlineData(nameof(GameSettings.CrossHairColor), -3f, 0f)]
    [InlineData(nameof(GameSettings.MasterVolume), float.NaN, 1f)]
    public void A_written_value_is_kept_in_range_and_on_the_settings_step(string name, float written, float stored)
    {
        using var host = new HeadlessHost();
        Assert.Equal(stored, ByName(name).Write(written), 3);
    }

    [Fact]
    public void The_interface_volume_sets_how_loud_the_menu_buttons_are_and_nothing_else()
    {
        using var rig = new Shell.ShellRig();
        rig.Load(Holdout.Game.Mission.SceneNames.Menu);
        GameSettings.InterfaceVolume.Write(0.35f);
        var backend = (NullAudioBackend)Audio.Backend;
        // Remembering the count lets the search below skip the sounds made while the menu loaded.
        int before = backend.Events.Count;
        rig.Host.Click("settingBtn");
        var press = backend.Events.Skip(before).First(e => e.Kind == AudioEventKind.OneShot);
        Assert.Equal(0.35f, press.Volume, 3);
        // The volume travels with the single press sound; the effects channel stays at 1, so other
        // effects are not made quieter.
        Assert.Equal(1f, backend.GetChannelVolume(AudioChannel.Effects), 3);
    }
}
