/*
 * Tests how the menu moves between screens: events and clicks open a screen, SceneHandler keeps
 * the way back in sceneHistory, and Back unwinds it to the world map and then to the main panel.
 * The last two tests play a mission to its end, once started from the map and once from the shell,
 * because the starting place decides where the player lands afterwards.
 */
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Menu;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Menu;

public class MenuFlowTests
{
    /// <summary>
    /// Rows give the event, its payload and the screen expected; only choosing a level and opening
    /// the store carry a payload here.
    /// </summary>
    [Theory]
    [InlineData(YLEvent.UI_Click_WeaponShop, null, nameof(WeaponShopScene))]
    [InlineData(YLEvent.OnChooseLevel, 2, nameof(MissionInfoScene))]
    [InlineData(YLEvent.UI_Click_MissionInfo_Accept, null, nameof(InventoryScene))]
    [InlineData(YLEvent.UI_Click_Inventory_Change, null, nameof(WeaponShopScene))]
    [InlineData(YLEvent.UI_ToStoreScene, "gold", nameof(StoreScene))]
    [InlineData(YLEvent.UI_ToQuestScene, null, nameof(QuestScene))]
    [InlineData(YLEvent.ToArchievement, null, nameof(ArchievementScene))]
    // A level without a map leaves the screens as they are.
    [InlineData(YLEvent.OnChooseLevel, 0, nameof(WorldMapScene))]
    public void Each_event_shows_its_screen_and_Back_returns_to_the_map(YLEvent ev, object? payload, string screen)
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        Assert.Equal(nameof(WorldMapScene), rig.Active);

        EventManager.fire(ev, payload);
        rig.Host.RunFrames(2);
        Assert.Equal(screen, rig.Active);
        // The refused level never left the map, and Back from there would lead on to the main
        // panel, so this row ends here.
        if (screen == nameof(WorldMapScene)) return;

        rig.Back();
        Assert.Equal(nameof(WorldMapScene), rig.Active);
        // An entry left in the history would make a later Back on the map open an old screen
        // instead of leaving for the main panel.
        Assert.Empty(SceneHandler.sceneHistory);
    }

    [Fact]
    public void The_invite_screen_switches_itself_off_and_the_map_comes_back()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        // The invite screen hides itself again within the frames run below, so the test checks
        // that the map is active without pressing Back.
        EventManager.fire(YLEvent.ToInviteFriendScene);
        rig.Host.RunFrames(2);
        Assert.False(rig.Handler.inviteFriendScene!.GameObject.ActiveSelf);
        Assert.Equal(nameof(WorldMapScene), rig.Active);
    }

    /// <summary>
    /// Names are matched by exact case, so "Gold" finds nothing; "cash" and "dollar" share a tab,
    /// and a payload that is not a string is accepted and falls back to the first tab.
    /// </summary>
    [Theory]
    [InlineData("gold", StoreScene.GOLD)]
    [InlineData("cash", StoreScene.CASH)]
    [InlineData("dollar", StoreScene.CASH)]
    [InlineData("item", StoreScene.ITEM)]
    [InlineData("boost", StoreScene.BOOST)]
    // No tab of that name: the store shows its first tab.
    [InlineData(42, StoreScene.BOOST)]
    [InlineData("Gold", StoreScene.BOOST)]
    public void The_store_opens_its_tab_by_name_a_frame_later(object payload, string? tab)
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        EventManager.fire(YLEvent.UI_ToStoreScene, payload);
        // Right after the event no tab is chosen yet; checking this pins down that the choice
        // waits for a later frame.
        Assert.Null(rig.Handler.storeScene!.currentTab);
        rig.Host.RunFrames(2);
        Assert.Equal(nameof(StoreScene), rig.Active);
        Assert.Equal(tab, rig.Handler.storeScene.currentTab);
    }

    [Fact]
    public void Back_walks_the_way_back_and_leaves_the_map_for_the_main_panel()
    {
        using var rig = new MenuRig();
        Assert.True(rig.MainPanelShown);
        Assert.Null(rig.Host.FindUI("Canvas/StaticLayer/TopMenu/btnBack"));   // the map is not drawn under the shell

        rig.EnterWorldMap();
        Assert.False(rig.MainPanelShown);
        rig.Host.Click("Canvas/WorldMapScene/P_City/LevelChoose");
        Assert.Equal(nameof(MissionInfoScene), rig.Active);
        Assert.Equal(1, Controller.Ins.chooseMapLevel);
        rig.Host.Click("btnAccept");
        Assert.Equal(nameof(InventoryScene), rig.Active);
        rig.Host.Click("btnChange");
        Assert.Equal(nameof(WeaponShopScene), rig.Active);

        // Three screens were opened from the map, so it takes three steps back, in reverse order,
        // to reach it.
        rig.Back();
        Assert.Equal(nameof(InventoryScene), rig.Active);
        rig.Back();
        Assert.Equal(nameof(MissionInfoScene), rig.Active);
        rig.Back();
        Assert.Equal(nameof(WorldMapScene), rig.Active);

        // No way further back: the payment bridge's exit, which on the desktop is the main panel again.
        rig.Back();
        // The map remains the active screen of the menu although the main panel now covers it, so
        // Active alone does not tell whether the player is on the map; OnWorldMap does.
        Assert.Equal(nameof(WorldMapScene), rig.Active);
        Assert.True(rig.MainPanelShown);
        Assert.False(MenuLayer.OnWorldMap);
        Assert.Null(rig.Host.FindUI("Canvas/StaticLayer/TopMenu/btnBack"));
    }

    [Fact]
    public void A_mission_from_the_map_comes_back_to_its_result_and_then_the_map()
    {
        using var rig = new MenuRig();
        rig.EnterWorldMap();
        rig.Host.Click("Canvas/WorldMapScene/P_City/LevelChoose");
        rig.Host.Click("btnAccept");
        rig.Host.Click("btnFight");
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1), 5f));
        // Lets the mission run a few frames before it is reported as won.
        rig.Host.RunFrames(3);

        EventManager.fire(YLEvent.OnMissionSuccess);
        // Waits for the new SceneHandler as well as the scene name, as the checks below read the
        // screens through it.
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == SceneNames.Menu && SceneHandler.ins != null, 12f));
        rig.Host.RunFrames(3);
        Assert.False(rig.MainPanelShown);
        Assert.Equal(nameof(MissionResultScene), rig.Active);
        // The static layer, which holds the top menu with its Back button, is hidden on the result
        // screen, leaving OK as the way on.
        Assert.False(rig.IsShown(rig.Handler.staticLayer));
        // The result has been taken over by the screen and reset, so a later return to the menu
        // does not show it again.
        Assert.Equal(Holdout.Game.Data.MissionType.None, MissionResultData.Ins.missionType);

        rig.Host.Click("btnOK");
        Assert.Equal(nameof(WorldMapScene), rig.Active);
        Assert.True(rig.IsShown(rig.Handler.staticLayer));
        // The next level is offered now.
        Assert.Contains(rig.Handler.worldMapScene!.markers, m => m.level == 2);
    }

    [Fact]
    public void A_mission_from_the_shell_ends_on_the_shells_win_panel()
    {
        using var rig = new MenuRig();
        // Started directly through GameBoot, without passing the world map, which is the one
        // difference from the test above.
        Assert.True(GameBoot.StartMission(1));
        Assert.True(rig.Host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1), 5f));
        rig.Host.RunFrames(3);
        EventManager.fire(YLEvent.OnMissionSuccess);
        Assert.True(rig.Host.Until(() => Holdout.Game.Shell.PanelRegistry.Ins.panels.ContainsKey(nameof(Holdout.Game.Shell.WinPanel)), 3f));
        // Waits well past the appearance of the win panel, to catch a delayed switch to the menu
        // scene like the one a mission from the map makes.
        rig.Host.RunSeconds(8f);
        Assert.NotEqual(SceneNames.Menu, SceneManager.ActiveSceneName);
    }
}
