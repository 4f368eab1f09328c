using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Shell;

namespace Holdout.Game.Tests.Settings;

/// <summary>Where the player opens the settings screen from: the main panel, a mission's pause, the world map's top bar.</summary>
public enum SettingsPlace { MainPanel, Pause, MenuFrame }

/// <summary>The settings screen opened where a player can be, and what the player sees, for the language tests.</summary>
static class LiveLanguage
{
    public const string Panel = nameof(SettingPanel) + "/" + SettingPanel.SECTION;
    public const string LanguageUp = Panel + "Interface/Language/Up";

    /// <summary>The settings screen opened the way a player gets there, in <paramref name="start"/>.</summary>
    public static ShellRig OpenSettings(SettingsPlace place, Language start)
    {
        var rig = new ShellRig();
        LanguageManager.mLanguage = start;
        var host = rig.Host;
        switch (place)
        {
            case SettingsPlace.MainPanel:
                rig.Load(SceneNames.Menu);
                host.Click("settingBtn");
                break;
            case SettingsPlace.MenuFrame:
                rig.Load(SceneNames.Menu);
                host.RunSeconds(0.5f);
                host.Click("worldMapBtn");
                host.RunSeconds(0.5f);
                host.Click("btnSetting");
                host.RunSeconds(0.3f);
                host.Click("btnAllSettings");
                break;
            case SettingsPlace.Pause:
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

    public static string Label(ShellRig rig, string path) => rig.Host.RequireUI(path + "/Label").GetComponent<Text>()!.Value;

    /// <summary>Every text a player can see now: its object shown, under no switched-off canvas and no faded-out group.</summary>
    public static List<Text> Shown(ShellRig rig)
    {
        var texts = new List<Text>();
        foreach (var root in rig.Host.World.Roots) root.GetComponentsInChildren(texts);
        return texts.Where(t => t.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(t.Value) && Visible(t.Transform)).ToList();
    }

    public static bool Visible(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<Canvas>() is { Enabled: false }) return false;
            if (at.GameObject.GetComponent<CanvasGroup>() is { Alpha: < 0.01f }) return false;
        }
        return true;
    }

    public static List<string> Roots(ShellRig rig) => rig.Host.World.Roots.Select(r => r.Name).Order(StringComparer.Ordinal).ToList();

    public static bool HasHanzi(string s) => s.Any(c => c >= 0x4E00 && c <= 0x9FFF);

    public static List<BaseZombie> LiveZombies(Holdout.Engine.Hosting.HeadlessHost host)
    {
        var found = new List<BaseZombie>();
        foreach (var r in host.World.Roots) r.GetComponentsInChildren(found);
        return found.Where(z => !z.IsDead()).ToList();
    }
}
