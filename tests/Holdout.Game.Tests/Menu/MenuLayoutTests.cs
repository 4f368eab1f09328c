/*
 * Holds the built menu to what the menu code expects of it: widget fields that are filled, child
 * names that can be found, list item prefabs with their children, and pictures that load. Each
 * test boots its own MenuRig and reads the result without clicking anything, so a failure here
 * points at the layout or a resource. The lists of names are written out by hand, apart from the
 * mission scenes, which come from MissionScenes.All.
 */
using System.Reflection;
using Holdout.Engine.Assets;
using Holdout.Game.Content.UI;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Menu;

public class MenuLayoutTests
{
    /// <summary>
    /// Reflects over the public instance fields and returns those that are null, or are arrays with
    /// a null element, as "Type.field". The namespace filter drops fields inherited from engine
    /// types. An empty array passes, and a list is only tested for being null itself. The type in
    /// the name is the object's runtime type, even for an inherited field.
    /// </summary>
    static List<string> Unset(object o) => o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.DeclaringType!.Namespace!.StartsWith("Holdout.Game", StringComparison.Ordinal))
        .Where(f => !f.FieldType.IsValueType && !typeof(Delegate).IsAssignableFrom(f.FieldType) && f.FieldType != typeof(string))
        .Where(f => f.GetValue(o) == null || (f.GetValue(o) is Array a && a.Cast<object?>().Any(x => x == null)))
        .Select(f => o.GetType().Name + "." + f.Name)
        .ToList();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void Every_widget_field_of_the_menu_is_set_by_the_layout(Language language)
    {
        using var rig = new MenuRig();
        LanguageManager.mLanguage = language;
        rig.Host.RunFrames(1);
        var h = rig.Handler;
        // A null screen in this array is not reported as missing: Unset calls GetType on it and
        // the test ends in a NullReferenceException.
        var parts = new object[]
        {
            h, TopMenu.Ins!, TutorialHandler.Ins!, h.missionInfoScene!, h.inventoryScene!, h.missionResultScene!, h.questScene!,
            h.archievementScene!, h.storeScene!, h.weaponShopScene!, h.openChestScene!, h.inviteFriendScene!,
        };
        // Set when the screens run: the map shown, the result's OK action and the inventory's last touched boost.
        var allowed = new[] { "MissionInfoScene.map", "MissionResultScene.actionWhenPressOK", "WorldMapScene.OverPanel", "InventoryScene.touchedBoost" };
        // Except compares whole strings, so an entry in the allowed list must match the
        // "Type.field" form exactly; a renamed field turns up here again.
        var missing = parts.SelectMany(Unset).Except(allowed).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_child_name_the_code_looks_up_is_in_the_built_menu()
    {
        using var rig = new MenuRig();
        var map = rig.Handler.worldMapScene!.Transform;
        foreach (var name in new[] { "btnWeaponShop", "btnStore", "btnQuest", "btnTraining", "btnArchievement", "btnInviteFriend", "btnTest",
                     "btnQuickPlay", WorldMapScene.TRAINING_COUNT, WorldMapScene.TOOL_BOX, "btnPlay", "btnResetData", WorldMapScene.LEVEL_NUM })
            Assert.True(map.FindDeep(name) != null, $"no \"{name}\" on the world map");
        Assert.NotNull(rig.Handler.worldMapScene.QuestMark);
        Assert.NotNull(rig.Handler.worldMapScene.ArchievementMark);
        // A scene added to MissionScenes.All needs a pin named with the prefix plus the exact
        // scene name.
        foreach (var scene in MissionScenes.All)
            Assert.True(map.Find(WorldMapScene.PIN_PREFIX + scene) != null, $"no pin for {scene}");
        // The result screen slides each row's Title to the position of its Nail, so both children
        // must exist.
        foreach (var row in new[] { rig.Handler.missionResultScene!.item1!, rig.Handler.missionResultScene.item2!, rig.Handler.missionResultScene.item3! })
        {
            Assert.NotNull(row.Transform.Find("Title"));
            Assert.NotNull(row.Transform.Find("Nail"));
        }
        foreach (var total in new[] { rig.Handler.missionResultScene.totalGold!, rig.Handler.missionResultScene.totalDollar!, rig.Handler.missionResultScene.totalExp! })
            Assert.NotNull(total.Transform.Find("Price"));
    }

    [Theory]
    [InlineData(MenuContent.QUEST_ITEM, new[] { "Title", "Count", "Amount", "Icon", "btnClaim", "btnClaim/CText" })]
    [InlineData(MenuContent.ARCHIEVEMENT_ITEM, new[] { "YelloSkullContainer", "Title", "Price", "Slider", "btnClaim" })]
    [InlineData("UI/LevelChoose", new[] { "CText" })]
    [InlineData("UI/GunInShop", new[] { "img", "selected", "redRibbon", "greyRibbon", "gunName" })]
    public void Each_list_item_resource_has_the_children_the_screens_fill(string path, string[] children)
    {
        // Nothing below reads the rig; it boots the game before the prefab is loaded and disposes
        // of the host after the checks.
        using var rig = new MenuRig();
        var go = Resources.Load<Prefab>(path)!.Instantiate();
        foreach (var c in children) Assert.True(go.Transform.Find(c) != null, $"{path} has no \"{c}\"");
    }

    [Fact]
    public void Every_mission_scene_has_a_briefing_picture_and_the_money_pictures_exist()
    {
        using var rig = new MenuRig();
        // The picture's resource name is the folder plus the scene name, so a new mission scene
        // needs a picture of the same name.
        foreach (var scene in MissionScenes.All)
            Assert.NotNull(Resources.Load<Holdout.Engine.Rendering.Sprite>(ResourceFolders.MAP_PICTURES + scene));
        foreach (var m in new[] { MoneyType.Gold, MoneyType.Cash })
            Assert.NotNull(Resources.Load<Holdout.Engine.Rendering.Sprite>(ResourceFolders.ITEM_SPRITES + Mapping.GetMoneySpriteName(m)));
    }
}
