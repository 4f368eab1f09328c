using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat;

/// <summary>
/// What every gun the player carries has: its animator (the model carries the player's hands), the statistics
/// in use, its place in the player's gun container and its muzzle. The player drives a gun only through the
/// virtual operations here.
/// </summary>
public class BaseGun : Component
{
    public Action? actionPullTrigger;
    public Action? actionReload;
    public Action? actionFinishShowDown;
    public Animator? animator;
    public float damagePerShot = 10f;
    /// <summary>Seconds between two shots.</summary>
    public float fireRate = 1f;
    public float showDownLen = 2.5f;
    /// <summary>Seconds of the reload clip at normal speed.</summary>
    public float reloadLen = 2.5f;
    public float accuracyPerShot = 1f;
    public float maxAccuracy = 38f;
    public float maxDistance = 100f;
    public float reCoil = 1f;
    /// <summary>Playback speed of the reload clip, so an upgraded reload plays faster.</summary>
    public float reloadSpeed = 1f;
    public int clipSize;
    public Vector3 offset;
    public Transform? owner;
    public Transform? barrel;

    protected override void Awake() => BaseAwake();

    protected override void Start() => BaseStart();

    public void BaseAwake() => animator = GetComponent<Animator>();

    public void BaseStart()
    {
        owner = Transform.Parent;
        barrel = Transform.FindDeep(GunNodes.Barrel);
    }

    public void SetActionShowDownEnd(Action? action) => actionFinishShowDown = action;

    /// <summary>Applies the statistics in use; the reload clip plays <paramref name="baseReloadTime"/> / <paramref name="reloadTime"/> times as fast.</summary>
    public void SetProperties(float dmg, float fRate, float acc, float reCoil, float baseReloadTime, float reloadTime, int clipSize)
    {
        reloadSpeed = reloadTime > 0f ? baseReloadTime / reloadTime : 1f;
        animator?.SetFloat(GunAnim.ReloadSpeed, reloadSpeed);
        damagePerShot = dmg;
        fireRate = fRate;
        maxAccuracy = acc;
        this.reCoil = reCoil;
        this.clipSize = clipSize;
        OnFinishedSetGunProperties();
    }

    /// <summary>Real length of the reload at the current reload speed.</summary>
    public float GetAnimReloadLen() => reloadLen / reloadSpeed;
    public float GetFireRate() => fireRate;
    public float GetAnimShowDownLen() => showDownLen;
    public Vector3 GetOffset() => offset;
    public Transform? GetBarrel() => barrel;

    /// <summary>The animator's current state has the short-name hash <paramref name="animID"/>.</summary>
    public bool IsAnimating(int animID) =>
        animator != null && animator.Controller != null && animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == animID;

    public virtual void OnFinishedSetGunProperties() { }
    public virtual void PullTrigger() { }
    public virtual void ReleaseTrigger() { }
    public virtual void OnBulletOut() { }
    public virtual void OnPressReload() { }
    /// <summary>Asked when the player switches away; true lets the switch go ahead.</summary>
    public virtual bool PerformShowDown() => false;
    public virtual void PerformShowUp() { }
}
