/*
 * Runs a continuous beam from a trigger flag instead of firing single shots. PullTrigger and
 * ReleaseTrigger, reached from the HUD or the F key, only set the flag; Update then spends energy,
 * casts a ray from the camera, burns the zombie it meets and draws the line. Start must have
 * resolved the layers and nodes before Update uses them. Zombie lookups are cached per hit object.
 */
using System.Numerics;
using Holdout.Engine.Devices;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>
/// The beam gun: while the trigger is held, a beam from the screen centre burns the zombie it touches at 50 hit
/// points a second. It has 5 seconds of energy in all, never refilled; no clip, reload, spread or <c>GunHit</c>.
/// </summary>
public class GunTesla : BaseGun
{
    public const float BEAM_ENERGY = 5f;
    public const float BEAM_DAMAGE_PER_SECOND = 50f;
    public const float BEAM_RANGE = 100f;
    /// <summary>How far along the ray the drawn line ends.</summary>
    public const float LINE_LENGTH = 5f;

    public LineRenderer? teslaLine;
    public Transform? overrideBarrel;
    public bool isPullingTrigger;
    public float bulletEnergy = BEAM_ENERGY;
    public int collideLayer = ~(1 << GameLayers.Player);
    public int layerDynamicObj = GameLayers.DynamicObject;
    public readonly Dictionary<GameObject, BaseZombie?> dicGOBaseZombie = new();

    protected override void Awake()
    {
        BaseAwake();
        showDownLen = 0.625f;
        reloadLen = 2.5f;
        offset = new Vector3(0.03f, -1.56f, 0f);
    }

    protected override void Start()
    {
        BaseStart();
        GameLayers.Define();
        // The inverted mask lets the ray meet every layer except the player's own.
        collideLayer = ~LayerMask.GetMask(GameLayers.PLAYER);
        layerDynamicObj = LayerMask.NameToLayer(GameLayers.DYNAMIC_OBJECT);
        // A line or barrel assigned beforehand is kept; the search only fills in what is null.
        teslaLine ??= Transform.FindDeep(GunNodes.TeslaLine)?.GameObject.GetComponent<LineRenderer>();
        overrideBarrel ??= Transform.FindDeep(GunNodes.TeslaBarrel) ?? barrel;
        ShowLine(false);
    }

    public override void PullTrigger() => isPullingTrigger = true;
    public override void ReleaseTrigger() => isPullingTrigger = false;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F)) PullTrigger();
        if (Input.GetKeyUp(Key.F)) ReleaseTrigger();

        // Holding the trigger costs energy even when the beam hits nothing: at 0.02 s a frame, 5 s
        // last about 250 frames. The frame that reaches 0 already shows no beam.
        if (isPullingTrigger) bulletEnergy = MathF.Max(0f, bulletEnergy - Time.DeltaTime);
        if (!isPullingTrigger || bulletEnergy <= 0f)
        {
            ShowLine(false);
            return;
        }
        ShowLine(true);
        var cam = Camera.Main;
        if (cam == null) return;
        var ray = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        // Only the nearest collider counts, so an object on another layer shields a zombie behind
        // it. The rate is passed per second, not scaled by the frame time.
        if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, BEAM_RANGE, collideLayer)
            && hit.Collider.GameObject.Layer == layerDynamicObj)
            GetBaseZombieFrom(hit.Collider.GameObject)?.OnHitByTesla(BEAM_DAMAGE_PER_SECOND);
        if (teslaLine != null && overrideBarrel != null)
        {
            teslaLine.PositionCount = 2;
            // The line starts at the gun but ends on the camera's ray, so it leans towards the
            // screen centre.
            teslaLine.SetPosition(0, overrideBarrel.Position);
            teslaLine.SetPosition(1, ray.GetPoint(LINE_LENGTH));
        }
    }

    /// <summary>The zombie at the root of a hit object, looked up once per object.</summary>
    public BaseZombie? GetBaseZombieFrom(GameObject sceneObject)
    {
        if (!dicGOBaseZombie.TryGetValue(sceneObject, out var zombie))
        {
            zombie = sceneObject.Transform.Root.GameObject.GetComponent<BaseZombie>();
            // A null result is stored too, which spares objects without a zombie a new search each
            // frame.
            dicGOBaseZombie[sceneObject] = zombie;
        }
        // Checked on every call, because a cached entry can outlast its zombie.
        return zombie != null && zombie.IsAlive ? zombie : null;
    }

    void ShowLine(bool show)
    {
        if (teslaLine != null && teslaLine.GameObject.ActiveSelf != show) teslaLine.GameObject.SetActive(show);
    }

    /// <summary>
    /// Never refuses, so Player.OnChangeWeapon can switch away at any moment, even with the trigger
    /// held.
    /// </summary>
    public override bool PerformShowDown() => true;

    public override void PerformShowUp() => animator?.SetTrigger(GunAnim.TriggerShowWeapon);

    public virtual void OnAnimReloadClipOut() => SoundPlayer.Play(YLSound.M4A1_ReloadClipOut);
    public virtual void OnAnimReloadClipIn() => SoundPlayer.Play(YLSound.M4A1_ReloadClipIn);
    public virtual void OnAnimReloadDeploy() => SoundPlayer.Play(YLSound.M4A1_ReloadDeploy);
}
