using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Combat;

/// <summary>
/// A bullet gun's trigger and clip: while the trigger is held and the gun has cooled from its last shot, takes
/// one bullet per firing period and asks the gun to shoot; an empty clip asks for a reload. A reload closes the
/// trap door, and nothing fires until it opens again.
/// </summary>
public sealed class FiringComp : Component
{
    public Action? actionWhenFirable;
    public Action? actionWhenOutOfBullet;
    public CoolDown bar = new(1f);
    public bool pullTrigger;
    public bool trapDoorOpen = true;
    public int remainBulletCount;
    public int clipSize;

    /// <summary>A fresh fire cool-down of <paramref name="fireRate"/> seconds and a full clip, whatever the reserve.</summary>
    public void Init(float fireRate, int clipSize)
    {
        bar = new CoolDown(fireRate);
        this.clipSize = clipSize;
        remainBulletCount = clipSize;
    }

    public void SetActionWhenFirable(Action? action) => actionWhenFirable = action;
    public void SetActionWhenOutOfBullet(Action? action) => actionWhenOutOfBullet = action;
    // A pull since the last update: a tap whose release lands in the same frame still fires once.
    bool pulledSinceUpdate;

    public void PullTrigger()
    {
        pullTrigger = true;
        pulledSinceUpdate = true;
    }

    public void ReleaseTrigger() => pullTrigger = false;
    public void SetTrapDoorOpen(bool open) => trapDoorOpen = open;

    public int GetRemainBullet() => remainBulletCount;
    public bool IsMaxBullet() => remainBulletCount >= clipSize;

    protected override void Update()
    {
        bool pulled = pullTrigger || pulledSinceUpdate;
        pulledSinceUpdate = false;
        if (pulled && bar.IsCool() && trapDoorOpen && !GameOverFlag.IsGameOver)
        {
            bar.Heat(bar.GetMaxValue());
            if (remainBulletCount > 0)
            {
                remainBulletCount--;
                actionWhenFirable?.Invoke();
                EventManager.fire(YLEvent.OnBulletOut, remainBulletCount);
            }
            else if (actionWhenOutOfBullet != null)
            {
                if (Boosts.Ins.isNoReload)
                {
                    Reload(clipSize);
                    return;
                }
                actionWhenOutOfBullet();
                if (AvailableBullets() <= 0)
                {
                    EventManager.fire(YLEvent.OutOfAmmo);
                    SoundPlayer.Play(YLSound.OutOfAmmo);
                    Mission.SoundCaptions.Say(Mission.Caption.OutOfAmmo);
                }
            }
        }
        bar.Cool(Time.DeltaTime);
    }

    public void Reload() => Reload(clipSize);

    /// <summary>
    /// Loads up to <paramref name="count"/> bullets: no more than the clip has room for and, without infinite
    /// bullets, no more than the reserve. Announces what was loaded; the controller takes it off the reserve.
    /// </summary>
    public void Reload(int count)
    {
        int loaded = Math.Min(clipSize - remainBulletCount, count);
        if (!Boosts.Ins.isInfinitedBullet) loaded = Math.Min(loaded, AvailableBullets());
        if (loaded <= 0) return;
        remainBulletCount += loaded;
        // One pair per trigger, filled anew each reload: listeners read it at once and keep nothing.
        reloaded[0] = remainBulletCount;
        reloaded[1] = loaded;
        EventManager.fire(YLEvent.OnGunReloaded, reloaded);
    }

    readonly int[] reloaded = new int[2];

    BulletGun? gun;

    // The reserve of the gun this trigger belongs to, never the gun in hand at the moment.
    int AvailableBullets() => (gun ??= GetComponent<BulletGun>())?.AvailableBullets() ?? 0;
}
