using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>
/// Moves between the menu's screens in answer to the bus. Each screen is a direct child of the menu root
/// whose name holds "Scene"; one is shown at a time. A transition remembers the screen it leaves, so Back
/// goes along the way the player came; the world map is the hub and forgets the way. Starting a level is
/// bound to no instance: levels are started from the loading and result scenes too, after the menu is gone.
/// </summary>
public partial class SceneHandler : Component
{
    public const string SCENE_MARK = "Scene";
    public const float FADE_SECONDS = 0.3f;

    public WorldMapScene? worldMapScene;
    public WeaponShopScene? weaponShopScene;
    public MissionInfoScene? missionInfoScene;
    public InventoryScene? inventoryScene;
    public StoreScene? storeScene;
    public MissionResultScene? missionResultScene;
    public QuestScene? questScene;
    public OpenChestScene? openChestScene;
    public ArchievementScene? archievementScene;
    public InviteFriendScene? inviteFriendScene;
    public Image? black;
    public Transform? tCanvas;
    /// <summary>The menu root's canvas: drawn only while the player is on the world map's side of the menu.</summary>
    public Canvas? menuCanvas;
    public GameObject? staticLayer;

    /// <summary>Screens left on the way here, the last one left at the end.</summary>
    public static readonly List<GameObject> sceneHistory = new();

    static readonly StaticSlot<SceneHandler> slot = new(nameof(SceneHandler));

    static SceneHandler() => EngineStatics.Register(sceneHistory.Clear);

    /// <summary>The navigator of the menu scene now up, or none.</summary>
    public static SceneHandler? ins => slot.Current is { IsAlive: true } s ? s : null;

    protected override void Awake() => slot.Set(this);

    protected override void Start()
    {
        ShowMenu(MenuLayer.OnWorldMap);
        RegisterLevelStart();
        RegisterScreens();
        // Nothing else announces the menu scene: its screens are found and the first one chosen now.
        EventManager.fire(YLEvent.OnSceneLoaded, SceneManager.ActiveSceneName);
    }

    protected override void OnDestroy()
    {
        UnregisterScreens();
        slot.Release(this);
    }

    /// <summary>Draws the menu root or takes it away (the shell's panels are up instead).</summary>
    public void ShowMenu(bool shown)
    {
        if (menuCanvas != null) menuCanvas.Enabled = shown;
        if (!shown) worldMapScene?.StopListening();
    }

    /// <summary>Hides the active screen (remembering it), shows <paramref name="nextScene"/>, then runs <paramref name="onComplete"/>.</summary>
    public void TransitionToScene(Component? nextScene, Action? onComplete = null)
    {
        var active = FindActiveScene();
        if (active != null && nextScene != null && active != nextScene.GameObject)
        {
            sceneHistory.Remove(nextScene.GameObject);
            sceneHistory.Add(active);
        }
        Switch(active, nextScene?.GameObject);
        onComplete?.Invoke();
    }

    static void Switch(GameObject? from, GameObject? to)
    {
        if (from != null && from != to) from.SetActive(false);
        to?.SetActive(true);
    }

    /// <summary>The last shown screen among the menu root's children, or none (logged).</summary>
    public GameObject? FindActiveScene()
    {
        GameObject? found = null;
        if (tCanvas != null)
            foreach (var child in tCanvas.Children)
                if (child.Name.Contains(SCENE_MARK, StringComparison.Ordinal) && child.GameObject.ActiveSelf) found = child.GameObject;
        if (found == null) Log.Error("error");
        return found;
    }

    /// <summary>The ten screens, shown or hidden, from the menu root.</summary>
    public void FindAllScene()
    {
        var root = tCanvas?.GameObject ?? GameObject;
        worldMapScene = root.GetComponentInChildren<WorldMapScene>(true);
        weaponShopScene = root.GetComponentInChildren<WeaponShopScene>(true);
        missionInfoScene = root.GetComponentInChildren<MissionInfoScene>(true);
        inventoryScene = root.GetComponentInChildren<InventoryScene>(true);
        storeScene = root.GetComponentInChildren<StoreScene>(true);
        missionResultScene = root.GetComponentInChildren<MissionResultScene>(true);
        questScene = root.GetComponentInChildren<QuestScene>(true);
        openChestScene = root.GetComponentInChildren<OpenChestScene>(true);
        archievementScene = root.GetComponentInChildren<ArchievementScene>(true);
        inviteFriendScene = root.GetComponentInChildren<InviteFriendScene>(true);
    }

    /// <summary>The last screen left, taken off the history; none when it is empty.</summary>
    public GameObject? PopLastScene()
    {
        // Screens of a menu scene that has gone are no way back.
        sceneHistory.RemoveAll(s => s.IsDestroyed);
        if (sceneHistory.Count == 0) return null;
        var last = sceneHistory[^1];
        sceneHistory.RemoveAt(sceneHistory.Count - 1);
        return last;
    }

    public static void ClearSceneHistory() => sceneHistory.Clear();
}
