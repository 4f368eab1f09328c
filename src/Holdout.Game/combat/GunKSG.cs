using System.Numerics;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Combat;

/// <summary>
/// The pump shotgun: one heavy slug whose kill throws the body, and a reload shell by shell that the fire
/// button cuts short. The reload has no timer: "Reload1" leads to "Reload2", each pass of which loads one shell
/// and asks for another while the clip has room, then "Reload3" closes the action and opens the trap door.
/// </summary>
public class GunKSG : BulletGun
{
    /// <summary>The force a kill by the slug throws the body with, along the shot.</summary>
    public const float BULLET_FORCE = 200f;
    /// <summary>Seconds after "Reload3" before the gun fires again.</summary>
    public const float TRAP_DOOR_DELAY = 0.2f;

    public int reloadID1, reloadID2, reloadID3;

    protected override void SetUp()
    {
        reloadLen = 2.5f;
        accuracyPerShot = 20f;
        offset = new Vector3(-0.036f, -1.69f, -0.153f);
        fireSoundPath = GunPaths.KSGShoot;
    }

    protected override void Start()
    {
        base.Start();
        reloadID1 = GunAnim.Reload1Hash;
        reloadID2 = GunAnim.Reload2Hash;
        reloadID3 = GunAnim.Reload3Hash;
    }

    // One table and one boxed force for every shot: the box is rewritten in place, and listeners copy what they
    // keep past the announcement (as they do with the tracer's one HitInfo).
    readonly Dictionary<string, object?> shotTags = new(2);
    readonly object force = Vector3.Zero;
    Action? openTrapDoor;

    /// <summary>A kill by the slug throws the body along the shot.</summary>
    protected override Dictionary<string, object?>? TagsFor(Holdout.Engine.SceneGraph.Ray ray)
    {
        System.Runtime.CompilerServices.Unsafe.Unbox<Vector3>(force) = ray.Direction * BULLET_FORCE;
        shotTags.Clear();
        shotTags[HitInfo.bulletForce] = force;
        return shotTags;
    }

    public override void OnTimeToShoot()
    {
        if (IsReady() || IsAnimating(GunAnim.Reload2Hash)) animator?.SetTrigger(GunAnim.TriggerShoot);
    }

    /// <summary>Pump moment of the shoot clip.</summary>
    public void OnAnimKSGReload() => SoundPlayer.Play(YLSound.KSG_ReloadAfterShoot);

    public override void OnPressReload()
    {
        if (!IsReady() || firingComp!.IsMaxBullet() || AvailableBullets() <= 0) return;
        firingComp.SetTrapDoorOpen(false);
        animator?.SetTrigger(GunAnim.TriggerReload);
    }

    /// <summary>End of one "Reload2" pass: one shell in, then another pass while the clip has room, else close the action.</summary>
    public void OnAnimPutBulletInFinish()
    {
        firingComp!.Reload(1);
        SoundPlayer.Play(YLSound.KSG_PutBulletIn);
        if (!IsAnimating(GunAnim.Reload2Hash)) return;
        animator?.SetTrigger(firingComp.GetRemainBullet() < clipSize ? GunAnim.TriggerReload2 : GunAnim.TriggerReload3);
    }

    public override void PullTrigger()
    {
        // Fire during the shell passes ends the reload with what is loaded; that press does not shoot.
        if (IsAnimating(GunAnim.Reload2Hash) && firingComp!.GetRemainBullet() >= 1)
        {
            animator?.SetTrigger(GunAnim.TriggerReload3);
            return;
        }
        base.PullTrigger();
    }

    public void OnAnimReload3Finish()
    {
        Invoker.invoke(openTrapDoor ??= OpenTrapDoor, TRAP_DOOR_DELAY);
    }

    void OpenTrapDoor()
    {
        if (IsAlive) firingComp!.SetTrapDoorOpen(true);
    }
}
