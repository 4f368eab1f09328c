/*
 * Drives real guns through the HUD's fire, release, reload and change callbacks and checks firing
 * rhythm, clip, reserve and reload. GunRig builds the scene with the first gun already up, and its
 * lists record the events: BulletOut holds the rounds left after each shot, Reloaded the pair of
 * clip size after and rounds loaded. A reload closes trapDoorOpen, which blocks firing until the
 * clip has been dealt with. Many tests set remainBulletCount directly to start from a partly used
 * clip.
 */
using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class FiringTests
{
    [Theory]
    [InlineData(YLGun.AK47, 0, 11)]     // 0.18 s between shots: 10.8 frames, taken up to 11
    [InlineData(YLGun.P90, 0, 11)]      // 0.167 s
    [InlineData(YLGun.M4A1, 3, 9)]      // 0.167 × 0.8 = 0.1336 s
    [InlineData(YLGun.Glock, 3, 11)]    // 0.25 × 0.7 = 0.175 s
    [InlineData(YLGun.KSG, 1, 68)]      // 1.25 × 0.9 = 1.125 s: 67.5 frames
    public void A_held_trigger_fires_once_per_firing_period_taken_up_to_whole_frames(YLGun kind, int star, int framesBetween)
    {
        using var rig = new GunRig(kind, star: star);
        var shotFrames = new List<int>();
        int frame = 0;
        // The rig records what was fired but not when, so this extra listener notes the loop's
        // current frame. The lambda reads the shared variable at the moment of each shot.
        Holdout.Game.Core.EventManager.registerIfNotRegister(Holdout.Game.Core.YLEvent.OnBulletOut, _ => shotFrames.Add(frame));
        rig.Hold();
        // Five periods and one frame hold six shots, since the first falls in frame 0. For a
        // period of 11 they come in frames 0, 11, 22, 33, 44 and 55.
        for (frame = 0; frame < framesBetween * 5 + 1; frame++) rig.Host.RunFrames(1);

        Assert.Equal(6, shotFrames.Count);
        for (int i = 1; i < shotFrames.Count; i++) Assert.Equal(framesBetween, shotFrames[i] - shotFrames[i - 1]);
        Assert.Equal(6, rig.Hits.Count);   // each bullet taken became a shot that met the wall
        // The wall is one unit thick around WallZ, so its near face is half a unit closer.
        Assert.All(rig.Hits, h => Assert.Equal(GunRig.WallZ - 0.5f, h.rayCastInfo.Point.Z, 3));
    }

    [Fact]
    public void A_held_trigger_empties_the_clip_then_reloads_by_itself_from_the_reserve()
    {
        using var rig = new GunRig(YLGun.AK47, reserve: 45);
        rig.Hold();
        rig.Host.Until(() => rig.BulletOut.Count == 30, 10f);
        // Each event carries the rounds left after the shot, so a full clip counts down from 29 to
        // 0.
        Assert.Equal(Enumerable.Range(0, 30).Reverse(), rig.BulletOut);

        Assert.True(rig.Host.Until(() => rig.State == GunAnim.Reload, 1f));
        Assert.False(rig.Firing.trapDoorOpen);
        rig.Host.RunSeconds(2.5f);
        Assert.Empty(rig.Reloaded);      // the clip fills at the end of the reload plus 0.2 s
        Assert.Equal(30, rig.BulletOut.Count);

        Assert.True(rig.Host.Until(() => rig.Reloaded.Count == 1, 0.5f));
        Assert.Equal(new[] { 30, 30 }, rig.Reloaded[0]);
        // The empty clip takes 30 of the 45 in reserve. The next shot, at index 30 of the list,
        // then leaves 29.
        Assert.Equal(15, rig.Reserve(YLGun.AK47));
        Assert.True(rig.Host.Until(() => rig.BulletOut.Count > 30, 1f));   // still held: firing goes on
        Assert.Equal(29, rig.BulletOut[30]);
    }

    [Fact]
    public void A_tap_fires_one_bullet_and_only_once_the_gun_has_cooled()
    {
        using var rig = new GunRig(YLGun.KSG);   // 1.25 s between shots
        rig.Hold();
        rig.Host.RunFrames(2);
        rig.Release();
        rig.Host.RunFrames(10);
        Assert.Single(rig.BulletOut);

        // About 12 frames have passed since the shot and this hold adds 30 more, well short of the
        // 75 the gun needs. The extra second below takes it past that.
        rig.Hold();
        rig.Host.RunSeconds(0.5f);
        rig.Release();
        Assert.Single(rig.BulletOut);      // pressed again too soon: the trigger did nothing
        rig.Host.RunSeconds(1f);
        rig.Hold();
        rig.Host.RunFrames(2);
        Assert.Equal(2, rig.BulletOut.Count);
    }

    [Fact]
    public void A_new_gun_has_a_full_clip_even_with_no_reserve()
    {
        using var rig = new GunRig(YLGun.M4A1, reserve: 0);
        // The first clip does not come out of the reserve, which is 0 here.
        Assert.Equal(30, rig.Firing.GetRemainBullet());
        Assert.True(rig.Firing.IsMaxBullet());
    }

    /// <summary>
    /// The rounds loaded are the smaller of the room in the clip and the reserve. With 25 in the
    /// clip there is room for 5: a reserve of 7 gives 5 and keeps 2, a reserve of 3 gives all 3 and
    /// leaves the clip at 28.
    /// </summary>
    [Theory]
    [InlineData(25, 7, 30, 5, 2)]
    [InlineData(25, 3, 28, 3, 0)]
    [InlineData(0, 100, 30, 30, 70)]
    public void A_reload_loads_what_the_clip_has_room_for_and_the_reserve_can_give(int inClip, int reserve, int after, int loaded, int reserveAfter)
    {
        using var rig = new GunRig(YLGun.M4A1, reserve: reserve);
        rig.Firing.remainBulletCount = inClip;
        rig.Hud.reload!();
        // The reload takes 2.5 s, the clip is filled 0.2 s later, and 0.1 s is margin.
        rig.Host.RunSeconds(2.5f + 0.2f + 0.1f);

        Assert.Equal(new[] { after, loaded }, Assert.Single(rig.Reloaded));
        Assert.Equal(after, rig.Firing.GetRemainBullet());
        Assert.Equal(reserveAfter, rig.Reserve(YLGun.M4A1));
        Assert.True(rig.Firing.trapDoorOpen);
    }

    [Fact]
    public void The_reload_plays_faster_when_the_upgraded_reload_time_is_shorter()
    {
        using var rig = new GunRig(YLGun.M4A1, star: 3);   // reload 2.5 × 0.6 = 1.5 s: the clip plays 1/0.6 as fast
        Assert.Equal(1.5f, rig.Gun.GetAnimReloadLen(), 3);
        Assert.Equal(1f / 0.6f, rig.Gun.animator!.GetFloat(GunAnim.ReloadSpeed), 3);
        rig.Firing.remainBulletCount = 10;
        rig.Hud.reload!();
        rig.Host.RunSeconds(1.5f + 0.2f + 0.05f);
        Assert.Single(rig.Reloaded);
        Assert.Equal(GunAnim.Idle, rig.State);
    }

    /// <summary>
    /// Each value but Ready breaks one condition for a reload. The enum is public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum Gate { Ready, FullClip, NoReserve, Busy }

    [Theory]
    [InlineData(Gate.Ready, true)]
    [InlineData(Gate.FullClip, false)]
    [InlineData(Gate.NoReserve, false)]
    [InlineData(Gate.Busy, false)]
    public void A_reload_starts_only_from_shoot_or_idle_with_room_in_the_clip_and_a_reserve(Gate gate, bool starts)
    {
        using var rig = new GunRig(YLGun.AK47, second: YLGun.M4A1, reserve: gate == Gate.NoReserve ? 0 : 50);
        if (gate != Gate.FullClip) rig.Firing.remainBulletCount = 20;
        if (gate == Gate.Busy)
        {
            rig.Hud.changeWeapon!();         // the rifle goes down and stays in "ChangeWeapon"
            rig.Host.RunFrames(2);
            Assert.Equal(GunAnim.ChangeWeapon, TestGuns.StateOf(rig.Player.firstGun!));
            // The reload is asked of the rifle itself, because it is the rifle's animation state
            // that must refuse it. It has room in the clip and a reserve, so nothing else stands
            // in the way.
            rig.Player.firstGun!.OnPressReload();
        }
        else rig.Hud.reload!();
        rig.Host.RunFrames(2);

        // Read from firstGun, because rig.Firing follows the gun in use, which the Busy case
        // changes.
        var firing = ((BulletGun)rig.Player.firstGun!).firingComp!;
        Assert.Equal(!starts, firing.trapDoorOpen);
        Assert.Equal(starts, TestGuns.StateOf(rig.Player.firstGun!) == GunAnim.Reload);
        rig.Host.RunSeconds(3f);
        Assert.Equal(starts ? 1 : 0, rig.Reloaded.Count);
    }

    [Fact]
    public void The_pistol_reloads_also_with_a_full_clip_loading_nothing_but_taking_its_time()
    {
        using var rig = new GunRig(YLGun.Glock, reserve: 10);
        rig.Hud.reload!();
        rig.Host.RunFrames(2);
        Assert.Equal(GunAnim.Reload, rig.State);
        Assert.False(rig.Firing.trapDoorOpen);
        // Fire is held during the reload to show that the closed trap door keeps all rounds in the
        // clip. With nothing to load, no reload event is sent and the reserve stays at 10.
        rig.Hold();
        rig.Host.RunSeconds(2f);
        Assert.Empty(rig.BulletOut);
        rig.Host.RunSeconds(0.6f);
        Assert.True(rig.Firing.trapDoorOpen);
        Assert.Empty(rig.Reloaded);
        Assert.Equal(10, rig.Reserve(YLGun.Glock));
    }

    [Fact]
    public void Reload_sounds_play_at_the_clip_s_moments()
    {
        using var rig = new GunRig(YLGun.P90);
        // Other guns than the pistol refuse to reload a full clip, so it is emptied first.
        rig.Firing.remainBulletCount = 0;
        rig.Hud.reload!();
        rig.Host.RunSeconds(2.5f);
        Assert.Equal(1, GunRig.Played(YLSound.P90_ClipOut));
        Assert.Equal(1, GunRig.Played(YLSound.P90_ClipIn));
        Assert.Equal(1, GunRig.Played(YLSound.P90_Deploy));
    }

    [Fact]
    public void Holding_fire_while_the_gun_comes_up_spends_bullets_without_shots()
    {
        using var rig = new GunRig(YLGun.AK47, second: YLGun.M4A1);
        rig.Hud.changeWeapon!();
        rig.Host.RunFrames(1);
        rig.Hold();                          // the carbine is still coming up
        // The carbine's firing clock already takes rounds from the clip while the gun is being
        // raised, but shots leave only once it is up. That is why there are fewer hits than
        // bullets, and why the gun ends in its shooting state.
        rig.Host.RunSeconds(TestGuns.ShowUpLen + 0.3f);

        Assert.True(rig.BulletOut.Count >= 3);
        Assert.True(rig.Hits.Count < rig.BulletOut.Count);
        Assert.Equal(GunAnim.Shoot, rig.State);
    }
}
