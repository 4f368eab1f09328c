/*
 * Runs the mission overlay's life cycle and holds its shared state: the widgets, the parts found
 * by path and the actions invoked by buttons. Awake looks up parts, hides the flare and blood
 * images, and registers bus handlers; Start wires the buttons and paints the first values. From
 * then on bus events drive the updates, and OnDestroy takes the handlers off and frees the static
 * slot through which other code reaches the live HUD. The start overlay holds the waves back:
 * OnTapToStart hides it and begins the spawner, and IsStarted is read from the overlay's active
 * state, not from a flag.
 */
using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

/// <summary>
/// The 2D overlay of a mission or training scene: buttons that the player binds to the gun in use or that
/// fire bus events, the cross-hair, counters, bars, banners, screen effects and the tap-to-start overlay.
/// One per scene. The widgets are set by the layout before the component is added.
/// </summary>
public partial class IngameHUD : Component, Holdout.Game.Combat.IPlayerHUD
{
    static readonly StaticSlot<IngameHUD> slot = new(nameof(IngameHUD));

    /// <summary>
    /// The slot may still hold a HUD that is no longer alive, so the IsAlive test turns that into
    /// null. Use this one where a missing HUD is acceptable; Ins throws instead.
    /// </summary>
    public static IngameHUD? ins => slot.Current is { IsAlive: true } h ? h : null;

    public static IngameHUD Ins => ins ?? throw new InvalidOperationException("No live instance of IngameHUD.");

    public const string SaveSkinName = "RunItemSkin";

    // ---- widgets, set in the layout ---------------------------------------------------------------

    public GameObject? rightCornerBlock;
    public GameObject? txtMissionInfo;
    public GameObject? bloodyCamera;
    public HoldDownableButton? btnFire;
    public HoldDownableButton? btnReload;
    public HoldDownableButton? btnChangeWeapon;
    public Button? btnAim;
    public Button? btnGrenade;
    public Button? btnGrenadeLaunch;
    public Button? btnMedkit;
    public Button? btnBuyAmmo;
    public Button? btnPause;
    public GameObject? lockHUD;
    public Slider? hpSlider;
    public Slider? armorSlider;
    public CText? txtGrenade;
    public CText? txtMedkit;
    public CText? txtAmmo1;
    public CText? txtAmmo2;
    public Image? imgGunIcon;
    public Image? imgInf;
    public GameObject? HPAndArmor;
    public GameObject? trainingLife;
    public GameObject? topGunIcon;
    public GameObject? Tuts;
    public Text? outOfAmmo;

    // ---- found by path when created ------------------------------------------------------------

    public Transform? fxContainer;
    public GameObject? imgFlare;
    public GameObject? imgBlood;
    public ScreenEdges? edges;
    public RectTransform? crLeft;
    public RectTransform? crRight;
    public RectTransform? crTop;
    public RectTransform? crBottom;
    public RadialFill? radialFillForGrenadeLaunchButton;

    // ---- actions the player installs ------------------------------------------------------------

    public Action? actionPressFire;
    public Action? actionReleaseFire;
    public Action? actionPressReload;
    public Action? actionChangeWeapon;
    public Action? actionWhenTouchAim;
    public Action? actionWhenGrenadeLaunched;

    /// <summary>Real seconds since start-up of the last camera-blood splash.</summary>
    public float lastTimeDrawCamBlood;
    /// <summary>
    /// Tells "no splash yet" from a last splash at time 0. Without it a first splash 0.3 s after
    /// start-up would be dropped, since 0.3 - 0 is under the 0.5 s interval.
    /// </summary>
    bool drewCamBlood;

    protected override void Awake()
    {
        ApplyShellBoosts();
        slot.TryClaim(this);
        // Must come before the next lines: the flare and blood fields are filled by path here, and
        // hiding them earlier would do nothing because of the null checks.
        FindParts();
        imgFlare?.SetActive(false);
        imgBlood?.SetActive(false);
        SetCrossHairPrecision(0f);
        RegisterListeners();
        SetUpTapToStart();
    }

    protected override void OnEnable()
    {
        // Runs at every enabling, not just the first, so the child is hidden again if it was shown
        // in between.
        Tuts?.Transform.FindDeep(HudNames.Grimmark)?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        EnableInputRightCorner(true);
        WireButtons();
        // The handlers only react to later changes such as a shot or a reload, so the starting
        // values are drawn here once.
        UpdatePlayerHealth();
        UpdatePlayerItem();
        OnChangeWepon();
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        slot.Release(this);
    }

    /// <summary>The channel shell's skin items stored as 2 ("in use") switch boosts on for this mission.</summary>
    static void ApplyShellBoosts()
    {
        var boosts = Boosts.Ins;
        for (int i = 0; i < 4; i++)
        {
            // The keys run from RunItemSkin0 to RunItemSkin3. With RunItemSkin1 stored as 2 only
            // isNoReload is set; any other value skips the item and leaves its boost as it was,
            // rather than switching it off.
            if (PlayerPrefs.GetInt(SaveSkinName + i) != 2) continue;
            switch (i)
            {
                case 0: boosts.isInfinitedBullet = true; break;
                case 1: boosts.isNoReload = true; break;
                case 2: boosts.SetBoostDollar(true); break;
                case 3: boosts.SetBoostExp(true); break;
            }
        }
    }

    void FindParts()
    {
        fxContainer = Transform.Find(HudNames.FxContainer);
        imgFlare = Transform.Find(HudNames.Flare)?.GameObject;
        imgBlood = Transform.Find(HudNames.Blood)?.GameObject;
        edges = Transform.Find(HudNames.Edges)?.GameObject.GetComponent<ScreenEdges>();
        crLeft = Rect(HudNames.CrossLeft);
        crRight = Rect(HudNames.CrossRight);
        crTop = Rect(HudNames.CrossTop);
        crBottom = Rect(HudNames.CrossBottom);
        // Read from the button set by the layout, not by path; null when there is no such button
        // or it has no RadialFill.
        radialFillForGrenadeLaunchButton = btnGrenadeLaunch?.GetComponent<RadialFill>();
    }

    /// <summary>
    /// A missing cross-hair part is logged and left null, so the HUD still comes up. A part that is
    /// found gets a RectTransform if it has none.
    /// </summary>
    RectTransform? Rect(string path)
    {
        var t = Transform.Find(path);
        if (t == null) Log.Warning($"HUD part \"{path}\" is missing");
        return t == null ? null : RectTransform.GetOrAdd(t.GameObject);
    }

    /// <summary>
    /// Keep this list in step with RemoveListeners: the same event and method must appear in both,
    /// or the bus could go on calling a HUD that has been destroyed.
    /// </summary>
    void RegisterListeners()
    {
        EventManager.registerIfNotRegister(YLEvent.EndWave, OnEndWave);
        EventManager.registerIfNotRegister(YLEvent.OnMissionSuccess, OnEndMission);
        EventManager.registerIfNotRegister(YLEvent.ResourceLoaded, OnResourceLoaded);
        EventManager.registerIfNotRegister(YLEvent.OnBulletOut, UpdateGunAmmo);
        EventManager.registerIfNotRegister(YLEvent.OnGunReloaded, OnGunReloaded);
        EventManager.registerIfNotRegister(YLEvent.BulletHitHead, OnBulletHitHead);
        EventManager.registerIfNotRegister(YLEvent.OutOfAmmo, OnOutOfAmmo);
        EventManager.registerIfNotRegister(YLEvent.AmmoSufficent, OnAmmoSufficient);
    }

    void RemoveListeners()
    {
        EventManager.removeListener(YLEvent.EndWave, OnEndWave);
        EventManager.removeListener(YLEvent.OnMissionSuccess, OnEndMission);
        EventManager.removeListener(YLEvent.ResourceLoaded, OnResourceLoaded);
        EventManager.removeListener(YLEvent.OnBulletOut, UpdateGunAmmo);
        EventManager.removeListener(YLEvent.OnGunReloaded, OnGunReloaded);
        EventManager.removeListener(YLEvent.BulletHitHead, OnBulletHitHead);
        EventManager.removeListener(YLEvent.OutOfAmmo, OnOutOfAmmo);
        EventManager.removeListener(YLEvent.AmmoSufficent, OnAmmoSufficient);
    }

    void OnBulletHitHead(object? data) { }

    void OnOutOfAmmo(object? data) => ShowOutOfAmmo(true);

    void OnAmmoSufficient(object? data) => ShowOutOfAmmo(false);

    void SetUpTapToStart()
    {
        var tap = Tuts?.Transform.FindDeep(HudNames.TapToStart);
        if (Tuts == null || tap == null) return;
        // OnTapToStart stores 1 under this key, so from the next mission on the overlay's first
        // child stays hidden while the tap itself is still asked for.
        if (PlayerPrefs.GetInt(HudNames.TutsTimesKey) == 1 && Tuts.Transform.ChildCount > 0)
            Tuts.Transform.GetChild(0).GameObject.SetActive(false);
        // A Button already on the object is reused; one is added only when the layout gave none.
        var button = tap.GameObject.GetComponent<Button>() ?? tap.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(OnTapToStart);
    }

    /// <summary>The tap on the start overlay: the waves begin.</summary>
    public void OnTapToStart()
    {
        // After the first tap the overlay is inactive, so a repeated call stops here and does not
        // begin the waves again.
        if (Tuts == null || !Tuts.ActiveSelf) return;
        // Hidden before Begin is called, so IsStarted is already true for whatever the spawner
        // sets off.
        Tuts.SetActive(false);
        PlayerPrefs.SetInt(HudNames.TutsTimesKey, 1);
        WalkerSpawner.ins?.Begin();
    }

    /// <summary>The start overlay is gone: the mission is under way.</summary>
    public bool IsStarted => Tuts == null || !Tuts.ActiveSelf;
}
