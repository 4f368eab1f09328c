/*
 * Covers the guns with an ability of their own: the grenade launcher with its cool-down, the beam
 * that burns while the trigger is held, and the laser line. Launcher and laser guns sit in the
 * player's slot and are reached through the rig and its HUD; the beam gun is built apart and its
 * trigger is pulled directly. Time passes only through the host, so each run length is set just
 * short of or just past a limit.
 */
using System.Numerics;
using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class SpecialGunTests
{
    [Fact]
    public void The_launcher_is_ready_again_35_seconds_after_it_fired()
    {
        using var rig = new GunRig(YLGun.M4A1VIP);
        var launcher = rig.GunAs<GunM4A1VIP>();
        Assert.True(rig.Hud.launcherButton);
        // Bringing the gun up reports once to the HUD; 0 of 35 seconds left means that it is
        // ready.
        Assert.Equal((0f, 35f), Assert.Single(rig.Hud.countDowns));

        rig.Hud.grenadeLaunched!();
        Assert.Equal((35f, 35f), rig.Hud.countDowns[^1]);
        Assert.Equal(1, GunRig.Played(YLSound.M4A1_GreLaunch));
        rig.Host.RunSeconds(20f);
        Assert.False(launcher.FireGrenade());
        Assert.Equal(15f, launcher.GetAbilityCoolDownTime(), 1);
        // 20 and 15.05 s make 35.05, just past the cool-down. The time left stops at 0 and does
        // not go negative.
        rig.Host.RunSeconds(15.05f);
        Assert.Equal(0f, launcher.GetAbilityCoolDownTime());
        Assert.True(launcher.FireGrenade());
    }

    [Fact]
    public void The_launcher_refuses_while_the_gun_is_busy()
    {
        using var rig = new GunRig(YLGun.M4A1VIP);
        rig.Firing.remainBulletCount = 5;
        rig.Hud.reload!();
        // Two frames let the reload begin, which is what makes the gun busy. The only report is
        // still the one from bringing the gun up.
        rig.Host.RunFrames(2);
        Assert.False(rig.GunAs<GunM4A1VIP>().FireGrenade());
        rig.Hud.grenadeLaunched!();
        Assert.Single(rig.Hud.countDowns);   // no restart of the count-down for a refused launch
    }

    [Fact]
    public void A_launcher_grenade_flies_under_physics_and_kills_every_zombie_however_far()
    {
        using var rig = new GunRig(YLGun.M4A1VIP, zombiesInLevel: 3);
        var near = rig.Zombie(new Vector3(2, 0, 10));
        var far = rig.Zombie(new Vector3(-150, 0, 150));
        rig.Hud.grenadeLaunched!();
        rig.Host.RunFrames(1);
        var grenade = rig.Host.World.Find("Grenade")!;
        var start = grenade.Transform.Position;
        rig.Host.RunSeconds(1f);
        // The margin of 8 allows for less than the full 10 units of flight.
        Assert.True(grenade.Transform.Position.Z > start.Z + 8f);   // 10 units a second down the view
        Assert.True(grenade.Transform.Position.Y < start.Y);        // and falling
        Assert.False(near.IsDead());

        // Just over 2 s after the launch the fuse has run out. The far zombie is about 212 units
        // away, and the blast object is gone 2.05 s later.
        rig.Host.RunSeconds(1.05f);
        Assert.True(near.IsDead());
        Assert.True(far.IsDead());
        Assert.True(grenade.IsDestroyed);
        Assert.Equal(1, GunRig.Played(GunPaths.GrenadeExplose));
        Assert.NotNull(rig.Host.World.Find("GrenadeExplo"));
        rig.Host.RunSeconds(2.05f);
        Assert.Null(rig.Host.World.Find("GrenadeExplo"));
    }

    [Fact]
    public void The_beam_burns_what_it_touches_for_five_seconds_of_holding_in_all()
    {
        using var rig = new GunRig(YLGun.M4A1);
        // The beam gun hangs under the player's container but is not in a slot, so rig.Hold would
        // drive the M4A1 and not this gun.
        var tesla = TestGuns.Tesla().Instantiate(rig.Player.container);
        var gun = tesla.GetComponent<GunTesla>()!;
        var zombie = rig.Zombie(new Vector3(0, 0, 3), hp: 1000f);
        zombie.Transform.Position = new Vector3(0, 0.6f, 3);   // the spine at eye height, in the centre of the view
        rig.Host.RunFrames(2);
        var line = gun.teslaLine!.GameObject;
        Assert.False(line.ActiveSelf);

        gun.PullTrigger();
        rig.Host.RunSeconds(3f);
        Assert.True(line.ActiveSelf);
        gun.ReleaseTrigger();
        rig.Host.RunFrames(1);
        Assert.False(line.ActiveSelf);
        // Three seconds at 50 a second cost 150, leaving about 850.
        Assert.InRange(zombie.GetCurrentHP(), 1000f - 151f, 1000f - 148f);   // 50 a second

        // The pause does not refill the energy: of the next 4 s of holding only 2 still burn, so
        // the total is 5 s or 250 damage, and about 750 hit points remain.
        rig.Host.RunSeconds(2f);
        gun.PullTrigger();
        rig.Host.RunSeconds(4f);
        Assert.Equal(0f, gun.bulletEnergy);
        Assert.False(line.ActiveSelf);
        Assert.InRange(zombie.GetCurrentHP(), 1000f - 252f, 1000f - 247f);
        Assert.Empty(rig.Hits);   // no bullets, no GunHit
        Assert.True(gun.PerformShowDown());
    }

    [Fact]
    public void The_beam_ignores_what_is_not_on_the_zombies_layer()
    {
        using var rig = new GunRig(YLGun.M4A1);
        var gun = TestGuns.Tesla().Instantiate(rig.Player.container).GetComponent<GunTesla>()!;
        var zombie = rig.Zombie(new Vector3(0, 0.6f, 3), hp: 1000f);
        // The zombie stands in the beam as in the test above, so the layer of its colliders is the
        // difference. Inactive children are included, so no collider is left on the old layer. Two
        // seconds of burning would have cost 100.
        foreach (var c in zombie.GetComponentsInChildren<Holdout.Engine.Simulation.Collider>(true)) c.GameObject.Layer = 0;
        rig.Host.RunFrames(2);
        gun.PullTrigger();
        rig.Host.RunSeconds(2f);
        Assert.Equal(1000f, zombie.GetCurrentHP());
    }

    [Fact]
    public void The_laser_redraws_along_the_aim_every_twentieth_of_a_second_and_steps_aside_for_a_grenade()
    {
        using var rig = new GunRig(YLGun.P90VIP);
        var gun = rig.GunAs<GunP90VIP>();
        Assert.False(gun.IsLaserShown());
        rig.Host.RunSeconds(0.45f);
        Assert.True(gun.IsLaserShown());   // shown 1 s after the gun was brought up
        var line = gun.laserRenderer!;
        // Four frames are about 0.067 s, longer than the 0.05 s between redraws, so the line has
        // been redrawn at least once before it is read.
        rig.Host.RunFrames(4);
        var end = line.GetPosition(1);
        // The line ends 5 units beyond the near plane, along the middle of the view.
        Assert.Equal(rig.Camera.Transform.Position + rig.Camera.Transform.Forward * (5f + rig.Camera.NearClipPlane), end, new Near(0.05f));
        Assert.Equal(gun.barrel!.Position, line.GetPosition(0));

        Holdout.Game.Core.EventManager.fire(Holdout.Game.Core.YLEvent.ThrowGrenade);
        Assert.False(gun.IsLaserShown());
        // The throw event hides the line at once, and it comes back about 2 s later.
        rig.Host.RunSeconds(2.05f);
        Assert.True(gun.IsLaserShown());
    }

    /// <summary>
    /// Treats two points as equal when they lie within d of each other. Such points may differ in
    /// every coordinate, so the hash is the same for all, as equal values must share one.
    /// </summary>
    sealed class Near(float d) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= d;
        public int GetHashCode(Vector3 v) => 0;
    }
}
