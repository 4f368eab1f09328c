using Holdout.Engine.Animation;
using C = Holdout.Game.Combat.GunAnim;
using E = Holdout.Game.Combat.GunAnimEvents;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>
/// One animation controller per gun kind, shared by every copy of that model. "Hidden" (lowered out of view)
/// until "TriggerShowWeapon", which from any state plays "ShowWeapon" and then "Idle". "Idle" and "Shoot"
/// answer "TriggerShoot", "TriggerIdle" and "TriggerReload"; "Idle" also "TriggerChangeWeapon", which lowers
/// the gun and keeps it down. The shotgun reloads through "Reload1" → "Reload2" (once per shell) → "Reload3".
/// Every reload state plays at "ReloadSpeed".
/// </summary>
public static class GunAnimators
{
    static readonly Dictionary<string, AnimatorController> made = new();
    static readonly object gate = new();

    /// <summary>The controller of a rig's model kind, made once.</summary>
    public static AnimatorController For(GunRig rig)
    {
        lock (gate)
        {
            if (!made.TryGetValue(rig.Name, out var c)) made[rig.Name] = c = Build(rig);
            return c;
        }
    }

    static AnimatorController Build(GunRig rig)
    {
        bool shotgun = rig.Reload == ReloadStyle.Shotgun;
        var c = new AnimatorController(rig.Name);
        c.AddTriggers(C.TriggerShoot, C.TriggerIdle, C.TriggerReload, C.TriggerChangeWeapon, C.TriggerShowWeapon);
        if (shotgun) c.AddTriggers(C.TriggerReload2, C.TriggerReload3);
        if (rig.HasAbility) c.AddTrigger(C.TriggerAbility);
        c.AddFloat(C.ReloadSpeed, 1f);

        c.AddState(C.Hidden, GunClips.Lowered(rig));
        c.AddState(C.ShowWeapon, GunClips.Show(rig)).AddTransition(C.Idle).AtExit();
        c.AddAnyStateTransition(C.ShowWeapon).If(C.TriggerShowWeapon).NotToSelf();

        var idle = c.AddState(C.Idle, GunClips.Idle(rig));
        var shoot = c.AddState(C.Shoot, shotgun
            ? GunClips.ShotgunShoot(rig, E.OnBulletOut, E.OnAnimKSGReload)
            : GunClips.Shoot(rig, E.OnBulletOut));
        string reload = shotgun ? C.Reload1 : C.Reload;
        foreach (var s in new[] { idle, shoot })
        {
            s.AddTransition(C.Shoot).If(C.TriggerShoot);
            s.AddTransition(reload).If(C.TriggerReload).CrossFade(0.08f);
            if (rig.HasAbility) s.AddTransition(C.Ability).If(C.TriggerAbility);
        }
        idle.AddTransition(C.Idle).If(C.TriggerIdle);
        // The shotgun finishes its pump before it settles; the others settle at once.
        if (shotgun) shoot.AddTransition(C.Idle).If(C.TriggerIdle).AtExit();
        else shoot.AddTransition(C.Idle).If(C.TriggerIdle).CrossFade(0.06f);
        idle.AddTransition(C.ChangeWeapon).If(C.TriggerChangeWeapon);
        c.AddState(C.ChangeWeapon, GunClips.PutAway(rig));
        if (rig.HasAbility) c.AddState(C.Ability, GunClips.Ability(rig)).AddTransition(C.Idle).AtExit();

        if (shotgun)
        {
            c.AddState(C.Reload1, GunClips.ShotgunOpen(rig)).WithSpeed(1f, C.ReloadSpeed).AddTransition(C.Reload2).AtExit();
            var pass = c.AddState(C.Reload2, GunClips.ShotgunShell(rig, E.OnAnimPutBulletInFinish)).WithSpeed(1f, C.ReloadSpeed);
            pass.AddTransition(C.Reload2).If(C.TriggerReload2);
            pass.AddTransition(C.Reload3).If(C.TriggerReload3);
            c.AddState(C.Reload3, GunClips.ShotgunClose(rig, E.OnAnimReload3Finish)).WithSpeed(1f, C.ReloadSpeed)
                .AddTransition(C.Idle).AtExit();
        }
        else
        {
            c.AddState(C.Reload, GunClips.Reload(rig, E.OnAnimReloadClipOut, E.OnAnimReloadClipIn, E.OnAnimReloadDeploy))
                .WithSpeed(1f, C.ReloadSpeed).AddTransition(C.Idle).AtExit();
        }
        c.DefaultState = c.GetState(C.Hidden);
        return c;
    }
}
