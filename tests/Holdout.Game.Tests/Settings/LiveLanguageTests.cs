/*
 * Clicks the language row and checks the outcome at once, with the settings opened from the main
 * panel, a mission's pause and the menu's top bar. LiveLanguage.OpenSettings leads to the row, a
 * click on LanguageUp switches, and some frames run before anything is read back. The tests look
 * at the wording on both screens, at whether the font atlas has each character shown, and at the
 * fight under the pause. Fight writes that fight out as one string, so that before and after can
 * be compared whole.
 */
using Holdout.Engine.Devices;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Shell;
using Holdout.TestSupport.Text;
using static Holdout.Game.Tests.Settings.LiveLanguage;

namespace Holdout.Game.Tests.Settings;

/// <summary>The language row of the settings screen, in force at once wherever the player opened the screen.</summary>
public class LiveLanguageTests
{
    // The screen under the settings, and a text of it in each language.
    [Theory]
    [InlineData(SettingsPlace.MainPanel, Language.English, "MainPanel/worldMapBtn", "世界地图")]
    [InlineData(SettingsPlace.MainPanel, Language.Chinese, "MainPanel/worldMapBtn", "World map")]
    [InlineData(SettingsPlace.Pause, Language.English, "PausePanel/Card/resumeBtn", "继续")]
    [InlineData(SettingsPlace.Pause, Language.Chinese, "PausePanel/Card/resumeBtn", "Resume")]
    [InlineData(SettingsPlace.MenuFrame, Language.English, "Canvas/StaticLayer/TopMenu/btnSetting", "设置")]
    [InlineData(SettingsPlace.MenuFrame, Language.Chinese, "Canvas/StaticLayer/TopMenu/btnSetting", "Settings")]
    public void Choosing_the_other_language_shows_it_at_once_on_the_settings_and_the_screen_under_them(
        SettingsPlace place, Language start, string under, string underAfter)
    {
        using var rig = OpenSettings(place, start);
        var to = start == Language.English ? Language.Chinese : Language.English;
        int tab = rig.Host.World.FindObjectOfType<SettingPanel>()!.ShownSection;
        // The names come sorted, so only an added, lost or renamed root makes a difference, not a
        // changed order.
        var roots = Roots(rig);

        rig.Host.Click(LanguageUp);
        rig.Host.RunFrames(2);
        // Built again, not added to: the same objects at the top of the world.
        Assert.Equal(roots, Roots(rig));

        Assert.Equal(to, LanguageManager.mLanguage);
        // The setting keeps 1 for English and 2 for Chinese, and must agree with the language in
        // force.
        Assert.Equal(to == Language.Chinese ? 2 : 1, GameSettings.Language.ReadInt());
        bool zh = to == Language.Chinese;
        Assert.Equal(zh ? "设置" : "SETTINGS", rig.Host.RequireUI(nameof(SettingPanel) + "/Heading/Text").GetComponent<Text>()!.Value);
        Assert.Equal(zh ? "界面" : "Interface", Label(rig, nameof(SettingPanel) + "/tabInterface"));
        Assert.Equal(zh ? "语言" : "Language", rig.Host.RequireUI(Panel + "Interface/Language/Label").GetComponent<Text>()!.Value);
        Assert.Equal(zh ? "中文" : "English", rig.Host.RequireUI(Panel + "Interface/Language/Value").GetComponent<Text>()!.Value);
        // No text may still tell the player, in either language, that the choice waits for the
        // next start.
        Assert.DoesNotContain(Shown(rig), t => t.Value.Contains("next start") || t.Value.Contains("下次启动"));
        // Still on the same tab, one settings screen, the focus on the language row.
        var panels = rig.Host.World.FindObjectsOfType<SettingPanel>().Where(p => p.IsAlive).ToList();
        // Panels no longer alive are left out, so the old one does not count as a second screen.
        Assert.Single(panels);
        Assert.Equal(tab, panels[0].ShownSection);
        Assert.Same(rig.Host.RequireUI(LanguageUp), rig.Host.World.GetSystem<FocusNavigator>().Focused);

        Assert.Equal(underAfter, Label(rig, under));
        // While the settings are open in English, the one Chinese text let through is the
        // language's own name, 中文. Once they are closed, the check below allows no Chinese
        // characters at all.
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
    [InlineData(SettingsPlace.MainPanel)]
    [InlineData(SettingsPlace.Pause)]
    [InlineData(SettingsPlace.MenuFrame)]
    public void Every_character_shown_after_a_switch_to_Chinese_is_in_the_fonts_atlas(SettingsPlace place)
    {
        using var rig = OpenSettings(place, Language.English);
        rig.Host.Click(LanguageUp);
        rig.Host.RunFrames(2);
        // The atlas is made from the charset's characters only; anything else would draw as "?".
        var charset = File.ReadAllText(Path.Combine(GameTextSources.RepoRoot(), "assets", "fonts", "charset.txt"))
            .EnumerateRunes().Select(r => r.Value).ToHashSet();
        var shown = Shown(rig);
        // Without some Chinese text on the screen the loop below would prove little, as it could
        // pass on Latin letters alone.
        Assert.Contains(shown, t => HasHanzi(t.Value));
        // Both sides are compared as runes, so a surrogate pair counts as one character. Codes
        // below 32, such as a line break at 10, need no place in the charset.
        foreach (var t in shown)
            foreach (var r in t.Value.EnumerateRunes())
                Assert.True(r.Value < 32 || charset.Contains(r.Value), $"U+{r.Value:X4} in \"{t.Value}\" ({t.GameObject.Name}) is not in the atlas");
    }

    /// <summary>What the fight is: the score, the player's health, the purse, the guns' rounds; each zombie's health.</summary>
    static string Fight(ShellRig rig)
    {
        // Needs a running mission, since Controller.ins is used without a null check. The player
        // may be missing, in which case the hp is left blank.
        var c = Controller.ins!;
        var lines = new List<string>
        {
            $"scene {Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName} killed {c.zombieDiedCount} heads {c.bulletHitHeadCount} hp {c.player?.GetCurHP()}",
            $"gold {PlayerSave.Ins.gold} dollars {PlayerSave.Ins.dollar}",
        };
        // Sorted by name, so that the order of the search cannot change the text. A zombie that
        // dies drops out of the list, which shows up as a difference.
        foreach (var z in LiveZombies(rig.Host).OrderBy(z => z.GameObject.Name, StringComparer.Ordinal))
            lines.Add(FormattableString.Invariant($"{z.GameObject.Name} {z.hp}"));
        // Rounds left over clip size, such as 12/30, in the order found. Invariant formatting
        // keeps the numbers the same under any culture.
        foreach (var f in rig.Host.World.FindObjectsOfType<FiringComp>())
            lines.Add(FormattableString.Invariant($"{f.GameObject.Name} {f.remainBulletCount}/{f.clipSize}"));
        return string.Join("\n", lines);
    }

    [Fact]
    public void A_switch_in_the_pause_leaves_the_fight_as_it_was_and_the_HUD_speaks_the_new_language()
    {
        using var rig = OpenSettings(SettingsPlace.Pause, Language.English);
        var host = rig.Host;
        var hud = IngameHUD.ins!;
        var zombies = LiveZombies(host);
        Assert.NotEmpty(zombies);
        string before = Fight(rig);
        // Positions are values and ToList takes them now, so later movement of the transforms does
        // not alter them.
        var places = zombies.Select(z => z.Transform.Position).ToList();

        host.Click(LanguageUp);
        // A full second instead of two frames gives a fight that is not really held by the pause
        // time to change.
        host.RunSeconds(1f);

        Assert.Equal(before, Fight(rig));
        for (int i = 0; i < zombies.Count; i++)
            Assert.True(System.Numerics.Vector3.Distance(places[i], zombies[i].Transform.Position) < 0.01f, $"{zombies[i].GameObject.Name} moved");
        // The HUD and the zombies must be the very same objects as before, so the HUD's words have
        // to change in place; building the mission again would lose the fight.
        Assert.Same(hud, IngameHUD.ins);
        Assert.All(zombies, z => Assert.False(z.IsDestroyed));
        // Rebuilding the screens must not end the pause: its own time scale has to be in force
        // still.
        Assert.Equal(PausePanel.PAUSE_TIME_SCALE, Time.TimeScale, 6);
        var legend = hud.Transform.Find(Holdout.Game.Content.UI.IngameHudLayout.LEGEND + "/Title")!.GameObject.GetComponent<Text>()!;
        Assert.StartsWith("操作", legend.Value);
        Assert.Equal("弹药耗尽", hud.outOfAmmo!.Value);

        // Out of the settings and the pause: the same fight goes on.
        host.Click(nameof(SettingPanel) + "/closeBtn");
        host.RunSeconds(0.5f);
        // Closing the settings only leads back to the pause; Escape then ends it, which the time
        // scale of 1 below confirms.
        host.Tap(Key.Escape);
        host.RunSeconds(1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameBoot.MissionScene(1), Holdout.Engine.SceneLoading.SceneManager.ActiveSceneName);
        // One zombie from before is enough, because the others may die or be removed once time
        // runs again.
        Assert.Contains(zombies, z => !z.IsDestroyed);
    }
}
