/*
 * Fills the gaps among the registered gun models with code-built objects that have nodes, an
 * Animator and a gun component but no mesh. Register has to run after the real models are
 * registered, since it skips a path that is already taken. Build assembles one gun, NewGun picks
 * its class and ControllerOf supplies the state machine, made once per kind and kept in a shared
 * dictionary. Clip events and triggers carry the talk between animation and gun, so their timing
 * here sets the pace of firing and reloading.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs;

/// <summary>
/// Invisible stand-ins for the gun models, registered at the models' paths only where no model is registered,
/// so the player can carry and fire every gun before (and without) the real hands and guns. They keep the
/// whole gun contract: nodes, states, triggers and clip moments.
/// </summary>
public static class PlaceholderGunPrefabs
{
    /// <summary>
    /// A kind added here also needs an arm in NewGun, which throws for kinds it does not know.
    /// </summary>
    public static readonly YLGun[] Kinds =
    {
        YLGun.M4A1, YLGun.AK47, YLGun.Glock, YLGun.KSG, YLGun.P90, YLGun.P90VIP, YLGun.AK47VIP, YLGun.M4A1VIP,
    };

    const float ShowUpSeconds = 0.5f;
    const float ShootSeconds = 0.1f;
    const float ShellPassSeconds = 0.4f;

    // One controller per kind, shared by every copy (a controller freezes on first use).
    static readonly Dictionary<YLGun, AnimatorController> controllers = new();

    public static void Register()
    {
        foreach (var kind in Kinds)
        {
            var res = Player.ModelResource(kind);
            var path = res == null ? null : YLResPaths.GetPath(res.Value);
            if (path == null || Resources.Contains(path)) continue;
            var k = kind;
            Resources.RegisterPrefab(path, () => Build(k));
        }
        if (!Resources.Contains(GunPaths.Grenade)) Resources.RegisterPrefab(GunPaths.Grenade, BuildGrenade);
    }

    /// <summary>A small heavy ball with a body, thrown along the view.</summary>
    static GameObject BuildGrenade()
    {
        var go = new GameObject("Grenade");
        go.AddComponent<SphereCollider>().Radius = 0.05f;
        go.AddComponent<Rigidbody>().Mass = 0.4f;
        return go;
    }

    static GameObject Build(YLGun kind)
    {
        var root = new GameObject("Gun" + kind);
        var model = new GameObject(GunNodes.Model, root.Transform);
        // The barrel node lies 0.6 ahead of the model's origin along local z.
        new GameObject(GunNodes.Barrel, model.Transform).Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        if (kind == YLGun.M4A1VIP) new GameObject(GunNodes.GreLauncherHole, model.Transform);
        if (kind == YLGun.P90VIP)
        {
            // The line has two points, a start and an end, and its node begins inactive, so
            // something must switch it on before the beam shows.
            var laser = new GameObject(GunNodes.Laser, model.Transform);
            laser.AddComponent<LineRenderer>().PositionCount = 2;
            laser.SetActive(false);
        }
        // The gun component goes on last, once the nodes and the Animator with its controller are
        // in place, so whatever it looks up from then on is already there.
        root.AddComponent<Animator>().Controller = ControllerOf(kind);
        root.AddComponent(NewGun(kind));
        return root;
    }

    static BaseGun NewGun(YLGun kind) => kind switch
    {
        YLGun.M4A1 => new GunM4A1(),
        YLGun.AK47 => new GunAK47(),
        YLGun.Glock => new GunGlock(),
        YLGun.KSG => new GunKSG(),
        YLGun.P90 => new GunP90(),
        YLGun.P90VIP => new GunP90VIP(),
        YLGun.AK47VIP => new GunAK47VIP(),
        YLGun.M4A1VIP => new GunM4A1VIP(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No gun of this kind."),
    };

    /// <summary>Reload clip length at speed 1, which the gun classes assume for their reload timer.</summary>
    static float ReloadSeconds(YLGun kind) => kind is YLGun.P90 or YLGun.P90VIP or YLGun.Glock ? 2.292f : 2.5f;

    /// <summary>
    /// The first request for a kind builds and stores its controller; later ones get the same
    /// object, so it must not be altered per gun.
    /// </summary>
    static AnimatorController ControllerOf(YLGun kind)
    {
        if (controllers.TryGetValue(kind, out var c)) return c;
        c = NewController(kind);
        controllers[kind] = c;
        return c;
    }

    /// <summary>
    /// Hidden and ChangeWeapon have no way out of their own; only the any-state move to ShowWeapon
    /// leaves them. ShowWeapon and Ability fall back to Idle when their clips end. KSG gets a
    /// three-part reload in place of the single clip.
    /// </summary>
    static AnimatorController NewController(YLGun kind)
    {
        bool shotgun = kind == YLGun.KSG;
        var c = new AnimatorController("Placeholder" + kind);
        c.AddTriggers(GunAnim.TriggerShoot, GunAnim.TriggerIdle, GunAnim.TriggerReload, GunAnim.TriggerChangeWeapon,
            GunAnim.TriggerShowWeapon, GunAnim.TriggerAbility);
        if (shotgun) c.AddTriggers(GunAnim.TriggerReload2, GunAnim.TriggerReload3);
        c.AddFloat(GunAnim.ReloadSpeed, 1f);

        c.AddState(GunAnim.Hidden, new AnimationClip(GunAnim.Hidden, 1f));
        c.AddState(GunAnim.ShowWeapon, new AnimationClip(GunAnim.ShowWeapon, ShowUpSeconds)).AddTransition(GunAnim.Idle).AtExit();
        // NotToSelf keeps a repeated show trigger from restarting the draw while it is already
        // playing.
        c.AddAnyStateTransition(GunAnim.ShowWeapon).If(GunAnim.TriggerShowWeapon).NotToSelf();

        var idle = c.AddState(GunAnim.Idle, new AnimationClip(GunAnim.Idle, 1f, loop: true));
        // The bullet event sits at time 0, so the shot goes out as the state begins; KSG adds its
        // own event halfway, at 0.05 s.
        var shootClip = new AnimationClip(GunAnim.Shoot, ShootSeconds).AddEvent(0f, GunAnimEvents.OnBulletOut);
        if (shotgun) shootClip.AddEvent(ShootSeconds / 2f, GunAnimEvents.OnAnimKSGReload);
        var shoot = c.AddState(GunAnim.Shoot, shootClip);
        string reloadState = shotgun ? GunAnim.Reload1 : GunAnim.Reload;
        // Both states share these exits, so a new shoot trigger restarts Shoot without passing
        // through Idle. Shoot has no exit at clip end: it waits for a trigger.
        foreach (var s in new[] { idle, shoot })
        {
            s.AddTransition(GunAnim.Shoot).If(GunAnim.TriggerShoot);
            s.AddTransition(GunAnim.Idle).If(GunAnim.TriggerIdle);
            s.AddTransition(reloadState).If(GunAnim.TriggerReload);
            s.AddTransition(GunAnim.Ability).If(GunAnim.TriggerAbility);
        }
        // Only Idle leads here, so a gun in Shoot has to return to Idle before it can play the
        // change.
        idle.AddTransition(GunAnim.ChangeWeapon).If(GunAnim.TriggerChangeWeapon);
        c.AddState(GunAnim.ChangeWeapon, new AnimationClip(GunAnim.ChangeWeapon, 0.625f));
        c.AddState(GunAnim.Ability, new AnimationClip(GunAnim.Ability, 0.3f)).AddTransition(GunAnim.Idle).AtExit();

        if (!shotgun)
        {
            float len = ReloadSeconds(kind);
            // The moments are fractions of the clip, which keeps their order at either length: 2.5
            // s gives 0.5, 1.5 and 2.2 s, while 2.292 s gives about 0.46, 1.38 and 2.02 s. The
            // ReloadSpeed parameter scales playback, and the events move with it.
            var reload = new AnimationClip(GunAnim.Reload, len)
                .AddEvent(len * 0.2f, GunAnimEvents.OnAnimReloadClipOut)
                .AddEvent(len * 0.6f, GunAnimEvents.OnAnimReloadClipIn)
                .AddEvent(len * 0.88f, GunAnimEvents.OnAnimReloadDeploy);
            c.AddState(GunAnim.Reload, reload).WithSpeed(1f, GunAnim.ReloadSpeed).AddTransition(GunAnim.Idle).AtExit();
        }
        else
        {
            c.AddState(GunAnim.Reload1, new AnimationClip(GunAnim.Reload1, ShellPassSeconds)).AddTransition(GunAnim.Reload2).AtExit();
            // One pass loads one shell and reports at its end. There is no exit at clip end, so
            // the gun must answer with TriggerReload2 for another pass or TriggerReload3 to
            // finish. Three shells take five clips of 0.4 s, about 2 s in all.
            var pass = c.AddState(GunAnim.Reload2,
                new AnimationClip(GunAnim.Reload2, ShellPassSeconds).AddEvent(ShellPassSeconds, GunAnimEvents.OnAnimPutBulletInFinish));
            pass.AddTransition(GunAnim.Reload2).If(GunAnim.TriggerReload2);
            pass.AddTransition(GunAnim.Reload3).If(GunAnim.TriggerReload3);
            c.AddState(GunAnim.Reload3,
                    new AnimationClip(GunAnim.Reload3, ShellPassSeconds).AddEvent(ShellPassSeconds, GunAnimEvents.OnAnimReload3Finish))
                .AddTransition(GunAnim.Idle).AtExit();
        }
        return c;
    }
}
