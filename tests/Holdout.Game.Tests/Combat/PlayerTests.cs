/*
 * Plays a player and its guns through a GunRig, which each test builds for itself and disposes at
 * the end. A test puts values into the rig or the profile (PlayerSave.Ins), acts through the
 * player, the trigger or the actions the player installed on the recording HUD, then runs the host
 * for some frames or seconds and checks what player, gun, HUD and camera have become. Effects that
 * need time, such as clips, zoom and fuses, show only after such a run, so the run lengths are
 * tied to those durations.
 */
using System.Numerics;
using Holdout.Game.Combat;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Combat;

public class PlayerTests
{
    /// <summary>
    /// Armour of 3 against a blow of 10 ends at 0, and the 7 left over do not reach the hit points.
    /// Hit points stop at 0 as well: 5 less 8 gives 0, not -3.
    /// </summary>
    [Theory]
    //          hp   armour blow  hpAfter armourAfter hitArmor dead
    [InlineData(100, 3,     10,   100,    0,          true,    false)]   // the whole blow goes into what armour is left
    [InlineData(100, 0,     10,   90,     0,          false,   false)]
    [InlineData(5,   0,     8,    0,      0,          false,   true)]
    [InlineData(50,  30,    10,   50,     20,         true,    false)]
    [InlineData(0,   30,    10,   0,      30,         false,   true)]    // a dead player changes nothing
    public void Armour_takes_whole_blows_while_it_has_points_then_the_hit_points_drop(
        int hp, int armour, int blow, int hpAfter, int armourAfter, bool hitArmor, bool dead)
    {
        using var rig = new GunRig(YLGun.Glock);
        rig.Player.SetCurHP(hp);
        // The armour lives in the profile and not on the player; GetCurArmor below reads the same
        // store back after the blow.
        PlayerSave.Ins.armorRemainHP = armour;

        // The return value tells whether the player is dead after the call, so a player who was
        // already dead gets true again, with no armour hit reported.
        Assert.Equal(dead, rig.Player.TakeDamaged(blow, out bool armourHit));
        Assert.Equal(hitArmor, armourHit);
        Assert.Equal(hpAfter, rig.Player.GetCurHP());
        Assert.Equal(armourAfter, rig.Player.GetCurArmor());
        Assert.Equal(hpAfter > 0, rig.Player.IsAlive());
    }

    [Fact]
    public void After_the_armour_is_gone_the_next_blow_takes_hit_points()
    {
        using var rig = new GunRig(YLGun.Glock);
        PlayerSave.Ins.armorRemainHP = 3;
        // This blow of 10 uses up the 3 points of armour and costs no hit points. The second then
        // takes 100 down to 90, a ratio of 0.9.
        rig.Player.TakeDamaged(10, out _);
        Assert.False(rig.Player.TakeDamaged(10, out bool hitArmor));
        Assert.False(hitArmor);
        Assert.Equal(90, rig.Player.GetCurHP());
        Assert.Equal(0.9f, rig.Player.GetHPRatio());
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 50)]
    [InlineData(6, 120)]
    public void The_full_armour_is_the_table_s_entry_for_the_profile_s_level(int level, int max)
    {
        using var rig = new GunRig(YLGun.Glock);
        // The level is changed after the player was built, so the maximum has to be looked up at
        // the call and not kept from the start.
        PlayerSave.Ins.armorLevelNum = level;
        Assert.Equal(max, rig.Player.GetMaxArmor());
    }

    [Fact]
    public void Guns_are_made_from_the_slots_with_their_upgraded_and_boosted_values()
    {
        using var rig = new GunRig(YLGun.AK47VIP, second: YLGun.P90, star: 2);
        var ak = (GunAK47VIP)rig.Player.firstGun!;
        var p90 = (GunP90)rig.Player.secondGun!;
        Assert.Same(ak, rig.Player.GetUsingGun());
        Assert.Equal(YLGun.AK47VIP, rig.Player.GetUsingGunName());
        Assert.Equal(YLGun.P90, rig.Player.gunMapping[p90]);
        // The upgraded values come to 84.5 damage and a fireRate of 0.153. They are compared with
        // a few decimals because they are float products.
        Assert.Equal(65f * 1.3f, ak.damagePerShot, 3);
        Assert.Equal(0.18f * 0.85f, ak.fireRate, 4);
        Assert.Equal(45, ak.clipSize);
        Assert.Equal(rig.Player.container, ak.Transform.Parent);
        Assert.Equal(new Vector3(0.075f, -1.51f, 0.147f), ak.Transform.LocalPosition);
        // The angle reads back in the range 0 to 360, so a tilt of -4.43 degrees comes out as
        // 355.57; taking 360 off restores the sign.
        Assert.Equal(-4.43f, ak.Transform.LocalEulerAngles.X - 360f, 2);
        Assert.Same(((BulletGun)ak).accProcessor, rig.Player.firstGunAcc);
        Assert.Equal(GunAnim.Hidden, TestGuns.StateOf(p90));   // the second gun waits, lowered
    }

    [Fact]
    public void A_one_gun_player_has_nothing_to_switch_to_and_keeps_the_gun_up()
    {
        using var rig = new GunRig(YLGun.Glock);
        Assert.Null(rig.Player.secondGun);
        // The action is installed even with a single gun, so pressing it must be harmless: after
        // two frames the gun is still in Idle and has not been lowered.
        rig.Hud.changeWeapon!();
        rig.Host.RunFrames(2);
        Assert.Equal(GunAnim.Idle, rig.State);
        Assert.Single(rig.Player.gunMapping);
    }

    [Fact]
    public void A_switch_is_refused_while_the_trigger_is_held_and_goes_ahead_from_idle()
    {
        using var rig = new GunRig(YLGun.AK47, second: YLGun.M4A1);
        var rifle = rig.Player.firstGun!;
        // The test shoot clip holds its end while the trigger is down, so the gun is still in
        // Shoot when the change is pressed and the switch is refused.
        rig.Hold();
        rig.Host.RunFrames(3);
        Assert.Equal(GunAnim.Shoot, rig.State);
        rig.Hud.changeWeapon!();
        Assert.Same(rifle, rig.Player.GetUsingGun());

        rig.Release();
        rig.Host.RunFrames(2);
        // Read after the release and before the switch, so the check at the end shows that the
        // carbine's shot did not come out of the rifle's clip.
        int clipLeft = ((BulletGun)rifle).firingComp!.GetRemainBullet();
        rig.Hud.changeWeapon!();
        Assert.Same(rig.Player.secondGun, rig.Player.GetUsingGun());
        Assert.Equal(YLGun.M4A1, rig.Player.GetUsingGunName());
        // 0.6 s outlasts the 0.5 s show-up clip, so the new gun has reached Idle. The rifle rests
        // in ChangeWeapon, which it leaves only when it is told to show itself again. rig.State
        // follows the gun in hand.
        rig.Host.RunSeconds(TestGuns.ShowUpLen + 0.1f);
        Assert.Equal(GunAnim.ChangeWeapon, TestGuns.StateOf(rifle));
        Assert.Equal(GunAnim.Idle, rig.State);

        rig.Hold();                       // the HUD's buttons now drive the carbine
        rig.Host.RunFrames(2);
        // A full clip of 30 less one: two frames of holding give time for a single shot.
        Assert.Equal(29, rig.Firing.GetRemainBullet());
        Assert.Equal(clipLeft, ((BulletGun)rifle).firingComp!.GetRemainBullet());   // the rifle keeps its clip
    }

    [Fact]
    public void The_zoom_narrows_the_view_and_a_dry_clip_of_the_scoped_rifle_ends_it()
    {
        using var rig = new GunRig(YLGun.AK47VIP, reserve: 50);
        Assert.True(rig.Hud.aimButton);
        rig.Hud.touchAim!();
        Assert.True(rig.Player.isZoomedIn);
        Assert.True(rig.Hud.aimOverlay);
        // The view narrows over time, so the camera is checked only after 0.55 s, while the zoom
        // flag and the overlay change at the press.
        rig.Host.RunSeconds(0.55f);
        Assert.Equal(30f, rig.Camera.FieldOfView, 2);

        // The clip is emptied by hand so that the next pull is a dry one. With 50 rounds in
        // reserve it starts a reload, and the same frame ends the aim; the view then needs its 0.3
        // s to widen back to 60.
        rig.Firing.remainBulletCount = 0;
        rig.Hold();
        rig.Host.RunFrames(1);
        Assert.False(rig.Player.aiming);
        Assert.False(rig.Player.isZoomedIn);
        Assert.False(rig.Hud.aimOverlay);
        rig.Host.RunSeconds(0.3f);
        Assert.Equal(60f, rig.Camera.FieldOfView, 2);
        Assert.Equal(GunAnim.Reload, rig.State);
    }

    [Fact]
    public void Switching_away_while_zoomed_leaves_the_zoom_and_hides_the_aim_button()
    {
        using var rig = new GunRig(YLGun.AK47VIP, second: YLGun.M4A1VIP);
        rig.Hud.touchAim!();
        rig.Host.RunSeconds(0.6f);
        // The zoom outlives the switch: the flag, the overlay and the 30 degree view stay as they
        // were. Only the aim button goes, and its action is cleared, because the new gun offers
        // the launcher instead.
        rig.Hud.changeWeapon!();

        Assert.IsType<GunM4A1VIP>(rig.Player.GetUsingGun());
        Assert.False(rig.Hud.aimButton);
        Assert.Null(rig.Hud.touchAim);
        Assert.True(rig.Hud.launcherButton);
        Assert.True(rig.Player.isZoomedIn);
        Assert.True(rig.Hud.aimOverlay);
        Assert.Equal(30f, rig.Camera.FieldOfView, 2);
    }

    [Fact]
    public void The_launcher_gun_brought_back_shows_its_remaining_cool_down()
    {
        using var rig = new GunRig(YLGun.M4A1VIP, second: YLGun.Glock);
        rig.Hud.grenadeLaunched!();
        rig.Host.RunSeconds(0.5f);
        rig.Hud.changeWeapon!();
        Assert.False(rig.Hud.launcherButton);
        // The cool-down runs on while the gun is lowered: 35 less 0.5 s in hand and 10 s away
        // leaves about 24.5. Bringing the gun back reports that to the HUD as the newest entry.
        rig.Host.RunSeconds(10f);
        rig.Hud.changeWeapon!();

        Assert.True(rig.Hud.launcherButton);
        var (sec, max) = rig.Hud.countDowns[^1];
        Assert.Equal(35f, max);
        Assert.InRange(sec, 24f, 25f);
    }

    [Fact]
    public void The_finishing_shot_stops_every_gun_firing()
    {
        using var rig = new GunRig(YLGun.AK47, zombiesInLevel: 1);
        var zombie = rig.Zombie(new Vector3(0, 0, 5), hp: 60f);
        zombie.Transform.Position = new Vector3(0, 0.6f, 5);   // its spine in the centre of the view
        rig.Host.RunFrames(2);
        // The end of the game hangs on this condition: killing the mission's last zombie is what
        // raises GameOverFlag.
        Assert.True(rig.Spawner.IsLastZombieOnMission());

        rig.Hold();
        Assert.True(rig.Host.Until(() => zombie.IsDead(), 3f));
        Assert.True(GameOverFlag.IsGameOver);
        int shots = rig.BulletOut.Count;
        Assert.Equal(2, shots);   // 45 damage a bullet: the second kills
        // The trigger was never released, so a gun that ignored the end of the game would go on
        // shooting in these 2 s. The reload that follows checks that a refilled clip does not
        // start it again either.
        rig.Host.RunSeconds(2f);
        Assert.Equal(shots, rig.BulletOut.Count);
        rig.Hud.reload!();
        rig.Host.RunSeconds(3f);
        Assert.Equal(shots, rig.BulletOut.Count);
    }

    [Fact]
    public void A_hand_grenade_flies_along_the_view_at_its_release_and_blows_up_two_seconds_after_the_throw()
    {
        using var rig = new GunRig(YLGun.AK47, zombiesInLevel: 3);
        var thrower = new Holdout.Engine.SceneGraph.GameObject("GrenadeThrower", rig.Player.Transform);
        // The held grenade is looked up by this name under the thrower, so the child must carry it
        // exactly.
        new Holdout.Engine.SceneGraph.GameObject(GrenadeThrower.HELD_GRENADE, thrower.Transform).Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.5f);
        rig.Player.grenadeThrower = thrower.AddComponent<GrenadeThrower>();
        thrower.SetActive(false);
        var near = rig.Zombie(new Vector3(1, 0, 8));
        var far = rig.Zombie(new Vector3(100, 0, -100));
        var model = rig.Gun.Transform.FindDeep(GunNodes.Model)!.GameObject;

        rig.Player.ThrowGrenade();
        Assert.Equal(1, GunRig.Played(YLSound.FireInTheHole));
        Assert.True(thrower.ActiveSelf);
        // While the throw lasts, the gun's model and the HUD's right corner are off; both must
        // come back with the thrower's end, as checked at the bottom.
        Assert.False(model.ActiveSelf);
        Assert.False(rig.Hud.rightCorner);
        rig.Host.RunSeconds(0.5f);
        rig.Camera.Transform.LocalEulerAngles = new Vector3(0, 90f, 0);   // turned before the release: it flies along +x
        rig.Host.RunSeconds(0.55f);
        var grenade = rig.Host.World.Find("Grenade")!;
        // What flies is an object of its own; the one in the hand stays under the thrower for the
        // next throw.
        Assert.NotSame(thrower.Transform.Find(GrenadeThrower.HELD_GRENADE)!.GameObject, grenade);
        var released = grenade.Transform.Position;
        rig.Host.RunSeconds(0.5f);
        Assert.True(grenade.Transform.Position.X > released.X + 4f);
        Assert.InRange(grenade.Transform.Position.Z - released.Z, -0.1f, 0.1f);
        Assert.False(near.IsDead());
        Assert.Equal(0, GunRig.Played(GunPaths.GrenadeExplose));

        // This brings the time since the throw to about 2.05 s, just past the fuse; at 1.55 s
        // nothing had exploded. The far zombie stands some 141 units away and dies too, so the
        // blast does not depend on distance.
        rig.Host.RunSeconds(0.5f);
        Assert.True(near.IsDead());
        Assert.True(far.IsDead());
        Assert.Equal(1, GunRig.Played(GunPaths.GrenadeExplose));
        Assert.False(thrower.ActiveSelf);
        Assert.True(model.ActiveSelf);
        Assert.True(rig.Hud.rightCorner);
        Assert.True(grenade.IsDestroyed);
    }
}
