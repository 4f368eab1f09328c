using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Combat;

/// <summary>
/// The pattern every bullet gun shares: the trigger feeds <see cref="FiringComp"/>, a bullet taken starts the
/// shoot clip, the clip's firing moment makes the shot (sound, flare, aim ray with spread, recoil, ray cast,
/// tracer), and an empty clip reloads by itself. The kinds differ in the numbers and sounds they set in Awake.
/// </summary>
public abstract class BulletGun : BaseGun
{
    public int shootID, reloadID, changeWeaponID, idleID;
    public IGunFlare? gunFlare;
    public FiringComp? firingComp;
    public IBulletRenderer? bulletRenderer;
    public AccuracyProcessor? accProcessor;
    public BulletTracing? bulletTrace;

    /// <summary>Played by resource path at each shot.</summary>
    protected string fireSoundPath = "";
    protected YLSound soundClipOut, soundClipIn, soundDeploy;
    /// <summary>Seconds over which the recoil kick turns back; the catalogue's unless a gun sets its own.</summary>
    protected float recoilReturnTime = -1f;

    protected override void Awake()
    {
        BaseAwake();
        showDownLen = 0.625f;
        SetUp();
        gunFlare = GetComponent<IGunFlare>();
        firingComp = GetComponent<FiringComp>() ?? AddComponent<FiringComp>();
        bulletRenderer = GetComponent<IBulletRenderer>();
        accProcessor = GetComponent<AccuracyProcessor>() ?? AddComponent<AccuracyProcessor>();
        bulletTrace = GetComponent<BulletTracing>() ?? AddComponent<BulletTracing>();
        firingComp.SetActionWhenFirable(OnTimeToShoot);
        firingComp.SetActionWhenOutOfBullet(OnOutOfBullet);
    }

    /// <summary>Sets the kind's <c>reloadLen</c>, <c>accuracyPerShot</c>, <c>offset</c> and sounds.</summary>
    protected abstract void SetUp();

    protected override void Start()
    {
        BaseStart();
        shootID = GunAnim.ShootHash;
        reloadID = GunAnim.ReloadHash;
        changeWeaponID = GunAnim.ChangeWeaponHash;
        idleID = GunAnim.IdleHash;
    }

    // Kept: the spread reads the HUD's size through it after each window resize.
    static readonly Func<System.Numerics.Vector2> HudLayoutSize = Controller.GetHUDLayoutSize;

    public override void OnFinishedSetGunProperties()
    {
        firingComp!.Init(fireRate, clipSize);
        accProcessor!.Init(accuracyPerShot, maxAccuracy, HudLayoutSize, Camera.Main);
    }

    /// <summary>The gun is in its "Shoot" or "Idle" state: the only ones in which it acts on a press.</summary>
    protected bool IsReady() => IsAnimating(GunAnim.ShootHash) || IsAnimating(GunAnim.IdleHash);

    public override void PullTrigger() => firingComp!.PullTrigger();

    public override void ReleaseTrigger()
    {
        firingComp!.ReleaseTrigger();
        if (IsReady()) animator?.SetTrigger(GunAnim.TriggerIdle);
    }

    /// <summary>A bullet was taken: start the shoot clip, whose firing moment makes the shot. In any other state the bullet is lost.</summary>
    public virtual void OnTimeToShoot()
    {
        if (IsReady()) animator?.SetTrigger(GunAnim.TriggerShoot);
    }

    /// <summary>The trigger met an empty clip.</summary>
    protected virtual void OnOutOfBullet() => OnPressReload();

    /// <summary>
    /// The shot, at the shoot clip's firing moment: firing sound, muzzle flare, the aim ray through the current
    /// spread (widening it), recoil, the ray cast and the tracer.
    /// </summary>
    public override void OnBulletOut()
    {
        SoundPlayer.PlayAtPath(fireSoundPath);
        gunFlare?.Render();
        var ray = accProcessor!.GetAimRay(true);
        Recoil();
        var hit = bulletTrace!.Trace(ray, maxDistance, damagePerShot, TagsFor(ray));
        bulletRenderer?.Render(ray, hit);
    }

    /// <summary>The tag data a shot along <paramref name="ray"/> carries; none but the shotgun's carry any.</summary>
    protected virtual Dictionary<string, object?>? TagsFor(Ray ray) => null;

    /// <summary>Kicks the gun container up by <c>reCoil</c> degrees at once; <see cref="Update"/> turns it back over the recoil time.</summary>
    void Recoil()
    {
        if (owner == null || reCoil == 0f) return;
        if (owner.LocalRotation != recoilLeftAt) recoilLeft = 0f;
        owner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -reCoil * MathUtil.Deg2Rad);
        recoilLeftAt = owner.LocalRotation;
        float time = recoilReturnTime >= 0f ? recoilReturnTime
            : Configurator.HasInstance ? Configurator.Ins.GetRecoilSpeed() : DefaultRecoilReturn;
        recoilLeft += reCoil;
        recoilRate = time > 0f ? recoilLeft / time : float.PositiveInfinity;
    }

    const float DefaultRecoilReturn = 0.06f;
    float recoilLeft, recoilRate;
    // The container's rotation as the recoil last left it.
    Quaternion recoilLeftAt;

    protected override void Update()
    {
        if (recoilLeft <= 0f || owner == null) return;
        // The aim sets the view anew, kick and all: turning back what is left would push it below the aim.
        if (owner.LocalRotation != recoilLeftAt)
        {
            recoilLeft = 0f;
            return;
        }
        float step = MathF.Min(recoilLeft, recoilRate * Time.DeltaTime);
        owner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, step * MathUtil.Deg2Rad);
        recoilLeftAt = owner.LocalRotation;
        recoilLeft -= step;
    }

    public override void OnPressReload()
    {
        if (!IsReady() || firingComp!.IsMaxBullet() || AvailableBullets() <= 0) return;
        StartTimedReload();
    }

    /// <summary>Closes the trap door and plays the reload; the clip is filled when the clip has played, plus 0.2 s.</summary>
    protected void StartTimedReload()
    {
        firingComp!.SetTrapDoorOpen(false);
        animator?.SetTrigger(GunAnim.TriggerReload);
        Invoker.invoke(finishTimedReload ??= FinishTimedReload, GetAnimReloadLen() + 0.2f);
    }

    // Kept: a gun reloads every clip, and a fresh closure each time would be garbage.
    Action? finishTimedReload;

    void FinishTimedReload()
    {
        if (!IsAlive) return;
        firingComp!.SetTrapDoorOpen(true);
        firingComp.Reload(clipSize);
    }

    Player? holder;

    /// <summary>This gun's reserve, as the player holding it keeps it; none on a bench with no player.</summary>
    public int AvailableBullets() => (holder ??= GetComponentInParent<Player>())?.ReserveOf(this) ?? 0;

    public virtual void OnAnimReloadClipOut() => SoundPlayer.Play(soundClipOut);
    public virtual void OnAnimReloadClipIn() => SoundPlayer.Play(soundClipIn);
    public virtual void OnAnimReloadDeploy() => SoundPlayer.Play(soundDeploy);

    /// <summary>
    /// Goes down for the other gun, only from "Idle" and never while a reload is under way (its trap door shut,
    /// up to the clip's filling 0.2 s after the clip): the rounds must go into, and come off, this gun.
    /// </summary>
    public override bool PerformShowDown()
    {
        if (!IsAnimating(GunAnim.IdleHash) || !firingComp!.trapDoorOpen) return false;
        animator?.SetTrigger(GunAnim.TriggerChangeWeapon);
        return true;
    }

    public override void PerformShowUp() => animator?.SetTrigger(GunAnim.TriggerShowWeapon);
}
