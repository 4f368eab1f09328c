/*
 * Drives the settings screen through clicks on named UI objects and compares three things: the
 * text a row shows, the stored GameSettings value, and what the renderer, display or language
 * manager then holds. OpenSettings goes in from the menu scene and hands back a running rig;
 * ValueOf and Notes build paths from the Panel prefix to read a section's texts. The last tests
 * check the ways in and out: the bindings screen opened from the settings, and the older dialog
 * that leads to them.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Shell;

namespace Holdout.Game.Tests.Settings;

/// <summary>The settings screen as a player uses it: tabs, steps, the notes it shows, the ways in.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// Ends in the section prefix, so a section name is joined to it directly, without a slash.
    /// </summary>
    const string Panel = nameof(SettingPanel) + "/" + SettingPanel.SECTION;

    static string ValueOf(ShellRig rig, string section, string row) =>
        rig.Host.RequireUI(Panel + section + "/" + row + "/Value").GetComponent<Text>()!.Value;

    static string Notes(ShellRig rig, string section) =>
        rig.Host.RequireUI(Panel + section + "/Notes").GetComponent<Text>()!.Value;

    /// <summary>
    /// The caller owns the rig and must dispose it. The 15 frames after the click let the screen
    /// come up before a test reads or presses anything on it.
    /// </summary>
    static ShellRig OpenSettings()
    {
        var rig = new ShellRig();
        rig.Load(SceneNames.Menu);
        rig.Host.Click("settingBtn");
        rig.Host.RunFrames(15);
        return rig;
    }

    [Fact]
    public void Steps_on_the_screen_change_the_stored_value_and_what_it_shows_and_the_renderer_follows()
    {
        using var rig = OpenSettings();
        rig.Host.Click("tabGraphics");
        Assert.Equal("Medium", ValueOf(rig, "Graphics", "Quality"));
        rig.Host.Click(Panel + "Graphics/Quality/Down");
        Assert.Equal("Low", ValueOf(rig, "Graphics", "Quality"));
        // The text alone could change without effect, so the renderer's own preset and glow are
        // checked as well.
        Assert.Equal(QualityPreset.Low, RenderQuality.Current.Preset);
        Assert.False(RenderQuality.Current.Glow);
        Assert.Contains("integrated graphics", Notes(rig, "Graphics"));
        // Past the last choice it comes round to the first.
        rig.Host.Click(Panel + "Graphics/Quality/Down");
        Assert.Equal(QualityPreset.High, RenderQuality.Current.Preset);

        rig.Host.Click(Panel + "Graphics/FieldOfView/Up");
        Assert.Equal("65°", ValueOf(rig, "Graphics", "FieldOfView"));
        Assert.Equal(65, GameSettings.FieldOfView.ReadInt());
    }

    [Fact]
    public void The_window_rows_ask_the_display_and_borderless_locks_the_resolution()
    {
        using var rig = OpenSettings();
        // The headless display keeps the last request it was given, which shows what each press
        // asked of the window.
        var display = (HeadlessDisplay)Display.Current;
        rig.Host.Click(Panel + "Display/Resolution/Up");
        Assert.Equal("1600 × 900", ValueOf(rig, "Display", "Resolution"));
        Assert.Equal((1600, 900), (display.Last!.Width, display.Last.Height));
        rig.Host.Click(Panel + "Display/FrameCap/Up");
        Assert.Equal(30, display.Last!.FrameCap);
        rig.Host.Click(Panel + "Display/WindowMode/Up");
        Assert.Equal(WindowMode.Borderless, display.Last!.Mode);
        // With borderless chosen the resolution button stays on the screen but cannot be pressed,
        // and the notes mention the mode.
        Assert.False(rig.Host.RequireUI(Panel + "Display/Resolution/Up").GetComponent<Button>()!.Interactable);
        Assert.Contains("Borderless", Notes(rig, "Display"));
    }

    [Fact]
    public void Anti_aliasing_says_it_waits_for_the_next_start_and_the_language_does_not()
    {
        using var rig = OpenSettings();
        // The restart note is absent until the anti-aliasing row has been changed, so its later
        // presence comes from that press.
        Assert.DoesNotContain("next start", Notes(rig, "Display"));
        Assert.Equal("FXAA", ValueOf(rig, "Display", "Msaa"));
        rig.Host.Click(Panel + "Display/Msaa/Up");
        Assert.Equal("MSAA 4×", ValueOf(rig, "Display", "Msaa"));
        Assert.Contains("own multisampling (menus, HUD) changes at the next start", Notes(rig, "Display"));
        rig.Host.Click("tabInterface");
        rig.Host.Click(Panel + "Interface/Language/Up");
        Assert.Equal("中文", ValueOf(rig, "Interface", "Language"));
        Assert.Equal(2, GameSettings.Language.ReadInt());
        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
        // The screen may now be in Chinese, so the note is looked for in both languages; the
        // English check alone would pass on a translated note.
        Assert.DoesNotContain("下次启动", Notes(rig, "Interface"));
        Assert.DoesNotContain("next start", Notes(rig, "Interface"));
    }

    [Fact]
    public void Controls_opens_the_bindings_screen_over_the_settings()
    {
        using var rig = OpenSettings();
        rig.Host.Click("controlsBtn");
        rig.Host.RunFrames(5);
        Assert.NotNull(rig.Host.World.FindObjectOfType<Holdout.Game.Menu.ControlsPanel>());
    }

    [Fact]
    public void The_menu_frames_settings_dialog_leads_to_the_screen_and_both_show_one_music_volume()
    {
        using var rig = new ShellRig();
        rig.Load(SceneNames.Menu);
        // Written before the dialog opens: 0.4 must come out as 40% on the screen and as 0.4 in
        // BrawnManager.
        GameSettings.MusicVolume.Write(0.4f);
        DialogMan.Ins.CreateDialogSeting();
        rig.Host.RunFrames(15);
        rig.Host.Click("btnAllSettings");
        rig.Host.RunFrames(15);
        Assert.True(rig.IsShown(nameof(SettingPanel)));
        // The dialog has to be gone once the full screen is up, not left beneath it.
        Assert.Null(rig.Host.FindUI("DialogSetting(Clone)"));
        rig.Host.Click("tabSound");
        Assert.Equal("40%", ValueOf(rig, "Sound", "Music"));
        Assert.Equal(0.4f, BrawnManager.Ins.MusicValue, 3);
    }
}
