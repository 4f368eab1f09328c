/*
 * Instantiates each prefab listed in DialogContent.Dialogs, in English and Chinese, and uses
 * reflection to find public widget fields left null. Gaps are gathered across the whole loop
 * before the final check, so one failure lists them together as path and field name.
 */
using System.Reflection;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Menu;

public class DialogLayoutTests
{
    /// <summary>Fields the dialog fills itself once open (the offer, the download under way).</summary>
    static readonly HashSet<string> SetWhenOpen = new(StringComparer.Ordinal) { "boostInfo", "download" };

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void Every_dialog_resource_builds_with_every_widget_field_set(Language language)
    {
        using var rig = new DialogRig(language);
        var missing = new List<string>();
        foreach (var path in DialogContent.Dialogs.Keys)
        {
            var go = Resources.Load<Prefab>(path)!.Instantiate();
            var all = new List<Component>();
            go.GetComponents(all);
            // The dialog is recognised by its namespace, with ScreenPlacement ruled out by type.
            // Single throws if a prefab carries no such component or more than one.
            var dialog = all.Single(c => c.GetType().Namespace is "Holdout.Game.Menu" or "Holdout.Game.Bridges" && c is not Holdout.Game.Bridges.ScreenPlacement);
            // Inherited fields, value types, strings and delegates are left out, as is what the
            // dialog fills once open.
            missing.AddRange(dialog.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                .Where(f => !SetWhenOpen.Contains(f.Name) && f.GetValue(dialog) == null)
                .Select(f => path + "." + f.Name));
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], go.Name);
            GameObject.Destroy(go);
        }
        Assert.Empty(missing);
    }
}
