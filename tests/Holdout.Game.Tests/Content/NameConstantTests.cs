using System.Reflection;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Content.UI;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Content;

/// <summary>
/// One sweep over the classes of names the code looks things up by: every constant must name something the
/// game really builds, so a misspelt or stale name fails here rather than in front of a player.
/// </summary>
public class NameConstantTests
{
    static IEnumerable<(string Field, string Value)> Names(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!));

    [Fact]
    public void Every_scene_name_is_a_registered_scene()
    {
        using var host = new HeadlessHost();
        GameBoot.StartWorld();
        var missing = Names(typeof(SceneNames)).Where(n => !SceneManager.IsRegistered(n.Value)).ToList();
        Assert.True(missing.Count == 0, "Scene names with no scene: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_panel_name_is_a_panel_the_shell_can_build()
    {
        // The in-game panel is the HUD itself on the desktop: the shell never builds one by that name.
        var missing = Names(typeof(PanelNames)).Where(n => n.Value != PanelNames.GamePanel && !ShellContent.Panels.ContainsKey(n.Value)).ToList();
        Assert.True(missing.Count == 0, "Panel names with no panel: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_hud_name_is_a_child_of_the_built_hud()
    {
        using var host = new HeadlessHost();
        GameBoot.StartWorld();
        host.RunFrames(2);
        Assert.True(GameBoot.StartMission(1));
        Assert.True(host.Until(() => IngameHUD.ins != null, 5f));
        var canvas = IngameHUD.ins!.Transform.Root;
        // A name is a child's, or a slash path from a child's; the "…Key" names are preference keys.
        var missing = Names(typeof(HudNames)).Where(n => !n.Field.EndsWith("Key", StringComparison.Ordinal) && Locate(canvas, n.Value) == null).ToList();
        Assert.True(missing.Count == 0, "HUD names with no child: " + string.Join(", ", missing));
    }

    static Holdout.Engine.SceneGraph.Transform? Locate(Holdout.Engine.SceneGraph.Transform root, string path)
    {
        var parts = path.Split('/', 2);
        var first = root.FindDeep(parts[0]);
        return parts.Length == 1 || first == null ? first : first.Find(parts[1]);
    }
}
