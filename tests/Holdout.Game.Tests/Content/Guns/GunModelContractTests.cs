/*
 * Holds each gun prefab to what the gun code expects of it, by building the model from its
 * resource path and examining it. The Guns table feeds every test, so a gun added there is checked
 * for its nodes, animator, clip events and show and hide motion at once. The first three tests
 * read the structure without playing it; the last runs the animator and watches the sway part
 * move. Differences between guns are worked out from the gun's type: the shotgun, the launcher,
 * the laser gun and the beam gun each have their own expectations.
 */
using System.Reflection;
using Holdout.Engine.Animation;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Content.Guns;

public class GunModelContractTests
{
    /// <summary>
    /// Pairs a resource path with the exact component type its prefab must carry; a subclass would
    /// not pass the IsType check.
    /// </summary>
    public static TheoryData<string, Type> Guns => new()
    {
        { "InGameWeapon/AK47", typeof(GunAK47) },
        { "InGameWeapon/AK47_VIP", typeof(GunAK47VIP) },
        { "InGameWeapon/M4A1", typeof(GunM4A1) },
        { "InGameWeapon/M4A1_VIP", typeof(GunM4A1VIP) },
        { "InGameWeapon/P90", typeof(GunP90) },
        { "InGameWeapon/P90_VIP", typeof(GunP90VIP) },
        { "InGameWeapon/Glock", typeof(GunGlock) },
        { "InGameWeapon/KSG", typeof(GunKSG) },
        { GunRigs.TESLA_PATH, typeof(GunTesla) },
    };

    /// <summary>
    /// Content and layers are set up before the prefab is loaded, and a path that resolves to
    /// nothing fails here with a plain assertion.
    /// </summary>
    static GameObject Make(string path)
    {
        GameContent.RegisterAll();
        GameLayers.Define();
        var prefab = Resources.Load<Prefab>(path);
        Assert.NotNull(prefab);
        return prefab!.Instantiate();
    }

    [Theory, MemberData(nameof(Guns))]
    public void Every_gun_model_carries_its_gun_the_nodes_and_the_shot_visuals(string path, Type gunType)
    {
        using var host = new HeadlessHost();
        var root = Make(path);
        var gun = root.GetComponent<BaseGun>();
        Assert.IsType(gunType, gun);
        Assert.NotNull(root.Transform.FindDeep(GunNodes.Model));
        Assert.NotNull(root.Transform.FindDeep(GunNodes.Barrel));
        // Checks both ways: the launch hole must exist on this one gun and must be absent on the
        // others.
        Assert.Equal(gunType == typeof(GunM4A1VIP), root.Transform.FindDeep(GunNodes.GreLauncherHole) != null);
        bool bullets = gunType != typeof(GunTesla);
        // The type test is false for null too, so the beam gun passes without any bullet renderer.
        Assert.Equal(bullets, root.GetComponent<IBulletRenderer>() is BulletRenderer);
        Assert.Equal(bullets, root.GetComponent<IGunFlare>() is GunFlare);

        // Lines the gun shows itself: present, two points, off in the prefab.
        var lines = gunType == typeof(GunP90VIP) ? new[] { GunNodes.Laser, GunNodes.LaserSource }
            : gunType == typeof(GunTesla) ? new[] { GunNodes.TeslaLine, GunNodes.TeslaBarrel } : Array.Empty<string>();
        if (lines.Length > 0)
        {
            // The first name is the object that carries the line, the second a node that merely
            // has to exist.
            var line = root.Transform.FindDeep(lines[0])!.GameObject;
            Assert.False(line.ActiveSelf);
            Assert.Equal(2, line.GetComponent<LineRenderer>()!.PositionCount);
            Assert.NotNull(root.Transform.FindDeep(lines[1]));
        }
    }

    [Theory, MemberData(nameof(Guns))]
    public void Every_gun_animator_has_the_states_triggers_float_and_moments_the_gun_code_uses(string path, Type gunType)
    {
        using var host = new HeadlessHost();
        var root = Make(path);
        var animator = root.GetComponent<Animator>()!;
        var c = animator.Controller!;
        bool shotgun = gunType == typeof(GunKSG), launcher = gunType == typeof(GunM4A1VIP);

        // State and trigger names go into sets, and the wanted ones must be a subset. Extra states
        // or triggers are allowed, a missing one fails.
        var states = c.States.Select(s => s.Name).ToHashSet();
        var wanted = new List<string> { GunAnim.Hidden, GunAnim.ShowWeapon, GunAnim.Idle, GunAnim.Shoot, GunAnim.ChangeWeapon };
        // The shotgun loads in three stages and so needs three states in place of the single
        // reload.
        wanted.AddRange(shotgun ? new[] { GunAnim.Reload1, GunAnim.Reload2, GunAnim.Reload3 } : new[] { GunAnim.Reload });
        if (launcher) wanted.Add(GunAnim.Ability);
        Assert.Subset(states, wanted.ToHashSet());
        // A model starts out of view, so a gun that has not been shown yet does not appear.
        Assert.Equal(GunAnim.Hidden, c.DefaultState!.Name);

        var triggers = c.Parameters.Where(p => p.Type == AnimatorParameterType.Trigger).Select(p => p.Name).ToHashSet();
        var wantedTriggers = new HashSet<string> { GunAnim.TriggerShoot, GunAnim.TriggerIdle, GunAnim.TriggerReload,
            GunAnim.TriggerChangeWeapon, GunAnim.TriggerShowWeapon };
        if (shotgun) wantedTriggers.UnionWith(new[] { GunAnim.TriggerReload2, GunAnim.TriggerReload3 });
        if (launcher) wantedTriggers.Add(GunAnim.TriggerAbility);
        Assert.Subset(triggers, wantedTriggers);
        var speed = Assert.Single(c.Parameters, p => p.Name == GunAnim.ReloadSpeed);
        Assert.Equal(AnimatorParameterType.Float, speed.Type);
        // A default of 1 plays the reload at the clip's own pace until the gun sets another speed.
        Assert.Equal(1f, speed.DefaultFloat);
        // Reload states are picked by name prefix, which lets one check cover numbered stages as
        // well as a single reload.
        foreach (var s in c.States.Where(s => s.Name.StartsWith(GunAnim.Reload, StringComparison.Ordinal)))
            Assert.Equal(GunAnim.ReloadSpeed, s.SpeedParameter);

        var shoot = c.GetState(GunAnim.Shoot)!.Clip!;
        Assert.False(shoot.Loop);
        var fire = Assert.Single(shoot.Events, e => e.FunctionName == GunAnimEvents.OnBulletOut);
        // The bullet leaves at the very start of the clip, so no delay lies between the shoot
        // state and the shot.
        Assert.Equal(0f, fire.Time);
        if (shotgun)
        {
            var pump = Assert.Single(shoot.Events, e => e.FunctionName == GunAnimEvents.OnAnimKSGReload);
            // The pump has to follow the shot by at least 0.1 s and still fall inside the clip.
            Assert.InRange(pump.Time, 0.1f, shoot.Length);
            var shell = c.GetState(GunAnim.Reload2)!.Clip!;
            // Exact equality: the event must be placed at the clip's own length, as a rounded time
            // would fail. The closing clip below follows the same rule.
            Assert.Equal(shell.Length, Assert.Single(shell.Events, e => e.FunctionName == GunAnimEvents.OnAnimPutBulletInFinish).Time);
            var close = c.GetState(GunAnim.Reload3)!.Clip!;
            Assert.Equal(close.Length, Assert.Single(close.Events, e => e.FunctionName == GunAnimEvents.OnAnimReload3Finish).Time);
        }
        else
        {
            // The reload lasts what the gun's timer assumes, and its sounds come in order: out, in, racked.
            var reload = c.GetState(GunAnim.Reload)!.Clip!;
            Assert.Equal(root.GetComponent<BaseGun>()!.reloadLen, reload.Length, 3);
            // The names are read in stored order, not sorted by time, and the list must hold these
            // three and nothing else.
            var order = reload.Events.Select(e => e.FunctionName).ToArray();
            Assert.Equal(new[] { GunAnimEvents.OnAnimReloadClipOut, GunAnimEvents.OnAnimReloadClipIn, GunAnimEvents.OnAnimReloadDeploy }, order);
        }
    }

    /// <summary>
    /// Clip events and tracks refer to methods and parts by name, so a renamed handler or node
    /// would go unnoticed by the compiler. This test looks each name up on the built model.
    /// </summary>
    [Theory, MemberData(nameof(Guns))]
    public void Every_clip_moment_calls_a_handler_the_model_has_and_every_animated_part_exists(string path, Type gunType)
    {
        using var host = new HeadlessHost();
        var root = Make(path);
        var animator = root.GetComponent<Animator>()!;
        // Handlers may be private, hence NonPublic. Reflection does not return private methods
        // inherited from a base class, so such a handler has to be at least protected there.
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var state in animator.Controller!.States)
        {
            var clip = state.Clip!;
            // Passing empty parameter types accepts only a handler without arguments.
            foreach (var e in clip.Events)
                Assert.True(root.Components.Any(comp => comp.GetType().GetMethod(e.FunctionName, any, Type.EmptyTypes) != null),
                    $"{gunType.Name}: {clip.Name} calls {e.FunctionName}, which nothing on the model has");
            foreach (var track in clip.Tracks)
                Assert.True(animator.GetBone(track.Path) != null, $"{gunType.Name}: {clip.Name} moves a missing part {track.Path}");
        }
    }

    [Theory, MemberData(nameof(Guns))]
    public void A_shown_gun_comes_up_to_idle_and_a_put_away_one_goes_back_down(string path, Type gunType)
    {
        using var host = new HeadlessHost();
        var root = Make(path);
        var gun = root.GetComponent<BaseGun>()!;
        var sway = root.Transform.FindDeep(GunParts.Sway)!;
        host.RunFrames(2);
        // Taken while the gun is still hidden, this is the height that the raised and the put-away
        // pose are compared with.
        var lowered = sway.LocalPosition;
        gun.PerformShowUp();
        host.RunSeconds(0.8f);
        Assert.True(gun.IsAnimating(GunAnim.IdleHash));
        Assert.True(sway.LocalPosition.Y > lowered.Y + 0.2f, "the gun came up into view");
        // True means the gun accepted the request; this is checked for the beam gun as well,
        // before it leaves the test.
        Assert.True(gun.PerformShowDown());
        if (gunType == typeof(GunTesla)) return;   // the beam gun lets the switch go without a clip
        host.RunSeconds(1f);
        Assert.True(gun.IsAnimating(GunAnim.ChangeWeaponHash));
        // Being back at the starting height, to three decimals, shows that the put-away clip ends
        // where the hidden pose begins.
        Assert.Equal(lowered.Y, sway.LocalPosition.Y, 3);
    }
}
