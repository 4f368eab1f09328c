/*
 * Builds the shop panels straight from their prefabs, without showing them through the registry or
 * running frames on them, and inspects what the layout alone has set. Reflection finds widget
 * fields left empty, the gun panel's entries are compared with the gun table, and coin pictures
 * are compared with the shell's one coin sprite. The rig is needed only for its booted world, on
 * which the resources and the tables depend.
 */
using System.Reflection;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class ShellShopLayoutTests
{
    static readonly string[] Shops =
    {
        nameof(GunShopPanel), nameof(ShopPanel), nameof(WeaponPanel), nameof(SkinShopPanel), nameof(SummaGiftPanel),
        nameof(GetCoinsPanel), nameof(PPNPanel),
    };

    // The one-tab shop has no tabs and no gear; the two CTexts are found when the panel first runs.
    static readonly string[] Allowed =
    {
        "SkinShopPanel.RoleBtn", "SkinShopPanel.WearBtn", "SkinShopPanel.wearItems", "GunShopPanel.txtGunAmmo", "GunShopPanel.txtGunDesc",
    };

    /// <summary>
    /// Lists the public reference fields that are null, or are arrays with no elements or with a
    /// null among them. Strings, delegates and value types are passed over, and so are fields
    /// declared outside the game's namespaces. A name reads like "GunShopPanel.txtGunAmmo", with
    /// the object's own type in front even when a base class declares the field.
    /// </summary>
    static IEnumerable<string> Unset(object o) => o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.DeclaringType!.Namespace!.StartsWith("Holdout.Game", StringComparison.Ordinal))
        .Where(f => !f.FieldType.IsValueType && !typeof(Delegate).IsAssignableFrom(f.FieldType) && f.FieldType != typeof(string))
        .Where(f => f.GetValue(o) == null || (f.GetValue(o) is Array a && (a.Length == 0 || a.Cast<object?>().Any(x => x == null))))
        .Select(f => o.GetType().Name + "." + f.Name);

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void Every_widget_field_and_item_of_the_shops_is_set_by_the_layout(Language language)
    {
        using var rig = new ShellRig();
        // Set before the prefabs are instantiated, so the layout is built in this language.
        LanguageManager.mLanguage = language;
        var missing = new List<string>();
        foreach (var name in Shops)
        {
            var go = Resources.Load<Prefab>(PanelRegistry.PANEL_FOLDER + name)!.Instantiate();
            var panel = go.GetComponent<BasePanel>()!;
            missing.AddRange(Unset(panel));
            // Items are checked on their own, since the panel's fields only show that the items
            // exist. A wear item that is not a pack may leave Numbers unset; a pack may not.
            foreach (var item in go.GetComponentsInChildren<Component>().Where(c => c is SkinItem or WearItem or GirdItem))
                missing.AddRange(Unset(item).Where(f => !(item is WearItem { IsPack: false } && f.EndsWith(".Numbers", StringComparison.Ordinal))));
        }
        // Gathered over all the shops first, so a failure names each missing field at once. An
        // allowed field that happens to be set does no harm.
        Assert.Empty(missing.Except(Allowed));
    }

    [Fact]
    public void The_gun_panel_has_an_entry_for_every_gun_of_the_table_with_a_price_and_bars_in_range()
    {
        using var rig = new ShellRig();
        var p = Resources.Load<Prefab>(PanelRegistry.PANEL_FOLDER + nameof(GunShopPanel))!.Instantiate().GetComponent<GunShopPanel>()!;
        var table = Holdout.Game.Data.Configurator.Ins.GetListGunConfig();
        // The entries' ids must run 0, 1, 2 and so on in the table's order, so a missing, doubled
        // or swapped gun fails.
        Assert.Equal(Enumerable.Range(0, table.Count), p.gunsItems.Select(g => g.id));
        // The first gun is free, and each later one must cost something.
        Assert.Equal(0, p.gunsItems[0].price);
        Assert.All(p.gunsItems.Skip(1), g => Assert.True(g.price > 0, g.name + " has no price"));
        Assert.All(p.gunsItems, g => Assert.All(new[] { g.Damage, g.Accuracy, g.FireRate, g.Portablity, g.Bullets }, v => Assert.InRange(v, 0.05f, 1f)));
    }

    /// <summary>The shell's coins are one picture wherever an amount of them is shown (the bags pay coins too).</summary>
    [Fact]
    public void Every_coin_the_shell_panels_show_is_the_shell_coin()
    {
        using var rig = new ShellRig();
        var wrong = new List<string>();
        // The names come from the content table, so a panel added there is checked without a
        // change here.
        foreach (var name in Holdout.Game.Content.UI.ShellContent.Panels.Keys)
        {
            var go = Resources.Load<Prefab>(PanelRegistry.PANEL_FOLDER + name)!.Instantiate();
            foreach (var img in go.GetComponentsInChildren<Holdout.Engine.UI.Image>(true)
                         .Where(i => i.GameObject.Name == "Coin" && i.Sprite != Holdout.Game.Content.Art.ShellShopArt.Coin))
                wrong.Add(name + "/" + img.GameObject.Name);
        }
        // The prefab holds no bag to look at, because the rain panel makes them through makeBag;
        // one is made by hand so that its coin can be checked too.
        var rain = Resources.Load<Prefab>(PanelRegistry.PANEL_FOLDER + nameof(LuckyBagRainPanel))!.Instantiate().GetComponent<LuckyBagRainPanel>()!;
        var bag = rain.makeBag!(rain.area!.Transform);
        if (bag.Transform.FindDeep("Coin")!.GameObject.GetComponent<Holdout.Engine.UI.Image>()!.Sprite != Holdout.Game.Content.Art.ShellShopArt.Coin)
            wrong.Add("LuckyBagRainPanel/Bag/Coin");
        Assert.Empty(wrong);
    }
}
