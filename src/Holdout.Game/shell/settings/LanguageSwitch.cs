using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>
/// The language chosen in the settings, in force at once wherever the player is: the texts that know both
/// languages switch, the shell's panels and the menu root are built again in place (their texts are laid
/// out when they are built), and the focus stays on the row it was on. A mission under the pause is not
/// touched: its HUD switches its own texts and the clock stays as it was.
/// </summary>
public static class LanguageSwitch
{
    public static void Apply(Language to)
    {
        var world = World.Current;
        var navigator = world.FindSystem<FocusNavigator>();
        string? focusPath = FocusPathInSettings(navigator?.Focused);
        if (!LanguageManager.Switch(to)) return;
        SceneHandler.RebuildInPlace();
        PanelRegistry.instance?.RebuildAll();
        if (navigator == null || PanelRegistry.instance?.panels.GetValueOrDefault(nameof(SettingPanel)) is not { IsAlive: true } panel) return;
        var target = (focusPath != null ? panel.Transform.Find(focusPath) : null) ?? panel.Transform.Find(LanguageRowUp);
        if (target != null) navigator.MoveFocus(target.GameObject);
    }

    static string LanguageRowUp => SettingPanel.SECTION + "Interface/Language/Up";

    /// <summary>Where the focus is inside the settings screen, as a path from the screen's root; null when it is elsewhere.</summary>
    static string? FocusPathInSettings(GameObject? focused)
    {
        if (focused == null) return null;
        var names = new List<string>();
        for (var t = focused.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<SettingPanel>() != null)
            {
                names.Reverse();
                return string.Join("/", names);
            }
            names.Add(t.Name);
        }
        return null;
    }
}
