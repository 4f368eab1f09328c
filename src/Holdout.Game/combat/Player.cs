using Holdout.Game.Profile;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Combat;

/// <summary>
/// The player's side of a mission, on the scene object "PlayerContainer": the two equipped guns and the one in
/// use, the switch between them, hit points and armour, the zoom of the scoped rifle, the launcher button and
/// the hand grenade. It binds the HUD's buttons to the gun in use and opens the cross-hair by that gun's spread.
/// The player does not move; aiming belongs to the aim controls.
/// </summary>
public partial class Player : Component
{
    public const int MAX_HP = 100;

    public GrenadeThrower? grenadeThrower;
    public BaseGun? firstGun;
    public BaseGun? secondGun;
    public BaseGun? usingGun;
    public readonly Dictionary<BaseGun, YLGun> gunMapping = new();
    public Transform? container;
    public AccuracyProcessor? firstGunAcc;
    public AccuracyProcessor? secondGunAcc;
    public int hp = MAX_HP;
    public bool aiming;
    public bool isZoomedIn;

    /// <summary>The HUD the buttons are bound to; the first active one of the scene unless set.</summary>
    public IPlayerHUD? hud;

    IPlayerHUD? HUD => hud ??= IPlayerHUD.Find();

    protected override void Awake()
    {
        grenadeThrower ??= GetComponentInChildren<GrenadeThrower>(true);
    }

    protected override void Start()
    {
        EventManager.registerIfNotRegister(YLEvent.AK47VIP_Reload, OnAK47VIPReload);
    }

    protected override void OnDestroy()
    {
        EventManager.removeListener(YLEvent.AK47VIP_Reload, OnAK47VIPReload);
    }

    protected override void Update()
    {
        HUD?.SetCrossHairPrecision(AccuracyOf(usingGun)?.GetValue() ?? 0f);
    }

    // ---- guns -------------------------------------------------------------------------------

    /// <summary>Creates the guns of the two equipment slots, binds the first to the HUD and brings it up.</summary>
    public void CreateGun(YLGun firstGun, YLGun secondGun)
    {
        if (container == null) InitContainer();
        this.firstGun = CreateGun(firstGun);
        firstGunAcc = AccuracyOf(this.firstGun);
        if (this.firstGun != null) initGunWithHUd(this.firstGun, HUD);
        if (secondGun != YLGun.None)
        {
            this.secondGun = CreateGun(secondGun);
            secondGunAcc = AccuracyOf(this.secondGun);
        }
        usingGun = this.firstGun;
        usingGun?.PerformShowUp();
        if (this.firstGun != null) gunMapping[this.firstGun] = firstGun;
        if (this.secondGun != null) gunMapping[this.secondGun] = secondGun;
    }

    /// <summary>One gun of a kind, placed in the container with its mission values; none for <see cref="YLGun.None"/> or a missing model.</summary>
    public BaseGun? CreateGun(YLGun gun)
    {
        var res = ModelResource(gun);
        if (res == null) return null;
        var prefab = LoadModel(res.Value);
        if (prefab == null)
        {
            Log.Error($"Can not create gun {gun}: no model {res.Value}");
            return null;
        }
        if (container == null) InitContainer();
        var go = prefab.Instantiate(container);
        var created = go.GetComponent<BaseGun>();
        if (created == null)
        {
            Log.Error($"Gun model {res.Value} has no gun");
            GameObject.Destroy(go);
            return null;
        }
        zeroOut(go.Transform);
        go.Transform.LocalPosition = created.GetOffset();
        go.Transform.LocalEulerAngles = IsTilted(gun) ? new System.Numerics.Vector3(TILT_X, 0f, 0f) : System.Numerics.Vector3.Zero;
        var config = Configurator.Ins.GetGunConfig(gun);
        if (config != null) SetGunProperties(created, Controller.Ins.CreatePlayerGunProperties(config), gun);
        return created;
    }

    /// <summary>Degrees the P90 pair and the scoped rifle are tipped about x in the container.</summary>
    public const float TILT_X = -4.43f;

    static bool IsTilted(YLGun gun) => gun is YLGun.P90 or YLGun.P90VIP or YLGun.AK47VIP;

    public static YLResName? ModelResource(YLGun gun) => gun switch
    {
        YLGun.M4A1 => YLResName.M4A1_WithHand,
        YLGun.AK47 => YLResName.AK47_WithHand,
        YLGun.Glock => YLResName.Glock_WithHand,
        YLGun.KSG => YLResName.KSG_WithHand,
        YLGun.P90 => YLResName.P90_WithHand,
        YLGun.P90VIP => YLResName.P90VIP_WithHand,
        YLGun.AK47VIP => YLResName.AK47VIP_WithHand,
        YLGun.M4A1VIP => YLResName.M4A1VIP_WithHand,
        _ => null,
    };

    static Prefab? LoadModel(YLResName res)
    {
        if (ResourceLoader.HasInstance && ResourceLoader.Ins.GetMiscResource<Prefab>(res) is { } p) return p;
        var path = YLResPaths.GetPath(res);
        return path == null ? null : Holdout.Engine.Assets.Resources.Load<Prefab>(path);
    }

    /// <summary>The in-use statistics, the base reload time (the reload clip's own speed) and the clip size of the kind.</summary>
    public void SetGunProperties(BaseGun gun, GunTechnicalProperties gunProp, YLGun gunName)
    {
        var config = Configurator.Ins.GetGunConfig(gunName);
        if (config == null) return;
        gun.SetProperties(gunProp.dmg, gunProp.fRate, gunProp.acc, gunProp.reCoil,
            config.baseGunProperties.reloadTime, gunProp.reloadTime, config.clipSize);
    }

    public void InitContainer()
    {
        var root = GameObject.Find(GunNodes.PlayerContainer);
        container = root?.Transform.Find(GunNodes.Player);
        if (container == null) Log.Error($"No \"{GunNodes.PlayerContainer}/{GunNodes.Player}\" to hold the guns");
    }

    public void zeroOut(Transform node)
    {
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalScale = System.Numerics.Vector3.One;
        node.Rotation = Transform.Rotation;
    }

    public BaseGun? GetUsingGun() => usingGun;

    public YLGun GetUsingGunName() =>
        usingGun != null && gunMapping.TryGetValue(usingGun, out var kind) ? kind : YLGun.None;

    public BaseGun? GetOtherGun() => usingGun == firstGun ? secondGun : firstGun;

    /// <summary>
    /// The reserve rounds of one of the player's guns: its saved count in the profile, or 1 while bullets are
    /// endless (the count stays as it is); 0 for a gun the player does not hold.
    /// </summary>
    public int ReserveOf(BaseGun gun)
    {
        if (!gunMapping.TryGetValue(gun, out var kind)) return 0;
        if (Boosts.Ins.isInfinitedBullet) return 1;
        return PlayerSave.Ins.GetGunSave(kind)?.currentBullet ?? 0;
    }

    public System.Numerics.Vector3 GetBarrelPosition() =>
        usingGun?.GetBarrel()?.Position ?? usingGun?.Transform.Position ?? Transform.Position;

    static AccuracyProcessor? AccuracyOf(BaseGun? gun) => (gun as BulletGun)?.accProcessor;
}
