/*
 * Switches the language on the open settings screen and checks what has to outlast the rebuild:
 * the stored choice, the keyboard focus, and the menu screen with its tab and its way back. Two
 * tests reach the language row through OpenSettings. The third clicks its own way there, because
 * it has to pass through the world map and the store first. Screens are looked up again after a
 * switch, since the objects from before it may be gone.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.UI;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Shell;
using static Holdout.Game.Tests.Settings.LiveLanguage;

namespace Holdout.Game.Tests.Settings;

/// <summary>After a language switch: the focus, the menu screen and the way back the player had, and the value the next start reads.</summary>
public class LiveLanguageKeepTests
{
    [Theory]
    [InlineData(Language.English, Language.Chinese)]
    [InlineData(Language.Chinese, Language.English)]
    public void The_language_switched_on_the_screen_is_the_one_the_next_start_reads(Language start, Language expected)
    {
        var dir = Directory.CreateTempSubdirectory("holdout-live-language-");
        try
        {
            using (var rig = OpenSettings(SettingsPlace.MainPanel, start))
            {
                // Swapped in after the screen is open, so the file receives what the click below
                // writes.
                PlayerPrefs.Store = new FilePreferencesStore(Path.Combine(dir.FullName, DataPaths.PreferencesFileName));
                // One step up moves English, stored as 1, to Chinese, stored as 2; from 2 it wraps
                // round to 1.
                rig.Host.Click(LanguageUp);
                rig.Host.RunFrames(2);
                PlayerPrefs.Flush();
                PlayerPrefs.Store = new PreferencesStore();
            }
            using var next = new HeadlessHost();
            // With null for the command line's language, the stored choice decides.
            GameBoot.InstallServices(dir.FullName, null);
            Assert.Equal(expected, LanguageSelection.DeviceLanguage);
            Holdout.Game.Bridges.YLAnalytics.Sink = Holdout.Game.Bridges.NullAnalyticsSink.Instance;
            PlayerPrefs.Store = new PreferencesStore();
        }
        finally
        {
            DataPaths.ClearOverride();
            LanguageSelection.ClearChoice();
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// With two languages, Up and Down both lead from English to Chinese. What tells the rows apart
    /// is the button that must hold the focus afterwards.
    /// </summary>
    [Theory]
    [InlineData("Up")]
    [InlineData("Down")]
    public void A_switch_by_keyboard_keeps_the_focus_on_the_same_button_of_the_language_row(string button)
    {
        using var rig = OpenSettings(SettingsPlace.MainPanel, Language.English);
        var navigator = rig.Host.World.GetSystem<FocusNavigator>();
        navigator.FocusOn(rig.Host.RequireUI(Panel + "Interface/Language/" + button));
        rig.Host.Tap(Key.Enter);
        rig.Host.RunFrames(2);

        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
        // The button is looked up again by its path, because the rebuilt screen has a new object
        // there; the focus must be on that one.
        Assert.Same(rig.Host.RequireUI(Panel + "Interface/Language/" + button), navigator.Focused);
        Assert.True(navigator.RingVisible);
        // Enter again on the rebuilt screen switches back.
        rig.Host.Tap(Key.Enter);
        rig.Host.RunFrames(2);
        Assert.Equal(Language.English, LanguageManager.mLanguage);
        Assert.Equal("English", rig.Host.RequireUI(Panel + "Interface/Language/Value").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_switch_over_a_menu_screen_keeps_that_screen_its_tab_and_the_way_back()
    {
        using var rig = new ShellRig();
        var host = rig.Host;
        rig.Load(SceneNames.Menu);
        host.RunSeconds(0.5f);
        host.Click("worldMapBtn");
        host.RunSeconds(0.5f);
        host.Click("btnPlusGold");
        host.RunSeconds(0.5f);
        // Fixes the starting point: the gold tab is open before the switch, so finding it again
        // below means that it was kept.
        Assert.Equal(StoreScene.GOLD, SceneHandler.ins!.storeScene!.currentTab);
        host.Click("btnSetting");
        host.RunSeconds(0.3f);
        host.Click("btnAllSettings");
        host.RunSeconds(0.3f);
        host.Click("tabInterface");
        host.Click(LanguageUp);
        host.RunFrames(3);
        host.Click(nameof(SettingPanel) + "/closeBtn");
        host.RunSeconds(0.5f);

        // Read from SceneHandler again after the switch, so that the checks look at the store now
        // in use.
        var store = SceneHandler.ins!.storeScene!;
        Assert.True(store.GameObject.ActiveInHierarchy);
        Assert.Equal(StoreScene.GOLD, store.currentTab);
        Assert.Equal("金块", host.RequireUI(ShopButtons.TAB_GOLD).Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Value);
        // Back goes the way the player came: the world map, then the shell.
        host.Click("btnBack");
        host.RunSeconds(1f);
        Assert.True(SceneHandler.ins!.worldMapScene!.GameObject.ActiveInHierarchy);
        // The store must be switched off as well, not just covered by the world map.
        Assert.False(store.GameObject.ActiveInHierarchy);
        host.Click("btnBack");
        host.RunSeconds(1f);
        Assert.True(rig.IsShown(nameof(MainPanel)));
        // The shell was out of sight during the switch, yet its button must carry the new language
        // too.
        Assert.Equal("世界地图", Label(rig, "MainPanel/worldMapBtn"));
    }
}
