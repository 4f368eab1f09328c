using System.Globalization;
using Holdout.Engine.Devices;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Shell;
using Holdout.TestSupport.Text;

namespace Holdout.Game.Tests.Settings;

/// <summary>The language row of the settings screen, in force at once wherever the player opened the screen.</summary>
public class LiveLanguageTests
{
    const string Panel = nameof(SettingPanel) + "/" + SettingPanel.SECTION;
    const string LanguageUp = Panel + "Interface/Language/Up";

    public enum Place { MainPanel, Pause, MenuFrame }

    /// <summary>The settings screen opened the way a player gets there, in <paramref name="start"/>.</summary>
    static ShellRig OpenSettings(Place place, Language start)
    {
        var rig = new ShellRig();
        LanguageManager.mLanguage = start;
        var host = rig.Host;
        switch (place)
        {
            case Place.MainPanel:
                rig.Load(SceneNames.Menu);
                host.Click("settingBtn");
                break;
            case Place.MenuFrame:
                rig.Load(SceneNames.Menu);
                host.RunSeconds(0.5f);
                host.Click("worldMapBtn");
                host.RunSeconds(0.5f);
                host.Click("btnSetting");
                host.RunSeconds(0.3f);
                host.Click("btnAllSettings");
                break;
            case Place.Pause:
                Assert.True(GameBoot.StartMission(1));
                Assert.True(host.Until(() => IngameHUD.ins != null, 10f));
                host.RunSeconds(1f);
                host.Tap(Key.Space);
                Assert.True(host.Until(() => LiveZombies(host).Count > 0, 30f));
                host.RunSeconds(1f);
                host.Tap(Key.Escape);
                host.RunSeconds(0.3f);
                host.Click("settingsBtn");
                host.RunSeconds(0.3f);
                host.Click("btnAllSettings");
                break;
        }
        host.RunSeconds(0.3f);
        Assert.True(rig.IsShown(nameof(SettingPanel)));
        host.Click("tabInterface");
        return rig;
    }

    static string Label(ShellRig rig, string path) => rig.Host.RequireUI(path + "/Label").GetComponent<Text>()!.Value;

    /// <summary>Every text a player can see now: its object shown, under no switched-off canvas and no faded-out group.</summary>
    static List<Text> Shown(ShellRig rig)
    {
        var texts = new List<Text>();
        foreach (var root in rig.Host.World.Roots) root.GetComponentsInChildren(texts);
        return texts.Where(t => t.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(t.Value) && Visible(t.Transform)).ToList();
    }

    static bool Visible(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<Canvas>() is { Enabled: false }) return false;
            if (at.GameObject.GetComponent<CanvasGroup>() is { Alpha: < 0.01f }) return false;
        }
        return true;
    }

    static List<string> Roots(ShellRig rig) => rig.Host.World.Roots.Select(r => r.Name).Order(StringComparer.Ordinal).ToList();

    static bool HasHanzi(string s) => s.Any(c => c >= 0x4E00 && c <= 0x9FFF);

    // The screen under the settings, and a text of it in each language.
    [Theory]
    [InlineData(Place.MainPanel, Language.English, "MainPanel/worldMapBtn", "世界地图")]
    [InlineData(Place.MainPanel, Language.Chinese, "MainPanel/worldMapBtn", "World map")]
    [InlineData(Place.Pause, Language.English, "PausePanel/Card/resumeBtn", "继续")]
    [InlineData(Place.Pause, Language.Chinese, "PausePanel/Card/resumeBtn", "Resume")]
    [InlineData(Place.MenuFrame, Language.English, "Canvas/StaticLayer/TopMenu/btnSetting", "设置")]
    [InlineData(Place.MenuFrame, Language.Chinese, "Canvas/StaticLayer/TopMenu/btnSetting", "Settings")]
    public void Choosing_the_other_language_shows_it_at_once_on_the_settings_and_the_screen_under_them(
        Place place, Language start, string under, string underAfter)
    {
        using var rig = OpenSettings(place, start);
        var to = start == Language.English ? Language.Chinese : Language.English;
        int tab = rig.Host.World.FindObjectOfType<SettingPanel>()!.ShownSection;
        var roots = Roots(rig);

        rig.Host.Click(LanguageUp);
        rig.Host.RunFrames(2);
        // Built again, not added to: the same objects at the top of the world.
        Assert.Equal(roots, Roots(rig));

        Assert.Equal(to, LanguageManager.mLanguage);
        Assert.Equal(to == Language.Chinese ? 2 : 1, GameSettings.Language.ReadInt());
        bool zh = to == Language.Chinese;
        Assert.Equal(zh ? "设置" : "SETTINGS", rig.Host.RequireUI(nameof(SettingPanel) + "/Heading/Text").GetComponent<Text>()!.Value);
        Assert.Equal(zh ? "界面" : "Interface", Label(rig, nameof(SettingPanel) + "/tabInterface"));
        Assert.Equal(zh ? "语言" : "Language", rig.Host.RequireUI(Panel + "Interface/Language/Label").GetComponent<Text>()!.Value);
        Assert.Equal(zh ? "中文" : "English", rig.Host.RequireUI(Panel + "Interface/Language/Value").GetComponent<Text>()!.Value);
        Assert.DoesNotContain(Shown(rig), t => t.Value.Contains("next start") || t.Value.Contains("下次启动"));
        // Still on the same tab, one settings screen, the focus on the language row.
        var panels = rig.Host.World.FindObjectsOfType<SettingPanel>().Where(p => p.IsAlive).ToList();
        Assert.Single(panels);
        Assert.Equal(tab, panels[0].ShownSection);
        Assert.Same(rig.Host.RequireUI(LanguageUp), rig.Host.World.GetSystem<FocusNavigator>().Focused);

        Assert.Equal(underAfter, Label(rig, under));
        if (!zh) Assert.DoesNotContain(Shown(rig), t => HasHanzi(t.Value) && t.Value != "中文");

        // Back from the settings: the screen under them is in the new language too, and still works.
        rig.Host.Click(nameof(SettingPanel) + "/closeBtn");
        rig.Host.RunSeconds(0.5f);
        Assert.False(rig.IsShown(nameof(SettingPanel)));
        Assert.Equal(underAfter, Label(rig, under));
        if (!zh) Assert.DoesNotContain(Shown(rig), t => HasHanzi(t.Value));
        else Assert.Contains(Shown(rig), t => HasHanzi(t.Value));
    }

    [Theory]
    [InlineData(Place.MainPanel)]
    [InlineData(Place.Pause)]
    [InlineData(Place.MenuFrame)]
    public void Every_character_shown_after_a_switch_to_Chinese_is_in_the_fonts_atlas(Place place)
    {
        using var rig = OpenSettings(place, Language.English);
        rig.Host.Click(LanguageUp);
        rig.Host.RunFrames(2);
        // The atlas is made from the charset's characters only; anything else would draw as "?".
        var charset = File.ReadAllText(Path.Combine(GameTextSources.RepoRoot(), "assets", "fonts", "charset.txt"))
            .EnumerateRunes().Select(r => r.Value).ToHashSet();
        var shown = Shown(rig);
        Assert.Contains(shown, t => HasHanzi(t.Value));
        foreach (var t in shown)
            foreach (var r in t.Value.EnumerateRunes())
                Assert.True(r.Value < 32 || charset.Contains(r.Value), $"U+{r.Value:X4} in \"{t.Value}\" ({t.GameObject.Name}) is not in the atlas");
    }

    static List<BaseZombie> LiveZombies(Holdout.Engine.Hosting.HeadlessHost host)
    {
        var found = new List<BaseZombie>();
        foreach (var r in host.World.Roots) r.GetComponentsInChildren(found);
        return found.Where(z => !z.IsDead()).ToList();
    }

    /// <summary>What the fight is: each zombie's place and health, the guns' rounds, the score, the player's health, the purse.</summary>
    static string Fight(ShellRig rig)
    {
        var host = rig.Host;
        var c = Controller.ins!;
        var lines = new List<string>
        {
            $"scene {Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName} killed {c.zombieDiedCount} heads {c.bulletHitHeadCount} hp {c.player?.GetCurHP()}",
            $"gold {PlayerSave.Ins.gold} dollars {PlayerSave.Ins.dollar} clock {Time.TimeScale.ToString(CultureInfo.InvariantCulture)}",
        };
        foreach (var z in LiveZombies(host).OrderBy(z => z.GameObject.Name, StringComparer.Ordinal))
            lines.Add(FormattableString.Invariant($"{z.GameObject.Name} {z.Transform.Position.X:F3} {z.Transform.Position.Z:F3} {z.hp}"));
        foreach (var f in host.World.FindObjectsOfType<FiringComp>())
            lines.Add(FormattableString.Invariant($"{f.GameObject.Name} {f.remainBulletCount}/{f.clipSize}"));
        return string.Join("\n", lines);
    }

    [Fact]
    public void A_switch_in_the_pause_leaves_the_fight_as_it_was_and_the_HUD_speaks_the_new_language()
    {
        using var rig = OpenSettings(Place.Pause, Language.English);
        var host = rig.Host;
        var hud = IngameHUD.ins!;
        var zombies = LiveZombies(host);
        Assert.NotEmpty(zombies);
        string before = Fight(rig);

        host.Click(LanguageUp);
        host.RunSeconds(1f);

        Assert.Equal(before, Fight(rig));
        Assert.Same(hud, IngameHUD.ins);
        Assert.All(zombies, z => Assert.False(z.IsDestroyed));
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 6);
        var legend = hud.Transform.Find(Holdout.Game.Content.UI.IngameHudLayout.LEGEND + "/Title")!.GameObject.GetComponent<Text>()!;
        Assert.StartsWith("操作", legend.Value);
        Assert.Equal("弹药耗尽", hud.outOfAmmo!.Value);

        // Out of the settings and the pause: the same fight goes on.
        host.Click(nameof(SettingPanel) + "/closeBtn");
        host.RunSeconds(0.5f);
        host.Tap(Key.Escape);
        host.RunSeconds(1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameBoot.MissionScene(1), Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName);
        Assert.Contains(zombies, z => !z.IsDestroyed);
    }

    [Theory]
    [InlineData(Language.English, Language.Chinese)]
    [InlineData(Language.Chinese, Language.English)]
    public void The_language_switched_on_the_screen_is_the_one_the_next_start_reads(Language start, Language expected)
    {
        var dir = Directory.CreateTempSubdirectory("holdout-live-language-");
        try
        {
            using (var rig = OpenSettings(Place.MainPanel, start))
            {
                PlayerPrefs.Store = new FilePreferencesStore(Path.Combine(dir.FullName, DataPaths.PreferencesFileName));
                rig.Host.Click(LanguageUp);
                rig.Host.RunFrames(2);
                PlayerPrefs.Flush();
                PlayerPrefs.Store = new PreferencesStore();
            }
            using var next = new HeadlessHost();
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

    [Theory]
    [InlineData("Up")]
    [InlineData("Down")]
    public void A_switch_by_keyboard_keeps_the_focus_on_the_same_button_of_the_language_row(string button)
    {
        using var rig = OpenSettings(Place.MainPanel, Language.English);
        var navigator = rig.Host.World.GetSystem<FocusNavigator>();
        navigator.FocusOn(rig.Host.RequireUI(Panel + "Interface/Language/" + button));
        rig.Host.Tap(Key.Enter);
        rig.Host.RunFrames(2);

        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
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

        var store = SceneHandler.ins!.storeScene!;
        Assert.True(store.GameObject.ActiveInHierarchy);
        Assert.Equal(StoreScene.GOLD, store.currentTab);
        Assert.Equal("金块", host.RequireUI(ShopButtons.TAB_GOLD).Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Value);
        // Back goes the way the player came: the world map, then the shell.
        host.Click("btnBack");
        host.RunSeconds(1f);
        Assert.True(SceneHandler.ins!.worldMapScene!.GameObject.ActiveInHierarchy);
        Assert.False(store.GameObject.ActiveInHierarchy);
        host.Click("btnBack");
        host.RunSeconds(1f);
        Assert.True(rig.IsShown(nameof(MainPanel)));
        Assert.Equal("世界地图", Label(rig, "MainPanel/worldMapBtn"));
    }
}
