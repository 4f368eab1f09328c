using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Menu;

/// <summary>
/// The hub of the menu: the city at night with a pin per district, bobbing markers on the levels to play
/// next, and the ways to every other screen. Marks on the quest and achievement buttons say something
/// can be claimed.
/// </summary>
public partial class WorldMapScene : MenuScreen
{
    public const string PIN_PREFIX = "P_";
    public const string TRAINING_COUNT = "TrainingCount";
    public const string TOOL_BOX = "DesignerToolBox";
    public const string LEVEL_NUM = "LevelNum";
    public const string BTN_CHEST = "btnChest";
    /// <summary>The preference that shows the designer tool box; a player never sets it.</summary>
    public const string DEVELOPER_PREF = "developerTools";
    public static readonly Vector3 MarkerOffset = new(0f, -26f, 0f);

    public GameObject? OverPanel;
    public bool CanShowFuDai = true;
    public static bool processDailyLogin = true;

    static WorldMapScene() => EngineStatics.Register(() => processDailyLogin = true);

    /// <summary>The level markers placed when the map first ran.</summary>
    public readonly List<LevelChoose> markers = new();

    protected override void Start()
    {
        ShowMission();
        // The map's currency packs are paid through the payment bridge, which answers here.
        if (Holdout.Game.Bridges.IAP.ins is { } iap)
        {
            iap.setOnPurchasedSuccess(OnPurchaseSuccess);
            iap.setOnPurchasedFailed(_ => OnPurchaseFailed());
        }
        Wire(ButtonAt("btnWeaponShop"), () => EventManager.fire(YLEvent.UI_Click_WeaponShop));
        Wire(ButtonAt("btnStore"), () => EventManager.fire(YLEvent.UI_ToStoreScene, GameUtils.STORE_GOLD));
        Wire(ButtonAt(BTN_CHEST), () => SceneHandler.ins?.TransitionToScene(SceneHandler.ins.openChestScene));
        Wire(ButtonAt("btnQuest"), () => EventManager.fire(YLEvent.UI_ToQuestScene));
        Wire(ButtonAt("btnTraining"), () => EventManager.fire(YLEvent.UI_ToTraining));
        Wire(ButtonAt("btnArchievement"), () => EventManager.fire(YLEvent.ToArchievement));
        Wire(ButtonAt("btnInviteFriend"), () => EventManager.fire(YLEvent.ToInviteFriendScene));
        Wire(ButtonAt("btnTest"), () => EventManager.fire(YLEvent.TestEvent));
        Wire(ButtonAt("btnQuickPlay"), QuickPlay);
        WireToolBox();
        InvokeRepeating(TRAINING_COUNT, UpdateTrainingCount, 1f, 1f);
        UpdateTrainingCount();
        if (TutorialHandler.IsTutorialAvailable()) EventManager.fire(YLEvent.FirstTimePlay, null, storeInPool: true);
        // The channel hides the invitations: nobody to invite on the desktop.
        Child("btnInviteFriend")?.GameObject.SetActive(false);
    }

    /// <summary>A named button of the map, shown or hidden.</summary>
    public Button? ButtonNamed(string name) => ButtonAt(name);

    /// <summary>A marker from "UI/LevelChoose" under the pin of each level to offer next.</summary>
    public void ShowMission()
    {
        foreach (var m in markers) if (m.IsAlive) GameObject.Destroy(m.GameObject);
        markers.Clear();
        var prefab = ResourceLoader.HasInstance ? ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.LevelChoose) : null;
        prefab ??= Holdout.Engine.Assets.Resources.Load<Prefab>(YLResPaths.GetPath(YLResName.LevelChoose)!);
        if (prefab == null) return;
        foreach (int i in GameUtils.Ins.GetListMissionIdxToShow())
        {
            var map = Configurator.Ins.GetMapData(i + 1);
            var pin = map == null ? null : Child(PIN_PREFIX + map.mapName);
            if (pin == null) { Log.Error("No pin for level " + (i + 1)); continue; }
            var go = prefab.Instantiate(pin);
            var marker = go.GetComponent<LevelChoose>();
            marker?.Init(i + 1);
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalPosition = MarkerOffset;
            if (marker != null) markers.Add(marker);
        }
    }

    void QuickPlay()
    {
        var list = GameUtils.Ins.GetListMissionIdxToShow();
        if (list.Count == 0) return;
        int level = list[0] + 1;
        if (Controller.ins is { } c) c.chooseMapLevel = level;
        EventManager.fire(YLEvent.OnQuickPlay, level);
    }

    void WireToolBox()
    {
        var box = Child(TOOL_BOX);
        if (box == null) return;
        box.GameObject.SetActive(PlayerPrefs.GetInt(DEVELOPER_PREF, 0) == 1);
        Wire(box.Find("btnPlay")?.GameObject.GetComponent<Button>(), () =>
        {
            var txt = box.Find(LEVEL_NUM)?.GameObject.GetComponentInChildren<Text>()?.Value ?? "";
            if (txt.Length > 0 && int.TryParse(txt, out int level)) EventManager.fire(YLEvent.OnChooseLevel, level);
        });
        Wire(box.Find("btnResetData")?.GameObject.GetComponent<Button>(), () =>
        {
            PlayerSave.Ins.Reset();
            PlayerSave.Ins.Save();
            TopMenu.Refresh();
        });
    }

    void UpdateTrainingCount()
    {
        var text = Child(TRAINING_COUNT)?.GameObject.GetComponent<Text>();
        if (text == null) return;
        int left = Configurator.Ins.GetMaxTrainingCount() - PlayerSave.Ins.listTrainingMileStone.Count;
        text.Value = CountText.Of(Math.Max(0, left));
    }
}
