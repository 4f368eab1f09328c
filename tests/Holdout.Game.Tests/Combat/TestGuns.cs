using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

/// <summary>
/// Small gun models with the nodes, states, triggers and clip moments the gun code needs, so the guns' rules
/// are tested without the real models: the same contract the real ones follow (README.md of the combat code).
/// </summary>
internal static class TestGuns
{
    /// <summary>Length of the show-up clip: the gun is ready this long after it is brought up.</summary>
    public const float ShowUpLen = 0.5f;
    /// <summary>Moments of the reload sounds in the reload clip, at normal speed.</summary>
    public const float ClipOutAt = 0.5f, ClipInAt = 1.5f, DeployAt = 2.2f;
    /// <summary>Length of one shell pass ("Reload2") and of "Reload1" and "Reload3".</summary>
    public const float ShellPass = 0.4f;

    public static Prefab Model(YLGun kind) => new("Test" + kind, () => Build(kind));

    /// <summary>The beam gun, which has no kind of its own.</summary>
    public static Prefab Tesla() => new("TestTesla", () => Build(YLGun.None));

    static GameObject Build(YLGun kind)
    {
        var root = new GameObject("Gun" + kind);
        var model = new GameObject(GunNodes.Model, root.Transform);
        new GameObject(GunNodes.Barrel, model.Transform).Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        var animator = root.AddComponent<Animator>();
        BaseGun gun;
        switch (kind)
        {
            case YLGun.KSG:
                animator.Controller = Controller(reloadLen(kind), shotgun: true);
                gun = new GunKSG();
                break;
            case YLGun.None:
                var line = new GameObject(GunNodes.TeslaLine, model.Transform);
                line.AddComponent<LineRenderer>().PositionCount = 2;
                animator.Controller = Controller(2.5f, shotgun: false);
                gun = new GunTesla();
                break;
            default:
                animator.Controller = Controller(reloadLen(kind), shotgun: false);
                gun = kind switch
                {
                    YLGun.M4A1 => new GunM4A1(),
                    YLGun.AK47 => new GunAK47(),
                    YLGun.Glock => new GunGlock(),
                    YLGun.P90 => new GunP90(),
                    YLGun.P90VIP => new GunP90VIP(),
                    YLGun.AK47VIP => new GunAK47VIP(),
                    YLGun.M4A1VIP => new GunM4A1VIP(),
                    _ => throw new ArgumentOutOfRangeException(nameof(kind)),
                };
                if (kind == YLGun.M4A1VIP) new GameObject(GunNodes.GreLauncherHole, model.Transform);
                if (kind == YLGun.P90VIP)
                {
                    var laser = new GameObject(GunNodes.Laser, model.Transform);
                    laser.AddComponent<LineRenderer>().PositionCount = 2;
                    laser.SetActive(false);
                }
                break;
        }
        root.AddComponent(gun);
        return root;
    }

    static float reloadLen(YLGun kind) => kind is YLGun.P90 or YLGun.P90VIP or YLGun.Glock ? 2.292f : 2.5f;

    /// <summary>
    /// "Hidden" until "TriggerShowWeapon" (from any state) plays "ShowWeapon", which leads to "Idle". The shoot
    /// clip fires at its first moment and holds its end until the trigger is released or the next shot.
    /// </summary>
    public static AnimatorController Controller(float reloadLen, bool shotgun)
    {
        var c = new AnimatorController(shotgun ? "TestShotgun" : "TestGun");
        c.AddTriggers(GunAnim.TriggerShoot, GunAnim.TriggerIdle, GunAnim.TriggerReload, GunAnim.TriggerChangeWeapon,
            GunAnim.TriggerShowWeapon, GunAnim.TriggerAbility);
        if (shotgun) c.AddTriggers(GunAnim.TriggerReload2, GunAnim.TriggerReload3);
        c.AddFloat(GunAnim.ReloadSpeed, 1f);

        c.AddState(GunAnim.Hidden, new AnimationClip(GunAnim.Hidden, 1f));
        c.AddState(GunAnim.ShowWeapon, new AnimationClip(GunAnim.ShowWeapon, ShowUpLen)).AddTransition(GunAnim.Idle).AtExit();
        c.AddAnyStateTransition(GunAnim.ShowWeapon).If(GunAnim.TriggerShowWeapon).NotToSelf();

        var idle = c.AddState(GunAnim.Idle, new AnimationClip(GunAnim.Idle, 1f, loop: true));
        var shootClip = new AnimationClip(GunAnim.Shoot, 0.1f).AddEvent(0f, GunAnimEvents.OnBulletOut);
        if (shotgun) shootClip.AddEvent(0.05f, GunAnimEvents.OnAnimKSGReload);
        var shoot = c.AddState(GunAnim.Shoot, shootClip);
        string reloadState = shotgun ? GunAnim.Reload1 : GunAnim.Reload;
        foreach (var s in new[] { idle, shoot })
        {
            s.AddTransition(GunAnim.Shoot).If(GunAnim.TriggerShoot);
            s.AddTransition(GunAnim.Idle).If(GunAnim.TriggerIdle);
            s.AddTransition(reloadState).If(GunAnim.TriggerReload);
            s.AddTransition(GunAnim.Ability).If(GunAnim.TriggerAbility);
        }
        idle.AddTransition(GunAnim.ChangeWeapon).If(GunAnim.TriggerChangeWeapon);
        c.AddState(GunAnim.ChangeWeapon, new AnimationClip(GunAnim.ChangeWeapon, 0.625f));
        c.AddState(GunAnim.Ability, new AnimationClip(GunAnim.Ability, 0.3f)).AddTransition(GunAnim.Idle).AtExit();

        if (!shotgun)
        {
            var reload = new AnimationClip(GunAnim.Reload, reloadLen)
                .AddEvent(ClipOutAt, GunAnimEvents.OnAnimReloadClipOut)
                .AddEvent(ClipInAt, GunAnimEvents.OnAnimReloadClipIn)
                .AddEvent(DeployAt, GunAnimEvents.OnAnimReloadDeploy);
            c.AddState(GunAnim.Reload, reload).WithSpeed(1f, GunAnim.ReloadSpeed).AddTransition(GunAnim.Idle).AtExit();
        }
        else
        {
            c.AddState(GunAnim.Reload1, new AnimationClip(GunAnim.Reload1, ShellPass)).AddTransition(GunAnim.Reload2).AtExit();
            var pass = c.AddState(GunAnim.Reload2, new AnimationClip(GunAnim.Reload2, ShellPass).AddEvent(ShellPass, GunAnimEvents.OnAnimPutBulletInFinish));
            pass.AddTransition(GunAnim.Reload2).If(GunAnim.TriggerReload2);
            pass.AddTransition(GunAnim.Reload3).If(GunAnim.TriggerReload3);
            c.AddState(GunAnim.Reload3, new AnimationClip(GunAnim.Reload3, ShellPass).AddEvent(ShellPass, GunAnimEvents.OnAnimReload3Finish))
                .AddTransition(GunAnim.Idle).AtExit();
        }
        return c;
    }

    /// <summary>A grenade with a body and a collider, as "InGameWeapon/Grenade" is.</summary>
    public static Prefab Grenade() => new("TestGrenade", () =>
    {
        var go = new GameObject("Grenade");
        go.AddComponent<SphereCollider>().Radius = 0.05f;
        go.AddComponent<Rigidbody>().Mass = 0.4f;
        return go;
    });

    /// <summary>The blast effect "Fx/GrenadeExplo".</summary>
    public static Prefab Blast() => new("TestBlast", () => new GameObject("GrenadeExplo"));

    public static string StateOf(BaseGun gun)
    {
        var info = gun.animator!.GetCurrentAnimatorStateInfo(0);
        foreach (var s in gun.animator.Controller!.States)
            if (s.NameHash == info.ShortNameHash) return s.Name;
        return "?";
    }
}
