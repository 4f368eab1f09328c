/*
 * Turns bus events into screen changes on the menu root and starts levels. RegisterScreens binds
 * the events to this instance; when the menu scene is announced, OnSceneLoaded finds the screens,
 * picks the first one and then lets a requested or kept screen replace it. Later events mostly go
 * through Show, which records the way back that GoBack pops and ToWorldMap erases. The level-start
 * listeners are static and stay outside the bound list, so tearing down a menu root leaves them
 * registered.
 */
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Tweening;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class SceneHandler
{
    (YLEvent ev, Action<object?> action)[]? bound;

    void RegisterScreens()
    {
        // The pairs are kept because removal needs the same delegate instances; writing the
        // lambdas again in UnregisterScreens would create delegates that match nothing.
        bound = new (YLEvent, Action<object?>)[]
        {
            (YLEvent.UI_Click_WeaponShop, _ => Show(weaponShopScene)),
            (YLEvent.OnChooseLevel, OnChooseLevel),
            (YLEvent.UI_Click_TopMenuBack, _ => GoBack()),
            (YLEvent.OnSceneLoaded, OnSceneLoaded),
            (YLEvent.UI_Click_MissionInfo_Accept, _ => Show(inventoryScene)),
            (YLEvent.UI_Click_Inventory_Change, _ => Show(weaponShopScene)),
            (YLEvent.UI_ToStoreScene, OnToStore),
            (YLEvent.ToWordMapScene, _ => ToWorldMap()),
            (YLEvent.UI_ToQuestScene, _ => Show(questScene)),
            (YLEvent.ToArchievement, _ => Show(archievementScene)),
            (YLEvent.ToInviteFriendScene, _ => Show(inviteFriendScene)),
        };
        foreach (var (ev, action) in bound) EventManager.registerIfNotRegister(ev, action);
    }

    void UnregisterScreens()
    {
        // RebuildInPlace unbinds the old root before destroying it and OnDestroy calls this again,
        // so the second call must do nothing.
        if (bound == null) return;
        foreach (var (ev, action) in bound) EventManager.removeListener(ev, action);
        bound = null;
    }

    void Show(Component? screen) => TransitionToScene(screen);

    void OnChooseLevel(object? data)
    {
        // A payload that is not an int is ignored. The level is stored on the controller even when
        // no map data exists for it, but then the screen stays as it is.
        if (data is not int level) return;
        var map = Configurator.Ins.GetMapData(level);
        if (Controller.ins is { } c) c.chooseMapLevel = level;
        if (map == null) return;
        missionInfoScene?.Init(map);
        Show(missionInfoScene);
    }

    void OnToStore(object? data)
    {
        Show(storeScene);
        string? name = data as string;
        // The store's tabs are laid out when it first runs, a frame after it is switched on.
        var store = storeScene;
        Invoker.insInvokeLaterFrame(this, () => store?.ToStore(name));
    }

    void ToWorldMap()
    {
        var active = FindActiveSceneQuiet();
        if (active != null && worldMapScene != null && active != worldMapScene.GameObject) active.SetActive(false);
        // Switching on a map that is already active changes nothing, so it is refreshed by hand.
        if (worldMapScene is { } map && map.GameObject.ActiveSelf) map.Refresh();
        worldMapScene?.GameObject.SetActive(true);
        staticLayer?.SetActive(true);
        // The map is the hub: the way that led here is not a way back from it.
        ClearSceneHistory();
    }

    GameObject? FindActiveSceneQuiet()
    {
        // Same search as FindActiveScene, the last active match winning, but finding none is a
        // normal answer here and logs no error.
        if (tCanvas == null) return null;
        GameObject? found = null;
        foreach (var child in tCanvas.Children)
            if (child.Name.Contains(SCENE_MARK, StringComparison.Ordinal) && child.GameObject.ActiveSelf) found = child.GameObject;
        return found;
    }

    void GoBack()
    {
        // The swap waits for full black, and the screen being left is not added to the history, so
        // Back only ever shortens the way. With an empty history, Back goes to IAP.Exit instead.
        var active = FindActiveScene();
        var last = PopLastScene();
        if (last == null)
        {
            IAP.Exit();
            return;
        }
        BlackOut(() => Switch(active, last));
    }

    void OnSceneLoaded(object? data)
    {
        if (data as string != SceneNames.Menu) return;
        // The order matters: the history is emptied before new steps are recorded, the screen
        // fields are filled before they are used, and the default screen is up before OpenAsked
        // and TakeKept move away from it.
        ClearSceneHistory();
        FindAllScene();
        SetDefaultScene();
        OpenAsked();
        TakeKept();
    }

    void OpenAsked()
    {
        switch (MenuLayer.TakeOpenOn())
        {
            // These need no further step: SetDefaultScene has already chosen between the map and
            // the result from the mission type.
            case null or nameof(WorldMapScene) or nameof(MissionResultScene): return;
            case nameof(MissionInfoScene): EventManager.fire(YLEvent.OnChooseLevel, 1); return;
            case nameof(InventoryScene):
                // Choosing level 1 first gives the briefing its map and puts it on the way back
                // from the inventory.
                EventManager.fire(YLEvent.OnChooseLevel, 1);
                Show(inventoryScene);
                return;
            case nameof(StoreScene): EventManager.fire(YLEvent.UI_ToStoreScene, MenuLayer.TakeStoreTab() ?? StoreScene.CASH); return;
            case var name:
                // Screens without a case of their own are matched by child name; the fetched
                // component only serves to carry the GameObject into TransitionToScene.
                foreach (var child in tCanvas?.Children ?? Array.Empty<Transform>())
                    if (child.Name == name) TransitionToScene(child.GameObject.GetComponent<Component>());
                return;
        }
    }

    /// <summary>The first screen: the result of the mission just finished, else the world map.</summary>
    public void SetDefaultScene()
    {
        worldMapScene?.GameObject.SetActive(false);
        missionResultScene?.GameObject.SetActive(false);
        var r = MissionResultData.Ins;
        var result = missionResultScene;
        switch (r.missionType)
        {
            case MissionType.ShootZombie:
                missionResultScene?.GameObject.SetActive(true);
                result?.SetKillZombieInfo(r.isWin, r.missionNum, r.zombieKilled, r.headShots, r.rewardGold, r.rewardDollar,
                    r.rewardExp, r.totalRewardGold, r.totalRewardDollar, r.totalRewardExp);
                result?.SetOKAction(BackToMapFromResult);
                staticLayer?.SetActive(false);
                break;
            case MissionType.ShootDummy:
                missionResultScene?.GameObject.SetActive(true);
                result?.SetKillDummyInfo(r.dummyShoted, Configurator.Ins.GetRewardDollarForShotDummy(r.dummyShoted));
                result?.SetOKAction(BackToMapFromResult);
                staticLayer?.SetActive(false);
                break;
            default:
                worldMapScene?.GameObject.SetActive(true);
                staticLayer?.SetActive(true);
                break;
        }
        // The result is used up here, so the next menu load without a new mission opens on the
        // world map.
        r.missionType = MissionType.None;
    }

    void BackToMapFromResult()
    {
        // Switches directly rather than through TransitionToScene, which keeps the finished result
        // screen out of the history.
        FindActiveScene()?.SetActive(false);
        staticLayer?.SetActive(true);
        worldMapScene?.GameObject.SetActive(true);
    }

    /// <summary>Fades to black, runs <paramref name="onComplete"/> at the darkest point and fades back; nothing under it can be pressed meanwhile.</summary>
    public void BlackOut(Action? onComplete)
    {
        var img = black;
        if (img == null) { onComplete?.Invoke(); return; }
        // A fade still running on this image is cancelled first, so that two do not drive its
        // alpha together.
        Tweens.Cancel(img);
        img.GameObject.SetActive(true);
        // Presses stay blocked through both halves, 0.3 s down and 0.3 s up, and are let through
        // only when the second ends. Both ignore the time scale, so a paused game still fades.
        img.RaycastTarget = true;
        void SetAlpha(float a) { if (img.IsAlive) img.Color = new Color(0f, 0f, 0f, a); }
        Tweens.Value(0f, 1f, FADE_SECONDS, SetAlpha).SetIgnoreTimeScale().SetTarget(img).OnComplete(() =>
        {
            onComplete?.Invoke();
            Tweens.Value(1f, 0f, FADE_SECONDS, SetAlpha).SetIgnoreTimeScale().SetTarget(img)
                .OnComplete(() => { if (img.IsAlive) img.RaycastTarget = false; });
        });
    }

    /// <summary>
    /// A training run: counted for quests and achievements, marked so the menu opens on its result, then the
    /// training scene. This build has no training scene yet: the run is logged and the menu stays.
    /// </summary>
    public static void ToTraining()
    {
        MissionHandler.Ins.OnPlayTraining();
        // Set before the load because SetDefaultScene reads it when the menu next opens.
        MissionResultData.Ins.missionType = MissionType.ShootDummy;
        SceneManager.LoadScene(SceneNames.Training);
    }

    /// <summary>The quick-play and fight listeners, once for the whole run.</summary>
    public static void RegisterLevelStart()
    {
        // Each menu root's Start comes through here; static handlers compare equal, so a repeated
        // call finds them already registered.
        EventManager.registerIfNotRegister(YLEvent.OnQuickPlay, OnQuickPlay);
        EventManager.registerIfNotRegister(YLEvent.UI_Click_Fight, OnClickFight);
    }

    static void OnQuickPlay(object? data)
    {
        // Without an int payload the level chosen earlier stays, and the fight starts on that one.
        if (data is int level && Controller.ins is { } c) c.chooseMapLevel = level;
        EventManager.fire(YLEvent.UI_Click_Fight);
    }

    static void OnClickFight(object? data)
    {
        var c = Controller.ins;
        if (c == null)
        {
            Log.Error("No mission controller to start a level.");
            return;
        }
        var map = Configurator.Ins.GetMapData(c.chooseMapLevel);
        // A level without map data starts nothing; otherwise its mapName is the scene to load.
        if (map == null) return;
        SceneManager.LoadScene(map.mapName);
    }
}
